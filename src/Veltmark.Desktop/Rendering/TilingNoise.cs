namespace Veltmark.Desktop.Rendering;

/// <summary>Soft noise from 0 to 1 that repeats with a period of 1.</summary>
internal static class TilingNoise
{
    public static float At(Vector2 point, int cells) =>
        (4 * Octave(point, cells) + 2 * Octave(point, 2 * cells) + Octave(point, 4 * cells)) / 7;

    /// <summary>One byte for each pixel of a square.</summary>
    public static byte[] Picture(int size) =>
        [
            .. Enumerable
                .Range(0, size * size)
                .Select(i => (byte)(At(new Vector2(i % size, i / size) / size, 8) * byte.MaxValue)),
        ];

    /// <summary>A number from 0 to 1 that is always the same for a pair.</summary>
    public static float Hash(int x, int y)
    {
        var bits = (uint)(x * 374_761_393 + y * 668_265_263 + 1_013_904_223);
        bits = (bits ^ bits >> 13) * 1_274_126_177;
        return (ushort)(bits ^ bits >> 16) / (float)ushort.MaxValue;
    }

    private static float Octave(Vector2 point, int cells)
    {
        var (across, up) = (Maths.Repeat(point.X, 1) * cells, Maths.Repeat(point.Y, 1) * cells);
        var (x, y, share) = ((int)across, (int)up, Maths.Ease(across % 1));
        float Row(int row) => float.Lerp(Hash(x, row % cells), Hash((x + 1) % cells, row % cells), share);
        return float.Lerp(Row(y), Row(y + 1), Maths.Ease(up % 1));
    }
}
