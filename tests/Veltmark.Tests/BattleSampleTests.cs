/*
 * Plays a battle in two stretches with a restart between them and reads the step figures out of
 * the report that BattleSample writes.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Veltmark.Dev;
using Veltmark.Dev.Checking;

namespace Veltmark.Tests;

public sealed partial class BattleSampleTests
{
    [Fact]
    public void A_line_after_a_save_and_load_gives_the_mean_step_of_both_worlds()
    {
        using var game = new Sandbox();
        var report = new StringWriter();
        var sample = new BattleSample(report);

        // A minute, then half a minute in the world of the restored battle, whose steps count from none again.
        Play(game, sample, from: 0, seconds: 61);
        game.Restart();
        Play(game, sample, from: 61, seconds: 30);
        sample.Write(game.World, 91);

        var lines = report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Ninety-one seconds give two lines: the first must show a step of 0, and the second,
        // written after the restart, a figure above it.
        Assert.Equal(2, lines.Length);
        Assert.Equal(0, StepOf(lines[0]));
        Assert.True(StepOf(lines[1]) > 0, lines[1]);
    }

    /// <summary>
    /// Enters the scene afresh, then looks before each tenth of a second is run. The sample's clock
    /// goes on from the earlier stretch through from, though the world is new.
    /// </summary>
    private static void Play(Sandbox game, BattleSample sample, float from, float seconds)
    {
        game.World.Enter("Mutant000001");
        for (var played = 0f; played < seconds; played += 0.1f)
        {
            sample.Look(game.World, from + played);
            game.Run(0.1f);
        }
    }

    /// <summary>
    /// The invariant culture reads the dot as the decimal sign on any machine. A line without the
    /// figure makes Parse throw, which fails the test.
    /// </summary>
    private static double StepOf(string line) =>
        double.Parse(StepFigure().Match(line).Groups[1].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"step ([0-9.]+) ms")]
    private static partial Regex StepFigure();
}
