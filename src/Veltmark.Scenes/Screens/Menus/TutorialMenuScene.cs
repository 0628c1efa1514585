/*
 * Builds the tutorial menu: a column of map entries on the left, and a card on the right that
 * holds one shared description and a start button for each described map. Build makes the loading
 * screen, the text writer and the menu component first, because the button handlers capture them,
 * then fills the menu's arrays in one loop by the same index. An entry passes its map number to
 * the menu's PreLoadFunct, while the start and mission buttons go straight to the loader. The menu
 * component joins the scene last, when its fields are filled.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Text;
using Veltmark.Game.Tutorial.Lessons;
using Veltmark.Game.Tutorial.Maps;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>
/// The tutorial maps, one skill a map: an entry for each, greyed once finished, and beside them the chosen map's
/// description with its start button.
/// </summary>
public static class TutorialMenuScene
{
    private const float EntryWidth = 360;

    /// <summary>
    /// The position decides the map: the first caption belongs to map 1, so reordering the captions
    /// would put them on other maps. Their count must agree with TutorialRecords.MapCount, because
    /// the loop treats that last map differently.
    /// </summary>
    private static readonly string[] Entries =
    [
        "1. Driving and the camera",
        "2. Selection and teams",
        "3. Capture and production",
        "4. Ammunition and supply",
        "5. Free drive",
    ];

    public static void Build(Scene scene)
    {
        Backdrop.AddTo(scene, SceneAddresses.BioProvingGround);
        var loader = LoadingScreen.AddTo(scene);
        scene.AddSound<SoundManagerSCR_levelSelectScene>();
        var texts = scene.Add("Texts").Add<TutorialLangAndTextsSCR>();
        var writer = scene.Add("StartTexts").Add(new TtrlHintTextWriterSCR { langSCR = texts });
        var menu = new TutorialComLoaderSCR { ttrlTextWriterSCR = writer };

        var canvas = scene.Canvas();
        var sheet = canvas
            .Sheet("Tutorials", "Tutorials")
            .At(Align.Centre)
            .Sized(960, 560)
            .KeptInside()
            .Tinted(Theme.Panel);
        sheet.Note("One skill a map. Choose a map to read what it teaches, then start it.");
        var body = sheet.Row("Body", gap: 3 * Theme.Gap).Growing();
        var list = body.Column("Maps", gap: Theme.Gap).Wide(EntryWidth);
        var chosen = body.Card("Chosen").AsColumn(2 * Theme.Gap, 3 * Theme.Gap).Growing();
        menu.mainText = chosen.Label("Choose a tutorial map on the left.", Theme.BodyText).Named("Description");
        chosen.Spacer();
        var starts = chosen.Row("Start", align: Align.Right);
        foreach (var (index, caption) in Entries.Index())
        {
            // Maps count from 1 and the arrays from 0: index 2 is map 3, named "Entry3", and fills
            // slot 2 of the menu's arrays.
            var map = index + 1;
            var address = TutorialRecords.AddressOf(map);
            // A map whose scene is not in the catalog keeps its entry, but with a lock icon and no
            // response to presses.
            var playable = scene.World.Catalog.HasScene(address);
            // Map 5 has nothing to describe: its entry starts it at once.
            var entry = list.Button(
                    caption,
                    map < TutorialRecords.MapCount ? () => menu.PreLoadFunct(map) : () => loader.LoadLevel(address),
                    playable ? null : "lock"
                )
                .Named($"Entry{map}");
            entry.Interactable = playable;
            (menu.ttrlMap[index], menu.ttrlText[index]) = (entry, entry.Caption);
            // The last map has no start button, so its slot in ttrlMapVeg is not filled here.
            if (map == TutorialRecords.MapCount)
                continue;

            var start = starts.Button("Start", () => loader.LoadLevel(address), "play").Primary().Wide(160);
            // The start buttons share one row, so each begins inactive; otherwise they would all
            // stand side by side before a map is chosen.
            start.Named($"Start{map}").Object.Active = false;
            menu.ttrlMapVeg[index] = start;
        }

        // Each side's training mission plays through and ends on the campaign map.
        list.Button("Ferrocant training", () => loader.LoadLevel(TutorialMissions.Machine), "play")
            .Named("MachineMission");
        list.Button("Verdantis training", () => loader.LoadLevel(TutorialMissions.Bio), "play").Named("BioMission");
        list.Button("Verdantis drill", () => loader.LoadLevel(TutorialMissions.Drill), "play").Named("BioDrill");

        sheet.Rule();
        var buttons = sheet.Row("Buttons");
        buttons.Spacer();
        buttons.Button("Main menu", () => loader.LoadLevel(SceneAddresses.Start), "home").Escapes().Wide(160);
        scene.Add("TutorialMenu").Add(menu);
    }
}
