using Veltmark.Art.Models;
using Veltmark.Art.Models.Figures;
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Units.Bodies;
using Veltmark.Scenes.Templates.Bodies;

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

            foreach (var footing in parts.kerekek.DefaultIfEmpty(parts.test))
                Assert.InRange(CornersOf(footing).Min(corner => corner.Y), -0.03f, 0.03f);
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
        game.Step();

        Assert.Equal(pose.ToString(), animator.Current!.Name);
    }

    private static IEnumerable<Vector3> CornersOf(SceneObject part) =>
        from view in part.GetAllInChildren<MeshView>()
        where view.Enabled
        from vertex in Sandbox.Game.Get(view.Mesh).Vertices.ToArray()
        select view.Object.ToWorld(vertex.Position);
}
