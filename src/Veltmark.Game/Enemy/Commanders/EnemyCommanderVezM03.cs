using Veltmark.Game.Economy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The suburbs: the robot squads lose their armour a second in, and the zones send them at the player.</summary>
public sealed class EnemyCommanderVezM03 : MissionCommander
{
    private const string Objective = "Do not let the truck escape";
    private const float EasingDelay = 1;

    /// <summary>"Enemy hit points down": on a fresh start every enemy loses its armour.</summary>
    public void EnemyHPCsokk()
    {
        if (kir1?.Get<Root3>() is { HPloadbol: not 0 })
            return;

        foreach (var enemy in Scene.FindAllTagged(Tags.Enemy))
            enemy.Get<Root3>()?.def = 0;
    }

    protected override void SetObjectives(BattleAccount account)
    {
        (account.osszBonusObjNumPalyan, account.osszSecretObjNumPalyan) = (0, 0);
        (account.bonusObjStr[0], account.secretObjStr[0]) = (Objective, Objective);
    }

    protected override void Begin() => After(EasingDelay, EnemyHPCsokk);
}
