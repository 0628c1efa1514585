using System.CommandLine;
using Veltmark.Dev.Windows;
using Veltmark.Scenes;
using Veltmark.Scenes.Templates.Bodies;

namespace Veltmark.Dev.Verbs;

internal static class GalleryVerb
{
    /// <summary>Each scene whose address begins like this is a sheet.</summary>
    private static readonly string[] Sheets = [ModelShowcase.Prefix, GallerySheets.Prefix, "debug/effects/"];

    /// <summary>Effects are shot when most of them are in the air.</summary>
    private const float EffectSeconds = 1.2f;

    private const float SettleSeconds = 0.5f;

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
            var isEffect = address.Contains("effects", StringComparison.Ordinal);
            sandbox.Run(isEffect ? EffectSeconds : SettleSeconds);
            window.Shoot($"{name}.png");
            Console.WriteLine($"{name}.png");
            if (!address.StartsWith(ModelShowcase.Prefix, StringComparison.Ordinal))
                continue;

            sandbox.Scene.Require<Camera>().FieldOfView = PlayFieldOfView;
            sandbox.Step();
            window.Shoot($"{name}-far.png");
        }
    }

    private static bool IsSheet(string address) =>
        Sheets.Any(sheet => address.StartsWith(sheet, StringComparison.Ordinal));
}
