/*
 * Builds the tuning screen for either side, with the models stacked on one hangar spot and a
 * TuningStand for each of the two commanders. The stands share the models, the empty object and
 * the XP label, and the local function Show switches the names and readouts between them. The
 * machine side gets step buttons that spend XP and a cover over the vehicle; the bio side gets
 * gauges, type buttons and a hand-over component. Stand 0 is the first commander and stand 1 the
 * second throughout. On the bio side LoadChosenLater brings the chosen models in after the start.
 */
using Veltmark.Art.Models.Kit;
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Progression.Tuning;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>The two vehicle tuning screens: one chosen vehicle at a time on the turntable, and its specification.</summary>
public static class TuningScene
{
    private const float CardWidth = 460;

    /// <summary>The bio screen's column of vehicle types at the window's left.</summary>
    private const float TypesMargin = 16;
    /// <summary>
    /// With the margin and a gap, this sets where the bio picture begins: 16 + 120 = 136, plus
    /// Theme.Gap, from the window's left edge.
    /// </summary>
    private const float TypesWidth = 120;

    /// <summary>The machine side's screen, which no menu leads to.</summary>
    public const string MachineAddress = "TankTuningScene";

    /// <summary>
    /// The kinds become the keys of the models dictionary that the stands receive. Each may be
    /// listed only once, as a duplicate key makes ToDictionary throw.
    /// </summary>
    private static readonly string[] MachineModels =
    [
        UnitKinds.MK1,
        UnitKinds.MK2,
        UnitKinds.MK3,
        UnitKinds.MK4,
        UnitKinds.MK5,
        UnitKinds.MK6,
        UnitKinds.MK7,
        UnitKinds.MK8,
        UnitKinds.MX4,
        UnitKinds.MX5,
        UnitKinds.MX6,
        UnitKinds.MX6Radar,
        UnitKinds.MX6Solar,
        UnitKinds.MX6Rocket,
        UnitKinds.Harvester,
    ];

    private static readonly string[] BioModels =
    [
        UnitKinds.Buggy,
        UnitKinds.Car,
        UnitKinds.Bus,
        UnitKinds.Crane,
        UnitKinds.Truck,
        UnitKinds.Trailer,
        UnitKinds.Pickup,
        UnitKinds.Wagon,
    ];

    /// <summary>
    /// Caption and gain are only the button's text. The amount of a step is decided in the
    /// TankTuning method it calls, so a change there needs the text changed here as well.
    /// </summary>
    private static readonly (string Caption, string Gain, Action<TankTuning> Step)[] MachineSteps =
    [
        ("Hit points", "+5", stand => stand.HPincrement()),
        ("Armour", "+1", stand => stand.ArmorIncrement()),
        ("Fuel tank", "+", stand => stand.fuelMaxInc()),
        ("Fuel use", "-", stand => stand.fuelConsumptionInc()),
        ("Speed", "+0.2", stand => stand.SpeedInc()),
        ("Ammunition", "+10", stand => stand.BulletAmmoPlus()),
        ("Damage", "+1", stand => stand.BulletDMGPlus()),
        ("Reload", "-0.1 s", stand => stand.BulletRLDPlus()),
        ("Range", "+2", stand => stand.BulletDistPlus()),
    ];

    public static void Register(Catalog catalog)
    {
        catalog.AddScene(MachineAddress, scene => Build(scene, Side.Machine));
        catalog.AddScene(SceneAddresses.BioTuning, scene => Build(scene, Side.Bio));
    }

