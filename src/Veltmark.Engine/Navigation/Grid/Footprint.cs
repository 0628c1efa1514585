namespace Veltmark.Engine.Navigation.Grid;

/// <summary>What an obstacle covers on the map: a turned rectangle, grown all round by a radius.</summary>
internal readonly record struct Footprint(Vector2 Center, Vector2 Forward, Vector2 HalfSize, float Radius)
{
    /// <summary>How far its furthest point is from the centre.</summary>
    public float Reach => HalfSize.Length() + Radius;

    public bool IsWithin(float distance, Vector2 place)
    {
        var offset = place - Center;
        var local = new Vector2(offset.X * Forward.Y - offset.Y * Forward.X, Vector2.Dot(offset, Forward));
        return Vector2.Max(Vector2.Abs(local) - HalfSize, Vector2.Zero).Length() < Radius + distance;
    }

    /// <summary>No point of its outline is further than this from the other's.</summary>
    public float DifferenceTo(Footprint other) =>
        Vector2.Distance(Center, other.Center)
        + Vector2.Distance(Forward, other.Forward) * HalfSize.Length()
        + Vector2.Distance(HalfSize, other.HalfSize)
        + MathF.Abs(Radius - other.Radius);
}
