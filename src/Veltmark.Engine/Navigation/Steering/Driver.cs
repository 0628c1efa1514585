using Veltmark.Engine.Navigation.Grid;

namespace Veltmark.Engine.Navigation.Steering;

/// <summary>Moves one agent from step to step, and keeps it and its object in the same place.</summary>
internal sealed class Driver
{
    /// <summary>Looking round and far ahead is done once in so many steps, each agent in its turn.</summary>
    private const int StepsPerLook = 4;
    private const float ArrivalTolerance = 0.05f;
    private const float NearCorner = 2;

    /// <summary>A longer move from outside is a teleport, which walls do not stop.</summary>
    private const float LongestPush = 1.5f;

    /// <summary>Pushed further than this, it plans its way anew.</summary>
    private const float LongestDrift = 0.5f;

    /// <summary>The room that a push held off a solid agent's body leaves to it.</summary>
    private const float HullSkin = 0.01f;

    /// <summary>How far a push may end inside a solid agent's body beyond where it started, for rounding.</summary>
    private const float HullTolerance = 1e-3f;

    /// <summary>Pushed along several solid bodies at once, it is held off each in turn so many times at most.</summary>
    private const int HullPasses = 3;

    /// <summary>A solid agent that drives faster than this on its own is on the move.</summary>
    private const float MovingSpeed = 0.5f;

    /// <summary>The speed at which it leaves an obstacle that has appeared on top of it.</summary>
    private const float EvictionSpeed = 5;

    private const int Unsorted = -1;

    // The runtime lays a class's structs after its references and numbers, in the order they are declared: these
    // first, so that they lie beside the references that a step reads before them.
    private Presence presence = new() { Radius = 0.5f, Sorted = (default, Unsorted) };
    private Vector3? shownPosition;
    private Quaternion shownRotation;
    private Motor motor;
    private Course course = new();
    private Avoidance avoidance;
    private Ground? ground;
    private float drift;
    private bool hasGrazedWall;

    // What the object was last put at: its place and height above the ground, to the bit, and for a child the
    // parent it was put under and its own count of pose changes just after.
    private Vector2 shownPlace;
    private float shownOffset;
    private SceneObject? shownParent;
    private int shownPose;

    public Driver(Agent agent) => (Agent, motor, avoidance) = (agent, new(agent), new(this));

    public Agent Agent { get; }

    // Held inline, as its motor is: a step reads all three, and each an object of its own would be one more to fetch.
    // Given by reference, so that callers change the driver's own and never a copy.
    public ref Course Course => ref course;
    public ref Avoidance Avoidance => ref avoidance;
    public WalkMap? Map { get; private set; }

    public Vector2 Place
    {
        get => presence.Place;
        private set => presence.Place = value;
    }

    public Vector2 Velocity
    {
        get => presence.Velocity;
        private set => presence.Velocity = value;
    }

    public bool IsDriving
    {
        get => presence.IsDriving;
        private set => presence.IsDriving = value;
    }

    public bool IsListed { get; set; }

    /// <summary>How far its agent's body reaches from its place, kept by the agent; minus infinity if it has none.</summary>
    public float BodyReach
    {
        get;
        set
        {
            if (!Bits.Same(value, field))
                Travel?.NoteJump();
            field = value;
        }
    } = float.NegativeInfinity;

    /// <summary>Whether its body, if it has one, stops those moved from outside and keeps others out, kept by the agent.</summary>
    public bool IsBodySolid
    {
        get;
        set
        {
            if (value != field)
                Travel?.NoteJump();
            field = value;
        }
    } = true;

    /// <summary>How far its agent's body reaches from its place if it is solid; minus infinity if not.</summary>
    public float SolidReach => IsBodySolid ? BodyReach : float.NegativeInfinity;

    public bool IsSolid => SolidReach > float.NegativeInfinity;

    /// <summary>The step in which it was last moved from outside, as a vehicle driven by hand is.</summary>
    public int LastPushed { get; private set; } = int.MinValue;

