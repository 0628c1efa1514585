/*
 * Checks, on the "v4" sandbox, when an MK1 tank has a clear shot and how its turret follows the
 * hull. xUnit builds a new instance for each test case, so each case has its own sandbox, closed
 * again by Dispose. The shooting tests give the soldier 1000 hit points and compare HP with maxHP
 * afterwards: a difference means that a shot got through.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Maps.Dressing;

namespace Veltmark.Tests.Game.Weapons;

public sealed class LineOfFireTests : IDisposable
{
    private static readonly Vector3 TankAt = new(0, 0, 45);
    private static readonly Vector3 SoldierAt = new(0, 0, 57);
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_twin_barrelled_tank_fires_from_where_it_stands_at_a_soldier_in_front_of_it()
    {
        var tank = game.Scene.Spawn(UnitKinds.MK1, TankAt);
        tank.Active = true;
        var soldier = game.Scene.Spawn(EnemyKinds.BioSoldier, SoldierAt, heading: 180);
        soldier.Active = true;
        var target = soldier.GetInChildren<Root3>()!;
        target.SetMaxHitPoints(1000);
        target.SetHitPoints(1000);

        game.Run(8);

        Assert.True(target.HP < target.maxHP, "the soldier was never hit");
        // The soldier starts 12 m ahead (57 - 45), so the tank must have fired before closing more
        // than about 7 m.
        Assert.True(
            tank.GetInChildren<Root3>()!.Object.Position.DistanceTo(SoldierAt) > 5,
            "the tank drove onto the soldier"
        );
    }

    /// <summary>
    /// Each piece stands with a solid mass on the line: a container's origin is at its middle, a building's at its
    /// foot, and the supply station's tower stands off its centre.
    /// </summary>
    [Theory]
    [InlineData(PropTemplates.Container, 0, 1.2f, 0)]
    [InlineData(TemplateNames.MoneyCentre, 0, 0, 0)]
    [InlineData(TemplateNames.MachineFactory, 0, 0, 0)]
    [InlineData(TemplateNames.BioFactory, 0, 0, 0)]
    [InlineData(TemplateNames.Radar, 0, 0, 0)]
    [InlineData(TemplateNames.RepairStation, 3, 0, 0)]
    [InlineData(TemplateNames.SupplyStation, 2.1f, 0, 2.1f)]
    [InlineData(TemplateNames.ArtillerySilo, 0, 0, 0)]
    public void Solid_scenery_across_the_line_of_fire_shields_the_enemy_behind_it(
        string solid,
        float x,
        float y,
        float z
    )
    {
        var tank = game.Scene.Spawn(UnitKinds.MK1, TankAt);
        tank.Active = true;
        // With its Agent off the tank can't drive round the piece to find a clear line.
        tank.GetInChildren<Agent>()!.Enabled = false;
        var soldier = game.Scene.Spawn(EnemyKinds.BioSoldier, TankAt + new Vector3(0, 0, 8), heading: 180);
        soldier.Active = true;
        var target = soldier.GetInChildren<Root3>()!;
        target.SetMaxHitPoints(1000);
        target.SetHitPoints(1000);
        // The piece goes 4 m ahead, halfway to the soldier at 8 m; the offsets move its solid part
        // onto the line.
        game.Scene.Spawn(solid, TankAt + new Vector3(x, y, 4 + z)).Active = true;
        var turret = tank.GetInChildren<TowerManager>()!;

        // The flag is gathered after each step, because a line that was clear for only a moment
        // would not show at the end.
        var cleared = false;
        for (var step = 0; step < 8 * Clock.StepsPerSecond; step++)
        {
            game.Step();
            cleared |= turret.tisztaCel;
        }

        Assert.False(cleared, $"the line of fire was clear through {solid}");
        Assert.Equal(target.maxHP, target.HP);
    }

    [Fact]
    public void A_turret_at_rest_on_its_hull_turns_again_when_the_hull_turns()
    {
        var tank = game.Scene.Spawn(UnitKinds.MK1, TankAt);
        tank.Active = true;
        tank.GetInChildren<Agent>()!.Enabled = false;
        var turret = tank.GetInChildren<TowerManager>()!;
        game.Run(3);
        Assert.Equal(0, Turning.Turn(turret.Object.Heading, turret.tankTest!.Heading), 1e-2);

        turret.tankTest.Heading += 90;
        game.Run(3);

        Assert.Equal(0, Turning.Turn(turret.Object.Heading, turret.tankTest.Heading), 1e-2);
        // Without this check the test would also pass if the hull had swung back to its old
        // heading and the turret had never had to turn.
        Assert.Equal(0, Turning.Turn(turret.tankTest.Heading, tank.Heading + 90), 1e-2);
    }
}
