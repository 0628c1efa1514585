using Veltmark.Game.Economy;
using Veltmark.Game.Missions.Machine;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The strategist's stronghold: raiders come out of its north-eastern gate on a timetable of mission time and walk
/// its patrol network of eleven way points at random. Late on, two buggies make for the artillery silo at the
/// southern approach, and if the silo is still the enemy's at 700 s its missile falls on the commander the player
/// drives.
/// </summary>
public sealed class EnemyCommanderVezR11 : MissionCommander
{
    public const int WayPoints = 11;

    /// <summary>The way points by their names in the map file: "wp-0" to "wp-10".</summary>
    public const string WayPointName = "wp-";

    public static readonly Vector3 SpawnPoint = new(215.6f, 0, 241.2f);
    public static readonly Vector3 SiloPoint = new(150, 0, 136);

    private const int StartMoney = 100;
    private const float SiloCheckAt = 700;
    private const float ScaleDelay = 0.3f;
    private const float SendDelay = 0.5f;
    private const float MissileHeight = 300;

    /// <summary>The mission times at which a raider comes out, and at which a buggy is sent for the silo.</summary>
    private static readonly float[] NewEnemyAt = [1, 3, 5, 7, 9, 20, 40, 60, 120, 240, 300, 800];
    private static readonly float[] SiloRunAt = [600, 650];

    [Copied]
    private SceneObject? missilePrefab;

    [Copied]
    private MissileScript? missilePrefabSCR;

    [field: Copied]
    public ArtyScript? artySCR { get; private set; }

    /// <summary>The patrol network, also read by its way points.</summary>
    [field: Copied]
    public SceneObject?[] enWayPoint { get; private set; } = new SceneObject?[WayPoints];

    [Copied]
    private SceneObject? enWagonPrefab;

    [Copied]
    private SceneObject? enCarPrefab;

    [field: Copied]
    public SceneObject? enBuggyPrefab { get; private set; }

    [Copied]
    private SceneObject? enMutPrefab;

    [Copied]
    private SceneObject? enMutPiPrefab;

    [Copied]
    private SceneObject? enMutRockPrefab;

    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin()
    {
        for (var number = 0; number < WayPoints; number++)
            enWayPoint[number] ??= Object.Find(WayPointName + number);
        enWagonPrefab ??= Scene.Template(EnemyKinds.Wagon);
        enCarPrefab ??= Scene.Template(EnemyKinds.Car);
        enBuggyPrefab ??= Scene.Template(EnemyKinds.Buggy);
        enMutPrefab ??= Scene.Template(EnemyKinds.BioSoldier);
        enMutPiPrefab ??= Scene.Template(EnemyKinds.BioPistolSoldier);
        enMutRockPrefab ??= Scene.Template(EnemyKinds.RocketSoldier);
        FindTheMissile();
        if (!IsFreshStart)
            FindTheStrategist();
        After(0.3f, ReadTimetable);
    }

    /// <summary>
    /// A battle saved before the strategist had a template of his own brings him back as a plain pickup, the only one
    /// the enemy fields here: he takes up his script again.
    /// </summary>
    private void FindTheStrategist()
    {
        if (Scene.Find<R11bossScript>() is not null)
            return;
        Scene
            .FindAllTagged(Tags.Enemy)
            .FirstOrDefault(enemy => enemy.Get<Root3>()?.milyenJarmu == EnemyKinds.Pickup)
            ?.Add<R11bossScript>();
    }

    /// <summary>The start money on a fresh start, and the timetable from the mission time reached.</summary>
    public void ReadTimetable()
    {
        if (IsFreshStart)
            gamiMan?.MoneyCH(StartMoney);
        foreach (var time in NewEnemyAt)
            AtMissionTime(time, MakeNewEnemy);
        foreach (var time in SiloRunAt)
            AtMissionTime(time, CaptureTheSilo);
        AtMissionTime(SiloCheckAt, CheckTheSilo);
        GetDiffictulty();
    }

    /// <summary>One raider at the gate, sent on to a way point of the network half a second later.</summary>
    public void MakeNewEnemy()
    {
        var template = World.Random.Roll(1, 7) switch
        {
            1 => enWagonPrefab,
            2 or 4 => enBuggyPrefab,
            3 => enCarPrefab,
            5 => enMutPrefab,
            6 => enMutPiPrefab,
            _ => enMutRockPrefab,
        };
        Spawn(template);
        After(SendDelay, MoveToRandPos);
    }

    /// <summary>The raider made last goes to a way point of the draw; the draw of 9 first brings a new raider.</summary>
    public void MoveToRandPos()
    {
        var draw = World.Random.Roll(0, 20);
        if (draw == 9)
            MakeNewEnemy();
        if (WayPointOf(draw) is { } place)
            enemyCommanderSCR?.MoveEnemyPosition(clonedVehicle, place.Position);
    }

    /// <summary>The way point that a draw of 0 to 20 leads to.</summary>
    public SceneObject? WayPointOf(int draw) => enWayPoint[WayPointNumber(draw)];

    /// <summary>0; 1 to 5 and 11 to 15 the same less ten; 6, 16 and 19 to 6; 7, 8, 17 and 18 to 7 and 8; 9; 10 and 20.</summary>
    public static int WayPointNumber(int draw) =>
        draw switch
        {
            19 => 6,
            20 => 10,
            > 10 => draw - 10,
            _ => draw,
        };

    /// <summary>A buggy from the gate for the artillery silo.</summary>
    public void CaptureTheSilo()
    {
        Spawn(enBuggyPrefab);
        After(SendDelay, SendToSilo);
    }

    public void SendToSilo() => enemyCommanderSCR?.MoveEnemyPosition(clonedVehicle, SiloPoint);

    /// <summary>Once, at 700 s: a silo still held by the enemy fires on the player.</summary>
    public void CheckTheSilo()
    {
        if (Scene.Find<ZaszloArty>() is { elfoglalva: > 9 })
            AttackTheKirs();
    }

    /// <summary>The silo's missile falls on the commander vehicle that the player drives.</summary>
    public void AttackTheKirs()
    {
        FindTheMissile();
        if (missilePrefab is not { } missile || movMan?.actKirGameOBJ.IfAlive() is not { } commander)
            return;

        if (missilePrefabSCR is { } rocket)
            rocket.AimAt(commander.Position, artySCR);
        artySCR?.TakeCommand(movMan);
        missile.Copy(commander.Position with { Y = MissileHeight }, missile.Rotation).Active = true;
    }

    public void SetDifficulty() => ScaleToDifficulty(clonedVehicle);

    /// <summary>The silo's missile is the artillery call-in's, whose button stays hidden until the player holds a silo.</summary>
    private void FindTheMissile()
    {
        artySCR ??= movMan?.artySCR;
        missilePrefab ??= artySCR?.artyRaketa;
        missilePrefabSCR ??= missilePrefab?.Get<MissileScript>();
    }

    private void Spawn(SceneObject? template)
    {
        if (template is null)
            return;

        clonedVehicle = template.Copy(SpawnPoint, Quaternion.Identity);
        clonedVehicle.Active = true;
        After(ScaleDelay, SetDifficulty);
    }
}
