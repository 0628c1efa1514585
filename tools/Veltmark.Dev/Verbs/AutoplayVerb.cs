/*
 * Builds the autoplay command, which lets AutoPlayer fight a map and turns the result into printed
 * lines and an exit code. The action set in Create picks one of four ways: --waves with or without
 * --seeds, then --seeds alone, then a single battle. Single battles return 0 or 1 by their
 * outcome, while runs over many seeds return 0 and leave the count to the reader. Both wave forms
 * go through PlayWaves, which decides what counts as held. SeedRun turns the text of --seeds into
 * the list that the parallel runs share out.
 */
using System.CommandLine;
using Veltmark.Dev.Checking;
using Veltmark.Game;

namespace Veltmark.Dev.Verbs;

internal static class AutoplayVerb
{
    /// <summary>
    /// Game seconds before a battle is a timeout when --limit is not given; it goes to PlaySeeds
    /// and the single battle, not to wave battles.
    /// </summary>
    private const float Limit = 1200;

    /// <summary>How many seeds a run plays at once, so that a shared machine stays usable.</summary>
    private const int AtOnce = 3;

    public static Command Create()
    {
        var address = new Argument<string>("ADDRESS") { Description = "The map, played by its plan in tests/plans." };
        var seed = new Option<int?>("--seed") { Description = "The seed of the random numbers." };
        var difficulty = new Option<int?>("--difficulty")
        {
            Description = "0 easy, 1 medium, 2 hard; easy by default.",
        };
        var trace = new Option<bool>("--trace")
        {
            Description = "Print the commander's progress every ten seconds, and the units held up as --stuck does.",
        };
        var stuck = new Option<bool>("--stuck")
        {
            Description =
                "Print each unit of either side that had somewhere to go for 20 s and got no nearer while not fighting, and each hold-up of the commander.",
        };
        var messages = new Option<bool>("--messages")
        {
            Description = "Print each text that comes up on the screen, with the time, as a player would read it.",
        };
        var saveAt = new Option<float?>("--save-at")
        {
            Description = "Save the battle at this game time, load it and play on.",
        };
        var seeds = new Option<string?>("--seeds")
        {
            Description =
                "Play a run of seeds, such as 1-10, three at a time, and print a line for each and the count won.",
        };
        var waves = new Option<int?>("--waves")
        {
            Description =
                "Play a campaign map as a wave battle of the default options until this many waves have come.",
        };
        var limit = new Option<float?>("--limit")
        {
            Description = $"The game seconds after which a battle is a timeout; {Limit} by default.",
        };
        var sample = new Option<bool>("--sample")
        {
            Description =
                "Print every game minute the units, objects, components, waiting calls and routines, listeners, sounds, heap and step time, and the most common kinds of object.",
        };
        var autoplay = new Command("autoplay", "Play a map as a test player, and print won, lost or timeout.")
        {
            limit,
            address,
            seed,
            difficulty,
            trace,
            stuck,
            messages,
            saveAt,
            seeds,
            waves,
            sample,
        };
        autoplay.SetAction(given =>
        {
            var level = given.GetValue(difficulty) ?? 0;
            var seconds = given.GetValue(limit) ?? Limit;
            // Checked ahead of the branches, so it holds for waves and seed runs too and stops a
            // bad value before a battle starts.
            if (level is < 0 or > 2)
                throw new DevFailure("the difficulty is 0, 1 or 2");

            // --waves comes first, so together with --seeds it means a wave battle on each seed.
            // Of the other options such a run takes only the difficulty; a wave battle on one seed
            // also takes --trace, --messages and --sample.
            if (given.GetValue(waves) is { } count)
                return given.GetValue(seeds) is { } waveRun
                    ? HoldWavesOnSeeds(given.GetRequiredValue(address), SeedRun(waveRun), level, count)
                    : HoldWaves(
                        given.GetRequiredValue(address),
                        given.GetValue(seed) ?? 1,
                        level,
                        count,
                        given.GetValue(trace) ? Console.Out : null,
                        given.GetValue(messages) ? new ShownTexts(Console.Out) : null,
                        given.GetValue(sample) ? new BattleSample(Console.Out) : null
                    );

            var watching = given.GetValue(stuck);
            // A run of seeds takes --save-at, --limit and --stuck with it; --seed plays no part,
            // since the run names its own.
            if (given.GetValue(seeds) is { } run)
                return PlaySeeds(
                    given.GetRequiredValue(address),
                    SeedRun(run),
                    level,
                    given.GetValue(saveAt),
                    seconds,
                    watching
                );

            // Null means no trace. A writer here also switches on the stuck watch below, so
            // --trace reports held-up units even without --stuck.
            var traced = given.GetValue(trace) ? Console.Out : null;
            var seedGiven = given.GetValue(seed) ?? 1;
            var (outcome, time) = AutoPlayer.Play(
                given.GetRequiredValue(address),
                seedGiven,
                level,
                seconds,
                traced,
                given.GetValue(saveAt),
                stuck: watching || traced is not null
                    ? new StuckWatch(Console.Out, $"{given.GetRequiredValue(address)} seed {seedGiven}")
                    : null,
                texts: given.GetValue(messages) ? new ShownTexts(Console.Out) : null,
                sample: given.GetValue(sample) ? new BattleSample(Console.Out) : null
            );
            Console.WriteLine($"{outcome} {time:0} s");
            // Only the exact outcome "won" exits with 0, so a script sees a loss and a timeout
            // alike as 1.
            return outcome == "won" ? 0 : 1;
        });
        return autoplay;
    }

