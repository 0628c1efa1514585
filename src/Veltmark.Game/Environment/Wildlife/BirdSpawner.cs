namespace Veltmark.Game.Environment.Wildlife;

/// <summary>Sends a bird across the player's view now and then, at most four at once, and lets one call now and then.</summary>
public sealed class BirdSpawner : ViewEdgeSpawner
{
    private const int MostBirds = 4;
    private const int CallOdds = 5;
    private const float LongestCallDelay = 3.7f;

    [Setting]
    public SceneObject birdTemplate = null!;

    [field: Copied]
    public float spawnIntervalMin { get; private set; } = 5;

    [field: Copied]
    public float spawnIntervalMax { get; private set; } = 10;

    /// <summary>The height at which birds come in.</summary>
    [Copied]
    private float birdSpawnY = 4;

    [Copied]
    private List<SceneObject> activeBirds = [];

    protected override (float Shortest, float Longest) Wait => (spawnIntervalMin, spawnIntervalMax);

    protected override void SpawnIfRoom()
    {
        activeBirds.RemoveAll(bird => !bird.Exists());
        if (activeBirds.Count < MostBirds)
            SpawnBird();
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
}
