namespace Veltmark.Engine.Space;

/// <summary>Repeatable noise over the plane. With a period, it tiles every so many units.</summary>
public static class Noise
{
    /// <summary>Smooth gradient noise from 0 to 1, with features about one unit across; 0.5 on whole numbers.</summary>
    public static float Smooth(float x, float y, int seed = 0, int period = 0)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (x - column, y - row);
        var (across, up) = (Fade(u), Fade(v));
        var south = float.Lerp(Slope(0, 0), Slope(1, 0), across);
        var north = float.Lerp(Slope(0, 1), Slope(1, 1), across);
        return Maths.Clamp01(0.5f + float.Lerp(south, north, up));

        float Slope(int right, int above) =>
            Vector2.Dot(
                Scatter(column + right, row + above, seed, period) * 2 - Vector2.One,
                new(u - right, v - above)
            );
    }

    /// <summary>Smooth noise with two finer grains over it.</summary>
    public static float Rough(Vector2 at, int seed = 0, int period = 0) =>
        0.57f * Smooth(at.X, at.Y, seed, period)
        + 0.29f * Smooth(2 * at.X, 2 * at.Y, seed + 1, 2 * period)
        + 0.14f * Smooth(4 * at.X, 4 * at.Y, seed + 2, 4 * period);

    /// <summary>A point in the unit square that belongs to a cell of the grid.</summary>
    public static Vector2 Scatter(int column, int row, int seed = 0, int period = 0)
    {
        if (period > 0)
            (column, row) = ((column % period + period) % period, (row % period + period) % period);

        var bits = (uint)(column * 374761393 + row * 668265263 + seed * 1442695041);
        bits = (bits ^ (bits >> 13)) * 1274126177;
        bits = (bits ^ (bits >> 16)) * 2246822519;
        bits ^= bits >> 15;
        return new Vector2(bits & ushort.MaxValue, bits >> 16) / ushort.MaxValue;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
}
