using System.CommandLine;
using Veltmark.Dev.Scripts;
using Veltmark.Dev.Windows;
using Veltmark.Scenes.Templates.Bodies;

namespace Veltmark.Dev.Verbs;

internal static class GalleryVerb
{
    /// <summary>Each debug scene whose address begins like this is a sheet.</summary>
    private static readonly string[] Sheets = [ModelShowcase.Prefix];

    private const float SettleSeconds = 0.5f;

    /// <summary>Opens the lens until a vehicle is as small as it is in play.</summary>
    private const float PlayFieldOfView = 60;

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var gallery = new Command("gallery", "Draw labelled sheets of the models, close by and as in play.") { folder };
        gallery.SetAction(given => Draw(given.GetRequiredValue(folder)));
        return gallery;
    }

    private static void Draw(string folder)
    {
        using var sandbox = new Sandbox();
        using var window = new SandboxWindow(sandbox, 1920, 1080);
        foreach (var address in Sandbox.Game.Scenes.Where(IsSheet))
        {
            var name = Path.Combine(folder, address[(address.IndexOf('/') + 1)..].Replace('/', '-'));
            new Script(sandbox, Console.Out).Play($"scene {address}", null);
            sandbox.Run(SettleSeconds);
            window.Shoot($"{name}.png");

            sandbox.Scene.Require<Camera>().FieldOfView = PlayFieldOfView;
            sandbox.Step();
            window.Shoot($"{name}-far.png");
        }
    }

    private static bool IsSheet(string address) =>
        Sheets.Any(sheet => address.StartsWith(sheet, StringComparison.Ordinal));
}
