namespace Veltmark.Game.Environment.Wildlife;

/// <summary>Sends a drone across the map from the edge of the view every minute or two, at most two at once.</summary>
public sealed class DroneSpawner : ViewEdgeSpawner
{
    [Setting]
    public SceneObject? droneTemplate;

    [Setting]
    public float spawnIntervalMin = 33;

    [Setting]
    public float spawnIntervalMax = 120;

    /// <summary>The height at which drones come in.</summary>
    [Setting]
    public float spawnHeight = 25;

    [Copied]
    private int maxActiveDrones = 2;

    [field: Copied]
    public List<SceneObject> activeDrones { get; private set; } = [];

    protected override (float Shortest, float Longest) Wait => (spawnIntervalMin, spawnIntervalMax);

    protected override void SpawnIfRoom()
    {
        activeDrones.RemoveAll(drone => !drone.Exists());
        if (activeDrones.Count < maxActiveDrones)
            SpawnDrone();
    }

    public void SpawnDrone()
    {
        if (droneTemplate is null || View is not { } camera)
        {
            World.Log.Warning("Hiányzó drón sablon vagy kamera referencia!");
            return;
        }

        if (ViewEdge.Spawn(droneTemplate, camera, spawnHeight, World.Looks) is { } drone)
            activeDrones.Add(drone);
    }
}
