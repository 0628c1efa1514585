namespace Veltmark.Engine.Physics;

/// <summary>What a ray or a sweep met: after what distance, at which point, and the outward normal there.</summary>
public readonly record struct Hit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    /// <summary>The collider's own object.</summary>
    public SceneObject Object => Collider.Object;

    /// <inheritdoc cref="Collider.Owner"/>
    public SceneObject Owner => Collider.Owner;

    /// <summary>The tag of the collider's own object.</summary>
    public string Tag => Collider.Tag;
}
