namespace Veltmark.Engine.Physics;

/// <summary>A sphere. It stays round: the largest of its object's three scales counts.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set => Resize(ref field, value);
    } = 0.5f;

    public override Shape Shape
    {
        get
        {
            var scale = Vector3.Abs(Object.Scale);
            return Shape.Sphere(Object.ToWorld(Centre), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }
}
