namespace Veltmark.Engine.Physics;

/// <summary>A capsule that stands along its object's up axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Resize(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip, the round ends included.</summary>
    public float Height
    {
        get;
        set => Resize(ref field, value);
    } = 2;

    public override Shape Shape
    {
        get
        {
            var (centre, scale) = (Object.ToWorld(Centre), Vector3.Abs(Object.Scale));
            var radius = Radius * MathF.Max(scale.X, scale.Z);
            var half = Object.Up * MathF.Max(0, Height * scale.Y / 2 - radius);
            return Shape.Capsule(centre - half, centre + half, radius);
        }
    }
}
