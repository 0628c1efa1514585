using Veltmark.Game.Economy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The estuary: one machine every ninety seconds of mission time from the three northern landings in turn, each
/// announced as a numbered wave and sent at one of the three fords; the zones lead its captain along the map.
/// </summary>
public sealed class EnemyCommanderVezM11 : MissionCommander
{
    private const float ScheduleAt = 1;
    private const float CaptainAt = 2;
    private const float ScaleDelay = 0.3f;
    private const int Draws = 16;

    /// <summary>The points of the map that the waves start from and make for, by their names in the map file.</summary>
    public const string SpawnPointName = "spawn-";
    public const string MovePointName = "ford-";

    /// <summary>The enemy captain, the unit of kind "MX6 (Solar)".</summary>
    [field: Copied]
    public SceneObject? enemyCaptain { get; private set; }

    /// <summary>The enemies found at the start, and their number.</summary>
    [field: Copied]
    public SceneObject[] enemyXobjLIST { get; private set; } = [];

    [field: Copied]
    public int ellensegSzama { get; private set; }

    /// <summary>The mission time at the last scheduling.</summary>
    [field: Copied]
    public float elteltIdo { get; private set; }

    [Copied]
    private SceneObject? enPrefabMK1;

    [Copied]
    private SceneObject? enPrefabMK2;

    [Copied]
    private SceneObject? enPrefabMK3;

    [Copied]
    private SceneObject? enPrefabMK4;

    [field: Copied]
    public SceneObject? enPrefabMK5 { get; private set; }

    [field: Copied]
    public SceneObject? enPrefabMK6 { get; private set; }

    [field: Copied]
    public SceneObject? enPrefabMK7 { get; private set; }

    [field: Copied]
    public SceneObject? enPrefabMX6 { get; private set; }

    [Copied]
    private SceneObject? enPrefabMX6Rock;

    [Copied]
    private SceneObject? enPrefabRob;

    [Copied]
    private SceneObject? enPrefabRobPi;

    [field: Copied]
    public SceneObject? spawnPoint1 { get; private set; }

    [field: Copied]
    public SceneObject? spawnPoint2 { get; private set; }

    [field: Copied]
    public SceneObject? spawnPoint3 { get; private set; }

    [field: Copied]
    public SceneObject? movePoint1 { get; private set; }

    [field: Copied]
    public SceneObject? movePoint2 { get; private set; }

    [field: Copied]
    public SceneObject? movePoint3 { get; private set; }

    /// <summary>"Wave time": the period of the waves.</summary>
    [field: Copied]
    public float hullamIdo { get; private set; } = 90;

    /// <summary>"Which wave": the boundary index k of the last scheduling.</summary>
    [field: Copied]
    public int hanyadikHullam { get; private set; }

    /// <summary>Unused.</summary>
    [field: Copied]
    public int periodus { get; private set; }

    /// <summary>The template, the spawn point and the target of the coming wave.</summary>
    [Copied]
    private SceneObject? eztKlonozza;

    [field: Copied]
    public SceneObject? innenIndul { get; private set; }

    [Copied]
    private SceneObject? ideMegy;

    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    /// <summary>
    /// The boundary whose wave ran last. A delay rounded down runs a wave a moment before its boundary, and the
    /// next scheduling must not take that boundary for one still to come.
    /// </summary>
    private int lastWave;

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin()
    {
        FindSceneValues();
        After(ScheduleAt, TimeStart);
        After(CaptainAt, AfterStart);
    }

    /// <summary>Schedules the wave of the next boundary of mission time, by a delay rounded to whole seconds.</summary>
    public void TimeStart()
    {
        elteltIdo = MissionTime;
        hanyadikHullam = Math.Max((int)MathF.Floor(elteltIdo / hullamIdo), lastWave);
        var delay = hullamIdo * (hanyadikHullam + 1) - elteltIdo;
        if (delay > 0)
            After(RoundHalfEven(delay), EnemyTamadEszakiPontrol);
    }

    /// <summary>"Enemy attacks from the northern point": one wave, then the scheduling of the next.</summary>
    public void EnemyTamadEszakiPontrol()
    {
        var wave = hanyadikHullam + 1;
        lastWave = wave;
        innenIndul = (wave % 3) switch
        {
            1 => spawnPoint2,
            2 => spawnPoint3,
            _ => spawnPoint1,
        };
        eztKlonozza = Template(World.Random.Roll(1, Draws));
        ideMegy = World.Random.Roll(1, 3) switch
        {
            1 => movePoint1,
            2 => movePoint2,
            _ => movePoint3,
        };
        if (innenIndul.Exists() && eztKlonozza is { } template)
        {
            clonedVehicle = template.Copy(innenIndul.Position, Quaternion.Identity);
            if (ideMegy.Exists())
                enemyCommanderSCR?.MoveEnemyPosition(clonedVehicle, ideMegy.Position);
            After(ScaleDelay, SetDifficulty);
            Announce($"Wave {wave} has started", innenIndul.Position);
        }

        TimeStart();
    }

    /// <summary>Names the captain: the last enemy of kind "MX6 (Solar)"; without one the captain stays as it was.</summary>
    public void AfterStart()
    {
        enemyXobjLIST = [.. Scene.FindAllTagged(Tags.Enemy)];
        ellensegSzama = enemyXobjLIST.Length;
        if (enemyXobjLIST.LastOrDefault(IsCaptain) is { } captain)
            enemyCaptain = captain;
    }

    public void SetDifficulty() => ScaleToDifficulty(clonedVehicle);

    private static bool IsCaptain(SceneObject enemy) => enemy.Get<Root3>() is { milyenJarmu: EnemyKinds.MX6Solar };

    /// <summary>1, 8 and 12 the light walker; 2 and 11 the tank; most draws the pistol soldiers.</summary>
    private SceneObject? Template(int draw) =>
        draw switch
        {
            1 or 8 or 12 => enPrefabMK1,
            2 or 11 => enPrefabMK2,
            3 => enPrefabMK3,
            4 => enPrefabMK4,
            5 => enPrefabMX6Rock,
            6 => enPrefabRob,
            _ => enPrefabRobPi,
        };

    /// <summary>The map's points and the templates, where the scene has not set them.</summary>
    private void FindSceneValues()
    {
        spawnPoint1 ??= Object.Find(SpawnPointName + 1);
        spawnPoint2 ??= Object.Find(SpawnPointName + 2);
        spawnPoint3 ??= Object.Find(SpawnPointName + 3);
        movePoint1 ??= Object.Find(MovePointName + 1);
        movePoint2 ??= Object.Find(MovePointName + 2);
        movePoint3 ??= Object.Find(MovePointName + 3);
        enPrefabMK1 ??= Scene.Template(EnemyKinds.MK1);
        enPrefabMK2 ??= Scene.Template(EnemyKinds.MK2);
        enPrefabMK3 ??= Scene.Template(EnemyKinds.MK3);
        enPrefabMK4 ??= Scene.Template(EnemyKinds.MK4);
        enPrefabMX6Rock ??= Scene.Template(EnemyKinds.MX6Rocket);
        enPrefabRob ??= Scene.Template(EnemyKinds.MachineSoldier);
        enPrefabRobPi ??= Scene.Template(EnemyKinds.MachinePistolSoldier);
    }
}
