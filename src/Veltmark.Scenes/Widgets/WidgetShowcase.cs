/*
 * Builds a scene for looking over the widgets: one canvas with a row of three sheets, a second
 * canvas with a dialog, and a small gauge standing in the world. Build makes the status label
 * first, because the sheets' handlers write to it through the delegate they are given. The dialog
 * is built hidden before the list sheet is filled, since a button there opens it.
 */
using Veltmark.Game;

namespace Veltmark.Scenes.Widgets;

/// <summary>A debug scene with every widget. Its controls report to the label "Status".</summary>
public static class WidgetShowcase
{
    public const string Address = "debug/widgets";

    public static void Build(Scene scene)
    {
        AddWorld(scene);
        var canvas = scene.Canvas();
        canvas.Title("Widgets").Shadowed().At(Align.TopLeft, 24, 16);
        var status = canvas.Label("Ready").Shadowed().Named("Status").At(Align.TopRight, 24, 24);
        // The top margin of 72 leaves room for the title and the status label. The three sheets
        // grow with equal weight.
        var sheets = canvas.Row("Sheets", gap: 16).Stretched(24, 72, 24, 24);

        AddTexts(sheets.Sheet("Texts", "Text and pictures").Growing());
        AddControls(sheets.Sheet("Controls", "Controls").Growing(), text => status.Text = text);
        AddList(sheets.Sheet("Lists", "Lists").Growing(), AddDialog(scene), text => status.Text = text);
    }

    private static void AddWorld(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { Background = Color.Hex(0x3B4650) });
        // The unit stands at height 16 and its gauge floats 4 metres higher, at 20.
        var overhead = scene
            .Add("Unit", new(0, 16, 40))
            .Overhead("HPBar", metres: 4, width: 96, height: 0)
            .AsColumn(gap: 2);
        overhead.Label("In the world", Theme.SmallText, Align.Centre).Shadowed();
        overhead.Bar("Bar", 0.7f);
    }

    private static void AddTexts(Panel sheet)
    {
        sheet.Label("Árvíztűrő tükörfúrógép");
        sheet.Label("Înștiințare: țara e în pericol");
        sheet.Label("Съешь ещё этих мягких булок");
        // Sprite 0 is the check icon, from the theme's default list that each label gets.
        sheet.Label(
            "<b>Bold</b>, <u>underlined</u>, <color=red>red</color> and <size=26>large</size> words wrap at the edge.<br><sprite index=0> Objective met"
        );
        sheet.Note("A quiet note, in the smallest size.");
        sheet.Rule();
        sheet.Figure("Money", "1 250");
        sheet.Bar("Power", 0.65f);

        // One swatch for each fill mode, all filled to 0.66, so a mode added to the enum shows up
        // here by itself.
        var fills = sheet.Row("Fills", gap: 16);
        foreach (var mode in Enum.GetValues<FillMode>())
            fills
                .Picture($"{mode}", default)
                .Sized(48, 48)
                .Tinted(Theme.Discard)
                .With(image => (image.FillMode, image.Fill) = (mode, 0.66f));
        fills.Icon("compass", 48).Angle = 20;
        // The camera goes into the scene, not the sheet, and draws into a 160 by 96 texture. The
        // picture shows it at 80 by 48, which keeps its proportions.
        var skyCamera = sheet.Scene.Add("SkyCamera").Add(new Camera { Target = new(160, 96) });
        fills.Picture("Sky", skyCamera.Target).Sized(80, 48);
        // Takes the height left over, so the joystick sits at the bottom of the sheet.
        sheet.Spacer();
        sheet.Joystick("Joystick");
    }

    private static void AddControls(Panel sheet, Action<string> report)
    {
        var leads = sheet.Row();
        leads.Button("Start mission", () => report("Started")).Primary().Growing();
        // Its handler would put "Locked" in the status label, so a press that got through would be
        // seen.
        leads.Button("Locked", () => report("Locked")).Primary().Growing().Interactable = false;
        var choices = sheet.Row();
        choices.Button("Confirm").Confirm().Growing();
        choices.Button("Delete").Danger().Growing();
        choices.Button("Discard").Discard().Growing();
        var plain = sheet.Row();
        plain.Button("Settings", icon: "settings").Growing();
        plain.Button("Disabled").Growing().Interactable = false;
        var icons = sheet.Row();
        icons.IconButton("repair", "Repair");
        icons.IconButton("team", "Make Team");
        icons.IconButton("discard", "Discard").Discard();
        icons.IconButton("menu");

        sheet.Toggle("Shadows", true, isOn => report($"Shadows {isOn}"));
        sheet.Toggle("Bloom");
        // The value is reported without decimals: 70.4 reads "Volume 70". The slider is in a
        // setting's row, so it has the fixed width.
        sheet.Setting("Volume").Slider("Slider", 0, 100, 70, value => report($"Volume {value:0}"));
        // The handler gets the option's index, not its text: choosing "High" reports "Quality 2".
        sheet
            .Setting("Quality")
            .Dropdown("Dropdown", ["Low", "Medium", "High"], 1, index => report($"Quality {index}"));
        // Added straight to the column, so both fields fill its width.
        sheet.Field("Name", "Your name");
        sheet.Field("Message", "Your message", lines: 2);
    }

    private static void AddList(Panel sheet, Panel dialog, Action<string> report)
    {
        // The list takes the height that is left, which keeps the dialog's button below it in
        // view.
        var list = sheet.ScrollList("Missions").Growing();
        // Each pass has its own number, so every button reports the mission it names.
        foreach (var number in Enumerable.Range(1, 20))
            list.Content.Button($"Mission {number}", () => report($"Chose {number}"));
        sheet.Button("Open dialog", () => dialog.Visible = true);
    }

    /// <summary>
    /// Order 1 sets this canvas apart from the main one, which has 0, and the other side gives it a
    /// different accent. The shade is returned, as that is what shows and hides the dialog.
    /// </summary>
    private static Panel AddDialog(Scene scene) =>
        scene
            .Canvas("Dialogs", Side.Bio, order: 1)
            .Dialog("Leave", "Leave the battle?", sheet =>
            {
                sheet.Label("Everything since your last save will be lost.");
                var answers = sheet.Row(align: Align.Right);
                // This runs while the dialog is still being built, before the shade is returned,
                // so the handler reaches the shade as the sheet's parent.
                answers.Button("Stay", () => sheet.Object.Parent!.Active = false).Primary().Wide(128);
                answers.Button("Leave").Danger().Wide(128);
            })
            .Hidden();
}
