using System.CommandLine;
using Veltmark.Dev.Windows;
using Veltmark.Scenes;
using Veltmark.Scenes.Templates.Bodies;

namespace Veltmark.Dev.Verbs;

internal static class GalleryVerb
{
    /// <summary>Each scene whose address begins like this is a sheet.</summary>
    private static readonly string[] Sheets = [ModelShowcase.Prefix, GallerySheets.Prefix, "debug/effects/"];

    /// <summary>When each group of effects is shot: a flash at once, a fireball while it is up, a plume once it is full.</summary>
    private static readonly Dictionary<string, float> EffectSeconds = new()
    {
        ["guns"] = 0.05f,
        ["explosions"] = 0.35f,
        ["shots"] = 1,
        ["units"] = 0.6f,
        ["plumes"] = 4,
        ["superweapons"] = 1.5f,
    };

    private const float SettleSeconds = 0.5f;
    private const string VehiclesFolder = "vehicles/";

    /// <summary>Opens the lens until a vehicle is as small as it is in play.</summary>
    private const float PlayFieldOfView = 60;

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var gallery = new Command(
            "gallery",
            "Draw labelled sheets of the models, close by and as in play, and of the ground, the effects and the pictures."
        )
        {
            folder,
        };
        gallery.SetAction(given => Draw(given.GetRequiredValue(folder)));
        return gallery;
    }

    private static void Draw(string folder)
    {
        var catalog = GameCatalog.Create();
        GallerySheets.Register(catalog);
        using var sandbox = new Sandbox(new() { Catalog = catalog });
        using var window = new SandboxWindow(sandbox, 1920, 1080);
        foreach (var address in catalog.Scenes.Where(IsSheet).Order(StringComparer.Ordinal))
        {
            var name = Path.Combine(folder, address[(address.IndexOf('/') + 1)..].Replace('/', '-'));
            sandbox.World.Enter(address);
            sandbox.Run(EffectSeconds.GetValueOrDefault(address[(address.LastIndexOf('/') + 1)..], SettleSeconds));
            window.Shoot($"{name}.png");
            Console.WriteLine($"{name}.png");
            if (!address.StartsWith(ModelShowcase.Prefix, StringComparison.Ordinal))
                continue;

            sandbox.Scene.Require<Camera>().FieldOfView = PlayFieldOfView;
            sandbox.Step();
            window.Shoot($"{name}-far.png");
        }

        TellTriangles(catalog);
    }

    /// <summary>A vehicle is all its parts, with each wheel as often as it is fitted.</summary>
    private static void TellTriangles(Catalog catalog)
    {
        Console.WriteLine("triangles  vehicle");
        var vehicles = catalog
            .Addresses<Mesh>()
            .Where(address => address.StartsWith(VehiclesFolder, StringComparison.Ordinal))
            .GroupBy(address => address.Split('/')[1]);
        foreach (var parts in vehicles.OrderBy(parts => parts.Key, StringComparer.Ordinal))
        {
            var triangles = parts.Sum(address => Sandbox.Game.Get<Mesh>(address).Vertices.Length / 3);
            Console.WriteLine($"{triangles, 9}  {parts.Key}");
        }
    }

    private static bool IsSheet(string address) =>
        Sheets.Any(sheet => address.StartsWith(sheet, StringComparison.Ordinal));
}
