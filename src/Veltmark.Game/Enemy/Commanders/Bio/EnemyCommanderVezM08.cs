namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The nine islands: each garrison holds its own field, and the way on is won at the last island's landing.</summary>
public sealed class EnemyCommanderVezM08 : MissionCommander;
