using Veltmark.Game.Economy;
using Veltmark.Game.Enemy.Commanders;

namespace Veltmark.Game.Missions.Machine;

/// <summary>
/// A target on the far side of a region: the first of the player's units to reach it takes it, wakes the region's
/// spawn point and removes it; the commander counts what is left a second later. A restored battle in which it is gone
/// has its spawn point awake again.
/// </summary>
public sealed class R21CelObjSCR : MissionZone, IObjectiveZone
{
    [field: Copied]
    public EnemyCommanderVezR21? enCommVez { get; private set; }

    /// <summary>The region whose spawn point it wakes: 1, 2 or 3.</summary>
    [Setting]
    public int ezHanyas;

    protected override TagSet FiresOn => TagSet.Player;

    protected override void OnCreate()
    {
        if (Object.Find("Look") is null)
            Object.AddChild("Look").Add(new MeshView { Mesh = "props/supply-box", Shadow = ShadowMode.Full });
    }

    protected override void OnStart()
    {
        base.OnStart();
        enCommVez ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezR21>();
    }

    protected override void Fire(SceneObject entrant)
    {
        if (Object.IsDoomed)
            return;

        enCommVez?.DoboztFelvett();
        Wake(enCommVez);
        Object.Destroy();
    }

    public void Meet(BattleAccount account) =>
        Wake(enCommVez ?? Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezR21>());

    private void Wake(EnemyCommanderVezR21? commander) => commander?.SpawnerOf(ezHanyas)?.Active = true;
}

/// <summary>
/// The spawn point of a region, off until its target is taken: from a second after it wakes, one enemy every
/// <see cref="MissionSpawnPoint.intervallTime"/> seconds, by region an MK2 at the first commander, a creature to where
/// the second commander stands, or a wagon to the far side of the middle region.
/// </summary>
public sealed class R21enSpawnerSCR : MissionSpawnPoint
{
    private const float FirstAfter = 1;

    public static readonly Vector3 FarSide = new(65.6f, 0, 236.6f);

    [field: Copied]
    public EnemyCommanderVezR21? enCommVez { get; private set; }

    /// <summary>The region of this spawn point: 1, 2 or 3.</summary>
    [Setting]
    public int kiVanEzenAszigeten;

    protected override MissionCommander? Commander => enCommVez;

    protected override Action Spawning => SpawnEnemy;

    protected override SceneObject?[] Templates =>
        (kiVanEzenAszigeten, enCommVez) switch
        {
            (1, { } vez) => [vez.enPrefMK2],
            (2, { } vez) => [vez.enPrefCreature],
            (3, { } vez) => [vez.enPrefWagon],
            _ => [],
        };

    protected override bool Silenceable => false;

    protected override void OnStart()
    {
        base.OnStart();
        enCommVez ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezR21>();
        StartSpawning(FirstAfter);
    }

    public void SpawnEnemy() => MakeOne();

    public override void SendThisUnit()
    {
        var unit = clonedVehicle.IfAlive();
        switch (kiVanEzenAszigeten)
        {
            case 1:
                Orders?.AttackThisTank(unit, enCommVez?.kir1);
                break;
            case 2:
                if (enCommVez?.kir2.IfAlive() is { } second)
                    Orders?.MoveEnemyPosition(unit, second.Position);
                break;
            case 3:
                Orders?.MoveEnemyPosition(unit, FarSide);
                break;
        }
    }
}
