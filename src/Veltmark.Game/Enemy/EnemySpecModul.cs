namespace Veltmark.Game.Enemy;

/// <summary>What a critical hit does to an enemy.</summary>
public sealed class EnemySpecModul : Component
{
    /// <summary>Draws a malfunction and applies it.</summary>
    public void SpecModulKisorsolva() { }
}
