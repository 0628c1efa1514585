namespace Veltmark.Game.Environment.Wildlife;

/// <summary>Where a flier enters: just outside one edge of the view, heading for the ground under its centre.</summary>
public static class ViewEdge
{
    private const float Outside = 5;
    private const float Parallel = 1e-6f;
    private const float FallbackReach = 10;
    private const float NoHeading = 1e-5f;

    /// <summary>A copy of the template there, or none when the chosen edge does not reach the plane.</summary>
    public static SceneObject? Spawn(SceneObject template, Camera camera, float height, Dice dice)
    {
        var (left, right, bottom, top) = (
            dice.Between(0.1f, 0.9f),
            dice.Between(0.1f, 0.9f),
            dice.Between(0.1f, 0.9f),
            dice.Between(0.1f, 0.9f)
        );
        Vector2[] edges = [new(0, left), new(1, right), new(bottom, 0), new(top, 1)];
        if (OnPlane(camera.ViewportPointToRay(edges[dice.Index(4)]), height) is not { } edge)
            return null;

        var target = OnPlane(camera.ViewportPointToRay(new(0.5f, 0.5f)), height)
            ?? edge + camera.Object.Forward * FallbackReach;
        var toward = target - edge;
        var heading = toward.Length() <= NoHeading ? Vector3.Zero : toward.Normalized;
        var copy = template.Copy(edge - heading * Outside, Quaternion.Looking(heading));
        copy.Active = true;
        return copy;
    }

    /// <summary>Where a ray meets the level plane at a height, ahead of its origin.</summary>
    public static Vector3? OnPlane(Ray ray, float height)
    {
        var dot = Vector3.Dot(ray.Direction, Vector3.Up);
        if (MathF.Abs(dot) < Parallel)
            return null;

        var distance = (height - ray.Origin.Y) / dot;
        return distance > 0 ? ray.At(distance) : null;
    }
}
