namespace Veltmark.Engine.Visuals;

/// <summary>
/// A viewpoint's test of whether any of a sphere may be in view, with what it needs of the lens worked out once: a
/// camera that is asked about thousands of units a step keeps one while it neither moves nor changes its lens.
/// </summary>
public readonly struct SphereTest
{
    private readonly Vector3 position;
    private readonly Quaternion inverse;
    private readonly float near;
    private readonly float far;
    private readonly Vector2 halfAtZero;
    private readonly Vector2 spread;
    private readonly Vector2 widening;

    public SphereTest(Viewpoint view)
    {
        Viewpoint = view;
        position = view.Position;
        inverse = Quaternion.Conjugate(view.Rotation);
        (near, far) = (view.Near, view.Far);
        halfAtZero = new Vector2(view.Aspect, 1) * view.OrthographicSize;
        spread = view.Spread;
        widening = Vector2.SquareRoot(Vector2.One + spread * spread);
    }

    /// <summary>The viewpoint it tests for.</summary>
    public readonly Viewpoint Viewpoint;

    public bool Sees(Vector3 centre, float radius)
    {
        var local = inverse.Rotate(centre - position);
        if (local.Z < near - radius || local.Z > far + radius)
            return false;

        var reach = halfAtZero + spread * local.Z + radius * widening;
        return MathF.Abs(local.X) <= reach.X && MathF.Abs(local.Y) <= reach.Y;
    }
}
