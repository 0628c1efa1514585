namespace Veltmark.Game.Progression.Selection;

/// <summary>A vehicle of a selector's row: the name shown, the type whose defaults fill the sliders, its weapon.</summary>
/// <param name="Armed">False for the four types whose row shows hit points, armour and speed alone.</param>
public sealed record RowVehicle(string Name, string Shown, Side Side, string Defaults, bool Armed, string Weapon)
{
    public static readonly IReadOnlyList<RowVehicle> All =
    [
        new(UnitKinds.MK1, "MK1", Side.Machine, UnitKinds.MK1, true, "Sniper"),
        new(UnitKinds.MK2, "MK2", Side.Machine, UnitKinds.MK2, true, "Cannon"),
        new(UnitKinds.MK3, "MK3", Side.Machine, UnitKinds.MK3, true, "Cannon"),
        new(UnitKinds.MK4, "MK4", Side.Machine, UnitKinds.MK4, true, "Cannon"),
        new(UnitKinds.MK5, "MK5", Side.Machine, UnitKinds.MK5, true, "Rocket"),
        new(UnitKinds.MK6, "MK6", Side.Machine, UnitKinds.MK6, true, "Rocket"),
        new(UnitKinds.MK7, "MK7", Side.Machine, UnitKinds.MK7, true, "Laser"),
        new(UnitKinds.MK8, "MK8", Side.Machine, UnitKinds.MK8, false, "None"),
        new(UnitKinds.MX4, "MX4", Side.Machine, UnitKinds.MX4, true, "Cannon"),
        new(UnitKinds.MX5, "MX5", Side.Machine, UnitKinds.MX5, false, "None"),
        new(UnitKinds.MX6, "MX6", Side.Machine, UnitKinds.MX6, true, "Cannon"),
        new(UnitKinds.MX6Radar, "MX6-Radar", Side.Machine, UnitKinds.MX6Radar, false, "None"),
        new(UnitKinds.MX6Rocket, "MX6-Rocket", Side.Machine, UnitKinds.MX6Rocket, true, "Rocket"),
        new(UnitKinds.MX6Solar, "MX6-Solar", Side.Machine, UnitKinds.MX6Solar, false, "None"),
        new(UnitKinds.BuggyPistol, "BuggyPi", Side.Bio, UnitKinds.BuggyPistol, true, "Sniper"),
        new(UnitKinds.Car, "Car", Side.Bio, UnitKinds.Car, true, "EMP"),
        new(UnitKinds.Pickup, "PickupFl", Side.Bio, UnitKinds.Pickup, true, "Flame"),
        new(UnitKinds.Wagon, "Wagon", Side.Bio, UnitKinds.Wagon, true, "Cannon"),
    ];

    public static RowVehicle? ByName(string? name) => All.FirstOrDefault(row => row.Name == name);

    public static RowVehicle? ByShown(string? shown) => All.FirstOrDefault(row => row.Shown == shown);

    /// <summary>The row of one side, in the order it stands from its first vehicle.</summary>
    public static IEnumerable<RowVehicle> Of(Side side) => All.Where(row => row.Side == side);
}
