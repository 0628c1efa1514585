using Veltmark.Game.Kinds;

namespace Veltmark.Game.Units.Stats;

/// <summary>The fixed values of one kind of enemy or creature.</summary>
/// <param name="Detector">The radius within which it notices others.</param>
/// <param name="MostArmour">When set, each unit draws a whole armour value from the listed one up to this.</param>
public sealed record EnemySpec(float Sight, float Detector, UnitValues Values, int? MostArmour = null);

/// <summary>
/// The creatures and the lone tower, with sight and detector; then speed, armour, hit points, gun, ammunition, damage,
/// range, reload.
/// </summary>
public static class EnemySpecs
{
    public static EnemySpec Creature { get; } = new(18, 18, new(1.1f, 2, 59, Guns.Pistol, 1500, 40, 2, 1.5f), 4);
    public static EnemySpec Titan { get; } = new(18, 18, new(1.1f, 1, 35, Guns.Pistol, 1500, 25, 2, 2.5f));
    public static EnemySpec SmallCreature { get; } = new(18, 18, new(1.1f, 1, 40));
    public static EnemySpec FixedTower { get; } = new(18, 18, new(0, 1, 18), MostArmour: 3);

    /// <summary>The enemy's kinds of <see cref="UnitDefinitions"/>.</summary>
    public static IReadOnlyDictionary<string, EnemySpec> ByKind { get; } =
        UnitDefinitions.All.Where(row => row.Foe is not null).ToDictionary(row => row.Enemy!, row => row.Foe!);
}
