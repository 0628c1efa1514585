using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The first machine mission: the enemy here is weak and gives no orders; the lessons earn the bonuses.</summary>
public sealed class EnemyCommanderVezR01 : MissionCommander
{
    private const float EasingDelay = 1;
    private const float EasedHitPoints = 10;
    private const string DrivingLesson = "FindPath-teach-r";
    private const string TeamLesson = "Selecting-teach-r";

    /// <summary>Leaves no enemy more than 10 hit points, nor any armour.</summary>
    public void EnemyHPCsokk() =>
        EaseEnemies(enemy =>
        {
            enemy.SetHitPoints(MathF.Min(enemy.HP, EasedHitPoints));
            enemy.SetArmour(0);
        });

    /// <summary>"Learning done": the driving lesson is over.</summary>
    public void BetanulasKesz() => gamiMan?.bonusObj[0] = true;

    public void UnitSelectKesz() => gamiMan?.bonusObj[1] = true;

    /// <summary>"Are the bonus objectives done": marks the lessons that a restored battle no longer has.</summary>
    public void BonusObjKeszVanE()
    {
        if (IsLessonGone(DrivingLesson))
            BetanulasKesz();
        if (IsLessonGone(TeamLesson))
            UnitSelectKesz();
    }

    public void ToMissionCompleted() => Win();

    protected override void SetObjectives(BattleAccount account)
    {
        account.CountObjectives(0, 0);
        (account.bonusObjStr[0], account.bonusObjStr[1]) = ("Learn to drive the command vehicle", "Control your team");
    }

    protected override void Begin()
    {
        if (!IsFreshStart)
            BonusObjKeszVanE();
        After(EasingDelay, EnemyHPCsokk);
    }
}
