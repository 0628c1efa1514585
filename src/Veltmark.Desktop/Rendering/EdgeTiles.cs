namespace Veltmark.Desktop.Rendering;

/// <summary>
/// The blocks of a picture where the meshes and their shadows lie, which are where its edges are. The smoothing of
/// edges costs the driver several times what a plain copy does in every pixel that it covers, whatever the pixel
/// shows, and the ground's own grain and the soft rims of its shadows are smooth already; so only these blocks are
/// smoothed, and the rest of the picture is copied. No mesh is drawn outside them either, so the ground there may be
/// drawn before the meshes.
/// </summary>
internal sealed class EdgeTiles
{
    /// <summary>A block's side, in pixels.</summary>
    public const int Side = 32;

    /// <summary>The pixels around a mesh's outline that its block takes besides, for the smoothing's own reach.</summary>
    private const float Margin = 3;

    /// <summary>Below this height of the sun, a shadow is followed no farther.</summary>
    private const float LowestSun = 0.2f;

    private bool[] marked = [];
    private View view;
    private Vector3 shadowWay;

    /// <summary>The picture's width and height, in pixels.</summary>
    public Vector2 Size { get; private set; }

    public int Across { get; private set; }
    public int Up { get; private set; }

    /// <summary>Whether a block holds part of a mesh or of its shadow.</summary>
    public bool this[int x, int y] => marked[y * Across + x];

    /// <summary>Starts a picture's blocks, none marked; toSun is the way to the sun, if it casts shadows in the picture.</summary>
    public void Begin(in View next, Vector3? toSun)
    {
        view = next;
        Size = new(MathF.Round(next.Lines * next.Eye.Aspect), next.Lines);
        (Across, Up) = ((int)MathF.Ceiling(Size.X / Side), (int)MathF.Ceiling(Size.Y / Side));
        if (marked.Length != Across * Up)
            marked = new bool[Across * Up];
        else
            Array.Clear(marked);
        shadowWay = toSun is { Y: > 0 } sun ? -sun / MathF.Max(sun.Y, LowestSun) : Vector3.Zero;
    }

    /// <summary>Marks the blocks that a mesh's ball covers, seen.</summary>
    public void MarkSeen(Vector3 centre, float radius)
    {
        if (Extent(centre, radius) is { } extent)
            Mark(extent);
    }

    /// <summary>
    /// Marks the blocks that a caster and its shadow may cover: its ball, and the same ball followed along the sun
    /// down to twice its radius below, as far as a thing that stands on the ground throws its shadow.
    /// </summary>
    public void MarkWithShadow(Vector3 centre, float radius)
    {
        var caster = Extent(centre, radius);
        var shadow = shadowWay == Vector3.Zero ? null : Extent(centre + shadowWay * (2 * radius), radius);
        if (caster is { } one && shadow is { } other)
            Mark((Vector2.Min(one.Low, other.Low), Vector2.Max(one.High, other.High)));
        else if ((caster ?? shadow) is { } either)
            Mark(either);
    }

    /// <summary>
    /// The box of pixels that a ball covers; none for a ball behind the eye, or, once every block is marked, for one
    /// that reaches beside the eye, whose picture has no bounds.
    /// </summary>
    private (Vector2 Low, Vector2 High)? Extent(Vector3 centre, float radius)
    {
        if (Across == 0)
            return null;

        var seen = view.Eye.WorldToViewport(centre);
        if (!view.Eye.IsOrthographic && seen.Z <= radius + view.Eye.Near)
        {
            if (seen.Z + radius > 0)
                Array.Fill(marked, true);
            return null;
        }

        var middle = new Vector2(seen.X, seen.Y) * Size;
        var reach = new Vector2(radius / view.PixelAt(seen.Z) + Margin);
        return (middle - reach, middle + reach);
    }

    /// <summary>Whether a box covers a pixel of a marked block; one that reaches beside the eye is taken to.</summary>
    public bool Touch(in Bounds box)
    {
        if (Across == 0)
            return false;

        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var seen = view.Eye.WorldToViewport(
                new(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                )
            );
            if (!view.Eye.IsOrthographic && seen.Z <= view.Eye.Near)
                return true;
            var pixel = new Vector2(seen.X, seen.Y) * Size;
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }

        if (high.X < 0 || high.Y < 0 || low.X > Size.X || low.Y > Size.Y)
            return false;

        var (left, right) = (Block(low.X, Across), Block(high.X, Across));
        var (bottom, top) = (Block(low.Y, Up), Block(high.Y, Up));
        for (var row = bottom; row <= top; row++)
        {
            if (marked.AsSpan(row * Across + left, right - left + 1).Contains(true))
                return true;
        }

        return false;
    }

    private void Mark((Vector2 Low, Vector2 High) extent)
    {
        var (low, high) = extent;
        if (high.X < 0 || high.Y < 0 || low.X > Size.X || low.Y > Size.Y)
            return;

        var (left, right) = (Block(low.X, Across), Block(high.X, Across));
        var (bottom, top) = (Block(low.Y, Up), Block(high.Y, Up));
        for (var row = bottom; row <= top; row++)
            marked.AsSpan(row * Across + left, right - left + 1).Fill(true);
    }

    private static int Block(float pixel, int count) => Math.Clamp((int)MathF.Floor(pixel / Side), 0, count - 1);
}
