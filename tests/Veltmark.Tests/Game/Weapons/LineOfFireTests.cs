using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Weapons;

public sealed class LineOfFireTests : IDisposable
{
    private static readonly Vector3 TankAt = new(0, 0, 45);
    private static readonly Vector3 SoldierAt = new(0, 0, 57);
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tank_fires_from_where_it_stands_at_a_soldier_below_its_level_barrel()
    {
        var tank = game.Scene.Spawn(UnitKinds.MK1, TankAt);
        tank.Active = true;
        var soldier = game.Scene.Spawn(EnemyKinds.BioSoldier, SoldierAt, heading: 180);
        soldier.Active = true;
        var target = soldier.GetInChildren<Root3>()!;
        (target.maxHP, target.HP) = (1000, 1000);

        game.Run(8);

        Assert.True(target.HP < target.maxHP, "the soldier was never hit");
        Assert.True(
            tank.GetInChildren<Root3>()!.Object.Position.DistanceTo(SoldierAt) > 5,
            "the tank drove onto the soldier"
        );
    }
}
