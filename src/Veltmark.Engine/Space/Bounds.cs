/*
 * Answers containment, overlap and growth from two corners, and relies on Min being at most Max on
 * each axis.
 */
namespace Veltmark.Engine.Space;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 centre, Vector3 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    /// <summary>
    /// Touching counts: x ranges 0 to 2 and 2 to 5 overlap, if y and z do too.
    /// </summary>
    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));
}
