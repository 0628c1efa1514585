namespace Veltmark.Engine.Interface;

/// <summary>
/// What widgets draw with. They speak in their canvas's units; a window supplies the few primitives, in its own pixels
/// from the bottom left.
/// </summary>
public abstract class Painter
{
    private const int CircleSides = 48;

    private Matrix3x2 transform = Matrix3x2.Identity;
    private float alpha = 1;

    /// <summary>The colour of the letters and icons inside a control that is switched off, if it gives one.</summary>
    private Color? ink;
    private Rect clip;

    /// <summary>Window pixels to a unit.</summary>
    private float Zoom => MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));

    public void Box(Rect area, Color color) => Plate(area, 0, color, Color.Clear, 0);

    /// <summary>A rectangle with its top right corner cut off, and an edge on the inside.</summary>
    public void Plate(Rect area, float cut, Color fill, Color edge, float edgeWidth = 1)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        cut = MathF.Min(cut, MathF.Min(area.Width, area.Height) / 2);
        Span<Vector2> corners =
        [
            new(area.Right - cut, area.Top),
            new(area.X, area.Top),
            area.Min,
            new(area.Right, area.Y),
            new(area.Right, area.Top - cut),
        ];
        Shape(cut * Zoom >= 2 ? corners : corners[..4], fill, edge, edgeWidth, snap: transform.M12 == 0);
    }

    public void Disc(Vector2 centre, float radius, Color fill, Color edge = default, float edgeWidth = 1)
    {
        Span<Vector2> rim = stackalloc Vector2[CircleSides];
        for (var i = 0; i < rim.Length; i++)
        {
            var (y, x) = MathF.SinCos(i * MathF.Tau / CircleSides);
            rim[i] = centre + radius * new Vector2(x, y);
        }

        Shape(rim, fill, edge, edgeWidth, snap: false);
    }

    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        if (from == to)
            return;

        var along = Vector2.Normalize(to - from) * width / 2;
        var side = new Vector2(-along.Y, along.X);
        Shape(
            [from - along - side, to + along - side, to + along + side, from - along + side],
            color,
            default,
            0,
            snap: false
        );
    }

    /// <summary>A small arrowhead that points along a direction as long as its arms.</summary>
    public void Chevron(Vector2 centre, Vector2 direction, Color color)
    {
        var (tip, side) = (centre + direction / 2, new Vector2(-direction.Y, direction.X));
        Line(tip - direction + side, tip, 2, color);
        Line(tip - direction - side, tip, 2, color);
    }

    public void Picture(Asset<Texture> texture, Rect area, Color tint)
    {
        if (texture.IsSet)
            Picture(texture, area, tint, [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
    }

    /// <summary>The part of a picture inside a clockwise fan of points, given in shares of its size.</summary>
    public void Picture(Asset<Texture> texture, Rect area, Color tint, ReadOnlySpan<Vector2> fan)
    {
        Span<Vector2> points = stackalloc Vector2[fan.Length];
        for (var i = 0; i < fan.Length; i++)
            points[i] = Vector2.Transform(area.At(fan[i]), transform);
        if (tint.A > 0)
            DrawPicture(texture, points, fan, Faded(Inked(tint)));
    }

    /// <summary>The largest rectangle of a picture's shape in the middle of an area.</summary>
    public Rect Fit(Asset<Texture> texture, Rect area) =>
        SizeOf(texture) is { } size
            ? Rect.Around(area.Centre, size * MathF.Min(area.Width / size.X, area.Height / size.Y))
            : area;

    /// <summary>The smallest rectangle of a picture's shape that covers an area, around its middle.</summary>
    public Rect Cover(Asset<Texture> texture, Rect area) =>
        SizeOf(texture) is { } size
            ? Rect.Around(area.Centre, size * MathF.Max(area.Width / size.X, area.Height / size.Y))
            : area;

    public void Letter(char character, bool bold, float size, Vector2 baseline, Color color)
    {
        var (at, pixels) = (Vector2.Transform(baseline, transform), size * Zoom);
        if (clip.Inset(-pixels).Contains(at))
            DrawLetter(
                character,
                bold,
                pixels,
                at,
                Vector2.Normalize(new(transform.M11, transform.M12)),
                Faded(Inked(color))
            );
    }

    /// <summary>Lays a canvas out and draws it, with its origin at a point of the window.</summary>
    internal void Paint(Canvas canvas, Vector2 origin, float zoom, Vector2 window)
    {
        (transform, alpha) = (Matrix3x2.CreateScale(zoom) * Matrix3x2.CreateTranslation(origin), 1);
        clip = Rect.Between(default, window);
        canvas.Arrange();
        Paint(canvas.Object);
    }

    /// <summary>Fills a convex outline that runs anticlockwise.</summary>
    protected abstract void DrawPolygon(ReadOnlySpan<Vector2> outline, Color color);

    /// <summary>Draws a band along the inside of such an outline.</summary>
    protected abstract void DrawEdge(ReadOnlySpan<Vector2> outline, float width, Color color);

    /// <summary>Draws a fan of a texture, or a plain one if none is set.</summary>
    protected abstract void DrawPicture(
        Asset<Texture> texture,
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<Vector2> shares,
        Color tint
    );

    protected abstract void DrawLetter(
        char character,
        bool bold,
        float size,
        Vector2 baseline,
        Vector2 along,
        Color color
    );

    /// <summary>None while the picture is not ready.</summary>
    protected abstract Vector2? SizeOf(Asset<Texture> texture);

    protected abstract void SetClip(Rect area);

    private Color Faded(Color color) => color.WithAlpha(color.A * alpha);

    private void Shape(Span<Vector2> outline, Color fill, Color edge, float edgeWidth, bool snap)
    {
        foreach (ref var point in outline)
            point = snap ? Vector2.Round(Vector2.Transform(point, transform)) : Vector2.Transform(point, transform);
        if (outline[0] == outline[1] || outline[1] == outline[2])
            return;
        if (transform.GetDeterminant() < 0)
            outline.Reverse();
        if (fill.A > 0)
            DrawPolygon(outline, Faded(fill));
        if (edge.A > 0)
            DrawEdge(outline, MathF.Max(1, MathF.Round(edgeWidth * Zoom)), Faded(edge));
    }

    private void Paint(SceneObject target)
    {
        var (outerTransform, outerAlpha, outerClip, outerInk) = (transform, alpha, clip, ink);
        if (target.Get<Widget>() is { } widget)
            Enter(widget);
        for (var i = 0; alpha > 0 && i < target.Children.Count; i++)
        {
            if (target.Children[i].Active)
                Paint(target.Children[i]);
        }

        if (clip != outerClip)
            SetClip(outerClip);
        (transform, alpha, clip, ink) = (outerTransform, outerAlpha, outerClip, outerInk);
    }

    private Color Inked(Color color) => ink is { } dim ? dim.WithAlpha(dim.A * color.A) : color;

    private void Enter(Widget widget)
    {
        (transform, alpha) = (widget.Pose * transform, alpha * widget.Alpha);
        if (widget is Control { Interactable: false, DisabledColor: null })
            alpha *= Control.DisabledAlpha;
        if (widget.Enabled && alpha > 0 && Zoom > 0)
            widget.Paint(this);
        if (widget is Control { Interactable: false, DisabledColor: not null, DisabledInk: { } dim })
            ink = dim;
        if (widget.Clips)
            SetClip(clip = clip.Within(widget.Area.Transformed(transform)));
    }
}
