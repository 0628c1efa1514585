/*
 * Holds the game's unit kinds as literal rows, with lookups and a check over them. All has the
 * armies' kinds and Others the rest; Every joins them, and ByEnemy and ByOwn index it for OfEnemy
 * and OfOwn, which return null for an unknown kind, while Foe and Own throw instead. OwnKinds
 * filters All alone, so creatures and walls are not among its results. Problems walks a list of
 * rows and yields a message for each broken rule it finds. The static members are filled from top
 * to bottom, so each has to stand below those whose values it reads.
 */
using Veltmark.Game.Units.Bodies.Plans;
using Veltmark.Game.Units.Stats;
using static Veltmark.Game.Kinds.UnitDefinition;

namespace Veltmark.Game.Kinds;

/// <summary>
/// Every kind of unit that a factory builds or an enemy fields, one row each: the player's values before tuning
/// (speed, armour, hit points, gun, ammunition, damage, range, reload), the enemy's (sight and detector, then the
/// same), how its templates are built, the selector's row, whether it is unarmed, what the skirmish opponent may
/// build of it, whether a hacker may take it over, what its units do besides fighting and what the player's factory
/// asks for it. <see cref="Problems"/> checks the table.
/// </summary>
public static class UnitDefinitions
{
    /// <summary>
    /// In order: speed 7.5, armour 2.7, hit points 24, pistol, ammunition 70, damage 4, range 27
    /// and reload 1.5. The player's BuggyPistol, BuggyFlame and BuggyEmp share them, so a change
    /// here reaches all three. Buggy spells out its own, which differ only in a reload of 2.
    /// </summary>
    private static readonly UnitValues QuickBuggy = new(7.5f, 2.7f, 24, Guns.Pistol, 70, 4, 27, 1.5f);
    /// <summary>
    /// The player's Car, CarFlame and CarEmp share it. The gun has to be EmpInSpecs, because
    /// Guns.FromSpec knows "Emp" and answers null to "EMP"; with Guns.Emp here, Car's selector row,
    /// which shows a weapon, would no longer agree with its gun and Problems would report it. The
    /// enemy's Car uses Guns.Emp, which that rule does not look at.
    /// </summary>
    private static readonly UnitValues EmpCar = new(7, 3.7f, 30, Guns.EmpInSpecs, 20, 4, 21, 2.2f);
    /// <summary>
    /// The player's bullet towers of both sides use these values and PistolTower copies them, so a
    /// change of armour, hit points, ammunition or range here reaches four rows.
    /// </summary>
    private static readonly UnitValues BulletTower = new(0, 3, 24, Guns.Bullet, 5000, 4, 30, 2);
    /// <summary>
    /// Differs from BulletTower in the gun alone, and has to stand below it, because the copy is
    /// made when this initializer runs.
    /// </summary>
    private static readonly UnitValues PistolTower = BulletTower with { Gun = Guns.Pistol };
    /// <summary>
    /// Gives 24 hit points to the player's boosters and to the Bio power plant; the machine's power
    /// plant and both money makers raise MaxHP to 30 in their own rows.
    /// </summary>
    private static readonly UnitValues Building = new(0, 0, 24, Reload: 1);
    /// <summary>
    /// Sight and detector equal the gun's range of 30. The lone tower among Others copies these
    /// values and changes only armour to 1 and hit points to 18, so ammunition, damage, range and
    /// reload set here reach it too.
    /// </summary>
    private static readonly EnemySpec EnemyBulletTower = new(30, 30, new(0, 3, 24, Guns.Bullet, 5000, 4, 30, 2));
    private static readonly EnemySpec EnemyPistolTower = new(30, 30, new(0, 3, 24, Guns.Pistol, 5000, 4, 30, 2));
    /// <summary>
    /// The enemy's power plants and smelters of both sides have 30 hit points through this,
    /// whatever the player's have: the player's Bio power plant has 24.
    /// </summary>
    private static readonly EnemySpec EnemyBuilding = new(0, 0, new(0, 0, 30, Reload: 1));
    private static readonly EnemySpec EnemyBooster = new(0, 0, new(0, 0, 24, Reload: 1));

