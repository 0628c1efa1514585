/*
 * Checks how a unit's FriendAlert notices an enemy among the units it has detected and sends idle
 * friends after it. The tests fill the lookout's detected list by hand, because the order and
 * content of that list decide the outcome, and then advance the game one step at a time.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Movement;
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
        var (lookout, before, after, enemy) = LookoutAmongFriends();
        lookout.detected.Clear();
        // The enemy stands between the two friends, so one comes before it in the list and one
        // after it. The first step orders only the later one; the earlier one has to wait for the
        // second step.
        lookout.detected.AddRange([before, enemy, after]);
        game.Step();
        Assert.Equal(Order.Attack(after, enemy), OrderDesk.LastOrder(after));
        Assert.NotEqual(Order.Attack(before, enemy), OrderDesk.LastOrder(before));

        game.Step();
        Assert.Equal(Order.Attack(before, enemy), OrderDesk.LastOrder(before));
    }

    /// <summary>How an enemy turns up in the sight of a unit that has seen only friends since its last look.</summary>
    public enum Arrival
    {
        Added,
        /// <summary>
        /// Overwrites an entry, so the list changes but its length does not.
        /// </summary>
        Pinned,
        /// <summary>
        /// Leaves the list as it is and changes only the tag of a unit already in it.
        /// </summary>
        Retagged,
    }

    [Theory]
    [InlineData(Arrival.Added)]
    [InlineData(Arrival.Pinned)]
    [InlineData(Arrival.Retagged)]
    public void A_unit_that_saw_only_friends_notices_an_enemy_however_it_comes_into_its_sight(Arrival arrival)
    {
        var (lookout, friend, other, enemy) = LookoutAmongFriends();
        lookout.detected.Clear();
        lookout.detected.AddRange([friend, other]);
        game.Step();
        var alert = lookout.Get<FriendAlert>()!;
        // Nothing may be spotted yet, or the final check could pass on an old find.
        Assert.False(alert.spottedUnitRoot.Exists());

        // When retagged, the former friend is the one to be noticed, as the spawned enemy never
        // enters the list.
        var expected = arrival == Arrival.Retagged ? other : enemy;
        switch (arrival)
        {
            case Arrival.Added:
                lookout.detected.Add(enemy);
                break;
            case Arrival.Pinned:
                lookout.detected[0] = enemy;
                break;
            case Arrival.Retagged:
                other.Object.Tag = Tags.Enemy;
                break;
        }

        game.Step();
        Assert.Same(expected, alert.spottedUnitRoot);
    }

    /// <summary>
    /// A unit with a friend either side, and an enemy out of everyone's sight: only the lookout is told that it sees
    /// it, and its own gun stays quiet.
    /// </summary>
    private (Root3 Lookout, Root3 East, Root3 West, Root3 Enemy) LookoutAmongFriends()
    {
        var lookout = game.Field(UnitKinds.MK1);
        var (east, west) = (game.Field(UnitKinds.MK1, east: 6), game.Field(UnitKinds.MK1, east: -6));
        var enemy = game.Scene.Spawn(EnemyKinds.MK1, lookout.Position + new Vector3(0, 0, 150)).GetInChildren<Root3>()!;
        lookout.Get<RangedAttack>()!.Enabled = false;
        game.Run(1);
        return (lookout, east, west, enemy);
    }
}
