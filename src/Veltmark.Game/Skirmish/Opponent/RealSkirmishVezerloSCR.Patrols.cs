/*
 * Lays the way points of the attack routes and keeps the two patrol point lists that units move
 * between. FindRoutes searches for walkable ground out from the player's factory and starts one
 * delayed build per slot of attackPoints; a team can join a route only once its build has filled
 * that slot. DelayedSendUnitToPatrol starts a unit on patrol, laying the first patrol points when
 * list V is empty, and GiveOtherPatrolPoint supplies a next destination from the opposite list.
 */
namespace Veltmark.Game.Skirmish;

// Patrol points round the base, and the six routes towards the player's factory.
public sealed partial class RealSkirmishVezerloSCR
{
    /// <summary>
    /// RoutePoint stops at the first hit, so this order puts a way point as far out as the ground
    /// allows. The values multiply the direction, and (1, 0, 1) is longer than one: 100 on the
    /// north-east route is about 141 from the factory.
    /// </summary>
    private static readonly float[] RouteDistances = [100, 80, 60, 40, 20];
    private const int RouteJitters = 5;
    private const float Jitter = 10;

    /// <summary>Lays one way point on each of six routes from the player's factory: north, east and north-east.</summary>
    public void FindRoutes()
    {
        var factory = playerTankFactory.IfAlive()?.Position ?? PlayerStart;
        for (var i = 0; i < attackPoints.Length; i++)
        {
            // Slots 0 and 3 share a direction, as do 1 and 4, and 2 and 5; the points of a pair
            // differ only where RoutePoint has to jitter.
            var direction = (i % 3) switch
            {
                0 => new Vector3(0, 0, 1),
                1 => new Vector3(1, 0, 0),
                _ => new Vector3(1, 0, 1),
            };
            // With no walkable ground found, the way point lands on the factory itself, so the
            // slot is still filled.
            var point = RoutePoint(factory, direction) ?? factory;
            Run(BuildOneTimeRoute(0.2f * (i + 1), point, factory, i));
        }
    }

    public IEnumerable<Wait> BuildOneTimeRoute(float delay, Vector3 toThisPosition, Vector3 nextPos, int thisNum) =>
        BuildOneTimeRouteWithUnits(delay, null, toThisPosition, nextPos, thisNum);

    public IEnumerable<Wait> BuildOneTimeRouteWithUnits(
        float delay,
        SceneObject?[]? forThisUnits,
        Vector3 toThisPosition,
        Vector3 nextPos,
        int thisNum
    )
    {
        yield return Wait.Seconds(delay);
        if (patrolOneTimeGO is null)
            yield break;

        var point = patrolOneTimeGO.Copy(toThisPosition, patrolOneTimeGO.Rotation);
        var route = point.Get<PartolOneTimeSCR>()!;
        (route.skirmishVezerloSCR, route.nextPos) = (this, nextPos);
        if (forThisUnits is not null)
            route.Lead(forThisUnits);
        // Activated last: earlier, the point could start working without its next position or its
        // team.
        point.Active = true;
        attackPoints[thisNum] = point;
    }

    /// <summary>Hands a team, the very array, to a route's way point.</summary>
    public void AddTeamToExistingRoute(SceneObject?[] thisTeam, int routeNumber, int teamNum)
    {
        // A number out of range, or a route still waiting out its delay, leaves the team without a
        // route and raises no error.
        if (attackPoints.ElementAtOrDefault(routeNumber).IfAlive()?.Get<PartolOneTimeSCR>() is { } route)
            route.Lead(thisTeam, teamNum);
    }

    /// <summary>Where a unit goes from a patrol point: a random live point of the other list, or none.</summary>
    public Vector3? GiveOtherPatrolPoint(SceneObject? lastPatrolPoint, bool tPontE)
    {
        // Crossed on purpose: true reads list V here, while the delete, replace and nearest
        // methods below take true as list T.
        var list = tPontE ? patrolPointsArrayV : patrolPointsArrayT;
        var others = list.Live().Where(point => point != lastPatrolPoint).ToArray();
        return others.Length == 0 ? null : World.Random.Pick(others).Position;
    }

    public void SendUnitToStartPatrol(SceneObject? thisUnit, Vector3 firstPatrolPos) =>
        enemyCommanderSCR?.MoveEnemyPosition(thisUnit, firstPatrolPos);

    /// <summary>Starts a unit's patrol, at the first defence point when none is given; the first ones are laid here.</summary>
    public IEnumerable<Wait> DelayedSendUnitToPatrol(float delay, SceneObject? thisUnit, Vector3 firstPatrolPos)
    {
        yield return Wait.Seconds(delay);
        // A position this close to the origin counts as not given; PrepareTeams passes
        // Vector3.Zero for that.
        if (firstPatrolPos.LengthSquared() < 1e-10f)
        {
            if (SlotArray.CountEmptySlots(patrolPointsArrayV) == patrolPointsArrayV.Length)
            {
                BuildPatrolPoint(GenerateRandomPosition(FactoryPosition, 55, 65), false, null);
                BuildPatrolPoint(GenerateRandomPosition(FactoryPosition, 70, 80), true, null);
            }

            // Only slot 0 is read; without a live point there the unit gets no order.
            if (patrolPointsArrayV.FirstOrDefault().IfAlive() is not { } first)
                yield break;

            firstPatrolPos = first.Position;
        }

        SendUnitToStartPatrol(thisUnit, firstPatrolPos);
    }

    public void DeletePatrolPoint(SceneObject? thisPatrolPoint, bool tPontE)
    {
        if (tPontE)
            SlotArray.RemoveElementFromArray(ref patrolPointsArrayT, thisPatrolPoint);
        else
            SlotArray.RemoveElementFromArray(ref patrolPointsArrayV, thisPatrolPoint);
    }

    public void ReplacePatrolPont(SceneObject? errol, SceneObject? erre, bool tPontE)
    {
        if (tPontE)
            SlotArray.ReplaceElementInArray(ref patrolPointsArrayT, errol, erre);
        else
            SlotArray.ReplaceElementInArray(ref patrolPointsArrayV, errol, erre);
    }

    /// <summary>
    /// Null when the chosen list has no live point.
    /// </summary>
    public SceneObject? NearestPatrolPoint(Vector3 innen, bool tPontE) =>
        (tPontE ? patrolPointsArrayT : patrolPointsArrayV)
            .Live()
            .MinBy(point => Vector3.DistanceSquared(point.Position, innen));

    /// <summary>The first distance along a direction that reaches walkable ground, jittered where it does not.</summary>
    private Vector3? RoutePoint(Vector3 factory, Vector3 direction)
    {
        foreach (var distance in RouteDistances)
        {
            var candidate = factory + direction * distance;
            if (World.Navigation.NearestWalkable(candidate, 1) is { } found)
                return found;

            // Up to five random shifts of at most 10 along X and Z are tried before moving closer,
            // so a direction costs at most 30 ground queries.
            for (var i = 0; i < RouteJitters; i++)
            {
                var shaken =
                    candidate
                    + new Vector3(World.Random.Between(-Jitter, Jitter), 0, World.Random.Between(-Jitter, Jitter));
                if (World.Navigation.NearestWalkable(shaken with { Y = factory.Y }, 1) is { } near)
                    return near;
            }
        }

        return null;
    }
}
