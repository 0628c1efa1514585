/*
 * Checks that CraterManagerSCR keeps a ring of twenty craters, and that a destroyed vehicle adds
 * one. The first test calls CreateCrater directly and reads the slots; the second damages a tank
 * and looks for a crater in the same array.
 */
using Veltmark.Game.Graphics;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Graphics;

public sealed class CraterTests
{
    [Fact]
    public void The_newest_twenty_craters_stay_just_above_the_ground_and_one_point_gets_one()
    {
        using var game = Sandbox.Open("v4");
        var manager = game.Scene.Require<CraterManagerSCR>();

        manager.CreateCrater(new(5, 3, 5), hordoE: false);
        var first = manager.craterObjects[0]!;
        // The same point again must take no slot. The twenty points that follow then make 21
        // craters in all, so the last, at x = 10 + 20 = 30, takes slot 0 and the first crater is
        // removed.
        manager.CreateCrater(new(5, 3, 5), hordoE: false);
        foreach (var i in Enumerable.Range(1, 20))
            manager.CreateCrater(new(10 + i, 0, 0), hordoE: i == 20);
        game.Step();

        Assert.False(first.Exists());
        Assert.Equal(20, manager.craterObjects.Count(crater => crater.Exists()));
        Assert.All(manager.craterObjects, crater => Assert.Equal(0.015f, crater!.Position.Y));
        Assert.Equal(new(30, 0.015f, 0), manager.craterObjects[0]!.Position);
        Assert.Equal(0.2f, manager.craterObjects[0]!.LocalScale.X);
        Assert.Equal(1, manager.craterObjects[1]!.LocalScale.X);

        // A barrel's crater is drawn a fifth as wide as a vehicle's.
        var barrel = manager.craterObjects[0]!.Get<GroundMark>()!.Radius;
        var vehicle = manager.craterObjects[1]!.Get<GroundMark>()!.Radius;
        Assert.Equal(vehicle * 0.2f, barrel, 4);
    }

    [Fact]
    public void A_vehicle_that_blows_up_leaves_a_crater()
    {
        using var game = Sandbox.Open("v4");
        var tank = game.Scene.Spawn("MK4", new(10, 0, 10)).GetAllInChildren<Root3>().First();
        // The tank gets a step in the scene before it is hit.
        game.Step();

        tank.TakeDamage(999, "Bullet", null);
        game.Step();

        Assert.Contains(game.Scene.Require<CraterManagerSCR>().craterObjects, crater => crater.Exists());
    }
}
