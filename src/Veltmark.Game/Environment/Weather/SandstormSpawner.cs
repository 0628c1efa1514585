using Veltmark.Game.Command;
using Veltmark.Game.Environment.Wildlife;

namespace Veltmark.Game.Environment.Weather;

/// <summary>Raises a sandstorm in the middle of the player's view every ten to twenty seconds, at most two at once.</summary>
public sealed class SandstormSpawner : Component
{
    private const float FallbackReach = 10;

    [Setting]
    public SceneObject sandstormTemplate = null!;

    /// <summary>The command, whose view, the camera that the player looks through, it spawns at the edge of.</summary>
    private MoveManager? command;

    private Camera? View => command?.actCam as Camera;

    [Setting]
    public float minSpawnDelay = 10;

    [Setting]
    public float maxSpawnDelay = 20;

    /// <summary>The height of the ground that storms stand on.</summary>
    [field: Copied]
    public float sandstormY { get; private set; }

    [Copied]
    private int maxActiveSandstorms = 2;

    [field: Copied]
    public List<SceneObject> activeStorms { get; private set; } = [];

    public void ScheduleNextSpawn() => After(World.Looks.Between(minSpawnDelay, maxSpawnDelay), AttemptSpawn);

    public void AttemptSpawn()
    {
        activeStorms.RemoveAll(storm => !storm.Exists());
        if (activeStorms.Count < maxActiveSandstorms && View is not null)
        {
            // Its forward axis points straight up.
            var storm = sandstormTemplate.Copy(GetCameraCenterWorldPoint(), Quaternion.About(Vector3.Right, -90));
            storm.Active = true;
            activeStorms.Add(storm);
        }

        ScheduleNextSpawn();
    }

    public Vector3 GetCameraCenterWorldPoint()
    {
        var camera = View!;
        return ViewEdge.OnPlane(camera.ViewportPointToRay(new(0.5f, 0.5f)), sandstormY)
            ?? camera.Position + camera.Object.Forward * FallbackReach;
    }

    protected override void OnStart()
    {
        command ??= Scene.Find<MoveManager>();
        ScheduleNextSpawn();
    }
}

/// <summary>On a storm's visible part: the storm blows itself out once no one sees it.</summary>
public sealed class DustStormDeleter : ViewWatcher
{
    protected override void OnUnseen()
    {
        World.Log.Info($"{Object.Name} Object is no longer visible!");
        Object.Parent?.Destroy();
    }
}
