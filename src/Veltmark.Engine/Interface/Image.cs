namespace Veltmark.Engine.Interface;

/// <summary>How a partly filled <see cref="Image"/> grows.</summary>
public enum FillMode
{
    FromLeft,
    FromBottom,
    Clockwise,
}

/// <summary>A tinted picture, or a plain rectangle while it has none.</summary>
public sealed class Image : Widget
{
    public Asset<Texture> Texture { get; set; }

    /// <summary>Whether the picture keeps its shape, in the middle of the rectangle.</summary>
    public bool KeepsAspect { get; set; } = true;

    /// <summary>
    /// Whether the picture, keeping its shape, covers the whole rectangle and overhangs it where the shapes differ: for a
    /// picture behind everything, whose overhang the window cuts off.
    /// </summary>
    public bool Covers { get; set; }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    public FillMode FillMode { get; set; }

    protected internal override void Paint(Painter painter)
    {
        if (!(Fill > 0))
            return;

        var area =
            !Texture.IsSet ? Area
            : Covers ? painter.Cover(Texture, Area)
            : KeepsAspect ? painter.Fit(Texture, Area)
            : Area;
        Span<Vector2> fan = stackalloc Vector2[7];
        painter.Picture(Texture, area, Color, fan[..Outline(fan, MathF.Min(Fill, 1))]);
    }

    /// <summary>A wedge from the middle, clockwise from the top.</summary>
    private static int Wedge(Span<Vector2> fan, float share)
    {
        static Vector2 OnEdge(float turns)
        {
            var (x, y) = MathF.SinCos(turns * MathF.Tau);
            return new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y))) + new Vector2(0.5f);
        }

        (fan[0], fan[1]) = (new(0.5f), OnEdge(0));
        var count = 2;
        for (var corner = 0.125f; corner < share; corner += 0.25f)
            fan[count++] = OnEdge(corner);
        fan[count++] = OnEdge(share);
        return count;
    }

    private int Outline(Span<Vector2> fan, float share)
    {
        if (FillMode == FillMode.Clockwise && share < 1)
            return Wedge(fan, share);

        var far = FillMode == FillMode.FromLeft ? new Vector2(share, 1) : new(1, share);
        (fan[0], fan[1], fan[2], fan[3]) = (default, far with { X = 0 }, far, far with { Y = 0 });
        return 4;
    }
}
