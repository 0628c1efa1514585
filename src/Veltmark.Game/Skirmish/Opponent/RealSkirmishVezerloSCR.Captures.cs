/*
 * Capture points report here as they change hands, and the handlers turn that into money, guards,
 * patrols and calls for help. A point's elfoglalva runs from PlayerEnd to EnemyEnd: at the enemy
 * end the opponent gains the point, and a value between the ends counts as a loss if it held the
 * point before. That memory lives in the my... fields and arrays and in the first-time flags,
 * which keeps a loss from being handled twice. The lower half has the shared helpers for capture
 * orders, patrol points and nearest-building searches.
 */
using Veltmark.Game.Economy;

namespace Veltmark.Game.Skirmish;

// What the opponent does when a capture point changes hands, and the capture orders and searches it uses.
public sealed partial class RealSkirmishVezerloSCR
{
    private const float GarrisonSearch = 15;
    /// <summary>
    /// With the depth below, sets the band where capture targets are drawn: from 2.5 to 1.9 inside
    /// the ring's edge.
    /// </summary>
    private const float PointCheckMargin = 1.9f;
    private const float PointCheckDepth = 2.5f;
    private const float LossFixDelay = 0.5f;
    private const float ArtyFirst = 300;
    private const float ArtyEvery = 420;
    private const float SupplyReady = 60;

    /// <summary>How far a lost point's distress call first looks for units to retake it.</summary>
    private static class SearchRanges
    {
        public const float Factory = 100;
        public const float Arty = 75;
        public const float MoneyCentre = 55;
        public const float Supply = 40;
        public const float Radar = 25;
    }

    /// <summary>
    /// Reads the director's own enemy-factory point, not the argument. The player's end calls for
    /// the base to be won back, the enemy's end starts or resumes the build-up, and anything
    /// between is a loss in progress.
    /// </summary>
    public void EnTankGyarCaptureStateChanged(CapturePoint zaszloGyarSCR, bool isCaptured)
    {
        if (!isCaptured || zaszloGyarEnemySCR is not { } point)
            return;

        if (point.elfoglalva <= CapturePoint.PlayerEnd)
        {
            skirmishMiddleSCR?.Run(skirmishMiddleSCR.GetBackTheBase());
            return;
        }

        if (point.elfoglalva >= CapturePoint.EnemyEnd)
        {
            if (!firstTimeCapturedFactory)
            {
                // First capture opens the game: the first commander goes for the nearest money
                // centre while the power plant is begun.
                CaptureThisBuilding(FindNearestBuilding(BuildingTypes.MoneyCentre, FactoryPosition), enemyCV1GO);
                BuildingIntention(Intentions.PowerPlant);
                // The ring takes its stored radius on the first capture alone; the stored value is
                // then zeroed and the flag below keeps this branch from running again.
                point.Object.Get<SphereCollider>()?.Radius = enTankGyarCapDistance;
                enTankGyarCapDistance = 0;
                firstTimeCapturedFactory = true;
            }
            else
                RetakenFactory();

            Guard(point.Object);
            return;
        }

        // Before the first capture there is no base to defend, so the alarm is left out, though
        // the point still calls for units.
        if (firstTimeCapturedFactory)
            skirmishMiddleSCR?.DangerInTheBase();
        Lost(point.Object, SearchRanges.Factory);
    }

    public void PlayerTankGyarCaptureStateChanged(CapturePoint zaszloGyarSCR, bool isCaptured)
    {
        if (isCaptured && zaszloGyarPlayerSCR is { elfoglalva: >= CapturePoint.EnemyEnd })
            skirmishMiddleSCR?.TotalAttack();
    }

    /// <summary>
    /// myArtyGO remembers that the opponent held the silo. An in-between value without it means the
    /// opponent had nothing to lose, so nothing happens.
    /// </summary>
    public void ArtyCaptureStateChanged(CapturePoint zaszloArty, bool isCaptured)
    {
        if (!isCaptured || zaszloArtySCR is not { } point || point.elfoglalva <= CapturePoint.PlayerEnd)
            return;

        if (point.elfoglalva >= CapturePoint.EnemyEnd)
        {
            myArtyGO = point.Object;
            WeGotTheArty();
            Garrison(point.Object, 50, GarrisonSearch);
        }
        else if (myArtyGO is not null)
        {
            Lost(point.Object, SearchRanges.Arty);
            // Stops the repeating strike, which would otherwise go on from a silo no longer held.
            WeLoseTheArty();
            myArtyGO = null;
        }
    }

