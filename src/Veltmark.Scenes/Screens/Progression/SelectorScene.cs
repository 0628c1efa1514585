/*
 * Builds the vehicle selector for either side, under four addresses that lead to one Build method.
 * A carrier object holds both the hangar camera and a trigger cube, so that what is filmed and
 * what the cube touches move together along the row of vehicles. The cube holds the gauges and the
 * weapon label, while the side's VehicleSelector holds the carrier, the buttons and the feedback
 * labels. The buttons are laid out before the selector exists, so most of their handlers are bound
 * at the end of Build.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Progression.Selection;
using Veltmark.Game.Progression.Specs;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>The vehicle selectors: the side's row in the hangar, the one in front on the sliders, two commander slots.</summary>
public static class SelectorScene
{
    /// <summary>
    /// Serves both as the card's width and as the room the hangar frame keeps clear at the right,
    /// so the two cannot drift apart.
    /// </summary>
    private const float CardWidth = 400;

    public static void Register(Catalog catalog)
    {
        catalog.AddScene(SceneAddresses.MachineVehicles, scene => Build(scene, Side.Machine));
        catalog.AddScene(SceneAddresses.BioVehicles, scene => Build(scene, Side.Bio));
        // The address with "2" at its end opens the same screen as the one without it.
        catalog.AddScene(SceneAddresses.MachineVehicles + "2", scene => Build(scene, Side.Machine));
        catalog.AddScene(SceneAddresses.BioVehicles + "2", scene => Build(scene, Side.Bio));
    }

    private static void Build(Scene scene, Side side)
    {
        var frame = ScreenFrame.Open(
            scene,
            side,
            "Choose your commanders",
            side == Side.Machine ? "Ferrocant motor pool" : "Verdantis scrapyard"
        );
        // The row must hold at least one vehicle, as the cube takes the first and the last of it
        // below; with a single vehicle both are the same object.
        var row = RowVehicle.Of(side).ToArray();
        var vehicles = row.Select((vehicle, i) => Showroom.Vehicle(scene, vehicle.Name, side, vehicle.Name, Spot(i)))
            .ToArray();
        foreach (var vehicle in vehicles)
        {
            vehicle.Tag = Tags.Unit;
            // This box is 3 wide and the cube's trigger 2 wide. With vehicles 5 apart, a trigger
            // centred on one reaches 1 to the side while the next box begins at 3.5, so it touches
            // a single vehicle at each stop.
            vehicle.Add(new BoxCollider { Size = new(3, 2, 4), Centre = Vector3.Up });
        }

        // The carrier starts at the spot of vehicle 0, which is also where the camera looks, so
        // the first vehicle is in the window when the screen opens.
        var carrier = scene.Add("CamHordo", Showroom.Floor + Spot(0));
        var camera = Showroom.Camera(scene, Spot(0));
        camera.Object.SetParent(carrier);
        var cube = carrier.AddChild("SelectCube").Add(new tankShopSelectCube());
        cube.Object.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new(2, 4, 2),
                Centre = Vector3.Up * 2,
            }
        );
        (cube.elsoTank, cube.utolsoTank) = (vehicles[0], vehicles[^1]);
        // Both sides' specification components are added whichever side is shown, as the cube has
        // a field for each.
        var specs = scene.Add("Specs");
        (cube.machineSpec, cube.bioSpec) = (specs.Add(new TankSpecOnly()), specs.Add(new TankSpecOnlyMUT()));

        var canvas = frame.Canvas;
        var window = Showroom.Frame(canvas, 760, CardWidth);
        Showroom.Window(window, camera).Stretched(4);
        var name = window.Label("", Theme.TitleText, Align.Centre).Strong().Shadowed().Along(Align.Top, 48, 12);
        var left = window.IconButton("left").Named("StepLeft").At(Align.Left, 16, 0);
        var right = window.IconButton("right").Named("StepRight").At(Align.Right, 16, 0);

        var card = canvas.Sheet("Specs", "Vehicle data").At(Align.Right, 48, -8).Wide(CardWidth);
        cube.sliders = SpecGauges.AddTo(card);
        var weapon = card.Row("Weapon");
        weapon.Note("Main weapon").Growing();
        cube.mainWeapName = weapon.Label("None", Theme.BodyText, Align.Right).Strong().Tinted(Theme.AccentOf(side));

        var choices = canvas
            .Panel("Choices")
            .AsRow(2 * Theme.Gap, 2 * Theme.Gap)
            .At(Align.Bottom, 0, 32)
            .Sized(1184, 72)
            .KeptInside();
        // No handler yet: this button, the next one and Deploy call methods of the shop, which is
        // created further down and bound to them there.
        var first = choices.Button("Commander 1", null, "commander").Wide(200);
        var second = choices.Button("Commander 2", null, "commander").Wide(200);
        var picked = choices.Column("Picked", gap: 2).Growing();
        var feedback1 = picked.Label("", Theme.ControlText).Named("FeedBack1");
        var feedback2 = picked.Label("", Theme.ControlText).Named("FeedBack2");
        choices.Button("Back", frame.Loader.LoadLevelToStart, "home").Escapes().Wide(140);
        var go = choices.Button("Deploy", null, "play").Primary().Wide(180);

        // The side decides two matching types: the selector here and the ChosenVehicles component
        // that saves its choice below. Change both together.
        VehicleSelector shop = side == Side.Machine ? new tankShop() : new TankShopMUT();
        shop.camHordo = carrier;
        shop.selectedSzoveg = name;
        shop.meroCubeScript = cube;
        (shop.bGomb, shop.jGomb) = (left.Object, right.Object);
        (shop.select1gomb, shop.select2gomb, shop.mehetGomb) = (first.Object, second.Object, go.Object);
        (shop.userFeedBack1, shop.userFeedBack2) = (feedback1, feedback2);
        (shop.userFeedBack1GO, shop.userFeedBack2GO) = (feedback1.Object, feedback2.Object);
        shop.tankMentesScript = scene
            .Add("TankMentes")
            .Add<ChosenVehicles>(side == Side.Machine ? new TankMentesScript() : new TankMUTmentesScript());
        shop.atvezSceneLoader = frame.Loader;
        shop.soundManagerSCR = scene.AddSound<SoundManagerSCR_tankValaszto>();
        scene.Add("TankShop").Add(shop);
        left.Clicked.Bind(shop.camLepBalra);
        right.Clicked.Bind(shop.camLepJobbra);
        first.Clicked.Bind(shop.SelectTankFor1);
        second.Clicked.Bind(shop.SelectTankFor2);
        // Deploy is bound here but hidden on the next line, together with both feedback labels, so
        // it cannot be clicked when the screen opens.
        go.Clicked.Bind(shop.SaveChoosedVehicle);
        (feedback1.Object.Active, feedback2.Object.Active, go.Object.Active) = (false, false, false);
    }

    /// <summary>The first vehicle stands at the +x end; the rest follow 5 apart.</summary>
    private static Vector3 Spot(int i) => Vector3.Right * (-VehicleSelector.Spacing * i);
}