    /// <summary>
    /// Each row calls Of where it is written, because Of takes the caller's file and line for the
    /// row's Where; a helper that called Of for several rows would give them all its own line. The
    /// player's and the enemy's values are separate, as with MK2, whose armour is 3.7 for the
    /// player and 3 for the enemy. The player's Hacker shares a row with the enemy's LaserSoldier,
    /// where FoeJob None overrides Hacks, so the enemy's Hacker has a row of its own.
    /// </summary>
    public static IReadOnlyList<UnitDefinition> All { get; } =
    [
        Of(Side.Machine, UnitKinds.MK1, EnemyKinds.MK1) with
        {
            Form = KindForm.Vehicle,
            Skirmish = new("MK1", "MK1"),
            Player = new("SavedTankMK1111111", 10, new(6.5f, 3.7f, 28, Guns.Pistol, 80, 3, 22, 1.9f)),
            Foe = new(10, 22, new(6.5f, 3.7f, 28, Guns.Pistol, 500, 3, 22, 1.9f)),
            Shop = new(0, "MK1", "Sniper"),
            Hackable = true,
            Factory = new(0, "MK1", "MK1 tank", 20, 10),
        },
        Of(Side.Machine, UnitKinds.MK2, EnemyKinds.MK2) with
        {
            Form = KindForm.Vehicle,
            Skirmish = new("MK2", "MK2"),
            Player = new("SavedTankMK222222", 12, new(5, 3.7f, 36, Guns.Bullet, 60, 4.5f, 22, 2.5f)),
            Foe = new(12, 22, new(5, 3, 36, Guns.Bullet, 500, 4, 22, 1.7f)),
            Shop = new(1, "MK2", "Cannon"),
            Hackable = true,
            Factory = new(1, "MK2", "MK2 tank", 20, 10),
        },
        Of(Side.Machine, UnitKinds.MK3, EnemyKinds.MK3) with
        {
            Form = KindForm.Vehicle,
            Skirmish = new("MK3", "MK3"),
            Player = new("SavedTankMK333333", 5, new(3.5f, 4.7f, 42, Guns.Bullet, 90, 4.5f, 22, 4.5f)),
            Foe = new(5, 22, new(3.5f, 4, 42, Guns.Bullet, 800, 4.5f, 22, 4.5f)),
            Shop = new(2, "MK3", "Cannon"),
            Hackable = true,
            Factory = new(2, "MK3", "MK3 tank", 40, 28),
        },
        Of(Side.Machine, UnitKinds.MK4, EnemyKinds.MK4) with
        {
            Form = KindForm.Vehicle,
            Skirmish = new("MK4", "MK4"),
            Player = new("SavedTankMK444444", 7, new(4, 3.2f, 40, Guns.Bullet, 20, 19, 27, 7.2f)),
            Foe = new(7, 27, new(4, 3.2f, 40, Guns.Bullet, 500, 19, 27, 7.2f)),
            Shop = new(3, "MK4", "Cannon"),
            Hackable = true,
            Factory = new(3, "MK4", "MK4 tank", 55, 44),
        },
        Of(Side.Machine, UnitKinds.MK5, EnemyKinds.MK5) with
        {
            Form = KindForm.Vehicle,
            Skirmish = new("MK5", "MK5"),
            Player = new("SavedTankMK555555", 5, new(4.5f, 3.7f, 35, Guns.Rocket, 25, 6.3f, 28, 6.5f)),
            Foe = new(5, 28, new(4.5f, 3, 35, Guns.Rocket, 800, 5, 28, 6)),
            Shop = new(4, "MK5", "Rocket"),
            Hackable = true,
            Factory = new(4, "MK5", "MK5 tank", 40, 29),
        },
        Of(Side.Machine, UnitKinds.MK6, EnemyKinds.MK6) with
        {
            Form = KindForm.Vehicle,
            Skirmish = new("MK6", "MK6"),
            Player = new("SavedTankMK666666", 5, new(3.5f, 3.7f, 40, Guns.Rocket, 20, 8.5f, 29, 8.5f)),
            Foe = new(5, 29, new(3.5f, 3, 40, Guns.Rocket, 800, 7, 29, 8)),
            Shop = new(5, "MK6", "Rocket"),
            Hackable = true,
            Factory = new(5, "MK6", "MK6 tank", 50, 33),
        },
        Of(Side.Machine, UnitKinds.MK7, EnemyKinds.MK7) with
        {
            Form = KindForm.Vehicle,
            Skirmish = new("MK7", "MK7"),
            Player = new("SavedTankMK7777777", 6, new(5, 3.7f, 35, Guns.Laser, 999, 3.5f, 21, 0.4f)),
            Foe = new(6, 21, new(5, 3, 35, Guns.Laser, 999, 3.5f, 21, 0.4f)),
            Shop = new(6, "MK7", "Laser"),
            Hackable = true,
            Factory = new(6, "MK7", "MK7 tank", 40, 35),
        },
        Of(Side.Machine, UnitKinds.MK8, EnemyKinds.MK8) with
        {
            Form = KindForm.Vehicle,
            Unarmed = true,
            Player = new("SavedTankMK888888", 10, new(3.5f, 4.7f, 42)),
            Foe = new(10, 1, new(3.5f, 4, 42)),
            Shop = new(7, "MK8", ShopRow.NoWeapon),
            Hackable = true,
            Factory = new(7, "MK8", "MK8", 50, 16),
            Job = UnitJob.Supplies,
        },
        Of(Side.Machine, UnitKinds.MX4, EnemyKinds.MX4) with
        {
            Form = KindForm.Vehicle,
            Skirmish = new("MX4", "MX4"),
            Player = new("SavedTankMX444444", 13, new(7, 2.7f, 26, Guns.Bullet, 100, 2.8f, 20, 1.1f)),
            Foe = new(13, 20, new(7, 2, 26, Guns.Bullet, 500, 2.8f, 20, 1.1f)),
            Shop = new(8, "MX4", "Cannon"),
            Hackable = true,
            Factory = new(8, "MX4", "MX4", 15, 7),
        },
        Of(Side.Machine, UnitKinds.MX5, EnemyKinds.MX5) with
        {
            Form = KindForm.Vehicle,
            Unarmed = true,
            Player = new("SavedTankMX5555555", 30, new(7, 2, 28)),
            Foe = new(15, 15, new(7, 2, 28)),
            Shop = new(9, "MX5", ShopRow.NoWeapon),
            Radar = true,
            Hackable = true,
            Factory = new(14, "MX5", "MX5", 40, 23),
        },
        Of(Side.Machine, UnitKinds.MX6, EnemyKinds.MX6) with
        {
            Form = KindForm.Vehicle,
            Skirmish = new("MX6", "MX6"),
            Player = new("SavedTankMX666666", 10, new(6, 3.7f, 30, Guns.Bullet, 30, 4, 22, 1.5f)),
            Foe = new(10, 22, new(6, 3, 30, Guns.Bullet, 500, 4, 22, 1)),
            Shop = new(10, "MX6", "Cannon"),
            Hackable = true,
            Job = UnitJob.Carries,
            Factory = new(9, "MX6", "MX6", 15, 24),
        },
        Of(Side.Machine, UnitKinds.MX6Radar, EnemyKinds.MX6Radar) with
        {
            Form = KindForm.Vehicle,
            Unarmed = true,
            Skirmish = new(SkirmishBuild.Radar, "MX6Radar"),
            Player = new("SavedTankRadarMX6666666", 35, new(6.05f, 3.7f, 30)),
            Foe = new(27, 27, new(6.05f, 3, 30)),
            Shop = new(11, "MX6-Radar", ShopRow.NoWeapon),
            Radar = true,
            Hackable = true,
            Factory = new(10, "MX6Radar", "MX6 radar", 45, 28),
        },
        Of(Side.Machine, UnitKinds.MX6Rocket, EnemyKinds.MX6Rocket) with
        {
            Form = KindForm.Vehicle,
            Skirmish = new("MX6rocket", "MX6Rocket"),
            Player = new("SavedTankRockettMX666666", 9, new(5.8f, 3.7f, 30, Guns.Rocket, 20, 6, 27, 3.5f)),
            Foe = new(9, 27, new(5.8f, 3, 30, Guns.Rocket, 500, 6, 27, 3)),
            Shop = new(12, "MX6-Rocket", "Rocket"),
            Hackable = true,
            Factory = new(11, "MX6Rocket", "MX6 rocket", 20, 14),
        },
        Of(Side.Machine, UnitKinds.MX6Solar, EnemyKinds.MX6Solar) with
        {
            Form = KindForm.Vehicle,
            Unarmed = true,
            Player = new("SavedTankSolarMX666666", 10, new(6.05f, 3.7f, 30)),
            Foe = new(10, 1, new(6.05f, 3, 30)),
            Shop = new(13, "MX6-Solar", ShopRow.NoWeapon),
            Hackable = true,
            Factory = new(12, "MX6Solar", "MX6 solar", 35, 14),
            Job = UnitJob.Supplies,
        },
        Of(Side.Machine, UnitKinds.Harvester, EnemyKinds.Harvester) with
        {
            Form = KindForm.Vehicle,
            Player = new("SavedTankHarvesterrr", 8, new(3, 3.7f, 40)),
            Foe = new(8, 1, new(3, 3, 40)),
            Hackable = true,
            Factory = new(13, "MHarvester", "Harvester", 100, 100),
            Job = UnitJob.Harvests,
        },
        Of(Side.Bio, UnitKinds.Buggy, EnemyKinds.Buggy) with
        {
            Form = KindForm.Vehicle,
            Skirmish = new("Buggy", "BuggyPi"),
            Player = new("SavedTankMT1", 17, new(7.5f, 2.7f, 24, Guns.Pistol, 70, 4, 27, 2)),
            Foe = new(17, 27, new(7.5f, 2, 24, Guns.Bullet, 500, 4, 27, 2)),
            Factory = new(0, "Buggy", "Buggy", 20, 8),
        },
        Of(Side.Bio, UnitKinds.BuggyPistol, EnemyKinds.BuggyPistol) with
        {
            Form = KindForm.Vehicle,
            Player = new("SavedTankMT1Pi", 17, QuickBuggy),
            Foe = new(17, 27, new(7.5f, 2, 24, Guns.Pistol, 500, 4, 27, 2)),
            Shop = new(0, "BuggyPi", "Sniper"),
            Factory = new(1, "BuggyPi", "Pistol buggy", 20, 8),
        },
        Of(Side.Bio, UnitKinds.Wagon, EnemyKinds.Wagon) with
        {
            Form = KindForm.Vehicle,
            Skirmish = new("Wagon", "Wagon"),
            Player = new("SavedTankMT8", 18, new(6.2f, 3.7f, 33, Guns.Bullet, 55, 4.5f, 23, 1.9f)),
            Foe = new(18, 23, new(6.2f, 3, 33, Guns.Bullet, 500, 4, 23, 1.15f)),
            Shop = new(3, "Wagon", "Cannon"),
            Factory = new(2, "Wagon", "Wagon", 30, 10),
        },
        Of(Side.Bio, UnitKinds.Car, EnemyKinds.Car) with
        {
            Form = KindForm.Vehicle,
            Skirmish = new("Car", "Car"),
            Player = new("SavedTankMT22", 15, EmpCar),
            Foe = new(15, 21, new(7, 3, 30, Guns.Emp, 500, 4, 21, 2.2f)),
            Shop = new(1, "Car", "EMP"),
            Factory = new(3, "Car", "Car", 45, 30),
        },
        Of(Side.Bio, UnitKinds.Pickup, EnemyKinds.Pickup) with
        {
            Form = KindForm.Vehicle,
            Skirmish = new("PickUp", "Pickup"),
            Player = new("SavedTankMT7Fl", 15, new(5.5f, 4.7f, 36, Guns.Flame, 100, 4, 9, 1)),
            Foe = new(15, 9, new(5.5f, 4, 36, Guns.Flame, 500, 4, 9, 1)),
            Shop = new(2, "PickupFl", "Flame"),
            Factory = new(4, "Pickup", "Flame pickup", 35, 29),
        },
        Of(Side.Bio, UnitKinds.Bus, EnemyKinds.Bus) with
        {
            Form = KindForm.Vehicle,
            Unarmed = true,
            Player = new("SavedTankMT3", 24, new(4.5f, 3.7f, 32)),
            Foe = new(24, 1, new(4.5f, 3, 32)),
            Job = UnitJob.Carries,
            Factory = new(5, "Bus", "Armoured bus", 15, 12),
        },
        Of(Side.Bio, UnitKinds.Crane, EnemyKinds.Crane) with
        {
            Form = KindForm.Vehicle,
            Unarmed = true,
            Player = new("SavedTankMT4", 15, new(4.5f, 3.7f, 34)),
            Foe = new(15, 1, new(4.5f, 3, 34)),
            Factory = new(6, "Crane", "Crane", 15, 14),
            Job = UnitJob.Salvages,
        },
        Of(Side.Bio, UnitKinds.Truck, EnemyKinds.Truck) with
        {
            Form = KindForm.Vehicle,
            Unarmed = true,
            Player = new("SavedTankMT5v", 15, new(4, 3.7f, 36)),
            Foe = new(15, 1, new(4, 3, 36)),
            Job = UnitJob.Tows,
            Factory = new(7, "Truck", "Truck", 15, 25),
        },
        Of(Side.Bio, UnitKinds.Trailer, EnemyKinds.Trailer) with
        {
            Form = KindForm.Vehicle,
            Unarmed = true,
            Player = new("SavedTankMT62", 7, new(6, 3.7f, 50)),
            Foe = new(7, 1, new(6, 2, 50), MostArmour: 3),
            Job = UnitJob.Towed,
            Factory = new(8, "Trail", "Trailer", 50, 25),
        },
        Of(Side.Machine, UnitKinds.Soldier, EnemyKinds.MachineSoldier) with
        {
            Form = KindForm.Soldier,
            Player = new("SavedTankMXEmber", 19, new(3.7f, 3, 24, Guns.Bullet, 50, 4, 23, 1)),
            Foe = new(19, 23, new(3.7f, 3, 24, Guns.Bullet, 500, 4, 23, 1)),
            DigIn = new(UnitKinds.BulletTower),
        },
        Of(Side.Machine, UnitKinds.PistolSoldier, EnemyKinds.MachinePistolSoldier) with
        {
            Form = KindForm.Soldier,
            Player = new("SavedTankMXEmberPi", 21, new(3.7f, 3, 24, Guns.Pistol, 65, 4, 25, 2)),
            Foe = new(21, 25, new(3.7f, 3, 24, Guns.Pistol, 500, 4, 25, 2)),
            DigIn = new(UnitKinds.PistolTower),
        },
        Of(Side.Machine, UnitKinds.BulletTower, EnemyKinds.MachineBulletTower) with
        {
            Form = KindForm.Tower,
            Player = new(null, 25, BulletTower),
            Foe = EnemyBulletTower,
        },
        Of(Side.Machine, UnitKinds.PistolTower, EnemyKinds.MachinePistolTower) with
        {
            Form = KindForm.Tower,
            Player = new(null, 25, PistolTower),
            Foe = EnemyPistolTower,
        },
        Of(Side.Machine, UnitKinds.PowerPlant, EnemyKinds.MachinePowerPlant) with
        {
            Form = KindForm.Building,
            Player = new(null, 10, Building with { MaxHP = 30 }),
            Foe = EnemyBuilding,
        },
        Of(Side.Machine, UnitKinds.Booster, EnemyKinds.MachineBooster) with
        {
            Form = KindForm.Building,
            Player = new(null, 10, Building),
            Foe = EnemyBooster,
        },
        Of(Side.Machine, UnitKinds.MoneyMaker, EnemyKinds.MachineSmelter) with
        {
            Form = KindForm.Building,
            Player = new(null, 10, Building with { MaxHP = 30 }),
            Foe = EnemyBuilding,
        },
        Of(Side.Bio, UnitKinds.Soldier, EnemyKinds.BioSoldier) with
        {
            Form = KindForm.Soldier,
            Player = new("SavedTankMTEmber3", 19, new(3.7f, 3, 24, Guns.Bullet, 45, 4, 25, 1)),
            Foe = new(19, 25, new(3.7f, 3, 24, Guns.Bullet, 500, 4, 25, 1)),
            DigIn = new(UnitKinds.BioBulletTower),
        },
        Of(Side.Bio, UnitKinds.PistolSoldier, EnemyKinds.BioPistolSoldier) with
        {
            Form = KindForm.Soldier,
            Player = new("SavedTankMTEmberPi3", 23, new(3.7f, 3, 24, Guns.Pistol, 60, 5, 26, 1.7f)),
            Foe = new(23, 26, new(3.7f, 3, 24, Guns.Pistol, 500, 5, 26, 1.7f)),
            DigIn = new(UnitKinds.BioPistolTower),
        },
        Of(Side.Bio, UnitKinds.RocketSoldier, EnemyKinds.RocketSoldier) with
        {
            Form = KindForm.Soldier,
            Player = new("SavedTankMTEmberRR2", 15, new(3.7f, 3, 24, Guns.Homing, 25, 7.5f, 29, 4.5f)),
            Foe = new(15, 29, new(3.7f, 3, 24, Guns.Homing, 500, 7.5f, 29, 4.5f)),
            DigIn = DigIn.Itself,
        },
        Of(Side.Bio, UnitKinds.Hacker, EnemyKinds.LaserSoldier) with
        {
            Form = KindForm.Soldier,
            Player = new("SavedTankMTEmberL", 15, new(3.7f, 3, 24, Guns.Laser, 999, 3.5f, 22, 1)),
            Foe = new(15, 22, new(3.7f, 3, 24, Guns.Laser, 999, 3.5f, 22, 1)),
            DigIn = DigIn.Itself,
            Job = UnitJob.Hacks,
            FoeJob = UnitJob.None,
        },
        Of(Side.Bio, UnitKinds.Medic, EnemyKinds.Medic) with
        {
            Form = KindForm.Soldier,
            Player = new("SavedTankMTEmberM", 7, new(3.7f, 3, 24)),
            Foe = new(7, 10, new(3.7f, 3, 24)),
            Job = UnitJob.Heals,
        },
        Of(Side.Bio, null, EnemyKinds.Hacker) with
        {
            Form = KindForm.Soldier,
            Foe = new(15, 7.5f, new(3.7f, 3, 24)),
            Job = UnitJob.Hacks,
        },
        Of(Side.Bio, UnitKinds.BioBulletTower, EnemyKinds.BioBulletTower) with
        {
            Form = KindForm.Tower,
            Player = new(null, 25, BulletTower),
            Foe = EnemyBulletTower,
        },
        Of(Side.Bio, UnitKinds.BioPistolTower, EnemyKinds.BioPistolTower) with
        {
            Form = KindForm.Tower,
            Player = new(null, 25, PistolTower),
            Foe = EnemyPistolTower,
        },
        Of(Side.Bio, UnitKinds.BioPowerPlant, EnemyKinds.BioPowerPlant) with
        {
            Form = KindForm.Building,
            Player = new(null, 10, Building),
            Foe = EnemyBuilding,
        },
        Of(Side.Bio, UnitKinds.BioBooster, EnemyKinds.BioBooster) with
        {
            Form = KindForm.Building,
            Player = new(null, 10, Building),
            Foe = EnemyBooster,
        },
        Of(Side.Bio, UnitKinds.BioMoneyMaker, EnemyKinds.BioSmelter) with
        {
            Form = KindForm.Building,
            Player = new(null, 10, Building with { MaxHP = 30 }),
            Foe = EnemyBuilding,
        },
        Of(Side.Bio, UnitKinds.BuggyFlame, null) with
        {
            Player = new("SavedTankMT1Fl", 17, QuickBuggy),
        },
        Of(Side.Bio, UnitKinds.BuggyEmp, null) with
        {
            Player = new("SavedTankMT1EM", 17, QuickBuggy),
        },
        Of(Side.Bio, UnitKinds.CarFlame, null) with
        {
            Player = new("SavedTankMT2Fl", 15, EmpCar),
        },
        Of(Side.Bio, UnitKinds.CarEmp, null) with
        {
            Player = new("SavedTankMT2EM", 15, EmpCar),
        },
    ];

