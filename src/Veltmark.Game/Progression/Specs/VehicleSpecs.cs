/*
 * Builds each side's list of player types once, from the definition rows that carry player data,
 * and looks types up in it by kind.
 */
using Veltmark.Game.Kinds;

namespace Veltmark.Game.Progression.Specs;

/// <summary>Every player type's values before tuning, as <see cref="UnitDefinitions"/> gives them.</summary>
public static class VehicleSpecs
{
    private static readonly VehicleSpec[] Machine = Specs(Side.Machine);
    private static readonly VehicleSpec[] Bio = Specs(Side.Bio);

    public static IReadOnlyList<VehicleSpec> Of(Side side) => side == Side.Machine ? Machine : Bio;

    /// <summary>
    /// The match is exact and case-sensitive; an unknown kind gives null, which SpecLoader takes as
    /// "change nothing".
    /// </summary>
    public static VehicleSpec? Find(Side side, string? kind) => Of(side).FirstOrDefault(spec => spec.Kind == kind);

    private static VehicleSpec[] Specs(Side side) =>
        [
            .. UnitDefinitions
                .All.Where(row => row.Side == side && row.Player is not null)
                .Select(row => new VehicleSpec(row.Own!, row.Player!.File, row.Player.Sight, row.Player.Defaults)),
        ];
}
