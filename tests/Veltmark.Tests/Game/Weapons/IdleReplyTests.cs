using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Weapons;

/// <summary>Units without orders answer an enemy that drives up and fires at them.</summary>
public sealed class IdleReplyTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Idle_tanks_shoot_back_at_an_enemy_that_drives_up_and_fires(int tanks)
    {
        // Side by side across the enemy's way in, so that neither stands in the other's line of fire.
        Root3[] own = [.. Enumerable.Range(0, tanks).Select(i => game.Field(UnitKinds.MK2, east: 4 * i))];

        DriveAnEnemyAt(own[0]);

        Assert.All(own, tank => Assert.True(Spent(tank) > 0));
    }

    [Fact]
    public void A_tank_behind_a_friend_drives_out_of_its_line_and_shoots_back()
    {
        // The friend in front sends it at the enemy, and it stops dead in range with the friend across its line.
        var rear = game.Field(UnitKinds.MK2);
        game.Scene.Spawn(UnitKinds.MK2, rear.Position + new Vector3(0, 0, 5));
        var stoodAt = rear.Position;

        DriveAnEnemyAt(rear);

        Assert.True(Spent(rear) > 0, "it never fired");
        Assert.True(rear.Position.DistanceTo(stoodAt) > 2, "it never left the line");
    }

    [Fact]
    public void The_commander_that_nobody_drives_shoots_back_as_well()
    {
        var second = game.Scene.FindTagged(Tags.SecondCommander)!.Require<Root3>();

        DriveAnEnemyAt(second);

        Assert.True(Spent(second) > 0);
    }

    /// <summary>An enemy light tank from 40 m off, ordered against the unit; returns once it is destroyed.</summary>
    private void DriveAnEnemyAt(Root3 unit)
    {
        game.Run(2);
        var enemy = game.Scene.Spawn(EnemyKinds.MK1, unit.Position + new Vector3(2, 0, 40)).GetInChildren<Root3>()!;
        game.Step();
        Assert.True(Order.Attack(enemy, unit).Give(game.Scene));

        game.RunUntil(() => !enemy.Exists() || enemy.HP <= 0, 60);

        Assert.True(!enemy.Exists() || enemy.HP <= 0, $"the enemy still has {enemy.HP} HP");
    }

    private static int Spent(Root3 unit) => unit.Get<ammoStock>()!.mainGunMaxAmmo - unit.Get<ammoStock>()!.mainGunAmmo;
}
