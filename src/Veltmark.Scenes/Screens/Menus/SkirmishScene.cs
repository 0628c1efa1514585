/*
 * Builds the skirmish set-up as one sheet whose panels are all made at once and then shown or
 * hidden. A single SkirmishDataLoaderSCR holds the references to them; the side cards and the map
 * panel's buttons call its methods, and each side's option panel feeds a shared summary card with
 * a start button per side. Build fills that script's fields step by step, and later steps read
 * what earlier ones stored, so their order matters. Several steps also find widgets by path, which
 * makes object names part of the wiring. BuildSelector runs Build and then binds a second script
 * to some of the same buttons.
 */
using System.Globalization;
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Skirmish.Waves;
using Veltmark.Scenes.Maps.Landscape;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>
/// The skirmish set-up: the side, then a quick start or a preview of generated ground, the side's options and a
/// summary with the start button.
/// </summary>
public static class SkirmishScene
{
    private const float SheetWidth = 1100;
    private const float SheetHeight = 620;
    /// <summary>
    /// Serves as both the map panel's height and the sides of the square picture, so the picture
    /// fills the row from top to bottom.
    /// </summary>
    private const float PreviewSize = 380;
    private const int MaxFeatures = 12;
    private const float TeamCardHeight = 220;
    private const string MachineNote =
        "Tracked tanks, rocket carriers and radar scouts, made in factories that smelters and power plants keep going.";
    private const string BioNote =
        "Fast buggies, armed cars and wagons, with soldiers, medics and hackers to back them up.";

    /// <summary>The end panel's way to the skirmish maps leads to the same set-up.</summary>
    public static void Register(Catalog catalog)
    {
        catalog.AddScene(SceneAddresses.Skirmish, Build);
        catalog.AddScene(SceneAddresses.SkirmishSelector, BuildSelector);
    }

    /// <summary>The same panels, with the side switch that shows the chosen side's options.</summary>
    public static void BuildSelector(Scene scene)
    {
        // Has to come first: everything below looks up objects and fields that Build creates. The
        // lookups assert that they find something, so renaming a card, the preview or the Next
        // button breaks this method at run time, not at compile time.
        Build(scene);
        var setUp = scene.Require<SkirmishDataLoaderSCR>();
        var settings = scene.Add("SkirmishSettings").Add(new SkirmishSettingsSCR());
        (settings.robPanel, settings.mutPanel) = (setUp.robPanel, setUp.mutPanel);
        // The texture is read before any ground has been generated, so terrSPRTorig keeps the
        // plain starting texture even after a painted preview replaces it on the image.
        var preview = scene.Locate("/Canvas/Skirmish/MapPanel/Preview")!.Get<Image>()!;
        (settings.terrIMGnew, settings.terrSPRTorig) = (preview, preview.Texture);
        // The card already calls the set-up script's RobSelected from TeamCard; this binds the
        // settings script's own method to the same click.
        scene
            .Locate("/Canvas/Skirmish/TeamSelect/Teams/ROBCard/RobTeam")!
            .Get<Button>()!
            .Clicked.Bind(settings.RobSelected);
        scene
            .Locate("/Canvas/Skirmish/TeamSelect/Teams/MUTCard/MutTeam")!
            .Get<Button>()!
            .Clicked.Bind(settings.MutSelected);
        scene
            .Locate("/Canvas/Skirmish/MapPanel/Choices/Roads/Next")!
            .Get<Button>()!
            .Clicked.Bind(settings.GoToSkirmishDatasPanel);
    }

