namespace Veltmark.Engine.Interface;

/// <summary>The world's canvases, and the way from the pointer and the keys to their widgets.</summary>
public sealed class InterfaceSystem(World world)
{
    /// <summary>The screen that widgets are laid out for.</summary>
    public static readonly Vector2 Reference = new(1280, 720);

    /// <summary>The narrowest canvas: a window of a narrower shape than this scales by its width instead.</summary>
    public const float LeastWidth = 960;

    /// <summary>
    /// The real seconds for which a panel that holds off presses takes none after it comes into view: longer than the
    /// clicks of a triple click or of steady fire take to follow one another, and shorter than a player takes to see a
    /// new panel and choose one of its buttons.
    /// </summary>
    public const float HoldOff = 0.4f;

    private readonly List<Canvas> canvases = [];
    private readonly PointerRouter pointer = new(world);
    private readonly ObjectClicks objectClicks = new(world);

    /// <summary>Window pixels to a unit.</summary>
    public float Scale => ScaleFor(ScreenSize);

    /// <summary>The window's size in units.</summary>
    public Vector2 CanvasSize => ScreenSize / Scale;

    /// <summary>Whether a screen widget is under the pointer, or has taken the press that is going on or just ending.</summary>
    public bool IsPointerOver => pointer.IsOverInterface;

    /// <summary>The field that has the keys.</summary>
    public InputField? Focus { get; internal set; }

    /// <summary>The screen's canvases, the lowest first.</summary>
    public IReadOnlyList<Canvas> Canvases => Sorted();

    private Vector2 ScreenSize => world.Screen.Size;

    /// <summary>
    /// Window pixels to a unit for a window of a size. The canvas is always 720 units high, so that text keeps its size
    /// against the window's height, and as wide as the window's shape makes it; only a window narrower than 4:3 scales
    /// by its width, to a canvas <see cref="LeastWidth"/> wide and taller than 720.
    /// </summary>
    public static float ScaleFor(Vector2 window) =>
        MathF.Max(0.01f, MathF.Min(window.X / LeastWidth, window.Y / Reference.Y));

    /// <summary>The topmost screen widget that stops the pointer at a point of the window.</summary>
    public Widget? WidgetAt(Vector2 point) => HitTest.Topmost(Sorted(), point / Scale);

    /// <summary>Draws the widgets that stand in the world, then the screen's.</summary>
    public void Paint(Painter painter)
    {
        if (world.Scene.MainCamera is { ShowsWorldWidgets: true } camera)
            PaintWorld(painter, camera);
        foreach (var canvas in Sorted())
            painter.Paint(canvas, default, Scale, ScreenSize);
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>After the rest of the step, so that a panel uncovered in it holds off presses from the next one on.</summary>
    internal void Settle() => pointer.Settle();

    internal void Step()
    {
        pointer.Step();
        objectClicks.Step();
        // A field that has the keys takes Escape for itself.
        if (Focus is null && world.Input.KeyDown(Key.Escape))
            Escape();
        world.Input.AreKeysTaken = Focus is not null;
        Focus?.Guard(static (field, _) => ((InputField)field).TakeKeys(), 0);
    }

    /// <summary>
    /// Closes an open drop-down, or else clicks the topmost button that answers Escape and could be clicked now, so
    /// that Escape never reaches behind a dialog; a button that answers it last only when there is no other.
    /// </summary>
    public void Escape()
    {
        foreach (Dropdown dropdown in world.Scene.All<Dropdown>())
        {
            if (dropdown.IsOpen)
            {
                dropdown.Close();
                return;
            }
        }

        var sorted = Sorted();
        foreach (var last in (bool[])[false, true])
        {
            for (var i = sorted.Count - 1; i >= 0; i--)
            {
                sorted[i].Arrange();
                if (EscapeButton(sorted[i].Object, last) is { } button)
                {
                    button.Guard(static (self, _) => ((Button)self).Click(), 0);
                    return;
                }
            }
        }
    }

    private Button? EscapeButton(SceneObject target, bool last)
    {
        for (var i = target.Children.Count - 1; i >= 0; i--)
        {
            if (target.Children[i].Active && EscapeButton(target.Children[i], last) is { } found)
                return found;
        }

        return
            target.Get<Button>() is { AnswersEscape: true, Interactable: true, Enabled: true } button
            && button.AnswersEscapeLast == last
            && WidgetAt(button.ScreenRect.Centre) is { } hit
            && hit.Object.IsWithin(button.Object)
            ? button
            : null;
    }

    private void PaintWorld(Painter painter, Camera camera)
    {
        var view = camera.Viewpoint;
        foreach (WorldCanvas canvas in world.Scene.All<WorldCanvas>())
        {
            if ((canvas.Object.Layer & camera.Mask) != 0 && canvas.Project(view) is var (origin, zoom))
                painter.Paint(canvas, origin, zoom, ScreenSize);
        }
    }

    private List<Canvas> Sorted()
    {
        canvases.Sort(static (a, b) => (a.Order, a.Object.Id).CompareTo((b.Order, b.Object.Id)));
        return canvases;
    }
}
