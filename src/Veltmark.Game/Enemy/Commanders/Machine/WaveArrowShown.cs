namespace Veltmark.Game.Enemy.Commanders;

/// <summary>A wave has set off: its arrow, by the player's view, is to point towards where it comes from.</summary>
public sealed record WaveArrowShown(SceneObject Arrow, Vector3 From);
