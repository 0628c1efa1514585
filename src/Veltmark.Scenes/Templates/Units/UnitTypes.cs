/*
 * Builds the table of unit types that templates are made from, with the name, kind, side, role,
 * form, gun and hit box of each. Regulars are expanded from UnitDefinitions by Pair. The mission
 * units, the VIP and the commanders are copies of regulars, which Own and Foe look up and a with
 * expression then renames, tags or disarms. Wildlife is listed by hand and takes only its side and
 * definition from UnitDefinitions. Static initialisers run in textual order, so the boxes must
 * stay above Regulars, and Regulars, Wildlife and the mission tables above All.
 */
using Veltmark.Game;
using Veltmark.Game.Kinds;
using Veltmark.Game.Units.Bodies.Plans;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>Every unit that has a template.</summary>
public static class UnitTypes
{
    /// <summary>A hit box reaches below the origin, where shots arrive.</summary>
    private const float Sinking = 0.4f;

    private static readonly Bounds SoldierBox = Standing(new(0.8f, 1.9f, 0.8f));
    private static readonly Bounds TowerBox = Standing(new(2.4f, 4, 2.4f));
    private static readonly Bounds BuildingBox = Standing(new(5, 3.5f, 5));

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

    /// <summary>Enemies of a kind under a name that a mission knows them by; the catalog gives them their scripts.</summary>
    private static readonly (string Template, string Kind)[] MissionFoes =
    [
        (TemplateNames.MissionStrategist11, EnemyKinds.Pickup),
    ];

    /// <summary>The kinds of <see cref="UnitDefinitions"/> that have templates, each side's under its own name.</summary>
    public static IReadOnlyList<UnitType> Regulars { get; } =
    [.. UnitDefinitions.All.Where(row => row.Form is not null).SelectMany(Pair)];

    /// <summary>Creatures and the lone tower, which only missions set loose.</summary>
    public static IReadOnlyList<UnitType> Wildlife { get; } =
    [
        Wild(TemplateNames.SmallCreature, UnitRole.Enemy, UnitForm.Creature, Guns.None, Standing(new(1.2f))),
        Wild(TemplateNames.FixedTower, UnitRole.Enemy, UnitForm.Tower, Guns.Bullet, TowerBox),
        Wild(TemplateNames.Creature, UnitRole.Civilian, UnitForm.Creature, Guns.Pistol, Standing(new(2, 2.2f, 2.6f))),
        Wild(TemplateNames.Titan, UnitRole.Civilian, UnitForm.Creature, Guns.Pistol, Standing(new(2.4f, 4.5f, 2.4f))),
    ];

    /// <summary>
    /// A copy keeps the kind, form, gun, box and definition of its regular, so the two mission
    /// tankers differ from the machine MK8 in template name alone.
    /// </summary>
    public static IReadOnlyList<UnitType> All { get; } =
    [
        .. Regulars,
        .. MissionUnits.Select(row => Own(row.Kind, row.Side) with { Template = row.Template }),
        .. MissionFoes.Select(row => Foe(row.Kind) with { Template = row.Template }),
        Own(UnitKinds.PistolSoldier, Side.Bio) with
        {
            Template = TemplateNames.VipCivilian,
            Tag = Tags.Vip,
        },
        .. Commanders(UnitKinds.MK2, Side.Machine),
        .. Commanders(UnitKinds.Buggy, Side.Bio),
        .. Wildlife,
    ];

    /// <summary>
    /// Single throws unless exactly one regular fits, so a kind that is missing or listed twice
    /// fails while the class initialises.
    /// </summary>
    private static UnitType Own(string kind, Side side) =>
        Regulars.Single(type => type.IsPlayers && type.Kind == kind && type.Side == side);

    /// <summary>
    /// No side is asked for, so an enemy kind has to be unique across the sides.
    /// </summary>
    private static UnitType Foe(string kind) =>
        Regulars.Single(type => type.Role == UnitRole.Enemy && type.Kind == kind);

    /// <summary>
    /// Yields up to two types for a row: first the enemy, whose kind is also its template name,
    /// then the own unit, whose template name is made from kind and side.
    /// </summary>
    private static IEnumerable<UnitType> Pair(UnitDefinition row)
    {
        var form = row.Form switch
        {
            KindForm.Vehicle => UnitForm.Vehicle,
            KindForm.Soldier => UnitForm.Soldier,
            KindForm.Tower => UnitForm.Tower,
            _ => UnitForm.Building,
        };
        // Both types of a row share this box. A vehicle's is looked up under the own kind, even
        // for the enemy, and a plan without a hit box throws here.
        var box = form == UnitForm.Vehicle ? BodyPlans.Find(row.Side, row.Own)!.HitBox!.Value : BoxOf(form);
        if (row.Enemy is { } enemy)
            yield return new(enemy, enemy, row.Side, UnitRole.Enemy, form, row.Foe!.Values.Gun, box)
            {
                Definition = row,
            };
        if (row.Own is not { } own)
            yield break;

        var gun = Guns.FromSpec(row.Player!.Defaults.Gun) ?? Guns.None;
        yield return new(TemplateNames.Player(own, row.Side), own, row.Side, UnitRole.Own, form, gun, box)
        {
            Definition = row,
        };
    }

    /// <summary>
    /// Both commanders start from the same regular body but unarmed; only template name and tag
    /// tell the first from the second.
    /// </summary>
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

    private static UnitType Wild(string name, UnitRole role, UnitForm form, string gun, Bounds box)
    {
        var row = UnitDefinitions.Foe(name);
        return new(name, name, row.Side, role, form, gun, box) { Definition = row };
    }

    /// <summary>
    /// The centre is raised by half the height less Sinking, so the underside lies 0.4 below the
    /// origin at any size: a soldier 1.9 high is centred at 0.55 and spans -0.4 to 1.5.
    /// </summary>
    private static Bounds Standing(Vector3 size) => Bounds.Around(Vector3.Up * (size.Y / 2 - Sinking), size);

    private static Bounds BoxOf(UnitForm form) =>
        form switch
        {
            UnitForm.Soldier => SoldierBox,
            UnitForm.Tower => TowerBox,
            _ => BuildingBox,
        };
}
