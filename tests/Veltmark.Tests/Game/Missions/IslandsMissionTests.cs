/*
 * Checks three scripted behaviours on Robot09: the range rings that armed enemies get after the
 * start, the guards who answer a landing, and the patrol passed between two check points. Units
 * are moved by setting their position, and the reaction is read after a short run, for the guards
 * and the patrol from the last order at OrderDesk.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Missions;

public sealed class IslandsMissionTests
{
    private const string Map = "Robot09";

    [Fact]
    public void A_second_after_the_start_every_raider_rings_its_reach_and_keeps_watch_and_a_gunless_one_is_passed_over()
    {
        using var game = MapCheck.Started(Map);
        // A bare object tagged as an enemy, with no attack part. It must end up without children,
        // hence without a ring, and must not make the game fail.
        var gunless = game.Scene.Add("Signal mast");
        gunless.Tag = Tags.Enemy;

        game.Run(seconds: 1.5f);

        var armed = game.Scene.FindAllTagged(Tags.Enemy).Where(enemy => enemy.Get<EnemyRangedAttack>() is not null);
        Assert.All(armed, enemy =>
        {
            var ring = Assert.Single(enemy.GetAllInChildren<GroundMark>());
            // The ring is drawn half a unit wider than the reach: a range of 10 gives a radius of
            // 10.5.
            Assert.Equal(enemy.Require<EnemyRangedAttack>().range + 0.5f, ring.Radius);
            Assert.Equal(15, ring.Object.LocalPosition.Y);
            Assert.True(enemy.Require<EnemyAlert>().Enabled);
        });
        Assert.Empty(gunless.Children);
        game.ThrowIfFailed();
    }

    [Fact]
    public void Each_time_the_commander_drives_onto_the_landing_shore_two_of_its_guards_come_for_it()
    {
        using var game = MapCheck.Started(Map);
        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        var shore = game.Scene.Find("/PalyaVezerlok/landing-shore")!.Position;

        // The second round shows that the shore answers again after the commander has left it.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            commander.Position = shore;
            game.Run(seconds: 0.3f);
            var attacking = Guards(game)
                .Count(guard =>
                    OrderDesk.LastOrder(guard) is { Kind: OrderKind.Attack } order
                    && order.Target == Roster.IdOf(commander.Require<Root3>())
                );
            Assert.Equal(2, attacking);

            commander.Position = new(-45, 0, -25);
            game.Run(seconds: 0.3f);
            // Holding the guards overwrites their attack orders, which would otherwise still be
            // counted in the next round.
            foreach (var guard in Guards(game))
                Order.Hold(guard).Give(game.Scene);
        }
    }

    [Fact]
    public void A_patrol_that_reaches_its_check_point_is_sent_on_to_the_other()
    {
        using var game = MapCheck.Started(Map);
        var west = game.Scene.Find("/PalyaVezerlok/ford-west")!.Position;
        var east = game.Scene.Find("/PalyaVezerlok/ford-east")!.Position;
        // Starts eight units off the check point, so that moving it there is an arrival.
        var walker = game.Scene.Spawn(EnemyKinds.BioSoldier, new(west.X + 8, 0, west.Z)).Require<Root3>();
        game.Run(seconds: 0.5f);

        walker.Object.Position = west;
        game.Run(seconds: 0.3f);

        Assert.Equal(new Vector3(east.X, 0, east.Z), OrderDesk.LastOrder(walker)?.Point);
    }

    /// <summary>
    /// Chosen anew on each call by distance from the post. A guard more than 11 units away drops
    /// out, so the runs between calls must stay short.
    /// </summary>
    private static Root3[] Guards(Sandbox game) =>
        [
            .. game
                .Scene.FindAllTagged(Tags.Enemy)
                .Where(enemy => enemy.Position.DistanceTo(new(211.1f, 0, 230.4f)) < 11)
                .Select(enemy => enemy.Require<Root3>()),
        ];
}
