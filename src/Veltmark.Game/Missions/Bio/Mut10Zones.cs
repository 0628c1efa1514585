using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;

namespace Veltmark.Game.Missions.Bio;

/// <summary>
/// The VIP's escort: it finds the VIP in the village a second after the start, loses the mission once the VIP is
/// gone, and every twenty seconds walks the VIP to one of three places in the village, chosen at random.
/// </summary>
public sealed class Mut09FaluVed : Component
{
    private const float SearchDelay = 1;
    private const float ArmDelay = 0.5f;
    private const float MoveEvery = 20;
    private const float SearchRadius = 25.11f;
    private static readonly Vector3 Village = new(99.4f, 0, 78.3f);

    [field: Copied]
    public EnemyCommanderVezM10? enemyCommanderPalyaSpecScript { get; private set; }

    [field: Copied]
    public SceneObject? vipCivil { get; private set; }

    [field: Copied]
    public SceneObject? vipCivilPointer { get; private set; }

    [field: Copied]
    public Root3? vipCivilRoot { get; private set; }

    /// <summary>The end panel, opened as a defeat.</summary>
    [field: Copied]
    public SceneObject? msnCompHatter { get; private set; }

    /// <summary>"The VIP check may go".</summary>
    [field: Copied]
    public bool vipCHKmehet { get; private set; }

    /// <summary>"Mission failure announced".</summary>
    [field: Copied]
    public bool msnFailedKihirdetve { get; private set; }

    /// <summary>The three places in the village that the VIP walks between.</summary>
    [Setting]
    public SceneObject?[] movePoints = new SceneObject?[3];

    /// <summary>Takes as the VIP the escorted civilian whose body is in the village; the last found counts.</summary>
    public void SearchVIPperson()
    {
        using var found = World.Physics.OverlapSphere(Village, SearchRadius);
        foreach (var collider in found)
        {
            if (
                collider.Tag != Tags.Unit
                || !Escort.IsEscorted(collider.Object)
                || collider.Object.Parent is not { } group
            )
                continue;

            (vipCivil, vipCivilRoot) = (group, collider.Object.Get<Root3>());
            vipCivilPointer = Scene.Find($"{group.Name}/{collider.Object.Name}{PartNames.MoveMarkerSuffix}");
        }

        After(ArmDelay, VIPmegvanEChkMehet);
    }

    /// <summary>"VIP found, the check may go".</summary>
    public void VIPmegvanEChkMehet() => vipCHKmehet = true;

    public void MoveToOtherPoint()
    {
        var point = movePoints[World.Random.Roll(1, 3) - 1];
        if (vipCivil.Exists() && vipCivilRoot.IfAlive() is { } vip && point is not null)
            Order.Move(vip, point.Position).Give(Scene);
    }

    protected override void OnStart()
    {
        enemyCommanderPalyaSpecScript ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezM10>();
        msnCompHatter ??= Scene.Find(killSliderScript.MissionCompleteBox)?.Get<MissionCompleteScript>()?.msnCompHatter;
        After(SearchDelay, SearchVIPperson);
        Every(MoveEvery, MoveToOtherPoint);
    }

    protected override void OnFrame()
    {
        if (!vipCHKmehet || msnFailedKihirdetve || vipCivilRoot.IfAlive() is not null)
            return;
        if (msnCompHatter?.Get<MissionCompletedInMapSCR>() is not { } panel)
            return;

        msnFailedKihirdetve = true;
        Scene.Events.Raise(new MissionEnded(Won: false, panel.Object));
    }
}

/// <summary>
/// A sniper nest, "Zona1" to "Zona3": five seconds in and then every ten, it sends a sniper at the VIP, until a
/// commander drives in and clears it. Once the last nest is cleared, the hunt begins.
/// </summary>
public sealed class Mut10zonaVez : MissionZone
{
    private const float FirstSniper = 5;
    private const float SniperEvery = 10;
    private const float DifficultyDelay = 0.3f;
    private const float ScaleDelay = 0.5f;
    private const float CheckDelay = 0.3f;

    [Setting]
    public SceneObject? spwnPoint;

    [Setting]
    public SceneObject? enemySniper;

    /// <summary>0 easy, 1 medium, 2 hard: 1 until it has been read.</summary>
    [field: Copied]
    public int difficulty { get; private set; } = 1;

    /// <summary>The sniper sent last.</summary>
    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    protected override TagSet FiresOn => TagSet.Commanders;

    private EnemyCommanderVezM10? Commander => enemyCommanderPalyaSpecScript as EnemyCommanderVezM10;

    public void SpawnEnemy()
    {
        if (enemySniper is null || spwnPoint is null)
            return;

        clonedVehicle = enemySniper.Copy(spwnPoint.Position, Quaternion.Identity);
        clonedVehicle.Active = true;
        if (Commander?.civilSCR?.vipCivilRoot.IfAlive() is { } vip)
            Orders?.MoveEnemyPosition(clonedVehicle, vip.Position);
        After(ScaleDelay, SetDifficulty);
    }

    public void GetDiffictulty() =>
        difficulty = Scene.Find(ScenePaths.SaveSystem)?.Get<Save.SaveGameScript>()?.difficulty ?? difficulty;

    public void SetDifficulty()
    {
        if (clonedVehicle.IfAlive()?.Get<Root3>() is { } sniper)
            StartingDifficulty.Weaken(sniper, difficulty);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Every(SniperEvery, SpawnEnemy, first: FirstSniper);
        After(DifficultyDelay, GetDiffictulty);
    }

    protected override void Fire(SceneObject entrant)
    {
        Commander?.After(CheckDelay, Commander.CheckZones);
        Cancel(SpawnEnemy);
        Object.Destroy();
    }
}

/// <summary>The hunt: a second after it begins, every enemy killed from then on counts towards the win.</summary>
public sealed class Mut10zonaVez2 : Component
{
    private const float Delay = 1;

    [field: Copied]
    public EnemyCommanderVezM10? enemyCommanderPalyaSpecScript { get; private set; }

    public void XraySliderActivate()
    {
        if (enemyCommanderPalyaSpecScript?.xraysliderGO is not { } slider)
            return;

        slider.Active = true;
        slider.Get<killSliderScript>()?.MehetAszamolas();
    }

    protected override void OnStart()
    {
        enemyCommanderPalyaSpecScript ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezM10>();
        After(Delay, XraySliderActivate);
    }
}
