/*
 * Checks the bodies of units against the rules that drive them: where vehicles stand and fire
 * from, which pose a soldier takes, and what wreck a vehicle leaves. Vehicles are built from their
 * plans and measured in world space through CornersOf. Soldiers and wrecks come from ready scenes
 * and templates, so those tests also cover how the templates are put together.
 */
using Veltmark.Art.Models;
using Veltmark.Art.Models.Figures;
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;
using Veltmark.Scenes.Templates.Bodies;
using Veltmark.Scenes.Templates.Units;

namespace Veltmark.Tests.Art;

public sealed class VehicleModelTests
{
    [Theory]
    [InlineData(Side.Machine)]
    [InlineData(Side.Bio)]
    public void Every_vehicle_stands_on_the_ground_and_fires_from_its_barrel(Side side)
    {
        using var game = Sandbox.Open("debug/models/creatures");
        Assert.All(VehicleMeshes.PlansOf(side), plan =>
        {
            var parts = UnitBodies.AddModel(game.Scene.Add(plan.Kind), side, plan.Kind, Liveries.Neutral);

            // A vehicle with no kerekek is measured by its test instead, so something must touch
            // the ground at height 0 in either case.
            foreach (var footing in parts.kerekek.DefaultIfEmpty(parts.test))
                Assert.InRange(CornersOf(footing).Min(corner => corner.Y), -0.03f, 0.03f);
            // The barrel is checked only for kinds whose default gun is not None: orra must lie
            // within 0.2 of the nearest vertex of bigTorony.
            if (VehicleSpecs.Find(side, plan.Kind)!.Defaults.Gun != Guns.None)
                Assert.InRange(
                    CornersOf(parts.bigTorony).Min(corner => corner.DistanceTo(parts.orra.Position)),
                    0,
                    0.2f
                );
        });
    }

    [Theory]
    [InlineData("Energia", 1, SoldierPose.Run)]
    [InlineData("Loves", 1, SoldierPose.Fire)]
    [InlineData("Varians", 2, SoldierPose.Combat)]
    [InlineData("Megijedt", -1, SoldierPose.Crouch)]
    [InlineData("Fekszik", 1, SoldierPose.Lie)]
    public void A_soldier_shows_what_the_rules_ask_for(string parameter, float value, SoldierPose pose)
    {
        using var game = Sandbox.Open("debug/models/bio");
        var animator = game.Scene.Find(UnitKinds.Soldier)!.Require<BodyParts>().emberforma!.Require<Animator>();

        animator.SetFloat(parameter, value);
        // The animator gets a step to act on the new value before its current state is read.
        game.Step();

        // States are matched by name, so renaming a SoldierPose value or an animator state breaks
        // this.
        Assert.Equal(pose.ToString(), animator.Current!.Name);
    }

    [Fact]
    public void Every_vehicle_leaves_a_charred_wreck_of_its_own_shape()
    {
        using var game = Sandbox.Open("v4");
        var vehicles = UnitTypes.All.Where(type => type is { Form: UnitForm.Vehicle, Role: not UnitRole.Commander });
        Assert.All(vehicles, type =>
        {
            var unit = game.Scene.Template(type.Template).GetAllInChildren<Root3>().First();
            var wreck = Sandbox.Game.Get(unit.roncsJarmuGO!.Require<MeshView>().Mesh).Vertices.ToArray();

            Assert.All(wreck, vertex => Assert.True(vertex.Paint == Paint.Plain, $"{type.Template} keeps its livery"));
            Assert.InRange(wreck.Min(vertex => vertex.Position.Y), -0.3f, 0);
            // The largest X is doubled to stand for the full width, which takes the wreck to be
            // centred on its origin. A type 3 wide may leave a wreck from 1.8 to 4.8 wide.
            Assert.InRange(wreck.Max(vertex => vertex.Position.X) * 2, type.Size.X * 0.6f, type.Size.X * 1.6f);
        });
        var wrecks = vehicles.Select(type =>
            game.Scene.Template(type.Template).GetAllInChildren<Root3>().First().roncsJarmuGO!.Name
        );
        // Types may share a wreck, but more than 20 different names must remain among them.
        Assert.True(wrecks.Distinct().Count() > 20, "vehicles of different types leave the same wreck");
    }

    /// <summary>
    /// Yields the vertices of enabled meshes only, moved into the world, so hidden parts do not
    /// count towards a measurement.
    /// </summary>
    private static IEnumerable<Vector3> CornersOf(SceneObject part) =>
        from view in part.GetAllInChildren<MeshView>()
        where view.Enabled
        from vertex in Sandbox.Game.Get(view.Mesh).Vertices.ToArray()
        select view.Object.ToWorld(vertex.Position);
}