    public static void Build(Scene scene)
    {
        Backdrop.AddTo(scene, SceneAddresses.MachineProvingGround);
        var loader = LoadingScreen.AddTo(scene);
        var handOver = scene.Add("HandOver").Add(new PalyaAtvezetoSCR());
        // Created before the panels because they bind its methods to their buttons and store their
        // widgets in its fields.
        var setUp = scene.Add("SkirmishDataLoader").Add(new SkirmishDataLoaderSCR());
        var canvas = scene.Canvas();
        var sheet = canvas
            .Sheet("Skirmish", "Skirmish - Select team")
            .At(Align.Centre)
            .Sized(SheetWidth, SheetHeight)
            .KeptInside();
        // Taken while the sheet holds only what Sheet itself made, so the first label found is the
        // title. The set-up script can then change the heading from screen to screen.
        setUp.foCimText = sheet.Object.GetAllInChildren<Label>().First();

        // Goes before AddMapPanel, which looks up the two side cards by path.
        AddTeamChoice(sheet, setUp);
        AddMapPanel(scene, sheet, setUp);
        // The holders are made before the option panels because OptionPanel writes each panel into
        // its holder's skirmishDatasFrom.
        var robHolder = scene.Add("SkirmishDatasRob").Add(new SkirmishDatasSVrobSCR());
        var mutHolder = scene.Add("SkirmishDatasMut").Add(new SkirmishDatasSVmutSCR());
        var summary = sheet.Group("Summary").AsRow(gap: 3 * Theme.Gap).Growing();
        setUp.robStarterSCR = OptionPanel(
            summary,
            new SkirmishPresetSCR(),
            setUp,
            robHolder,
            loader,
            handOver,
            out var rob
        );
        // OptionPanel returns the very instance it was given, typed as the base class, so this
        // cast holds as long as a SkirmishpresetMutSCR is passed in.
        setUp.mutStarterSCR = (SkirmishpresetMutSCR)OptionPanel(
            summary,
            new SkirmishpresetMutSCR(),
            setUp,
            mutHolder,
            loader,
            handOver,
            out var mut
        );
        (setUp.robPanel, setUp.mutPanel) = (rob, mut);
        // Needs both starter fields set, since it gives each option panel the summary text and the
        // start buttons.
        AddSummary(summary, setUp, robHolder, mutHolder);
        var menu = scene.Add("SkirmishMenu").Add(new SkirmishMenuVezScr { atvezSceneLoader = loader });
        // The screens' own Back and Change team answer Escape first; on the sides' screen it leaves.
        sheet.Row("Leave").Button("Main menu", menu.GoToMainMenu, "home").EscapesLast().Wide(180);
        // The side choice is left out of this list and so is the screen the player sees first. The
        // fields are filled by AddMapPanel, OptionPanel and AddSummary, so hiding has to wait
        // until all of them have run.
        foreach (var hidden in new[] { setUp.feedBackPanel, setUp.mapPanel, rob, mut })
            hidden!.Active = false;
        FollowTheSide(scene, canvas);
    }

    /// <summary>
    /// Past the side's choice the screens are that side's: the title's stripe, the buttons that lead on, the switches
    /// and the sliders take its light. The side cards keep their own, and so do the opponent's marks.
    /// </summary>
    private static void FollowTheSide(Scene scene, Canvas canvas)
    {
        const string Teams = "/Canvas/Skirmish/TeamSelect";
        // Looked up once and shared by both click handlers: these are the parts that SideLight is
        // told to leave alone.
        Widget[] kept =
        [
            scene.Locate(Teams)!.Get<Widget>()!,
            scene.Locate("/Canvas/Skirmish/MapPanel/Choices/Enemy")!.Get<Widget>()!,
        ];
        Follow("ROBCard/RobTeam", Side.Machine);
        Follow("MUTCard/MutTeam", Side.Bio);

        // The button is found at once, but the recolouring runs on each click, so going back and
        // choosing the other side changes the light again.
        void Follow(string card, Side side) =>
            scene
                .Locate(Teams + "/Teams/" + card)!
                .Get<Button>()!
                .Clicked.Bind(() => SideLight.Follow(canvas, side, kept));
    }

