using Veltmark.Game;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Units.Stats;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>Every unit that has a template.</summary>
public static class UnitTypes
{
    private static readonly Vector3 SoldierSize = new(0.8f, 1.9f, 0.8f);
    private static readonly Vector3 TowerSize = new(2.4f, 4, 2.4f);
    private static readonly Vector3 BuildingSize = new(5, 3.5f, 5);

    /// <summary>The vehicles, which both the player and the enemy field: width and length.</summary>
    private static readonly (Side Side, string Own, string Enemy, float Width, float Length)[] Vehicles =
    [
        (Side.Machine, UnitKinds.MK1, EnemyKinds.MK1, 2.18f, 3.23f),
        (Side.Machine, UnitKinds.MK2, EnemyKinds.MK2, 2.62f, 3.68f),
        (Side.Machine, UnitKinds.MK3, EnemyKinds.MK3, 2.73f, 4.12f),
        (Side.Machine, UnitKinds.MK4, EnemyKinds.MK4, 2.8f, 4.2f),
        (Side.Machine, UnitKinds.MK5, EnemyKinds.MK5, 2.54f, 3.54f),
        (Side.Machine, UnitKinds.MK6, EnemyKinds.MK6, 2.75f, 4),
        (Side.Machine, UnitKinds.MK7, EnemyKinds.MK7, 2.5f, 3.53f),
        (Side.Machine, UnitKinds.MK8, EnemyKinds.MK8, 2.5f, 3.6f),
        (Side.Machine, UnitKinds.MX4, EnemyKinds.MX4, 1.62f, 2.65f),
        (Side.Machine, UnitKinds.MX5, EnemyKinds.MX5, 1.66f, 2.8f),
        (Side.Machine, UnitKinds.MX6, EnemyKinds.MX6, 1.85f, 3.6f),
        (Side.Machine, UnitKinds.MX6Radar, EnemyKinds.MX6Radar, 1.85f, 3.6f),
        (Side.Machine, UnitKinds.MX6Rocket, EnemyKinds.MX6Rocket, 1.85f, 3.6f),
        (Side.Machine, UnitKinds.MX6Solar, EnemyKinds.MX6Solar, 1.85f, 3.6f),
        (Side.Machine, UnitKinds.Harvester, EnemyKinds.Harvester, 1.4f, 2.8f),
        (Side.Bio, UnitKinds.Buggy, EnemyKinds.Buggy, 1.88f, 2.9f),
        (Side.Bio, UnitKinds.BuggyPistol, EnemyKinds.BuggyPistol, 1.88f, 2.81f),
        (Side.Bio, UnitKinds.Wagon, EnemyKinds.Wagon, 1.95f, 2.63f),
        (Side.Bio, UnitKinds.Car, EnemyKinds.Car, 1.88f, 3.61f),
        (Side.Bio, UnitKinds.Pickup, EnemyKinds.Pickup, 2.05f, 3.61f),
        (Side.Bio, UnitKinds.Bus, EnemyKinds.Bus, 1.4f, 3.57f),
        (Side.Bio, UnitKinds.Crane, EnemyKinds.Crane, 1.62f, 4.3f),
        (Side.Bio, UnitKinds.Truck, EnemyKinds.Truck, 2.79f, 4.3f),
        (Side.Bio, UnitKinds.Trailer, EnemyKinds.Trailer, 2.4f, 7),
    ];

    /// <summary>The same for soldiers and structures. Only the enemy has an unarmed hacker.</summary>
    private static readonly (Side Side, string? Own, string Enemy, UnitForm Form)[] Others =
    [
        (Side.Machine, UnitKinds.Soldier, EnemyKinds.MachineSoldier, UnitForm.Soldier),
        (Side.Machine, UnitKinds.PistolSoldier, EnemyKinds.MachinePistolSoldier, UnitForm.Soldier),
        (Side.Machine, UnitKinds.BulletTower, EnemyKinds.MachineBulletTower, UnitForm.Tower),
        (Side.Machine, UnitKinds.PistolTower, EnemyKinds.MachinePistolTower, UnitForm.Tower),
        (Side.Machine, UnitKinds.PowerPlant, EnemyKinds.MachinePowerPlant, UnitForm.Building),
        (Side.Machine, UnitKinds.Booster, EnemyKinds.MachineBooster, UnitForm.Building),
        (Side.Machine, UnitKinds.MoneyMaker, EnemyKinds.MachineSmelter, UnitForm.Building),
        (Side.Bio, UnitKinds.Soldier, EnemyKinds.BioSoldier, UnitForm.Soldier),
        (Side.Bio, UnitKinds.PistolSoldier, EnemyKinds.BioPistolSoldier, UnitForm.Soldier),
        (Side.Bio, UnitKinds.RocketSoldier, EnemyKinds.RocketSoldier, UnitForm.Soldier),
        (Side.Bio, UnitKinds.Hacker, EnemyKinds.LaserSoldier, UnitForm.Soldier),
        (Side.Bio, UnitKinds.Medic, EnemyKinds.Medic, UnitForm.Soldier),
        (Side.Bio, null, EnemyKinds.Hacker, UnitForm.Soldier),
        (Side.Bio, UnitKinds.BioBulletTower, EnemyKinds.BioBulletTower, UnitForm.Tower),
        (Side.Bio, UnitKinds.BioPistolTower, EnemyKinds.BioPistolTower, UnitForm.Tower),
        (Side.Bio, UnitKinds.BioPowerPlant, EnemyKinds.BioPowerPlant, UnitForm.Building),
        (Side.Bio, UnitKinds.BioBooster, EnemyKinds.BioBooster, UnitForm.Building),
        (Side.Bio, UnitKinds.BioMoneyMaker, EnemyKinds.BioSmelter, UnitForm.Building),
    ];

