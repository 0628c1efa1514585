/*
 * Builds the mission selector as a hidden overlay and wires it to a MissionSelectorSCR. The left
 * column holds two panels that take turns, the sides and the mission list; the right one holds the
 * picture, the difficulty and the start. AddTo fills the selector's fields while it lays out the
 * widgets, and adds the selector to the sheet only at the end, when they are set. The caller gets
 * the selector back with the overlay still switched off.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Text;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>The mission selector: a side, then any mission that may be played, with its picture and the difficulty.</summary>
public static class MissionSelectorPanel
{
    public static MissionSelectorSCR AddTo(Canvas canvas, LevelLoader loader, PalyaAtvezetoSCR handOver)
    {
        // Titles and pictures are both cut to LastMission entries and both count from 0, so one
        // index means the same mission in either array.
        var selector = new MissionSelectorSCR
        {
            atvezSceneLoader = loader,
            palyaAtvezetoSCR = handOver,
            robPalyaCimek = [.. MapTitles.Machine.Take(MapNumber.LastMission)],
            mutPalyaCimek = [.. MapTitles.Bio.Take(MapNumber.LastMission)],
            robPalyaKepek = Pictures(canvas.Object, Side.Machine),
            mutPalyaKepek = Pictures(canvas.Object, Side.Bio),
        };
        var shade = canvas.Child("MissionSelector", new Panel { Color = Theme.Shade }).Stretched();
        var sheet = shade.Sheet("Sheet", "Missions").At(Align.Centre).Sized(1000, 600).KeptInside().Tinted(Theme.Ink);
        // The heading is fetched by its object name, so the sheet must already exist and must keep
        // a child called "Heading" that holds a label.
        var cheat = sheet.Object.Add(
            new MapsChtSCR { msnSelSCR = selector, foCimText = sheet.Object.Child("Heading").Require<Label>() }
        );
        var body = sheet.Row("Body", gap: 3 * Theme.Gap).Growing();

        var left = body.Column("Left").Wide(420);
        var teams = left.Column("Teams");
        teams.Note("Choose a side to see its missions.");
        teams.Button("F.K.X.", selector.FKXselected, "machine").Signalling(Theme.AccentOf(Side.Machine));
        teams.Button("V.D.M.", selector.VDMselected, "bio").Signalling(Theme.AccentOf(Side.Bio));
        var missions = left.Column("MissionList").Growing();
        selector.selectedTeamText = missions.Heading("");
        var list = missions.ScrollList("Scroll").Growing();
        selector.missionBtnParent = list.Content.Object;
        selector.scrollBar = list.Bar;
        // The pattern for mission buttons, handed over together with the parent that it stands in.
        // It has to stay inactive, or it would show as an extra, dead row in the list.
        var template = list.Content.Button("Mission", null).Named("Template");
        template.Interactable = false;
        template.Object.Active = false;
        selector.etalonMissionBTN = template;
        missions.Button("Other side", selector.BackToTeamSelect, "back");
        // Only the choice of side shows at first. Both panels are stored below, so that the
        // selector can swap them.
        missions.Object.Active = false;
        selector.teamSelectPanel = teams.Object;
        selector.missionSelectPanel = missions.Object;

        var right = body.Column("Right").Growing();
        var picture = right.Group("PictureFrame").Tall(300);
        // Added ahead of the picture so that it lies behind it; the negative margin lets it reach
        // 6 units past the picture's edges. Both start hidden, which leaves the hint to fill the
        // frame until a mission is picked.
        selector.haloIMG = picture
            .Child("Halo", new Image { Color = Theme.AccentOf(canvas).WithAlpha(0.25f) })
            .Stretched(-6)
            .Hidden();
        selector.palyaKepeIMG = picture.Child("Picture", new Image()).Stretched().Hidden();
        selector.nyilImgGO = picture.Note("Pick a mission on the left.", Align.Centre).Stretched().Object;
        selector.selectedMissionText = right.Heading("");
        right.Note("Difficulty");
        // Whole numbers from 0 to 2 give three stops, one above each of the labels below: 0 is
        // easy, 1 medium and 2 hard. A change of the range must change the labels too.
        selector.diffSlider = right
            .Slider("Difficulty", 0, 2, LanguageFile.DefaultDifficulty, _ => selector.SaveDiff())
            .With(slider => slider.WholeNumbers = true);
        var steps = right.Group("Steps").Tall(20);
        steps.Label("Easy", Theme.SmallText).At(Align.Left).Sized(0);
        steps.Label("Medium", Theme.SmallText).At(Align.Centre).Sized(0);
        steps.Label("Hard", Theme.SmallText).At(Align.Right).Sized(0);
        right.Spacer();
        var buttons = right.Row("Buttons", align: Align.Right);
        buttons.Button("Close", () => shade.Object.Active = false).Escapes().Wide(100);
        selector.continueMissionBTN = buttons.Button("Continue last", selector.ContinueLastMap).Wide(160);
        // No action is bound here, so the button starts switched off. Whoever enables it through
        // the selector's field must also give it something to do.
        selector.startMissionBTN = buttons.Button("Start mission", null, "play").Primary().Wide(180);
        selector.startMissionBTN.Interactable = false;

        // Clear in both fill and edge, the button cannot be seen but can still be pressed.
        var secret = sheet.BareButton("Tally", cheat.BtnPressed).At(Align.TopRight, 0, 0).Sized(40, 40);
        secret.Color = secret.Edge = Color.Clear;
        // Set 48 units in from the right, which leaves a gap of 8 beside the unseen button, 40
        // wide, in the same corner. It is hidden until asked for.
        cheat.chtStornoBtnGO = sheet
            .Button("Cancel", cheat.StornoNuming)
            .Escapes()
            .At(Align.TopRight, 48, 0)
            .Wide(100)
            .Object;
        cheat.chtStornoBtnGO.Active = false;
        sheet.Object.Add(selector);
        sheet.Object.Add<LoadhozPalyaKalauzSCR>();
        shade.Object.Active = false;
        return selector;
    }

    /// <summary>A picture for each mission that has a map; the others show the side's emblem.</summary>
    private static Asset<Texture>[] Pictures(SceneObject host, Side side) =>
        [
            .. Enumerable
                .Range(0, MapNumber.LastMission)
                .Select(index =>
                    MapViews.AddressOf(host.World.Catalog, side, new(index)) is { } address
                        ? MapViews.Picture(host, address)
                        : (Asset<Texture>)(side == Side.Machine ? "pictures/emblem-machine" : "pictures/emblem-bio")
                ),
        ];
}