    private static void AddTeamChoice(Panel sheet, SkirmishDataLoaderSCR setUp)
    {
        var panel = sheet.Column("TeamSelect").Growing();
        panel.Note("Choose your side; the opponent's is chosen on the next screen.");
        var row = panel.Row("Teams", gap: 3 * Theme.Gap).Tall(TeamCardHeight);
        // The name completes the path ROBCard/RobTeam, by which other methods find this button;
        // the same goes for MutTeam below.
        TeamCard(row, Side.Machine, "Ferrocant", MachineNote, setUp.RobSelected).Named("RobTeam");
        TeamCard(row, Side.Bio, "Verdantis", BioNote, setUp.MutSelected).Named("MutTeam");
        setUp.teamSelectPanelGO = panel.Object;
    }

    private static Button TeamCard(Widget row, Side side, string name, string note, Action choose)
    {
        // The card's name comes from the side's code, and the paths elsewhere spell it out as
        // ROBCard and MUTCard, so a changed code would break those lookups.
        var card = row.Card(side.Code + "Card").AsColumn(gap: Theme.Gap, padding: 2 * Theme.Gap).Growing();
        card.Heading(name).Tinted(Theme.AccentOf(side));
        card.Note(note).Growing();
        var code = side == Side.Machine ? SkirmishPresetSCR.MachineTeam : SkirmishPresetSCR.BioTeam;
        var play = card.Button("Play " + code, choose, side == Side.Machine ? "machine" : "bio").Primary();
        // The menu's accent is the machine side's; each card leads on in its own side's light.
        play.Color = Theme.AccentOf(side);
        return play;
    }

    private static void AddMapPanel(Scene scene, Panel sheet, SkirmishDataLoaderSCR setUp)
    {
        var panel = sheet.Row("MapPanel", gap: 3 * Theme.Gap).Tall(PreviewSize);
        setUp.mapPanel = panel.Object;
        // A one-pixel texture fills the square until one of the preview grounds is painted and its
        // handler swaps in the picture.
        var preview = panel.Picture("Preview", new Texture(1, 1, [40, 44, 40, 255])).Sized(PreviewSize, PreviewSize);
        // A stretched child covers the whole preview. It is stored before PreviewGround runs,
        // because the painters copy the reference from setUp.
        setUp.mapFaderGO = preview.Child("Fader", new Image { Color = Theme.Shade }).Stretched().Object;
        setUp.mapIMGgo = preview.Object;
        var column = panel.Column("Choices").Growing();
        // The number in the text is typed by hand to match the slider's starting value, here 6 and
        // below 4; change both together.
        setUp.hillsText = column.Label("Hills: 6", Theme.ControlText);
        setUp.numHillsValueSlider = column.Slider("Hills", 0, MaxFeatures, 6, _ => setUp.HillsValueChanged());
        setUp.valleysText = column.Label("Valleys: 4", Theme.ControlText);
        setUp.numValleysValueSlider = column.Slider("Valleys", 0, MaxFeatures, 4, _ => setUp.ValleysValueChanged());
        // Whole steps from 0 to 12 give each slider 13 settings, and 0 is allowed.
        setUp.numHillsValueSlider.WholeNumbers = setUp.numValleysValueSlider.WholeNumbers = true;
        setUp.generateBTN = column.Button("Generate", setUp.TerrainGenerated).Named("Generate");
        column.Label("Enemy", Theme.ControlText);
        var enemies = column.Row("Enemy");
        var machine = enemies.Button(SkirmishPresetSCR.MachineTeam, setUp.RobEnemySelected).Named("EnemyRob").Growing();
        var bio = enemies.Button(SkirmishPresetSCR.BioTeam, setUp.MutEnemySelected).Named("EnemyMut").Growing();
        var random = enemies.Button("Random", setUp.RandomEnemy).Growing();
        // The chosen opponent stands out until a side is chosen again, which forgets the choice.
        var marks = new ChoiceMarks(machine, bio, random);
        // Choosing a side runs Clear as well as the card's own handler. The cards must already
        // exist, which is why the team choice is built first.
        foreach (var card in (string[])["ROBCard/RobTeam", "MUTCard/MutTeam"])
            scene.Locate("/Canvas/Skirmish/TeamSelect/Teams/" + card)!.Get<Button>()!.Clicked.Bind(marks.Clear);
        machine.Clicked.Bind(() => marks.Mark(machine, Theme.AccentOf(Side.Machine)));
        bio.Clicked.Bind(() => marks.Mark(bio, Theme.AccentOf(Side.Bio)));
        // Random belongs to neither side, so its mark takes a neutral tint where the other two
        // take a side's accent.
        random.Clicked.Bind(() => marks.Mark(random, Theme.Quiet));
        column.Spacer();
        var buttons = column.Row("Roads");
        buttons.Button("Back", setUp.BackToTeamSelect).Escapes().Growing();
        buttons.Button("Quick start", setUp.QuickStart, "play").Named("QuickStart").Growing();
        // Stored before the preview grounds are made, since each painter receives this button from
        // setUp.
        setUp.nextBTN = buttons.Button("Next", setUp.GoToSkirmishDatasPanel).Named("Next").Primary().Growing();
        (setUp.robTerrainGO, setUp.robTerrBeallSCR) = PreviewGround(scene, Side.Machine, setUp, preview);
        (setUp.mutTerrainGO, setUp.mutTerrBeallSCR) = PreviewGround(scene, Side.Bio, setUp, preview);
    }