    /// <summary>The place and square in which the crowd last sorted it, or a square of -1.</summary>
    public ref (Vector2 Place, int Square) Sorted => ref presence.Sorted;

    /// <summary>The crowd's account of how far its agents have moved, told of each move once it has joined.</summary>
    public Travel? Travel { get; set; }

    // The agent's radius and switch, kept by the agent whenever they change: its neighbours read them in every step,
    // and would otherwise read the agent as well as the driver.
    public float Radius
    {
        get => presence.Radius;
        set
        {
            if (!Bits.Same(value, presence.Radius))
                Travel?.NoteJump();
            presence.Radius = value;
        }
    }

    public bool IsRunning
    {
        get => presence.IsRunning;
        set => presence.IsRunning = value;
    }

    /// <summary>
    /// Its place among the agents in the order they first joined the crowd. The object's instance id would not do:
    /// a widget made before a unit shifts it, and so would change the battle.
    /// </summary>
    public int? Number { get; set; }

    /// <summary>The step in which it last drove or was moved.</summary>
    public int LastMoved
    {
        get => presence.LastMoved;
        private set => presence.LastMoved = value;
    }

    /// <summary>
    /// Whether showing its place again would put the object where it already is. Most agents in a battle stand still
    /// from step to step, and each showing reads the ground under them. A child's position goes through its parent,
    /// so it is the same only while the parent's pose and its own place under it are as they were when last shown.
    /// The ground does not change under a map, since a new shape makes a new map and lands every agent on it, and
    /// pushes from outside are shown as they are taken in.
    /// </summary>
    private bool IsShown =>
        Bits.Same(Place, shownPlace)
        && Bits.Same(Agent.BaseOffset, shownOffset)
        && (Agent.Object.Parent is not { } parent || IsShownUnder(parent));

    public void Halt() => (motor.Speed, Velocity) = (0, Vector2.Zero);

    public void Reset()
    {
        Halt();
        Course.Clear();
        Avoidance.Relax();
        (shownPosition, IsDriving) = (null, false);
    }

    /// <summary>Starts afresh on the walkable ground that is nearest to its object.</summary>
    public void Land(ClearanceGrid? grid)
    {
        Travel?.NoteJump();
        (ground, Map) = (grid?.Ground, grid?.MapFor(Agent.Radius));
        (Place, LastMoved) = (Map?.Nearest(Agent.Position.XZ) ?? Agent.Position.XZ, Agent.Time.Frame);
        Halt();
        Course.Lose();
        ShowPlace();
    }

    /// <summary>
    /// Takes in what has happened to its object, its destination and the map since the last step. A push is kept out
    /// of the solid agents among the others.
    /// </summary>
    public void Prepare(ClearanceGrid? grid, ReadOnlySpan<Driver> others)
    {
        if (
            shownPosition is not { } shown
            || grid?.MapFor(Agent.Radius) != Map
            || !((Agent.Position - shown).XZ.Length() <= LongestPush)
        )
            Land(grid);
        else if (Agent.Position != shown)
            AdoptPush((Agent.Position - shown).XZ, others);

        if (Agent.Object.Rotation != shownRotation && motor.TurnsObject)
            (motor.Heading, shownRotation) = (Agent.Object.Heading, Agent.Object.Rotation);
        Course.FollowGoal(Map, Place);
    }

    public void Drive(Crowd crowd, Clock time)
    {
        var looks = (time.Frame + (Number ?? 0)) % StepsPerLook == 0;
        if (looks)
            Look(crowd);

        if (Map?.IsOpen(Place) == false)
            LeaveObstacle(Map, time.Delta);
        else if (!Agent.IsStopped && Agent.Speed > 0 && Course.CanDrive(Agent.StoppingDistance))
            FollowCourse(looks, time);
        else
        {
            Avoidance.Relax();
            Stand(time.Delta);
        }

        if (!IsShown)
            ShowPlace();
    }

