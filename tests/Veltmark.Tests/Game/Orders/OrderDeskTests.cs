/*
 * Checks that orders reach their units, are remembered as each unit's last order and name units by
 * save id. Orders come from the player's command, from the enemy toolkit or directly through Give,
 * and the tests read them back with OrderDesk.LastOrder and resolve ids through the scene's
 * Roster. The last test checks that these records do not keep destroyed units in memory.
 */
using System.Runtime.CompilerServices;
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Enemy;
using Veltmark.Game.Orders;
using Veltmark.Game.Save;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Orders;

public sealed class OrderDeskTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    private MoveManager Command => game.Scene.Require<MoveManager>();

    private EnemyCommanderSCR Toolkit => game.Scene.Require<EnemyCommanderSCR>();

    [Fact]
    public void A_tap_and_the_enemy_toolkit_leave_the_order_they_gave_naming_each_unit_by_its_own_save_id()
    {
        var (tank, enemy) = (game.Field(UnitKinds.MK1), game.Field(EnemyKinds.MK1, 30));
        // The tap below orders whatever is selected, so the tank must be selected first.
        Command.SelectX(tank.Object);

        Command.Tamadas(enemy.Object.Require<Collider>());
        Toolkit.AttackThisTank(enemy.Object, tank.Object);

        var roster = Roster.Of(game.Scene);
        // With equal ids, an order could name the wrong unit and the checks below would not tell.
        Assert.NotEqual(tank.egyediSorszamMenteshez, enemy.egyediSorszamMenteshez);
        Assert.Equal(
            (tank, enemy),
            (roster.Find(tank.egyediSorszamMenteshez), roster.Find(enemy.egyediSorszamMenteshez))
        );
        // The whole order is compared, including its point. No step has run since the tap, so the
        // enemy's position is still the one the order was given with.
        Assert.Equal(
            new Order(OrderKind.Attack, tank.egyediSorszamMenteshez, enemy.egyediSorszamMenteshez, enemy.Position),
            OrderDesk.LastOrder(tank)
        );
        Assert.Equal(
            (OrderKind.Attack, tank.egyediSorszamMenteshez),
            (OrderDesk.LastOrder(enemy)!.Value.Kind, OrderDesk.LastOrder(enemy)!.Value.Target)
        );
        Assert.Equal(
            (Root3.STATE.Attacking, tank),
            (enemy.currentState, enemy.Object.Require<EnemyRangedAttack>().preTarget)
        );
    }

    [Fact]
    public void A_follow_still_names_its_leader_once_a_save_has_numbered_the_units_afresh()
    {
        var (leader, follower) = (game.Field(UnitKinds.MK2), game.Field(UnitKinds.MK1, 5));
        Assert.True(Order.Follow(follower, leader).Give(game.Scene));

        // Gathering the record gives the units new ids. The leader's id is therefore read only
        // afterwards, and the stored order must have changed along with it.
        BattleRecord.Gather(game.Scene);

        var order = OrderDesk.LastOrder(follower);
        Assert.Equal((OrderKind.Follow, leader.egyediSorszamMenteshez), (order?.Kind, order?.Target));
        Assert.Same(leader, Roster.Of(game.Scene).Find(order!.Value.Target));
        Assert.Equal(
            (Root3.STATE.Following, leader.Object),
            (follower.currentState, follower.kirXmovement.kirFollowing)
        );
    }

    [Fact]
    public void An_order_that_no_unit_takes_is_refused_and_changes_nothing()
    {
        var (tank, enemy) = (game.Field(UnitKinds.MK1), game.Field(EnemyKinds.MK1, 30));

        // Three kinds of refusal: an id that belongs to no unit, a hack given to a tank that is no
        // hacker, and a follow given to an enemy.
        var gone = new Order(OrderKind.Move, 9999, Point: new(5, 0, 5)).Give(game.Scene);
        var noHacker = Order.Hack(tank, enemy).Give(game.Scene);
        var enemyFollows = Order.Follow(enemy, tank).Give(game.Scene);

        Assert.Equal((false, false, false), (gone, noHacker, enemyFollows));
        Assert.Equal((Root3.STATE.Idle, Root3.STATE.Idle), (tank.currentState, enemy.currentState));
        Assert.Null(OrderDesk.LastOrder(tank));
    }

    [Fact]
    public void The_units_that_fell_in_a_long_battle_are_not_kept_in_memory_by_the_orders_they_were_given()
    {
        var tank = game.Field(UnitKinds.MK1);
        // Twenty waves of ten make 200 fallen units, of which at most 200 / 3 = 66 may still be
        // alive after the collection.
        var fallen = WavesOrderedAndFallen(tank, waves: 20, each: 10);
        // The next wave comes in.
        for (var i = 0; i < 10; i++)
            Assert.True(Order.Hold(game.Field(EnemyKinds.MK1, 40 + i)).Give(game.Scene));

        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The roster lets go of the fallen in batches, so the last few may linger; the other waves are long gone.
        Assert.InRange(fallen.Count(unit => unit.IsAlive), 0, fallen.Count / 3);
        // The tank still stands, so letting go of the fallen must cost neither its roster entry
        // nor its last order.
        Assert.Same(tank, Roster.Of(game.Scene).Find(tank.egyediSorszamMenteshez));
        Assert.Equal(OrderKind.Move, OrderDesk.LastOrder(tank)?.Kind);
    }

    /// <summary>Waves of enemies that each take an order and fall, while the player's tank is ordered on.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> WavesOrderedAndFallen(Root3 tank, int waves, int each)
    {
        // The waves are built in a method that is never inlined, so that no local of the calling
        // test can keep a unit alive. Only weak references leave it, and these do not hold their
        // targets.
        var fallen = new List<WeakReference>();
        for (var wave = 0; wave < waves; wave++)
        {
            var enemies = Enumerable.Range(0, each).Select(i => game.Field(EnemyKinds.MK1, 30 + i)).ToList();
            foreach (var enemy in enemies)
            {
                Assert.True(Order.Hold(enemy).Give(game.Scene));
                fallen.Add(new(enemy));
                enemy.Object.Destroy();
            }

            Assert.True(Order.Move(tank, new(wave, 0, 5)).Give(game.Scene));
            // The step lets the destruction take effect before the next wave is placed.
            game.Step();
        }

        return fallen;
    }
}
