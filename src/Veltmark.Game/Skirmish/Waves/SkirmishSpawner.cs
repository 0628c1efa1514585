using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Save;
using Veltmark.Game.Units;

namespace Veltmark.Game.Skirmish.Waves;

/// <summary>
/// One spawn point of a wave battle: on request it makes one enemy unit of a tech level at one of its three drop
/// places, weakens it to the difficulty and sends it at a capture point the enemy lacks or at a commander.
/// </summary>
public abstract class SkirmishSpawner : Component
{
    private const float DifficultyDelay = 0.3f;
    private const float OrderDelay = 0.5f;
    private const int EnemyHeld = 9;

    /// <summary>The highest roll of each tech level, machine table then bio table.</summary>
    private static readonly int[] MachineTops = [10, 14, 19];
    private static readonly int[] BioTops = [6, 11, 16];

    [Setting]
    public SceneObject? buggy;

    [Setting]
    public SceneObject? wagon;

    [Setting]
    public SceneObject? mutInf;

    [Setting]
    public SceneObject? mutSniper;

    [Setting]
    public SceneObject? pickup;

    [Setting]
    public SceneObject? mutRock;

    [Setting]
    public SceneObject? mutMedic;

    [Setting]
    public SceneObject? car;

    [Setting]
    public SceneObject? mutHacker;

    [Setting]
    public SceneObject? mutLaser;

    [Setting]
    public SceneObject? mk1;

    [Setting]
    public SceneObject? mk2;

    [Setting]
    public SceneObject? mx4;

    [Setting]
    public SceneObject? mx6;

    [Setting]
    public SceneObject? mx6rock;

    [Setting]
    public SceneObject? rob;

    [Setting]
    public SceneObject? robPi;

    [Setting]
    public SceneObject? mk3;

    [Setting]
    public SceneObject? mk5;

    [Setting]
    public SceneObject? mk4;

    [Setting]
    public SceneObject? mk6;

    [Setting]
    public SceneObject? mk7;

    [field: Copied]
    public SceneObject? kir1 { get; private set; }

    [field: Copied]
    public SceneObject? kir2 { get; private set; }

    [Setting]
    public EnemyCommanderSCR? enemyCommander;

    [Setting]
    public EnemyCounterAreaSCR? enemyCounterArea;

    [Setting]
    public SceneObject? place1;

    [Setting]
    public SceneObject? place2;

    [Setting]
    public SceneObject? place3;

    /// <summary>The last roll on the unit table; a tech level off the scale repeats it.</summary>
    [Copied]
    private int spwnRandNum;

    [Copied]
    private SceneObject? lastSpawned;

    /// <summary>Rolls on the machine side's table, whatever the spawn point's class.</summary>
    [Copied]
    private bool robSpawnolas;

    [Copied]
    private int difficulty = 1;

    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    protected override void OnCreate()
    {
        kir1 ??= Scene.FindAllTagged(Tags.FirstCommander).FirstOrDefault();
        kir2 ??= Scene.FindAllTagged(Tags.SecondCommander).FirstOrDefault();
    }

    protected override void OnStart() => After(DifficultyDelay, GetDiffictulty);

    private void GetDiffictulty()
    {
        if (Scene.Find(ScenePaths.SaveSystem)?.Get<SaveGameScript>() is { } save)
            difficulty = save.difficulty;
    }

    /// <summary>The opponent plays the machine side: this point rolls on the machine side's table from now on.</summary>
    public void SpawnMachines() => robSpawnolas = true;

    /// <summary>Makes one unit of the tech level; a level other than 1 to 3 repeats the last roll.</summary>
    public void SpawnRandomUnit(int techLevel)
    {
        if (techLevel is >= 1 and <= 3)
            spwnRandNum = World.Random.Roll(1, (robSpawnolas ? MachineTops : BioTops)[techLevel - 1]);
        var template = (robSpawnolas ? MachineUnit(spwnRandNum) : BioUnit(spwnRandNum)) ?? buggy;
        var place = World.Random.Roll(1, 3) switch
        {
            1 => place1,
            2 => place2,
            _ => place3,
        };
        if (template is null || place is null)
        {
            World.Log.Error($"{GetType().Name} on {Object.Path} lacks a unit template or a drop place.");
            return;
        }

        var unit = template.Copy(place.Position, Quaternion.Identity);
        unit.Active = true;
        (clonedVehicle, lastSpawned) = (unit, unit);
        After(DifficultyDelay, () => SetDifficulty(unit));
        After(OrderDelay, () => CselekvesTipSorsolas(unit));
    }

