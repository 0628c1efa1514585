namespace Veltmark.Engine.Physics.Geometry;

/// <summary>The space through which a box moves along a straight line.</summary>
internal readonly struct Corridor(Bounds start, Vector3 direction, float length)
{
    private const float Steepest = 1e20f;

    // Kept finite, so that a box that slides along a face gives no NaN.
    private readonly Vector3 inverse = Vector3.Clamp(Vector3.One / direction, new(-Steepest), new(Steepest));

    /// <summary>Whether the moving box ever overlaps a standing one, and between which distances.</summary>
    public bool Crosses(Bounds box, out float enter, out float leave)
    {
        var (low, high) = ((box.Min - start.Max) * inverse, (box.Max - start.Min) * inverse);
        var (first, last) = (Vector3.MinNative(low, high), Vector3.MaxNative(low, high));
        enter = float.MaxNative(float.MaxNative(first.X, first.Y), float.MaxNative(first.Z, 0));
        leave = float.MinNative(float.MinNative(last.X, last.Y), float.MinNative(last.Z, length));
        return enter <= leave;
    }
}
