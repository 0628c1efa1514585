/*
 * Builds the hint and intel panels, each a canvas with a script component and a dialog. The local
 * Fill functions store the widgets they make in the script's fields and bind the buttons to its
 * methods, so the script has to be added before Dialog is called. The hint canvas is left visible,
 * while the intel canvas starts hidden. AddTo serves battles; AddHint and AddIntel can also be
 * called alone, as TextShowcase does.
 */
using Veltmark.Game;
using Veltmark.Game.Text;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Text;

/// <summary>The two panels that pause a battle to be read: the hint at its start, and intel documents.</summary>
public static class ReadingPanels
{
    private const int IntelOrder = 20;
    private const int HintOrder = 21;
    private const float ButtonWidth = 160;

    /// <summary>
    /// Icons keyed by hint number. The numbers have gaps, such as 7 to 19, so a hint may have no
    /// entry, and a number listed twice would make ToDictionary throw.
    /// </summary>
    private static readonly (int Hint, string Icon)[] HintIcons =
    [
        (1, "fuel"),
        (2, "ammo"),
        (3, "supply"),
        (4, "health"),
        (5, "sight"),
        (6, "shield"),
        (20, "move"),
        (21, "next"),
        (25, "medic"),
        (26, "gun-flame"),
        (27, "gun-emp"),
        (28, "gun-rocket"),
        (29, "gun-laser"),
        (30, "target"),
        (31, "gun-homing"),
    ];

    public static void AddTo(BattleRig rig)
    {
        // Intel is added to every battle, but the proving ground gets no hint.
        AddIntel(rig.Scene, rig.Side);
        if (rig.Setup.Kind != BattleKind.ProvingGround)
            AddHint(rig.Scene, rig.Side);
    }

    public static HintCanvasSCR AddHint(Scene scene, Side side)
    {
        var canvas = scene.Canvas("HintCanvas", side, HintOrder);
        var panel = canvas.Object.Add(new HintCanvasSCR());
        panel.pictures = HintIcons.ToDictionary(row => row.Hint, row => (Asset<Texture>)Theme.Icon(row.Icon));
        canvas.Dialog("Hint", "Field notes", Fill, width: 640);
        return panel;

        void Fill(Panel sheet)
        {
            var body = sheet.Row("Body", gap: 3 * Theme.Gap).Tall(112);
            panel.hintPictureContainer = body.Picture("Picture", default).Sized(112, 112).Tinted(Theme.AccentOf(side));
            panel.scrollRect = body.ScrollList("Scroll").Tall(112).Growing();
            // Hint 1 is the initial text, so the English table must contain it, or the panel
            // cannot be built.
            panel.hintSzovegContainer = panel.scrollRect.Content.Label(TextTable.English.Hints[1]).Named("Text");

            var buttons = sheet.Row("Buttons", align: Align.Right);
            buttons.Button("Next hint", panel.Next).Wide(ButtonWidth);
            buttons.Button("To battle", panel.Destroythis).Primary().Wide(ButtonWidth);
        }
    }

    /// <summary>The panel is switched off until it is given an item.</summary>
    public static IntelCanvasSCR AddIntel(Scene scene, Side side)
    {
        var canvas = scene.Canvas("IntelCanvas", side, IntelOrder).Hidden();
        var panel = canvas.Object.Add(new IntelCanvasSCR());
        canvas.Dialog("Intel", "Recovered intel", Fill, width: 680);
        return panel;

        void Fill(Panel sheet)
        {
            var scroll = sheet.ScrollList("Scroll").Tall(240);
            panel.intelPanelScrollbar = scroll.Bar;
            panel.intelTextField = scroll.Content.Label("This document cannot be read in your language.").Named("Text");
            sheet.Row("Buttons", align: Align.Right).Button("Close", panel.MehetTovabb).Primary().Wide(ButtonWidth);
        }
    }
}
