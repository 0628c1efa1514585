using System.Runtime.CompilerServices;
using Veltmark.Engine.Navigation.Grid;
using Veltmark.Engine.Navigation.Steering;
using Veltmark.Engine.Objects;

namespace Veltmark.Engine.Navigation;

/// <summary>
/// Knows where one can drive on the scene's terrain, and moves the agents. That is its level, dry ground, less the
/// obstacles; changes to either are picked up when they are next needed. A scene without a terrain is open everywhere.
/// </summary>
public sealed class NavigationSystem(World world)
{
    /// <summary>The radius that needs most room: where it gets through, every agent does.</summary>
    public const float WidestRadius = ClearanceGrid.WidestBerth * ClearanceGrid.CellSize;

    /// <summary>Searching stops for this step after so much work, about a millisecond's.</summary>
    private const int EffortPerStep = 2000;

    /// <summary>How far from walkable ground a path query may start.</summary>
    private const float StartTolerance = 5;

    // How many places on the passes over the drivers ask for a driver, its agent and its object: each far enough
    // behind the one before it for that one's lines to have come in.
    private const int DriverAhead = 12;
    private const int AgentAhead = 8;
    private const int ObjectAhead = 4;

    private readonly Planner planner = new();
    private readonly Crowd crowd = new();
    private readonly List<Obstacle> changedObstacles = [];
    private readonly List<Operation> bakes = [];
    private ClearanceGrid? grid;
    private int nextToPlan;

    /// <summary>The grid of the terrain and the obstacles as they are now.</summary>
    internal ClearanceGrid? Grid
    {
        get
        {
            var ground = world.Ground;
            if (ground is null || grid?.IsBakedFrom(ground) == false)
                grid = null;
            foreach (var obstacle in changedObstacles)
                obstacle.Carve(grid);
            changedObstacles.Clear();
            return ground is null ? null : grid ??= new(ground, Footprints());
        }
    }

    /// <summary>Brings navigation up to date at the end of the step, paused or not.</summary>
    public Operation Bake()
    {
        bakes.Add(new());
        return bakes[^1];
    }

    /// <summary>The point of walkable ground that is nearest to a point, if there is one within a distance.</summary>
    public Vector3? NearestWalkable(Vector3 point, float within, float radius = 0)
    {
        var nearest = Grid is { } baked
            ? baked.MapFor(radius).Nearest(point.XZ, within) is { } place
                ? baked.Ground.SurfaceAt(place.AtHeight())
                : (Vector3?)null
            : point.Flat;
        return nearest?.DistanceTo(point) <= within ? nearest : null;
    }

    /// <summary>
    /// The point of walkable ground nearest to a point that an agent of a radius standing at another can reach, if
    /// there is one within a distance: the point itself where it is open and within reach.
    /// </summary>
    public Vector3? NearestReachable(Vector3 from, Vector3 point, float within, float radius = 0)
    {
        if (Grid is not { } baked)
            return point.Flat;

        var map = baked.MapFor(radius);
        if (map.Nearest(from.XZ, StartTolerance) is not { } start)
            return null;

        return map.Nearest(point.XZ, within, map.RegionAt(start)) is { } place
            ? baked.Ground.SurfaceAt(place.AtHeight())
            : null;
    }

    /// <summary>The way between two points for an agent of a radius.</summary>
    public Route FindPath(Vector3 from, Vector3 to, float radius = WidestRadius)
    {
        var route = new Route();
        if (NearestWalkable(from.Flat, StartTolerance, radius) is not null)
            planner.Plan(Grid?.MapFor(radius), from.XZ, to.XZ, route);
        return route;
    }

    internal void Enlist(Driver driver) => crowd.Add(driver);

    internal void NoteSwitchedOff() => crowd.NoteSwitchedOff();

    internal void NoteChange(Obstacle obstacle) => changedObstacles.Add(obstacle);

    internal void Plan(Agent agent, Vector2 from) =>
        agent.Driver.Course.Plan(planner, Grid?.MapFor(agent.Radius), from);

    internal void Step()
    {
        var current = Grid;
        foreach (var bake in bakes)
            bake.Finish();
        bakes.Clear();

        crowd.DropSwitchedOff();
        crowd.Travel.NextStep();
        var drivers = crowd.Drivers;
        for (var i = 0; i < drivers.Length; i++)
        {
            FetchAhead(drivers, i);
            drivers[i].Prepare(current, drivers);
        }
        PlanPendingPaths();
        if (world.Time.Delta <= 0)
            return;

        crowd.Sort();
        drivers = crowd.Drivers;
        for (var i = 0; i < drivers.Length; i++)
        {
            FetchAhead(drivers, i);
            drivers[i].Drive(crowd, world.Time);
        }
    }

    /// <summary>
    /// Asks for what the passes over the drivers read of the driver a few places on: its own lines first, then its
    /// agent's once the driver's have come in, then the object's once the agent's have. Each pass meets every driver,
    /// agent and object cold, since the rest of the step has been through the cache in between.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void FetchAhead(ReadOnlySpan<Driver> drivers, int i)
    {
        if (i + DriverAhead < drivers.Length)
            Fetch.Ahead(drivers[i + DriverAhead]);
        if (i + AgentAhead < drivers.Length)
            Fetch.Ahead(drivers[i + AgentAhead].Agent);
        if (i + ObjectAhead < drivers.Length)
            Fetch.Ahead(drivers[i + ObjectAhead].Agent.Object);
    }

    /// <summary>Agents take turns, so that none waits long when many are sent off at once.</summary>
    private void PlanPendingPaths()
    {
        var drivers = crowd.Drivers;
        var limit = planner.Effort + EffortPerStep;
        for (var asked = 0; asked < drivers.Length && planner.Effort < limit; asked++)
        {
            nextToPlan = nextToPlan + 1 < drivers.Length ? nextToPlan + 1 : 0;
            if (drivers[nextToPlan] is { Course.IsPending: true } driver)
                driver.Course.Plan(planner, driver.Map, driver.Place);
        }
    }

    private IEnumerable<Footprint> Footprints() =>
        world.Scene.FindAll<Obstacle>().Select(obstacle => obstacle.Carved).OfType<Footprint>();
}
