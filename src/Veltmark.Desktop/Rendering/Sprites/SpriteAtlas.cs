using Veltmark.Desktop.Gpu;

namespace Veltmark.Desktop.Rendering.Sprites;

/// <summary>A texture and the part of it that a quad shows.</summary>
internal readonly record struct Sprite(uint Texture, Vector2 From, Vector2 To)
{
    public static Sprite Whole(uint texture) => new(texture, Vector2.Zero, Vector2.One);
}

/// <summary>The renderer's own pictures, each a function of the point from (-1, -1) to (1, 1), in one texture.</summary>
internal sealed class SpriteAtlas
{
    private const int Columns = 4;
    private const int CellSize = 64;
    private const int Size = Columns * CellSize;

    /// <summary>The share of a cell that is shown; the rest keeps neighbours from bleeding in.</summary>
    private const float Shown = 0.875f;

    /// <summary>Brightness and alpha. The <see cref="SpriteShape"/>s come first, in their order.</summary>
    private static readonly Func<Vector2, Vector2>[] Cells =
    [
        p => White(MathF.Pow(Maths.Clamp01(1 - p.Length()), 1.7f)),
        Puff,
        p => White(Maths.Ease(1 - p.Length()) * (0.35f + TilingNoise.At(p / 2, 3))),
        p =>
            White(
                Maths.Ease(1.7f * (1.12f - MathF.Sqrt(MathF.Abs(p.X)) - MathF.Sqrt(MathF.Abs(p.Y))))
                    + 0.6f * Maths.Ease(1 - 1.6f * p.Length())
            ),
        p => White(Within(p.Length(), 1) * MathF.Pow(Maths.InverseLerp(0.6f, 0.94f, p.Length()), 2.5f)),
        p => White(Within(p.Length(), 1)),
        p => White(Within(MathF.Abs(p.X), 1) * Within(MathF.Abs(p.Y), 1)),
        p =>
            White(
                Within(MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y)), 0.34f)
                    * Within(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)), 1)
            ),
        p =>
            White(
                Maths.Ease(2.2f * (1 - p.Length() * (0.75f + 0.9f * TilingNoise.At(p / 2, 4)))) * Within(p.Length(), 1)
            ),
        p => White(Maths.Ease(1.9f * (1 - p.Length()))),
        p => White(Maths.Ease(2.5f * (1 - MathF.Abs(p.X)))),
        p => White(MathF.Pow(Maths.Clamp01(1 - MathF.Abs(p.X)), 1.5f)),
        p => White(Maths.Ease(4 * (1 - MathF.Abs(p.X))) * (0.75f + 0.25f * MathF.Cos(3 * MathF.PI * p.Y))),
    ];

    private readonly GpuTexture texture = new GpuTexture(Size, Size, Paint()).WithMipmaps();

    /// <summary>A line with crisp sides, running along y like the next two.</summary>
    public Sprite Stroke => At(Cells.Length - 3);

    public Sprite Beam => At(Cells.Length - 2);
    public Sprite Tread => At(Cells.Length - 1);

    public Sprite this[SpriteShape shape] => At((int)shape);

    private static Vector2 White(float alpha) => new(1, alpha);

    private static float Within(float distance, float limit) => Maths.Clamp01((limit - distance) / 0.06f);

    /// <summary>A seven-sided ball: a light cap, and facets around it that darken away from the light.</summary>
    private static Vector2 Puff(Vector2 point)
    {
        const float Sector = MathF.Tau / 7;
        var angle = MathF.Round(MathF.Atan2(point.Y, point.X) / Sector) * Sector;
        var outwards = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var distance = Vector2.Dot(point, outwards);
        var facet = 0.84f - 0.13f * Vector2.Dot(outwards, new(0.5f, 0.87f));
        return new(float.Lerp(facet, 0.96f, Within(distance, 0.5f)), Maths.Clamp01((0.9f - distance) / 0.12f));
    }

    private static byte[] Paint()
    {
        var pixels = new byte[4 * Size * Size];
        for (var i = 0; i < Size * Size; i++)
        {
            var (x, y) = (i % Size, i / Size);
            var point = (new Vector2(x % CellSize + 0.5f, y % CellSize + 0.5f) * 2 / CellSize - Vector2.One) / Shown;
            var value = Cells.ElementAtOrDefault(y / CellSize * Columns + x / CellSize)?.Invoke(point) ?? White(0);
            BitConverter.TryWriteBytes(pixels.AsSpan(4 * i), GpuColours.Pack(new(new Vector3(value.X), value.Y)));
        }

        return pixels;
    }

    private Sprite At(int cell)
    {
        var centre = new Vector2(cell % Columns + 0.5f, cell / Columns + 0.5f);
        return new(
            texture.Id,
            (centre - new Vector2(Shown / 2)) / Columns,
            (centre + new Vector2(Shown / 2)) / Columns
        );
    }
}
