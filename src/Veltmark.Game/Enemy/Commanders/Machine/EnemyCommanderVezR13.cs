using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The maze: its ambushes are the zones' own; the commander only lends them its query and the two commanders.</summary>
public sealed class EnemyCommanderVezR13 : MissionCommander
{
    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);
}
