namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The three islands: each garrison holds its own ground, and nothing here gives it orders.</summary>
public sealed class EnemyCommanderVezM16 : MissionCommander;
