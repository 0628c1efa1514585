using Veltmark.Game.Economy;
using Veltmark.Game.Missions;
using Veltmark.Game.Save;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// An ambush by the convoy road: it lets the trailers before its chosen one pass, and when that one rolls by, five
/// machines come out of cover and go for it.
/// </summary>
public sealed class EnConvAttackPointSCR : MissionZone, IEndingZone
{
    private const float DifficultyDelay = 0.3f;
    private const float ScaleDelay = 0.3f;
    private const float Gone = 0.9f;

    [field: Copied]
    public int difficulty { get; private set; } = 1;

    /// <summary>The ambush's cover, where the attackers come out; gone a moment after the ambush.</summary>
    [field: Copied]
    public SceneObject? thisParent { get; private set; }

    [Copied]
    private SceneObject? enMK1Pref;

    [Copied]
    private SceneObject? enMK2Pref;

    [Copied]
    private SceneObject? enMX6rockPref;

    [Copied]
    private SceneObject? enRobPref;

    [Copied]
    private SceneObject? enRobPiPref;

    [Copied]
    private SceneObject? clonedObj1;

    [Copied]
    private SceneObject? clonedObj2;

    [Copied]
    private SceneObject? clonedObj3;

    [Copied]
    private SceneObject? clonedObj4;

    [Copied]
    private SceneObject? clonedObj5;

    /// <summary>"Sprung": the ambush has been sprung.</summary>
    [Copied]
    private bool leadva;

    /// <summary>"Target found": the trailer to attack has been chosen.</summary>
    [Copied]
    private bool celpontMegvan;

    [Copied]
    private EnemyCommanderVezM13? enCommVezM13;

    /// <summary>The trailer attacked.</summary>
    [field: Copied]
    public SceneObject? konvojElem { get; private set; }

    /// <summary>"Which one it attacks": the ambush waits for the n-th trailer to pass, counted from 1.</summary>
    [Setting]
    public int hanyadikatTamadja = 1;

    /// <summary>"How many went past".</summary>
    [Copied]
    private int hanyadikMentAt;

    protected override TagSet FiresOn => TagSet.Unit;

    /// <summary>Sprung, the ambush only waits to remove its cover.</summary>
    public bool HasEnded => leadva;

    protected override void OnStart()
    {
        base.OnStart();
        enCommVezM13 ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezM13>();
        thisParent ??= Object;
        enMK1Pref ??= Scene.Template(EnemyKinds.MK1);
        enMK2Pref ??= Scene.Template(EnemyKinds.MK2);
        enMX6rockPref ??= Scene.Template(EnemyKinds.MX6Rocket);
        enRobPref ??= Scene.Template(EnemyKinds.MachineSoldier);
        enRobPiPref ??= Scene.Template(EnemyKinds.MachinePistolSoldier);
        After(DifficultyDelay, GetDiffictulty);
    }

    public void GetDiffictulty() => difficulty = enCommVezM13?.saveGameSCR?.difficulty ?? difficulty;

    protected override void Fire(SceneObject entrant)
    {
        if (entrant.Get<TrailScript>() is null)
            return;

        if (++hanyadikMentAt == hanyadikatTamadja)
            (konvojElem, celpontMegvan) = (entrant, true);
        if (leadva || !celpontMegvan || !thisParent.Exists())
            return;

        var at = thisParent.Position;
        clonedObj1 = enMK1Pref?.Copy(at, Quaternion.Identity);
        clonedObj2 = enMK2Pref?.Copy(at, Quaternion.Identity);
        clonedObj3 = enMX6rockPref?.Copy(at, Quaternion.Identity);
        clonedObj4 = enRobPref?.Copy(at, Quaternion.Identity);
        clonedObj5 = enRobPiPref?.Copy(at, Quaternion.Identity);
        After(Gone, DestrThis);
        After(0.4f, SendEnemy1);
        After(0.5f, SendEnemy2);
        After(0.6f, SendEnemy3);
        After(0.7f, SendEnemy4);
        After(0.8f, SendEnemy5);
        After(ScaleDelay, SetDifficulty);
        leadva = true;
    }

    public void SendEnemy1() => Attack(clonedObj1);

    public void SendEnemy2() => Attack(clonedObj2);

    public void SendEnemy3() => Attack(clonedObj3);

    public void SendEnemy4() => Attack(clonedObj4);

    public void SendEnemy5() => Attack(clonedObj5);

    public void SetDifficulty()
    {
        foreach (var clone in new[] { clonedObj1, clonedObj2, clonedObj3, clonedObj4, clonedObj5 })
        {
            if (clone.IfAlive()?.Get<Units.Root3>() is { } unit)
                StartingDifficulty.Weaken(unit, difficulty);
        }
    }

