using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Skirmish.Modified;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>
/// The skirmish on one of eight designed maps: both sides, the fog of war and the difficulty on the left, the maps on
/// the right, and the start, which opens once a map is chosen.
/// </summary>
public static class ModSkirmishScene
{
    private const float SheetWidth = 1120;
    private const float SheetHeight = 620;

    /// <summary>The options' share of the sheet's width, beside the maps: 300 units on a 1280 window.</summary>
    private const float ChoicesShare = 2 / 7f;
    private const float MapCardHeight = 112;
    private const float ChosenShare = 0.45f;

    /// <summary>The eight maps, from map 23: a name and what the place is.</summary>
    public static readonly (string Name, string Note)[] Maps =
    [
        ("Cinder Works", "Ash plain at dawn round a dead power station"),
        ("Salt Road", "A noon glare on the flats, and the convoy that never arrived"),
        ("Green Quarter", "An overgrown town in the afternoon"),
        ("Long Dam", "Steppe at evening, split by a river and its dam"),
        ("Reed Isles", "Islands and causeways at dusk"),
        ("White Pass", "Snow under a grey sky, two ridges and a pass"),
        ("The Scar", "A meteor crater, still glowing at dusk"),
        ("Dune Depot", "Desert dunes round a buried fuel depot"),
    ];

    public static void Build(Scene scene)
    {
        Backdrop.AddTo(scene, SceneAddresses.MachineProvingGround);
        var settings = new ModSkirmishSettingSCR
        {
            atvezSceneLoader = LoadingScreen.AddTo(scene),
            palyaAtvezetoSCR = scene.Add("HandOver").Add(new PalyaAtvezetoSCR()),
        };
        var canvas = scene.Canvas();
        var sheet = canvas
            .Sheet("ModSkirmish", "Skirmish - Designed maps")
            .At(Align.Centre)
            .Sized(SheetWidth, SheetHeight)
            .KeptInside();
        var body = sheet.Row("Body", gap: 3 * Theme.Gap).Growing();
        var sides = AddChoices(body, settings);
        AddMaps(body, settings);
        var buttons = sheet.Row("Buttons");
        buttons.Button("Main menu", settings.BackToMainMenu, "home").Escapes().Wide(180);
        settings.feedBackText = buttons.Label("Choose a map", Theme.BodyText, Align.Centre).Growing();
        settings.startBTN = buttons.Button("Start", settings.StartMission, "play").Named("Start").Confirm().Wide(180);
        settings.startBTN.Interactable = false;
        settings.startBTNText = settings.startBTN.Object.GetAllInChildren<Label>().FirstOrDefault();
        scene.Add("ModSkirmishSettings").Add(settings);
        FollowThePlayersSide(canvas, sides);
    }

    /// <summary>
    /// The screen takes the light of the side the player picks, at once; the two rows of side buttons keep their own,
    /// since their colours name the sides.
    /// </summary>
    private static void FollowThePlayersSide(Canvas canvas, (Widget Player, Widget Enemy) sides)
    {
        void Follow(string button, Side side) =>
            sides
                .Player.Object.Child(button)!
                .Require<Button>()
                .Clicked.Bind(() => SideLight.Follow(canvas, side, sides.Player, sides.Enemy));
        Follow("PlayerRob", Side.Machine);
        Follow("PlayerMut", Side.Bio);
    }

    /// <summary>The sides, the fog and the difficulty; gives the rows of the player's and the enemy's side buttons.</summary>
    private static (Widget Player, Widget Enemy) AddChoices(Widget body, ModSkirmishSettingSCR settings)
    {
        var column = body.Column("Choices").Growing(ChoicesShare);
        column.Heading("Your side");
        var player = column.Row("Player");
        SidePair(player, "Player", settings.PlayerTeamChanged, settings.isMapRob);
        column.Heading("Enemy side");
        var enemy = column.Row("Enemy");
        SidePair(enemy, "Enemy", settings.EnemyTeamChanged, settings.isEnemyRob);
        settings.fowToggle = column.Toggle("Fog of war", false, settings.FowChanged).Named("Fog");
        column.Heading("Difficulty");
        var slider = column.Slider("Difficulty", 0, 2, 1, _ => settings.SaveDiff());
        slider.WholeNumbers = true;
        settings.diffSlider = slider;
        var steps = column.Row("Steps");
        foreach (var step in new[] { "Easy", "Medium", "Hard" })
            steps.Label(step, Theme.SmallText, Align.Centre).Tinted(Theme.Quiet).Growing();
        column.Spacer();
        column.Note("The enemy starts in the far corner with two commanders. Destroy one of them to win.");
        return (player, enemy);
    }

    /// <summary>Two side buttons, of which the chosen one stands out in its side's light.</summary>
    private static void SidePair(Widget row, string name, Action<bool> choose, bool machineFirst)
    {
        var machine = row.Button("F.K.X.", null, "machine").Named(name + "Rob").Growing();
        var bio = row.Button("V.D.M.", null, "bio").Named(name + "Mut").Growing();
        var marks = new ChoiceMarks(machine, bio);
        void Mark(bool isMachine) =>
            marks.Mark(isMachine ? machine : bio, Theme.AccentOf(isMachine ? Side.Machine : Side.Bio));

        machine.Clicked.Bind(() =>
        {
            choose(true);
            Mark(true);
        });
        bio.Clicked.Bind(() =>
        {
            choose(false);
            Mark(false);
        });
        Mark(machineFirst);
    }

    private static void AddMaps(Widget body, ModSkirmishSettingSCR settings)
    {
        var grid = body.Group("Maps").AsGrid(2, 0, MapCardHeight, gap: 2 * Theme.Gap).Growing(1 - ChoicesShare);
        foreach (var (index, (name, note)) in Maps.Index())
        {
            var mapIndex = ModSkirmishSettingSCR.FirstMapIndex + index;
            var card = grid.Card("Map" + (mapIndex + 1)).AsColumn(gap: Theme.Gap / 2, padding: 2 * Theme.Gap);
            var title = card.Row("Title");
            title.Label(name, Theme.HeadingText).Strong().OneLine().Growing();
            title.Label("MAP " + (mapIndex + 1), Theme.SmallText, Align.Right).Tinted(Theme.Quiet).Wide(64);
            var row = card.Row("Pick", gap: Theme.Gap).Growing();
            row.Label(note, Theme.SmallText, Align.TopLeft).Tinted(Theme.Quiet).Growing();
            var choose = row.Button("Choose", () => settings.MAPselected(mapIndex)).Named("Choose").Wide(112);
            // The chosen map's button is switched off; steeped in the accent it reads as chosen, not as locked.
            choose.DisabledColor = Color.Lerp(Theme.Raised, Theme.AccentOf(body), ChosenShare);
            settings.mapBTNs[index] = choose;
        }
    }
}
