using Veltmark.Game.Enemy.Commanders;

namespace Veltmark.Game.Missions.Machine;

/// <summary>
/// A raider camp of the western islands: quiet for two and a half minutes and one period, it then sends a vehicle every
/// <see cref="MissionSpawnPoint.intervallTime"/> seconds, half of them to the crate at the end of the road and half at
/// the first commander, until one of the player's units drives into it.
/// </summary>
public sealed class R16zonaVez1 : MissionSpawnPoint
{
    private const float Quiet = 150;

    public static readonly Vector3 Crate = new(-53, 0, 113.4f);

    [field: Copied]
    public EnemyCommanderVezR16? enCommVez { get; private set; }

    protected override MissionCommander? Commander => enCommVez;

    protected override Action Spawning => AttackTheKir;

    protected override SceneObject?[] Templates =>
        enCommVez is { } vez ? [vez.enPrefBuggy, vez.enPrefCar, vez.enPrefPickup, vez.enPrefWagon] : [];

    protected override void OnStart()
    {
        base.OnStart();
        enCommVez ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezR16>();
        StartSpawning(intervallTime + Quiet - (enCommVez?.MissionTime ?? 0));
    }

    /// <summary>"Attack the commander": one vehicle from the camp.</summary>
    public void AttackTheKir() => MakeOne();

    public override void SendThisUnit()
    {
        if (World.Random.Roll(1, 2) == 1)
            Orders?.MoveEnemyPosition(clonedVehicle.IfAlive(), Crate);
        else
            Orders?.AttackThisTank(clonedVehicle.IfAlive(), enCommVez?.kir1);
    }
}
