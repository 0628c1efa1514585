namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The village: twenty minutes until the reinforcements come, and a wave at some of the fifty-second boundaries,
/// each from the spawn points round the map to the four move points at the village. The crane's button waits for
/// the crane lesson.
/// </summary>
public sealed class EnemyCommanderVezM07 : SurvivalCommander
{
    [Setting]
    public SceneObject? mk1;

    [Setting]
    public SceneObject? mk2;

    [Setting]
    public SceneObject? mk3;

    [Setting]
    public SceneObject? mk4;

    [Setting]
    public SceneObject? mk5;

    [Setting]
    public SceneObject? mk6;

    [Setting]
    public SceneObject? mk7;

    [Setting]
    public SceneObject? mx6;

    [Setting]
    public SceneObject? mx6rock;

    [Setting]
    public SceneObject? mx4;

    [Setting]
    public SceneObject? rob;

    [Setting]
    public SceneObject? robPi;

    /// <summary>Where the waves come from, the first to the tenth.</summary>
    [Setting]
    public SceneObject?[] spawnPoints = new SceneObject?[10];

    /// <summary>Where the waves make for, the first to the fourth.</summary>
    [Setting]
    public SceneObject?[] movePoints = new SceneObject?[4];

    /// <summary>The units of the last wave, slot by slot.</summary>
    [field: Copied]
    public SceneObject?[] clonedVehicle { get; private set; } = new SceneObject?[10];

    /// <summary>The waves by the segments passed: each unit's template, its spawn point and its move point, from 1.</summary>
    private static readonly (int Passed, (Kind Kind, int From, int To)[] Units)[] Waves =
    [
        (2, [(Kind.RobPi, 1, 1), (Kind.RobPi, 2, 2), (Kind.RobPi, 3, 3)]),
        (3, [(Kind.RobPi, 4, 1), (Kind.RobPi, 5, 2), (Kind.RobPi, 6, 3), (Kind.RobPi, 7, 4)]),
        (4, [(Kind.RobPi, 8, 1), (Kind.RobPi, 9, 2), (Kind.RobPi, 10, 3)]),
        (5, [(Kind.Mk1, 1, 1), (Kind.Mk1, 2, 2), (Kind.Mk1, 3, 3)]),
        (6, [(Kind.Mk1, 2, 3), (Kind.Mk1, 3, 2), (Kind.Mk1, 4, 4)]),
        (8, [(Kind.Mx6, 1, 3), (Kind.Mx6, 5, 2), (Kind.Mx6, 9, 4)]),
        (11, [(Kind.Mk2, 7, 1), (Kind.Mk2, 8, 2), (Kind.Mk2, 9, 3), (Kind.Mk2, 10, 4)]),
        (12, [(Kind.RobPi, 1, 2), (Kind.RobPi, 2, 3), (Kind.RobPi, 3, 4)]),
        (15, [(Kind.Mx6Rock, 3, 2), (Kind.Mx6Rock, 9, 4)]),
        (17, [(Kind.Mk6, 5, 1)]),
        (
            20,
            [
                (Kind.Mk1, 1, 1),
                (Kind.Mk1, 2, 2),
                (Kind.Mk1, 3, 3),
                (Kind.Mk1, 4, 4),
                (Kind.Mk1, 5, 1),
                (Kind.Mk1, 6, 2),
                (Kind.Mk1, 7, 3),
                (Kind.Mk1, 8, 4),
                (Kind.Mk1, 9, 1),
            ]
        ),
        (
            23,
            [
                (Kind.Mk3, 1, 1),
                (Kind.Mk5, 2, 2),
                (Kind.Mk1, 3, 3),
                (Kind.Mk3, 4, 4),
                (Kind.Mk5, 5, 1),
                (Kind.Mk1, 6, 2),
                (Kind.Mk3, 7, 3),
                (Kind.Mk5, 8, 4),
                (Kind.Mk1, 9, 1),
                (Kind.Rob, 10, 2),
            ]
        ),
    ];

    private enum Kind
    {
        Mk1,
        Mk2,
        Mk3,
        Mk5,
        Mk6,
        Mx6,
        Mx6Rock,
        Rob,
        RobPi,
    }

    protected override void Begin()
    {
        base.Begin();
        movMan?.SetCountdown(saveGameSCR?.elteltIdo2 ?? 0);
        Scene.Events.Raise(new JobButtonShown(JobButtons.Crane, Shown: false));
    }

    protected override void RunWave(int passed)
    {
        if (Array.FindIndex(Waves, wave => wave.Passed == passed) is not (>= 0 and var index))
            return;

        AnnounceWave(index + 1);
        foreach (var (slot, (kind, from, to)) in Waves[index].Units.Index())
        {
            var goal = movePoints[to - 1];
            clonedVehicle[slot] = Spawn(Template(kind), spawnPoints[from - 1], unit =>
                enemyCommanderSCR?.MoveEnemyPosition(unit, goal?.Position ?? unit.Position)
            );
        }
    }

    private SceneObject? Template(Kind kind) =>
        kind switch
        {
            Kind.Mk1 => mk1,
            Kind.Mk2 => mk2,
            Kind.Mk3 => mk3,
            Kind.Mk5 => mk5,
            Kind.Mk6 => mk6,
            Kind.Mx6 => mx6,
            Kind.Mx6Rock => mx6rock,
            Kind.Rob => rob,
            _ => robPi,
        };
}
