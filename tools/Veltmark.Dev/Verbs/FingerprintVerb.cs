using System.CommandLine;
using Veltmark.Dev.Benchmarks;
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Text;

namespace Veltmark.Dev.Verbs;

/// <summary>
/// Plays a fixed set of seeded battles and prints the outcome and digest of each, so that a change meant to alter no
/// rule can be checked against the figures from before it.
/// </summary>
internal static class FingerprintVerb
{
    private const float Limit = 1200;
    private const float BattlefieldSeconds = 18;
    private const float OpponentSeconds = 240;

    /// <summary>Saved and loaded at this game time, as the campaign's save tests do.</summary>
    private const float SaveAt = 90;
    private const string WavePlanSuffix = "-waves";
    private static readonly int[] CampaignSeeds = [1, 2, 3];
    private static readonly int[] OpponentSeeds = [1, 2];
    private static readonly int[] BattlefieldSizes = [200, 800];
    private static readonly string[] OpponentMaps = ["Robot22", "Mutant22"];

    public static Command Create()
    {
        var names = new Argument<string[]>("NAME")
        {
            Description = "The battles whose name contains one of these; all of them by default.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var list = new Option<bool>("--list") { Description = "Only name the battles, one a line." };
        var fingerprint = new Command(
            "fingerprint",
            "Play the seeded autoplays, battlefields and skirmish opponents, and print each one's outcome and digest."
        )
        {
            names,
            list,
        };
        fingerprint.SetAction(given =>
        {
            var wanted = given.GetValue(names) ?? [];
            var chosen = Battles()
                .Where(battle => wanted.Length == 0 || wanted.Any(name => battle.Name.Contains(name)))
                .ToList();
            if (chosen.Count == 0)
                throw new DevFailure("no battle has that name; ./dev fingerprint --list names them");
            foreach (var (name, play) in chosen)
                Console.WriteLine(given.GetValue(list) ? name : $"{name} {play()}");
            return 0;
        });
        return fingerprint;
    }

    private static IEnumerable<(string Name, Func<string> Play)> Battles()
    {
        var plans = Directory
            .GetFiles(Path.Combine(Repository.Root, AutoPlayer.PlanFolder), "*.plan")
            .Select(Path.GetFileNameWithoutExtension)
            // A wave battle's plan is played on its campaign map by `autoplay --waves`, not as a scene of its own.
            .Where(plan => !plan!.EndsWith(WavePlanSuffix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        foreach (var map in plans)
        foreach (var seed in CampaignSeeds)
            yield return ($"autoplay/{map}/{seed}", () => Autoplay(map!, seed, null));
        foreach (var map in plans)
            yield return ($"saved/{map}/1", () => Autoplay(map!, 1, SaveAt));
        foreach (var units in BattlefieldSizes)
            yield return ($"battlefield/{units}", () => Battlefield(units));
        foreach (var map in OpponentMaps)
        foreach (var seed in OpponentSeeds)
            yield return ($"opponent/{map}/{seed}", () => Opponent(map, seed));
    }

    private static string Autoplay(string map, int seed, float? saveAt)
    {
        var hash = "";
        var (outcome, time) = AutoPlayer.Play(map, seed, 0, Limit, saveAt: saveAt, ended: world =>
            hash = Digest.Of(world)
        );
        return $"{outcome} {time:0.0} s {hash}";
    }

    private static string Battlefield(int units)
    {
        using var field = new Battlefield(units);
        field.Game.Run(BattlefieldSeconds);
        var standing = Benchmarks.Battlefield.Standing(field.Players) + Benchmarks.Battlefield.Standing(field.Enemies);
        return $"{standing} standing {Digest.Of(field.Game.World)}";
    }

    /// <summary>The opponent left alone against a player who only presses OK where a panel stops play.</summary>
    private static string Opponent(string map, int seed)
    {
        var sandbox = new Sandbox(new() { Seed = seed });
        LanguageFile.StoreDifficulty(sandbox.World.Data, 2);
        using var game = MapCheck.Started(sandbox, map);
        game.Stepped += () => MapCheck.ReadOn(game);
        game.Run(OpponentSeconds);
        var director = game.Scene.Require<RealSkirmishVezerloSCR>();
        return $"{director.placedBuildings.Count} buildings {Digest.Of(game.World)}";
    }
}
