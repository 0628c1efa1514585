using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Veltmark.Engine.Navigation.Steering;

/// <summary>
/// How one agent treats those around it. It never swerves by a right angle and never slows to a stop, so at worst
/// it squeezes through: only a destination that is taken keeps it from arriving. Held inline by its driver, whose
/// step reads it every time.
/// </summary>
internal struct Avoidance(Driver self)
{
    private const int MostNeighbours = 8;
    private const float Elbowroom = 0.3f;
    private const float SecondsAhead = 1.2f;
    private const float LeastCaution = 0.55f;
    private const float WallProbe = 1.5f;

    // What a choice of direction costs.
    private const float PerDegree = 1 / 90f;
    private const float PerDegreeOfChange = PerDegree / 3;
    private const float ForKeepingLeft = 0.05f;
    private const float ForHittingMover = 2;
    private const float ForHittingStander = 5;
    private const float SecondsOfGrace = 0.5f;

    // Overlapping agents part at this many metres a second for each metre of overlap.
    private const float Springiness = 6;
    private const float FastestParting = 1.5f;
    private const float FastestShove = 4;
    private const float PrivilegedShare = 0.15f;
    private const float GoldenAngle = 137.508f;

    /// <summary>The room that standing bodies part to: they close on it from inside, and touch no more.</summary>
    private const float BodyRoom = 0.1f;

    /// <summary>Room for the rounding of the distances that a clearance is worked out from.</summary>
    private const float Rounding = 0.01f;

    private static readonly float[] Swerves = [0, 10, -10, 22, -22, 36, -36, 52, -52, 70, -70];

    private Nearest neighbours;
    private int count;

    // How far it stood clear of the nearest of its neighbours when it last parted from them, with the crowd's
    // travel and jumps as they were then: while they cannot have closed that gap, it has nothing to part from.
    private float clearance = float.NegativeInfinity;
    private double clearanceTravel;
    private int clearanceJumps;

    // The crowd's sort in which it last looked round, none before the first.
    private int lookedInSort;

    /// <summary>The degrees by which it steers to the right of its way.</summary>
    public float Swerve { get; private set; }

    /// <summary>The share of its top speed that is safe.</summary>
    public float Caution { get; private set; } = 1;

    /// <summary>Whether it has come as near to a taken destination as it can.</summary>
    public bool IsQueueing { get; private set; }

    [UnscopedRef]
    private readonly ReadOnlySpan<Driver> Neighbours => ((ReadOnlySpan<Driver>)neighbours)[..count];

    /// <summary>Finds its nearest neighbours, unless nothing round it has moved since it last did.</summary>
    public void LookAround(Crowd crowd)
    {
        if (crowd.IsAsSorted(self, lookedInSort))
            return;

        (count, clearance, lookedInSort) = (crowd.FindNearest(self, neighbours), float.NegativeInfinity, crowd.Sorts);
    }

    public void Relax() => (Swerve, Caution, IsQueueing) = (0, 1, false);

    public void ChooseWay(float heading, float remaining)
    {
        IsQueueing = IsBehindTakenGoal();
        var (previous, least) = (Swerve, float.PositiveInfinity);
        var speed = self.Agent.Speed;
        var seconds = MathF.Min(remaining / speed, MathF.Max(SecondsAhead, 4 * self.Radius / speed));
        foreach (var swerve in Swerves)
        {
            var cost =
                MathF.Abs(swerve) * PerDegree
                + MathF.Abs(swerve - previous) * PerDegreeOfChange
                + (swerve < 0 ? ForKeepingLeft : 0);
            if (cost >= least)
                continue;

            var direction = Vector3.FromHeading(heading + swerve).XZ;
            cost += Danger(direction * speed, seconds, out var secondsFree);
            if (
                cost < least
                && (swerve == 0 || self.Map?.IsClear(self.Place, self.Place + direction * WallProbe) != false)
            )
                (least, Swerve, Caution) = (cost, swerve, Maths.Lerp(LeastCaution, 1, secondsFree / SecondsOfGrace));
        }
    }

