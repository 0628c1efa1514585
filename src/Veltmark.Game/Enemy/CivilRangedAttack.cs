namespace Veltmark.Game.Enemy;

/// <summary>The weapon brain of a civilian.</summary>
public sealed class CivilRangedAttack : Component
{
    /// <summary>It has just fired.</summary>
    public bool mostLo;
}
