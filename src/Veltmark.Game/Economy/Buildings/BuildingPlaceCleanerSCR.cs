namespace Veltmark.Game.Economy;

/// <summary>Half a second after a building goes up, the scenery obstacles under its footprint are cleared away.</summary>
public sealed class BuildingPlaceCleanerSCR : Component
{
    private const float Delay = 0.5f;

    [Copied]
    private BoxCollider? boxCollider;

    /// <summary>The layers searched; only scenery obstacles among what is found are removed, never units.</summary>
    [Copied]
    private Layer obstacleLayers = Layer.Default;

    protected override void OnCreate()
    {
        boxCollider ??= Get<BoxCollider>();
        After(Delay, RemoveObjectsWithColliders);
    }

    public void RemoveObjectsWithColliders()
    {
        if (boxCollider is not { } box)
            return;

        using var under = World.Physics.Overlap(
            Shape.Box(Position, box.Size * Object.Scale, Object.Rotation),
            obstacleLayers
        );
        foreach (var found in under)
        {
            if (found.Object.Tag == Tags.Obstacle && found.Object != Object)
                found.Object.Destroy();
        }
    }
}
