using Veltmark.Game.Kinds;

namespace Veltmark.Game.Economy;

/// <summary>The building kinds that a factory makes, each with its own production, ready and cover buttons.</summary>
public enum BuildingKind
{
    BulletTower,
    PistolTower,
    PowerPlant,
    Wall,
    Booster,
    MoneyMaker,
    Constructer,
    Deployer,
}

/// <summary>
/// What a factory makes: a vehicle of a unit kind, or a building that waits to be placed. Prices are whole money,
/// build times whole seconds of game time. The name keys the product in saves and scenes; the title is what the
/// player reads.
/// </summary>
public sealed record Product(
    string Name,
    string Title,
    Side Side,
    int Price,
    float BuildTime,
    string? UnitKind,
    BuildingKind? Building
)
{
    public bool IsBuilding => Building is not null;

    /// <summary>The six buildings that have buttons of their own on the production panel.</summary>
    public bool IsMainBuilding => Building < BuildingKind.Constructer;
}

/// <summary>
/// Every product by name: the buildings, then the vehicles of <see cref="UnitDefinitions"/>, the bio side's first, each
/// side's in the order of its production panel. Their order is the order in which a cancel looks for the running build.
/// </summary>
public static class Products
{
    public const string Buggy = "Buggy";
    public const string Trail = "Trail";

    public static readonly IReadOnlyList<Product> All =
    [
        Building("BuTower", "Bullet tower", Side.Machine, 25, 11, BuildingKind.BulletTower),
        Building("PiTower", "Pistol tower", Side.Machine, 25, 12, BuildingKind.PistolTower),
        Building("PowerPlant", "Power plant", Side.Machine, 20, 9, BuildingKind.PowerPlant),
        Building("Wall", "Wall", Side.Machine, 5, 4, BuildingKind.Wall),
        Building("Booster", "Booster", Side.Machine, 35, 10, BuildingKind.Booster),
        Building("Constructer", "Constructor", Side.Machine, 20, 5, BuildingKind.Constructer),
        Building("Deployer", "Deployer", Side.Machine, 20, 5, BuildingKind.Deployer),
        Building("MoneyMaker", "Money maker", Side.Machine, 50, 31, BuildingKind.MoneyMaker),
        Building("BuTowerMut", "Bullet tower", Side.Bio, 25, 12, BuildingKind.BulletTower),
        Building("PiTowerMut", "Pistol tower", Side.Bio, 25, 11, BuildingKind.PistolTower),
        Building("PowerPlantMut", "Power plant", Side.Bio, 20, 10, BuildingKind.PowerPlant),
        Building("WallMut", "Wall", Side.Bio, 5, 6, BuildingKind.Wall),
        Building("BoosterMut", "Booster", Side.Bio, 35, 9, BuildingKind.Booster),
        Building("ConstructerMut", "Constructor", Side.Bio, 20, 5, BuildingKind.Constructer),
        Building("DeployerMut", "Deployer", Side.Bio, 20, 5, BuildingKind.Deployer),
        Building("MoneyMakerMut", "Money maker", Side.Bio, 50, 29, BuildingKind.MoneyMaker),
        .. UnitDefinitions
            .All.Where(row => row.Factory is not null)
            .OrderBy(row => row.Side == Side.Bio ? 0 : 1)
            .ThenBy(row => row.Factory!.Place)
            .Select(row => Vehicle(row.Factory!, row.Side, row.Own!)),
    ];

    private static readonly Dictionary<string, Product> ByName = All.ToDictionary(product => product.Name);

    public static Product? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>
    /// The product that makes a unit of this kind, as <c>Root3.milyenJarmu</c> holds it. A building's kind is its
    /// product's name, though the bio side's buildings carry their mark in capitals ("PowerPlantMUT").
    /// </summary>
    public static Product? Making(string kind) =>
        All.FirstOrDefault(product =>
            product.UnitKind == kind
            || product.IsBuilding && string.Equals(product.Name, kind, StringComparison.OrdinalIgnoreCase)
        );

    /// <summary>The products that a side's production panel offers, in its order. The buggy's button makes the pistol buggy.</summary>
    public static IEnumerable<Product> OfferedBy(Side side) =>
        All.Where(product =>
            product.Side == side
            && product.Name != Buggy
            && product.Building is not (BuildingKind.Constructer or BuildingKind.Deployer)
        );

    private static Product Building(string name, string title, Side side, int price, float time, BuildingKind kind) =>
        new(name, title, side, price, time, null, kind);

    private static Product Vehicle(FactoryRow row, Side side, string kind) =>
        new(row.Name, row.Title, side, row.Price, row.BuildTime, kind, null);
}
