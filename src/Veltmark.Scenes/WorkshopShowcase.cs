/*
 * Builds the debug scene in two steps. Build runs the proving ground's own builder on the scene,
 * then adds the Workshop object and the panel at once; the stations come later, when the Fixtures
 * component starts and can measure from the first commander. Lookups of the move manager and the
 * minimap's click handler wait in callbacks given to scene.Wire. The panel's crane, truck and menu
 * components sit on the sheet's object and are driven by its buttons, while Fixtures spawns the
 * crane, truck and trailer.
 */
using Veltmark.Art.Models.Kit;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Content;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Map;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Motion;
using Veltmark.Game.Units.Health;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Widgets;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Scenes;

/// <summary>
/// A debug scene for the pieces that no map or template places, each on a labelled fixture of the bio proving
/// ground: a field hospital and a repair aura by hurt buggies, a chain of field boxes, a boss with hit points of its
/// own that probes its way, a civilian disarmed from a soldier, a steering pivot that follows the commander, a hull
/// that leans with the ground, a loader that fills in a missing mesh and a collector of vehicle meshes. A panel holds
/// the construction menu, the scene's own crane and truck buttons and the glow switch; while the minimap is open, a
/// held button steers the command view from it.
/// </summary>
public static class WorkshopShowcase
{
    public const string Address = "debug/workshop";

    private const string Ground = SceneAddresses.BioProvingGround;
    private const int PanelOrder = 40;

    public static void Build(Scene scene)
    {
        // SceneAt hands back the ground's builder, which fills this same scene, so the ground and
        // the workshop share one set of objects. AddPanel later requires a MoveManager that
        // nothing in this class adds.
        scene.World.Catalog.SceneAt(Ground)(scene);
        scene.Add("Workshop").Add<Fixtures>();
        AddPanel(scene);
        scene.Wire(() =>
        {
            // A ground without the click handler simply gets no held-button steering. Otherwise
            // the new component joins the handler's object and uses the same camera and feedback,
            // so both act on one minimap.
            if (scene.Optional<MiniMapCamMoverSCR2>() is { } clicks)
                clicks.Object.Add(
                    new MiniMapCamMoverSCR
                    {
                        miniMapCam = clicks.miniMapCam,
                        eventFeedBackSCR = clicks.eventFeedBackSCR,
                    }
                );
        });
    }

    private static void AddPanel(Scene scene)
    {
        // TruckBTNscript copies this hitch's public fields and writable properties onto the
        // trailer it couples, so the figures set here are those a coupled trailer gets. Only its
        // truck is set afresh after the copy.
        var hitch = scene.Add("ReferenceHitch");
        hitch.Add(new TowHitch { hitchBehind = 3, length = 4 });
        // Switches the hitch's object off two seconds after creation. With craneOBJ left null,
        // nothing else is hidden along with it.
        hitch.Add<TruckEtalonSCRIPT>();
        var grading = scene.Add("Grading").Add(new PostVolume { Effect = PostEffect.ColourGrading, Enabled = false });
        var bloom = scene.Add("Glow").Add(new PostVolume { Effect = PostEffect.Bloom });

        var canvas = scene.Canvas("WorkshopPanel", Side.Bio, PanelOrder);
        var sheet = canvas.Sheet("Workshop", "Workshop").At(Align.Left, Theme.Gap, 40).Wide(300);

        var menu = sheet.Object.Add<ConstructionSCR>();
        var buildings = sheet.Group("Buildings").AsGrid(2, 138, 36);
        // These buttons get no click action here. The menu receives their objects instead, so each
        // must land in the field that matches its caption.
        SceneObject Building(string caption) => buildings.Button(caption).Object;
        (menu.towerPiBtnGO, menu.towerBuBtnGO, menu.buildingBoosterBtnGO, menu.buildingPowerPlantBtnGO) = (
            Building("Tower"),
            Building("Bunker"),
            Building("Booster"),
            Building("Power plant")
        );
        (menu.buildingMoneyMakerBtnGO, menu.buildingFarDeployBtnGO) = (Building("Money maker"), Building("Far deploy"));
        menu.buildingConstructionCenterBtnGO = Building("Centre");
        sheet
            .Row("Centre")
            .With(row =>
            {
                // Both buttons call the menu's methods directly, so its response to a centre
                // coming or going can be tried without one being built or lost.
                row.Button("Centre up", menu.ConstructionBuildingDeployed).Growing();
                row.Button("Centre down", menu.ConstructionBuildingDestroyed).Growing();
            });

        var crane = sheet.Object.Add<CraneBTNscript>();
        var truck = sheet.Object.Add(new TruckBTNscript { etalonTruckDarab = hitch });
        sheet
            .Row("Towing")
            .With(row =>
            {
                row.Button("Crane", crane.CraneBTNclicked, "repair").Growing();
                row.Button("Truck", truck.TruckBTNclicked, "truck").Growing();
            });
        // The button needs the truck component's DropTrail and the component needs the button's
        // object, so the component is made first and the button assigned to it afterwards.
        truck.dropTruckBTN = sheet.Button("Drop the trailer", truck.DropTrail).Object;
        // Nothing is coupled at the start. Truckkodj shows the button when it couples a trailer,
        // and DropTrail hides it again.
        truck.dropTruckBTN.Active = false;

        // The handler is given both volumes, but the panel offers a switch for bloom alone;
        // grading starts disabled.
        var glow = sheet.Object.Add(new PostProcessHandler { volume = grading, bloom = bloom });
        sheet.Toggle("Glow", isOn: true, onChange: glow.EnableBloom);
        // Require is used here, unlike the optional minimap lookup above, because both buttons
        // give their orders through the move manager.
        scene.Wire(() => (crane.movMan, truck.movMan) = (scene.Require<MoveManager>(), scene.Require<MoveManager>()));
    }

