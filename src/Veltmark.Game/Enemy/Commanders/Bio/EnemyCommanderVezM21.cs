namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The last bio map: its creature spawners read its clock, toolkit and difficulty.</summary>
public sealed class EnemyCommanderVezM21 : MissionCommander;
