/*
 * Spells shapes as SVG path strings for Sketch to parse. Star, Polygon and Cog choose a radius per
 * corner and hand it to Around, which spaces the corners evenly and closes the outline; Polar
 * turns each angle into a point. Shapes begin with an absolute move, so their strings can be
 * joined.
 */
namespace Veltmark.Art.Pictures;

/// <summary>Path data of common shapes, for a <see cref="Sketch"/>. Angles are degrees clockwise from the top.</summary>
public static class Paths
{
    public static string Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    /// <summary>
    /// Two half arcs from the leftmost point, because a single SVG arc that ends where it starts
    /// draws nothing.
    /// </summary>
    public static string Oval(float x, float y, float across, float down) =>
        $"M{x - across} {y}a{across} {down} 0 1 0 {2 * across} 0a{across} {down} 0 1 0 {-2 * across} 0Z";

    public static string Box(float left, float top, float width, float height) =>
        $"M{left} {top}h{width}v{height}h{-width}Z";

    public static string Star(float x, float y, float outer, float inner, int points = 5) =>
        Around(x, y, points * 2, corner => corner % 2 == 0 ? outer : inner);

    public static string Polygon(float x, float y, float radius, int corners) => Around(x, y, corners, _ => radius);

    /// <summary>
    /// Each tooth takes two outer corners, then two inner ones. With 8 teeth the corners are 11.25
    /// degrees apart and the turn is -5.625, so corners 0 and 1 straddle the top.
    /// </summary>
    public static string Cog(float x, float y, float outer, float inner, int teeth) =>
        Around(x, y, teeth * 4, corner => corner % 4 < 2 ? outer : inner, turn: -45f / teeth);

    /// <summary>Evenly spaced rays between two radii.</summary>
    public static string Rays(float x, float y, float from, float to, int count) =>
        string.Concat(
            Enumerable
                .Range(0, count)
                .Select(ray => $"M{Polar(x, y, from, 360f * ray / count)}L{Polar(x, y, to, 360f * ray / count)}")
        );

    private static string Around(float x, float y, int corners, Func<int, float> radius, float turn = 0)
    {
        var points = Enumerable.Range(0, corners).Select(i => Polar(x, y, radius(i), turn + 360f * i / corners));
        return $"M{string.Join('L', points)}Z";
    }

    private static string Polar(float x, float y, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return $"{x + sin * radius:0.###} {y - cos * radius:0.###}";
    }
}
