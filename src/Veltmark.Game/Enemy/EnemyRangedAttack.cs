namespace Veltmark.Game.Enemy;

/// <summary>The weapon brain of an enemy.</summary>
public sealed class EnemyRangedAttack : Component
{
    /// <summary>It has just fired.</summary>
    public bool mostLo;
}
