using Veltmark.Game.Command;

namespace Veltmark.Game.Environment.Wildlife;

/// <summary>Sends a drone across the map from the edge of the view every minute or two, at most two at once.</summary>
public sealed class DroneSpawner : Component
{
    [Setting]
    public SceneObject? droneTemplate;

    /// <summary>The command, whose view, the camera that the player looks through, it spawns at the edge of.</summary>
    private MoveManager? command;

    private Camera? View => command?.actCam as Camera;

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

    public void ScheduleNextSpawn() =>
        After(World.Looks.Between(spawnIntervalMin, spawnIntervalMax), SpawnAndReschedule);

    public void SpawnAndReschedule()
    {
        activeDrones.RemoveAll(drone => !drone.Exists());
        if (activeDrones.Count < maxActiveDrones)
            SpawnDrone();
        ScheduleNextSpawn();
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

    protected override void OnStart()
    {
        command ??= Scene.Find<MoveManager>();
        ScheduleNextSpawn();
    }
}
