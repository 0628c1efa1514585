namespace Veltmark.Engine.Physics;

public sealed class BoxCollider : Collider
{
    /// <summary>Its whole size, in its object's space.</summary>
    public Vector3 Size
    {
        get;
        set => Resize(ref field, value);
    } = Vector3.One;

    public override Shape Shape => Shape.Box(Object.ToWorld(Centre), Size * Object.Scale, Object.Rotation);
}
