using Veltmark.Game.Kinds;

namespace Veltmark.Game.Progression.Selection;

/// <summary>A vehicle of a selector's row: the name shown, the type whose defaults fill the sliders, its weapon.</summary>
/// <param name="Armed">False for the four types whose row shows hit points, armour and speed alone.</param>
public sealed record RowVehicle(string Name, string Shown, Side Side, string Defaults, bool Armed, string Weapon)
{
    /// <summary>The kinds of <see cref="UnitDefinitions"/> that have a selector's row: the machines' first.</summary>
    public static readonly IReadOnlyList<RowVehicle> All =
    [
        .. UnitDefinitions
            .All.Where(row => row.Shop is not null)
            .OrderBy(row => row.Side == Side.Machine ? 0 : 1)
            .ThenBy(row => row.Shop!.Place)
            .Select(row => new RowVehicle(
                row.Own!,
                row.Shop!.Shown,
                row.Side,
                row.Own!,
                row.Shop.Armed,
                row.Shop.Weapon
            )),
    ];

    public static RowVehicle? ByName(string? name) => All.FirstOrDefault(row => row.Name == name);

    public static RowVehicle? ByShown(string? shown) => All.FirstOrDefault(row => row.Shown == shown);

    /// <summary>The row of one side, in the order it stands from its first vehicle.</summary>
    public static IEnumerable<RowVehicle> Of(Side side) => All.Where(row => row.Side == side);
}
