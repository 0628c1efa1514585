/*
 * Lets a seeded random player loose on the game for a fixed span, then judges what it recorded:
 * the problems it met, the scenes it saw and, for repeatability, a digest of the world it left.
 * Two tests play named scenes of the game; the other two build small catalogs whose buttons cause
 * a known error or scene change. One digest comes from a run of the developers' tool in a process
 * of its own, which must get the same scene, seed and seconds as the runs here.
 */
using System.Diagnostics;
using Veltmark.Dev.Checking;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Tests;

/// <summary>Random clicks and keys, which find what the scripted tests never try.</summary>
public sealed class MonkeyTests
{
    private const float Seconds = 40;

    [Theory]
    [InlineData("boot", 1)]
    [InlineData("startScene", 2)]
    [InlineData("Robot03", 3)]
    [InlineData("Mutant04", 4)]
    [InlineData("SkirmishNew", 5)]
    public void A_careless_player_meets_no_error_hang_or_unit_off_the_ground(string address, int seed)
    {
        using var game = new Sandbox(new() { Seed = seed });
        game.World.Enter(address);
        var monkey = new Monkey(game, seed);

        monkey.Play(Seconds);

        Assert.Empty(monkey.Problems);
    }

    [Fact]
    public void The_same_seeds_give_the_same_battle_with_and_without_a_window()
    {
        var once = Hash("Robot03", seed: 6);
        var again = Hash("Robot03", seed: 6);
        // A second seed must end in another hash; a digest that ignored the battle would otherwise
        // pass both comparisons for equality.
        var otherwise = Hash("Robot03", seed: 7);
        var inAWindow = HashInAWindow("Robot03", seed: 6);

        Assert.Equal(once, again);
        Assert.NotEqual(once, otherwise);
        Assert.Equal(once, inAWindow);
    }

    [Fact]
    public void It_names_an_error_once_with_what_it_had_just_done()
    {
        var catalog = new Catalog();
        catalog.AddScene("trap", scene => scene.Canvas().Button("Trap", () => scene.World.Log.Error("sprung")));
        using var game = new Sandbox(new() { Catalog = catalog });
        game.World.Enter("trap");
        var monkey = new Monkey(game, seed: 1);

        monkey.Play(Seconds);

        // The button can be clicked many times in the span and logs the same error each time, yet
        // a single problem may come of it.
        var problem = Assert.Single(monkey.Problems);
        Assert.Contains("logged error: sprung", problem);
        Assert.Contains("after: ", problem);
        Assert.Equal(["trap"], monkey.Scenes);
    }

    [Fact]
    public void Kept_to_its_first_scene_it_goes_back_whenever_it_leaves()
    {
        var catalog = new Catalog();
        catalog.AddScene("battle", scene => scene.Canvas().Button("Leave", () => scene.World.Enter("menu")));
        // This button does nothing, so only the monkey itself can bring the game back to the
        // battle.
        catalog.AddScene("menu", scene => scene.Canvas().Button("Stay here", () => { }));
        using var game = new Sandbox(new() { Catalog = catalog });
        game.World.Enter("battle");
        var monkey = new Monkey(game, seed: 1) { Stays = true };

        monkey.Play(Seconds);

        // The battle is entered again after the menu but listed once: the list holds distinct
        // scenes in the order first seen.
        Assert.Equal(["battle", "menu"], monkey.Scenes);
        Assert.Equal("battle", game.Scene.Name);
    }

    private static string Hash(string address, int seed)
    {
        using var game = new Sandbox(new() { Seed = seed });
        game.World.Enter(address);
        new Monkey(game, seed).Play(Seconds);
        return Digest.Of(game.World);
    }

    /// <summary>The same run by the developers' tool in a process of its own, which draws it in a window.</summary>
    private static string HashInAWindow(string address, int seed)
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "Veltmark.Dev.dll");
        using var run = Process.Start(
            new ProcessStartInfo(
                "dotnet",
                [tool, "monkey", address, "--seed", $"{seed}", "--seconds", $"{Seconds}", "--window", "1280x720"]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                WorkingDirectory = Repository.Root,
            }
        )!;
        // The error stream is drained beside the output; read after it, a full pipe could block
        // the tool, and the read of its output would never end.
        var complaints = run.StandardError.ReadToEndAsync();
        var said = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        // The last line that starts with "hash " counts, and trimming takes off a carriage return.
        var hash = said.Split('\n').Select(line => line.Trim()).LastOrDefault(line => line.StartsWith("hash "));
        return hash?["hash ".Length..] ?? throw new InvalidOperationException($"no hash in: {said}{complaints.Result}");
    }
}
