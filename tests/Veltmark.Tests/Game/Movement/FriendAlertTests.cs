using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Movement;

public sealed class FriendAlertTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_unit_sends_the_idle_friends_it_sees_after_an_enemy_at_once_and_those_before_it_a_step_later()
    {
        var lookout = game.Field(UnitKinds.MK1);
        var (before, after) = (game.Field(UnitKinds.MK1, east: 6), game.Field(UnitKinds.MK1, east: -6));
        // Out of everyone's sight: only the lookout is told that it sees it, and its own gun stays quiet.
        var enemy = game.Scene.Spawn(EnemyKinds.MK1, lookout.Position + new Vector3(0, 0, 150)).GetInChildren<Root3>()!;
        lookout.Get<RangedAttack>()!.Enabled = false;
        game.Run(1);

        lookout.detected.Clear();
        lookout.detected.AddRange([before, enemy, after]);
        game.Step();
        Assert.Equal(Order.Attack(after, enemy), OrderDesk.LastOrder(after));
        Assert.NotEqual(Order.Attack(before, enemy), OrderDesk.LastOrder(before));

        game.Step();
        Assert.Equal(Order.Attack(before, enemy), OrderDesk.LastOrder(before));
    }
}
