using Veltmark.Game.Economy;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Bio;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The arena of the challengers: four strongholds fall one after the other, each pointing the way to the next, and
/// then the challengers who are left come for the first commander one at a time until none is left within the
/// arena's reach.
/// </summary>
public sealed class EnemyCommanderVezM12 : MissionCommander
{
    private const string ZoneName = "Mut12zona";
    private const float LookUpAt = 1;
    private const float HuntDelay = 0.9f;
    private const float SearchDelay = 4;
    private const float StepDelay = 1;
    private const float HuntRadius = 210;
    private const int HuntCount = 2;
    private static readonly Vector3 HuntCentre = new(77, 0, 95);

    /// <summary>The kill counter, which wins the map once counting is switched on.</summary>
    [Copied]
    private killSliderScript? xraysliderSCR;

    /// <summary>The five zones: the four strongholds and the arena's centre.</summary>
    [field: Copied]
    public SceneObject? zona1 { get; private set; }

    [field: Copied]
    public SceneObject? zona2 { get; private set; }

    [field: Copied]
    public SceneObject? zona3 { get; private set; }

    [Copied]
    private SceneObject? zona4;

    [Copied]
    private SceneObject? zona5;

    /// <summary>Which of the four strongholds still stand.</summary>
    [Copied]
    private bool zona1bool = true;

    [Copied]
    private bool zona2bool = true;

    [Copied]
    private bool zona3bool = true;

    [Copied]
    private bool zona4bool = true;

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin()
    {
        xraysliderSCR ??= Scene.Find<killSliderScript>();
        After(LookUpAt, Indulhat);
    }

    /// <summary>
    /// "It may start": finds the zones; one that a restored battle lacks had been cleared before the save. Without the
    /// centre, the first commander had reached it, so the kills count again.
    /// </summary>
    public void Indulhat()
    {
        zona1 = Zone(1);
        zona2 = Zone(2);
        zona3 = Zone(3);
        zona4 = Zone(4);
        zona5 = Zone(5);
        SceneObject?[] strongholds = [zona1, zona2, zona3, zona4];
        foreach (var (index, zone) in strongholds.Index())
        {
            if (zone is null)
                ZonaMegszunt(index + 1);
        }

        if (zona5 is null)
            MehetAszamolas();
    }

    /// <summary>"The zone has ended": its flag falls, the next one's arrow shows, and the last one starts the hunt.</summary>
    public void ZonaMegszunt(int hanyasZona)
    {
        switch (hanyasZona)
        {
            case 1:
                zona1bool = false;
                ShowArrow(zona4);
                break;
            case 2:
                zona2bool = false;
                ShowArrow(zona5);
                break;
            case 3:
                zona3bool = false;
                ShowArrow(zona2);
                break;
            case 4:
                zona4bool = false;
                ShowArrow(zona3);
                break;
        }

        if (!zona1bool && !zona2bool && !zona3bool && !zona4bool)
            After(HuntDelay, AssignDestroyHandler);
    }

    /// <summary>Every enemy now on the map reports its loss; the first search follows a moment later.</summary>
    public void AssignDestroyHandler()
    {
        foreach (var enemy in Scene.FindAllTagged(Tags.Enemy).ToList())
        {
            if (enemy.Get<EnemyDestroyHandlerSCR>() is null)
                enemy.Add(new EnemyDestroyHandlerSCR { commander = this });
        }

        if (!IsPending(SearchAndAttackTheCV))
            After(SearchDelay, SearchAndAttackTheCV);
    }

    /// <summary>"Search and attack the commander vehicle": one search at a time.</summary>
    public void SearchAndAttackTheCV()
    {
        if (!IsPending(SendAnEnemyToAttack))
            After(StepDelay, SendAnEnemyToAttack);
    }

    public void SendAnEnemyToAttack()
    {
        enemyCounterAreaSCR?.KeressKoronBelul(HuntCentre, HuntRadius, 0, HuntCount, true);
        After(StepDelay, SendAnEnemyToAttack2);
    }

    /// <summary>
    /// The enemy found attacks the first commander; with none found the challengers are beaten. A query that finds
    /// nobody leaves its slot as it was, and a unit that has just died stays there, switched off, for a moment
    /// before it is removed: it is no longer in play. One found that died in the second since the search is no sign
    /// that the arena is empty, so the search runs again.
    /// </summary>
    public void SendAnEnemyToAttack2()
    {
        if (enemyCounterAreaSCR?.talaltEgys1.IfAlive() is { IsActive: true } enemy)
            enemyCommanderSCR?.AttackThisTank(enemy, kir1);
        else if (enemyCounterAreaSCR is { nyersTalSzam: > 0 })
            SearchAndAttackTheCV();
        else
            Win();
    }

    /// <summary>"Counting may go": from now on every kill counts towards the win, against the enemies now left.</summary>
    public void MehetAszamolas() => xraysliderSCR?.MehetAszamolas();

    private SceneObject? Zone(int number) =>
        Scene.Find($"{ScenePaths.MapControllers}/{ZoneName}{number}")
        ?? Scene.Find($"/{ZoneName}{number}{PartNames.CloneSuffix}");

    private static void ShowArrow(SceneObject? zone)
    {
        if (!zone.Exists())
            return;

        var arrow = zone.Get<StrongholdZone>()?.nyilGyujto ?? zone.Get<Mut12zonaVez5>()?.nyilGyujto;
        arrow?.Active = true;
    }
}

/// <summary>Tells the map-12 commander when its enemy is lost, so that the hunt sends the next one.</summary>
public sealed class EnemyDestroyHandlerSCR : Component
{
    [Setting]
    public EnemyCommanderVezM12? commander;

    /// <summary>The battle is being left: a unit switched off then is no loss.</summary>
    [Copied]
    private bool isQuitting;

    public void SetCommander(EnemyCommanderVezM12 cmd) => commander = cmd;

    protected override void OnDisabled(Cause cause)
    {
        isQuitting |= cause == Cause.SceneLeft;
        if (!isQuitting && commander.Exists())
            commander!.SearchAndAttackTheCV();
    }
}