    /// <summary>
    /// The kinds that neither side's factory nor its army fields, so that no list of the armies' kinds counts them: the
    /// creatures and the lone tower, which only missions set loose, and the shields, walls, targets and the aim marker,
    /// whose hit points are their templates'. Shields, targets and the marker are no side's design; they stand under the
    /// machine's, which leaves a unit's bio flag clear until its scene gives it its side.
    /// </summary>
    public static IReadOnlyList<UnitDefinition> Others { get; } =
    [
        Of(Side.Bio, null, TemplateNames.SmallCreature) with
        {
            Form = KindForm.Creature,
            Foe = new(18, 18, new(1.1f, 1, 40)),
        },
        Of(Side.Bio, null, TemplateNames.FixedTower) with
        {
            Form = KindForm.Tower,
            Foe = new(18, 18, EnemyBulletTower.Values with { Armour = 1, MaxHP = 18 }, MostArmour: 3),
        },
        Of(Side.Bio, null, TemplateNames.Creature) with
        {
            Form = KindForm.Creature,
            Civilian = true,
            Foe = new(18, 18, new(1.1f, 2, 59, Guns.Pistol, 1500, 40, 2, 1.5f), 4),
        },
        Of(Side.Bio, null, TemplateNames.Titan) with
        {
            Form = KindForm.Creature,
            Civilian = true,
            Foe = new(18, 18, new(1.1f, 1, 35, Guns.Pistol, 1500, 25, 2, 2.5f)),
        },
        Of(Side.Machine, UnitKinds.Shield, null) with
        {
            Form = KindForm.Shield,
        },
        Of(Side.Machine, UnitKinds.Wall, null) with
        {
            Form = KindForm.Wall,
        },
        Of(Side.Bio, UnitKinds.BioWall, null) with
        {
            Form = KindForm.Wall,
        },
        Of(Side.Machine, null, Target) with
        {
            Form = KindForm.Target,
        },
        Of(Side.Machine, TemplateNames.AimMarker, null) with
        {
            Form = KindForm.Marker,
        },
    ];

