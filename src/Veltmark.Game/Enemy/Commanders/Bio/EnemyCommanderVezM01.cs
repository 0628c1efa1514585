namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The arena: the enemy sends its units through the gates one by one at the first commander, and the mission is
/// won once none is left.
/// </summary>
public sealed class EnemyCommanderVezM01 : MissionCommander
{
    private const float SearchDelay = 1;
    private const float NoneLeftDelay = 2;
    private const float CountAgain = 3;
    private const float FightersAt = 75;

    /// <summary>How long the machines wait for the player to pick a teammate, in mission seconds.</summary>
    private const float LessonTime = 20;
    private const string DrivingLesson = "FindPath-teach-m";
    private const string AmmoLesson = "AmmoFill-teach-m";
    private const string TeamLesson = "Selecting-teach-m";

    /// <summary>When the single anti-tank units follow the first, in seconds after the start of the timeline.</summary>
    private static readonly float[] AntiTankTimes = [4.5f, 9.5f, 25.5f, 45.5f, 60];

    /// <summary>
    /// "Search for the selecting lesson": the timeline starts once the lesson is over, at once without one, and at the
    /// latest when the player has had the lesson's time to pick a teammate.
    /// </summary>
    public void SelectingTeachSearch()
    {
        if (IsLessonGone(TeamLesson) || MissionTime >= LessonTime)
            EnCommanderStarted();
        else
            After(SearchDelay, SelectingTeachSearch);
    }

    public void EnCommanderStarted()
    {
        if (enemyCommanderSCR is { } orders && kir1 is { } target)
        {
            orders.FindNearestIdleAntiTank(target.Position);
            if (orders.legkozelebbiAntiTankSzabadE)
                orders.AttackThisTank(orders.legkozelebbiAntiTank, target);
        }

        foreach (var time in AntiTankTimes)
            After(time, EnCommSecond);
        After(FightersAt, EnCommAttackAmigVanMivel1);
    }

    /// <summary>"Second": the nearest idle anti-tank unit, stripped of its armour, attacks.</summary>
    public void EnCommSecond()
    {
        if (enemyCommanderSCR is not { } orders || !kir1.Exists())
            return;

        orders.FindNearestIdleAntiTank(kir1.Position);
        if (orders.legkozelebbiAntiTankSzabadE)
            SendStripped(orders.legkozelebbiAntiTank);
    }

    /// <summary>"Attack while there is something to attack with": fighters, one at a time, at a random pace.</summary>
    public void EnCommAttackAmigVanMivel1() => SendFighter(next: EnCommAttackAmigVanMivel2, pace: (4.5f, 9.5f));

    public void EnCommAttackAmigVanMivel2() => SendFighter(next: EnCommAttackAmigVanMivel1, pace: (5.5f, 7.5f));

    /// <summary>"Is there a unit": counts the enemy, and wins once none is left.</summary>
    public void EnCommVanEegyseg1() => CountEnemies(next: EnCommVanEegyseg2);

    public void EnCommVanEegyseg2() => CountEnemies(next: EnCommVanEegyseg1);

    public void ToMissionCompleted() => Win();

    /// <summary>"Learning done": the driving lesson is over.</summary>
    public void BetanulasKesz() => gamiMan?.bonusObj[0] = true;

    public void AmmoRefillKesz() => gamiMan?.bonusObj[1] = true;

    public void UnitSelectKesz() => gamiMan?.bonusObj[2] = true;

    /// <summary>"Are the bonus objectives done": marks the lessons that a restored battle no longer has.</summary>
    public void BonusObjKeszVanE()
    {
        if (IsLessonGone(DrivingLesson))
            BetanulasKesz();
        if (IsLessonGone(AmmoLesson))
            AmmoRefillKesz();
        if (IsLessonGone(TeamLesson))
            UnitSelectKesz();
    }

    protected override void Begin()
    {
        if (!IsFreshStart)
            BonusObjKeszVanE();
        After(SearchDelay, SelectingTeachSearch);
    }

    private void SendFighter(Action next, (float From, float To) pace)
    {
        if (enemyCommanderSCR is not { } orders || !kir1.Exists())
            return;

        // With no enemy left the finder keeps its last result, which may be the fighter sent last and since destroyed.
        orders.FindNearestIdleFighter(kir1.Position);
        if (!orders.legkozelebbiHarcKocsiSzabadE || !orders.legkozelebbiHarcKocsi.Exists())
        {
            After(NoneLeftDelay, EnCommVanEegyseg1);
            return;
        }

        SendStripped(orders.legkozelebbiHarcKocsi);
        After(World.Random.Between(pace.From, pace.To), next);
    }

    private void SendStripped(SceneObject? unit)
    {
        unit.IfAlive()?.Get<Units.Root3>()?.SetArmour(0);
        enemyCommanderSCR?.AttackThisTank(unit, kir1);
    }

    private void CountEnemies(Action next)
    {
        if (enemyCommanderSCR is not { } orders)
            return;

        orders.FindNearestUnit(kir1.IfAlive()?.Position ?? Vector3.Zero);
        if (orders.ellensegSzama < 1)
            After(NoneLeftDelay, ToMissionCompleted);
        else
            After(CountAgain, next);
    }
}
