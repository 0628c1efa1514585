namespace Veltmark.Art.Ground;

/// <summary>One kind of ground: a grain in a main colour and an accent.</summary>
public sealed record Soil(string Name, Grain Grain, uint Main, uint Accent, float Contrast = 0.14f)
{
    private const int Pixels = 256;

    /// <summary>The address of the ground layer.</summary>
    public string Layer => $"{Name}.layer";

    /// <summary>The address of its picture.</summary>
    public string Picture => $"ground/{Name}";

    private int Seed => (int)(Main % 9973);

    public GroundLayer ToLayer() => new() { Texture = Picture };

    public Texture Paint() =>
        Draw(at =>
        {
            var (relief, accent) = Grain(at, Seed);
            return Color.Lerp(Color.Hex(Main), Color.Hex(Accent), accent).Shaded(1 + Contrast * (relief - 0.5f));
        });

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
