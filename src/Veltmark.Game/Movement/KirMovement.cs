using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Motion;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Movement;

/// <summary>
/// Drives a player unit by its state: to its move marker, after a leader, or after a target until it is in range.
/// Orders only set the state and the target; the marker itself ends a move. It thinks every third frame.
/// </summary>
public sealed class KirMovement : Component, IOrderTaker
{
    private const int ThinkEvery = 3;
    private const float FuelCheckDelay = 1;
    private const float StandingStill = 0.1f;
    private const float TargetMarkLift = 0.5f;
    private const float InRangeAcceleration = 20;
    private const float Turning = 360;
    private const float SoldierTurning = 3600;
    private const float SoldierAcceleration = 200;

    /// <summary>Its navigation agent; a building has none.</summary>
    [Setting]
    public Agent? agent;

    /// <summary>The move marker, which the unit's <see cref="Root3.myPointer"/> also names.</summary>
    [Setting]
    public SceneObject pointer = null!;

    /// <summary>What shows the marker on the ground.</summary>
    [Setting]
    public SceneObject? pointerSprite;

    /// <summary>The leader of a follow order, and the target of an attack order.</summary>
    [field: Copied]
    public SceneObject? kirFollowing { get; private set; }

    /// <summary>Takes the leader to keep with, without an order of its own.</summary>
    public void SetLeader(SceneObject? leader) => (kirFollowing, leaderStoodAt) = (leader, null);

    [field: Copied]
    public SceneObject? kirAttacking { get; private set; }

    /// <summary>A follower stops within this distance of its leader.</summary>
    [Copied]
    private float followingDistance = 5;

    /// <summary>The weapon range, refreshed at every step of an attack.</summary>
    [Copied]
    private float attackingDistance;

    [Setting]
    public RangedAttack rngAttackScr = null!;

    [field: Copied]
    public Root3 myRoot { get; private set; } = null!;

    [Setting]
    public TowerManager? toronyManager;

    [Setting]
    public VRTowerScript? VRtoronyManager;

    /// <summary>Its present top speed.</summary>
    [field: Copied]
    public float kirSpeed { get; private set; }

    /// <summary>Gives it a new top speed for now.</summary>
    public void SetSpeed(float speed) => kirSpeed = speed;

    /// <summary>Its full speed, near fuel.</summary>
    [field: Copied]
    public float kirSpeedAlap { get; private set; }

    /// <summary>Its reduced speed, away from fuel.</summary>
    [field: Copied]
    public float kirSpeedCsokk { get; private set; }

    /// <summary>Gives it its full speed near fuel and its reduced one away from it.</summary>
    public void SetSpeeds(float full, float reduced) => (kirSpeedAlap, kirSpeedCsokk) = (full, reduced);

    /// <summary>The mark over a chased target.</summary>
    [Setting]
    public SceneObject? kirTarget;

    /// <summary>The dust behind it.</summary>
    [Setting]
    public SceneObject? porolasEffekt;

    [Setting]
    public Particles? porolasEffParticle;

    /// <summary>How far it moved in its last measuring interval.</summary>
    [field: Copied]
    public float movSpeed { get; private set; }

    /// <summary>The sway of its body ("jármű döntő": vehicle tilter), which only a seen unit feeds.</summary>
    [Setting]
    public VehicleBobbing? jarmuDontoSCR;

    [Setting]
    public VisiblyOptimizer? visiblyOptimizerSCR;

    [field: Copied]
    public Vector3 lastPosition { get; private set; }

    [field: Copied]
    public int frameCount { get; private set; }

    /// <summary>It was told to attack, and has not yet stopped with its target in range.</summary>
    private bool chasing;

    /// <summary>
    /// Where its leader stood when it stopped beside it, and none while it drives after it. A save need not keep it:
    /// a restored follower within its distance stops again and takes the spot anew.
    /// </summary>
    private Vector3? leaderStoodAt;

    /// <summary>
    /// It follows, or has stopped following and still stands beside the commander it followed. A save need
    /// not keep it: a restored unit that had stood close round its commander is solid again, and is then left as any
    /// other.
    /// </summary>
    private bool isLeaving;

