/*
 * Builds the check command, which prints what is wrong with the game's definitions and maps, one
 * problem a line, and exits with 1 if there is any. Without --roads it gathers the problems of
 * units, meshes, bodies and buildings and then of each map; with --roads only DriveRoads runs,
 * several maps at once. Both work on the same list of maps: the one given, or the whole catalog in
 * order.
 */
using System.CommandLine;
using Veltmark.Dev.Checking;
using Veltmark.Game.Kinds;
using Veltmark.Scenes.Maps;
using Veltmark.Scenes.Templates.Bodies;

namespace Veltmark.Dev.Verbs;

internal static class CheckVerb
{
    public static Command Create()
    {
        var address = new Argument<string?>("ADDRESS") { Description = "One map; every map by default." };
        address.Arity = ArgumentArity.ZeroOrOne;
        var roads = new Option<bool>("--roads")
        {
            Description =
                "Drive the first commander along every road and back with the keys, the map's own things alone in its way, and name where it stops.",
        };
        var check = new Command("check", "Play each map's first half minute and name what is wrong with it.")
        {
            address,
            roads,
        };
        check.SetAction(given =>
        {
            var maps = given.GetValue(address) is { } one ? [one] : MapCatalog.Addresses.Order().ToArray();
            if (given.GetValue(roads))
                return DriveRoads(maps);
            // The first four checks don't depend on the maps, so they run even when one map is
            // named. ToArray finishes them all before the first line is printed.
            var problems = UnitDefinitions
                .Problems()
                .Concat(VehicleMeshes.Problems())
                .Concat(FigureBodies.Problems())
                .Concat(BuildingLooks.Problems())
                .Concat(maps.SelectMany(MapCheck.Problems))
                .ToArray();
            foreach (var problem in problems)
                Console.WriteLine(problem);
            Console.WriteLine($"{maps.Length} maps, {problems.Length} problems");
            return problems.Length == 0 ? 0 : 1;
        });
        return check;
    }

    /// <summary>The maps whose roads are driven side by side, each in its own world.</summary>
    private const int AtOnce = 4;

    private static int DriveRoads(string[] maps)
    {
        var count = 0;
        var started = DateTime.UtcNow;
        Parallel.ForEach(maps, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, map =>
        {
            var problems = RoadSweep.Problems(map);
            // Maps finish on different threads, so the sum needs an atomic add.
            Interlocked.Add(ref count, problems.Count);
            foreach (var problem in problems)
                Console.WriteLine(problem);
        });
        Console.WriteLine(
            $"{maps.Length} maps' roads driven in {(DateTime.UtcNow - started).TotalSeconds:0} s, {count} problems"
        );
        return count == 0 ? 0 : 1;
    }
}
