/*
 * Runs a melee fight as one decision per frame over the unit's `Root3`, which supplies the
 * sightings, the state and the attack figures. Each frame filters the sightings afresh, picks a
 * target, then either chases it or turns and strikes. A timer restores `atkReady` between strikes,
 * so the frame step only reads that flag. A subclass must call `SetUp` before the first frame,
 * because the frame step uses `myRoot` unchecked.
 */
using Veltmark.Game.Units;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Weapons;

/// <summary>
/// Hand-to-hand fighting: it chases the nearest foe it sees, turns to it within reach and strikes at the unit's attack
/// rate for its attack value, give or take its spread.
/// </summary>
public abstract class HandToHand(TagSet foes, STATE withoutFoes, bool restsWhileMoving) : Component
{
    [Copied]
    private Root3 myRoot = null!;

    [Copied]
    private Root3? targetRoot;

    [field: Copied]
    public List<Root3> enemies { get; private set; } = [];

    [field: Copied]
    public bool atkReady { get; private set; }

    [field: Copied]
    public Agent? myAgent { get; private set; }

    [field: Copied]
    public float rotateSpeedWhenAtk { get; private set; } = 8;

    /// <summary>
    /// Turning speed carried from frame to frame by `Turning.Towards`, which updates it by
    /// reference.
    /// </summary>
    [Copied]
    private float velocityRoto;

    public void ReadyAction() => atkReady = true;

    protected void SetUp()
    {
        myRoot = Object.Require<Root3>();
        myAgent = Get<Agent>();
        After(myRoot.atkSpeed, ReadyAction);
    }

    protected override void OnFrame()
    {
        enemies.Clear();
        foreach (var seen in myRoot.detected)
        {
            if (seen.Exists() && seen.Object.IsActive && seen.Is(foes))
                enemies.Add(seen);
        }

        if (enemies.Count == 0)
        {
            // Only a unit in combat is switched; one in any other state keeps it when no foe is
            // left.
            if (myRoot.currentState == STATE.Combat)
                myRoot.ChangeState(withoutFoes);
            return;
        }

        var target = enemies[0];
        foreach (var candidate in enemies)
        {
            if (Position.DistanceTo(candidate.Position) < Position.DistanceTo(target.Position))
                target = candidate;
        }

        targetRoot = target;
        if (restsWhileMoving && myRoot.currentState == STATE.Moving)
            return;

        myRoot.ChangeState(STATE.Combat);
        if (Position.DistanceTo(target.Position) > myRoot.reach)
        {
            if (myAgent is { Enabled: true } agent)
                (agent.Destination, agent.IsStopped) = (target.Position, false);
            return;
        }

        myAgent?.IsStopped = true;
        var wanted = (target.Position - Position).Heading;
        var heading = Turning.Towards(Object.Heading, wanted, ref velocityRoto, rotateSpeedWhenAtk, Time.Delta);
        // A heading that is not a number would spoil the rotation, so the old one is kept.
        if (!float.IsNaN(heading))
            Object.Angles = new(0, heading, 0);
        // Chasing does not spend readiness, so a ready unit strikes on its first frame in reach,
        // even before it has finished turning.
        if (!atkReady)
            return;

        atkReady = false;
        After(myRoot.atkSpeed, ReadyAction);
        Scene.Events.Raise(new Struck(myRoot, target));
        // With `atk` 10 and `atkVar` 2 the roll shifts the damage to between 8 and 12.
        target.TakeDamage(myRoot.atk + World.Random.Roll(-myRoot.atkVar, myRoot.atkVar), DamageKinds.Melee, Object);
    }
}

/// <summary>An own unit's hand-to-hand attack on the enemies it sees; it does not fight on the move.</summary>
public sealed class BasicAttack() : HandToHand(TagSet.Enemy, STATE.Idle, restsWhileMoving: true)
{
    protected override void OnCreate() => SetUp();
}
