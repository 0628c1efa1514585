using Raylib_cs;
using Veltmark.Desktop.Interface;
using Veltmark.Desktop.Rendering;

namespace Veltmark.Desktop.Hosting;

/// <summary>The window, and all that is drawn into it. A process has one at most.</summary>
public sealed class GameWindow : IDisposable
{
    private const string Title = "Veltmark";
    private const int LeastWidth = 640;
    private const int LeastHeight = 360;
    private const int UsualRefreshRate = 60;

    private static readonly int[] CommonHeights = [360, 480, 720, 900, 1080, 1440, 2160];

    private readonly InterfacePainter painter;
    private readonly NativeHeap heap = new();
    private readonly FrameOrder order = new();
    private (bool FullScreen, int VSyncCount) applied = (false, -1);

    /// <summary>The catalog may still be filling: opening the window takes the driver a good part of a second.</summary>
    public GameWindow(int width, int height, Task<Catalog> catalog, Log log)
    {
        RaylibLog.Listen();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        // The display is known once the window is open: a window larger than it would hide the battle's right edge.
        var monitor = Raylib.GetCurrentMonitor();
        var fitted = Fitted((width, height), (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
        if (fitted != (width, height))
        {
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
            KeepOnDisplay(fitted.Width, fitted.Height);
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Renderer = new(catalog.Result, log);
        painter = new(Renderer.Textures.Get);
    }

    public Renderer Renderer { get; }

    /// <summary>Whether the next frame's steps run beside its picture, as the steps so far have been judged long.</summary>
    public bool StepsBeside => order.StepsBeside;

    /// <summary>The triangles that the renderer has drawn since the process started.</summary>
    public static long TrianglesDrawn => Gpu.Geometry.TrianglesDrawn;

    /// <summary>The 3D picture's draw calls since the process started; the interface's are not among them.</summary>
    public static long DrawCalls => Gpu.Geometry.DrawCalls;
    public bool WantsToClose => Raylib.WindowShouldClose();

    /// <summary>The sizes in the display's shape that it can show.</summary>
    public (int Width, int Height)[] DisplayModes()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = (Raylib.GetMonitorWidth(monitor), Math.Max(1, Raylib.GetMonitorHeight(monitor)));
        return
        [
            .. CommonHeights
                .Where(lines => lines < height)
                .Append(height)
                .Select(lines => (lines * width / height, lines)),
        ];
    }

    /// <summary>Does what the game asks of the window, and tells the game its size.</summary>
    public void Adopt(World world)
    {
        var wanted = (world.Graphics.FullScreen, world.Graphics.Quality.VSyncCount);
        if (wanted.FullScreen != applied.FullScreen)
            Raylib.ToggleBorderlessWindowed();
        if (wanted.VSyncCount != applied.VSyncCount)
            Pace(wanted.VSyncCount);
        // A size chosen in the settings resizes a window once, so that the same size chosen again after the window was
        // resized by hand resizes it again; a full screen keeps the display's.
        if (!wanted.FullScreen && world.Graphics.WindowSize is { } size)
        {
            var (width, height) = (Math.Max(LeastWidth, size.Width), Math.Max(LeastHeight, size.Height));
            Raylib.SetWindowSize(width, height);
            KeepOnDisplay(width, height);
            world.Graphics.WindowSize = null;
        }

        applied = wanted;
        world.Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>
    /// The window's first size: the size asked for, cut down to a smaller display's width or height, though never under
    /// the least size. A display of no size, as the driver gives without one, leaves it as asked.
    /// </summary>
    public static (int Width, int Height) Fitted((int Width, int Height) wanted, (int Width, int Height) display) =>
        display.Width <= 0 || display.Height <= 0
            ? wanted
            : (
                Math.Max(LeastWidth, Math.Min(wanted.Width, display.Width)),
                Math.Max(LeastHeight, Math.Min(wanted.Height, display.Height))
            );

    /// <summary>
    /// Where a window of a size stands so that all of it shows on its display: where it is, if it fits there, or else
    /// pushed back inside, and into the display's top left corner if it is larger than the display.
    /// </summary>
    public static (int X, int Y) OnDisplay(
        (int X, int Y) at,
        (int Width, int Height) size,
        (int X, int Y) display,
        (int Width, int Height) displaySize
    ) =>
        (
            Math.Clamp(at.X, display.X, Math.Max(display.X, display.X + displaySize.Width - size.Width)),
            Math.Clamp(at.Y, display.Y, Math.Max(display.Y, display.Y + displaySize.Height - size.Height))
        );

    public static unsafe void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
            Raylib.SetWindowIcon(ImageOf(pixels, icon.Width, icon.Height));
    }

    /// <summary>
    /// Runs a frame's steps and shows a picture, and tells which scene it showed. Long steps (see
    /// <see cref="FrameOrder"/>) run while the driver's threads fill the picture of the world as it stood before them:
    /// the 3D picture is sent and the interface gathered first, then the steps run, and only then come the calls that
    /// wait for the picture (its finish, where it has one, and the window's swap); what they change shows in the next
    /// picture, which is begun (gathered, and its sun's map sent) before those calls, while the driver's threads are
    /// still at this one. Short steps run first, and the picture shows them. Without steps it shows the world as it
    /// stands.
    /// </summary>
    public Scene Show(World world, Action? steps = null)
    {
        var (before, beside) = order.StepsBeside ? (null, steps) : (steps, (Action?)null);
        if (before is not null)
            order.Run(before);
        var pictured = world.Scene;
        var drawn = new List<PictureRequest>();
        while (world.Screen.TryTakePictureRequest(out var request))
        {
            if (request.Source is not null)
                drawn.Add(request);
            else if (!Shoot(world, request.Path, request.Width, request.Height))
                world.Log.Warning($"Could not write the picture \"{request.Path}\".");
        }

        Raylib.BeginDrawing();
        Renderer.Send(world);
        painter.Gather(world);
        // A picture drawn straight into the window takes the interface at once, so that the driver fills it too.
        var isFinishedLater = Renderer.IsUnfinished;
        if (!isFinishedLater)
            Finish(world);
        if (beside is not null)
        {
            Gpu.Handover.Now();
            order.Run(beside);
            // What follows waits for the driver's threads: the next picture's gathering and sun's map fill that time.
            Renderer.SendAhead(world);
        }

        if (isFinishedLater)
            Finish(world);

        Rlgl.DrawRenderBatchActive();
        foreach (var request in drawn)
        {
            var image = Raylib.LoadImageFromTexture(Renderer.Textures.SurfaceOf(request.Source!).Colour!.Handle);
            if (!Raylib.ExportImage(image, request.Path))
                world.Log.Warning($"Could not write the picture \"{request.Path}\".");
            Raylib.UnloadImage(image);
        }

        Raylib.EndDrawing();
        heap.Follow();
        return pictured;
    }

    /// <summary>Writes a picture in which no art is missing to a PNG file, and tells whether it could.</summary>
    public unsafe bool Shoot(World world, string path, int width = 0, int height = 0)
    {
        Renderer.Art.Waits = true;
        do Paint(world);
        while (Renderer.OwesStills);
        Renderer.Art.Waits = false;

        var (screenWidth, screenHeight) = (world.Screen.Width, world.Screen.Height);
        var image = ImageOf(Rlgl.ReadScreenPixels(screenWidth, screenHeight), screenWidth, screenHeight);
        if (width > 0 && height > 0 && (width, height) != (screenWidth, screenHeight))
            Raylib.ImageResize(ref image, width, height);
        bool isWritten = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return isWritten;
    }

    public void Dispose()
    {
        painter.Dispose();
        Gpu.Handover.Forget();
        Raylib.CloseWindow();
    }

    private static unsafe Raylib_cs.Image ImageOf(byte* pixels, int width, int height) =>
        new()
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };

    /// <summary>A window made larger where it stands could run off the display, and its buttons with it.</summary>
    private static void KeepOnDisplay(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (corner, at) = (Raylib.GetMonitorPosition(monitor), Raylib.GetWindowPosition());
        var (x, y) = OnDisplay(
            ((int)at.X, (int)at.Y),
            (width, height),
            ((int)corner.X, (int)corner.Y),
            (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor))
        );
        if ((x, y) != ((int)at.X, (int)at.Y))
            Raylib.SetWindowPosition(x, y);
    }

    /// <summary>The limit also holds where a driver ignores vertical sync. Without sync, more pictures than steps show nothing new.</summary>
    private static void Pace(int vSyncCount)
    {
        if (vSyncCount > 0)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        var refreshRate = Math.Max(UsualRefreshRate, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        Raylib.SetTargetFPS(vSyncCount > 1 ? refreshRate / vSyncCount : 2 * refreshRate);
    }

    private void Finish(World world)
    {
        Renderer.FinishPicture(world.Screen);
        painter.Send();
    }

    private void Paint(World world)
    {
        Raylib.BeginDrawing();
        Renderer.Draw(world);
        painter.Draw(world);
        Rlgl.DrawRenderBatchActive();
    }
}
