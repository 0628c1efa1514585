using Veltmark.Game.Economy;

namespace Veltmark.Game.Skirmish;

// Intentions, and the buildings they end in, placed round the opponent's factory.
public sealed partial class RealSkirmishVezerloSCR
{
    private const float BoosterSpacing = 5;
    private const int BoosterTries = 100;
    private const float BuildRing = 45;

    /// <summary>Half the diagonal of the opponent's 5 m buildings: nearer a wall than this, a corner stands in it.</summary>
    private const float BuildingReach = 3.5f;

    /// <summary>The width of the opponent's widest building, all of which stand square to the ground's axes.</summary>
    private const float BuildingWidth = 5;

    private const int SiteTries = 20;

    /// <summary>The intention whose build time is running, and the radar vehicle, which may run alongside.</summary>
    private Intention? pendingIntention;

    private Intention? pendingRadarVehicle;

    /// <summary>A build or a production is running; the radar vehicle does not count.</summary>
    public bool IsBuildPending => IsPending(FinishIntention);

    /// <summary>Accepts an intention while the opponent holds its factory and nothing else is under way.</summary>
    public void BuildingIntention(string? buildingType)
    {
        if (buildingType is null or "" || !MayBuild || IsBuildPending)
            return;

        eztGyartjaEppen = buildingType;
        if (Intentions.Find(buildingType) is not { } intention || !intention.Fits(robEnemy))
        {
            // Nothing was started, so the decision layer is not left waiting for a build that never ends.
            eztGyartjaEppen = "";
            return;
        }

        var delay = (intention.ProductFor(robEnemy)?.BuildTime ?? 0) * bTimeNovDifficulty;
        if (intention.Text == Intentions.MX6Radar)
        {
            pendingRadarVehicle = intention;
            After(delay, FinishRadarVehicle);
        }
        else
        {
            pendingIntention = intention;
            After(delay, FinishIntention);
        }

        skirmishMiddleSCR?.taskIsRunning = true;
    }

    /// <summary>A build's time is up: the building or the vehicle is made.</summary>
    public void FinishIntention()
    {
        if (pendingIntention is not { } intention)
            return;

        pendingIntention = null;
        if (intention.IsBuilding)
            BuildBuilding(intention.Text);
        else
            BuildVehicle(intention.Text);
    }

    public void FinishRadarVehicle()
    {
        if (pendingRadarVehicle is { } intention)
            BuildVehicle(intention.Text);
        pendingRadarVehicle = null;
    }

    /// <summary>Places a finished building, pays for it and drives the opening on.</summary>
    public void BuildBuilding(string buildingName)
    {
        if (!MayBuild)
        {
            Dropped();
            return;
        }

        if (Intentions.Find(buildingName) is { IsBuilding: true } intention && TemplateOf(buildingName) is { } template)
        {
            var at = buildingName switch
            {
                Intentions.PowerPlant or Intentions.Smelter => GetSafeBuildPosition(FactoryPosition),
                Intentions.Booster => GetValidBuildPosition(
                    FactoryPosition,
                    placedBuildings,
                    BoosterSpacing,
                    BoosterTries
                ),
                _ => GetDefensiveBuildPosition(FactoryPosition),
            };
            var building = template.Copy(at, Quaternion.Identity);
            Equip(building, buildingName);
            building.Active = true;
            placedBuildings.Add(building);
            CheckPowerValue();
            if (buildingName == Intentions.PowerPlant && !firstpowerPlantPlaced)
            {
                StartAIonMap(OpeningEvents.PowerPlantPlaced);
                firstpowerPlantPlaced = true;
            }
            else if (buildingName == Intentions.Smelter && !firstsmelterBuildingPlaced)
            {
                StartAIonMap(OpeningEvents.SmelterPlaced);
                firstsmelterBuildingPlaced = true;
            }

            aiMoney -= intention.ProductFor(robEnemy)?.Price ?? 0;
        }

        if (firstpowerPlantPlaced && firstsmelterBuildingPlaced)
        {
            if (firstProductionStateFinished)
                skirmishMiddleSCR?.TaskComplete();
            firstProductionStateFinished = true;
        }

        if (eztGyartjaEppen == buildingName)
            eztGyartjaEppen = "";
    }

