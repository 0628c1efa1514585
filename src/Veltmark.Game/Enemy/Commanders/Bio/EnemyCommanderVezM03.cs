using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The suburbs: the robot squads lose their armour a second in, and the zones send them at the player.</summary>
public sealed class EnemyCommanderVezM03 : MissionCommander
{
    private const string Objective = "Do not let the truck escape";
    private const float EasingDelay = 1;

    public void EnemyHPCsokk() => EaseEnemies(enemy => enemy.SetArmour(0));

    protected override void SetObjectives(BattleAccount account)
    {
        account.CountObjectives(0, 0);
        (account.bonusObjStr[0], account.secretObjStr[0]) = (Objective, Objective);
    }

    protected override void Begin() => After(EasingDelay, EnemyHPCsokk);
}
