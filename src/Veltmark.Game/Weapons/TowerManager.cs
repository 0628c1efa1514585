using Veltmark.Game.Command;
using Veltmark.Game.Units;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Weapons;

/// <summary>
/// Turns a player unit's turret towards the engaged enemy, or back to the hull, and judges along the barrel whether
/// the line of fire is clear or covered by smoke.
/// </summary>
public sealed class TowerManager : Component
{
    private const float AimCone = 0.97f;
    private const float SweepRadius = 0.2f;
    private const float SweepMargin = 5;
    private const int MostOwnSkipped = 3;
    private const string PointMark = "Point";
    private const TagSet Clear = TagSet.EnemyOrCivilian | TagSet.EnemyPart | TagSet.CivilianPart | TagSet.Barrel;

    /// <summary>The aim object, which the brain puts on the enemy.</summary>
    [Setting]
    public SceneObject? actualTarget;

    [field: Copied]
    public float rotateSpeedWhenAtk { get; private set; } = 29;

    [Copied]
    private float velocityRoto;

    /// <summary>It tracks its aim object; otherwise it turns back to the hull.</summary>
    [field: Copied]
    public bool forgathato { get; private set; }

    /// <summary>The line of fire along the barrel is clear.</summary>
    [field: Copied]
    public bool tisztaCel { get; private set; }

    [Setting]
    public SceneObject? orra;

    [Setting]
    public SceneObject? orra2;

    [Setting]
    public RangedAttack? rngAttack;

    [Setting]
    public Root3? myRoot;

    /// <summary>What the line of fire meets first, own parts skipped.</summary>
    [Copied]
    private SceneObject? lovendoObj;

    /// <summary>It faces the target closely enough to fire.</summary>
    [field: Copied]
    public bool celraNez { get; private set; }

    /// <summary>It has fired off its aim: it faces its target again only once it turns to it.</summary>
    public void LoseAim() => celraNez = false;

    [Setting]
    public MoveManager? mvManager;

    [Setting]
    public SceneObject? owner;

    /// <summary>The hull, whose heading is the turret's rest.</summary>
    [Setting]
    public SceneObject? tankTest;

    [Setting]
    public SceneObject? agyu;

    [field: Copied]
    public SceneObject? toronyGraf { get; private set; }

    /// <summary>Smoke is the first thing on the line of fire.</summary>
    [field: Copied]
    public bool smokeAkadaly { get; private set; }

    private Func<Collider, bool>? isPastOwnParts;

    private static readonly Quaternion Straight = Quaternion.FromAngles(Vector3.Zero);

    // A turret that has come to rest on its hull stays there, to the bit, until the hull or the turret moves, the
    // step's length changes or it tracks an aim; until then it need not read their poses to turn again.
    private bool atRest;
    private SceneObject? restHull;
    private int restPose;
    private int restHullPose;
    private float restDelta;

    /// <summary>Lets the turret track its aim object.</summary>
    public void FreeTurret() => forgathato = true;

    /// <summary>Turns the turret back to the hull and keeps it there.</summary>
    public void LockTurret() => forgathato = false;

    /// <summary>Takes nothing and does nothing.</summary>
    public void ForgassTornyot() { }

    protected override void OnStart() => forgathato = tisztaCel = celraNez = smokeAkadaly = atRest = false;

    protected override void OnFrame()
    {
        if (forgathato)
            Track();
        else
            ReturnToHull();

        if (myRoot is { currentState: STATE.Attacking or STATE.Combat })
            JudgeLine();
    }

    private void Track()
    {
        atRest = false;
        if (actualTarget is null)
            return;

        var aim = actualTarget.Position with { Y = Position.Y };
        if (aim == Vector3.Zero)
            return;

        var wanted = (aim - Position).Heading;
        Turn(wanted);
        if (
            owner is null
            || !(owner.Is(TagSet.Unit | TagSet.Vip) || mvManager is { } command && command.IsTapFireLoaded)
        )
            return;

        var toTarget = actualTarget.Position - Position;
        var facing = toTarget.Length() <= 1e-5f ? Vector3.Zero : toTarget.Normalized;
        celraNez = Vector3.Dot(facing, Object.Forward) > AimCone;
    }

