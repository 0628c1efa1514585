/*
 * Brings wolves in on walkable terrain just outside the camera's view and sends them inward. The
 * base class's timer calls SpawnIfRoom, which drops destroyed wolves from the list and calls
 * SpawnWolf if there is room. GroundUnder turns viewport points into ground positions for both the
 * entry place and the target. A try that finds no place adds nothing, and the next timed one
 * starts afresh.
 */
namespace Veltmark.Game.Environment.Wildlife;

/// <summary>Keeps at most two wolves about the player's view, each coming in from just beyond its edge.</summary>
public sealed class WolfSpawner : ViewEdgeSpawner
{
    private const int Tries = 10;
    private const float RayLength = 100;
    private const float SurfaceReach = 2;
    private const float Outside = 0.1f;
    private const float AheadOfCamera = 10;

    [Setting]
    public SceneObject? wolfPrefab;

    [field: Copied]
    public float spawnIntervalMin { get; private set; } = 5;

    [field: Copied]
    public float spawnIntervalMax { get; private set; } = 10;

    [field: Copied]
    public float spawnRadius { get; private set; } = 20;

    [Copied]
    private int maxActiveWolves = 2;

    [Copied]
    private List<WolfAI> activeWolves = [];

    protected override (float Shortest, float Longest) Wait => (spawnIntervalMin, spawnIntervalMax);

    protected override void SpawnIfRoom()
    {
        // Wolves destroy themselves elsewhere, so the list is pruned before counting; otherwise
        // dead entries would fill both places for good.
        activeWolves.RemoveAll(wolf => !wolf.Exists());
        if (activeWolves.Count < maxActiveWolves)
            SpawnWolf();
    }

    public void SpawnWolf()
    {
        if (View is not { } cam || wolfPrefab is null)
            return;

        var looks = World.Looks;
        // Viewport coordinates run from 0 to 1 across the view, so -0.1 and 1.1 lie a tenth of its
        // size outside. The four points are rolled once, and the tries below choose among them.
        Vector2[] edges =
        [
            new(-Outside, looks.Between(0.2f, 0.8f)),
            new(1 + Outside, looks.Between(0.2f, 0.8f)),
            new(looks.Between(0.2f, 0.8f), -Outside),
            new(looks.Between(0.2f, 0.8f), 1 + Outside),
        ];
        for (var i = 0; i < Tries; i++)
        {
            if (GroundUnder(cam, edges[looks.Index(edges.Length)]) is not { } place)
                continue;

            var wolf = wolfPrefab.Copy(place, Quaternion.Identity);
            wolf.Active = true;
            var brain = wolf.Require<WolfAI>();
            brain.SetFirstDestination(GetEntryTargetPoint(cam));
            activeWolves.Add(brain);
            return;
        }
    }

    /// <summary>A point of the ground well inside the view, or straight ahead of the camera.</summary>
    public Vector3 GetEntryTargetPoint(Camera cam)
    {
        for (var i = 0; i < Tries; i++)
        {
            var point = new Vector2(World.Looks.Between(0.2f, 0.8f), World.Looks.Between(0.2f, 0.8f));
            if (GroundUnder(cam, point) is { } place)
                return place;
        }

        // This point need not lie on the ground, as SetFirstDestination uses only its level
        // direction.
        return cam.Position + cam.Object.Forward * AheadOfCamera;
    }

    private Vector3? GroundUnder(Camera cam, Vector2 viewport)
    {
        var hit = World.Physics.Raycast(cam.ViewportPointToRay(viewport), RayLength, Layer.All);
        // The ray tests all layers, so something standing over the terrain is hit first and
        // rejects the point.
        return hit is { Collider.Layer: Layer.TerrainLayer } ground
            ? World.Navigation.NearestWalkable(ground.Point, SurfaceReach)
            : null;
    }
}
