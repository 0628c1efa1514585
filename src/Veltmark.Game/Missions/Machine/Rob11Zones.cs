using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;
using Veltmark.Game.Units;

namespace Veltmark.Game.Missions.Machine;

/// <summary>
/// The strategist's own vehicle: on a fresh start it is given a hundred hit points, once. It comes from a template of
/// its own, which a saved battle brings it back from, script and all.
/// </summary>
public sealed class R11bossScript : Component, IMissionUnit
{
    public const float BossHitPoints = 100;
    private const float HitPointsDelay = 1.5f;

    [field: Copied]
    public EnemyCommanderVezR11? enCommVez { get; private set; }

    public string Template => TemplateNames.MissionStrategist11;

    protected override void OnStart()
    {
        enCommVez ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezR11>();
        After(HitPointsDelay, Tapositas);
    }

    /// <summary>"Stomping": the boss's hit points, unless the battle was restored with its own.</summary>
    public void Tapositas()
    {
        if (enCommVez is { IsFreshStart: false } || Get<Root3>() is not { } boss)
            return;

        boss.SetMaxHitPoints(BossHitPoints);
        boss.SetHitPoints(BossHitPoints);
        boss.ShowBar(BossHitPoints, BossHitPoints);
    }
}

/// <summary>
/// The strategist's ground: a commander vehicle that drives in draws the boss onto it; any other of the player's
/// units draws it to where the unit was.
/// </summary>
public sealed class R11bossAttackVezSCR : MissionZone
{
    public EnemyCommanderVezR11? enCommVez => enemyCommanderPalyaSpecScript as EnemyCommanderVezR11;

    [Copied]
    private SceneObject? enemyBoss;

    protected override TagSet FiresOn => TagSet.Player;

    protected override void OnStart()
    {
        base.OnStart();
        enemyBoss ??= Scene.Find<R11bossScript>()?.Object;
    }

    protected override void Fire(SceneObject entrant)
    {
        enemyBoss = enemyBoss.IfAlive() ?? Scene.Find<R11bossScript>()?.Object;
        if (enemyBoss is not { } boss)
            return;

        if (entrant.Is(TagSet.Commanders))
            Orders?.AttackThisTank(boss, entrant);
        else
            Orders?.MoveEnemyPosition(boss, entrant.Position);
    }
}

/// <summary>
/// A way point of the stronghold's patrol network: each raider that walks in is sent on to another way point of the
/// draw a moment later, and one draw in twenty-one brings a new raider out of the gate.
/// </summary>
public sealed class R11EnemyOrjaratVezSCR : MissionZone
{
    private const float GoDelay = 0.2f;
    private const float ExitRadius = 2;
    private const int ExitMost = 2;
    private const int Draws = 20;

    public EnemyCommanderVezR11? enCommVez => enemyCommanderPalyaSpecScript as EnemyCommanderVezR11;

    /// <summary>This way point's own number in the draw, 0 to 20.</summary>
    [Setting]
    public int thisWPnum;

    /// <summary>The raider that walked in last, and the one found inside as another left.</summary>
    [Copied]
    private SceneObject? thisEnemy;

    [Copied]
    private SceneObject? thisEnemy2;

    /// <summary>Raiders inside: entries less exits.</summary>
    [field: Copied]
    public int hanyanVannakBent { get; private set; }

    /// <summary>The next dispatch is for the raider found inside.</summary>
    [Copied]
    private bool kettesE;

    protected override TagSet FiresOn => TagSet.Enemy;

    protected override void Fire(SceneObject entrant)
    {
        thisEnemy = entrant;
        After(GoDelay, GoToNewWayPoint);
        hanyanVannakBent++;
    }

    protected override void OnExit(Collider other)
    {
        if (!FiresOn.Contains(other.Tag))
            return;

        hanyanVannakBent--;
        if (hanyanVannakBent < 1 || enemyCommanderPalyaSpecScript?.enemyCounterAreaSCR is not { } query)
            return;

        query.KeressKoronBelul(Object.Position, ExitRadius, 0, ExitMost, true);
        if (query.Found[0].IfAlive() is not { } inside)
            return;
        (thisEnemy2, kettesE) = (inside, true);
        After(GoDelay, GoToNewWayPoint);
    }

    /// <summary>Sends the raider on to a way point of the draw, never to this draw's own number.</summary>
    public void GoToNewWayPoint()
    {
        var draw = World.Random.Roll(0, Draws);
        if (draw == thisWPnum)
            draw = draw == Draws ? draw - 1 : draw + 1;
        if (draw == 9)
            enCommVez?.MakeNewEnemy();

        var raider = kettesE ? thisEnemy2 : thisEnemy;
        kettesE = false;
        if (enCommVez?.WayPointOf(draw) is { } place && raider.IfAlive() is { } walker)
            Send(walker, (place.Position.X, place.Position.Z));
    }
}
