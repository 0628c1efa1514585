using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Progression.Specs;

/// <summary>One type of player unit, as it leaves the factory.</summary>
/// <param name="Kind">One of <see cref="UnitKinds"/>.</param>
/// <param name="File">The base name of the file that keeps its tuning; structures have none.</param>
/// <param name="Sight">Its visual range when it is not a commander.</param>
public sealed record VehicleSpec(string Kind, string? File, float Sight, UnitValues Defaults);
