using Veltmark.Game.Command;
using Veltmark.Game.Presentation.Cameras;

namespace Veltmark.Game.Presentation.Map;

/// <summary>Names the tag of the interface under a press, and keeps it for the whole press: a press on the joystick or
/// a tagged button is no order on the map.</summary>
public sealed class RayScript : Component
{
    /// <summary>The tag found in this frame's look, or the empty text.</summary>
    [Copied]
    private string hitOnUItag = "";

    /// <summary>The last meaningful tag under the press, kept until it ends.</summary>
    [Copied]
    private string? hitUImegtart;

    public void UIReleased() => hitUImegtart = null;

    protected override void OnFrame()
    {
        hitOnUItag = "";
        if (World.Input.ButtonDown)
            Look(World.Input.Pointer);
        if (World.Input.ButtonUp)
            UIReleased();
    }

    /// <summary>Walks every widget under the point, front to back.</summary>
    private void Look(Vector2 point)
    {
        foreach (var widget in WidgetsUnder(point))
        {
            hitOnUItag = widget.Object.Tag;
            if (hitOnUItag is not ("" or Tags.Untagged))
                hitUImegtart = hitOnUItag;
        }
    }

    private List<Widget> WidgetsUnder(Vector2 point)
    {
        var found = new List<Widget>();
        foreach (var canvas in World.Interface.Canvases)
            Collect(canvas.Object, point, found);
        found.Reverse();
        return found;
    }

    private static void Collect(SceneObject target, Vector2 point, List<Widget> found)
    {
        if (!target.IsActive || target.Get<Widget>() is { IgnoresPointer: true })
            return;

        if (target.Get<Widget>() is { Enabled: true } widget && widget.ScreenRect.Contains(point))
            found.Add(widget);
        foreach (var child in target.Children)
            Collect(child, point, found);
    }
}

/// <summary>A scrolling list: while it is pressed or dragged, the touch is no order on the map.</summary>
public sealed class ScrollViewBlocker : Component, IPressHandler, IDragHandler
{
    [Setting]
    public MoveManager? moveManager;

    public void OnPointerDown(PointerEvent pointer)
    {
        World.Log.Info("ScrollView kattintás érzékelve!");
        moveManager?.SetMapDrag(true);
        World.Input.UsePress();
    }

    /// <summary>A plain tap ends here, and must not leave later orders ignored.</summary>
    public void OnPointerUp(PointerEvent pointer) => moveManager?.SetMapDrag(false);

    public void OnBeginDrag(PointerEvent pointer)
    {
        World.Log.Info("ScrollView görgetés kezdete!");
        moveManager?.SetMapDrag(true);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        World.Log.Info("ScrollView görgetés vége!");
        moveManager?.SetMapDrag(false);
    }
}

/// <summary>A background button of the minimap that swallows presses, so that they reach nothing behind it.</summary>
public sealed class EmptySCR : Component, IPressHandler
{
    public void Nothing() => World.Log.Info("HÁTTÉR BTN LENYOMÁSA ÉSZLELVE");

    public void OnPointerDown(PointerEvent pointer)
    {
        World.Log.Info("MiniMap UI kattintás érzékelve a HÁTTÉR BTN-on!");
        World.Input.UsePress();
    }
}

/// <summary>Keeps an object in front of the active camera, over the minimap's rectangle.</summary>
public sealed class MiniMapBlocker : Component
{
    [Setting]
    public Widget miniMapRect = null!;

    [Setting]
    public CommandCameras cameras = null!;

    /// <summary>Only the depth counts: how far in front of the camera's near plane.</summary>
    [Copied]
    private Vector3 offset = new(0, 0, 5);

    [Copied]
    private float scaleMultiplier = 1;

    protected override void OnFrame()
    {
        if (cameras.actCam is not { } camera)
            return;

        var centre = miniMapRect.ScreenRect.Centre;
        Position = camera.ScreenToWorld(new(centre, camera.Near + offset.Z));
        Object.LocalScale = Object.LocalScale with
        {
            X = miniMapRect.ScreenRect.Width / World.Screen.Width * scaleMultiplier,
            Y = miniMapRect.ScreenRect.Height / World.Screen.Height * scaleMultiplier,
        };
    }
}

/// <summary>Puts a sideways list back at its left edge whenever it is shown.</summary>
public sealed class ScrollRectBalraIgazitoSCR : Component
{
    private const float Delay = 0.05f;

    [Copied]
    private ScrollView scrollRect = null!;

    public void ScrollToStart() => scrollRect.Value = 0;

    protected override void OnEnabled() => After(Delay, ScrollToStart);
}
