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

    /// <summary>The player's buildings, towers and walls of each side, from their rows; a save of the other side has none of them.</summary>
    private static readonly Dictionary<string, Side> Buildings = new(
        UnitDefinitions
            .Every.Where(row => row is { Form: KindForm.Tower or KindForm.Building or KindForm.Wall, Own: not null })
            .Select(row => KeyValuePair.Create(row.Own!, row.Side))
    );

    /// <summary>Units made from templates of their own, which keep a role in their mission.</summary>
    public static readonly string[] MissionTemplates =
    [
        TemplateNames.MissionTanker6,
        TemplateNames.MissionTanker10,
        TemplateNames.MissionScout12,
        TemplateNames.MissionStrategist11,
        TemplateNames.EscortedCivilian,
        TemplateNames.VipCivilian,
    ];

    /// <summary>A civilian kind that has no body of its own, and comes back as the creature.</summary>
    private const string Monster = "Monster";

    /// <summary>
    /// The civilian kinds, from their rows, and their templates, which have their names. The small creature is an enemy
    /// and comes back by its own kind.
    /// </summary>
    private static readonly Dictionary<string, string> Civilians = new(
        UnitDefinitions
            .Every.Where(row => row.Civilian)
            .Select(row => KeyValuePair.Create(row.Enemy!, row.Enemy!))
            .Append(KeyValuePair.Create(Monster, TemplateNames.Creature))
    );

    /// <summary>The kinds whose units seat soldiers, either side's, by either name, in capitals: a saved kind is compared whatever its case.</summary>
    private static readonly HashSet<string> Carriers =
    [
        .. UnitDefinitions
            .All.SelectMany(row => row.NamesDoing(UnitJob.Carries))
            .Select(kind => kind.ToUpperInvariant()),
    ];

    /// <summary>The medics' kinds, the player's and the enemy's.</summary>
    private static readonly HashSet<string> Medics =
    [
        .. UnitDefinitions.All.SelectMany(row => row.NamesDoing(UnitJob.Heals)),
    ];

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

    /// <summary>
    /// The template of a player's unit of a kind on a saved battle of a side, or none. A dug-in soldier comes back as
    /// its row's tower, or else as itself, which the restore digs in again.
    /// </summary>
    public static string? PlayerTemplate(string kind, Side side, bool tower)
    {
        if (Buildings.TryGetValue(kind, out var owner))
            return owner == side ? kind : null;

        if (tower && Passengers.Contains(kind))
            return UnitDefinitions.OfOwn(side, kind)?.DigIn is { } digIn
                ? digIn.Tower ?? TemplateNames.Player(kind, side)
                : null;

        var soldierSide = IsBioOnlySoldier(kind) ? Side.Bio : side;
        return kind == ShieldType ? null : TemplateNames.Player(kind, soldierSide);
    }

    /// <summary>The template of a carrier's passenger of a kind, or none.</summary>
    public static string? PassengerTemplate(string kind, Side side) =>
        Passengers.Contains(kind) ? PlayerTemplate(kind, side, tower: false) : null;

    /// <summary>The template of a civilian kind, or none.</summary>
    public static string? CivilianTemplate(string kind) => Civilians.GetValueOrDefault(kind);

    /// <summary>A mission unit's own template, when the entry names one.</summary>
    public static string? MissionTemplate(string? name) => MissionTemplates.Contains(name) ? name : null;

    /// <summary>A soldier kind that a carrier seats.</summary>
    public static bool IsPassenger(string kind) => Passengers.Contains(kind);

    public static bool IsCarrier(string kind) => Carriers.Contains(kind.ToUpperInvariant());

    public static bool IsMedic(string kind) => Medics.Contains(kind);

    /// <summary>An enemy's template has the name of its kind; a kind without one comes back as nothing.</summary>
    public static string? EnemyTemplate(string kind, Catalog catalog) =>
        kind != ShieldType && catalog.HasTemplate(kind) ? kind : null;
}
