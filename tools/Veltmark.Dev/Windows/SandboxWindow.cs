using Veltmark.Desktop.Hosting;

namespace Veltmark.Dev.Windows;

/// <summary>A window on a sandbox. It follows every step, and draws only when it is asked to.</summary>
public sealed class SandboxWindow : IDisposable
{
    private readonly Sandbox sandbox;
    private readonly VirtualDisplay? display;
    private readonly GameWindow window;
    private bool isInFrame;
    private ScreenPixels? screen;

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

    /// <inheritdoc cref="GameWindow.StepsBeside"/>
    public bool StepsBeside => window.StepsBeside;

    public void Draw() => window.Show(sandbox.World);

    /// <summary>A frame as the game's loop plays it: a picture of the world as it stands, filled while it steps on.</summary>
    public void Frame(Action steps)
    {
        isInFrame = true;
        try
        {
            window.Show(sandbox.World, steps);
        }
        finally
        {
            isInFrame = false;
        }
    }

    /// <summary>The colour that the display shows at a point of the window, from its top left, as 0xRRGGBB.</summary>
    public uint ShownAt(int x, int y)
    {
        screen ??= new(display: null);
        var corner = Raylib_cs.Raylib.GetWindowPosition();
        return screen.At((int)corner.X + x, (int)corner.Y + y);
    }

    public void Shoot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!window.Shoot(sandbox.World, path))
            throw new DevFailure($"cannot write the picture \"{path}\"");
    }

    public void Dispose()
    {
        sandbox.Stepped -= Follow;
        screen?.Dispose();
        window.Dispose();
        display?.Dispose();
    }

    /// <summary>
    /// Keeps up with the world, and draws only when the game has asked for a picture; within a frame, the next frame
    /// takes the request.
    /// </summary>
    private void Follow()
    {
        window.Renderer.Follow(sandbox.World);
        if (!isInFrame && sandbox.World.Screen.HasPictureRequests)
            Draw();
    }
}
