using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Progression.Tuning;

/// <summary>A commander type: the bonuses that both commanders start from when it is activated.</summary>
public sealed record Archetype(
    string Name,
    string Caption,
    string Blurb,
    float MaxHP,
    float Armour,
    float Speed,
    float Range,
    float Reload
)
{
    public static readonly IReadOnlyList<Archetype> All =
    [
        new("Default", "Veteran", "Sturdy all-rounder: the most hit points.", 90, 1, 0, 0, 0),
        new("Armor", "Bulwark", "Heavy plating that shrugs off small guns.", 70, 3, 0, 0, 0),
        new("Range", "Marksman", "Reaches further than any other commander.", 50, 0, 0, 6, 0),
        new("Reloader", "Gunner", "Fires faster from the very first shot.", 50, 0, 0, 0, 0.4f),
        new("Speedy", "Raider", "The quickest commander on the field.", 60, 0, 2, 0, 0),
    ];

    public UnitValues Values => new(Speed, Armour, MaxHP, Guns.Bullet, 0, 0, Range, Reload, 1);
}

/// <summary>The levels that range and reload bonuses stand for: exact steps, as the packs add them.</summary>
public static class BonusLevels
{
    public const int Highest = 9;
    private const float ReloadAboveAll = 1.7f;
    private static readonly float[] ReloadSteps = [0, 0.2f, 0.4f, 0.6f, 0.8f, 1.0f, 1.2f, 1.4f, 1.6f];

    private const float RangeAtHighest = 27;

    /// <summary>
    /// The level of a range bonus, or the level shown before for a value between the steps. A range past the last
    /// step, which packs once sold without end, is the highest level, so that it cannot make the next pack free.
    /// </summary>
    public static int RangeLevel(float range, int shown)
    {
        if (range > RangeAtHighest)
            return Highest;

        return range >= 0 && range % 3 == 0 && range == MathF.Floor(range) ? (int)range / 3 : shown;
    }

    public static int ReloadLevel(float reload, int shown)
    {
        if (reload > ReloadAboveAll)
            return Highest;

        return Array.IndexOf(ReloadSteps, reload) is >= 0 and var level ? level : shown;
    }
}
