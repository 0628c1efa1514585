namespace Veltmark.Game.Graphics;

/// <summary>The engine's quality levels as the menus count them.</summary>
public static class QualityLevels
{
    /// <summary>The seven fixed levels; the custom one comes after them.</summary>
    public const int Fixed = 7;
}