    private void ReturnToHull()
    {
        if (IsStillAtRest())
            StraightenParts();
        else
        {
            var (pose, velocity) = (Object.LocalRotation, velocityRoto);
            atRest =
                Turn(tankTest?.Heading ?? Object.Heading)
                && Object.LocalRotation.Equals(pose)
                && BitConverter.SingleToInt32Bits(velocityRoto) == BitConverter.SingleToInt32Bits(velocity);
            if (atRest)
                (restHull, restPose, restHullPose, restDelta) = (
                    tankTest,
                    Object.PoseChanges,
                    tankTest?.PoseChanges ?? 0,
                    Time.Delta
                );
        }

        tisztaCel = celraNez = smokeAkadaly = false;
    }

    private bool IsStillAtRest() =>
        atRest
        && restHull == tankTest
        && BitConverter.SingleToInt32Bits(Time.Delta) == BitConverter.SingleToInt32Bits(restDelta)
        && Object.PoseChanges == restPose
        && (tankTest?.PoseChanges ?? 0) == restHullPose;

    /// <summary>Whether it turned; not while paused.</summary>
    private bool Turn(float wanted)
    {
        var heading = Turning.Towards(Object.Heading, wanted, ref velocityRoto, rotateSpeedWhenAtk, Time.Delta);
        if (float.IsNaN(heading))
            return false;

        var hull = tankTest?.LocalAngles ?? Vector3.Zero;
        Object.Angles = new(hull.X, heading, hull.Z);
        StraightenParts();
        return true;
    }

    private void StraightenParts()
    {
        toronyGraf?.LocalRotation = Straight;
        agyu?.LocalRotation = Straight;
    }

    private void JudgeLine()
    {
        if (orra is null || orra2 is null || rngAttack is null)
            return;

        // Homing missiles climb over whatever is in the way.
        if (rngAttack.actualGun == Guns.Homing)
        {
            (tisztaCel, smokeAkadaly) = (true, false);
            return;
        }

        var direction = (orra2.Position - orra.Position).Normalized;
        var first = FirstAlong(orra.Position, direction);
        // The turret points its axis, not the muzzle, at the target. A twin barrel's muzzle sits to one side, so a
        // level sweep from it that meets only the unit itself is looked at again from the muzzle's place on the axis.
        if (first is { } own && IsOwn(own.Object))
            first = FirstAlong(
                orra.Position - Object.Right * Vector3.Dot(orra.Position - Position, Object.Right),
                direction
            ) ?? first;
        if (first is not { } met)
            return;

        lovendoObj = met.Object;
        (tisztaCel, smokeAkadaly) = LineOfFire.Judge(lovendoObj, Clear);
        if (smokeAkadaly && rngAttack.myAgent is { Enabled: true } agent)
            (agent.Destination, agent.IsStopped) = (agent.Position, true);
    }

    /// <summary>What a level sweep from a point meets first, own parts skipped; none when it meets nothing.</summary>
    private Hit? FirstAlong(Vector3 from, Vector3 direction)
    {
        var sweep = Shape.Capsule(from, from + Object.Forward, SweepRadius);
        // Kept, so that the sweep of every step does not make a new one.
        isPastOwnParts ??= collider => !IsOwn(collider.Object);
        using var hits = World.Physics.CastNearest(
            sweep,
            direction,
            rngAttack!.range + SweepMargin,
            MostOwnSkipped + 1,
            until: isPastOwnParts
        );
        return hits.Count == 0 ? null : FirstBeyondOwnParts(hits);
    }

    /// <summary>The hits come nearest first.</summary>
    private Hit FirstBeyondOwnParts(Found<Hit> hits)
    {
        var index = 0;
        while (index < MostOwnSkipped && index + 1 < hits.Count && IsOwn(hits[index].Object))
            index++;
        return hits[index];
    }

    private bool IsOwn(SceneObject thing)
    {
        var unit = Object.Parent?.Name;
        return thing.Tag == Tags.Unit
            || thing.Name.Contains(PointMark, StringComparison.Ordinal)
            || thing.Name == unit
            || thing.Parent?.Name == unit;
    }
}
