namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The test site: the resistance holds its ground, and the map is won when every enemy is dead.</summary>
public sealed class EnemyCommanderVezR18 : MissionCommander;
