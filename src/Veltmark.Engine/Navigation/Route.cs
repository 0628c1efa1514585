namespace Veltmark.Engine.Navigation;

public enum PathStatus
{
    /// <summary>It leads to the destination.</summary>
    Complete,

    /// <summary>It ends at the nearest point that can be reached.</summary>
    Partial,

    /// <summary>There is no ground to start from.</summary>
    Invalid,
}

/// <summary>A way across the map, in straight legs.</summary>
public sealed class Route
{
    public PathStatus Status { get; internal set; } = PathStatus.Invalid;

    /// <summary>The start, the turns and the end, as places on the map.</summary>
    public IReadOnlyList<Vector2> Corners => Points;

    public float Length => LengthFrom(0);

    internal List<Vector2> Points { get; } = [];

    internal float LengthFrom(int corner)
    {
        var length = 0f;
        for (var i = corner + 1; i < Points.Count; i++)
            length += Vector2.Distance(Points[i - 1], Points[i]);
        return length;
    }

    internal void Clear()
    {
        Points.Clear();
        Status = PathStatus.Invalid;
    }
}
