/*
 * Three separate components for fighting at close range and for a scripted shot. BasicAttack works
 * frame by frame: it filters what its unit has detected, picks the nearest enemy, then either
 * walks to it or turns and strikes, with a timer between blows. ElutesSCR acts only when a
 * collider enters it, and only above a set speed. kirAttack2 waits for its flag and fires one
 * projectile.
 */
using Veltmark.Game.Movement;
using Veltmark.Game.Units;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Weapons;

/// <summary>An own unit's hand-to-hand attack on the nearest enemy it sees.</summary>
public sealed class BasicAttack : Component
{
    public Root3 myRoot = null!;
    public Root3? targetRoot;
    public List<Root3> enemies = [];
    /// <summary>
    /// Set by the timer and cleared by a blow. It stays true while no target is in reach, so the
    /// first blow can land on arrival.
    /// </summary>
    public bool atkReady;
    public Agent? myAgent;
    public float rotateSpeedWhenAtk = 8;
    public float velocityRoto;

    public void ReadyAction() => atkReady = true;

    protected override void OnCreate()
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
            if (seen.Exists() && seen.Object.IsActive && seen.Is(TagSet.Enemy))
                enemies.Add(seen);
        }

        if (enemies.Count == 0)
        {
            // Only Combat is ended here, so a unit with another state keeps it when no enemy is
            // left.
            if (myRoot.currentState == STATE.Combat)
                myRoot.ChangeState(STATE.Idle);
            return;
        }

        var target = enemies[0];
        foreach (var candidate in enemies)
        {
            if (Position.DistanceTo(candidate.Position) < Position.DistanceTo(target.Position))
                target = candidate;
        }

        targetRoot = target;
        // A moving unit notes its target but neither chases nor strikes until that state ends.
        if (myRoot.currentState == STATE.Moving)
            return;

        myRoot.ChangeState(STATE.Combat);
        if (Position.DistanceTo(target.Position) > myRoot.reach)
        {
            if (myAgent is { Enabled: true } agent)
                (agent.Destination, agent.IsStopped) = (target.Position, false);
            return;
        }

        myAgent?.IsStopped = true;
        var heading = Turning.Towards(
            Object.Heading,
            (target.Position - Position).Heading,
            ref velocityRoto,
            rotateSpeedWhenAtk,
            Time.Delta
        );
        // A heading that is not a number is dropped for this frame, since writing it would spoil
        // the unit's rotation.
        if (!float.IsNaN(heading))
            Object.Angles = new(0, heading, 0);
        if (!atkReady)
            return;

        atkReady = false;
        After(myRoot.atkSpeed, ReadyAction);
        // With atk 10 and atkVar 2 a blow deals 8 to 12.
        target.TakeDamage(myRoot.atk + World.Random.Roll(-myRoot.atkVar, myRoot.atkVar), DamageKinds.Melee, Object);
    }
}

/// <summary>A fast-driving commander runs over enemy soldiers and sets off barrels.</summary>
public sealed class ElutesSCR : Component
{
    private const float RammingSpeed = 1.67f;
    private const float RunOver = 100;

    public SceneObject? thisKir;
    public kirMovement2? moveSCR;

    protected override void OnCreate()
    {
        moveSCR = Object.GetInParents<kirMovement2>();
        thisKir = moveSCR?.Object;
    }

    protected override void OnEnter(Collider other)
    {
        // Also returns when no kirMovement2 was found among the parents.
        if (moveSCR is not { actSpeed: > RammingSpeed })
            return;

        if (other.Tag == Tags.Enemy && other.Object.Get<Root3>() is { emberE: true } soldier)
            soldier.TakeDamage(RunOver, DamageKinds.Magic, thisKir);
        else if (other.Tag == Tags.Barrel)
            other.Object.Get<HordoSCR>()?.GolyotKapott();
    }
}

/// <summary>A one-shot launcher that a scene fires: one copy of its projectile, with no target.</summary>
public sealed class kirAttack2 : Component
{
    public SceneObject? ideLoK1;
    public SceneObject? orra;
    public SceneObject? bullet;

    /// <summary>Fire once at the next frame.</summary>
    public bool lohet;

    protected override void OnFrame()
    {
        // The flag stays set while the projectile or the muzzle is missing, so the shot goes off
        // once both are there.
        if (!lohet || bullet is null || orra is null)
            return;

        // Without ideLoK1 the origin lies one Forward behind the muzzle: at Z 5 with Forward (0,
        // 0, 1) it is Z 4.
        var from = ideLoK1?.Position ?? orra.Position - orra.Forward;
        Shots.Copy(bullet, orra.Position, orra.Position, from).Active = true;
        lohet = false;
    }
}
