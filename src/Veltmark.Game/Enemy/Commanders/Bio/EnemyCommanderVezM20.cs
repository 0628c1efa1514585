namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The ambush map: the scene scripts and the creature spawners read its services and difficulty.</summary>
public sealed class EnemyCommanderVezM20 : MissionCommander;