    /// <summary>
    /// Works like the artillery point, with mySupplyGO as the memory of ownership.
    /// </summary>
    public void SupplyCaptureStateChanged(CapturePoint zaszloSupply, bool isCaptured)
    {
        if (!isCaptured || zaszloSupplySCR is not { } point || point.elfoglalva <= CapturePoint.PlayerEnd)
            return;

        if (point.elfoglalva >= CapturePoint.EnemyEnd)
        {
            mySupplyGO = point.Object;
            WeGotTheSupply();
            Garrison(point.Object, 50, GarrisonSearch);
        }
        else if (mySupplyGO is not null)
        {
            WeLoseTheSupply();
            Lost(point.Object, SearchRanges.Supply);
            mySupplyGO = null;
        }
    }

    public void MoneyCenterCaptureStateChanged(CapturePoint zaszloPenzSCRHivatkozas, bool isCaptured)
    {
        var centre = zaszloPenzSCRHivatkozas.Object;
        // Nothing is done at the player's end, because a loss is dealt with while the value is
        // still between the ends.
        if (!isCaptured || zaszloPenzSCRHivatkozas.elfoglalva <= CapturePoint.PlayerEnd)
            return;

        if (zaszloPenzSCRHivatkozas.elfoglalva < CapturePoint.EnemyEnd)
        {
            // Removing the centre from the array makes later in-between reports of the same loss
            // stop here.
            if (!SlotArray.ContainsElement(mymoneyCentersArray, centre))
                return;

            SlotArray.RemoveElementFromArray(ref mymoneyCentersArray, centre);
            Lost(centre, SearchRanges.MoneyCentre);
            return;
        }

        SlotArray.AddElementToArray(ref mymoneyCentersArray!, centre);
        // The opponent is paid what the centre stores beyond what was extracted: 100 stored and 30
        // extracted adds 70. A centre with nothing left adds nothing.
        if (
            zaszloPenzSCRHivatkozas is ZaszloPenz { penzTermelSrcipt: { } income }
            && income.ittTaroltOsszeg > income.kitermeltOsszeg
        )
            aiMoney += income.ittTaroltOsszeg - income.kitermeltOsszeg;

        // The response grows with the captures. The first sends commander 1 back to the start
        // point, the second sends one found unit exploring, and later ones add a patrol point and
        // set up to nine units moving.
        if (!firstTimeCapturedMoneyCenter)
        {
            Run(DelayedMoveUnit(enemyCV1GO, EnemyStart, 0.6f));
            firstTimeCapturedMoneyCenter = true;
        }
        else if (!secondTimeCapturedMoneyCenter)
        {
            secondTimeCapturedMoneyCenter = true;
            ResetTalaltEgysegLista();
            enemyCounterArea?.KeressKoronBelul(centre.Position, 20, 1, 9, true);
            Run(DelayedMicroTaskHandler(0.1f, MicroTasks.Explore, 1, null, Vector3.Zero));
        }
        else
        {
            PatrolStep(centre.Position, 40);
            GarrisonStep(centre.Position, 20);
        }

        Guard(centre);
    }

    /// <summary>
    /// myRadarsArray is the memory of ownership here, so a loss counts once and only for a radar
    /// the opponent held.
    /// </summary>
    public void RadarCaptureStateChanged(CapturePoint zaszloRadarSCRHivatkozas, bool isCaptured)
    {
        var radar = zaszloRadarSCRHivatkozas.Object;
        if (!isCaptured || zaszloRadarSCRHivatkozas.elfoglalva <= CapturePoint.PlayerEnd)
            return;

        if (zaszloRadarSCRHivatkozas.elfoglalva >= CapturePoint.EnemyEnd)
        {
            SlotArray.AddElementToArray(ref myRadarsArray!, radar);
            Garrison(radar, 50, 20);
        }
        else if (SlotArray.ContainsElement(myRadarsArray, radar))
        {
            SlotArray.RemoveElementFromArray(ref myRadarsArray, radar);
            Lost(radar, SearchRanges.Radar);
        }
    }

    /// <summary>
    /// Strikes come 300 s after the capture and then every 420 s, at 300, 720 and 1140 s, until the
    /// silo is lost.
    /// </summary>
    public void WeGotTheArty() => Every(ArtyEvery, ArtyAttack, first: ArtyFirst);

    public void WeLoseTheArty() => Cancel(ArtyAttack);

    /// <summary>
    /// Uses the same toggle as the end of a supply call. It flips the flag, so losing the station
    /// must cancel a pending one.
    /// </summary>
    public void WeGotTheSupply() => After(SupplyReady, SupplyReadyToggle);

