using Veltmark.Game.Command;

namespace Veltmark.Game.Environment.Wildlife;

/// <summary>Sends a bird across the player's view now and then, at most four at once, and lets one call now and then.</summary>
public sealed class BirdSpawner : Component
{
    private const int MostBirds = 4;
    private const int CallOdds = 5;
    private const float LongestCallDelay = 3.7f;

    [Setting]
    public SceneObject birdTemplate = null!;

    /// <summary>The command, whose view, the camera that the player looks through, it spawns at the edge of.</summary>
    private MoveManager? command;

    private Camera? View => command?.actCam as Camera;

    [field: Copied]
    public float spawnIntervalMin { get; private set; } = 5;

    [field: Copied]
    public float spawnIntervalMax { get; private set; } = 10;

    /// <summary>The height at which birds come in.</summary>
    [Copied]
    private float birdSpawnY = 4;

    [Copied]
    private List<SceneObject> activeBirds = [];

    public void ScheduleNextSpawn() => After(World.Looks.Between(spawnIntervalMin, spawnIntervalMax), AttemptSpawn);

    public void AttemptSpawn()
    {
        activeBirds.RemoveAll(bird => !bird.Exists());
        if (activeBirds.Count < MostBirds)
            SpawnBird();
        ScheduleNextSpawn();
    }

    public void SpawnBird()
    {
        if (View is { } camera && ViewEdge.Spawn(birdTemplate, camera, birdSpawnY, World.Looks) is { } bird)
            activeBirds.Add(bird);

        var (roll, delay) = (World.Looks.Index(CallOdds), World.Looks.Between(0, LongestCallDelay));
        if (roll == 1 && !IsPending(BirdhangStart))
            After(delay, BirdhangStart);
    }

    /// <summary>A bird's call ("madárhang": bird sound).</summary>
    public void BirdhangStart() => Scene.Events.Raise(new BirdsCalled(this));

    protected override void OnStart()
    {
        command ??= Scene.Find<MoveManager>();
        ScheduleNextSpawn();
    }
}