    /// <summary>A side's preview ground in its own biome, switched off until the player generates it.</summary>
    private static (SceneObject, TerrainBeallitoSCR) PreviewGround(
        Scene scene,
        Side side,
        SkirmishDataLoaderSCR setUp,
        Image preview
    )
    {
        var ground = scene.Add(side.Code + "PreviewGround").Add<Ground>();
        var paint = new GeneratedGroundPaint(Biome.All[side == Side.Machine ? "steppe" : "overgrown"]);
        // Both sides' grounds write to the same image, so the one painted last is the one shown.
        // The roads are read when the event fires, not when the handler is attached.
        paint.Painted += painted => preview.Texture = PreviewPicture.Of(painted, paint.Roads);
        // The painter copies these references from setUp now; were this called before AddMapPanel
        // had set them, it would keep nulls.
        var painter = ground.Object.Add(paint.Painter());
        (painter.nextBTN, painter.generateBTN, painter.mapFaderGO) = (
            setUp.nextBTN,
            setUp.generateBTN,
            setUp.mapFaderGO
        );
        // Generation is held back twice, by the component's Enabled and by the object's Active.
        // Both references are returned, so the set-up script can reach either switch.
        var generator = ground.Object.Add(new TerrainBeallitoSCR { textureSCR = painter, Enabled = false });
        ground.Object.Active = false;
        return (ground.Object, generator);
    }

