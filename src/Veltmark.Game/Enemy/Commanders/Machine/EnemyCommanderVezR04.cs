using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The pens: two captive squads of the player's wait to be driven out.</summary>
public sealed class EnemyCommanderVezR04 : MissionCommander
{
    protected override void SetObjectives(BattleAccount account)
    {
        account.CountObjectives(2, 0);
        (account.bonusObjStr[0], account.bonusObjStr[1]) = (
            "Free the anti-infantry vehicles",
            "Free the anti-tank vehicles"
        );
    }
}
