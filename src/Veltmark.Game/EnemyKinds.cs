/*
 * Holds the exact strings that tell enemy kinds apart, and three sets that group kinds by trait.
 * The sets are filtered from the rows of UnitDefinitions once, when the static fields are
 * initialised, so they do not follow a later change to those rows. They contain what the rows give
 * as Enemy, not the constants declared here, and a lookup compares the whole string, case
 * included.
 */
using Veltmark.Game.Kinds;

namespace Veltmark.Game;

/// <summary>The kinds of enemy units, as <c>Root3.milyenJarmu</c> holds them. Each is also its template's name.</summary>
public static class EnemyKinds
{
    public const string MK1 = "MK1";
    public const string MK2 = "MK2";
    public const string MK3 = "MK3";
    public const string MK4 = "MK4";
    public const string MK5 = "MK5";
    public const string MK6 = "MK6";
    public const string MK7 = "MK7";
    public const string MK8 = "MK8";
    public const string MX4 = "MX4";
    public const string MX5 = "MX5";
    public const string MX6 = "MX6";
    /// <summary>
    /// The space and the brackets belong to the value, so "MX6" and "MX6 (Radar)" are different
    /// keys: a check for MX6 does not cover its three variants.
    /// </summary>
    public const string MX6Radar = "MX6 (Radar)";
    public const string MX6Rocket = "MX6 (Rocket)";
    public const string MX6Solar = "MX6 (Solar)";
    public const string Harvester = "HARVESTER";

    public const string Buggy = "BUGGY";
    public const string BuggyPistol = "BUGGY-PI";
    public const string Car = "CAR";
    public const string Pickup = "PICKUP";
    public const string Wagon = "WAGON";
    public const string Truck = "TRUCK";
    public const string Crane = "CRANE";
    public const string Trailer = "TRAIL";
    public const string Bus = "BUS";

    public const string MachineSoldier = "PEOP-ROBOT";
    public const string MachinePistolSoldier = "PEOP-PI-ROBOT";
    public const string BioSoldier = "PEOP-MUT";
    public const string BioPistolSoldier = "PEOP-PI-MUT";
    /// <summary>
    /// From here to Hacker the names carry no Bio prefix, though the values end in "-MUT" like the
    /// two above.
    /// </summary>
    public const string RocketSoldier = "PEOP-ROCKET-MUT";
    public const string LaserSoldier = "PEOP-LASER-MUT";
    public const string Medic = "PEOP-MEDIC-MUT";
    public const string Hacker = "PEOP-HACKER-MUT";

    /// <summary>
    /// Buildings start with "En-" and end in "ROB" or "MUT" without a hyphen. A test for the ending
    /// "-MUT" therefore finds "PEOP-MUT" but misses "En-PowerPlantMUT", and a test for "ROBOT"
    /// misses "En-PowerPlantROB".
    /// </summary>
    public const string MachinePowerPlant = "En-PowerPlantROB";
    public const string MachinePistolTower = "En-PiTowerROB";
    public const string MachineBulletTower = "En-BuTowerROB";
    public const string MachineBooster = "En-BoosterROB";
    public const string MachineSmelter = "En-SmelterBuildingROB";
    public const string BioPowerPlant = "En-PowerPlantMUT";
    public const string BioPistolTower = "En-PiTowerMUT";
    public const string BioBulletTower = "En-BuTowerMUT";
    public const string BioBooster = "En-BoosterMUT";
    public const string BioSmelter = "En-SmelterBuildingMUT";

    /// <summary>The enemy's kinds that carry no gun: they collect no targets, and no alert sends them to fight.</summary>
    public static readonly IReadOnlySet<string> Unarmed = UnitDefinitions
        .All.Where(row => row.Unarmed && row.Enemy is not null)
        .Select(row => row.Enemy!)
        .ToHashSet();

    /// <summary>The enemy's units of the kinds that see the whole map.</summary>
    public static readonly IReadOnlySet<string> Radars = UnitDefinitions
        .All.Where(row => row.Radar && row.Enemy is not null)
        .Select(row => row.Enemy!)
        .ToHashSet();

    /// <summary>The creatures that came through the rift, made from their rows.</summary>
    public static readonly IReadOnlySet<string> Creatures = UnitDefinitions
        .Others.Where(row => row.Form == KindForm.Creature)
        .Select(row => row.Enemy!)
        .ToHashSet();
}
