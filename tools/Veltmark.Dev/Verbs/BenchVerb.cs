/*
 * Builds the bench command, which runs the Benchmark subclasses of this program and prints their
 * measurements. Chosen turns the given name into a list of types: a list of one is measured in
 * this process, a longer one by starting the program again through RunsAlone, once per type. Each
 * child gets a whole class name, finds a single type and so measures it itself.
 */
using System.CommandLine;
using System.Diagnostics;
using Veltmark.Dev.Benchmarks;

namespace Veltmark.Dev.Verbs;

internal static class BenchVerb
{
    public static Command Create()
    {
        var only = new Argument<string?>("NAME")
        {
            Description = "Run only the benchmarks whose class name contains this, or the one that it names whole.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var bench = new Command("bench", "Measure speed and memory; prints \"name value unit\" lines.") { only };
        bench.SetAction(given =>
        {
            var chosen = Chosen(given.GetValue(only) ?? "");
            if (chosen.Count == 1)
            {
                foreach (var result in ((Benchmark)Activator.CreateInstance(chosen[0])!).Measure())
                    Console.WriteLine($"{result.Name} {result.Value:0.###} {result.Unit}");
                return;
            }

            // Each in a process of its own, so that none measures the memory, heap or compiled code that another left.
            var failed = chosen.Where(type => !RunsAlone(type)).Select(type => type.Name).ToList();
            // ToList has already run all of them, one after another, so a failure doesn't stop
            // those after it.
            if (failed.Count > 0)
                throw new DevFailure($"benchmarks that failed: {string.Join(", ", failed)}");
        });
        return bench;
    }

    private static List<Type> Chosen(string wanted)
    {
        var all = typeof(Benchmark)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
            .OrderBy(type => type.Name)
            .ToList();
        // A whole name wins over a partial one. Without that, a Load beside a LoadLarge would
        // match both, and its child process would start children again without end.
        var named = all.Where(type => type.Name.Equals(wanted, StringComparison.OrdinalIgnoreCase)).ToList();
        var chosen =
            named.Count > 0
                ? named
                : all.Where(type => type.Name.Contains(wanted, StringComparison.OrdinalIgnoreCase)).ToList();
        return chosen.Count > 0 ? chosen : throw new DevFailure($"unknown benchmark \"{wanted}\"");
    }

    /// <summary>Runs one benchmark in a new process of this program, its lines passed on as they come.</summary>
    private static bool RunsAlone(Type benchmark)
    {
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        // Started as "dotnet some.dll", the process path is the dotnet host, which needs the
        // assembly as its first argument; a program file of its own doesn't.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(typeof(BenchVerb).Assembly.Location);
        foreach (var argument in new[] { "bench", benchmark.Name })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new DevFailure($"could not start {benchmark.Name}");
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
