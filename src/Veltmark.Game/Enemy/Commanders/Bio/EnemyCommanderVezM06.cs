using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The supply run: the zones do the fighting, and the commander names what the player is after.</summary>
public sealed class EnemyCommanderVezM06 : MissionCommander
{
    protected override void SetObjectives(BattleAccount account)
    {
        account.CountObjectives(2, 1);
        account.secretObjStr[0] = "Capture the factory";
        (account.bonusObjStr[0], account.bonusObjStr[1]) = ("Pick up the supply", "Deliver the supply to the village");
    }
}