    private static void Build(Scene scene, Side side)
    {
        var isMachine = side == Side.Machine;
        var frame = ScreenFrame.Open(
            scene,
            side,
            "Vehicle tuning",
            isMachine
                ? "Spend XP on your commanders' vehicle types"
                : "Your commanders' vehicle types, as they roll out"
        );
        scene.AddSound<SoundManagerSCR_tankTuning>();
        // One dictionary serves both stands, so a kind chosen by both commanders is the same scene
        // object for each.
        var models = (isMachine ? MachineModels : BioModels).ToDictionary(
            kind => kind,
            kind =>
            {
                var model = Showroom.Vehicle(scene, kind, side, kind, Vector3.Zero);
                // All models stand on the same spot, so they start hidden. Only the model is
                // switched off: Showroom.Vehicle adds the plinth as an object of its own, which
                // stays in view.
                model.Active = false;
                return model;
            }
        );
        // Stands for "no vehicle": Shown compares a stand's selected model with this very object,
        // so both stands must hold the same one.
        var empty = scene.Add("Empty", Showroom.Floor);
        var camera = Showroom.Camera(scene, Vector3.Zero, distance: 10, pitch: 20);
        var canvas = frame.Canvas;
        var window = Showroom.Frame(canvas, 700, CardWidth);
        var hangar = Showroom.Window(window, camera).Stretched(4);
        var name = window.Label("", Theme.TitleText, Align.Centre).Strong().Shadowed().Along(Align.Top, 48, 12);
        var switcher = window.Row("Vehicles", align: Align.Centre).Along(Align.Bottom, 48, 16);

        var help = scene.Add("TuningHelp").Add(new TankTuningHelp());
        var card = canvas
            .Sheet("Specs", isMachine ? "Tuning" : "Specification")
            .At(Align.Right, 48, -8)
            .Wide(CardWidth);
        var xp = canvas
            .Label("0xp", Theme.TitleText, Align.Right)
            .Strong()
            .Tinted(Theme.AccentOf(side))
            .Named("XP")
            .At(Align.TopRight, 48, 40)
            .Sized(240, 48);
        // The order matters: index 0 is wired to the tank1 fields and index 1 to the tank2 fields
        // below.
        var stands = new[] { Tags.FirstCommander, Tags.SecondCommander }
            .Select(tag => Stand(scene, side, tag, models, empty))
            .ToArray();
        foreach (var stand in stands)
            (stand.dataHelpScript, stand.kolthetoXPtext, stand.tank1PanelName, stand.tank2PanelName) = (
                help,
                xp,
                null,
                null
            );
        // The stands keep their raw data lists, which no player needs to read: the machine side shows the values
        // in words, the bio side on its gauges.
        var data1 = card.Label("", Theme.SmallText).Named("DataList1").Hidden();
        var data2 = card.Label("", Theme.SmallText).Named("DataList2").Hidden();
        (stands[0].tank1DataList, stands[1].tank2DataList) = (data1, data2);
        var stats1 = card.Label("", Theme.ControlText).Tinted(Theme.Quiet).Named("Stats1");
        var stats2 = card.Label("", Theme.ControlText).Tinted(Theme.Quiet).Named("Stats2").Hidden();
        if (isMachine)
            (stands[0].statsReadout, stands[1].statsReadout) = (stats1, stats2);
        else
            (stats1.Object.Active, stats2.Object.Active) = (false, false);
        // Lies exactly over the first vehicle's name, so only one of the two may be active at a
        // time; Show keeps to that.
        var name2 = window.Label("", Theme.TitleText, Align.Centre).Strong().Shadowed().Along(Align.Top, 48, 12);
        name2.Object.Active = false;
        (stands[0].tank1Name, stands[1].tank2Name) = (name, name2);

        // Takes the first stand whose selected model is not the empty object, and falls back to
        // stand 0 when neither has one. If stand 0 is empty and stand 1 holds a vehicle, stand 1
        // is returned.
        TuningStand Shown() => stands.FirstOrDefault(stand => stand.selectedModel != stand.emptyGO) ?? stands[0];
        void Show(bool first)
        {
            // Both stands get the same call: showing the first vehicle calls HideTank2 on each of
            // them, showing the second calls HideTank1. The gauges are refilled afterwards; on the
            // machine side the cast below gives null and that step is skipped.
            Array.ForEach(stands, stand => (first ? (Action)stand.HideTank2 : stand.HideTank1)());
            // Both bio stands share the gauges: the one shown fills them.
            (stands[first ? 0 : 1] as TankTuningMUT)?.AdatTablaReload();
            (name.Object.Active, name2.Object.Active) = (first, !first);
            // The bio side leaves both labels hidden, as it has no readout in words.
            if (isMachine)
                (stats1.Object.Active, stats2.Object.Active) = (first, !first);
        }
        var vehicle1 = switcher.Button("Vehicle 1", () => Show(true)).Wide(150);
        var vehicle2 = switcher.Button("Vehicle 2", () => Show(false)).Wide(150);
        // The first vehicle stands in the window when the screen opens.
        var accent = Theme.AccentOf(side);
        var shownMarks = new ChoiceMarks(vehicle1, vehicle2);
        vehicle1.Clicked.Bind(() => shownMarks.Mark(vehicle1, accent));
        vehicle2.Clicked.Bind(() => shownMarks.Mark(vehicle2, accent));
        shownMarks.Mark(vehicle1, accent);

        var buttons = canvas
            .Panel("Buttons")
            .AsRow(2 * Theme.Gap, 2 * Theme.Gap, Align.Right)
            .At(Align.Bottom, 0, 32)
            .Sized(1184, 72)
            .KeptInside();
        if (isMachine)
        {
            // The casts to TankTuning in this branch hold because Stand creates that type for the
            // machine side and TankTuningMUT for the other.
            help.stands = [.. stands.Cast<TankTuning>()];
            Cover(scene);
            // Only a caption: the buttons below call nothing but the step method, so the price
            // shown here has to be kept in line with it by hand.
            card.Note("Each step costs 1 XP");
            var grid = card.Group("Steps").AsGrid(2, 202, 44);
            // Shown is evaluated at each click and not while the grid is built, so a step goes to
            // the stand that holds a vehicle at that moment.
            foreach (var (caption, gain, step) in MachineSteps)
                grid.Button($"{caption} {gain}", () => step((TankTuning)Shown()), "upgrade");

            // The growing label comes first and takes up the free breadth, which keeps the three
            // buttons at the right.
            help.feedbackText = buttons.Label("", Theme.ControlText).Growing().Named("Feedback");
            buttons.Button("Back", ((TankTuning)stands[0]).BackButton, "back").Escapes().Wide(140);
            buttons.Button("Skip", ((TankTuning)stands[0]).SkipButton, "skip").Wide(140);
            buttons.Button("Save", help.SaveBoth, "save").Primary().Wide(160);
        }
        else
        {
            var sliders = SpecGauges.AddTo(card);
            foreach (var stand in stands.Cast<TankTuningMUT>())
                stand.actualSliders = sliders;
            var types = window.Column("Types", Theme.Gap).At(Align.Left, TypesMargin, 0).Sized(TypesWidth, 0);
            // The turntable stands right of the type buttons: on a narrow window the frame narrows, and a picture
            // under the column would put the vehicle behind them.
            hangar.Stretched(TypesMargin + TypesWidth + Theme.Gap, 4, 4, 4);
            var first = (TankTuningMUT)stands[0];
            // The index picks a loader in LoadType, so TypeButtons and the list there must keep
            // the same order. Each turn of a foreach has its own i, so no copy is needed for the
            // handler.
            foreach (var (i, (shown, _)) in TankTuningMUT.TypeButtons.Index())
                types.Button(shown, () => LoadType(first, i)).Sized(TypesWidth, 40);
            buttons.Spacer();
            buttons.Button("Back", first.BackButton, "back").Escapes().Wide(140);
            buttons.Button("Save", () => first.tankSpec.SaveTuning(), "save").Wide(140);
            buttons.Button("To the front", first.SkipButton, "play").Primary().Wide(200);
            first.palyaAtvezetoSCR = scene.Add("HandOver").Add(new PalyaAtvezetoSCR());
        }

        // The same point as the models' spot, which is Showroom.Floor plus zero.
        foreach (var stand in stands)
            stand.centre = Showroom.Floor;
        // The two stand types each declare their own atvezSceneLoader, so the loader is set
        // through a type test and not through TuningStand.
        scene.Wire(() =>
        {
            foreach (var stand in stands)
                if (stand is TankTuning machine)
                    machine.atvezSceneLoader = frame.Loader;
                else if (stand is TankTuningMUT bio)
                    bio.atvezSceneLoader = frame.Loader;
        });
        if (!isMachine)
            scene.Add("Loading").Add(new LoadChosenLater { stands = [.. stands.Cast<TankTuningMUT>()] });
    }

