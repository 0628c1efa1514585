using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The overland route: the enemy is eased a second in, and the truck's escape is the secret objective.</summary>
public sealed class EnemyCommanderVezR02 : MissionCommander
{
    private const float EasingDelay = 1;
    private const float EasedShare = 1.5f;

    public void EnemyHPCsokk() =>
        EaseEnemies(enemy =>
        {
            enemy.SetHitPoints(enemy.HP / EasedShare);
            enemy.SetArmour(0);
        });

    /// <summary>The secret objective holds until the truck gets away.</summary>
    protected override void SetObjectives(BattleAccount account)
    {
        account.CountObjectives(0, 1);
        account.secretObjStr[0] = "Do not let the truck escape";
        account.secretObj[0] = true;
    }

    protected override void Begin() => After(EasingDelay, EnemyHPCsokk);
}
