/*
 * Drives three enemy behaviours that share no state: a melee attacker, a contact charge and a bus
 * that releases soldiers. The melee attacker works frame by frame: it rebuilds its candidates from
 * what its unit has detected, picks the nearest, then either drives closer or stops, turns and
 * strikes, while a timer raises atkReady again. The other two only answer callbacks, a collider
 * that enters and the component being disabled.
 */
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>Melee for enemies without a gun: it chases the nearest player unit, turns to it and strikes by hand.</summary>
public sealed class EnemyBasicAttack : Component
{
    public Root3 myRoot = null!;
    public Root3? targetRoot;
    public List<Root3> enemies = [];
    public bool atkReady;
    public Agent? myAgent;
    public float rotateSpeedWhenAtk = 8;
    public float velocityRoto;

    public void ReadyAction() => atkReady = true;

    protected override void OnStart()
    {
        myRoot = Object.Require<Root3>();
        myAgent = Get<Agent>();
        // The first strike waits a full atkSpeed too, because atkReady starts out false.
        After(myRoot.atkSpeed, ReadyAction);
    }

    protected override void OnFrame()
    {
        enemies.Clear();
        foreach (var seen in myRoot.detected)
        {
            if (seen.Exists() && seen.Is(TagSet.Player))
                enemies.Add(seen);
        }

        if (enemies.Count == 0)
        {
            // Only a unit in Combat goes back to Moving, so its other states survive a frame with
            // nobody in sight.
            if (myRoot.currentState == STATE.Combat)
                myRoot.ChangeState(STATE.Moving);
            return;
        }

        var target = enemies[0];
        foreach (var candidate in enemies)
        {
            // The strict comparison keeps the earlier of two equally near units: at distances 7, 4
            // and 4 the second is taken.
            if (Position.DistanceTo(candidate.Position) < Position.DistanceTo(target.Position))
                target = candidate;
        }

        targetRoot = target;
        myRoot.ChangeState(STATE.Combat);
        // Beyond its reach the unit neither calls Face nor strikes, but a reload that is already
        // running goes on.
        if (Position.DistanceTo(target.Position) > myRoot.reach)
        {
            if (myAgent is { Enabled: true } chase)
                (chase.Destination, chase.IsStopped) = (target.Position, false);
            return;
        }

        myAgent?.IsStopped = true;
        Face(target.Position);
        if (!atkReady)
            return;

        atkReady = false;
        After(myRoot.atkSpeed, ReadyAction);
        // With atk 10 and atkVar 2 the damage lies between 8 and 12.
        target.TakeDamage(myRoot.atk + World.Random.Roll(-myRoot.atkVar, myRoot.atkVar), DamageKinds.Melee, Object);
    }

    private void Face(Vector3 at)
    {
        var wanted = (at - Position).Heading;
        // velocityRoto carries the turning speed from one frame to the next, so it has to stay a
        // field.
        var heading = Turning.Towards(Object.Heading, wanted, ref velocityRoto, rotateSpeedWhenAtk, Time.Delta);
        // A NaN heading is dropped and the old rotation stays. Otherwise pitch and roll become 0.
        if (!float.IsNaN(heading))
            Object.Angles = new(0, heading, 0);
    }
}

/// <summary>A suicide charger's contact charge: it hurts what it touches, and itself.</summary>
public sealed class EnemyPiciKiegScript : Component
{
    private const float BodyCharge = 20;
    private const float PartCharge = 10;
    private const float OwnCharge = 15;

    protected override void OnEnter(Collider other)
    {
        // The charge sits on a child object, so the unit that it belongs to is looked up on the
        // parent.
        if (Object.Parent?.Get<Root3>() is not { } charger)
            return;

        if (other.Object.Is(TagSet.Player | TagSet.Enemy) && other.Object.Get<Root3>() is { } unit && unit != charger)
            unit.TakeDamage(BodyCharge, DamageKinds.Suicide, charger.Object);
        else if (
            other.Object.Is(TagSet.PlayerParts | TagSet.EnemyPart)
            && other.Object.Parent?.Get<Root3>() is { } owner
            && owner != charger
        )
            owner.TakeDamage(PartCharge, DamageKinds.Suicide, charger.Object);
        else
            return;

        // Reached only after a hit on another unit: touching two bodies deals 20 to each and costs
        // the charger 30.
        charger.TakeDamage(OwnCharge, DamageKinds.Suicide, charger.Object);
    }
}

/// <summary>An enemy armoured bus, which lets out up to four soldiers when it is destroyed.</summary>
public sealed class EnemyBusSCR : Component
{
    private const float Scatter = 2;

    public SceneObject? enSoldierBu;
    public SceneObject? enSoldierPi;
    public int maxContSoldiers = 5;

    protected override void OnDisabled(Cause cause)
    {
        // Clearing the map for a restore or a skirmish set-up releases nobody, nor does leaving it.
        if (cause != Cause.Destroyed && cause != Cause.SwitchedOff)
            return;

        var count = World.Random.Roll(0, maxContSoldiers - 1);
        for (var i = 0; i < count; i++)
        {
            var template = World.Random.Chance(0.5f) ? enSoldierBu : enSoldierPi;
            // A missing template uses up its turn, so fewer soldiers than count may appear.
            if (template is null)
                continue;

            var scatter = World.Random.InCircle() * Scatter;
            var at = Position + new Vector3(scatter.X, 0, 0);
            at.Y = World.Ground is { } ground ? ground.SurfaceAt(at).Y : 0;
            template.Copy(at, Quaternion.FromHeading(World.Random.Roll(0, 359))).Active = true;
        }
    }
}
