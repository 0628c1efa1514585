using Veltmark.Game.Command;
using static Veltmark.Game.Skirmish.ClearGround;

namespace Veltmark.Game.Skirmish.Waves;

/// <summary>
/// Stands a generated map's capture buildings when it starts: a factory near each start point, then the money
/// centres, radars, rocket silo and supply depot that the options ask for, each at a random spot of the map's square
/// that keeps clear of the others and of obstacles and stands on walkable ground.
/// </summary>
public sealed class EnCommVezM22ai : Component
{
    public const int MostMoneyCentres = 10;
    public const int MostRadars = 7;

    /// <summary>How many spots a building tries before it is given up.</summary>
    public const int MostTries = 1000;

    private const float FactoryReach = 50;
    private const float Apart = 20;
    private const float FactoryHeight = 0.47f;
    private const float BuildingHeight = 0.5f;
    private const float SiloHeight = 1.7f;

    [Setting]
    public SceneObject? mutTankFactory;

    [Setting]
    public SceneObject? robTankFactory;

    [Setting]
    public SceneObject? artyFact;

    [Setting]
    public SceneObject? supplyFact;

    [Setting]
    public SceneObject? moneyFactory;

    [Setting]
    public SceneObject? radar;

    [Setting]
    public SceneObject? enSpwnPointGO1;

    [Setting]
    public SceneObject? kirSpwnPointGO;

    [Setting]
    public SkirmishDatasSVmutSCR? skirmishDatasMutSCR;

    [Setting]
    public SkirmishDatasSVrobSCR? skirmishDatasRobSCR;

    [Setting]
    public MoveManager? moveManager;

    [field: Copied]
    public List<SceneObject> placedBuildings { get; private set; } = [];

    private SkirmishValues? Options => (SkirmishValues?)skirmishDatasMutSCR ?? skirmishDatasRobSCR;

    protected override void OnStart()
    {
        if (Options is not { } options)
            return;

        if (options.isFactory > 0)
        {
            if (enSpwnPointGO1 is { } enemyStart)
                PlaceTankFactoryNear(enemyStart.Position, FactoryReach, FactoryReach, isEnemy: true);
            if (kirSpwnPointGO is { } playerStart)
                PlaceTankFactoryNear(playerStart.Position, FactoryReach, FactoryReach, isEnemy: false);
        }

        // The counts are bounded as the slots of the wave opponents are.
        for (var n = 0; n < Math.Min((int)options.isMoneyC, MostMoneyCentres); n++)
            PlaceBuilding(moneyFactory, MinX, MaxX, MinZ, MaxZ, Apart, BuildingHeight);
        for (var n = 0; n < Math.Min((int)options.isRadar, MostRadars); n++)
            PlaceBuilding(radar, MinX, MaxX, MinZ, MaxZ, Apart, BuildingHeight);
        if (options.isArty >= 1)
            PlaceBuilding(artyFact, MinX, MaxX, MinZ, MaxZ, Apart, SiloHeight);
        if (options.isSupply >= 1)
            PlaceBuilding(supplyFact, MinX, MaxX, MinZ, MaxZ, Apart, FactoryHeight);
    }

    /// <summary>A factory within a square round a start point, kept inside the map's square.</summary>
    public void PlaceTankFactoryNear(Vector3 startPoint, float radius, float minDistance, bool isEnemy)
    {
        var (x, z, r) = ((int)startPoint.X, (int)startPoint.Z, (int)radius);
        var template = isEnemy
            ? (Options?.enemyIsRob == 1 ? robTankFactory : mutTankFactory)
            : (skirmishDatasMutSCR is not null ? mutTankFactory : robTankFactory);
        PlaceBuilding(
            template,
            Math.Max(x - r, MinX),
            Math.Min(x + r, MaxX),
            Math.Max(z - r, MinZ),
            Math.Min(z + r, MaxZ),
            minDistance,
            FactoryHeight
        );
    }

    /// <summary>
    /// Tries random whole-metre spots (upper bounds left out) until one keeps its distance and stands clear; the
    /// building is given up, and named in the log, after the most tries.
    /// </summary>
    public SceneObject? PlaceBuilding(
        SceneObject? template,
        int minX,
        int maxX,
        int minZ,
        int maxZ,
        float minDistance,
        float height
    )
    {
        if (template is null)
            return null;

        for (var attempt = 0; attempt < MostTries; attempt++)
        {
            var at = new Vector3(World.Random.Roll(minX, maxX - 1), height, World.Random.Roll(minZ, maxZ - 1));
            var building = template.Copy(at, Quaternion.Identity);
            building.Active = false;
            if (IsTooCloseToOtherBuildings(building, minDistance) || IsOverlappingObstacle(building))
            {
                building.Destroy();
                continue;
            }

            building.Active = true;
            placedBuildings.Add(building);
            return building;
        }

        World.Log.Error($"No spot for {template.Name} passed in {MostTries} tries; it is left out.");
        return null;
    }

    public bool IsTooCloseToOtherBuildings(SceneObject building, float minDistance) =>
        placedBuildings.Any(other => Vector3.Distance(other.Position, building.Position) < minDistance);

    /// <summary>Whether an obstacle stands within the building's reach, or its rim leaves the walkable ground.</summary>
    public bool IsOverlappingObstacle(SceneObject building) =>
        ClearGround.IsOverlappingObstacle(World, building, moveManager);

    public bool IsPointOverlappingTerrain(Vector3 point) =>
        ClearGround.IsPointOverlappingTerrain(World, point, moveManager);
}
