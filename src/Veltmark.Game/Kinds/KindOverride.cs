using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Kinds;

/// <summary>
/// A map's own values for one placed unit over those of its kind: a tutorial's target that dies to the first shots,
/// a guard that is tougher than its kind. What is left out stays as the kind has it.
/// </summary>
/// <param name="HitPoints">Its hit points when whole.</param>
/// <param name="Armour">Its armour.</param>
/// <param name="Health">The hit points it starts with; whole when left out.</param>
public sealed record KindOverride(float? HitPoints = null, float? Armour = null, float? Health = null)
{
    /// <summary>The kind's values with this unit's own.</summary>
    public UnitValues Over(UnitValues kind) =>
        kind with
        {
            MaxHP = HitPoints ?? kind.MaxHP,
            Armour = Armour ?? kind.Armour,
        };

    /// <summary>Every number given is finite and none is negative, as a kind's own are.</summary>
    public bool IsSound =>
        new[] { HitPoints, Armour, Health }.All(value => value is not { } v || (float.IsFinite(v) && v >= 0));
}