    /// <summary>The kind of every piece of scenery that the enemy owns, such as a standing wall or a leaking tank.</summary>
    public const string Target = "Target";

    /// <summary>The armies' kinds and the others.</summary>
    public static IReadOnlyList<UnitDefinition> Every { get; } = [.. All, .. Others];

    /// <summary>
    /// Keyed by name alone, so an enemy's kind has to be unique across both sides. ToDictionary
    /// throws on a repeated name, and then the class fails to initialize and its tables cannot be
    /// read. Rows without an enemy's name, such as BuggyFlame and the walls, are left out, since
    /// null cannot be a key; OfEnemy turns a null kind away for the same reason.
    /// </summary>
    private static readonly Dictionary<string, UnitDefinition> ByEnemy = Every
        .Where(row => row.Enemy is not null)
        .ToDictionary(row => row.Enemy!);

    /// <summary>
    /// The side is part of the key because both sides have a row for UnitKinds.Soldier and one for
    /// UnitKinds.PistolSoldier; by name alone the second would throw here. A name repeated within
    /// one side does throw. Rows that only the enemy fields, such as Titan, are left out, so OfOwn
    /// finds nothing for them.
    /// </summary>
    private static readonly Dictionary<(Side, string), UnitDefinition> ByOwn = Every
        .Where(row => row.Own is not null)
        .ToDictionary(row => (row.Side, row.Own!));

