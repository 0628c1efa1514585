namespace Veltmark.Game.Units.Health;

/// <summary>A commander was hit while the player looked down from the command view, and may need calling back to.</summary>
public readonly record struct CommanderInDanger(Root3 Commander);
