using Veltmark.Game.Enemy.Commanders;

namespace Veltmark.Game.Missions.Bio;

/// <summary>The warlords' five minutes: the time runs in mission time, and the kills can end it sooner.</summary>
public sealed class M02zonaVez() : MissionCountdown(endTime: 300);

/// <summary>
/// One of the four gang yards in the middle of the map. Driving in wakes its watcher, who runs to the next yard
/// still standing, and an ambush; the first unit to drive out is attacked from the yard's gate, and the yard ends.
/// </summary>
public sealed class Mut02zonaVez : MissionZone
{
    private const float CopyDelay = 0.5f;
    private const float WatcherRadius = 4;
    private const float AmbushRadius = 9;

    private static readonly Yard[] Yards =
    [
        new(
            Watcher: (202.7f, -7.8f),
            Runs: [(2, (-66, 219.4f)), (3, (187.7f, 235.3f))],
            Else: (54.8f, 151.6f),
            Ambushes: [(-42.7f, 174.6f)],
            Gate: (107.6f, 101.7f)
        ),
        new(
            Watcher: (-29, 221.6f),
            Runs: [(1, (219, 50)), (3, (218, 160))],
            Else: (62.3f, 129.7f),
            Ambushes: [(151.3f, -27.5f)],
            Gate: (57.3f, 98.6f)
        ),
        new(
            Watcher: (203.5f, 210.4f),
            Runs: [(1, (190.1f, 7.5f)), (2, (-33.1f, 206.9f))],
            Else: (64.3f, 144.3f),
            Ambushes: [(-42.7f, 174.6f), (190.6f, 41.1f)],
            Gate: (88, 125.5f)
        ),
        new(Watcher: null, Runs: [], Else: default, Ambushes: [], Gate: (75.9f, 61.7f)),
    ];

    [field: Copied]
    public SceneObject? z1 { get; private set; }

    [field: Copied]
    public SceneObject? z2 { get; private set; }

    [field: Copied]
    public SceneObject? z3 { get; private set; }

    [field: Copied]
    public SceneObject? z4 { get; private set; }

    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    /// <summary>"Sort out the zones": copies the four yards from the commander.</summary>
    public void Z4ekRendezese()
    {
        if (enemyCommanderPalyaSpecScript is EnemyCommanderVezM02 commander)
            (z1, z2, z3, z4) = (commander.z1, commander.z2, commander.z3, commander.z4);
    }

    protected override void OnStart()
    {
        base.OnStart();
        After(CopyDelay, Z4ekRendezese);
    }

    protected override void Fire(SceneObject entrant)
    {
        if (Own is not { } yard || yard.Watcher is not { } watcher)
            return;

        var run = yard.Runs.FirstOrDefault(other => Zones[other.Zone - 1].Exists(), (Zone: 0, Place: yard.Else)).Place;
        Guards(at: watcher, radius: WatcherRadius, most: 2).SendTo(run);
        foreach (var ambush in yard.Ambushes)
            Guards(at: ambush, radius: AmbushRadius, most: 6).Attack(1, 5, entrant);
    }

    protected override void OnExit(Collider other)
    {
        if (!FiresOn.Contains(other.Tag) || Own is not { } yard)
            return;

        Guards(at: yard.Gate, radius: WatcherRadius, most: 2).Attack(other.Object);
        Object.Destroy();
    }

    private SceneObject?[] Zones => [z1, z2, z3, z4];

    /// <summary>Which yard this is, once the zones have been copied; none for an object that is no yard.</summary>
    private Yard? Own => Array.IndexOf(Zones, Object) is var index and >= 0 ? Yards[index] : null;

    /// <summary>A yard's watcher, where it runs while the other yards stand, its ambushes and its gate.</summary>
    private sealed record Yard(
        (float X, float Z)? Watcher,
        (int Zone, (float X, float Z) Place)[] Runs,
        (float X, float Z) Else,
        (float X, float Z)[] Ambushes,
        (float X, float Z) Gate
    );
}
