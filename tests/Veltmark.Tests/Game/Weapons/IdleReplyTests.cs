using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Weapons;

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
        game.Run(2);
        var enemy = game.Scene.Spawn(EnemyKinds.MK1, own[0].Position + new Vector3(2, 0, 40)).GetInChildren<Root3>()!;
        game.Step();
        Assert.True(Order.Attack(enemy, own[0]).Give(game.Scene));

        game.RunUntil(() => !enemy.Exists() || enemy.HP <= 0, 60);

        Assert.True(enemy.HP <= 0 || !enemy.Exists(), $"the enemy still has {enemy.HP} HP");
        // Every tank took part: each spent rounds.
        Assert.All(own, tank =>
            Assert.True(tank.Get<ammoStock>()!.mainGunAmmo < tank.Get<ammoStock>()!.mainGunMaxAmmo)
        );
    }
}
