/*
 * Walks the canvases and their object trees from last to first, taking the point through the
 * inverse of each widget's pose on the way down, until a widget stops the pointer.
 */
namespace Veltmark.Engine.Interface.Pointing;

/// <summary>Finds the widget at a point: the last drawn is the first asked.</summary>
internal static class HitTest
{
    public static Widget? Topmost(List<Canvas> canvases, Vector2 point)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            canvases[i].Arrange();
            if (Under(canvases[i].Object, point) is { } hit)
                return hit;
        }

        return null;
    }

    private static Widget? Under(SceneObject target, Vector2 point)
    {
        var widget = target.Get<Widget>();
        if (widget is not null)
        {
            // A scale of zero has no inverse, so nothing in that subtree can be hit.
            if (widget.IgnoresPointer || !Matrix3x2.Invert(widget.Pose, out var back))
                return null;

            // Children inherit the converted point: at scale 2 around (10, 10), (14, 10) becomes
            // (12, 10).
            point = Vector2.Transform(point, back);
            if (widget.Clips && !widget.Area.Contains(point))
                return null;
        }

        // Children are drawn over their parent in ascending order, so they are asked first,
        // backwards.
        for (var i = target.Children.Count - 1; i >= 0; i--)
        {
            if (target.Children[i].Active && Under(target.Children[i], point) is { } hit)
                return hit;
        }

        // A disabled widget is passed over only here, after its children had their chance.
        return widget is { Enabled: true } && widget.Area.Contains(point) && Stops(widget) ? widget : null;
    }

    private static bool Stops(Widget widget) => widget.BlocksPointer || widget.Get<IPressHandler>() is not null;
}