    /// <summary>The row of one of the <see cref="EnemyKinds"/>, if the table has it.</summary>
    public static UnitDefinition? OfEnemy(string? kind) => kind is null ? null : ByEnemy.GetValueOrDefault(kind);

    /// <summary>The row of one of a side's <see cref="UnitKinds"/>, if the table has it.</summary>
    public static UnitDefinition? OfOwn(Side side, string? kind) =>
        kind is null ? null : ByOwn.GetValueOrDefault((side, kind));

    /// <summary>The row of an enemy's kind that a template is built of; a kind without one is a fault of the code.</summary>
    public static UnitDefinition Foe(string kind) =>
        OfEnemy(kind) ?? throw new KeyNotFoundException($"No row of the kinds defines the enemy's \"{kind}\".");

    /// <summary>The row of a side's kind that a template is built of; a kind without one is a fault of the code.</summary>
    public static UnitDefinition Own(Side side, string kind) =>
        OfOwn(side, kind) ?? throw new KeyNotFoundException($"No row of the kinds defines the {side} kind \"{kind}\".");

    /// <summary>The player's kinds of the armies' rows that are so, in the table's order.</summary>
    public static string[] OwnKinds(Func<UnitDefinition, bool> which) =>
        [.. All.Where(which).Select(row => row.Own).OfType<string>()];