    /// <summary>The machine table; a roll off it gives none, and so the buggy.</summary>
    public SceneObject? MachineUnit(int roll) =>
        roll switch
        {
            1 or 10 => mk1,
            2 or 8 => mk2,
            3 or 9 => mx4,
            4 => mx6,
            5 or 14 => mx6rock,
            6 => rob,
            7 => robPi,
            11 or 13 => mk3,
            12 => mk5,
            15 or 16 => mk4,
            17 => mk6,
            18 or 19 => mk7,
            _ => null,
        };

    public SceneObject? BioUnit(int roll) =>
        roll switch
        {
            1 or 3 => buggy,
            2 or 4 => mutInf,
            5 => wagon,
            6 => mutSniper,
            7 or 8 => pickup,
            9 or 10 => mutRock,
            11 => mutMedic,
            12 => mutHacker,
            13 or 15 => car,
            14 or 16 => mutLaser,
            _ => null,
        };

    private void SetDifficulty(SceneObject unit)
    {
        if (unit.IfAlive()?.Get<Root3>() is not { } root)
            return;
        var share = difficulty switch
        {
            0 => 0.5f,
            1 => 0.75f,
            _ => 1f,
        };
        if (share == 1)
            return;
        root.SetMaxHitPoints(root.maxHP * share);
        root.SetHitPoints(root.HP * share);
        root.ShowBar(root.HP, root.HP);
    }

    private void CselekvesTipSorsolas(SceneObject unit)
    {
        if (unit.Exists())
            ActSpawnedEnemy(unit, World.Random.Roll(1, 6));
    }

    /// <summary>Sends the unit at the first objective of its kind that the enemy does not hold, or at a commander.</summary>
    public void ActSpawnedEnemy(SceneObject unit, int cselekvesNum)
    {
        switch (cselekvesNum)
        {
            case 1:
                if (Scene.Find<GyartasScript>() is not { } factory)
                    MoveToRandKirPos(unit);
                else if (factory.Get<ZaszloGyar>() is { elfoglalva: > EnemyHeld })
                    ActSpawnedEnemy(unit, 4);
                else
                    Send(unit, factory.parkolo1.Position);
                break;
            case 2:
                if (Scene.Find<ZaszloSupply>() is { elfoglalva: < EnemyHeld + 1 } supply)
                    Send(unit, supply.Position);
                else
                    MoveToRandKirPos(unit);
                break;
            case 4:
                if (Scene.Find<ZaszloArty>() is not { } silo)
                    MoveToRandKirPos(unit);
                else if (silo.elfoglalva > EnemyHeld)
                    ActSpawnedEnemy(unit, 5);
                else
                    Send(unit, silo.Position);
                break;
            case 5:
                SendToOne(unit, Scene.FindAll<ZaszloPenz>(), next: 6);
                break;
            case 6:
                SendToOne(unit, Scene.FindAll<ZaszloRadar>(), next: 2);
                break;
            default:
                MoveToRandKirPos(unit);
                break;
        }
    }

    /// <summary>One of the points drawn at random, or a second draw when the first is the enemy's.</summary>
    private void SendToOne<T>(SceneObject unit, IReadOnlyList<T> points, int next)
        where T : CapturePoint
    {
        if (points.Count == 0)
        {
            MoveToRandKirPos(unit);
            return;
        }

        for (var draw = 0; draw < 2; draw++)
        {
            var point = points[World.Random.Index(points.Count)];
            if (point.elfoglalva <= EnemyHeld)
            {
                Send(unit, point.Position);
                return;
            }
        }

        ActSpawnedEnemy(unit, next);
    }

    /// <summary>To where one of the commanders stands now: the second one time in three.</summary>
    public void MoveToRandKirPos(SceneObject unit)
    {
        var commander = World.Random.Roll(1, 3) == 3 ? kir2 : kir1;
        if (commander is not null)
            Send(unit, commander.Position);
    }

    private void Send(SceneObject unit, Vector3 to) => enemyCommander?.MoveEnemyPosition(unit, to);
}

/// <summary>A spawn point of a bio-side map.</summary>
public sealed class EnemySpawner_MutSkirmish : SkirmishSpawner;

/// <summary>A spawn point of a machine-side map.</summary>
public sealed class EnemySpawner_RobSkirmish : SkirmishSpawner;