    private void AdoptPush(Vector2 push, ReadOnlySpan<Driver> others)
    {
        if (push != Vector2.Zero)
            LastMoved = LastPushed = Agent.Time.Frame;
        var (from, isHeld) = (Place, IsSolid && push != Vector2.Zero);
        if (isHeld)
            push = HeldOffSolids(push, others);
        Move(push);
        if (isHeld && GoesDeeperIntoSolid(from, others))
            Place = from;
        ShowPlace();
        drift += push.Length();
        if (drift <= LongestDrift)
            return;

        drift = 0;
        Course.Lose();
    }

    /// <summary>
    /// The push, cut short where it would take its body into that of a solid agent, so that it stops at its side or
    /// slides along it. A body that already overlaps another may leave it, but not go deeper.
    /// </summary>
    private Vector2 HeldOffSolids(Vector2 push, ReadOnlySpan<Driver> others)
    {
        var (from, to) = (Place, Place + push);
        var reach = SolidReach + push.Length();
        for (var pass = 0; pass < HullPasses; pass++)
        {
            var isHeld = false;
            foreach (var other in others)
            {
                if (!IsSolidWithin(other, reach))
                    continue;

                var (mine, theirs) = (Hull.Of(this, from), Hull.Of(other, other.Place));
                var least = MathF.Min(HullSkin, mine.Gap(theirs, out _));
                if (least < -HullSkin)
                {
                    // Well inside it, as when it drove into this body: it may leave or pass along, but not head for
                    // its middle, or two bodies that have driven into it from either side would hold it fast. One on
                    // the move goes its own way round it, and is squeezed past.
                    if (other.IsMoving)
                        continue;

                    var outward = mine.Middle - theirs.Middle;
                    var inward = -Vector2.Dot(to - from, outward);
                    if (inward <= 0 || outward == Vector2.Zero)
                        continue;

                    to += outward * (inward / outward.LengthSquared());
                    isHeld = true;
                    continue;
                }

                var gap = Hull.Of(this, to).Gap(theirs, out var away);
                if (gap >= least)
                    continue;

                to += away * (least - gap);
                isHeld = true;
            }

            if (!isHeld)
                break;
        }

        return to - from;
    }

    /// <summary>
    /// Whether its body now lies deeper in that of a solid agent than it did at a place: nearer its side, or, once well
    /// inside it, nearer its middle.
    /// </summary>
    private bool GoesDeeperIntoSolid(Vector2 from, ReadOnlySpan<Driver> others)
    {
        var reach = SolidReach + Vector2.Distance(from, Place);
        foreach (var other in others)
        {
            if (!IsSolidWithin(other, reach))
                continue;

            var (was, now, theirs) = (Hull.Of(this, from), Hull.Of(this, Place), Hull.Of(other, other.Place));
            var least = MathF.Min(HullSkin, was.Gap(theirs, out _));
            var isDeeper =
                least < -HullSkin
                    ? !other.IsMoving
                        && Vector2.Distance(now.Middle, theirs.Middle)
                            < Vector2.Distance(was.Middle, theirs.Middle) - HullTolerance
                    : now.Gap(theirs, out _) < least - HullTolerance;
            if (isDeeper)
                return true;
        }

        return false;
    }

    private bool IsMoving => Velocity.LengthSquared() > MovingSpeed * MovingSpeed;

    private bool IsSolidWithin(Driver other, float reach) =>
        other != this && other.IsRunning && Vector2.Distance(other.Place, Place) < reach + other.SolidReach;

    private void Look(Crowd crowd)
    {
        Avoidance.LookAround(crowd);
        if (Map is null)
            return;

        Course.CheckAgainst(Map);
        if (hasGrazedWall && IsDriving && Course.HasRoute && !Map.IsClear(Place, Course.NextCorner))
            Course.Lose();
        hasGrazedWall = false;
    }

    private void LeaveObstacle(WalkMap map, float delta)
    {
        Halt();
        var (exit, from) = (map.Nearest(Place) ?? Place, Place);
        Place = Place.AtHeight().MoveTowards(exit.AtHeight(), EvictionSpeed * delta).XZ;
        Travel?.NoteMove(Vector2.Distance(from, Place));
        if (map.IsOpen(Place))
            Course.Lose();
    }

