namespace Veltmark.Engine.Physics;

/// <summary>Makes the <see cref="Terrain.Ground"/> on its object solid, and puts the object on the terrain's layer.</summary>
public sealed class TerrainCollider : Collider
{
    /// <summary>How far the solid ground reaches below its lowest sample.</summary>
    private const float Bedrock = 50;

    /// <summary>The box that holds the terrain.</summary>
    public override Shape Shape
    {
        get
        {
            var (lowest, highest) = Ground.HeightRange;
            var box = new Bounds(Vector3.Up * (lowest - Bedrock), Ground.Size with { Y = highest });
            return Shape.Box(Position + box.Centre, box.Size);
        }
    }

    internal Ground Ground => Object.Require<Ground>();

    /// <summary>The surface straight below a point, or the point itself if it is in the ground.</summary>
    public override Vector3 ClosestPoint(Vector3 point)
    {
        var surface = Ground.SurfaceAt(Bounds.ClosestPoint(point));
        return surface with { Y = MathF.Min(point.Y, surface.Y) };
    }

    protected override void OnCreate() => Object.Layer = Layer.TerrainLayer;
}
