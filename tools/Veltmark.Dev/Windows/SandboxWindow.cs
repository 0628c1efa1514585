using Veltmark.Desktop.Hosting;

namespace Veltmark.Dev.Windows;

/// <summary>A window on a sandbox. It follows every step, and draws only when it is asked to.</summary>
public sealed class SandboxWindow : IDisposable
{
    private readonly Sandbox sandbox;
    private readonly VirtualDisplay? display;
    private readonly GameWindow window;

    public SandboxWindow(Sandbox sandbox, int width, int height)
    {
        this.sandbox = sandbox;
        display = VirtualDisplay.IfNeeded(width, height);
        window = new(width, height, Task.FromResult(sandbox.World.Catalog), sandbox.Log);
        sandbox.World.Screen.Resize(width, height);
        sandbox.Stepped += Follow;
    }

    /// <summary>Opens one of a size such as "1280x720".</summary>
    public static SandboxWindow Open(Sandbox sandbox, string size) =>
        size.Split('x') is [var across, var up]
        && ushort.TryParse(across, out var width)
        && ushort.TryParse(up, out var height)
        && width * height > 0
            ? new(sandbox, width, height)
            : throw new DevFailure($"\"{size}\" is not a size such as 1280x720");

    public void Draw() => window.Show(sandbox.World);

    public void Shoot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!window.Shoot(sandbox.World, path))
            throw new DevFailure($"cannot write the picture \"{path}\"");
    }

    public void Dispose()
    {
        sandbox.Stepped -= Follow;
        window.Dispose();
        display?.Dispose();
    }

    /// <summary>Keeps up with the world, and draws only when the game has asked for a picture.</summary>
    private void Follow()
    {
        window.Renderer.Follow(sandbox.World);
        if (sandbox.World.Screen.HasPictureRequests)
            Draw();
    }
}
