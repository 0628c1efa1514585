namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The dug-in field: the machines hold their lines and take no steps of their own; the drops behind their lines read
/// the battle's services from here.
/// </summary>
public sealed class EnemyCommanderVezM14 : MissionCommander;
