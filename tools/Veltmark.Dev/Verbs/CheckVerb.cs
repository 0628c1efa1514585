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
        var check = new Command("check", "Play each map's first half minute and name what is wrong with it.")
        {
            address,
        };
        check.SetAction(given =>
        {
            var maps = given.GetValue(address) is { } one ? [one] : MapCatalog.Addresses.Order().ToArray();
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
}
