using Veltmark.Engine.Navigation.Steering;

namespace Veltmark.Engine.Navigation;

/// <summary>
/// Drives its object to a destination, round walls and other agents. Moves from outside are adopted and kept on
/// walkable ground. Switched off, it forgets its destination and ignores orders.
/// </summary>
public sealed class Agent : Component
{
    public Agent() => Driver = new(this);

    /// <summary>Its top speed in metres a second.</summary>
    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8;

    /// <summary>In degrees a second. It drives where it faces, and slows down for a sharp turn.</summary>
    public float TurnRate { get; set; } = 120;

    /// <summary>The room it keeps from other agents and, up to 1.5 m, from walls. The object's scale does not count.</summary>
    public float Radius
    {
        get;
        set => field = Driver.Radius = value;
    } = 0.5f;

    /// <summary>
    /// The box of its body, in the object's own space, whose scale does not count; its height does not matter. With
    /// one it is solid: it parts from another solid agent until their bodies no longer overlap, beyond their radii;
    /// moved from outside, as a vehicle driven by hand is, it stops against another solid agent or slides along it, and
    /// never goes deeper into one that it overlaps. Those without, as soldiers, pass through and are passed through.
    /// </summary>
    public Vector3 BodySize
    {
        get;
        set => (field, Driver.BodyReach) = (value, Hull.Reach(value, BodyCenter));
    }

    /// <summary>The middle of its body, in the object's own space.</summary>
    public Vector3 BodyCenter
    {
        get;
        set => (field, Driver.BodyReach) = (value, Hull.Reach(BodySize, value));
    }

    /// <summary>Whether its body, if it has one, keeps other solid agents out; if not, they pass through it.</summary>
    public bool IsSolid
    {
        get;
        set => field = Driver.IsBodySolid = value;
    } = true;

    /// <summary>How far short of its destination it stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Whether it slows down ahead of its destination.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>How high above the ground it holds its object.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Whether it turns its object. If not, it changes direction freely.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Of two moving agents, the one with the higher number gives way.</summary>
    public int AvoidancePriority { get; set; } = 50;

    /// <summary>Where it has been sent, or else its own position. It may be written in every step, and does not resume.</summary>
    public Vector3 Destination
    {
        get => Driver.Course.Destination ?? Position;
        set
        {
            if (!float.IsFinite(value.X + value.Z))
                throw new ArgumentException($"{value} is not a place.", nameof(Destination));
            if (TakesOrders)
                Driver.Course.Order(value);
        }
    }

    /// <summary>A stopped agent keeps its path and its destination.</summary>
    public bool IsStopped
    {
        get;
        set => field = TakesOrders ? value : field;
    }

    /// <summary>How it moves under its own power.</summary>
    public Vector3 Velocity => Driver.Velocity.AtHeight();

    /// <summary>Whether it has a destination that it has not reached.</summary>
    public bool HasPath => Driver.Course.IsUnderway(StoppingDistance);

    /// <summary>Whether the way to its destination has yet to be worked out.</summary>
    public bool PathPending => Driver.Course.IsPending;

    /// <summary>How far its path leads towards its destination; a pending path is worked out first.</summary>
    public PathStatus PathStatus
    {
        get
        {
            if (PathPending)
                World.Navigation.Plan(this, Position.XZ);
            return Driver.Course.Status;
        }
    }

    /// <summary>The metres to the end of its path; while that is pending, in a straight line.</summary>
    public float RemainingDistance => Driver.Course.RemainingFrom(Position.XZ);

    /// <summary>Whether it is switched on and has walkable ground under or beside it.</summary>
    public bool IsOnWalkableGround =>
        TakesOrders && World.Navigation.NearestWalkable(Position.Flat, Radius + 1) is not null;

    internal Driver Driver { get; }

    private bool TakesOrders => Enabled && Object is { IsActive: true };

    /// <summary>Forgets its destination and rolls to a halt.</summary>
    public void ResetPath() => Driver.Course.Clear();

    /// <summary>Loses all speed at once.</summary>
    public void Halt() => Driver.Halt();

    /// <summary>Puts it at once on the walkable ground nearest to a point. It keeps its destination.</summary>
    public void Warp(Vector3 point)
    {
        Position = point;
        if (TakesOrders)
            Driver.Land(World.Navigation.Grid);
    }

    protected override void OnEnabled()
    {
        // A copy's driver is its own, and learns the radius and the body here.
        (Driver.IsRunning, Driver.Radius, Driver.BodyReach, Driver.IsBodySolid) = (
            true,
            Radius,
            Hull.Reach(BodySize, BodyCenter),
            IsSolid
        );
        World.Navigation.Enlist(Driver);
    }

    protected override void OnDisabled(Cause cause)
    {
        Driver.IsRunning = false;
        Driver.Reset();
        World.Navigation.NoteSwitchedOff();
    }
}
