/*
 * Opens a window on the sandbox, aims a camera down by script, and saves one frame to a temporary
 * file that is loaded back. At projects world points through that same camera, so it must stay
 * where it was for the shot.
 */
using Raylib_cs;
using Veltmark.Dev.Scripts;
using Veltmark.Dev.Windows;

namespace Veltmark.Tests.Desktop;

/// <summary>A sandbox shot in a window through a camera straight above a ground point, its colours read back.</summary>
internal sealed class PictureFromAbove : IDisposable
{
    private readonly string path = Path.Combine(Path.GetTempPath(), $"veltmark-above-{Guid.NewGuid():N}.png");
    private readonly SandboxWindow window;
    private readonly Camera eye;
    private readonly Raylib_cs.Image image;

    public PictureFromAbove(Sandbox game, float x, float z, float height)
    {
        window = new SandboxWindow(game, 1280, 720);
        new Script(game, TextWriter.Null).Play($"look {x} {z} {height} 90 0");
        game.Step();
        window.Shoot(path);
        eye = game.Scene.At("/ScriptCamera").Require<Camera>();
        image = Raylib.LoadImage(path);
    }

    public Raylib_cs.Color At(Vector3 point)
    {
        var at = eye.WorldToViewport(point);
        // Viewport Y grows upwards but image rows count downwards: in an image 720 high, a Y of
        // 0.75 reads row 180.
        return Raylib.GetImageColor(image, (int)(at.X * image.Width), (int)((1 - at.Y) * image.Height));
    }

    public void Dispose()
    {
        Raylib.UnloadImage(image);
        window.Dispose();
        File.Delete(path);
    }
}
