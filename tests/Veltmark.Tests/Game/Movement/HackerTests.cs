/*
 * Checks that a hack turns an enemy tank into the player's, and that the hacker's range returns to
 * its first value however the job ends. The constructor selects a hacker and notes its collider's
 * radius before any test presses the button. A test then presses the button, sends the hacker at a
 * target 3 m away and lets six seconds pass, one more than a hack takes.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Movement;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Movement;

public sealed class HackerTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v5");
    private readonly HackerScript hacker;
    private readonly float range;

    public HackerTests()
    {
        var unit = game.Field(UnitKinds.Hacker);
        game.Scene.Require<MoveManager>().SelectX(unit.Object);
        hacker = unit.Object.Require<HackerScript>();
        range = hacker.lotavCollider!.Radius;
    }

    public void Dispose() => game.Dispose();

    private Root3 Target(string kind) => game.Field(kind, 3);

    // What a hack order writes, without the roster and the order's voice.
    private void Send(Root3 enemy) => hacker.Take(new Order(OrderKind.Hack, 0), enemy, enemy);

    [Fact]
    public void A_tank_in_reach_for_five_seconds_becomes_the_players_with_its_hit_points()
    {
        var enemy = Target(EnemyKinds.MK3);
        // An unusual value, so that the new tank can be seen to have taken over the hit points of
        // the old one.
        enemy.SetHitPoints(12);
        hacker.HackerBTNclicked();
        Send(enemy);

        game.Run(6);

        Assert.False(enemy.Exists());
        Assert.Equal((UnitKinds.MK3, 12f), (hacker.loadedRoot3scr!.milyenJarmu, hacker.loadedRoot3scr.HP));
        Assert.Equal(range, hacker.lotavCollider!.Radius);
    }

    [Theory]
    [InlineData(EnemyKinds.BioSoldier, false)]
    [InlineData(EnemyKinds.MK3, true)]
    public void A_hack_that_ends_with_nothing_made_gives_the_range_back(string kind, bool killed)
    {
        var enemy = Target(kind);
        hacker.HackerBTNclicked();
        Send(enemy);
        // It dies after the job is given but before any time passes, so the hack can't be
        // completed.
        if (killed)
            enemy.SetHitPoints(0);

        game.Run(6);

        Assert.Null(hacker.loadedTank);
        Assert.Equal((false, range), (hacker.hackerMove, hacker.lotavCollider!.Radius));
    }

    [Fact]
    public void Pressing_the_button_twice_keeps_the_real_range()
    {
        hacker.HackerBTNclicked();
        // If this second press took the radius left by the first as the real one, CancelJob would
        // restore the wrong value.
        hacker.HackerBTNclicked();
        hacker.CancelJob();

        Assert.Equal(range, hacker.lotavCollider!.Radius);
    }
}
