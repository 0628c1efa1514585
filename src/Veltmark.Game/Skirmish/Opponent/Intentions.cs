using Veltmark.Game.Economy;
using Veltmark.Game.Kinds;

namespace Veltmark.Game.Skirmish;

/// <summary>What the opponent can intend to build or produce: by its text, the side, the product and the template.</summary>
public sealed record Intention(string Text, Side? Side, string MachineProduct, string BioProduct, string Template)
{
    public bool IsBuilding => Side is null;

    public Product? ProductFor(bool machine) => Products.Find(machine ? MachineProduct : BioProduct);

    public bool Fits(bool machine) => Side is null || Side == (machine ? Game.Side.Machine : Game.Side.Bio);
}

/// <summary>
/// The opponent's intentions, buildings first; a building's template is that of the opponent's side. The vehicles are
/// the kinds of <see cref="UnitDefinitions"/> that the opponent may build.
/// </summary>
public static class Intentions
{
    public const string PowerPlant = "PowerPlant";
    public const string Smelter = "SmelterBuilding";
    public const string Booster = "Booster";
    public const string BuTower = "BuTower";
    public const string PiTower = "PiTower";
    public const string None = "none";

    /// <summary>The radar vehicle can be produced alongside another build.</summary>
    public const string MX6Radar = SkirmishBuild.Radar;

    public static readonly IReadOnlyList<Intention> All =
    [
        Building(PowerPlant, "PowerPlant", "PowerPlantMut"),
        Building(Smelter, "MoneyMaker", "MoneyMakerMut"),
        Building(Booster, "Booster", "BoosterMut"),
        Building(BuTower, "BuTower", "BuTowerMut"),
        Building(PiTower, "PiTower", "PiTowerMut"),
        .. UnitDefinitions
            .All.Where(row => row.Skirmish is not null)
            .OrderBy(row => row.Side == Side.Bio ? 0 : 1)
            .Select(row => Vehicle(row.Skirmish!.Text, row.Side, row.Skirmish.Product, row.Enemy!)),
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

    private static Intention Vehicle(string text, Side side, string product, string template) =>
        new(text, side, product, product, template);
}
