using Veltmark.Game.Presentation.Effects;

namespace Veltmark.Game.Tutorial;

/// <summary>
/// The blinking white ring or frame that a lesson puts on a control. It is a child stretched over the control, so it
/// sits on it at any size of the window and goes with it.
/// </summary>
public static class LessonHighlight
{
    public const string Name = "Highlight";
    private const string RingPicture = "icons/highlight-ring";
    private const float Margin = 4;
    private const float MarginPerScale = 4;

    /// <summary>How much wider than tall a control may be for a ring to sit round it.</summary>
    private const float RingMostAspect = 1.6f;
    private const float FrameWidth = 3;

    /// <summary>A ring round the control, or none when the control is gone.</summary>
    public static SceneObject? Ring(SceneObject? target, float scale, Vector2 offset) =>
        Put(target, RingPicture, keepsAspect: true, new(scale), offset);

    /// <summary>A frame at the control's own shape.</summary>
    public static SceneObject? Frame(SceneObject? target, Vector2 scale, Vector2 offset) =>
        Put(target, default, keepsAspect: false, scale, offset);

    /// <summary>A ring is a picture; a frame, with no picture, is a thin edge drawn at the control's own shape.</summary>
    private static SceneObject? Put(
        SceneObject? target,
        Asset<Texture> picture,
        bool keepsAspect,
        Vector2 scale,
        Vector2 offset
    )
    {
        if (target.IfAlive() is not { } control)
            return null;

        // A ring round a wide control shrinks to its height and covers its caption: a frame marks that instead.
        if (picture.IsSet && control.Get<Widget>()?.Rect is { } area && area.Width > RingMostAspect * area.Height)
            (picture, keepsAspect) = (default, false);

        var ring = control.AddChild(Name);
        var image = ring.Add(
            new Image
            {
                Texture = picture,
                KeepsAspect = keepsAspect,
                IgnoresPointer = true,
                Color = Color.White,
            }
        );
        // Stretched over the control and beyond it by the lesson's scale on each side.
        var margin = new Vector2(Margin) + MarginPerScale * scale;
        (image.AnchorMin, image.AnchorMax, image.Pivot) = (Vector2.Zero, Vector2.One, new(0.5f));
        (image.Size, image.Offset, image.Floats) = (2 * margin, offset, true);
        if (!picture.IsSet)
            AddEdge(ring, image);
        ring.Add<VillogasEffektScr>();
        return ring;
    }

    private static void AddEdge(SceneObject frame, Image blinking)
    {
        blinking.Fill = 0;
        var edge = frame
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
        frame.Add(new BlinkingFrame { blinking = blinking, edge = edge });
    }
}