    /// <summary>Builds the fixtures once the proving ground stands, ahead of the first commander.</summary>
    private sealed class Fixtures : Component
    {
        private const float HurtBy = 30;

        protected override void OnStart()
        {
            // Everything is placed relative to this point. With the commander at (100, 0, 50) the
            // field hospital stands at (90, 0, 66); without a commander the Workshop object's own
            // position serves instead.
            var origin = Scene.FindTagged(Tags.FirstCommander)?.Position ?? Position;
            // The labelled fixtures form a grid with columns 12 apart, at x -10, 2, 14 and 26, in
            // rows at z 16 and 30. The boss stands outside it, at (42, 34), so a new fixture
            // should keep clear of both.
            Station<MedicScript>("Field hospital", origin + new Vector3(-10, 0, 16));
            Station<SupplyRepairSCR>("Repair aura", origin + new Vector3(2, 0, 16));
            BoxChain(origin + new Vector3(14, 0, 16));
            Boss(origin + new Vector3(42, 0, 34));
            Civilian(origin + new Vector3(26, 0, 16));
            Pivot(origin + new Vector3(-10, 0, 30));
            Leaner(origin + new Vector3(2, 0, 30));
            Filled(origin + new Vector3(14, 0, 30));
            Collector(origin + new Vector3(26, 0, 30));
            // These three give the panel's towing buttons something to act on. The truck button
            // accepts only a unit of the Trailer kind that is not yet coupled.
            Scene.Spawn(TemplateNames.Player(UnitKinds.Crane, Side.Bio), origin + new Vector3(-18, 0, 6));
            Scene.Spawn(TemplateNames.Player(UnitKinds.Truck, Side.Bio), origin + new Vector3(38, 0, 8));
            Scene.Spawn(TemplateNames.Player(UnitKinds.Trailer, Side.Bio), origin + new Vector3(42, 0, 18));
        }

        /// <summary>
        /// Puts the component under test on a labelled fixture, with two hurt buggies 3 along z
        /// from it and 2 to either side.
        /// </summary>
        private void Station<T>(string name, Vector3 at)
            where T : Component, new()
        {
            Labelled(name, at).Add<T>();
            foreach (var east in (float[])[-2, 2])
                Hurt(Scene.Spawn(TemplateNames.Player(UnitKinds.BuggyPistol, Side.Bio), at + new Vector3(east, 0, 3)));
        }

        private void Hurt(SceneObject group)
        {
            var unit = group.GetInChildren<Root3>()!;
            // maxHP is read when the callback runs, a second after spawning. A unit with 100 drops
            // to 70; one with 31 or less is left at 1, never at zero or below.
            After(1, () => unit.SetHitPoints(MathF.Max(1, unit.maxHP - HurtBy)));
        }

