namespace Veltmark.Game.Flow;

/// <summary>The in-game menu.</summary>
public sealed class InGameMenu : Component
{
    /// <summary>The menu has paused the battle.</summary>
    public bool isPaused;

    /// <summary>The ambient-occlusion and bloom settings.</summary>
    public bool ambient;
    public bool bloomi;
}