    public void WeLoseTheSupply() => Cancel(SupplyReadyToggle);

    /// <summary>The opponent has taken the player's factory.</summary>
    public bool HoldsPlayerFactory => zaszloGyarPlayerSCR is { elfoglalva: >= CapturePoint.EnemyEnd };

    /// <summary>The player's commander vehicle nearest a point; none when both are gone.</summary>
    public SceneObject? NearestPlayerCommander(Vector3 from) =>
        new[] { playerCV1GO, playerCV2GO }
            .Where(commander => commander.Exists())
            .MinBy(commander => Vector3.DistanceSquared(commander!.Position, from));

    /// <summary>Sends a unit to a reachable point just inside a building's capture ring.</summary>
    public void CaptureThisBuilding(SceneObject? thisBuilding, SceneObject? withThisUnit)
    {
        // A building without a sphere collider has no ring to aim for, so the order is dropped
        // just as for a missing building or unit.
        if (!thisBuilding.Exists() || !withThisUnit.Exists() || thisBuilding.Get<SphereCollider>() is not { } ring)
            return;

        Run(DelayedMoveUnit(withThisUnit, GetRandomPointNearCollider(ring), 0.6f));
    }

    public IEnumerable<Wait> DelayedCaptureThisBuilding(
        SceneObject? toThisBuilding,
        SceneObject? withThisUnit,
        float delay
    )
    {
        yield return Wait.Seconds(delay);
        CaptureThisBuilding(toThisBuilding, withThisUnit);
    }

    /// <summary>A lost point is guarded no more, a little later.</summary>
    public IEnumerable<Wait> LoosedFixBuilding(float delay, SceneObject? thisBuilding)
    {
        yield return Wait.Seconds(delay);
        thisBuilding.IfAlive()?.Get<SkirmishAIfactorySCR>()?.Destroy();
    }

    /// <summary>
    /// Points are found through physics by their tag, whichever patrol array they are in.
    /// </summary>
    public bool IsPatrolPointWithinRange(float distLimit, Vector3 innen)
    {
        using var found = World.Physics.OverlapSphere(innen, distLimit);
        foreach (var collider in found)
        {
            if (collider.Object.Tag == Tags.PatrolPoint)
                return true;
        }

        return false;
    }

    /// <summary>A repeating patrol point, first in its list; a unit given goes there.</summary>
    public void BuildPatrolPoint(Vector3 toThisPosition, bool tPontE, SceneObject? forThisUnit)
    {
        if (patrolGO is null)
            return;

        var point = patrolGO.Copy(toThisPosition, patrolGO.Rotation);
        // The director and the kind are set before activation. tPontE also picks the array the
        // point is added to.
        var patrol = point.Get<PartolSCR>()!;
        (patrol.skirmishVezerloSCR, patrol.ezEgyTamadasiPont) = (this, tPontE);
        point.Active = true;
        if (tPontE)
            SlotArray.AddElementToArray(ref patrolPointsArrayT!, point);
        else
            SlotArray.AddElementToArray(ref patrolPointsArrayV!, point);
        if (forThisUnit.Exists())
            enemyCommanderSCR?.MoveEnemyPosition(forThisUnit, toThisPosition);
    }

    /// <summary>A reachable point just inside the edge of a capture ring; the opponent's factory when none is found.</summary>
    public Vector3 GetRandomPointNearCollider(SphereCollider collider)
    {
        // The radius is scaled to world size. A radius of 6 at scale 2 is 12, so candidates lie
        // between 9.5 and 10.1 from the centre.
        var centre = collider.Object.Position + collider.Centre;
        var radius = collider.Radius * collider.Object.Scale.X;
        for (var i = 0; i < 100; i++)
        {
            var candidate =
                centre
                + (
                    RandomDirection() * World.Random.Between(radius - PointCheckDepth, radius - PointCheckMargin)
                ).AtHeight();
            // The walkable point found replaces the candidate, with its height set anew. After 100
            // candidates without one, the factory's position is returned.
            if (World.Navigation.NearestWalkable(candidate, radius - PointCheckMargin) is { } found)
                return found with { Y = RoundedHeight(found) };
        }

        return FactoryPosition;
    }