    /// <summary>
    /// Plays one map on many seeds side by side, each in its own world, and prints each outcome as it comes and
    /// then the count won, as the campaign's tables want it.
    /// </summary>
    private static int PlaySeeds(
        string address,
        IReadOnlyList<int> seeds,
        int level,
        float? saveAt,
        float limit,
        bool watching
    )
    {
        // Battles finish on several threads in no fixed order, so the outcomes go into a
        // concurrent map by seed.
        var outcomes = new System.Collections.Concurrent.ConcurrentDictionary<int, string>();
        Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, seed =>
        {
            var watch = watching
                ? new StuckWatch(TextWriter.Synchronized(Console.Out), $"{address} seed {seed} difficulty {level}")
                : null;
            var (outcome, time) = AutoPlayer.Play(address, seed, level, limit, saveAt: saveAt, stuck: watch);
            outcomes[seed] = $"{outcome} {time:0} s";
            Console.WriteLine($"{address} seed {seed} difficulty {level}: {outcome} {time:0} s");
        });
        // The values carry the time as well, such as "won 312 s", so only their start is compared.
        var won = outcomes.Values.Count(outcome => outcome.StartsWith("won", StringComparison.Ordinal));
        Console.WriteLine($"{address} difficulty {level}: won {won} of {seeds.Count}");
        // Lost battles don't change the exit code; the printed count tells how often the map was
        // won.
        return 0;
    }

    /// <summary>Reads "7" or "1-10".</summary>
    private static IReadOnlyList<int> SeedRun(string text)
    {
        // For "7" the split gives one part, so ends[0] and ends[^1] are the same and the run is 7
        // to 7. "1-10" gives 1 and 10, hence 10 seeds. "10-1" is refused, and so is "-5", whose
        // first part is empty.
        var ends = text.Split('-');
        if (
            ends.Length is < 1 or > 2
            || !int.TryParse(ends[0], out var first)
            || !int.TryParse(ends[^1], out var last)
            || last < first
        )
            throw new DevFailure($"--seeds takes a seed or a run such as 1-10, not \"{text}\"");
        return Enumerable.Range(first, last - first + 1).ToList();
    }

    /// <summary>
    /// Plays a wave battle by the map's plan "ADDRESS-waves", and prints "held" with the waves that came, or "lost"
    /// with the time and the waves; the battle never ends in a win.
    /// </summary>
    private static int HoldWaves(
        string map,
        int seed,
        int level,
        int count,
        TextWriter? trace,
        ShownTexts? texts,
        BattleSample? sample
    )
    {
        var (held, line) = PlayWaves(map, seed, level, count, trace, texts, sample);
        Console.WriteLine(line);
        return held ? 0 : 1;
    }

    /// <summary>Plays a wave battle on many seeds, three at a time, and prints each and the count held.</summary>
    private static int HoldWavesOnSeeds(string map, IReadOnlyList<int> seeds, int level, int count)
    {
        // Shared by the parallel battles, so it goes up only through Interlocked; a plain ++ could
        // lose a count.
        var held = 0;
        Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, seed =>
        {
            var (ok, line) = PlayWaves(map, seed, level, count);
            if (ok)
                Interlocked.Increment(ref held);
            Console.WriteLine($"{map} seed {seed} difficulty {level}: {line}");
        });
        Console.WriteLine($"{map} difficulty {level}: held {count} waves on {held} of {seeds.Count}");
        return 0;
    }

    /// <summary>
    /// Plays one wave battle and sums it up for both callers. The line is returned and not printed,
    /// so that a run over seeds can put the map, seed and difficulty before it.
    /// </summary>
    private static (bool Held, string Line) PlayWaves(
        string map,
        int seed,
        int level,
        int count,
        TextWriter? trace = null,
        ShownTexts? texts = null,
        BattleSample? sample = null
    )
    {
        var (outcome, time, came) = AutoPlayer.PlayWaves(map, seed, level, count, trace, texts, sample);
        // Holding takes both: the battle was not lost and at least count waves came. With a count
        // of 10, a battle that ends unlost after 8 waves reads "lost 8 waves", and one lost after
        // 12 is lost too.
        var held = outcome != "lost" && came >= count;
        return (held, $"{(held ? "held" : "lost")} {came} waves {time:0} s");
    }
}
