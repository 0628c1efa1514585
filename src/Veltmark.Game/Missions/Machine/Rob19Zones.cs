using Veltmark.Game.Enemy.Commanders;

namespace Veltmark.Game.Missions.Machine;

/// <summary>
/// A mouth of the open gate: a creature or a titan every <see cref="MissionSpawnPoint.intervallTime"/> seconds of
/// mission time, for the whole battle. One in four makes for the enemy's camp in the south-west, the others for this
/// mouth's way out of the site.
/// </summary>
public sealed class R19AliSpwnPoint : MissionSpawnPoint
{
    private const float StartDelay = 0.4f;

    public static readonly Vector3 Camp = new(-56.4f, 0, -6.5f);

    [field: Copied]
    public EnemyCommanderVezR19? enCommVez { get; private set; }

    /// <summary>Where most of this mouth's creatures go.</summary>
    [Setting]
    public SceneObject? endPointGO;

    protected override MissionCommander? Commander => enCommVez;

    protected override Action Spawning => SpawnEnemy;

    protected override SceneObject?[] Templates =>
        enCommVez is { } vez ? [vez.enAliPrefCreature, vez.enAliPrefTitan] : [];

    protected override bool Silenceable => false;

    protected override void OnStart()
    {
        base.OnStart();
        enCommVez ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezR19>();
        After(StartDelay, StartTheSpawning);
    }

    /// <summary>The first creature comes one period into the mission, counted from the time the commander read.</summary>
    public void StartTheSpawning() => StartSpawning(intervallTime - (enCommVez?.elteltIdo ?? 0));

    public void SpawnEnemy() => MakeOne();

    public override void SendThisUnit()
    {
        var goal = World.Random.Roll(1, 4) == 1 ? Camp : endPointGO?.Position;
        if (goal is { } place)
            Orders?.MoveEnemyPosition(clonedVehicle.IfAlive(), place);
    }
}

/// <summary>A way out of the site: a creature that walks into it is gone into the wastes.</summary>
public sealed class R19AliEndPointSCR : MissionZone
{
    protected override TagSet FiresOn => TagSet.Civilian;

    protected override void Fire(SceneObject entrant)
    {
        if (entrant.Is(TagSet.Civilian))
            entrant.Destroy();
    }
}
