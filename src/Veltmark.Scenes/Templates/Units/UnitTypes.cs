using Veltmark.Game;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Units.Bodies.Plans;
using Veltmark.Game.Units.Stats;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>Every unit that has a template.</summary>
public static class UnitTypes
{
    /// <summary>A hit box reaches below the origin, where shots arrive.</summary>
    private const float Sinking = 0.4f;

    private static readonly Bounds SoldierBox = Standing(new(0.8f, 1.9f, 0.8f));
    private static readonly Bounds TowerBox = Standing(new(2.4f, 4, 2.4f));
    private static readonly Bounds BuildingBox = Standing(new(5, 3.5f, 5));

    /// <summary>The vehicles, which both the player and the enemy field. Their hit boxes are in their body plans.</summary>
    private static readonly (Side Side, string Own, string Enemy)[] Vehicles =
    [
        (Side.Machine, UnitKinds.MK1, EnemyKinds.MK1),
        (Side.Machine, UnitKinds.MK2, EnemyKinds.MK2),
        (Side.Machine, UnitKinds.MK3, EnemyKinds.MK3),
        (Side.Machine, UnitKinds.MK4, EnemyKinds.MK4),
        (Side.Machine, UnitKinds.MK5, EnemyKinds.MK5),
        (Side.Machine, UnitKinds.MK6, EnemyKinds.MK6),
        (Side.Machine, UnitKinds.MK7, EnemyKinds.MK7),
        (Side.Machine, UnitKinds.MK8, EnemyKinds.MK8),
        (Side.Machine, UnitKinds.MX4, EnemyKinds.MX4),
        (Side.Machine, UnitKinds.MX5, EnemyKinds.MX5),
        (Side.Machine, UnitKinds.MX6, EnemyKinds.MX6),
        (Side.Machine, UnitKinds.MX6Radar, EnemyKinds.MX6Radar),
        (Side.Machine, UnitKinds.MX6Rocket, EnemyKinds.MX6Rocket),
        (Side.Machine, UnitKinds.MX6Solar, EnemyKinds.MX6Solar),
        (Side.Machine, UnitKinds.Harvester, EnemyKinds.Harvester),
        (Side.Bio, UnitKinds.Buggy, EnemyKinds.Buggy),
        (Side.Bio, UnitKinds.BuggyPistol, EnemyKinds.BuggyPistol),
        (Side.Bio, UnitKinds.Wagon, EnemyKinds.Wagon),
        (Side.Bio, UnitKinds.Car, EnemyKinds.Car),
        (Side.Bio, UnitKinds.Pickup, EnemyKinds.Pickup),
        (Side.Bio, UnitKinds.Bus, EnemyKinds.Bus),
        (Side.Bio, UnitKinds.Crane, EnemyKinds.Crane),
        (Side.Bio, UnitKinds.Truck, EnemyKinds.Truck),
        (Side.Bio, UnitKinds.Trailer, EnemyKinds.Trailer),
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

    /// <summary>The kinds that both sides field, under their own names.</summary>
    public static IReadOnlyList<UnitType> Regulars { get; } =
    [
        .. Vehicles.SelectMany(row =>
            Pair(row.Side, row.Own, row.Enemy, UnitForm.Vehicle, BodyPlans.Find(row.Side, row.Own)!.HitBox!.Value)
        ),
        .. Others.SelectMany(row => Pair(row.Side, row.Own, row.Enemy, row.Form, BoxOf(row.Form))),
    ];

    /// <summary>Creatures and the lone tower, which only missions set loose.</summary>
    public static IReadOnlyList<UnitType> Wildlife { get; } =
    [
        Wild(TemplateNames.SmallCreature, UnitRole.Enemy, UnitForm.Creature, Guns.None, Standing(new(1.2f))),
        Wild(TemplateNames.FixedTower, UnitRole.Enemy, UnitForm.Tower, Guns.Bullet, TowerBox),
        Wild(TemplateNames.Creature, UnitRole.Civilian, UnitForm.Creature, Guns.Pistol, Standing(new(2, 2.2f, 2.6f))),
        Wild(TemplateNames.Titan, UnitRole.Civilian, UnitForm.Creature, Guns.Pistol, Standing(new(2.4f, 4.5f, 2.4f))),
    ];

    public static IReadOnlyList<UnitType> All { get; } =
    [
        .. Regulars,
        .. MissionUnits.Select(row => Own(row.Kind, row.Side) with { Template = row.Template }),
        Own(UnitKinds.PistolSoldier, Side.Bio) with
        {
            Template = TemplateNames.VipCivilian,
            Tag = Tags.Vip,
        },
        .. Commanders(UnitKinds.MK2, Side.Machine),
        .. Commanders(UnitKinds.Buggy, Side.Bio),
        .. Wildlife,
    ];

    private static UnitType Own(string kind, Side side) =>
        Regulars.Single(type => type.IsPlayers && type.Kind == kind && type.Side == side);

    private static IEnumerable<UnitType> Pair(Side side, string? own, string enemy, UnitForm form, Bounds box)
    {
        yield return new(enemy, enemy, side, UnitRole.Enemy, form, EnemySpecs.ByKind[enemy].Values.Gun, box);
        if (own is null)
            yield break;

        var gun = Guns.FromSpec(VehicleSpecs.Find(side, own)!.Defaults.Gun) ?? Guns.None;
        yield return new(TemplateNames.Player(own, side), own, side, UnitRole.Own, form, gun, box);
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

    private static UnitType Wild(string name, UnitRole role, UnitForm form, string gun, Bounds box) =>
        new(name, name, Side.Bio, role, form, gun, box);

    private static Bounds Standing(Vector3 size) => Bounds.Around(Vector3.Up * (size.Y / 2 - Sinking), size);

    private static Bounds BoxOf(UnitForm form) =>
        form switch
        {
            UnitForm.Soldier => SoldierBox,
            UnitForm.Tower => TowerBox,
            _ => BuildingBox,
        };
}
