using System.CommandLine;
using Veltmark.Dev.Benchmarks;

namespace Veltmark.Dev.Verbs;

internal static class BenchVerb
{
    public static Command Create()
    {
        var only = new Argument<string?>("NAME")
        {
            Description = "Run only the benchmarks whose class name contains this.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var bench = new Command("bench", "Measure speed and memory; prints \"name value unit\" lines.") { only };
        bench.SetAction(given =>
        {
            var wanted = given.GetValue(only) ?? "";
            var chosen = typeof(Benchmark)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
                .Where(type => type.Name.Contains(wanted, StringComparison.OrdinalIgnoreCase))
                .OrderBy(type => type.Name)
                .ToList();
            if (chosen.Count == 0)
                throw new DevFailure($"unknown benchmark \"{wanted}\"");

            foreach (var result in chosen.SelectMany(type => ((Benchmark)Activator.CreateInstance(type)!).Measure()))
                Console.WriteLine($"{result.Name} {result.Value:0.###} {result.Unit}");
        });
        return bench;
    }
}
