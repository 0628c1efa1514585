namespace Veltmark.Engine;

/// <summary>A seeded stream of random numbers that is the same on every platform (SplitMix64).</summary>
public sealed class Dice(long seed)
{
    private const int FloatBits = 24;

    /// <summary>Everything that decides the numbers still to come.</summary>
    public ulong State { get; private set; } = (ulong)seed;

    /// <summary>A number from 0 to 1.</summary>
    public float Value() => (Next() >> (64 - FloatBits)) / (float)((1 << FloatBits) - 1);

    /// <summary>A number between two ends, given in either order, both included.</summary>
    public float Between(float from, float to) => from + (to - from) * Value();

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>, both included.</summary>
    public int Roll(int least, int most) => most <= least ? least : least + (int)(Next() % (ulong)(1L + most - least));

    /// <summary>A place in a list of the given length.</summary>
    public int Index(int count) => Roll(0, count - 1);

    public bool Chance(float share) => Value() < share;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Index(choices.Count)];

    /// <summary>A point in the disc of radius 1.</summary>
    public Vector2 InCircle() => Vector3.FromHeading(Between(0, 360)).XZ * MathF.Sqrt(Value());

    /// <summary>A point in the ball of radius 1.</summary>
    public Vector3 InSphere()
    {
        while (true)
        {
            var point = new Vector3(Between(-1, 1), Between(-1, 1), Between(-1, 1));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    private ulong Next()
    {
        var bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
