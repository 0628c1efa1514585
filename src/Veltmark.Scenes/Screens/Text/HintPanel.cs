/*
 * Builds the dialog of hints that lies over a battle, with a picture on the left and scrolling
 * text on the right. The overload for a rig filters by battle kind and hands its scene and side to
 * the other, which builds unconditionally. There the HintCanvasSCR is created first, Fill lays out
 * the sheet and stores in it the widgets it works on, and the script joins the canvas object last.
 */
using Veltmark.Art.Pictures.Hints;
using Veltmark.Game;
using Veltmark.Game.Save;
using Veltmark.Game.Text;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Text;

/// <summary>The hint that opens a battle.</summary>
public static class HintPanel
{
    private const int Order = 50;
    private const float PictureWidth = 288;
    private const float PictureHeight = 192;

    /// <summary>The hint that a language without texts shows.</summary>
    private const int StandingHint = 33;

    public static void AddTo(BattleRig rig)
    {
        // The first launch and the tutorial maps teach with their own task panels.
        if (rig.Setup.Kind is not (BattleKind.ProvingGround or BattleKind.FirstLaunch or BattleKind.Tutorial))
            AddTo(rig.Scene, rig.Side);
    }

    public static HintCanvasSCR AddTo(Scene scene, Side side)
    {
        var canvas = scene.Canvas("HintCanvas", side, Order);
        var picture = HintPictures.Addresses;
        // The addresses are picked by fixed index, and the indices in use have gaps (6 is followed
        // by 20, 21 by 25), so reordering the picture list would put wrong pictures beside the
        // hints.
        var hints = new HintCanvasSCR
        {
            hordoKep = picture[1],
            ammoBoxKep = picture[2],
            ammoBox2Kep = picture[3],
            hpBoxKep = picture[4],
            binocBoxKep = picture[5],
            shieldBoxKep = picture[6],
            osvenyKep = picture[20],
            hirdetotablaKep = picture[21],
            medicKep = picture[25],
            flameKep = picture[26],
            empKep = picture[27],
            rocketKep = picture[28],
            laserKep = picture[29],
            sniperKep = picture[30],
            hokovetoKep = picture[31],
        };
        canvas.Dialog("Hint", "Field notes", sheet => Fill(sheet, hints), width: 720);
        // The save script is looked up inside Wire because it belongs to the scene, not to this
        // panel; a scene without one leaves the field null.
        scene.Wire(() => hints.svgmSCR = scene.Optional<SaveGameScript>());
        return canvas.Object.Add(hints);
    }

    private static void Fill(Panel sheet, HintCanvasSCR hints)
    {
        // The row is as tall as the picture, so longer text scrolls beside it instead of
        // stretching the sheet.
        var body = sheet.Row("Body", gap: 3 * Theme.Gap).Tall(PictureHeight);
        var frame = body.Card("Frame").Sized(PictureWidth, PictureHeight);
        frame.Icon("hint", 88).Tinted(Theme.AccentOf(sheet)).At(Align.Centre);
        hints.hintPictureContainer = frame.Picture("Picture", default).Stretched();

        hints.scrollRect = body.ScrollList("Scroll").Growing();
        hints.hintSzovegContainer = hints.scrollRect.Content.Label(
            TextTable.English.Hints[StandingHint],
            align: Align.TopLeft
        );

        sheet.Rule();
        var buttons = sheet.Row("Buttons");
        buttons.Button("Next hint", hints.Next, icon: "next").Wide(160);
        buttons.Spacer();
        buttons.Button("To battle", hints.Destroythis, icon: "play").Escapes().Primary().Wide(160);
    }
}