    private void Stand(float delta)
    {
        IsDriving = false;
        motor.Brake(delta);
        Velocity = motor.Velocity;
        Move((Velocity + Avoidance.Parting()) * delta);
    }

    private void FollowCourse(bool looks, Clock time)
    {
        var reach = MathF.Max(ArrivalTolerance, motor.Speed * time.Delta);
        if (looks || Vector2.Distance(Place, Course.NextCorner) < NearCorner)
            Course.CutCorner(Map, Place, reach);

        var (way, remaining) = (Course.NextCorner - Place, Course.RouteLengthFrom(Place) - Agent.StoppingDistance);
        if (remaining <= reach)
        {
            Arrive(way.Normalized * MathF.Max(0, remaining));
            return;
        }

        if (looks)
            Avoidance.ChooseWay(way.AtHeight().Heading, remaining);
        if (Avoidance.IsQueueing)
            Stand(time.Delta);
        else
            Advance(way, remaining, time);
    }

    private void Arrive(Vector2 lastMove)
    {
        Move(lastMove);
        Course.Arrive(Agent.StoppingDistance);
        IsDriving = false;
        Halt();
    }

    private void Advance(Vector2 way, float remaining, Clock time)
    {
        (IsDriving, LastMoved) = (true, time.Frame);
        var topSpeed = Agent.Speed * Avoidance.Caution;
        if (Agent.AutoBraking)
            topSpeed = MathF.Min(topSpeed, MathF.Sqrt(2 * Agent.Acceleration * remaining));

        // On the last stretch the others count for less and less, so that it gets there.
        var regard = Maths.InverseLerp(0, Agent.Radius, remaining);
        motor.Steer(way.AtHeight().Heading + Avoidance.Swerve * regard, topSpeed, way.Length(), time.Delta);
        Velocity = motor.Velocity;
        Move((Velocity + WithoutHoldingBack(Avoidance.Parting() * regard, way.Normalized)) * time.Delta);
        if (motor.TurnsObject)
        {
            Agent.Object.Heading = motor.Heading;
            shownRotation = Agent.Object.Rotation;
        }
    }

    /// <summary>A shove may take at most half of its headway.</summary>
    private Vector2 WithoutHoldingBack(Vector2 shove, Vector2 forward)
    {
        var excess = -Vector2.Dot(shove, forward) - MathF.Max(0, Vector2.Dot(Velocity, forward)) / 2;
        return shove + forward * MathF.Max(0, excess);
    }

    private void Move(Vector2 move)
    {
        if (move == Vector2.Zero)
            return;

        var (wanted, from) = (Place + move, Place);
        Place = Map?.Slide(Place, move) ?? wanted;
        hasGrazedWall |= Place != wanted;
        Travel?.NoteMove(Vector2.Distance(from, Place));
    }

    private void ShowPlace()
    {
        var surface = ground?.SurfaceAt(Place.AtHeight()) ?? Place.AtHeight();
        Agent.Position = surface + Vector3.Up * Agent.BaseOffset;
        (shownPosition, shownPlace, shownOffset) = (Agent.Position, Place, Agent.BaseOffset);
        (shownParent, shownPose) = (Agent.Object.Parent, Agent.Object.PoseChanges);
    }

    /// <summary>
    /// The object's count of pose changes moves when its place under its parent or its parent's pose changes, and
    /// while neither has, the same position comes out as the same place under the same parent.
    /// </summary>
    private bool IsShownUnder(SceneObject parent) => parent == shownParent && Agent.Object.PoseChanges == shownPose;

    /// <summary>
    /// What the agents around it read of it in every step, side by side: each of up to eight neighbours then reads
    /// one line of it, where the fields scattered through the driver cost two. The crowd's sort reads the place and
    /// the square it was last sorted in together.
    /// </summary>
    private struct Presence
    {
        public Vector2 Place;
        public Vector2 Velocity;
        public float Radius;
        public int LastMoved;
        public bool IsRunning;
        public bool IsDriving;
        public (Vector2 Place, int Square) Sorted;
    }
}
