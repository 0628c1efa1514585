using Veltmark.Engine.Interface.Controls;
using Veltmark.Game;

namespace Veltmark.Scenes.Widgets;

/// <summary>Gives a canvas built before its side was known that side's light, on everything that took its accent.</summary>
public static class SideLight
{
    /// <summary>
    /// Every colour under the canvas that is its present accent, at any strength, becomes the side's, and the canvas
    /// takes it for whatever is added later. What is under <paramref name="kept"/> keeps its own colours: the sides'
    /// own cards, or marks that stand for the other side.
    /// </summary>
    public static void Follow(Canvas canvas, Side side, params Widget[] kept)
    {
        var (old, light) = (canvas.Color, Theme.AccentOf(side));
        if (old == light)
            return;

        var keptObjects = kept.Select(widget => widget.Object).ToHashSet();
        foreach (var widget in canvas.Object.GetAllInChildren<Widget>(includeInactive: true))
        {
            if (widget == canvas || IsKept(widget.Object, keptObjects))
                continue;
            widget.Color = Swapped(widget.Color, old, light);
            if (widget is Panel panel)
                panel.Edge = Swapped(panel.Edge, old, light);
            if (widget is Control control)
                control.Accent = Swapped(control.Accent, old, light);
        }

        canvas.Color = light;
    }

    private static bool IsKept(SceneObject item, HashSet<SceneObject> kept)
    {
        for (var at = item; at is not null; at = at.Parent)
            if (kept.Contains(at))
                return true;
        return false;
    }

    private static Color Swapped(Color color, Color old, Color light) =>
        color.WithAlpha(1) == old.WithAlpha(1) ? light.WithAlpha(color.A) : color;
}
