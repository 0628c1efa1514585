/*
 * Checks how units get their bodies: the kind taken from a save, the colliders, wheels and paint
 * that go with it, and the set-up parts that must be gone afterwards. Most checks read the
 * finished unit through BodyParts, on the proving grounds "v4" for the machine side and "v5" for
 * the bio side. Field spawns further units there and steps once so that they have started. The
 * remaining tests cover what a ray from above hits and which units a click selects.
 */
using Veltmark.Art.Models;
using Veltmark.Dev;
using Veltmark.Dev.Scripts;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Plans;
using Veltmark.Scenes;
using Veltmark.Scenes.Maps;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Tests.Game.Units;

public sealed class BodyAssemblyTests
{
    [Fact]
    public void Commanders_become_the_chosen_vehicles_and_then_shed_their_set_up()
    {
        using var game = Sandbox.Open("v4");
        // Two different kinds are saved, so the checks below also show that each commander got its
        // own: no wheels on the MK1, four on the MX4.
        game.World.Data.Write(
            TankMentesScript.FileName,
            new SaveTankData { tank1 = UnitKinds.MK1, tank2 = UnitKinds.MX4 }
        );
        // Enters the scene again, because the one opened above was set up before the choice was
        // written.
        new Script(game, TextWriter.Null).Play("scene v4", null);
        game.Run(3);

        var tank = game.Commander.Object.Require<BodyParts>();
        Assert.Equal(UnitKinds.MK1, game.Commander.milyenJarmu);
        Assert.Equal(3.23f, tank.Get<BoxCollider>()!.Size.Z, 0.001f);
        Assert.True(tank.orraHeavy.IsActive);
        Assert.Empty(tank.kerekek);
        Assert.Equal(4, game.Scene.FindTagged(Tags.SecondCommander)!.Require<BodyParts>().kerekek.Length);
        // The loader and the mesh table serve only the assembly, so neither may remain once the
        // bodies stand.
        Assert.Null(tank.Get<SpecLoader>());
        Assert.Null(game.Scene.Find<MeshTable>());
    }

    [Theory]
    [InlineData(Side.Machine, UnitKinds.MK5)]
    [InlineData(Side.Bio, UnitKinds.Wagon)]
    public void A_restored_commander_is_built_once_as_its_saved_kind_and_fits_its_colliders(Side side, string saved)
    {
        // An address of its own keeps the altered ground apart from the ordinary one in the same
        // catalog.
        var address = ProvingGround.AddressOf(side) + "-restored";
        var catalog = GameCatalog.Create();
        catalog.AddScene(address, scene => Restored(scene, side, saved));
        using var game = new Sandbox(new() { Catalog = catalog });
        game.World.Enter(address);
        game.Step();

        var assembly = game.Commander.Object.Require<BodyAssembly>();
        // Calls the loading once more by hand; the kind and the colliders must come out as if it
        // had run once.
        assembly.Kir1delayLoad();

        var box = BodyPlans.Find(side, saved)!.HitBox!.Value;
        var part = game.Commander.Object.Find(PartNames.PartCollider)!.Require<BoxCollider>();
        Assert.Equal((saved, box.Size), (game.Commander.milyenJarmu, game.Commander.Get<BoxCollider>()!.Size));
        var upper = BodyPlans.UpperBody(box);
        // Neither distance can be negative, so a small sum means that centre and size both match.
        Assert.True(Vector3.Distance(upper.Centre, part.Centre) + Vector3.Distance(upper.Size, part.Size) < 1e-4f);
    }

    [Fact]
    public void A_tap_from_above_finds_the_commander_itself_not_the_ram_that_it_drives_into_things_with()
    {
        using var game = Sandbox.Open("v4");
        game.Run(1);
        var commander = game.Commander.Object;

        // Starts 50 above the commander with a reach of 100, so it passes right through his
        // position. A miss gives a null tag, which fails the check below.
        var hit = game.World.Physics.Raycast(new Ray(commander.Position + Vector3.Up * 50, Vector3.Down), 100);

        Assert.Contains(hit?.Tag, (string[])[Tags.FirstCommander, Tags.FirstCommanderPart]);
    }

    /// <summary>A proving ground where the restore has preset the first commander's kind before it is created.</summary>
    private static void Restored(Scene scene, Side side, string saved)
    {
        MapCatalog.Build(scene, ProvingGround.AddressOf(side));
        // The lookup needs the objects of the map, so it is wired after Build has added them.
        scene.Wire(() =>
        {
            var assembly = scene.Require<MoveManager>().kir1GO.Require<BodyAssembly>();
            assembly.KeepSavedKind(true, saved);
        });
    }

    [Theory]
    [InlineData(UnitKinds.MK1, true)]
    [InlineData(TemplateNames.TutorialTank, false)]
    public void A_click_selects_a_unit_unless_a_mission_owns_it(string template, bool isSelected)
    {
        using var game = Sandbox.Open("v4");
        var unit = game.Field(template);

        // A unit without the click component is left alone, which counts as not selectable.
        unit.Get<SelectOnClick>()?.OnClicked();

        Assert.Equal(isSelected, game.Scene.Require<MoveManager>().selectedFriends.Contains(unit.Object));
    }

    [Fact]
    public void An_enemy_scout_has_a_hostile_hull_and_the_common_radar()
    {
        using var game = Sandbox.Open("v5");

        var scout = game.Field(EnemyKinds.MX5).Object.Require<BodyParts>();

        // Hull and turret carry separate materials: only the hull shows the side, while the turret
        // keeps the neutral paint.
        Assert.Equal(Liveries.MachineEnemy, scout.test.Require<MeshView>().Material.Address);
        Assert.Equal(Liveries.Neutral, scout.torony.Require<MeshView>().Material.Address);
    }

    [Fact]
    public void A_mesh_collector_shows_the_first_vehicles_hull_in_friendly_paint()
    {
        using var game = Sandbox.Open("v4");
        // The scout stands six metres further east, so the two vehicles do not start in the same
        // place.
        var (heavy, scout) = (game.Field(EnemyKinds.MK3).Object, game.Field(EnemyKinds.MX5, 6).Object);
        var stand = game.Scene.Add("Stand");
        stand.Add<MeshView>();

        var collector = stand.Add(
            new meshMigrate { vehicles = [heavy, scout], heavyMaterialFriend = Liveries.Machine }
        );
        game.Step();

        var hull = heavy.Require<BodyParts>().test.Require<MeshView>().Mesh;
        // Both vehicles are collected, but the stand shows the mesh of the first in the array, in
        // the friendly material given above and not the vehicle's own.
        Assert.Equal(
            (2, hull, Liveries.Machine),
            (collector.Collected.Length, stand.Require<MeshView>().Mesh, stand.Require<MeshView>().Material.Address)
        );
        Assert.Equal(0.45f, stand.LocalScale.X);
    }
}
