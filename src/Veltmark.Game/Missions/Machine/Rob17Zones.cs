using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;

namespace Veltmark.Game.Missions.Machine;

/// <summary>
/// A raider camp on the project's islands: it sends a vehicle every <see cref="MissionSpawnPoint.intervallTime"/>
/// seconds of mission time, at the last crate's island or at one of the commanders, until one of the player's units
/// drives into it.
/// </summary>
public sealed class R17EnSpawnerSCR : MissionSpawnPoint
{
    private const float StartDelay = 0.4f;

    public static readonly Vector3 LastCrate = new(48.4f, 0, 142.7f);

    [field: Copied]
    public EnemyCommanderVezR17? enCommVez { get; private set; }

    protected override MissionCommander? Commander => enCommVez;

    protected override Action Spawning => SpawnEnemy;

    protected override SceneObject?[] Templates =>
        enCommVez is { } vez ? [vez.enPrefBuggy, vez.enPrefCar, vez.enPrefPickup, vez.enPrefWagon] : [];

    protected override void OnStart()
    {
        base.OnStart();
        enCommVez ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezR17>();
        After(StartDelay, StartTheSpawning);
    }

    /// <summary>The first enemy comes one period into the mission, counted from the time the commander read.</summary>
    public void StartTheSpawning() => StartSpawning(intervallTime - (enCommVez?.elteltIdo ?? 0));

    public void SpawnEnemy() => MakeOne();

    public override void SendThisUnit()
    {
        var unit = clonedVehicle.IfAlive();
        switch (World.Random.Roll(1, 3))
        {
            case 1:
                Orders?.MoveEnemyPosition(unit, LastCrate);
                break;
            case 2:
                Orders?.AttackThisTank(unit, enCommVez?.kir1);
                break;
            default:
                Orders?.AttackThisTank(unit, enCommVez?.kir2);
                break;
        }
    }
}

/// <summary>
/// One of the project's four crates: the first of the player's units to reach it picks it up, once, and it is gone
/// half a second later; the commander then counts what is left. A battle saved in that half second comes back
/// without the crate, rather than having it picked up again.
/// </summary>
public sealed class R17boxComplSCR : MissionZone, IEndingZone
{
    public const string PickedUp = "BOX Picked up";

    private const float TextHeight = 2.5f;
    private const float GoneAfter = 0.5f;

    [field: Copied]
    public EnemyCommanderVezR17? enCommVez { get; private set; }

    /// <summary>The crate has been picked up.</summary>
    [Copied]
    private bool voltEmar;

    protected override TagSet FiresOn => TagSet.Player;

    /// <summary>Picked up, the crate only waits to go.</summary>
    public bool HasEnded => voltEmar;

    protected override void OnStart()
    {
        base.OnStart();
        enCommVez ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezR17>();
    }

    protected override void Fire(SceneObject entrant)
    {
        if (voltEmar)
            return;

        voltEmar = true;
        enCommVez?.FelvetteAdobozt();
        Scene.Events.Raise(new TextFloated(PickedUp, Object.Position, TextHeight));
        Object.Destroy(GoneAfter);
    }
}