    /// <summary>
    /// Builds the options for either side. SkirmishpresetMutSCR derives from SkirmishPresetSCR, so
    /// the fields beginning with rob hold the widgets of both sides; only the handlers, the names
    /// and some ranges differ.
    /// </summary>
    private static SkirmishPresetSCR OptionPanel(
        Widget parent,
        SkirmishPresetSCR panel,
        SkirmishDataLoaderSCR setUp,
        SkirmishValues holder,
        LevelLoader loader,
        PalyaAtvezetoSCR handOver,
        out SceneObject panelObject
    )
    {
        // The side is read from the panel itself, so the holder passed in has to belong to that
        // same side.
        var side = panel.PlayerSide;
        var box = parent.Group(side.Code + "Options").AsRow(gap: 3 * Theme.Gap).Growing(2);
        panelObject = box.Object;
        // The holder is one of two types, so of the two conditional casts below only the matching
        // one stores the panel; the other yields null and its assignment is skipped.
        box.Object.Add(panel);
        (panel.atvezSceneLoader, panel.palyaAtvezSCR, panel.isFactory) = (loader, handOver, 1);
        (holder as SkirmishDatasSVrobSCR)?.skirmishDatasFrom = panel;
        (holder as SkirmishDatasSVmutSCR)?.skirmishDatasFrom = panel;

        // Three groups, as a player thinks of them. A switch's line is its readout, which says what it is set to; a
        // slider's line above it names it with its value.
        var on = HandlersOf(panel);
        var yours = Group(box, "Yours", "Your side");
        // Starts on, in step with isFactory being set to 1 above.
        panel.robFactoryToggle = yours.Toggle("Factory", true, _ => on.Factory()).Named("Factory");
        panel.robSupplyToggle = yours.Toggle("Supply center", false, _ => on.Supply()).Named("Supply");
        panel.robArtyToggle = yours.Toggle("Rocket silo", false, _ => on.Silo()).Named("Silo");
        panel.robRadarToggle = yours.Toggle("Radar stations", false, _ => on.Radar()).Named("Radars");
        panel.robRadarSlider = Counted(yours, "RadarCount", 1, 7, 1, _ => on.RadarCount());
        // Locked at first because the radar switch above starts off.
        panel.robRadarSlider.Interactable = false;

        var enemy = Group(box, "Enemy", "The enemy");
        panel.enTypeSelectedText = enemy.Label("Enemy Type: V.D.M.", Theme.ControlText);
        panel.robEnTechLvlText = enemy.Label("Enemy tech level: 1", Theme.ControlText);
        panel.robEnTechLvlSlider = Whole(enemy.Slider("TechLevel", 1, 3, 1, _ => on.TechLevel()));
        panel.robEnAttckText = enemy.Label("Attacks every 30 sec", Theme.ControlText);
        // As with the other sliders here, the starting value repeats the number in the label above
        // it: 30 in a range of 10 to 120.
        panel.robEnAttckSlider = Whole(enemy.Slider("Attacks", 10, 120, 30, _ => on.Attacks()));
        panel.robEnHardingText = enemy.Label("Hardening every 3. wave", Theme.ControlText);
        panel.robEnHardingSlider = Whole(enemy.Slider("Hardening", 1, 10, 3, _ => on.Hardening()));
        panel.robDiffText = enemy.Label("Difficulty: Medium", Theme.ControlText);
        // Calls the panel directly instead of going through the handlers, because this method has
        // the same name for both sides. The middle of the three steps, 1, goes with the label's
        // Medium.
        panel.robDiffSlider = Whole(enemy.Slider("Difficulty", 0, 2, 1, _ => panel.SetTheDifficulty()));

        var map = Group(box, "Map", "The map");
        panel.robMoneyToggle = map.Toggle("Money centers", true, _ => on.Money()).Named("Money");
        // The upper limit depends on the side: it is the largest number of money centres on any of
        // that side's maps.
        panel.robMoneySlider = Counted(map, "MoneyCount", 1, MostMoneyCentres(side), 4, _ => on.MoneyCount());
        panel.robMoneyPerBText = map.Label("Money: 20", Theme.ControlText);
        panel.robMoneyPerBSlider = Whole(map.Slider("MoneyPay", 1, 20, 4, _ => on.MoneyPay()));
        panel.robMapText = map.Label("MAP: 22", Theme.ControlText);
        // Generated ground is chosen through the same MAPselect as the campaign maps, with a
        // constant in place of a scene's number.
        map.Button("Generated map", () => panel.MAPselect(SkirmishValues.GeneratedMap)).Named("Map22");
        CampaignMaps(map, panel);
        (panel.robFactoryText, panel.robSupplyText, panel.robArtyText, panel.robMoneyText, panel.robRadarText) = (
            Caption(panel.robFactoryToggle),
            Caption(panel.robSupplyToggle),
            Caption(panel.robArtyToggle),
            Caption(panel.robMoneyToggle),
            Caption(panel.robRadarToggle)
        );
        // Runs each switch's handler once by hand for the starting state. The caption fields are
        // assigned just above so that the handlers have them; the summary text is not, as
        // AddSummary runs later.
        foreach (var shown in (Action[])[on.Factory, on.Supply, on.Silo, on.Radar, on.Money])
            shown();
        // Placed with care: it binds only controls that already exist, so it follows the map
        // buttons, and it precedes the Summary button so that this one is left out.
        FollowedBySummary(box, panel);
        map.Spacer();
        map.Button("Summary", panel.StartTheStart, "next").Named("Summary").Primary();
        return panel;
    }

