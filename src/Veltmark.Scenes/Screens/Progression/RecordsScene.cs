using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Progression.Records;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>The hi-score table: a bar fills, the records are sorted, and the best stands on top.</summary>
public static class RecordsScene
{
    /// <summary>
    /// The columns, with their shares of the table's width: a wave battle's time ("…, Held 5:14 against 10 waves")
    /// takes a line of its own, as a name of 24 letters does.
    /// </summary>
    private static readonly (string Caption, float Share)[] Columns =
    [
        ("Commander", 260),
        ("Points", 120),
        ("Faction", 120),
        ("Saved", 440),
    ];

    public static void Build(Scene scene)
    {
        var frame = ScreenFrame.Open(
            scene,
            Game.Side.Machine,
            "Records",
            "The best results of every commander on this machine"
        );
        var sound = scene.AddSound<SoundManagerSCR_records>();
        var canvas = frame.Canvas;
        var sheet = canvas
            .Panel("Table")
            .AsColumn(Theme.Gap, 3 * Theme.Gap)
            .At(Align.Centre, 0, -8)
            .Sized(1040, 500)
            .KeptInside();
        var status = sheet.Row("Status");
        var feedback = status.Label("Loading records...", Theme.HeadingText).Strong().Wide(260).Named("Feedback");
        var bar = status.Bar("Loading", 0).Growing().Tall(12);
        var head = sheet.Row("Head");
        foreach (var (caption, share) in Columns)
            head.Note(caption).Growing(share);
        sheet.Rule();
        var list = sheet.ScrollList("List").Growing().Content;
        var template = list.Row("RecordRow").Tall(36);
        var labels = Columns
            .Select((column, i) => template.Label("", Theme.ControlText).Growing(column.Share).Named(column.Caption))
            .ToArray();
        // A commander's name may be one wide word as long as the results' field takes; it breaks onto a second line.
        (labels[0].Bold, labels[0].BreaksWords) = (true, true);
        labels[1].Color = Theme.AccentOf(canvas);
        template.Object.Active = false;
        var empty = list.Note("Win a battle and save its result on the results screen, and it is listed here.");
        empty.Object.Active = false;

        var records = scene
            .Add("RecordSCR")
            .Add(
                new RecordSCR
                {
                    recordRow = template.Object,
                    neveText = labels[0],
                    pontjaText = labels[1],
                    csapatText = labels[2],
                    idoText = labels[3],
                }
            );
        var screen = new RecordSceneSCR
        {
            feedBackText = feedback,
            loadingSlider = bar,
            recordScript = records,
            atvezSceneLoader = frame.Loader,
            soundManagerSCR = sound,
            sliderSzineIMG = bar,
            emptyListNote = empty,
        };
        sheet.Row("Buttons", align: Align.Right).Button("Back", screen.BackToStartScene, "back").Escapes().Wide(140);
        scene.Add("RecordScene").Add(screen);
    }
}
