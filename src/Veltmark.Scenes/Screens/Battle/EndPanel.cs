using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Missions;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Battle;

/// <summary>The panel that ends a battle: three stars for the objectives, the mission and the secrets, and the ways on.</summary>
public static class EndPanel
{
    private const int Order = 45;
    private const float StarSize = 72;

    public static MissionCompletedInMapSCR AddTo(BattleRig rig, LevelLoader loader)
    {
        var canvas = rig.Scene.Canvas("EndCanvas", rig.Side, Order);
        // It opens in the middle of play, where a click meant for the battle must not press a way out.
        var shade = canvas.Child("MissionCompleted", new Panel { Color = Theme.Shade }).Stretched();
        shade.Object.Add<PressHoldOff>();
        var panel = shade.Object.Add(new MissionCompletedInMapSCR { levelAtvezeto = loader });
        var sheet = shade.Sheet("Sheet", "Mission over").At(Align.Centre).Wide(620).Tinted(Theme.Ink);
        var stars = sheet.Row("Stars", gap: 4 * Theme.Gap, align: Align.Centre).Tall(StarSize + 40);
        var skirmish = rig.Setup.Kind == BattleKind.Skirmish;
        // A skirmish has no objectives and opens no map: it keeps the middle star alone.
        if (!skirmish)
            panel.csillagBal = Star(stars, "Bonus objectives");
        panel.csillagKozep = Star(stars, "Mission");
        if (!skirmish)
        {
            panel.csillagJobb = Star(stars, "Secret objectives");
            panel.unlockedMAPtext = sheet.Note("The next map is open.", Align.Centre).Object;
            panel.unlockedMAPtext.Active = false;
        }

        var buttons = sheet.Row("Buttons", align: Align.Right);
        if (skirmish)
        {
            buttons.Button("Skirmish maps", panel.GoToSkirmish);
            buttons.Button("New skirmish", panel.GoToRealSkirmish);
        }

        buttons.Button("Restart", panel.GoToRestart, "restart").Discard();
        var opener = canvas.Object.Add<EndPanelOpener>();
        opener.titleText = sheet.Object.Child("Heading").Require<Label>();
        opener.goToNextBTN = (
            skirmish
                ? buttons.Button("Results", panel.SkirmishEND, "next")
                : buttons.Button("Next", panel.GoToNext, "next")
        )
            .Primary()
            .Wide(140)
            .Object;
        shade.Object.Active = false;
        return panel;
    }

    /// <summary>A star's three pictures: empty, half lit and lit.</summary>
    private static SceneObject[] Star(Widget row, string caption)
    {
        var column = row.Column(caption, align: Align.Centre).Wide(160);
        var frame = column.Group("Frame").Sized(StarSize, StarSize);
        var accent = Theme.AccentOf(row);
        SceneObject[] pictures =
        [
            frame.Icon("star-empty", StarSize).Tinted(Theme.Quiet).Named("Base").Object,
            frame
                .Icon("star", StarSize)
                .Tinted(Color.Lerp(Theme.Quiet, accent, 0.5f).WithAlpha(0.8f))
                .Named("Between")
                .Object,
            frame.Icon("star", StarSize).Tinted(accent).Named("High").Object,
        ];
        foreach (var picture in pictures)
            picture.Require<Image>().At(Align.Centre);
        pictures[1].Active = pictures[2].Active = false;
        column.Note(caption, Align.Centre);
        return pictures;
    }
}

/// <summary>
/// Opens the end panel that a mission's end names, as a victory or a defeat, gives it its title and shows its way on
/// where the panel offers one.
/// </summary>
public sealed class EndPanelOpener : Component
{
    public Label? titleText;

    /// <summary>The way on: to the next mission, or to a skirmish's results.</summary>
    public SceneObject? goToNextBTN;

    protected override void OnCreate()
    {
        Scene.Events.On<MissionEnded>(this, Open);
        Scene.Events.On<EndPanelTitled>(this, titled => titleText?.Text = titled.Title);
        Scene.Events.On<WayOnShown>(this, wayOn => goToNextBTN?.Active = wayOn.Shown);
    }

    private static void Open(MissionEnded ended)
    {
        if (ended.Panel.Get<MissionCompletedInMapSCR>() is { } panel)
            panel.missionCompeted = ended.Won;
        ended.Panel.Active = true;
    }
}
