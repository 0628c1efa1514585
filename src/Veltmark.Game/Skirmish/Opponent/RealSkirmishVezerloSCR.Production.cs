using Veltmark.Game.Economy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Skirmish;

// Which vehicle the opponent builds, and the vehicle made when its time is up.
public sealed partial class RealSkirmishVezerloSCR
{
    private const int ChoiceTries = 20;
    private const float DifficultyAfterProduction = 0.8f;

    /// <summary>By side and tier, the vehicles a draw of 1 to n gives.</summary>
    private static readonly string[][] MachineByTier =
    [
        ["MK1", "MK2", "MX4", "MX6", "MX6rocket", "MX4", "MK1"],
        ["MK4", "MK2", "MK3", "MK4"],
        ["MK5", "MK6", "MK7", "MX6rocket"],
    ];

    private static readonly string[][] BioByTier =
    [
        ["Buggy", "Wagon", "Buggy"],
        ["Wagon", "Buggy", "Wagon"],
        ["Car", "PickUp", "Car"],
    ];

    /// <summary>By side and role, the vehicles a draw of 1 to 9 gives.</summary>
    private static readonly Dictionary<(bool Machine, string Role), string[]> ByRole = new()
    {
        [(true, Roles.AntiTank)] = ["MK2", "MK3", "MK4", "MK5", "MK6", "MK7", "MX4", "MX6", "MX6rocket"],
        [(true, Roles.AntiInfantry)] = ["MK1", "MK1", "MK1", "MK5", "MK6", "MK7", "MK1", "MX6rocket", "MX6rocket"],
        [(false, Roles.AntiTank)] = ["Car", "Wagon", "Car", "Wagon", "Car", "Wagon", "Car", "Wagon", "Wagon"],
        [(false, Roles.AntiInfantry)] =
        [
            "PickUp",
            "Buggy",
            "PickUp",
            "Buggy",
            "PickUp",
            "Buggy",
            "PickUp",
            "Buggy",
            "Buggy",
        ],
    };

    /// <summary>An affordable vehicle of the opponent's tier, or "none".</summary>
    public string GenreateCommanderSpecificVehiType() =>
        Choose(() => World.Random.Pick((robEnemy ? MachineByTier : BioByTier)[Math.Clamp(tankCommanderType, 0, 2)]));

    /// <summary>An affordable vehicle for a role, "AntiTank" or "AntiInf", or "none".</summary>
    public string GenerateVehicleByType(string type)
    {
        if (!ByRole.TryGetValue((robEnemy, type), out var choices))
            return aiMoney > 0 ? "" : Intentions.None;

        return Choose(() => choices[World.Random.Roll(0, choices.Length - 1)]);
    }

    /// <summary>A production is finished: the vehicle leaves the factory, is paid for and handed on.</summary>
    public void BuildVehicle(string vehicleName)
    {
        if (!MayBuild || gyartasScript is null || Intentions.Find(vehicleName) is not { IsBuilding: false } intention)
        {
            Dropped();
            return;
        }

        var exit = gyartasScript.kifuto.Position;
        var unit = Scene.Template(intention.Template).Copy(exit, gyartasScript.parkolo1.Rotation);
        unit.Active = true;
        aiMoney -= intention.ProductFor(robEnemy)?.Price ?? 0;
        gyartasScript.TakeFreshUnit(unit);
        ActualUnitSelector(unit);
        After(DifficultyAfterProduction, SetDifficulty);
        eztGyartjaEppen = "";
        if (firstvehicleProduced)
        {
            skirmishMiddleSCR?.ProductionFinished(unit);
            skirmishMiddleSCR?.TaskComplete();
        }
        else
        {
            StartAIonMap(OpeningEvents.VehicleProduced);
            firstvehicleProduced = true;
        }
    }

    /// <summary>Keeps the newest vehicle and the four before it, which the pokes choose from.</summary>
    public void ActualUnitSelector(SceneObject thisUnit)
    {
        (actualUnit5, actualUnit4, actualUnit3, actualUnit2) = (actualUnit4, actualUnit3, actualUnit2, actualUnit);
        actualUnit = thisUnit;
    }

    /// <summary>What the factory's panel would suggest in the state of rest: a power plant, a smelter or nothing.</summary>
    public string NecessaryBuilding()
    {
        if (skirmishMiddleSCR?.currentState != EnemyState.IDLE)
            return "";

        if (powerLevel <= 1 && aiMoney >= PriceOf(Intentions.PowerPlant))
            return Intentions.PowerPlant;

        return aiMoney < PriceOf(Intentions.Smelter) + 10 ? Intentions.Smelter : Intentions.None;
    }

    /// <summary>The current price of an intention on the opponent's side.</summary>
    public int PriceOf(string text) => Intentions.Find(text)?.ProductFor(robEnemy)?.Price ?? 0;

    private string Choose(Func<string> draw)
    {
        for (var i = 0; i < ChoiceTries; i++)
        {
            var type = draw();
            if (PriceOf(type) < aiMoney)
                return type;
        }

        return Intentions.None;
    }

    /// <summary>A copy keeps the hit points its template had; commanders count out of 100.</summary>
    private static void MakeCommander(SceneObject? vehicle)
    {
        if (vehicle.IfAlive()?.Get<Root3>() is not { } unit)
            return;

        unit.MakeEnemyCommander();
        unit.SetMaxHitPoints(100);
        unit.ShowBar(full: 100);
        unit.GetHeals(100);
    }
}

/// <summary>The roles a vehicle can be asked for.</summary>
public static class Roles
{
    public const string AntiTank = "AntiTank";
    public const string AntiInfantry = "AntiInf";
}
