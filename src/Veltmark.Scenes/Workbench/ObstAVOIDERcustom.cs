using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Scenes.Workbench;

/// <summary>
/// The avoider of the game's units: while it steers, it switches off the unit's own drive, weapon brain and turret,
/// and switches them on again when it hands the unit back. An enemy is then set idle.
/// </summary>
public sealed class ObstAVOIDERcustom : SensorAvoider
{
    private const float FacingWhileBacking = 0.975f;
    private const float WidthMargin = 1.1f;
    private const float CaptureDelay = 1;

    public TowerManager? twrManager;
    public KirMovement? kirMove;
    public RangedAttack? rngAttack;
    public EnemyMove? enemyMoveSCR;
    public EnemyRangedAttack? enRngAttack;
    public EnemyTowerManager? enTwrManager;
    public Root3? myRoot;

    /// <summary>An avoidance is under way, with the unit's own components switched off.</summary>
    private bool hasTakenOver;

    protected override float ReversePrecision => FacingWhileBacking;

    private Component?[] Linked =>
        Object.Tag switch
        {
            Tags.Enemy => [enRngAttack, enemyMoveSCR, enTwrManager],
            Tags.Unit => [kirMove, rngAttack, twrManager],
            _ => [],
        };

    protected override SensorAvoider? PeerOn(SceneObject ahead) => ahead.Get<ObstAVOIDERcustom>();

    /// <summary>The reset, and an own unit gets its drive, gun and turret back.</summary>
    public override void NewOrder()
    {
        base.NewOrder();
        if (Object.Tag == Tags.Unit)
            SwitchLinked(on: true);
        hasTakenOver = false;
    }

    protected override void OnStart()
    {
        myRoot = Object.Get<Root3>();
        if (Object.Tag == Tags.Enemy)
            (enemyMoveSCR, enRngAttack, enTwrManager) = (
                Get<EnemyMove>(),
                Get<EnemyRangedAttack>(),
                Object.GetInChildren<EnemyTowerManager>()
            );
        else if (Object.Tag == Tags.Unit)
            (kirMove, rngAttack, twrManager) = (
                Get<KirMovement>(),
                Get<RangedAttack>(),
                Object.GetInChildren<TowerManager>()
            );

        CheckTags();
        myNavAgent = Object.Get<Agent>();
        CaptureAgent();
        (inspNumRightDefault, inspNumLeftDefault) = (sideSensorDistance, -sideSensorDistance);
        if (measureWidth == 0)
            measureWidth = Object.LocalScale.X * WidthMargin;
        ResolveModes();
        CreateSensors();
        state = AvoiderState.Watch;
        After(CaptureDelay, GetNavMeshDatas);
    }

    protected override void OnTakeOver()
    {
        SwitchLinked(on: false);
        hasTakenOver = true;
    }

    protected override void OnHandBack()
    {
        SwitchLinked(on: true);
        hasTakenOver = false;
        if (Object.Tag == Tags.Enemy)
            myRoot?.ChangeState(Root3.STATE.Idle);
    }

    /// <summary>Removed in the middle of an avoidance, it gives the unit back all that it had taken.</summary>
    protected override void OnRemoved(Cause cause)
    {
        if (!hasTakenOver || cause != Cause.Destroyed || !Object.Exists())
            return;

        SwitchLinked(on: true);
        if (myNavAgent is { } agent)
            RestoreAgent(agent);
    }

    /// <summary>A linked component that is missing is skipped; the others are switched all the same.</summary>
    private void SwitchLinked(bool on)
    {
        foreach (var component in Linked)
            component?.Enabled = on;
    }
}
