namespace Veltmark.Game.Units.Stats;

/// <summary>The fixed values of one kind of enemy or creature.</summary>
/// <param name="Detector">The radius within which it notices others.</param>
/// <param name="MostArmour">When set, each unit draws a whole armour value from the listed one up to this.</param>
public sealed record EnemySpec(float Sight, float Detector, UnitValues Values, int? MostArmour = null);

/// <summary>Sight and detector; then speed, armour, hit points, gun, ammunition, damage, range, reload.</summary>
public static class EnemySpecs
{
    public static EnemySpec Creature { get; } = new(18, 18, new(1.1f, 2, 59, Guns.Pistol, 1500, 40, 2, 1.5f), 4);
    public static EnemySpec Titan { get; } = new(18, 18, new(1.1f, 1, 35, Guns.Pistol, 1500, 25, 2, 2.5f));
    public static EnemySpec SmallCreature { get; } = new(18, 18, new(1.1f, 1, 40));
    public static EnemySpec FixedTower { get; } = new(18, 18, new(0, 1, 18), MostArmour: 3);

    public static IReadOnlyDictionary<string, EnemySpec> ByKind { get; } =
        new Dictionary<string, EnemySpec>
        {
            [EnemyKinds.MK1] = new(10, 22, new(6.5f, 3.7f, 28, Guns.Pistol, 500, 3, 22, 1.9f)),
            [EnemyKinds.MK2] = new(12, 22, new(5, 3, 36, Guns.Bullet, 500, 4, 22, 1.7f)),
            [EnemyKinds.MK3] = new(5, 22, new(3.5f, 4, 42, Guns.Bullet, 800, 4.5f, 22, 4.5f)),
            [EnemyKinds.MK4] = new(7, 27, new(4, 3.2f, 40, Guns.Bullet, 500, 19, 27, 7.2f)),
            [EnemyKinds.MK5] = new(5, 28, new(4.5f, 3, 35, Guns.Rocket, 800, 5, 28, 6)),
            [EnemyKinds.MK6] = new(5, 29, new(3.5f, 3, 40, Guns.Rocket, 800, 7, 29, 8)),
            [EnemyKinds.MK7] = new(6, 21, new(5, 3, 35, Guns.Laser, 999, 3.5f, 21, 0.4f)),
            [EnemyKinds.MK8] = new(10, 1, new(3.5f, 4, 42)),
            [EnemyKinds.MX4] = new(13, 20, new(7, 2, 26, Guns.Bullet, 500, 2.8f, 20, 1.1f)),
            [EnemyKinds.MX5] = new(15, 15, new(7, 2, 28)),
            [EnemyKinds.MX6] = new(10, 22, new(6, 3, 30, Guns.Bullet, 500, 4, 22, 1)),
            [EnemyKinds.MX6Radar] = new(27, 27, new(6.05f, 3, 30)),
            [EnemyKinds.MX6Rocket] = new(9, 27, new(5.8f, 3, 30, Guns.Rocket, 500, 6, 27, 3)),
            [EnemyKinds.MX6Solar] = new(10, 1, new(6.05f, 3, 30)),
            [EnemyKinds.Harvester] = new(8, 1, new(3, 3, 40)),
            [EnemyKinds.Buggy] = new(17, 27, new(7.5f, 2, 24, Guns.Bullet, 500, 4, 27, 2)),
            [EnemyKinds.BuggyPistol] = new(17, 27, new(7.5f, 2, 24, Guns.Pistol, 500, 4, 27, 2)),
            [EnemyKinds.Car] = new(15, 21, new(7, 3, 30, Guns.Emp, 500, 4, 21, 2.2f)),
            [EnemyKinds.Pickup] = new(15, 9, new(5.5f, 4, 36, Guns.Flame, 500, 4, 9, 1)),
            [EnemyKinds.Wagon] = new(18, 23, new(6.2f, 3, 33, Guns.Bullet, 500, 4, 23, 1.15f)),
            [EnemyKinds.Bus] = new(24, 1, new(4.5f, 3, 32)),
            [EnemyKinds.Truck] = new(15, 1, new(4, 3, 36)),
            [EnemyKinds.Crane] = new(15, 1, new(4.5f, 3, 34)),
            [EnemyKinds.Trailer] = new(7, 1, new(6, 2, 50), MostArmour: 3),
            [EnemyKinds.MachineSoldier] = new(19, 23, new(3.7f, 3, 24, Guns.Bullet, 500, 4, 23, 1)),
            [EnemyKinds.MachinePistolSoldier] = new(21, 25, new(3.7f, 3, 24, Guns.Pistol, 500, 4, 25, 2)),
            [EnemyKinds.BioSoldier] = new(19, 25, new(3.7f, 3, 24, Guns.Bullet, 500, 4, 25, 1)),
            [EnemyKinds.BioPistolSoldier] = new(23, 26, new(3.7f, 3, 24, Guns.Pistol, 500, 5, 26, 1.7f)),
            [EnemyKinds.LaserSoldier] = new(15, 22, new(3.7f, 3, 24, Guns.Laser, 999, 3.5f, 22, 1)),
            [EnemyKinds.RocketSoldier] = new(15, 29, new(3.7f, 3, 24, Guns.Homing, 500, 7.5f, 29, 4.5f)),
            [EnemyKinds.Medic] = new(7, 10, new(3.7f, 3, 24)),
            [EnemyKinds.Hacker] = new(15, 7.5f, new(3.7f, 3, 24)),
            [EnemyKinds.MachineBulletTower] = new(30, 30, new(0, 3, 24, Guns.Bullet, 5000, 4, 30, 2)),
            [EnemyKinds.MachinePistolTower] = new(30, 30, new(0, 3, 24, Guns.Pistol, 5000, 4, 30, 2)),
            [EnemyKinds.BioBulletTower] = new(30, 30, new(0, 3, 24, Guns.Bullet, 5000, 4, 30, 2)),
            [EnemyKinds.BioPistolTower] = new(30, 30, new(0, 3, 24, Guns.Pistol, 5000, 4, 30, 2)),
            [EnemyKinds.MachinePowerPlant] = new(0, 0, new(0, 0, 30, Reload: 1)),
            [EnemyKinds.BioPowerPlant] = new(0, 0, new(0, 0, 30, Reload: 1)),
            [EnemyKinds.MachineSmelter] = new(0, 0, new(0, 0, 30, Reload: 1)),
            [EnemyKinds.BioSmelter] = new(0, 0, new(0, 0, 30, Reload: 1)),
            [EnemyKinds.MachineBooster] = new(0, 0, new(0, 0, 24, Reload: 1)),
            [EnemyKinds.BioBooster] = new(0, 0, new(0, 0, 24, Reload: 1)),
        };
}