    /// <summary>Ordinary units under a name that a mission knows them by.</summary>
    private static readonly (string Template, string Kind, Side Side)[] MissionUnits =
    [
        (TemplateNames.MissionTanker6, UnitKinds.MK8, Side.Machine),
        (TemplateNames.MissionTanker10, UnitKinds.MK8, Side.Machine),
        (TemplateNames.MissionScout12, UnitKinds.MX5, Side.Machine),
        (TemplateNames.TutorialTank, UnitKinds.MK1, Side.Machine),
        (TemplateNames.TutorialSolar, UnitKinds.MX6Solar, Side.Machine),
        (TemplateNames.EscortedCivilian, UnitKinds.Soldier, Side.Bio),
    ];

    private static readonly UnitType[] Regulars =
    [
        .. Vehicles.SelectMany(row =>
            Pair(row.Side, row.Own, row.Enemy, UnitForm.Vehicle, new(row.Width, 1.9f, row.Length))
        ),
        .. Others.SelectMany(row => Pair(row.Side, row.Own, row.Enemy, row.Form, SizeOf(row.Form))),
    ];

    public static IReadOnlyList<UnitType> All { get; } =
    [
        .. Regulars,
        .. MissionUnits.Select(row => Own(row.Kind, row.Side) with { Template = row.Template }),
        .. Commanders(UnitKinds.MK2, Side.Machine),
        .. Commanders(UnitKinds.Buggy, Side.Bio),
        Wild(TemplateNames.SmallCreature, UnitRole.Enemy, UnitForm.Creature, Guns.None, new(1.2f)),
        Wild(TemplateNames.FixedTower, UnitRole.Enemy, UnitForm.Tower, Guns.Bullet, TowerSize),
        Wild(TemplateNames.Creature, UnitRole.Civilian, UnitForm.Creature, Guns.Pistol, new(2, 2.2f, 2.6f)),
        Wild(TemplateNames.Titan, UnitRole.Civilian, UnitForm.Creature, Guns.Pistol, new(2.4f, 4.5f, 2.4f)),
    ];

    private static UnitType Own(string kind, Side side) =>
        Regulars.Single(type => type.IsPlayers && type.Kind == kind && type.Side == side);

    private static IEnumerable<UnitType> Pair(Side side, string? own, string enemy, UnitForm form, Vector3 size)
    {
        yield return new(enemy, enemy, side, UnitRole.Enemy, form, EnemySpecs.ByKind[enemy].Values.Gun, size);
        if (own is null)
            yield break;

        var gun = Guns.FromSpec(VehicleSpecs.Find(side, own)!.Defaults.Gun) ?? Guns.None;
        yield return new(TemplateNames.Player(own, side), own, side, UnitRole.Own, form, gun, size);
    }

    private static UnitType[] Commanders(string defaultKind, Side side)
    {
        var type = Own(defaultKind, side) with { Role = UnitRole.Commander, Gun = Guns.None };
        return
        [
            type with
            {
                Template = TemplateNames.Commander(1, side),
                Tag = Tags.FirstCommander,
            },
            type with
            {
                Template = TemplateNames.Commander(2, side),
                Tag = Tags.SecondCommander,
            },
        ];
    }

    private static UnitType Wild(string name, UnitRole role, UnitForm form, string gun, Vector3 size) =>
        new(name, name, Side.Bio, role, form, gun, size);

    private static Vector3 SizeOf(UnitForm form) =>
        form switch
        {
            UnitForm.Soldier => SoldierSize,
            UnitForm.Tower => TowerSize,
            _ => BuildingSize,
        };
}
