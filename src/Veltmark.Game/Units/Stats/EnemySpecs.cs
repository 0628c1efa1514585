using Veltmark.Game.Kinds;

namespace Veltmark.Game.Units.Stats;

/// <summary>The fixed values of one kind of enemy or creature.</summary>
/// <param name="Detector">The radius within which it notices others.</param>
/// <param name="MostArmour">When set, each unit draws a whole armour value from the listed one up to this.</param>
public sealed record EnemySpec(float Sight, float Detector, UnitValues Values, int? MostArmour = null);

/// <summary>
/// The values of the enemy's kinds and of the creatures and the lone tower, as their rows of
/// <see cref="UnitDefinitions"/> give them.
/// </summary>
public static class EnemySpecs
{
    public static EnemySpec Creature { get; } = Of(TemplateNames.Creature);
    public static EnemySpec Titan { get; } = Of(TemplateNames.Titan);
    public static EnemySpec SmallCreature { get; } = Of(TemplateNames.SmallCreature);
    public static EnemySpec FixedTower { get; } = Of(TemplateNames.FixedTower);

    /// <summary>The enemy's kinds of <see cref="UnitDefinitions"/>.</summary>
    public static IReadOnlyDictionary<string, EnemySpec> ByKind { get; } =
        UnitDefinitions.All.Where(row => row.Foe is not null).ToDictionary(row => row.Enemy!, row => row.Foe!);

    private static EnemySpec Of(string kind) => UnitDefinitions.Foe(kind).Foe!;
}
