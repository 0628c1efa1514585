namespace Veltmark.Engine.Navigation.Steering;

/// <summary>A solid agent's body seen from above: a box turned to its heading.</summary>
internal readonly record struct Hull(Vector2 Middle, Vector2 Forward, Vector2 HalfSize)
{
    private Vector2 Right => new(Forward.Y, -Forward.X);

    /// <summary>How far a body reaches from its agent's place, at most; minus infinity for an agent that is not solid.</summary>
    public static float Reach(Vector3 size, Vector3 center) =>
        size is { X: > 0, Z: > 0 } ? center.XZ.Length() + size.XZ.Length() / 2 : float.NegativeInfinity;

    /// <summary>The hull of a driver's agent if it stood at a place, heading as it does now.</summary>
    public static Hull Of(Driver driver, Vector2 place)
    {
        var agent = driver.Agent;
        var forward = agent.Object.Forward.XZ.Normalized;
        var hull = new Hull(place, forward, Vector2.Abs(agent.BodySize.XZ) / 2);
        return hull with { Middle = place + hull.Right * agent.BodyCenter.X + forward * agent.BodyCenter.Z };
    }

    /// <summary>
    /// How far apart two hulls are along the side of either that parts them best, and the way from the other along
    /// it. Below 0 they overlap, and that is how far this one must go that way to leave the other.
    /// </summary>
    public float Gap(in Hull other, out Vector2 away)
    {
        var gap = float.NegativeInfinity;
        away = Vector2.Zero;
        Part(other, Forward, ref gap, ref away);
        Part(other, Right, ref gap, ref away);
        Part(other, other.Forward, ref gap, ref away);
        Part(other, other.Right, ref gap, ref away);
        return gap;
    }

    private void Part(in Hull other, Vector2 side, ref float gap, ref Vector2 away)
    {
        var apart = Vector2.Dot(Middle - other.Middle, side);
        var along = MathF.Abs(apart) - HalfWidthAlong(side) - other.HalfWidthAlong(side);
        if (along > gap)
            (gap, away) = (along, apart < 0 ? -side : side);
    }

    private float HalfWidthAlong(Vector2 side) =>
        HalfSize.X * MathF.Abs(Vector2.Dot(Right, side)) + HalfSize.Y * MathF.Abs(Vector2.Dot(Forward, side));
}
