namespace Veltmark.Art.Ground;

/// <summary>One kind of ground: a grain in a main colour and an accent.</summary>
public sealed record Soil(string Name, Grain Grain, uint Main, uint Accent, float Contrast = 0.14f)
{
    private const int Pixels = 256;

    /// <summary>The address of the ground layer.</summary>
    public string Layer => $"{Name}.layer";

    /// <summary>The address of its picture.</summary>
    public string Picture => $"ground/{Name}";

    /// <summary>The address of the picture of its relief, in the usual colours of a normal map.</summary>
    public string NormalMap => $"ground/{Name}-normal";

    /// <summary>How steep the relief of a grain is drawn in the normal map.</summary>
    private const float Steepness = 3;

    private int Seed => (int)(Main % 9973);

    public GroundLayer ToLayer() => new() { Texture = Picture, NormalMap = NormalMap };

    public Texture Paint() =>
        Draw(at =>
        {
            var (relief, accent) = Grain(at, Seed);
            return Color.Lerp(Color.Hex(Main), Color.Hex(Accent), accent).Shaded(1 + Contrast * (relief - 0.5f));
        });

    /// <summary>The slope of the relief, x east and y north; the tile wraps, so the slopes at its edges do too.</summary>
    public Texture PaintNormals()
    {
        const float Step = 1f / Pixels;
        float Relief(Vector2 at) => Grain(new(Maths.Repeat(at.X, 1), Maths.Repeat(at.Y, 1)), Seed).Relief;
        return Draw(at =>
        {
            var east = Relief(at + new Vector2(Step, 0)) - Relief(at - new Vector2(Step, 0));
            var north = Relief(at + new Vector2(0, Step)) - Relief(at - new Vector2(0, Step));
            var normal = new Vector3(-east * Steepness, -north * Steepness, 1).Normalized;
            return new(0.5f + normal.X / 2, 0.5f + normal.Y / 2, 0.5f + normal.Z / 2);
        });
    }

    private static Texture Draw(Func<Vector2, Color> colourAt)
    {
        var bytes = new byte[Pixels * Pixels * 4];
        for (var pixel = 0; pixel < Pixels * Pixels; pixel++)
        {
            var colour = colourAt(new Vector2(pixel % Pixels, pixel / Pixels) / Pixels);
            ReadOnlySpan<float> channels = [colour.R, colour.G, colour.B, 1];
            for (var channel = 0; channel < channels.Length; channel++)
                bytes[4 * pixel + channel] = (byte)(Maths.Clamp01(channels[channel]) * byte.MaxValue);
        }

        return new(Pixels, Pixels, bytes);
    }
}
