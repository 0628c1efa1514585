/*
 * Plays a scene with random input drawn from a seed and reports the problems met. Create turns the
 * command line into one call of Play, then prints the hash and sets the exit code. Play sets up
 * the sandbox, the log and the window before it enters the scene, lets a Monkey drive the game,
 * and writes the findings to the writer it is given.
 */
using System.CommandLine;
using Veltmark.Dev.Checking;
using Veltmark.Dev.Windows;

namespace Veltmark.Dev.Verbs;

internal static class MonkeyVerb
{
    /// <summary>With a window, a picture every so many steps: enough to draw every kind of scene, fast enough to play.</summary>
    private const int DrawEvery = 6;

    public static Command Create()
    {
        var address = new Argument<string>("ADDRESS") { Description = "The scene to start in, such as boot." };
        var seed = new Option<int?>("--seed") { Description = "The seed of the clicks and of the game." };
        var seconds = new Option<float?>("--seconds") { Description = "How long to play; 60 by default." };
        var size = new Option<string?>("--window") { Description = "Draw in a window too, such as 1280x720." };
        var stay = new Option<bool>("--stay")
        {
            Description = "Go back to the first scene whenever it is left, so that a battle is played throughout.",
        };
        var log = new Option<string?>("--log") { Description = "Write the game's whole log to this file." };
        var monkey = new Command(
            "monkey",
            "Play a scene with random clicks, drags, keys and typing; name every error, hang and unit off the ground, and print the hash."
        )
        {
            address,
            seed,
            seconds,
            size,
            stay,
            log,
        };
        monkey.SetAction(given =>
        {
            // Without a seed the run takes 1, not a random number, so bare runs all start from the
            // same seed.
            var chosen = given.GetValue(seed) ?? 1;
            var (failed, hash) = Play(
                given.GetRequiredValue(address),
                chosen,
                given.GetValue(seconds) ?? 60,
                given.GetValue(size),
                Console.Out,
                given.GetValue(stay),
                given.GetValue(log)
            );
            Console.WriteLine($"hash {hash}");
            // An exit code of 1 lets a calling script see that problems were found without reading
            // the output.
            return failed ? 1 : 0;
        });
        return monkey;
    }

    /// <summary>Plays, prints the scenes visited and each problem, and tells whether there were any.</summary>
    public static (bool Failed, string Hash) Play(
        string address,
        int seed,
        float seconds,
        string? size,
        TextWriter output,
        bool stays = false,
        string? logPath = null
    )
    {
        using var game = new Sandbox(new() { Seed = seed });
        // Flushing after each entry keeps the file complete up to the last one, even if the
        // process hangs or is killed.
        using var log = logPath is null ? null : new StreamWriter(logPath) { AutoFlush = true };
        // Subscribed before the scene is entered, so that entries written while it loads are kept
        // too.
        if (log is not null)
            game.Log.Written += entry => log.WriteLine($"[{game.World.Time.SinceLoad:0.0} {game.Scene.Name}] {entry}");
        // Declared after the game, so it is disposed first: its Dispose still unsubscribes from
        // the sandbox.
        using var window = size is null ? null : SandboxWindow.Open(game, size);
        game.World.Enter(address);
        var monkey = new Monkey(game, seed) { Stays = stays };
        if (window is not null)
            monkey.Stepped += step =>
            {
                if (step % DrawEvery == 0)
                    window.Draw();
            };
        monkey.Play(seconds);
        output.WriteLine(
            $"scenes: {string.Join(", ", monkey.Scenes)}; {game.World.Time.SinceLoad:0} s of game time in the last"
        );
        foreach (var problem in monkey.Problems)
            output.WriteLine(problem);
        // The digest is worked out before the using declarations dispose the game, so it describes
        // the world as play left it.
        return (monkey.Problems.Count > 0, Digest.Of(game.World));
    }
}
