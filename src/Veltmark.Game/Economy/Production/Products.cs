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

/// <summary>Every product by name. Their order is the order in which a cancel looks for the running build.</summary>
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
        Vehicle(Buggy, "Buggy", Side.Bio, 20, 8, UnitKinds.Buggy),
        Vehicle("BuggyPi", "Pistol buggy", Side.Bio, 20, 8, UnitKinds.BuggyPistol),
        Vehicle("Wagon", "Wagon", Side.Bio, 30, 10, UnitKinds.Wagon),
        Vehicle("Car", "Car", Side.Bio, 45, 30, UnitKinds.Car),
        Vehicle("Pickup", "Flame pickup", Side.Bio, 35, 29, UnitKinds.Pickup),
        Vehicle("Bus", "Armoured bus", Side.Bio, 15, 12, UnitKinds.Bus),
        Vehicle("Crane", "Crane", Side.Bio, 15, 14, UnitKinds.Crane),
        Vehicle("Truck", "Truck", Side.Bio, 15, 25, UnitKinds.Truck),
        Vehicle(Trail, "Trailer", Side.Bio, 50, 25, UnitKinds.Trailer),
        Vehicle("MK1", "MK1 tank", Side.Machine, 20, 10, UnitKinds.MK1),
        Vehicle("MK2", "MK2 tank", Side.Machine, 20, 10, UnitKinds.MK2),
        Vehicle("MK3", "MK3 tank", Side.Machine, 40, 28, UnitKinds.MK3),
        Vehicle("MK4", "MK4 tank", Side.Machine, 55, 44, UnitKinds.MK4),
        Vehicle("MK5", "MK5 tank", Side.Machine, 40, 29, UnitKinds.MK5),
        Vehicle("MK6", "MK6 tank", Side.Machine, 50, 33, UnitKinds.MK6),
        Vehicle("MK7", "MK7 tank", Side.Machine, 40, 35, UnitKinds.MK7),
        Vehicle("MK8", "MK8", Side.Machine, 50, 16, UnitKinds.MK8),
        Vehicle("MX4", "MX4", Side.Machine, 15, 7, UnitKinds.MX4),
        Vehicle("MX6", "MX6", Side.Machine, 15, 24, UnitKinds.MX6),
        Vehicle("MX6Radar", "MX6 radar", Side.Machine, 45, 28, UnitKinds.MX6Radar),
        Vehicle("MX6Rocket", "MX6 rocket", Side.Machine, 20, 14, UnitKinds.MX6Rocket),
        Vehicle("MX6Solar", "MX6 solar", Side.Machine, 35, 14, UnitKinds.MX6Solar),
        Vehicle("MHarvester", "Harvester", Side.Machine, 100, 100, UnitKinds.Harvester),
        Vehicle("MX5", "MX5", Side.Machine, 40, 23, UnitKinds.MX5),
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

    private static Product Vehicle(string name, string title, Side side, int price, float time, string kind) =>
        new(name, title, side, price, time, kind, null);
}
