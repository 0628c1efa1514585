using Veltmark.Game.Presentation.Effects;

namespace Veltmark.Game.Tutorial;

/// <summary>
/// The blinking white ring or frame that a lesson puts on a control: a copy of the scene's ring or frame template,
/// made a child of the control and stretched over it, so it sits on it at any size of the window and goes with it.
/// </summary>
public static class LessonHighlight
{
    public const string Name = "Highlight";

    /// <summary>The templates' names in the catalog.</summary>
    public const string RingTemplate = "feherKarika";
    public const string FrameTemplate = "feherNegyzet";

    private const string RingPicture = "icons/highlight-ring";
    private const float Margin = 4;
    private const float MarginPerScale = 4;

    /// <summary>How much wider than tall a control may be for a ring to sit round it.</summary>
    private const float RingMostAspect = 1.6f;
    private const float FrameWidth = 3;

    /// <summary>A ring round the control, or none when the control is gone. Without templates, the scene's own.</summary>
    public static SceneObject? Ring(
        SceneObject? target,
        float scale,
        Vector2 offset,
        SceneObject? ring = null,
        SceneObject? frame = null
    )
    {
        if (target.IfAlive() is not { } control)
            return null;

        // A ring round a wide control shrinks to its height and covers its caption: a frame marks that instead.
        var wide = control.Get<Widget>()?.Rect is { } area && area.Width > RingMostAspect * area.Height;
        var template = wide
            ? frame ?? control.Scene.Template(FrameTemplate)
            : ring ?? control.Scene.Template(RingTemplate);
        return Put(control, template, new(scale), offset);
    }

    /// <summary>A frame at the control's own shape.</summary>
    public static SceneObject? Frame(SceneObject? target, Vector2 scale, Vector2 offset, SceneObject? frame = null) =>
        target.IfAlive() is { } control
            ? Put(control, frame ?? control.Scene.Template(FrameTemplate), scale, offset)
            : null;

    /// <summary>The ring template: the ring's picture, kept round, blinking.</summary>
    public static void BuildRing(SceneObject template) => Build(template, RingPicture);

    /// <summary>The frame template: a thin edge at the shape of what it is stretched over, blinking.</summary>
    public static void BuildFrame(SceneObject template)
    {
        var blinking = Build(template, default);
        blinking.Fill = 0;
        var edge = template
            .AddChild("Edge")
            .Add(
                new Panel
                {
                    Color = Color.Clear,
                    Edge = Color.White,
                    EdgeWidth = FrameWidth,
                    IgnoresPointer = true,
                }
            );
        (edge.AnchorMin, edge.AnchorMax, edge.Floats) = (Vector2.Zero, Vector2.One, true);
        template.Add(new BlinkingFrame { blinking = blinking, edge = edge });
    }

    private static Image Build(SceneObject template, Asset<Texture> picture)
    {
        var image = template.Add(
            new Image
            {
                Texture = picture,
                KeepsAspect = picture.IsSet,
                IgnoresPointer = true,
                Color = Color.White,
            }
        );
        (image.AnchorMin, image.AnchorMax, image.Pivot, image.Floats) = (Vector2.Zero, Vector2.One, new(0.5f), true);
        template.Add<VillogasEffektScr>();
        return image;
    }

    /// <summary>Copies a template onto the control, beyond its edges by the lesson's scale on each side.</summary>
    private static SceneObject Put(SceneObject control, SceneObject template, Vector2 scale, Vector2 offset)
    {
        var marker = template.CopyUnder(control);
        marker.Name = Name;
        var image = marker.Require<Image>();
        var margin = new Vector2(Margin) + MarginPerScale * scale;
        (image.Size, image.Offset) = (2 * margin, offset);
        return marker;
    }
}