    /// <summary>
    /// The velocity that takes it out of the others: out of their radii, and one that stands, out of their solid
    /// bodies too. One that stands yields only to those that stood there first.
    /// Nearly every agent of a crowd stands clear of all its neighbours, and knows that it still does while they
    /// cannot have come as near as that, without reading them again.
    /// </summary>
    public Vector2 Parting()
    {
        if (
            self.Travel is { } travel
            && travel.Jumps == clearanceJumps
            && travel.ClosingSince(clearanceTravel) + Rounding < clearance
        )
            return Vector2.Zero;

        var push = Vector2.Zero;
        var nearest = float.PositiveInfinity;
        foreach (var other in Neighbours)
        {
            var (away, room) = (self.Place - other.Place, self.Radius + other.Radius);
            var areSolid = self.IsSolid && other.IsSolid;
            var reach = areSolid ? MathF.Max(room, self.SolidReach + other.SolidReach + BodyRoom) : room;
            nearest = MathF.Min(nearest, away.Length() - reach);
            if (away.LengthSquared() >= reach * reach || !other.IsRunning || DrivesThrough(other))
                continue;

            // One that stands keeps its body out of theirs; one on the move keeps only its radius, and squeezes past.
            // It leaves a body as it leaves a radius, away from the other's place: squeezed between two bodies along
            // one side, it slips out lengthways rather than be held by two pushes straight against each other.
            var depth = room - away.Length();
            if (areSolid && !self.IsDriving)
                depth = MathF.Max(depth, BodyRoom - Hull.Of(self, self.Place).Gap(Hull.Of(other, other.Place), out _));
            if (depth <= 0)
                continue;

            var direction = away.Normalized;
            if (direction == Vector2.Zero)
                direction = Vector3.FromHeading((self.Number ?? 0) * GoldenAngle % 360).XZ;
            push += direction * (depth * Springiness * ShareAgainst(other));
        }

        if (self.Travel is { } ledger)
            (clearance, clearanceTravel, clearanceJumps) = (nearest, ledger.Before, ledger.Jumps);
        return push.AtHeight().Limited(self.IsDriving ? FastestShove : FastestParting).XZ;
    }

    /// <summary>
    /// Whether it is a solid body being driven by hand through one that is not, such as its own escort or a soldier:
    /// parting from those would push it back as fast as it drives, and hold it fast among them.
    /// </summary>
    private readonly bool DrivesThrough(Driver other) =>
        self.IsSolid && !other.IsSolid && self.LastPushed == self.Agent.Time.Frame;

    private readonly float ShareAgainst(Driver other)
    {
        if (!self.IsDriving)
            return !other.IsDriving && other.LastMoved <= self.LastMoved ? 1 : 0;
        if (!other.IsDriving)
            return 1;

        return self.Agent.AvoidancePriority.CompareTo(other.Agent.AvoidancePriority) switch
        {
            < 0 => PrivilegedShare,
            0 => 0.5f,
            > 0 => 1 - PrivilegedShare,
        };
    }

    private readonly float Danger(Vector2 velocity, float seconds, out float secondsFree)
    {
        (var danger, secondsFree) = (0f, float.PositiveInfinity);
        foreach (var other in Neighbours)
        {
            var (offset, closing) = (other.Place - self.Place, velocity - other.Velocity);
            var approach = Vector2.Dot(offset, closing);
            if (approach <= 0)
                continue;

            var nearestIn = MathF.Min(approach / closing.LengthSquared(), seconds);
            var (room, miss) = (self.Radius + other.Radius, (offset - closing * nearestIn).Length());
            if (miss >= room + Elbowroom)
                continue;

            var distance = offset.Length();
            var touchIn = MathF.Max(0, distance - room) / closing.Length();
            if (miss < room)
                secondsFree = MathF.Min(secondsFree, touchIn);
            if (!StandsOnGoal(other))
            {
                var depth = (MathF.Min(room + Elbowroom, distance) - miss) / (room + Elbowroom);
                danger += depth * (other.IsDriving ? ForHittingMover : ForHittingStander) / (touchIn + SecondsOfGrace);
            }
        }

        return danger;
    }

    private readonly bool StandsOnGoal(Driver other) =>
        !other.IsDriving && Vector2.Distance(other.Place, self.Course.End) < other.Radius;

    private readonly bool IsBehindTakenGoal()
    {
        var goal = self.Course.End;
        foreach (var other in Neighbours)
        {
            var isTouching = Vector2.Distance(other.Place, self.Place) < self.Radius + other.Radius + 2 * Elbowroom;
            var isAhead = Vector2.DistanceSquared(other.Place, goal) < Vector2.DistanceSquared(self.Place, goal);
            if (isTouching && isAhead && (StandsOnGoal(other) || QueuesFor(other, goal)))
                return true;
        }

        return false;
    }

    /// <summary>The neighbours, held inline: every step reads them, and an array of their own would be one more object.</summary>
    [InlineArray(MostNeighbours)]
    private struct Nearest
    {
        private Driver first;
    }

    private static bool QueuesFor(Driver other, Vector2 goal) =>
        other is { Avoidance.IsQueueing: true, Course.HasRoute: true }
        && Vector2.Distance(other.Course.End, goal) < Elbowroom;
}
