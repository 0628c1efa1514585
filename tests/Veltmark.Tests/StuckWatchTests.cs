/*
 * Checks the watch for units that make no headway: that it reports a unit held in place and not
 * one that drives freely, and that watching does not alter a battle.
 */
using Veltmark.Dev.Benchmarks;
using Veltmark.Dev.Checking;
using Veltmark.Game;

namespace Veltmark.Tests;

public sealed class StuckWatchTests
{
    private static readonly Vector3 North = new(0, 0, 30);

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_unit_is_reported_once_it_has_got_no_nearer_to_its_goal_for_twenty_seconds(bool heldBack, int reported)
    {
        using var range = new DrivingRange();
        var agent = range.AddAgent(default, North);
        agent.Object.Tag = Tags.Enemy;
        var report = new StringWriter();
        var watch = new StuckWatch(report, "Range");

        for (var second = 0f; second < 30; second += 0.1f)
        {
            // Put back at its start before every look, the agent gains only what it drives in 0.1
            // s, and never adds it up.
            if (heldBack)
                agent.Position = default;
            watch.Look(range.Game.Scene, second);
            range.Game.Run(0.1f);
        }
        // Closes the stretch still open at 30 s, which gives the report its ending.
        watch.Finish(30);

        Assert.Equal(reported, watch.Count);
        if (heldBack)
            Assert.Equal(
                "Range: stuck from 0 s for 30 s: enemy's agent \"/agent\" at (0, 1) from (0, 0), going to (0, 30), 29 m off;"
                    + " ended as still held up when the battle ended",
                report.ToString().TrimEnd()
            );
    }

    [Fact]
    public void Watching_a_battle_leaves_its_outcome_and_its_time_as_they_are()
    {
        var watch = new StuckWatch(TextWriter.Null, "Robot05");

        var watched = AutoPlayer.Play("Robot05", seed: 1, difficulty: 0, limit: 300, stuck: watch);

        // Plays the same battle again without a watch; the two results must be equal.
        Assert.Equal(AutoPlayer.Play("Robot05", seed: 1, difficulty: 0, limit: 300), watched);
    }
}
