using Veltmark.Game.Units;

namespace Veltmark.Game.Skirmish;

// Where the opponent may stand and build, and how it sends one unit or a team of nine to a point.
public sealed partial class RealSkirmishVezerloSCR
{
    private const float CellStep = 3;
    private const int Rings = 7;
    private const float HealthyShare = 0.85f;

    /// <summary>By team slot: the cell of the 3 x 3 pattern round a team's point.</summary>
    private static readonly (int X, int Z)[] TeamCells =
    [
        (0, 0),
        (1, 0),
        (-1, 0),
        (0, 1),
        (0, -1),
        (-1, -1),
        (1, 1),
        (1, -1),
        (-1, 1),
    ];

    /// <summary>The height, to the whole metre with halves to even, is one of the map's walkable heights.</summary>
    public bool IsValidPosition(float height) => movMan?.IsAllowedHeight(height) ?? height == 0;

    public bool IsInsideBuilding(Vector3 point)
    {
        using var found = World.Physics.OverlapSphere(point, InsideBuildingRadius);
        foreach (var collider in found)
        {
            if (collider.Object.Tag == Tags.ToolBox)
                return true;
        }

        return false;
    }

    /// <summary>A build site is taken by a building, or off the ground; its own units are moved off a free one.</summary>
    public bool IsPositionOccupied(Vector3 position, List<SceneObject> buildings, float minDistance)
    {
        if (buildings.Any(building => Vector3.DistanceSquared(building.Position, position) < minDistance * minDistance))
            return true;

        ResetTalaltEgysegLista();
        enemyCounterArea?.KeressKoronBelul(position, minDistance, 0, 2, true);
        for (var unit = 1; unit <= 3; unit++)
        {
            var away = GenerateRandomPosition(FactoryPosition, 50, 60);
            Run(DelayedMicroTaskHandler(0.05f * (unit + 1), MicroTasks.Move, unit, null, away));
        }

        return World.Navigation.NearestWalkable(position, 1) is null;
    }

    public void MoveUnitPosition(SceneObject? ezaUnit, Vector3 ide) =>
        enemyCommanderSCR?.MoveEnemyPosition(ezaUnit, ide);

    /// <summary>A team to a point in a 3 x 3 pattern; a cell off the ground is moved to a free one further out.</summary>
    public void MoveTeamPosition(Vector3 ide, IReadOnlyList<SceneObject?> units)
    {
        var used = new HashSet<Vector3>();
        for (var k = 0; k < Math.Min(units.Count, TeamCells.Length); k++)
        {
            if (!units[k].Exists())
                continue;

            var cell = ide + new Vector3(TeamCells[k].X, 0, TeamCells[k].Z);
            used.Add(cell);
            if (!IsUsableCell(cell))
            {
                cell = MovePosCorrection(cell, used);
                used.Add(cell);
            }

            Run(DelayedMoveUnit(units[k], cell, 0.1f * (k + 1)));
        }
    }

    /// <summary>The first free cell on rings 3, 6 ... 21 m round a point whose height is walkable; else the point.</summary>
    public Vector3 MovePosCorrection(Vector3 mainPos, HashSet<Vector3> usedPositions)
    {
        for (var ring = 1; ring <= Rings; ring++)
        {
            for (var dx = -1; dx <= 1; dx++)
            for (var dz = -1; dz <= 1; dz++)
            {
                if (dx == 0 && dz == 0)
                    continue;

                var candidate = mainPos + new Vector3(dx, 0, dz) * (CellStep * ring);
                if (IsValidPosition(candidate.Y) && usedPositions.Add(candidate))
                    return candidate;
            }
        }

        return mainPos;
    }

    /// <summary>The money centre or radar nearest the opponent's factory that it does not hold.</summary>
    public SceneObject? FindNearestNotOwnBuilding(string buildingType)
    {
        var (all, held) = buildingType switch
        {
            BuildingTypes.MoneyCentre => (moneyCentersArray, mymoneyCentersArray),
            BuildingTypes.Radar => (radarsArray, myRadarsArray),
            _ => ([], []),
        };
        return all.Live()
            .Where(building => !SlotArray.ContainsElement(held, building))
            .MinBy(building => Vector3.DistanceSquared(building.Position, FactoryPosition));
    }

    public bool IsArtyOrSupplyInRange(Vector3 referencePoint, float range, string artyOrSupply, bool isCapturedCHK)
    {
        var (point, held) = artyOrSupply switch
        {
            CallInPoints.Arty => (artyGO, myArtyGO),
            CallInPoints.Supply => (supplyGO, mySupplyGO),
            _ => (null, null),
        };
        return point.Exists()
            && (held is not null || !isCapturedCHK)
            && Vector3.DistanceSquared(referencePoint, point.Position) <= range * range;
    }

    /// <summary>While retreating: the two teams' damaged units apart from the healthy ones.</summary>
    public void RegroupTeams(SceneObject?[] team1, SceneObject?[]? team2)
    {
        if (skirmishMiddleSCR?.currentState != EnemyState.RETREAT)
            return;

        SceneObject?[] healthy = new SceneObject?[18];
        SceneObject?[] damaged = new SceneObject?[18];
        foreach (var unit in team1.Live().Concat(team2.Live()))
        {
            if (unit.Get<Root3>() is not { } root)
                continue;

            if (root.HP > HealthyShare * root.maxHP)
                SlotArray.AddElementToArray(ref healthy!, unit);
            else
                SlotArray.AddElementToArray(ref damaged!, unit);
        }

        (aiTeamGenerated, aiTeamJavitando) = (healthy, damaged);
    }

    private bool IsUsableCell(Vector3 cell) =>
        World.Ground is { } ground
        && IsValidPosition(ground.SampleHeight(cell) + ground.Position.Y)
        && World.Navigation.NearestWalkable(cell, 1) is not null;
}

/// <summary>The two call-in stations the searches know.</summary>
public static class CallInPoints
{
    public const string Arty = "Arty";
    public const string Supply = "Supply";
}
