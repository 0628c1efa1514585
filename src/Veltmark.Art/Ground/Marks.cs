namespace Veltmark.Art.Ground;

/// <summary>
/// What is painted onto the ground where something happened: craters, scorch and the stain of radiation. Each is
/// round, fades out at its edge, and has no straight line in it, so that it can be turned any way.
/// </summary>
public static class Marks
{
    private const int Pixels = 128;

    private static readonly Color Soot = Color.Hex(0x1E1B1A);
    private static readonly Color Burnt = Color.Hex(0x3B332D);
    private static readonly Color Thrown = Color.Hex(0x6E5E4C);
    private static readonly Color Sick = Color.Hex(0x7FC24A);
    private static readonly Color SickDeep = Color.Hex(0x3F5E2A);

    public static void Register(Catalog catalog)
    {
        foreach (var seed in new[] { 1, 2, 3 })
            catalog.Add($"ground/crater-{seed}", () => Crater(seed));
        catalog.Add("ground/scorch", () => Scorch(7));
        catalog.Add("ground/radiation", () => Radiation(5));
    }

    /// <summary>A black pit inside a raised rim of thrown earth, with rays of it reaching out.</summary>
    public static Texture Crater(int seed) =>
        Draw(
            (distance, angle, at) =>
            {
                var ragged = distance + 0.12f * (Noise.Rough(at * 4, seed, 4) - 0.5f);
                var rays = MathF.Pow(Maths.Clamp01(Noise.Smooth(angle * 9, 0.5f, seed, period: 9)), 3);
                if (ragged < 0.35f)
                    return Color.Lerp(Soot, Burnt, ragged / 0.35f).WithAlpha(0.95f);
                if (ragged < 0.55f)
                    return Color.Lerp(Burnt, Thrown, (ragged - 0.35f) / 0.2f).WithAlpha(0.9f);
                var reach = 0.55f + 0.4f * rays;
                return Thrown.WithAlpha(0.8f * Maths.Clamp01((reach - ragged) / 0.15f));
            }
        );

    /// <summary>A blackened patch, darkest in the middle, as a fire or a shot leaves it.</summary>
    public static Texture Scorch(int seed) =>
        Draw(
            (distance, _, at) =>
            {
                var ragged = distance + 0.2f * (Noise.Rough(at * 5, seed, 5) - 0.5f);
                return Color.Lerp(Soot, Burnt, ragged).WithAlpha(0.85f * Maths.Clamp01((0.9f - ragged) / 0.35f));
            }
        );

    /// <summary>Sick green ground in blotches, brightest where it is newest.</summary>
    public static Texture Radiation(int seed) =>
        Draw(
            (distance, _, at) =>
            {
                var blotch = Noise.Rough(at * 6, seed, 6);
                var edge = Maths.Clamp01((0.95f - distance - 0.25f * (blotch - 0.5f)) / 0.3f);
                return Color.Lerp(SickDeep, Sick, blotch).WithAlpha(0.55f * edge);
            }
        );

    /// <summary>A square picture from a colour at each distance from the middle (1 at the edge) and angle (0 to 1).</summary>
    private static Texture Draw(Func<float, float, Vector2, Color> colourAt)
    {
        var bytes = new byte[Pixels * Pixels * 4];
        for (var pixel = 0; pixel < Pixels * Pixels; pixel++)
        {
            var at = new Vector2(pixel % Pixels + 0.5f, pixel / Pixels + 0.5f) / Pixels;
            var offset = 2 * at - Vector2.One;
            var angle = Maths.Repeat(MathF.Atan2(offset.Y, offset.X) / (2 * MathF.PI), 1);
            var colour = colourAt(offset.Length(), angle, at);
            ReadOnlySpan<float> channels = [colour.R, colour.G, colour.B, colour.A];
            for (var channel = 0; channel < channels.Length; channel++)
                bytes[4 * pixel + channel] = (byte)(Maths.Clamp01(channels[channel]) * byte.MaxValue);
        }

        return new(Pixels, Pixels, bytes);
    }
}