    /// <summary>The money centre or radar nearest a point, leaving out the point itself and up to nine others.</summary>
    public SceneObject? FindNearestBuilding(string buildingType, Vector3 referencePoint, params Vector3[] excluded)
    {
        // An unknown building type gets no slots, so the search returns null.
        var (slots, exclusions) = buildingType switch
        {
            BuildingTypes.MoneyCentre => (moneyCentersArray, 9),
            BuildingTypes.Radar => (radarsArray, 6),
            _ => ([], 0),
        };
        // Zero vectors count as unused exclusions. The reference point is added after the limit is
        // applied, so a building asking for its neighbour does not find itself.
        var skipped = excluded.Take(exclusions).Where(point => point != Vector3.Zero).Append(referencePoint).ToList();
        return slots
            .Live()
            .Where(building => !skipped.Any(point => Vector3.DistanceSquared(point, building.Position) < 1e-10f))
            .MinBy(building => Vector3.DistanceSquared(building.Position, referencePoint));
    }

    /// <summary>The n-th nearest money centre or radar; none when there are fewer.</summary>
    public SceneObject? FindNearestNumberedBuilding(string buildingType, Vector3 referencePoint, int hanyadikat)
    {
        // The number is clamped, so 0 or less gives the nearest building.
        var most = buildingType == BuildingTypes.Radar ? SkirmishValues.MaxRadars : SkirmishValues.MaxMoneyCentres;
        var found = new List<Vector3>();
        SceneObject? last = null;
        for (var i = 0; i < Math.Clamp(hanyadikat, 1, most); i++)
        {
            // Each round leaves out the buildings found before. Asking for the third finds A, then
            // B without A, then C without both.
            last = FindNearestBuilding(buildingType, referencePoint, [.. found]);
            if (last is null)
                return null;

            found.Add(last.Position);
        }

        return last;
    }

    /// <summary>The opponent has its factory again: an opening step dropped meanwhile is asked for anew.</summary>
    private void RetakenFactory()
    {
        // Asks for the earliest missing step alone, in the order power plant, smelter, first
        // vehicle, since a later step is started by the one before it.
        if (!firstpowerPlantPlaced)
            BuildingIntention(Intentions.PowerPlant);
        else if (!firstsmelterBuildingPlaced)
            BuildingIntention(Intentions.Smelter);
        else if (!firstvehicleProduced)
            RequestFirstVehicle();
        skirmishMiddleSCR?.ExecuteTask();
    }

    /// <summary>What the opponent holds gets a guard, a patrol point near it and its units sent on from it.</summary>
    private void Garrison(SceneObject building, float patrolCheck, float search)
    {
        PatrolStep(building.Position, patrolCheck);
        Guard(building);
        GarrisonStep(building.Position, search);
    }

    private void Guard(SceneObject building) => building.Add<SkirmishAIfactorySCR>().skirmishVezerloSCR = this;

    /// <summary>What it lost is guarded no more and, from the first loss on, calls for units to retake it.</summary>
    private void Lost(SceneObject building, float searchRange)
    {
        Run(LoosedFixBuilding(LossFixDelay, building));
        // The component left by the first loss marks the building as already calling for help, so
        // a repeated loss does not add a second one while it remains.
        if (building.Get<SkirmishFactoryLostSCR>() is not null)
            return;

        var call = building.Add<SkirmishFactoryLostSCR>();
        (call.skirmishVezerloSCR, call.searchRange) = (this, searchRange);
    }

    private void PatrolStep(Vector3 at, float check)
    {
        // A patrol point already in range is reused. New ones land 15 to 20 away, so with a range
        // of 50 repeated captures do not pile them up.
        if (!IsPatrolPointWithinRange(check, at))
            BuildPatrolPoint(GenerateRandomPosition(at, 15, 20), false, null);
    }

    /// <summary>The first unit found explores, the next eight go on patrol.</summary>
    private void GarrisonStep(Vector3 at, float radius)
    {
        // The list of found units is cleared before the new search, so earlier results do not mix
        // with it.
        ResetTalaltEgysegLista();
        enemyCounterArea?.KeressKoronBelul(at, radius, 1, 9, true);
        Run(DelayedMicroTaskHandler(0.1f, MicroTasks.Explore, 1, null, Vector3.Zero));
        // Orders are spread out: unit 2 gets its patrol after 0.15 s and unit 9 after 0.5 s,
        // following the explorer at 0.1 s.
        for (var unit = 2; unit <= 9; unit++)
            Run(DelayedMicroTaskHandler(0.05f * (unit + 1), MicroTasks.Patrol, unit, null, Vector3.Zero));
    }
}

/// <summary>The kinds of capture building that the searches know.</summary>
public static class BuildingTypes
{
    public const string MoneyCentre = "moneyCenter";
    public const string Radar = "radar";
}
