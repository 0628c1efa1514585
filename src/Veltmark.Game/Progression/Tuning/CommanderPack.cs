/*
 * Holds the price, the limit and the effect of each commander pack as delegates that MMOService
 * runs. Its Buy asks Price and IsFull first, then applies Raise, refreshes the shown levels and
 * only then asks Charge what to deduct. The int that the delegates take is the zero-based
 * commander index.
 */
using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Progression.Tuning;

/// <summary>A pack that raises one commander value for XP. Armour and speed grow dearer with the value, range and reload with the level.</summary>
public sealed record CommanderPack(
    string Name,
    string Gain,
    string Done,
    Func<MMOService, int, bool> IsFull,
    Func<MMOService, int, int> Price,
    Func<UnitValues, UnitValues> Raise,
    Func<MMOService, int, int, int> Charge
)
{
    /// <summary>
    /// The limits apply to the bonus and are tested before the raise: at 150 HP a pack still sells
    /// and gives 160, where selling stops.
    /// </summary>
    private const float HpLimit = 160;
    private const float ArmourLimit = 9;
    private const float SpeedLimit = 8;

    /// <summary>
    /// Range and reload are charged after the refresh has raised the level, hence no + 1 in Charge:
    /// from level 2 the range price is 40 * 3 = 120, and Charge at level 3 gives 120 too. Charging
    /// before the refresh would take 80. The int casts drop fractions: a speed bonus of 2.5 costs
    /// 4.5 * 15 = 67.5, so 67.
    /// </summary>
    public static readonly IReadOnlyList<CommanderPack> All =
    [
        new(
            "HP",
            "+10HP",
            "HP increased by 10",
            (s, n) => s.commanders[n].MaxHP >= HpLimit,
            (s, _) => s.hpIncremAra,
            v => v with { MaxHP = v.MaxHP + 10 },
            (_, _, price) => price
        ),
        new(
            "Armor",
            "+1 armor",
            "Armor increased by 1",
            (s, n) => s.commanders[n].Armour >= ArmourLimit,
            (s, n) => (int)(s.commanders[n].Armour * 30 + s.armorIncremAra),
            v => v with { Armour = v.Armour + 1 },
            (_, _, price) => price
        ),
        new(
            "Speed",
            "+0.5 speed",
            "Speed increased by 0.5",
            (s, n) => s.commanders[n].Speed >= SpeedLimit,
            (s, n) => (int)((s.commanders[n].Speed + 2) * s.speedIncremAra),
            v => v with { Speed = v.Speed + 0.5f },
            (_, _, price) => price
        ),
        new(
            "Range",
            "+1 level range",
            "Range level up",
            (s, n) => s.rangeLvlSzintje[n] >= BonusLevels.Highest,
            (s, n) => s.rangeIncremAra * (s.rangeLvlSzintje[n] + 1),
            v => v with { Range = OneDecimal(v.Range + 3) },
            (s, n, _) => s.rangeIncremAra * s.rangeLvlSzintje[n]
        ),
        new(
            "Reload",
            "+1 level reload",
            "Reload level up",
            (s, n) => s.reloadLvlSzintje[n] >= BonusLevels.Highest,
            (s, n) => s.reloadIncremAra * (s.reloadLvlSzintje[n] + 1),
            v => v with { Reload = OneDecimal(v.Reload + 0.2f) },
            (s, n, _) => s.reloadIncremAra * s.reloadLvlSzintje[n]
        ),
    ];

    /// <summary>
    /// The match is exact and case-sensitive; an unknown name gives null.
    /// </summary>
    public static CommanderPack? Find(string name) => All.FirstOrDefault(pack => pack.Name == name);

    /// <summary>
    /// Removes float drift, because BonusLevels finds a reload level by exact equality. 1.2f + 0.2f
    /// gives about 1.4000001, which is not 1.4f; rounded to 14 and multiplied by 0.1f it is 1.4f
    /// again, level 7. Without this the shown level would stay at 6.
    /// </summary>
    private static float OneDecimal(float value) => MathF.Round(value * 10) * 0.1f;
}
