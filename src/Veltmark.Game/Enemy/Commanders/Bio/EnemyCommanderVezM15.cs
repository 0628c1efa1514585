namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The ditch: the machines wait in the centre and take no steps of their own; the alarm zones and the shuttle points
/// give their orders through this commander's query.
/// </summary>
public sealed class EnemyCommanderVezM15 : MissionCommander;
