using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Units;

namespace Veltmark.Game.Missions.Bio;

/// <summary>
/// A machine drop behind the dug-in lines: every three minutes of mission time, a few seconds off the boundary, it
/// makes one machine of a random kind and sends it to one of the field's four rally points or at a commander's place.
/// A restored battle keeps the rhythm, since the boundaries are those of mission time.
/// </summary>
public sealed class Mut14zonaVezSCR : Component
{
    private const float Period = 180;
    private const int MostOffset = 9;
    private const float DifficultyAt = 0.3f;
    private const float ScaleDelay = 0.3f;
    private const float SendDelay = 0.5f;

    [field: Copied]
    public EnemyCommanderVezM14? enemyCommanderPalyaSpecScript { get; private set; }

    /// <summary>0 easy, 1 medium, 2 hard: 1 until it has been read.</summary>
    [field: Copied]
    public int difficulty { get; private set; } = 1;

    /// <summary>The machine made last, which the delayed steps act on.</summary>
    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    [Copied]
    private SceneObject? kir1;

    [Copied]
    private SceneObject? kir2;

    /// <summary>Forgets both commanders, so that a roll for either gives no order.</summary>
    public void LoseCommanders() => kir1 = kir2 = null;

    [Copied]
    private SceneObject? enPrefMK1;

    [field: Copied]
    public SceneObject? enPrefMK2 { get; private set; }

    [Copied]
    private SceneObject? enPrefMK3;

    [Copied]
    private SceneObject? enPrefMK4;

    [Copied]
    private SceneObject? enPrefMK5;

    [Copied]
    private SceneObject? enPrefMK6;

    [Copied]
    private SceneObject? enPrefMK7;

    [Copied]
    private SceneObject? enPrefMX4;

    [Copied]
    private SceneObject? enPrefMX6;

    [Copied]
    private SceneObject? enPrefMX6rock;

    [Copied]
    private SceneObject? enPrefRob;

    [Copied]
    private SceneObject? enPrefRobPi;

    /// <summary>"Go here": the four rally points.</summary>
    [Setting]
    public SceneObject? idemenjGO1;

    [Setting]
    public SceneObject? idemenjGO2;

    [Setting]
    public SceneObject? idemenjGO3;

    [Setting]
    public SceneObject? idemenjGO4;

    protected override void OnStart()
    {
        enemyCommanderPalyaSpecScript ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezM14>();
        kir1 ??= Scene.FindTagged(Tags.FirstCommander);
        kir2 ??= Scene.FindTagged(Tags.SecondCommander);
        FindTemplates();
        TimeStart();
        After(DifficultyAt, GetDiffictulty);
    }

    /// <summary>The drops from the next boundary of mission time on, a random few seconds after it.</summary>
    public void TimeStart()
    {
        var intoPeriod = (enemyCommanderPalyaSpecScript?.MissionTime ?? Time.SinceLoad) % Period;
        Every(Period, SpawnAnEnemy, first: Period - intoPeriod + World.Random.Roll(1, MostOffset));
    }

    public void GetDiffictulty() => difficulty = enemyCommanderPalyaSpecScript?.saveGameSCR?.difficulty ?? difficulty;

    /// <summary>One machine at the drop, the light walker twice as likely as any other kind.</summary>
    public void SpawnAnEnemy()
    {
        if (PickTemplate() is not { } template)
            return;

        clonedVehicle = template.Copy(Position, Quaternion.Identity);
        clonedVehicle.Active = true;
        After(ScaleDelay, SetDifficulty);
        After(SendDelay, SendUnit);
    }

    /// <summary>A template drawn from thirteen, the light walker on two of them.</summary>
    public SceneObject? PickTemplate() =>
        World.Random.Roll(1, 13) switch
        {
            1 or 13 => enPrefMK1,
            2 => enPrefMK2,
            3 => enPrefMK3,
            4 => enPrefMK4,
            5 => enPrefMK5,
            6 => enPrefMK6,
            7 => enPrefMK7,
            8 => enPrefMX4,
            9 => enPrefMX6,
            10 => enPrefMX6rock,
            11 => enPrefRob,
            _ => enPrefRobPi,
        };

    public void SetDifficulty()
    {
        if (clonedVehicle.IfAlive()?.Get<Root3>() is { } unit)
            StartingDifficulty.Weaken(unit, difficulty);
    }

    /// <summary>To a rally point or to where a commander is now; a destination gone gives no order.</summary>
    public void SendUnit()
    {
        var destination = World.Random.Roll(1, 6) switch
        {
            1 => idemenjGO1,
            2 => idemenjGO2,
            3 => idemenjGO3,
            4 => idemenjGO4,
            5 => kir1,
            _ => kir2,
        };
        if (clonedVehicle.IfAlive() is { } unit && destination.Exists())
            enemyCommanderPalyaSpecScript?.enemyCommanderSCR?.MoveEnemyPosition(unit, destination.Position);
    }

    private void FindTemplates()
    {
        enPrefMK1 ??= Scene.Template(EnemyKinds.MK1);
        enPrefMK2 ??= Scene.Template(EnemyKinds.MK2);
        enPrefMK3 ??= Scene.Template(EnemyKinds.MK3);
        enPrefMK4 ??= Scene.Template(EnemyKinds.MK4);
        enPrefMK5 ??= Scene.Template(EnemyKinds.MK5);
        enPrefMK6 ??= Scene.Template(EnemyKinds.MK6);
        enPrefMK7 ??= Scene.Template(EnemyKinds.MK7);
        enPrefMX4 ??= Scene.Template(EnemyKinds.MX4);
        enPrefMX6 ??= Scene.Template(EnemyKinds.MX6);
        enPrefMX6rock ??= Scene.Template(EnemyKinds.MX6Rocket);
        enPrefRob ??= Scene.Template(EnemyKinds.MachineSoldier);
        enPrefRobPi ??= Scene.Template(EnemyKinds.MachinePistolSoldier);
    }
}