    /// <summary>How far its leader drives from where it stood before a follower that stopped beside it sets out again.</summary>
    private const float LeaderMovedAway = 0.5f;

    /// <summary>How far beyond its following distance a stopped follower lets its neighbours push it before it closes up.</summary>
    private const float PushedAway = 1;

    private bool IsSoldier => myRoot.emberE;

    /// <summary>Full speed near a fuel source, the reduced one away from every source.</summary>
    public void GetClosestFuel() =>
        kirSpeed = FuelRange.SpeedFor(this, kirSpeedAlap, kirSpeedCsokk, fullWithoutSources: true);

    /// <summary>
    /// Writes a hold, move, follow or attack order into the unit's state, its marker and its targets, which this drive
    /// and the gun brain then read. An attack needs a gun brain.
    /// </summary>
    public bool Take(Order order, Root3 unit, Root3? target)
    {
        switch (order.Kind)
        {
            case OrderKind.Hold:
                unit.ChangeState(Root3.STATE.Idle);
                return true;
            case OrderKind.Move:
                unit.myPointer.IfAlive()?.Position = order.Point;
                unit.ChangeState(Root3.STATE.Moving);
                return true;
            case OrderKind.Follow:
                unit.ChangeState(Root3.STATE.Following);
                SetLeader(target?.Object);
                return true;
            case OrderKind.Attack when target is not null && Get<RangedAttack>() is { } brain:
                unit.ChangeState(Root3.STATE.Attacking);
                kirAttacking = target.Object;
                brain.PreferTarget(target);
                return true;
            default:
                return false;
        }
    }

    protected override void OnStart()
    {
        lastPosition = Position;
        myRoot = Object.Require<Root3>();
        rngAttackScr = Object.Require<RangedAttack>();
        After(FuelCheckDelay, GetClosestFuel);
    }

    protected override void OnFrame()
    {
        if (jarmuDontoSCR is { Enabled: true } sway && visiblyOptimizerSCR is { nowVisual: true })
            sway.SetPace(movSpeed);
        if (frameCount++ != ThinkEvery - 1)
            return;

        Think();
        if (myRoot.currentState is Root3.STATE.Idle or Root3.STATE.Combat or Root3.STATE.Following)
            Measure();
        var showsMarker = myRoot.currentState is Root3.STATE.Moving or Root3.STATE.Following or Root3.STATE.Attacking;
        if (!showsMarker)
            pointerSprite?.Active = false;
        frameCount = 0;
    }

    private void Think()
    {
        if (myRoot.currentState != Root3.STATE.Following)
            leaderStoodAt = null;
        // An escort stops close round its leader, and would wall in a commander driven by hand; told to hold there or
        // sent off, it lets its leader through until the two stand apart.
        if (myRoot.currentState == Root3.STATE.Following)
            isLeaving = true;
        else if (isLeaving && !IsBeside(kirFollowing))
            isLeaving = false;
        agent?.IsSolid = !isLeaving;
        switch (myRoot.currentState)
        {
            case Root3.STATE.Attacking:
                chasing = true;
                Chase();
                break;
            // The gun turns an attacking unit to Combat as soon as it sees its target, and drives it on from there:
            // the stop in range is the same.
            case Root3.STATE.Combat when chasing:
                StopOnceInRange();
                break;
            case Root3.STATE.Following:
                chasing = false;
                Follow();
                break;
            case Root3.STATE.Moving:
                chasing = false;
                Drive(pointer.Position, IsSoldier ? MovingSoldier() : (kirSpeed / 1.3f, Turning));
                break;
            case Root3.STATE.Idle:
                chasing = false;
                break;
        }
    }

