/*
 * Plays a script from a file or from standard input against a sandbox built from the options. The
 * text is read first, then the sandbox is made, its log echoed and the window opened if one is
 * asked for, and Script plays last. The log goes to standard error, which keeps it apart from what
 * the script prints on standard output.
 */
using System.CommandLine;
using Veltmark.Dev.Scripts;
using Veltmark.Dev.Windows;

namespace Veltmark.Dev.Verbs;

internal static class RunVerb
{
    public static Command Create()
    {
        var file = new Argument<string>("FILE") { Description = "The play script, or - for standard input." };
        var seed = new Option<int?>("--seed") { Description = "The seed of the random numbers." };
        var data = new Option<string?>("--data") { Description = "A data folder to use and keep." };
        var date = new Option<DateTime?>("--date") { Description = "The calendar's day, as YYYY-MM-DD." };
        var log = new Option<bool>("--log") { Description = "Print the game's whole log, not only its warnings." };
        var size = new Option<string?>("--window") { Description = "Open a window for screenshots, such as 1280x720." };
        var run = new Command("run", "Play a script against the real game.") { file, seed, data, date, size, log };
        run.SetAction(given =>
        {
            var path = given.GetRequiredValue(file);
            // Standard input is read to its end before anything plays, and an unreadable file
            // fails before a sandbox exists.
            var text = path == "-" ? Console.In.ReadToEnd() : File.ReadAllText(path);
            // Made only to supply the seed and the date when those options are left out.
            var defaults = new SandboxOptions();
            using var sandbox = new Sandbox(
                new()
                {
                    Seed = given.GetValue(seed) ?? defaults.Seed,
                    DataPath = given.GetValue(data),
                    Date = given.GetValue(date) ?? defaults.Date,
                }
            );
            sandbox.Echo(Console.Error, everything: given.GetValue(log));
            using var window = given.GetValue(size) is { } wanted ? SandboxWindow.Open(sandbox, wanted) : null;
            new Script(sandbox, Console.Out) { Window = window }.Play(text, path == "-" ? null : path);
        });
        return run;
    }
}
