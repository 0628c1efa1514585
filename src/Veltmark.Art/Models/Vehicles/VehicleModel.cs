using Veltmark.Art.Models.Kit;

namespace Veltmark.Art.Models.Vehicles;

/// <summary>
/// A vehicle's parts at their true size and their true height above the ground. The hull is drawn around the middle of
/// the unit; the turret and the gun around the axis on which they turn.
/// </summary>
public sealed record VehicleModel(Func<Model> Hull, Func<Model>? Turret = null, Func<Model>? Gun = null)
{
    /// <summary>A right-hand wheel of a given radius.</summary>
    public Func<float, Model> Wheel { get; init; } = radius => Fittings.Wheel(radius, radius * 1.1f, Palette.Metal);
}