    public void DestrThis() => thisParent?.Destroy();

    /// <summary>A trailer destroyed before the order leaves the attacker where it came out, free to fight.</summary>
    private void Attack(SceneObject? attacker) =>
        enCommVezM13?.enemyCommanderSCR?.AttackThisTank(attacker.IfAlive(), konvojElem.IfAlive());
}

/// <summary>
/// A side spawner of the convoy map: one machine every three minutes against the commander on its side, the west
/// one against the first commander and the east one against the second, in step with mission time.
/// </summary>
public sealed class EnemySpawnScrM13 : Component
{
    private const float WestAlignment = 130;
    private const float EastAlignment = 180;
    private const float Period = 180;
    private const float DifficultyDelay = 0.3f;
    private const float ScaleDelay = 0.3f;
    private const float SendDelay = 0.5f;
    private const int Draws = 15;

    [field: Copied]
    public EnemyCommanderVezM13? enemyCommanderPalyaSpecScript { get; private set; }

    [field: Copied]
    public int difficulty { get; private set; } = 1;

    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    [Copied]
    private SceneObject? enemyMK1;

    [Copied]
    private SceneObject? enemyMK2;

    [field: Copied]
    public SceneObject? enemyMK3 { get; private set; }

    [field: Copied]
    public SceneObject? enemyMK4 { get; private set; }

    [field: Copied]
    public SceneObject? enemyMK5 { get; private set; }

    [field: Copied]
    public SceneObject? enemyMK6 { get; private set; }

    [field: Copied]
    public SceneObject? enemyMK7 { get; private set; }

    [Copied]
    private SceneObject? enemyMX4;

    [Copied]
    private SceneObject? enemyMX6;

    [Copied]
    private SceneObject? enemyRobot;

    [Copied]
    private SceneObject? enemyRobotPi;

    /// <summary>The western spawner, which goes for the first commander.</summary>
    [Setting]
    public bool thisIsLeft;

    /// <summary>"Random start inequality": the lag of the first spawn, 1 to 49 s.</summary>
    [Copied]
    private int randStartEgyenlotlenseg;

    protected override void OnStart()
    {
        enemyCommanderPalyaSpecScript ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezM13>();
        enemyMK1 ??= Scene.Template(EnemyKinds.MK1);
        enemyMK2 ??= Scene.Template(EnemyKinds.MK2);
        enemyMX4 ??= Scene.Template(EnemyKinds.MX4);
        enemyMX6 ??= Scene.Template(EnemyKinds.MX6);
        enemyRobot ??= Scene.Template(EnemyKinds.MachineSoldier);
        enemyRobotPi ??= Scene.Template(EnemyKinds.MachinePistolSoldier);

        var alignment = thisIsLeft ? WestAlignment : EastAlignment;
        var time = enemyCommanderPalyaSpecScript?.MissionTime ?? 0;
        randStartEgyenlotlenseg = World.Random.Roll(1, 49);
        Every(Period, SpawnAnEnemy, first: alignment - time % alignment + randStartEgyenlotlenseg);
        After(DifficultyDelay, GetDiffictulty);
    }

    public void GetDiffictulty() =>
        difficulty = Scene.Find(ScenePaths.SaveSystem)?.Get<SaveGameScript>()?.difficulty ?? difficulty;

    public void SpawnAnEnemy()
    {
        var template = World.Random.Roll(1, Draws) switch
        {
            1 or 14 => enemyMK1,
            >= 2 and <= 7 or 12 => enemyMK2,
            8 => enemyMX4,
            9 => enemyMX6,
            10 or 13 => enemyRobot,
            _ => enemyRobotPi,
        };
        clonedVehicle = template?.Copy(Position, Quaternion.Identity);
        After(ScaleDelay, SetDifficulty);
        After(SendDelay, SendUnit);
    }

    public void SendUnit()
    {
        var commander = enemyCommanderPalyaSpecScript;
        var target = thisIsLeft ? commander?.kir1 : commander?.kir2;
        if (target.IfAlive() is { } at)
            commander?.enemyCommanderSCR?.MoveEnemyPosition(clonedVehicle.IfAlive(), at.Position);
        var news = thisIsLeft ? "The enemies are attacking in the West" : "The enemies are attacking in the East";
        Scene.Events.Raise(new MissionNotice(news, Position));
    }

    public void SetDifficulty()
    {
        if (clonedVehicle.IfAlive()?.Get<Units.Root3>() is { } unit)
            StartingDifficulty.Weaken(unit, difficulty);
    }
}
