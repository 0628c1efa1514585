using Veltmark.Game.Kinds;

namespace Veltmark.Game.Save;

/// <summary>
/// Which template brings each saved kind back, and which kinds carry loads or passengers: the one table that the
/// writer and the restore share.
/// </summary>
public static class SaveKinds
{
    public const string ShieldType = "Pajzs";
    public const string Camera = "Camera";
    public const string Empty = "0";

    /// <summary>The level of a commander's entry whose drive stood at the reduced speed, away from fuel.</summary>
    public const int SlowedDrive = 1;

    /// <summary>The soldiers who may ride a carrier: every soldier kind that the player fields, on either side.</summary>
    private static readonly HashSet<string> Passengers =
    [
        .. UnitDefinitions.All.Where(row => row.Form == KindForm.Soldier).Select(row => row.Own).OfType<string>(),
    ];

    /// <summary>
    /// The player's buildings and towers of each side, from their rows, and the walls, which have none; a save of the
    /// other side has none of them.
    /// </summary>
    private static readonly Dictionary<string, Side> Buildings = new(
        UnitDefinitions
            .All.Where(row => row is { Form: KindForm.Tower or KindForm.Building, Own: not null })
            .Select(row => KeyValuePair.Create(row.Own!, row.Side))
            .Append(KeyValuePair.Create(UnitKinds.Wall, Side.Machine))
            .Append(KeyValuePair.Create(UnitKinds.BioWall, Side.Bio))
    );

    /// <summary>Units made from templates of their own, which keep a role in their mission.</summary>
    public static readonly string[] MissionTemplates =
    [
        TemplateNames.MissionTanker6,
        TemplateNames.MissionTanker10,
        TemplateNames.MissionScout12,
        TemplateNames.EscortedCivilian,
        TemplateNames.VipCivilian,
    ];

    /// <summary>
    /// The civilian kinds and their templates. The small creature is an enemy and comes back by its own kind; the
    /// monster has no body of its own and comes back as the creature.
    /// </summary>
    private static readonly Dictionary<string, string> Civilians = new()
    {
        ["Creature"] = TemplateNames.Creature,
        ["Monster"] = TemplateNames.Creature,
        ["Titan"] = TemplateNames.Titan,
    };

    /// <summary>The soldiers that only the bio side trains; a machine save brings them back as bio soldiers.</summary>
    private static readonly HashSet<string> BioOnlySoldiers =
    [
        .. Passengers.Where(kind =>
            UnitDefinitions
                .All.Where(row => row.Own == kind && row.Form == KindForm.Soldier)
                .All(row => row.Side == Side.Bio)
        ),
    ];

    private static bool IsBioOnlySoldier(string kind) => BioOnlySoldiers.Contains(kind);

    /// <summary>The template of a player's unit of a kind on a saved battle of a side, or none.</summary>
    public static string? PlayerTemplate(string kind, Side side, bool tower)
    {
        if (Buildings.TryGetValue(kind, out var owner))
            return owner == side ? kind : null;

        var soldierSide = IsBioOnlySoldier(kind) ? Side.Bio : side;
        return (kind, tower) switch
        {
            (UnitKinds.Soldier, true) => side == Side.Bio ? UnitKinds.BioBulletTower : UnitKinds.BulletTower,
            (UnitKinds.PistolSoldier, true) => side == Side.Bio ? UnitKinds.BioPistolTower : UnitKinds.PistolTower,
            (UnitKinds.Medic or UnitKinds.RocketSoldier or UnitKinds.Hacker, true) => null,
            (ShieldType, _) => null,
            _ => TemplateNames.Player(kind, soldierSide),
        };
    }

    /// <summary>The template of a carrier's passenger of a kind, or none.</summary>
    public static string? PassengerTemplate(string kind, Side side) =>
        Passengers.Contains(kind) ? PlayerTemplate(kind, side, tower: false) : null;

    /// <summary>The template of a civilian kind, or none.</summary>
    public static string? CivilianTemplate(string kind) => Civilians.GetValueOrDefault(kind);

    /// <summary>A mission unit's own template, when the entry names one.</summary>
    public static string? MissionTemplate(string? name) => MissionTemplates.Contains(name) ? name : null;

    public static bool IsCarrier(string kind) =>
        kind.ToUpperInvariant() is EnemyKinds.Bus or EnemyKinds.MX6 or UnitKinds.MX6;

    public static bool IsMedic(string kind) => kind is UnitKinds.Medic or EnemyKinds.Medic;

    /// <summary>An enemy's template has the name of its kind; a kind without one comes back as nothing.</summary>
    public static string? EnemyTemplate(string kind, Catalog catalog) =>
        kind != ShieldType && catalog.HasTemplate(kind) ? kind : null;
}
