using Veltmark.Game.Command;

namespace Veltmark.Game.Skirmish;

/// <summary>Whether a capture building stands clear: no obstacle near its ring, and walkable ground all round it.</summary>
public static class ClearGround
{
    /// <summary>How far beyond its ring a building wants clear ground.</summary>
    public const float Margin = 3;

    /// <summary>The part of generated ground that the opponents' buildings are placed in.</summary>
    public const int MinX = -28,
        MaxX = 186,
        MinZ = -16,
        MaxZ = 207;

    /// <summary>An obstacle within 3 m of the capture ring, or ground round it that is not at a walkable height.</summary>
    public static bool IsOverlappingObstacle(World world, SceneObject building, MoveManager? heights)
    {
        if (building.Get<SphereCollider>() is not { } ring)
            return false;

        var centre = building.Position + ring.Centre;
        var reach = ring.Radius + Margin;
        using (var found = world.Physics.OverlapSphere(centre, reach))
        {
            foreach (var collider in found)
            {
                // The buildings of capture points keep their distance from each other by rules of their own.
                if (collider.Object.Tag == Tags.Obstacle && collider.Object.Parent is not { Tag: Tags.ToolBox })
                    return true;
            }
        }

        for (var dx = -1; dx <= 1; dx++)
        for (var dz = -1; dz <= 1; dz++)
        {
            if (
                (dx != 0 || dz != 0)
                && IsPointOverlappingTerrain(world, centre + new Vector3(dx, 0, dz) * reach, heights)
            )
                return true;
        }

        return false;
    }

    /// <summary>The ground there, to a tenth of a metre with halves to the even, is at none of the walkable heights.</summary>
    public static bool IsPointOverlappingTerrain(World world, Vector3 point, MoveManager? heights)
    {
        if (world.Ground is not { } ground)
            return false;

        var height = MathF.Round((ground.SampleHeight(point) + ground.Position.Y) * 10, MidpointRounding.ToEven) / 10;
        return heights is { } command
            ? height != command.terrainMagassagEzenAPalyan
                && height != command.terrainMagassagEzenAPalyan2
                && height != command.terrainMagassagEzenAPalyan3
            : height != 0;
    }
}
