/*
 * Gives solids their inset bevel outlines and the triangles that close their ends. Both jobs take
 * the running direction from the sign of the outline's area, and neighbours wrap round from the
 * last corner to the first.
 */
namespace Veltmark.Art.Models.Kit;

/// <summary>Arithmetic on flat, closed outlines that do not cross themselves. They may run either way round.</summary>
internal static class Outline
{
    /// <summary>The outline with every edge moved inwards.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        // LeftOf points inwards only where the area is positive, so the sign flips it otherwise.
        // Corners keep their number and order, which Loft needs to join the levels.
        var inwards = MathF.Sign(Area(outline)) * distance;
        return
        [
            .. outline.Select((corner, i) => corner + Mitre(Before(outline, i), corner, After(outline, i)) * inwards),
        ];
    }

    /// <summary>The corners of triangles that fill it, running the same way round. Cuts off one ear after another.</summary>
    public static IEnumerable<int> Fill(Vector2[] outline)
    {
        var turn = MathF.Sign(Area(outline));
        var left = Enumerable.Range(0, outline.Length).ToList();
        while (left.Count >= 3)
        {
            var corners = left.Select(i => outline[i]).ToArray();
            // With no ear found this falls back to 0, so a corner still goes each pass and n
            // corners end as n - 2 triangles, even for a cone's tip of zero area.
            var ear = Enumerable.Range(0, corners.Length).FirstOrDefault(i => IsEar(corners, i, turn));
            yield return left[(ear + left.Count - 1) % left.Count];
            yield return left[ear];
            yield return left[(ear + 1) % left.Count];
            left.RemoveAt(ear);
        }
    }

    private static bool IsEar(Vector2[] corners, int i, int turn)
    {
        var (a, b, c) = (Before(corners, i), corners[i], After(corners, i));
        bool IsInside(Vector2 from, Vector2 to, Vector2 point) => Cross(to - from, point - from) * turn >= 0;
        // A straight corner is no ear, and a point on the triangle's edge blocks it.
        return Cross(b - a, c - b) * turn > 0
            && !corners.Except([a, b, c]).Any(p => IsInside(a, b, p) && IsInside(b, c, p) && IsInside(c, a, p));
    }

    private static Vector2 Mitre(Vector2 before, Vector2 corner, Vector2 after)
    {
        // At a right angle the divisor is 1 and both edges move the full distance; the floor keeps
        // a sharp corner from shooting far off.
        const float sharpest = 0.35f;
        var (first, second) = (LeftOf(corner - before), LeftOf(after - corner));
        return (first + second) / MathF.Max(sharpest, 1 + Vector2.Dot(first, second));
    }

    private static Vector2 LeftOf(Vector2 edge) => new Vector2(-edge.Y, edge.X).Normalized;

    private static float Area(Vector2[] outline) =>
        outline.Select((corner, i) => Cross(corner, After(outline, i))).Sum() / 2;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Before(Vector2[] outline, int i) => outline[(i + outline.Length - 1) % outline.Length];

    private static Vector2 After(Vector2[] outline, int i) => outline[(i + 1) % outline.Length];
}
