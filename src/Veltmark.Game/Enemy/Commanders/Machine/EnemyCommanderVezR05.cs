using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The pumping station: the zones spring the ambushes, and the commander only lends them its services.</summary>
public sealed class EnemyCommanderVezR05 : MissionCommander
{
    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);
}