        private void BoxChain(Vector3 at)
        {
            // The boxes stand 4 apart along x and are assigned in that order, so the first link of
            // the chain is at x -4 and the last at x 4.
            var chain = Labelled("Box chain", at).Add<AmmoBox2Starter>();
            SceneObject Box(int east) => Scene.Spawn("AmmoBox2", at + new Vector3(east, 0, 3));
            (chain.box1aLancban, chain.box2aLancban, chain.box3aLancban) = (Box(-4), Box(0), Box(4));
        }

        private void Boss(Vector3 at)
        {
            // Spawn returns the template's root, and the unit may sit on a child of it. The extra
            // components go on the object that holds Root3.
            var boss = Scene.Spawn(EnemyKinds.MK8, at).GetInChildren<Root3>()!;
            boss.Object.Add(new RootHPigazitoBOSSokhoz { newHP = 500 });
            // The three points are children of the boss, so they move and turn with it: one in the
            // middle at z 2, and one 1.5 to each side at z 1.
            var probe = boss.Object.AddChild("Probe", new(0, 0.6f, 2));
            boss.Object.Add(
                new ObstAvoidSCR
                {
                    probePoint = probe,
                    leftR = boss.Object.AddChild("Left", new(-1.5f, 0.6f, 1)),
                    rightR = boss.Object.AddChild("Right", new(1.5f, 0.6f, 1)),
                }
            );
            // The caption is plain text and does not follow newHP; change the two together.
            Caption(boss.Object, "Boss: 500 hit points");
        }

        private void Civilian(Vector3 at)
        {
            var soldier = Scene.Spawn(TemplateNames.Player(UnitKinds.Soldier, Side.Bio), at).GetInChildren<Root3>()!;
            soldier.Object.Add(new Ammo0zoSCR { root3 = soldier });
            Caption(soldier.Object, "Civilian");
        }

        private void Pivot(Vector3 at)
        {
            var pivot = Labelled("Steering pivot", at);
            pivot.Add(new ElsoKerekMozgJ { cel = Scene.FindTagged(Tags.FirstCommander)! });
            // The wheel is an object of its own, not a child of the pivot, and is tied to it only
            // through foTarcsa.
            var wheel = Scene.Add("Wheel", at + Vector3.Up * 0.6f);
            wheel.Add(
                new MeshView { Mesh = Solids.Box(Palette.Metal, 0.4f, 1.2f, 1.2f, bevel: 0.2f).Shaded().ToMesh() }
            );
            wheel.Add(new ElsoKerekForg { foTarcsa = pivot });
        }

        private void Leaner(Vector3 at)
        {
            var hull = Labelled("Leaning hull", at);
            // The visible hull is a child, and it alone is listed in parts. The fixture's own
            // object, which carries the caption, is not.
            var body = hull.AddChild("Hull", Vector3.Up * 0.5f);
            body.Add(new MeshView { Mesh = Solids.Box(Palette.Hull, 2, 0.8f, 3, bevel: 0.2f).Shaded().ToMesh() });
            hull.Add(
                new JarmuDolesScript
                {
                    raycastPoint = hull.AddChild("RayStart", Vector3.Up * 2),
                    parts = [body],
                    fizikaiBody = hull.AddChild("Body"),
                }
            );
        }

        private void Filled(Vector3 at)
        {
            var crate = Labelled("Loaded by address", at);
            // The view is added without a mesh, so whatever appears here comes from the address
            // given to the loader.
            crate.Add<MeshView>();
            crate.Add(new AssetLoaderByAddress { meshAddress = "props/supply-box" });
        }

        private void Collector(Vector3 at)
        {
            var collector = Labelled("Collected meshes", at);
            // meshMigrate requires a MeshView on its own object when it starts, so the view has to
            // be there.
            collector.Add<MeshView>();
            // Fewer than three tagged units give a shorter array. With none, meshMigrate collects
            // nothing and leaves its view untouched.
            var vehicles = Scene.FindAllTagged(Tags.Unit).Take(3).ToArray();
            collector.Add(new meshMigrate { vehicles = vehicles });
        }

        private SceneObject Labelled(string name, Vector3 at)
        {
            var fixture = Scene.Add(name, at);
            Caption(fixture, name);
            return fixture;
        }

        /// <summary>
        /// The caption is a child 3 above its owner, so it follows units that move as well as
        /// fixtures that stand still.
        /// </summary>
        private static void Caption(SceneObject owner, string text) =>
            owner
                .AddChild("Caption", Vector3.Up * 3)
                .Overhead("Canvas", 0, 200, 24)
                .Label(text, align: Align.Centre)
                .Shadowed();
    }
}
