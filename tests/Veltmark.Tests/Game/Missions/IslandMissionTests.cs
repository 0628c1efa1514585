/*
 * Checks a one-time errand on Mutant08: the scout stays put without a target and leaves for the
 * rally point 1.5 seconds after getting one.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Missions;

public sealed class IslandMissionTests
{
    [Fact]
    public void The_pump_house_scout_waits_for_its_target_and_then_makes_once_for_the_south_western_rally()
    {
        using var game = Battles.Open("Mutant08");
        var errand = game.Scene.Find("/scout-run")!.Require<EnemyCommanderHandlerSCR>();
        var target = errand.eztAtankot;
        // The pending move is cancelled and the target cleared before rearming, so the errand
        // starts afresh with nothing to go for.
        errand.Cancel(errand.MoveTo);
        errand.eztAtankot = null;
        errand.Rearm();
        game.Run(3);
        var scout = errand.ezzelAtankkal!;
        Assert.False(errand.attacked);
        Assert.False(scout.Require<EnemyMove>().myWayPoint.Exists());

        errand.eztAtankot = target;
        var set = game.World.Time.SinceLoad;
        // Single steps time the departure closely; the limit of 300 ends the loop if the scout
        // never leaves.
        for (var step = 0; !scout.Require<EnemyMove>().myWayPoint.Exists() && step < 300; step++)
            game.Step();
        Assert.InRange(game.World.Time.SinceLoad - set, 1.5f, 1.55f);
        Assert.Equal(new Vector2(-41.04f, -9.84f), scout.Require<EnemyMove>().myWayPoint!.Position.XZ);
        Assert.True(errand.attacked);
    }
}
