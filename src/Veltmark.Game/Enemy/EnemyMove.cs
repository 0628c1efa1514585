using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Motion;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>
/// Drives an enemy or a civilian by its state: to its way point while Moving, after its ordered target while
/// Attacking, and on again after a random wait while Idle with a way point pending. A hit side-steps it.
/// </summary>
public sealed partial class EnemyMove : Component
{
    private const float ChaseStop = 3;
    private const float TurnRate = 360;
    private const float AccelerationShare = 0.8f;
    private const float Still = 0.1f;
    private const float ShortestWait = 1;

    [field: Copied]
    public Root3 myRoot { get; private set; } = null!;

    [field: Copied]
    public EnemyTowerManager? enTowerManager { get; private set; }

    [field: Copied]
    public Agent? myAgent { get; private set; }

    [field: Copied]
    public SceneObject? myWayPoint { get; private set; }

    /// <summary>Takes the way point to drive to next, or none at the end of its route.</summary>
    public void HeadFor(SceneObject? wayPoint) => myWayPoint = wayPoint;

    /// <summary>Drops its way point and waits, a start already scheduled, until it is told otherwise.</summary>
    public void StopToDecide(float wait) => (myWayPoint, maxWaitTime, deciding) = (null, wait, true);

    /// <summary>The target chased while Attacking.</summary>
    [field: Copied]
    public SceneObject? enemyPos { get; private set; }

    /// <summary>Gives it the target to chase while Attacking, and nothing else of an attack.</summary>
    public void Chase(SceneObject? target) => enemyPos = target;

    /// <summary>The longest wait before an idle unit with a way point moves on.</summary>
    [Copied]
    private float maxWaitTime = 5;

    /// <summary>A start is scheduled already.</summary>
    [field: Copied]
    public bool deciding { get; private set; }

    /// <summary>The top speed, which its stats and its walk give.</summary>
    [field: Copied]
    public float kirSpeed { get; private set; }

    /// <summary>Sets the top speed it drives or walks at.</summary>
    public void SetTopSpeed(float speed) => kirSpeed = speed;

    /// <summary>1 orders a dodge to <see cref="escapeRoute"/>.</summary>
    [Copied]
    private int escapeSignal;

    [Copied]
    private Vector3 escapeRoute;

    /// <summary>Orders a dodge to a point near by.</summary>
    public void Dodge(Vector3 route) => (escapeRoute, escapeSignal) = (route, 1);

    [Copied]
    private Vector3 llastPosition;

    [field: Copied]
    public Vector3 lastPosition { get; private set; }

    [field: Copied]
    public Particles? porolasEffParticle { get; private set; }

    /// <summary>How far it moved in the last measured frame.</summary>
    [field: Copied]
    public float movSpeed { get; private set; }

    /// <summary>The sway of its body ("jármű döntő": vehicle tilter), on while it drives in sight.</summary>
    [Setting]
    public VehicleBobbing? jarmuDontoSCR;

    [Setting]
    public VisiblyOptimizer? visiblyOptimizerSCR;

    private bool IsSeen => visiblyOptimizerSCR is { nowVisual: true };

    public void GetMoving()
    {
        myRoot.ChangeState(STATE.Moving);
        deciding = false;
    }

    protected override void OnStart()
    {
        myRoot ??= Object.Require<Root3>();
        myAgent ??= Get<Agent>();
        enTowerManager ??= Object.GetInChildren<EnemyTowerManager>(includeInactive: true);
        escapeSignal = 0;
        llastPosition = lastPosition = Position;
    }

    protected override void OnFrame()
    {
        switch (myRoot.currentState)
        {
            case STATE.Attacking:
                Chase();
                break;
            case STATE.Moving:
                Travel();
                break;
        }

        if (myRoot.currentState == STATE.Idle && myWayPoint.Exists() && !deciding)
        {
            deciding = true;
            After(World.Random.Between(ShortestWait, MathF.Max(ShortestWait, maxWaitTime)), GetMoving);
        }

        if (myRoot.currentState is STATE.Idle or STATE.Combat or STATE.Following)
            Measure();
        if (escapeSignal != 0)
            Dodge();
        if (jarmuDontoSCR is { Enabled: true } sway && IsSeen)
            sway.SetPace(movSpeed);
        llastPosition = Position;
    }

    private void Chase()
    {
        if (!enemyPos.Exists())
        {
            Stop();
            Sway(false);
            myRoot.ChangeState(STATE.Idle);
        }
        else if (Position.DistanceTo(enemyPos.Position) > ChaseStop)
        {
            Drive(enemyPos.Position, kirSpeed);
            porolasEffParticle?.Play();
            Sway(IsSeen);
        }
        else
        {
            Stop();
            Sway(false);
        }
    }

    private void Travel()
    {
        if (!myWayPoint.Exists())
        {
            myRoot.ChangeState(STATE.Idle);
            enTowerManager?.Lock();
            return;
        }

        Drive(myWayPoint.Position, AccelerationShare * kirSpeed);
        porolasEffParticle?.Play();
        if (IsSeen)
            Sway(true);
        enTowerManager?.Aim(myWayPoint.Position);
    }

    private void Measure()
    {
        myAgent?.Speed = kirSpeed;
        movSpeed = lastPosition.DistanceTo(Position);
        if (movSpeed <= Still)
            Sway(false);
        if (movSpeed <= Still)
            porolasEffParticle?.Stop();
        else
            porolasEffParticle?.Play();
        lastPosition = Position;
    }

    private void Dodge()
    {
        Drive(escapeRoute, kirSpeed);
        enTowerManager?.Aim(escapeRoute);
        escapeSignal = 0;
    }

    private void Drive(Vector3 destination, float acceleration)
    {
        if (myAgent is not { Enabled: true } agent)
            return;

        (agent.Destination, agent.Speed, agent.TurnRate) = (destination, kirSpeed, TurnRate);
        (agent.Acceleration, agent.IsStopped) = (MathF.Max(acceleration, 0.1f), false);
    }

    private void Stop() => myAgent?.IsStopped = true;

    /// <summary>Soldiers have no sway; a vehicle sways only while it drives in sight.</summary>
    private void Sway(bool on)
    {
        if (!myRoot.emberE && jarmuDontoSCR is { } sway && sway.Enabled != on)
            sway.Enabled = on;
    }
}

/// <summary>A patrol point: an enemy that touches it is sent on to one of the next.</summary>
public sealed class EnemyWayPoint : Component
{
    [Copied]
    private SceneObject[] nextWayPoints = [];

    [field: Copied]
    public bool isFirstWayPoint { get; private set; }

    [field: Copied]
    public bool isLastWayPoint { get; private set; }

    protected override void OnEnter(Collider other)
    {
        if (other.Tag != Tags.Enemy || other.Object.Get<EnemyMove>() is not { } drive)
            return;

        if (isLastWayPoint || nextWayPoints.Length == 0)
        {
            drive.HeadFor(null);
            return;
        }

        drive.HeadFor(nextWayPoints[World.Random.Index(nextWayPoints.Length)]);
        drive.myRoot.ChangeState(isFirstWayPoint ? STATE.Moving : STATE.Idle);
    }
}
