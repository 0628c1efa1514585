/*
 * Moves a civilian by placing its pointer on a random walkable point and switching its unit to
 * moving. OnStart notes the home and starts the repeating TryWander, which picks points round that
 * home. FleeFrom breaks into this: it cancels the wandering, sends the civilian off and schedules
 * EndFleeing, which starts the repetition again. Both routes share GetRandomNavMeshPoint and Send,
 * and isFleeing keeps a wander from replacing a flight.
 */
using Veltmark.Game.Units;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>
/// A VIP civilian that wanders about its home, runs from gunfire, and is hurt when a unit runs into it.
/// </summary>
public sealed class CivilWanderer : Component
{
    private const int Tries = 10;
    private const float SurfaceReach = 2;
    private const float WanderLeast = 11;
    private const float FleeRange = 20;
    private const float FleeLeast = 10;
    private const float FleeSeconds = 10;
    private const float ContactDamage = 20;
    private const TagSet Bumpers = TagSet.Enemy | TagSet.Player | TagSet.Civilian;

    [field: Copied]
    public SceneObject? vipCivil { get; private set; }

    [field: Copied]
    public SceneObject? vipCivilPointer { get; private set; }

    [field: Copied]
    public Root3? vipCivilRoot { get; private set; }

    [Copied]
    private float wanderRadius = 20;

    /// <summary>
    /// OnStart overwrites this with a random 7 to 25 seconds, so a WanderEvery call has to come
    /// later to count.
    /// </summary>
    [Copied]
    private float wanderInterval = 20;

    /// <summary>The seconds between wanders from the next time the civilian stops fleeing.</summary>
    public void WanderEvery(float seconds) => wanderInterval = seconds;

    [field: Copied]
    public float fleeDistance { get; private set; } = 15;

    [field: Copied]
    public bool isFleeing { get; private set; }

    /// <summary>What it last ran from.</summary>
    public Vector3? Danger { get; private set; }

    private Vector3 home;

    public void FleeFrom(Vector3 dangerPoint)
    {
        Danger = dangerPoint;
        if (!vipCivil.Exists())
            return;

        // The search centre lies fleeDistance further along the line from the danger: with danger
        // at X 0 and the civilian at X 10, it is X 25, and probes fall between X 5 and 45.
        var away = (vipCivil.Position - dangerPoint).Normalized;
        // If no point is found, the current wander or flight goes on with its timers untouched.
        if (GetRandomNavMeshPoint(vipCivil.Position + away * fleeDistance, FleeRange, FleeLeast) is not { } point)
            return;

        isFleeing = true;
        Cancel(TryWander);
        Send(point);
        // A new alarm during a flight restarts the ten seconds instead of letting the earlier
        // timer end it.
        Cancel(EndFleeing);
        After(FleeSeconds, EndFleeing);
    }

    public void TryWander()
    {
        if (isFleeing || !vipCivil.Exists())
            return;

        if (GetRandomNavMeshPoint(home, wanderRadius, WanderLeast) is { } point)
            Send(point);
    }

    /// <summary>Wandering starts again; one repetition only, however many alarms there were.</summary>
    public void EndFleeing()
    {
        isFleeing = false;
        Cancel(TryWander);
        Every(wanderInterval, TryWander);
    }

    /// <summary>A walkable point round a centre, at least so far from it, or none after ten tries.</summary>
    public Vector3? GetRandomNavMeshPoint(Vector3 center, float range, float minDistance)
    {
        for (var i = 0; i < Tries; i++)
        {
            // Probes fill a square, not a circle: with range 20 a corner is about 28 from the
            // centre. One that lands at (3, 0, 4) from it is just 5 away, too near for a least
            // distance of 11, and uses up a try.
            var ball = new Vector3(World.Random.Between(-1, 1), 0, World.Random.Between(-1, 1));
            var probe = center + new Vector3(ball.X * range, 0, ball.Z * range);
            if (
                World.Navigation.NearestWalkable(probe, SurfaceReach) is { } point
                && point.DistanceTo(center) >= minDistance
            )
                return point;
        }

        return null;
    }

    protected override void OnStart()
    {
        vipCivil ??= Object;
        vipCivilRoot ??= vipCivil.Get<Root3>();
        vipCivilPointer ??= vipCivilRoot?.myPointer;
        home = Position;
        wanderInterval = World.Random.Between(7, 25);
        // The first wander has its own short delay, so the civilian needn't stand still for a
        // whole interval.
        Every(wanderInterval, TryWander, first: World.Random.Between(2, 5));
    }

    protected override void OnEnter(Collider other)
    {
        if (Bumpers.Contains(other.Tag))
            vipCivilRoot?.TakeDamage(ContactDamage, DamageKinds.Magic, other.Object);
    }

    private void Send(Vector3 point)
    {
        vipCivilPointer.IfAlive()?.Position = point;
        vipCivilRoot?.ChangeState(STATE.Moving);
    }
}