    public Vector3 GetSafeBuildPosition(Vector3 factoryPosition) =>
        ClearSite(() => GenerateRandomPosition(factoryPosition, 15 * FactoryScale, 30 * FactoryScale));

    public Vector3 GetDefensiveBuildPosition(Vector3 factoryPosition) =>
        ClearSite(() => GenerateRandomPosition(factoryPosition, 30 * FactoryScale, 45 * FactoryScale));

    /// <summary>
    /// A site of the search with room for a building, out of the placed ones' squares and away from walls; the search
    /// snaps a point inside a building to its edge, which would stand the new one half in it. The last site found
    /// when no try has room.
    /// </summary>
    private Vector3 ClearSite(Func<Vector3> search)
    {
        var site = search();
        for (var i = 1; i < SiteTries && !HasRoom(site); i++)
            site = search();
        return site;
    }

    private bool HasRoom(Vector3 site) =>
        !TouchesAWall(site)
        && !placedBuildings.Any(building =>
            building.Exists()
            && MathF.Abs(building.Position.X - site.X) < BuildingWidth
            && MathF.Abs(building.Position.Z - site.Z) < BuildingWidth
        );

    /// <summary>
    /// A free site in a ring round the factory, clear of the other buildings and of the factory's walls; a site of the
    /// power plant's ring if none is, since the factory's own place would stand the building inside it.
    /// </summary>
    public Vector3 GetValidBuildPosition(
        Vector3 factoryPosition,
        List<SceneObject> placed,
        float minDistanceFromOtherBuildings,
        int maxAttempts
    )
    {
        for (var i = 0; i < maxAttempts; i++)
        {
            var candidate = factoryPosition + (RandomDirection() * World.Random.Between(0, BuildRing)).AtHeight();
            var distance = Vector3.DistanceSquared(candidate.Flat, factoryPosition.Flat);
            if (
                distance >= minDistanceFromOtherBuildings * minDistanceFromOtherBuildings
                && distance <= BuildRing * BuildRing
                && !IsPositionOccupied(candidate, placed, minDistanceFromOtherBuildings)
                && !TouchesAWall(candidate)
            )
                return candidate;
        }

        return GetSafeBuildPosition(factoryPosition);
    }

    /// <summary>A building at this site would reach into a wall: the factory's, or another solid obstacle's.</summary>
    private bool TouchesAWall(Vector3 site)
    {
        using var found = World.Physics.OverlapSphere(site, BuildingReach);
        foreach (var collider in found)
        {
            if (!collider.IsTrigger && collider.Object.Tag == Tags.Obstacle)
                return true;
        }

        return false;
    }

    /// <summary>A build or production that ends with the factory lost: nothing is made, and the queue is free again.</summary>
    private void Dropped()
    {
        eztGyartjaEppen = "";
        skirmishMiddleSCR?.taskIsRunning = false;
    }

    private float FactoryScale => enemyTankFactory.IfAlive()?.Scale.X ?? 1;

    private SceneObject? TemplateOf(string buildingName) =>
        buildingName switch
        {
            Intentions.PowerPlant => powerPlantTemplate,
            Intentions.Smelter => smelterTemplate,
            Intentions.Booster => boosterTemplate,
            Intentions.BuTower => buTowerTemplate,
            Intentions.PiTower => piTowerTemplate,
            _ => null,
        };

    /// <summary>The parts that give a building its power, income, repair and low-power reaction.</summary>
    private void Equip(SceneObject building, string buildingName)
    {
        var work = building.Equipped<EnBuildingSCR>();
        (work.skirmishVezerloSCR, work.buildingTypeNum) = (this, EnBuildingSCR.TypeOf(buildingName));
        switch (buildingName)
        {
            case Intentions.PowerPlant:
                building.Equipped<EnPowerPlantSCR>().skirmishVezerloSCR = this;
                return;
            case Intentions.Smelter:
                building.Equipped<EnSmelterBuildingSCR>().skirmishVezerloSCR = this;
                break;
            case Intentions.Booster:
                building.Equipped<EnBoosterBuildingSCR>();
                break;
        }

        building.Equipped<EnPowerMinusSCR>();
    }
}

/// <summary>The opponent's buildings are the campaign's, and get their skirmish parts when it places them.</summary>
internal static class Equipping
{
    public static T Equipped<T>(this SceneObject building)
        where T : Component, new() => building.Get<T>() ?? building.Add<T>();
}