    private static void AddSummary(
        Widget parent,
        SkirmishDataLoaderSCR setUp,
        SkirmishDatasSVrobSCR robHolder,
        SkirmishDatasSVmutSCR mutHolder
    )
    {
        var card = parent.Card("FeedBack").AsColumn(gap: Theme.Gap, padding: 2 * Theme.Gap).Growing();
        setUp.feedBackPanel = card.Object;
        // Both option panels write to this one label, so the card always shows whichever panel
        // wrote last.
        var text = card.Label("", Theme.BodyText, Align.TopLeft).Growing();
        if (setUp.robStarterSCR is { } rob)
            rob.finalizeText = text;
        if (setUp.mutStarterSCR is { } mut)
            mut.finalizeText = text;
        var start = card.Row("Start");
        // Each side has its own start button because each saves through its own holder. Both begin
        // hidden, and each option panel is given both, so it can show one and hide the other.
        var startRob = start.Button("Start", robHolder.SaveSkirmishDatas, "play").Named("StartRob").Confirm().Growing();
        var startMut = start.Button("Start", mutHolder.SaveSkirmishDatas, "play").Named("StartMut").Confirm().Growing();
        (startRob.Object.Active, startMut.Object.Active) = (false, false);
        // Here both starters must be set; a null would throw, whereas the two checks above would
        // skip it.
        foreach (var panel in new SkirmishPresetSCR?[] { setUp.robStarterSCR, setUp.mutStarterSCR })
            (panel!.startRobBTN, panel.startMutBTN) = (startRob.Object, startMut.Object);
        (setUp.startGameRobGO, setUp.startGameMutGO) = (startRob.Object, startMut.Object);
        setUp.selTeamBTN = card.Button("Change team", setUp.ReSelectTeam).Named("ChangeTeam").Escapes().Object;
    }

    /// <summary>The most money centres that the side's maps stand.</summary>
    private static float MostMoneyCentres(Side side) =>
        SkirmishVez.Maps.Where(map => map.Side == side).Max(map => map.MostMoneyCentres);

    /// <summary>
    /// The side's campaign maps that are also wave battles, as far as the game has them: a button each, by its number,
    /// three to a row so that every number stays readable on the narrowest window too.
    /// </summary>
    private static void CampaignMaps(Widget group, SkirmishPresetSCR panel)
    {
        const int PerRow = 3;
        group.Note("Campaign maps");
        var list = group.Column("WaveMaps", gap: Theme.Gap);
        // A map is listed only if it belongs to the panel's side and the catalog has its scene;
        // its number is derived from the scene. With no match the heading stands over an empty
        // list.
        var maps = SkirmishVez
            .Maps.Where(map => map.Side == panel.PlayerSide && group.Object.World.Catalog.HasScene(map.Scene))
            .Select(map => MapNumber.OfScene(map.Scene).Value)
            .ToList();
        // Steps through the maps three at a time. Seven maps give first = 0, 3 and 6, so Row1 to
        // Row3; the last row has 7 - 6 = 1 button and two spacers. Six maps give two full rows and
        // no spacers.
        for (var first = 0; first < maps.Count; first += PerRow)
        {
            var row = list.Row("Row" + (first / PerRow + 1).ToString(CultureInfo.InvariantCulture), gap: Theme.Gap);
            // Each pass has its own number, so every button's callback keeps the map it was made
            // for.
            foreach (var number in maps.Skip(first).Take(PerRow))
                row.Button(number.ToString(CultureInfo.InvariantCulture), () => panel.MAPselect(number))
                    .Named("Map" + number)
                    .Growing();
            // A short last row keeps its buttons as wide as the full rows'.
            for (var gap = maps.Count - first; gap < PerRow; gap++)
                row.Spacer();
        }
    }