    /// <summary>
    /// Creates a commander's stand on an object tagged for that commander. The specification
    /// component is added to the same object first, as the initializer runs before the outer Add,
    /// so the stand already holds its tankSpec when it is attached.
    /// </summary>
    private static TuningStand Stand(
        Scene scene,
        Side side,
        string tag,
        Dictionary<string, SceneObject> models,
        SceneObject empty
    )
    {
        var host = scene.Add("Stand" + tag);
        host.Tag = tag;
        TuningStand stand;
        if (side == Side.Machine)
            stand = host.Add(new TankTuning { tankSpec = host.Add(new TankSpecOnly()) });
        else
            stand = host.Add(new TankTuningMUT { tankSpec = host.Add(new TankSpecOnlyMUT()) });
        (stand.models, stand.emptyGO) = (models, empty);
        return stand;
    }

    /// <summary>The sheet over the turntable, pulled off a moment after the screen opens.</summary>
    private static void Cover(Scene scene)
    {
        var factory = scene.Add("FactoryDoor", Showroom.Floor + new Vector3(0, 0, 30));
        var cover = scene.Add("Cover", Showroom.Floor);
        // The two bands are 0.1 wider and 0.05 higher than the sheet, so that they stand out from
        // its surface instead of being lost in it. They lie 1.1 to either side of the middle.
        var sheet = Solids.Group(
            Solids.Box(Coat.Hex(0x39424E), 3.6f, 1.7f, 4.2f, 0.55f).At(0, 0.85f, 0),
            Solids.Box(Coat.Hex(0x46D9FF), 3.7f, 1.75f, 0.18f).At(0, 0.85f, -1.1f),
            Solids.Box(Coat.Hex(0x46D9FF), 3.7f, 1.75f, 0.18f).At(0, 0.85f, 1.1f)
        );
        cover.Add(new MeshView { Mesh = sheet.ToMesh() });
        // The cover's movement is left to TankTar, which is given the factory object 30 away along
        // z.
        cover.Add(new TankTar { gyarObject = factory });
    }

    private static void LoadType(TankTuningMUT stand, int button)
    {
        // Position is the button's index in TankTuningMUT.TypeButtons: 0 loads the buggy, 4 the
        // truck, 6 the wagon. Only 0 to 6 are valid, and a further type button without an entry
        // here would throw when clicked.
        Action[] loads =
        [
            stand.LoadBuggy,
            stand.LoadCar,
            stand.LoadBus,
            stand.LoadCrane,
            stand.LoadTruck,
            stand.LoadPickupFl,
            stand.LoadWagon,
        ];
        loads[button]();
    }

    /// <summary>The bio screen loads nothing by itself: its chosen vehicles come in once it has started.</summary>
    private sealed class LoadChosenLater : Component
    {
        public TankTuningMUT[] stands = [];

        /// <summary>
        /// Scheduled with a delay of zero instead of being run inside OnStart itself. Both stands
        /// load their models before the gauges are filled, and the fill comes from stand 0, so the
        /// shared sliders match the vehicle marked when the screen opens.
        /// </summary>
        protected override void OnStart() => After(0, () =>
            {
                Array.ForEach(stands, stand => stand.LoadModels());
                stands[0].AdatTablaReload();
            });
    }
}