    /// <summary>What is wrong with the table, each with the file and line of its row.</summary>
    public static IEnumerable<string> Problems() => Problems(Every);

    /// <summary>
    /// Runs lazily: nothing is checked until the result is enumerated, and each enumeration starts
    /// again with empty sets. A broken rule does not end a row's checks, so one row can yield
    /// several messages. Rules that concern other rows search the given list, except for the body
    /// plan's twin, which OfOwn looks up in this class's own table, so a list of made-up rows is
    /// partly judged by the real ones.
    /// </summary>
    public static IEnumerable<string> Problems(IReadOnlyList<UnitDefinition> rows)
    {
        // The sets remember what earlier rows have claimed, and Add answers false for a value
        // already there, so the message names the later row of a pair. The player's kinds and both
        // sorts of place count per side; the enemy's kinds and the products count across both.
        var owns = new HashSet<(Side, string)>();
        var enemies = new HashSet<string>();
        var places = new HashSet<(Side, int)>();
        var lines = new HashSet<(Side, int)>();
        var products = new HashSet<string>();
        foreach (var row in rows)
        {
            // Without either name a row is in neither index and Names yields nothing for it, so no
            // lookup by kind could reach it.
            if (row.Own is null && row.Enemy is null)
                yield return $"{row.Where}: a kind needs the player's name, the enemy's or both";
            if (row.Own is { } own && !owns.Add((row.Side, own)))
                yield return $"{row.Where}: the player's kind \"{own}\" is defined twice for its side";
            if (row.Enemy is { } enemy && !enemies.Add(enemy))
                yield return $"{row.Where}: the enemy's kind \"{enemy}\" is defined twice";
            // Shield, Wall, Target and Marker rows must have no values; other rows, those without
            // a Form included, must have Player exactly when they have Own and Foe exactly when
            // they have Enemy. Comparing two null tests finds either half missing, while
            // BuggyFlame passes with Enemy and Foe both null. The cast to object lets ?? join two
            // different types. Only the first broken rule of this chain is reported, so a row that
            // lacks both Player and Foe gets the player's message.
            if (!row.HasOwnValues && (row.Player ?? (object?)row.Foe) is not null)
                yield return $"{row.Where}: a {row.Form?.ToString().ToLowerInvariant()} takes its hit points from its template, not from values";
            else if (row.HasOwnValues && (row.Own is null) != (row.Player is null))
                yield return $"{row.Where}: the player's values go with the player's kind, and only with it";
            else if (row.HasOwnValues && (row.Enemy is null) != (row.Foe is null))
                yield return $"{row.Where}: the enemy's values go with the enemy's kind, and only with it";
            // A row marked Civilian without a Form is reported too. The rule runs one way only:
            // SmallCreature has the form Creature and is not marked Civilian.
            if (row.Civilian && row.Form != KindForm.Creature)
                yield return $"{row.Where}: only a creature fights for neither side";
            // The second branch applies only where a Tower is named; DigIn.Itself names none and
            // passes. It searches the whole list, not just the rows already seen, since a tower
            // may stand below its soldier, as the machine's BulletTower does. Side and name must
            // both match, so a tower of the other side does not count.
            if (row.DigIn is { } digIn && (row.Form != KindForm.Soldier || row.Own is null))
                yield return $"{row.Where}: only the player's soldier digs in";
            else if (
                row.DigIn?.Tower is { } tower
                && !rows.Any(other => other is { Form: KindForm.Tower } && other.Side == row.Side && other.Own == tower)
            )
                yield return $"{row.Where}: a dug-in soldier comes back as \"{tower}\", which is no tower of its side";
            if (row.Radar && row.Own is null)
                yield return $"{row.Where}: a radar needs the player's kind, whose selection offers the minimap";
            if (row.Player is { } player)
            {
                // IsGun takes both spellings of the EMP, so a player's gun written as Guns.Emp
                // passes here and is caught only by the selector's rule below, if the row shows a
                // weapon there.
                if (!IsGun(player.Defaults.Gun))
                    yield return $"{row.Where}: the player's gun \"{player.Defaults.Gun}\" is unknown";
                // The sign test alone would not do for the sight: NaN is not below 0, and neither
                // is positive infinity.
                if (!player.Defaults.IsSound || !float.IsFinite(player.Sight) || player.Sight < 0)
                    yield return $"{row.Where}: the player's values must be finite and not negative";
            }
            if (row.Foe is { } foe)
            {
                if (!IsGun(foe.Values.Gun))
                    yield return $"{row.Where}: the enemy's gun \"{foe.Values.Gun}\" is unknown";
                // The negated >= reports NaN, for which both NaN >= 0 and NaN < 0 are false. A
                // sight or detector of 0 is accepted, as EnemyBuilding has it.
                if (!foe.Values.IsSound || !(foe.Sight >= 0) || !(foe.Detector >= 0))
                    yield return $"{row.Where}: the enemy's values must be finite and not negative";
            }
            if (row.Shop is { } shop)
            {
                // The weapon shown and the gun have to agree on whether there is one, not on its
                // name: MK1 shows "Sniper" for a Pistol and passes. MK8 shows NoWeapon, so Armed
                // is false, and without a gun FromSpec gives null, which agrees.
                if (row.Player is null)
                    yield return $"{row.Where}: a selector's row needs the player's kind";
                else if (shop.Armed != (Guns.FromSpec(row.Player.Defaults.Gun) is not null))
                    yield return $"{row.Where}: the selector shows a weapon only for a kind that carries a gun";
                // Each side has its own row, so MK1 and BuggyPi can both stand at 0. A gap in the
                // numbers is not reported, and they need not follow the table's order: BuggyPi has
                // 0, Wagon 3 and Car 1.
                if (!places.Add((row.Side, shop.Place)))
                    yield return $"{row.Where}: place {shop.Place} of the selector's row is taken";
            }
            // The var pattern matches null as well, so it only names the result; a vehicle without
            // a plan still enters the block and is reported there.
            if (row.Form == KindForm.Vehicle && BodyPlans.Find(row.Side, row.Own) is var plan)
            {
                // The first test covers both a missing plan and a plan without a hit box. The
                // second compares the row with the one that OfOwn finds for the same player's
                // kind. A given row that joins MK1 to the enemy's MK2 is reported, since the table
                // pairs MK1 with MK1; so is one whose player's kind the table lacks, where twin is
                // null while the row names an enemy.
                if (plan?.HitBox is null)
                    yield return $"{row.Where}: the vehicle \"{row.Own}\" has no body plan with a hit box";
                else if (OfOwn(row.Side, row.Own)?.Enemy is var twin && twin != row.Enemy)
                    yield return $"{row.Where}: the body plan of \"{row.Own}\" is the enemy's \"{twin}\"";
            }
            if (row.Factory is { } made)
            {
                // The player's values alone are not enough: BuggyFlame has them but no Form, so a
                // Factory on its row would be reported.
                if (row.Player is null || row.Form != KindForm.Vehicle)
                    yield return $"{row.Where}: the factory makes only a vehicle of the player's kind";
                // Counted per side and apart from the selector's places, which may differ: MX5 has
                // 9 there and 14 here.
                if (!lines.Add((row.Side, made.Place)))
                    yield return $"{row.Where}: place {made.Place} of the production panel is taken";
                // The key has no side, because saves and scenes know a product by its name;
                // Machine and Bio cannot share one.
                if (!products.Add(made.Name))
                    yield return $"{row.Where}: the product \"{made.Name}\" is made twice";
                // Price is an int and needs only the sign test, while a NaN in BuildTime would
                // pass a sign test alone. 0 is allowed for both.
                if (made.Price < 0 || !float.IsFinite(made.BuildTime) || made.BuildTime < 0)
                    yield return $"{row.Where}: a product's price and build time must be finite and not negative";
            }
            // NamesDoing would never read FoeJob on a row without an enemy's name. None is a value
            // here and not an absence, so it is reported like any other job.
            if (row.FoeJob is not null && row.Enemy is null)
                yield return $"{row.Where}: the enemy's job goes with the enemy's kind";
            // A missing Player and a null gun both count as Guns.None, so a row for one side only
            // can pass. The rule runs one way: Harvester has no gun, is not marked Unarmed and is
            // accepted.
            if (row.Unarmed && (row.Player?.Defaults.Gun ?? Guns.None) != Guns.None)
                yield return $"{row.Where}: an unarmed kind carries no gun";
            // Asked apart from the player's gun, so an unarmed row with guns on both sides yields
            // the same message twice.
            if (row.Unarmed && (row.Foe?.Values.Gun ?? Guns.None) != Guns.None)
                yield return $"{row.Where}: an unarmed kind carries no gun";
            // The product is sought among all rows of the side, because a kind may pay for
            // another's: the Buggy row names "BuggyPi", which the BuggyPistol row makes. Case
            // counts, so the radar's Product "MX6Radar" matches its factory's name, while its Text
            // "MX6radar" would not. The enemy's name is required because the opponent builds from
            // the enemy's template.
            if (
                row.Skirmish is { } build
                && (
                    row.Enemy is null
                    || !rows.Any(other => other.Side == row.Side && other.Factory?.Name == build.Product)
                )
            )
                yield return $"{row.Where}: the skirmish's \"{build.Product}\" is no product of its side";
            // Both names come from the one row, the enemy's to be taken and the player's to
            // become, so BuggyFlame, which has no enemy's name, could not be marked Hackable.
            if (row.Hackable && (row.Own is null || row.Enemy is null))
                yield return $"{row.Where}: a hacked unit needs the enemy's kind and the player's that it becomes";
        }
    }

    /// <summary>A gun as a kind's values name it: one of <see cref="Guns"/>, or the selector's own spelling.</summary>
    private static bool IsGun(string? gun) =>
        gun is Guns.None or Guns.EmpInSpecs || Guns.All.Contains(gun) || gun == Guns.Emp;
}