    /// <summary>Every switch, slider and map button of the panel, once its own handler has run, keeps the summary current.</summary>
    private static void FollowedBySummary(Widget box, SkirmishPresetSCR panel)
    {
        foreach (var toggle in box.Object.GetAllInChildren<Toggle>())
            toggle.Changed.Bind(_ => panel.SummaryFollows());
        foreach (var slider in box.Object.GetAllInChildren<Slider>())
            slider.Changed.Bind(_ => panel.SummaryFollows());
        foreach (var button in box.Object.GetAllInChildren<Button>())
            button.Clicked.Bind(panel.SummaryFollows);
    }

    private static Widget Group(Widget box, string name, string heading)
    {
        var group = box.Column(name).Growing();
        group.Heading(heading);
        return group;
    }

    /// <summary>A slider of whole numbers with its count beside it.</summary>
    private static Slider Counted(Widget group, string name, float min, float max, float value, Action<float> changed)
    {
        // Returns the slider, not the row, so a caller that sets Interactable affects the slider
        // alone. The count follows through SliderReadout and needs no handler of its own; its
        // fixed width keeps the slider from shifting as digits are added.
        var row = group.Row(name + "Row", gap: Theme.Gap, align: Align.Centre);
        var slider = Whole(row.Slider(name, min, max, value, changed)).Growing();
        var count = row.Label("", Theme.ControlText, Align.Right).Strong().OneLine().Wide(32);
        count.Object.Add(new SliderReadout { Slider = slider, Format = number => $"{number:0}" });
        return slider;
    }

    /// <summary>
    /// A switch's caption is taken to be the first label beneath it; a switch without a label would
    /// throw here.
    /// </summary>
    private static Label Caption(Toggle toggle) => toggle.Object.GetAllInChildren<Label>().First();

    /// <summary>What a panel's controls call, under its side's own names.</summary>
    private sealed record Handlers(
        Action Factory,
        Action Supply,
        Action Silo,
        Action Money,
        Action Radar,
        Action MoneyCount,
        Action MoneyPay,
        Action RadarCount,
        Action TechLevel,
        Action Attacks,
        Action Hardening
    );

    /// <summary>
    /// Picks the method set by the panel's actual type, so that OptionPanel can wire both sides
    /// with the same code. The arguments are matched by position and all have the same type, so two
    /// swapped lines would still compile and bind the wrong control; keep both lists in the
    /// record's order.
    /// </summary>
    private static Handlers HandlersOf(SkirmishPresetSCR panel) =>
        panel is SkirmishpresetMutSCR bio
            ? new(
                bio.MutFactToggleChgd,
                bio.MutSupplyToggleChgd,
                bio.MutArtyToggleChgd,
                bio.MutMoneyToggleChgd,
                bio.MutRadarToggleChgd,
                bio.MutMoneySliderChgd,
                bio.MutMoneyPerBuildingChgd,
                bio.MutRadarSliderChgd,
                bio.MutEnemyTechLevelChgd,
                bio.MutEnemyAttackIntevalChgd,
                bio.MutEnemyAttackHardneingChgd
            )
            : new(
                panel.RobFactToggleChgd,
                panel.RobSupplyToggleChgd,
                panel.RobArtyToggleChgd,
                panel.RobMoneyToggleChgd,
                panel.RobRadarToggleChgd,
                panel.RobMoneySliderChgd,
                panel.RobMoneyPerBuildingChgd,
                panel.RobRadarSliderChgd,
                panel.RobEnemyTechLevelChgd,
                panel.RobEnemyAttackIntevalChgd,
                panel.RobEnemyAttackHardneingChgd
            );

    /// <summary>
    /// Hands back the same slider, so the call can wrap a slider's creation inside an assignment.
    /// </summary>
    private static Slider Whole(Slider slider)
    {
        slider.WholeNumbers = true;
        return slider;
    }
}
