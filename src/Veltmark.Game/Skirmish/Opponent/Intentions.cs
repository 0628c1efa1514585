using Veltmark.Game.Economy;

namespace Veltmark.Game.Skirmish;

/// <summary>What the opponent can intend to build or produce: by its text, the side, the product and the template.</summary>
public sealed record Intention(string Text, Side? Side, string MachineProduct, string BioProduct, string Template)
{
    public bool IsBuilding => Side is null;

    public Product? ProductFor(bool machine) => Products.Find(machine ? MachineProduct : BioProduct);

    public bool Fits(bool machine) => Side is null || Side == (machine ? Game.Side.Machine : Game.Side.Bio);
}

/// <summary>The opponent's intentions, buildings first; a building's template is that of the opponent's side.</summary>
public static class Intentions
{
    public const string PowerPlant = "PowerPlant";
    public const string Smelter = "SmelterBuilding";
    public const string Booster = "Booster";
    public const string BuTower = "BuTower";
    public const string PiTower = "PiTower";
    public const string None = "none";

    /// <summary>The radar vehicle can be produced alongside another build.</summary>
    public const string MX6Radar = "MX6radar";

    public static readonly IReadOnlyList<Intention> All =
    [
        Building(PowerPlant, "PowerPlant", "PowerPlantMut"),
        Building(Smelter, "MoneyMaker", "MoneyMakerMut"),
        Building(Booster, "Booster", "BoosterMut"),
        Building(BuTower, "BuTower", "BuTowerMut"),
        Building(PiTower, "PiTower", "PiTowerMut"),
        Bio("Buggy", "BuggyPi", EnemyKinds.Buggy),
        Bio("Wagon", "Wagon", EnemyKinds.Wagon),
        Bio("Car", "Car", EnemyKinds.Car),
        Bio("PickUp", "Pickup", EnemyKinds.Pickup),
        Machine("MK1", "MK1", EnemyKinds.MK1),
        Machine("MK2", "MK2", EnemyKinds.MK2),
        Machine("MK3", "MK3", EnemyKinds.MK3),
        Machine("MK4", "MK4", EnemyKinds.MK4),
        Machine("MK5", "MK5", EnemyKinds.MK5),
        Machine("MK6", "MK6", EnemyKinds.MK6),
        Machine("MK7", "MK7", EnemyKinds.MK7),
        Machine("MX4", "MX4", EnemyKinds.MX4),
        Machine("MX6", "MX6", EnemyKinds.MX6),
        Machine("MX6rocket", "MX6Rocket", EnemyKinds.MX6Rocket),
        Machine(MX6Radar, "MX6Radar", EnemyKinds.MX6Radar),
    ];

    private static readonly Dictionary<string, Intention> ByText = All.ToDictionary(intention => intention.Text);

    public static Intention? Find(string? text) => text is null ? null : ByText.GetValueOrDefault(text);

    /// <summary>The opponent's building of a kind and side.</summary>
    public static string BuildingTemplate(string text, bool machine) =>
        (text, machine) switch
        {
            (PowerPlant, true) => EnemyKinds.MachinePowerPlant,
            (PowerPlant, false) => EnemyKinds.BioPowerPlant,
            (Smelter, true) => EnemyKinds.MachineSmelter,
            (Smelter, false) => EnemyKinds.BioSmelter,
            (Booster, true) => EnemyKinds.MachineBooster,
            (Booster, false) => EnemyKinds.BioBooster,
            (BuTower, true) => EnemyKinds.MachineBulletTower,
            (BuTower, false) => EnemyKinds.BioBulletTower,
            (PiTower, true) => EnemyKinds.MachinePistolTower,
            _ => EnemyKinds.BioPistolTower,
        };

    private static Intention Building(string text, string machine, string bio) => new(text, null, machine, bio, "");

    private static Intention Machine(string text, string product, string template) =>
        new(text, Side.Machine, product, product, template);

    private static Intention Bio(string text, string product, string template) =>
        new(text, Side.Bio, product, product, template);
}
