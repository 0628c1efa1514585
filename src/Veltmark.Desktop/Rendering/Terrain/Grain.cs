namespace Veltmark.Desktop.Rendering.Terrain;

/// <summary>A picture reduced to two colours, and for each pixel how far it lies from the one to the other.</summary>
internal sealed class Grain
{
    /// <summary>The two colours lie so many standard deviations from the mean.</summary>
    private const float Reach = 2.5f;

    private const int SampleStride = 7;
    private const int Refinements = 4;

    private static readonly Texture Blank = new(1, 1, [150, 142, 124, 255]);

    private readonly Texture picture;
    private readonly Vector3 mean;
    private readonly Vector3 axis = Vector3.One.Normalized;
    private readonly float deviation;

    public Grain(Texture? source)
    {
        picture = source is { Pixels.Length: > 0 } ? source : Blank;
        var samples = Enumerable
            .Range(0, (picture.Width * picture.Height - 1) / SampleStride + 1)
            .Select(i => ColourOf(i * SampleStride))
            .ToArray();
        mean = samples.Aggregate(Vector3.Add) / samples.Length;

        // Turns the axis towards the direction in which the colours differ most.
        for (var i = 0; i < Refinements; i++)
        {
            var pull = samples.Aggregate(Vector3.Zero, (sum, colour) =>
                sum + (colour - mean) * Vector3.Dot(colour - mean, axis)
            );
            (axis, deviation) = (pull.Normalized, MathF.Sqrt(pull.Length() / samples.Length));
        }
    }

    public Vector4 Dark => new(mean - axis * deviation * Reach, 1);
    public Vector4 Light => new(mean + axis * deviation * Reach, 1);

    /// <summary>Fills one channel of a square texture.</summary>
    public void Write(byte[] pixels, int channel, int size, int repeats)
    {
        var scale = axis / MathF.Max(2 * Reach * deviation, 1e-4f);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var (column, row) = (x * repeats % size * picture.Width / size, y * repeats % size * picture.Height / size);
            var share = 0.5f + Vector3.Dot(ColourOf(row * picture.Width + column) - mean, scale);
            pixels[4 * (y * size + x) + channel] = (byte)(Maths.Clamp01(share) * byte.MaxValue);
        }
    }

    private Vector3 ColourOf(int pixel) =>
        new Vector3(picture.Pixels[4 * pixel], picture.Pixels[4 * pixel + 1], picture.Pixels[4 * pixel + 2])
        / byte.MaxValue;
}
