using Veltmark.Engine.Navigation.Grid;

namespace Veltmark.Engine.Navigation.Steering;

/// <summary>An agent's destination, its route there, and how far along that it is. Held inline by its driver.</summary>
internal struct Course
{
    private const float Unmoved = 0.01f;
    private const float NotArrived = float.PositiveInfinity;

    /// <summary>A destination may drift by this share of its distance before the way to it is searched again.</summary>
    private const float DriftShare = 0.1f;

    private readonly Route route = new();

    // The route's corners, how many they are and the one it heads for, kept here too: a driver reads them in every
    // step, and would otherwise go through the route and its list to the points.
    private readonly List<Vector2> points;
    private int corners;
    private int next;
    private Vector2 nextCorner;
    private float lengthBeyondNext;
    private float arrivedWithin = NotArrived;
    private Vector2 goal;
    private Vector2 plannedGoal;
    private bool hasGoalMoved;
    private bool needsPlan;
    private int mapVersion;

    public Course() => points = route.Points;

    public Vector3? Destination { get; private set; }
    public readonly bool IsPending => needsPlan || hasGoalMoved;
    public readonly PathStatus Status => Destination is null ? PathStatus.Complete : route.Status;
    public readonly bool HasRoute => corners > 0;
    public readonly Vector2 NextCorner => nextCorner;
    public readonly Vector2 End => points[^1];
    public readonly bool IsOnLastLeg => next == corners - 1;

    public readonly bool IsUnderway(float stoppingDistance) => IsPending || CanDrive(stoppingDistance);

    public readonly bool CanDrive(float stoppingDistance) => HasRoute && arrivedWithin > stoppingDistance;

    public readonly float RemainingFrom(Vector2 place) =>
        IsPending ? Vector2.Distance(place, goal)
        : HasRoute ? RouteLengthFrom(place)
        : 0;

    public readonly float RouteLengthFrom(Vector2 place) => Vector2.Distance(place, NextCorner) + lengthBeyondNext;

    public void Order(Vector3 destination)
    {
        if (Destination is null || Vector2.Distance(destination.XZ, goal) > Unmoved)
            (goal, hasGoalMoved) = (destination.XZ, true);
        Destination = destination;
    }

    public void Clear()
    {
        route.Clear();
        corners = 0;
        (Destination, hasGoalMoved, needsPlan, arrivedWithin) = (null, false, false, NotArrived);
    }

    /// <summary>From now on being nudged off the spot does not send the agent back.</summary>
    public void Arrive(float stoppingDistance) => arrivedWithin = stoppingDistance;

    /// <summary>The agent is not where the route expects it to be.</summary>
    public void Lose() => (needsPlan, arrivedWithin) = (Destination is not null, NotArrived);

    public void Plan(Planner planner, WalkMap? map, Vector2 from)
    {
        Vector2? oldEnd = HasRoute ? End : null;
        planner.Plan(map, from, goal, route);
        corners = points.Count;
        (plannedGoal, hasGoalMoved, needsPlan, mapVersion) = (goal, false, false, map?.Version ?? 0);
        HeadFor(1);
        if (HasRoute && End != oldEnd)
            arrivedWithin = NotArrived;
    }

    /// <summary>Keeps the route when the destination has only drifted, as a chased unit does.</summary>
    public void FollowGoal(WalkMap? map, Vector2 place)
    {
        if (!hasGoalMoved)
            return;

        hasGoalMoved = false;
        if (!HasRoute || Vector2.Distance(goal, plannedGoal) > DriftShare * Vector2.Distance(place, goal))
            needsPlan = true;
        else if (map is null || map.IsClear(End, goal))
        {
            (points[^1], route.Status, arrivedWithin) = (goal, PathStatus.Complete, NotArrived);
            HeadFor(next);
        }
        else
            needsPlan |= route.Status == PathStatus.Complete && map.IsOpen(goal);
    }

    /// <summary>Asks for a new route if obstacles have closed this one, or may have opened a way that it lacked.</summary>
    public void CheckAgainst(WalkMap map)
    {
        if (mapVersion == map.Version || Destination is null)
            return;

        mapVersion = map.Version;
        needsPlan |= route.Status != PathStatus.Complete;
        for (var i = next; i < points.Count && !needsPlan; i++)
            needsPlan = !map.IsClear(points[i - 1], points[i]);
    }

    /// <summary>Passes a corner that is within reach, or that the one after it can be seen past.</summary>
    public void CutCorner(WalkMap? map, Vector2 place, float reach)
    {
        if (
            !IsOnLastLeg
            && (Vector2.Distance(place, NextCorner) <= reach || map?.IsClear(place, points[next + 1]) != false)
        )
            HeadFor(next + 1);
    }

    private void HeadFor(int corner) =>
        (next, nextCorner, lengthBeyondNext) = (
            corner,
            corner < points.Count ? points[corner] : default,
            route.LengthFrom(corner)
        );
}
