using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Progression.Specs;

/// <summary>Every player type's values before tuning: speed, armour, hit points, gun, ammunition, damage, range, reload.</summary>
public static class VehicleSpecs
{
    private static readonly UnitValues QuickBuggy = new(7.5f, 2.7f, 24, Guns.Pistol, 70, 4, 27, 1.5f);
    private static readonly UnitValues EmpCar = new(7, 3.7f, 30, Guns.EmpInSpecs, 20, 4, 21, 2.2f);
    private static readonly UnitValues BulletTower = new(0, 3, 24, Guns.Bullet, 5000, 4, 30, 2);
    private static readonly UnitValues PistolTower = BulletTower with { Gun = Guns.Pistol };
    private static readonly UnitValues Building = new(0, 0, 24, Reload: 1);

    private static readonly VehicleSpec[] Machine =
    [
        new(UnitKinds.MK1, "SavedTankMK1111111", 10, new(6.5f, 3.7f, 28, Guns.Pistol, 80, 3, 22, 1.9f)),
        new(UnitKinds.MK2, "SavedTankMK222222", 12, new(5, 3.7f, 36, Guns.Bullet, 60, 4.5f, 22, 2.5f)),
        new(UnitKinds.MK3, "SavedTankMK333333", 5, new(3.5f, 4.7f, 42, Guns.Bullet, 90, 4.5f, 22, 4.5f)),
        new(UnitKinds.MK4, "SavedTankMK444444", 7, new(4, 3.2f, 40, Guns.Bullet, 20, 19, 27, 7.2f)),
        new(UnitKinds.MK5, "SavedTankMK555555", 5, new(4.5f, 3.7f, 35, Guns.Rocket, 25, 6.3f, 28, 6.5f)),
        new(UnitKinds.MK6, "SavedTankMK666666", 5, new(3.5f, 3.7f, 40, Guns.Rocket, 20, 8.5f, 29, 8.5f)),
        new(UnitKinds.MK7, "SavedTankMK7777777", 6, new(5, 3.7f, 35, Guns.Laser, 999, 3.5f, 21, 0.4f)),
        new(UnitKinds.MK8, "SavedTankMK888888", 10, new(3.5f, 4.7f, 42)),
        new(UnitKinds.MX4, "SavedTankMX444444", 13, new(7, 2.7f, 26, Guns.Bullet, 100, 2.8f, 20, 1.1f)),
        new(UnitKinds.MX6, "SavedTankMX666666", 10, new(6, 3.7f, 30, Guns.Bullet, 30, 4, 22, 1.5f)),
        new(UnitKinds.MX6Radar, "SavedTankRadarMX6666666", 35, new(6.05f, 3.7f, 30)),
        new(UnitKinds.MX6Rocket, "SavedTankRockettMX666666", 9, new(5.8f, 3.7f, 30, Guns.Rocket, 20, 6, 27, 3.5f)),
        new(UnitKinds.MX6Solar, "SavedTankSolarMX666666", 10, new(6.05f, 3.7f, 30)),
        new(UnitKinds.Harvester, "SavedTankHarvesterrr", 8, new(3, 3.7f, 40)),
        new(UnitKinds.MX5, "SavedTankMX5555555", 30, new(7, 2, 28)),
        new(UnitKinds.Soldier, "SavedTankMXEmber", 19, new(3.7f, 3, 24, Guns.Bullet, 50, 4, 23, 1)),
        new(UnitKinds.PistolSoldier, "SavedTankMXEmberPi", 21, new(3.7f, 3, 24, Guns.Pistol, 65, 4, 25, 2)),
        new(UnitKinds.BulletTower, null, 25, BulletTower),
        new(UnitKinds.PistolTower, null, 25, PistolTower),
        new(UnitKinds.PowerPlant, null, 10, Building with { MaxHP = 30 }),
        new(UnitKinds.Booster, null, 10, Building),
        new(UnitKinds.MoneyMaker, null, 10, Building with { MaxHP = 30 }),
    ];

    private static readonly VehicleSpec[] Bio =
    [
        new(UnitKinds.Buggy, "SavedTankMT1", 17, new(7.5f, 2.7f, 24, Guns.Pistol, 70, 4, 27, 2)),
        new(UnitKinds.Wagon, "SavedTankMT8", 18, new(6.2f, 3.7f, 33, Guns.Bullet, 55, 4.5f, 23, 1.9f)),
        new(UnitKinds.BuggyPistol, "SavedTankMT1Pi", 17, QuickBuggy),
        new(UnitKinds.BuggyFlame, "SavedTankMT1Fl", 17, QuickBuggy),
        new(UnitKinds.BuggyEmp, "SavedTankMT1EM", 17, QuickBuggy),
        new(UnitKinds.Car, "SavedTankMT22", 15, EmpCar),
        new(UnitKinds.CarFlame, "SavedTankMT2Fl", 15, EmpCar),
        new(UnitKinds.CarEmp, "SavedTankMT2EM", 15, EmpCar),
        new(UnitKinds.Pickup, "SavedTankMT7Fl", 15, new(5.5f, 4.7f, 36, Guns.Flame, 100, 4, 9, 1)),
        new(UnitKinds.Bus, "SavedTankMT3", 24, new(4.5f, 3.7f, 32)),
        new(UnitKinds.Crane, "SavedTankMT4", 15, new(4.5f, 3.7f, 34)),
        new(UnitKinds.Truck, "SavedTankMT5v", 15, new(4, 3.7f, 36)),
        new(UnitKinds.Trailer, "SavedTankMT62", 7, new(6, 3.7f, 50)),
        new(UnitKinds.Soldier, "SavedTankMTEmber3", 19, new(3.7f, 3, 24, Guns.Bullet, 45, 4, 25, 1)),
        new(UnitKinds.RocketSoldier, "SavedTankMTEmberRR2", 15, new(3.7f, 3, 24, Guns.Homing, 25, 7.5f, 29, 4.5f)),
        new(UnitKinds.Hacker, "SavedTankMTEmberL", 15, new(3.7f, 3, 24, Guns.Laser, 999, 3.5f, 22, 1)),
        new(UnitKinds.Medic, "SavedTankMTEmberM", 7, new(3.7f, 3, 24)),
        new(UnitKinds.PistolSoldier, "SavedTankMTEmberPi3", 23, new(3.7f, 3, 24, Guns.Pistol, 60, 5, 26, 1.7f)),
        new(UnitKinds.BioBulletTower, null, 25, BulletTower),
        new(UnitKinds.BioPistolTower, null, 25, PistolTower),
        new(UnitKinds.BioPowerPlant, null, 10, Building),
        new(UnitKinds.BioBooster, null, 10, Building),
        new(UnitKinds.BioMoneyMaker, null, 10, Building with { MaxHP = 30 }),
    ];

    public static IReadOnlyList<VehicleSpec> Of(Side side) => side == Side.Machine ? Machine : Bio;

    public static VehicleSpec? Find(Side side, string? kind) => Of(side).FirstOrDefault(spec => spec.Kind == kind);
}