    /// <summary>A target that is gone ends the attack; one in range stops the unit and lets its gun work.</summary>
    private void Chase()
    {
        if (kirAttacking.IfAlive() is not { } target)
        {
            agent?.IsStopped = true;
            if (kirTarget is { } mark)
                (mark.Position, mark.Active) = (Position, false);
            myRoot.SetState(Root3.STATE.Idle);
            return;
        }

        ShowMarkerAt(target.Position);
        attackingDistance = rngAttackScr.range;
        if (Position.DistanceTo(target.Position) > attackingDistance)
        {
            Drive(target.Position, Chasing());
            if (kirTarget is { } mark)
                (mark.Position, mark.Active) = (target.Position + Vector3.Up * TargetMarkLift, true);
            return;
        }

        myRoot.SetState(Root3.STATE.Combat);
        StopInRange();
    }

    /// <summary>
    /// The gun sees a target from a little beyond its range, halts the unit there and then lets go of it as too far:
    /// the drive goes on closing in until the target is in range.
    /// </summary>
    private void StopOnceInRange()
    {
        if (kirAttacking.IfAlive() is not { } target)
            chasing = false;
        else if (Position.DistanceTo(target.Position) <= rngAttackScr.range)
            StopInRange();
        else
        {
            pointer.Position = target.Position;
            Drive(target.Position, Chasing());
        }
    }

    private void StopInRange()
    {
        chasing = false;
        StopTurrets();
        agent?.IsStopped = true;
        agent?.Speed = 0;
        agent?.Acceleration = InRangeAcceleration;
    }

    /// <summary>Whether a commander that it followed stands where it would stop beside it.</summary>
    private bool IsBeside(SceneObject? leader) =>
        leader.IfAlive() is { } body
        && body.Get<kirMovement2>() is not null
        && Position.DistanceTo(body.Position) <= followingDistance + PushedAway;

    /// <summary>
    /// A leader that is gone ends the follow, as a lost target ends an attack. A follower that has stopped beside its
    /// leader waits there until the leader drives off, so that the units crowding round a standing commander, which
    /// nudge one another to and fro across the following distance, do not set it going and stopping again and again.
    /// </summary>
    private void Follow()
    {
        if (kirFollowing.IfAlive() is not { } leader)
        {
            agent?.IsStopped = true;
            myRoot.SetState(Root3.STATE.Idle);
            return;
        }

        ShowMarkerAt(leader.Position);
        var distance = Position.DistanceTo(leader.Position);
        var waits =
            leaderStoodAt is { } stood
            && leader.Position.DistanceTo(stood) <= LeaderMovedAway
            && distance <= followingDistance + PushedAway;
        if (distance <= followingDistance || waits)
        {
            leaderStoodAt ??= leader.Position;
            agent?.IsStopped = true;
            StopTurrets();
            return;
        }

        leaderStoodAt = null;
        Drive(leader.Position, IsSoldier ? (kirSpeed, Turning) : (kirSpeed * 0.5f, Turning));
    }

    private (float Acceleration, float Turning) Chasing() =>
        IsSoldier ? (kirSpeed, Turning) : (kirSpeed / 1.2f, Turning);

    private (float Acceleration, float Turning) MovingSoldier() =>
        myRoot.truckE ? (kirSpeed / 1.5f, Turning) : (SoldierAcceleration, SoldierTurning);

    private void Drive(Vector3 destination, (float Acceleration, float Turning) handling)
    {
        if (agent is not null)
        {
            agent.Destination = destination;
            (agent.Speed, agent.Acceleration, agent.TurnRate) = (kirSpeed, handling.Acceleration, handling.Turning);
            agent.IsStopped = false;
        }

        toronyManager?.Aim(pointer.Position);
        VRtoronyManager?.Aim(pointer.Position);
        porolasEffParticle?.Play();
    }

    private void ShowMarkerAt(Vector3 place)
    {
        pointer.Position = place;
        pointerSprite?.Active = true;
    }

    private void StopTurrets()
    {
        toronyManager?.LockTurret();
        VRtoronyManager?.LockTurret();
    }

    private void Measure()
    {
        movSpeed = lastPosition.DistanceTo(Position);
        if (movSpeed <= StandingStill && !IsSoldier)
            jarmuDontoSCR?.Enabled = false;
        if (movSpeed <= StandingStill)
            porolasEffParticle?.Stop();
        else
            porolasEffParticle?.Play();
        lastPosition = Position;
    }
}
