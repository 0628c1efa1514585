using Veltmark.Game.Kinds;

namespace Veltmark.Game;

/// <summary>The kinds of the player's units, as <c>Root3.milyenJarmu</c> and the save files hold them.</summary>
public static class UnitKinds
{
    public const string MK1 = "MK1 (1)";
    public const string MK2 = "MK2 (1)";
    public const string MK3 = "MK3 (1)";
    public const string MK4 = "MK4 (1)";
    public const string MK5 = "MK5 (1)";
    public const string MK6 = "MK6 (1)";
    public const string MK7 = "MK7 (1)";
    public const string MK8 = "MK8 (1)";
    public const string MX4 = "SF_MX4 (1)";

    /// <summary>A second spelling of <see cref="MX4"/> that some rules accept and no template has.</summary>
    public const string MX4Plain = "MX4 (1)";
    public const string MX5 = "MX5 (1)";
    public const string MX6 = "MX6 (1)";
    public const string MX6Radar = "MX6 (Radar)";
    public const string MX6Rocket = "MX6 (Rocket)";
    public const string MX6Solar = "MX6 (Solar)";
    public const string Harvester = "MHarvester";

    public const string PowerPlant = "PowerPlant";
    public const string PistolTower = "PiTower";
    public const string BulletTower = "BuTower";
    public const string Booster = "Booster";
    public const string MoneyMaker = "MoneyMaker";
    public const string Wall = "Wall";

    public const string Buggy = "Buggy";
    public const string BuggyPistol = "BuggyPi";
    public const string BuggyFlame = "BuggyFl";
    public const string BuggyEmp = "BuggyEM";
    public const string Car = "Car";
    public const string CarFlame = "CarFl";
    public const string CarEmp = "CarEM";
    public const string Pickup = "PickupFl";
    public const string Wagon = "Wagon";
    public const string Truck = "Truck";
    public const string Crane = "Crane";
    public const string Trailer = "Trail";
    public const string Bus = "Bus";
    public const string TowableWreck = "Roncs";

    public const string BioPowerPlant = "PowerPlantMUT";
    public const string BioPistolTower = "PiTowerMUT";
    public const string BioBulletTower = "BuTowerMUT";
    public const string BioBooster = "BoosterMUT";
    public const string BioMoneyMaker = "MoneyMakerMut";
    public const string BioWall = "WallMut";

    public const string Soldier = "Ember";
    public const string PistolSoldier = "EmberPi";
    public const string RocketSoldier = "EmberR";

    /// <summary>The laser soldier, who can also take over vehicles.</summary>
    public const string Hacker = "EmberL";
    public const string Medic = "EmberM";

    public const string Shield = "shield";

    public static bool IsInfantry(string? kind) => kind is not null && Infantry.Contains(kind);

    /// <summary>The soldiers' kinds of either side.</summary>
    private static readonly IReadOnlySet<string> Infantry = UnitDefinitions
        .OwnKinds(row => row.Form == KindForm.Soldier)
        .ToHashSet();

    /// <summary>The kinds that see the whole map, whose selection offers the minimap.</summary>
    public static readonly IReadOnlySet<string> Radars = UnitDefinitions.OwnKinds(row => row.Radar).ToHashSet();

    /// <summary>The kinds that carry no gun: they support the others, collect no targets and are never sent to fight.</summary>
    public static readonly IReadOnlySet<string> Unarmed = UnitDefinitions
        .All.Where(row => row.Unarmed && row.Own is not null)
        .Select(row => row.Own!)
        .ToHashSet();
}
