using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;

namespace Veltmark.Game.Missions.Bio;

/// <summary>
/// The village in the centre: while a live enemy stands in it the lamp blinks and its time runs down, and when the
/// time is out the mission is lost. A moment without a live enemy inside gives the village its full time back. The
/// time left is the second clock of the battle, so a restored battle keeps it.
/// </summary>
public sealed class VillageSCRm07 : Component, ITimerShown
{
    private const float LimitDelay = 0.5f;
    private const float Blink = 1;
    private const float FirstBlink = 0.5f;

    /// <summary>The village's name over it, which goes once a commander has come.</summary>
    [Setting]
    public SceneObject? faluNeveGO;

    /// <summary>The alarm lamp.</summary>
    [Setting]
    public SceneObject? redLightGO;

    /// <summary>The end panel, opened as a defeat.</summary>
    [field: Copied]
    public SceneObject? msnCompHatter { get; private set; }

    [field: Copied]
    public List<SceneObject> enemiesInTheVillage { get; private set; } = [];

    [field: Copied]
    public EnemyCommanderVezM07? enemyCommanderPalyaSpecScript { get; private set; }

    /// <summary>"Village defence time limit": the seconds an enemy may stand in it.</summary>
    [Setting]
    public float faluVedIdoLimit = 60;

    /// <summary>"Switched off": the alarm is off.</summary>
    [Copied]
    private bool lekapcsolva = true;

    /// <summary>"Message written": the feed has been told of the intruders.</summary>
    [Copied]
    private bool uzenetKiirva;

    /// <summary>The time left to drive the intruders out shows on the map, with its bar.</summary>
    bool ITimerShown.HasBar => true;

    private MoveManager? Clock => enemyCommanderPalyaSpecScript?.movMan;

    /// <summary>"Set the time limit": a battle that comes with no time left starts with the full time.</summary>
    public void FaluVedIdoLimitBeall()
    {
        if (Clock is { elteltIdo2: 0 } clock)
            clock.SetCountdown(faluVedIdoLimit);
    }

    /// <summary>"The lamp flashes up".</summary>
    public void LampaFelvillan()
    {
        redLightGO?.Active = true;
        After(Blink, LampaLekapcsol);
    }

    /// <summary>"The lamp goes off".</summary>
    public void LampaLekapcsol()
    {
        redLightGO?.Active = false;
        After(Blink, LampaFelvillan);
    }

    protected override void OnStart()
    {
        enemyCommanderPalyaSpecScript ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezM07>();
        msnCompHatter ??= Scene.Find(killSliderScript.MissionCompleteBox)?.Get<MissionCompleteScript>()?.msnCompHatter;
        Scene.Events.Raise(new TimerBarShown(this, faluVedIdoLimit, faluVedIdoLimit, Shown: false));
        After(LimitDelay, FaluVedIdoLimitBeall);
    }

    protected override void OnEnter(Collider other)
    {
        if (other.Is(TagSet.FirstCommander | TagSet.Unit))
            faluNeveGO?.Destroy();
        if (other.Tag != Tags.Enemy)
            return;

        enemiesInTheVillage.Add(other.Object);
        if (!IsPending(LampaFelvillan) && !IsPending(LampaLekapcsol))
            After(FirstBlink, LampaFelvillan);
    }

    protected override void OnExit(Collider other)
    {
        if (other.Tag != Tags.Enemy)
            return;
        if (enemiesInTheVillage.Count == 0)
            AllClear();
        enemiesInTheVillage.Remove(other.Object);
    }

    protected override void OnFrame()
    {
        if (enemiesInTheVillage.Count == 0)
        {
            if (!lekapcsolva)
                AllClear();
            (lekapcsolva, uzenetKiirva) = (true, false);
            return;
        }

        lekapcsolva = false;
        if (enemiesInTheVillage.Any(enemy => enemy.Exists()))
            Occupied();
        else
        {
            AllClear();
            uzenetKiirva = false;
            enemiesInTheVillage.Clear();
        }
    }

    private void Occupied()
    {
        if (Clock is not { } clock)
            return;

        if (clock.elteltIdo2 <= 0)
        {
            Lost();
            return;
        }

        clock.RunCountdown(Time.Delta);
        Scene.Events.Raise(new TimerShown(this, MissionCommander.CountdownText(clock.elteltIdo2)));
        Scene.Events.Raise(new TimerBarShown(this, Value: clock.elteltIdo2, Shown: true));
        if (uzenetKiirva)
            return;

        Scene.Events.Raise(new MissionNotice("Intruders in the village", Position));
        uzenetKiirva = true;
    }

    /// <summary>The alarm goes off, and the village has its full time again.</summary>
    private void AllClear()
    {
        Cancel(LampaFelvillan);
        Cancel(LampaLekapcsol);
        redLightGO?.Active = false;
        Clock?.SetCountdown(faluVedIdoLimit);
        Scene.Events.Raise(new TimerShown(this, ""));
        Scene.Events.Raise(new TimerBarShown(this, Value: faluVedIdoLimit, Shown: false));
    }

    private void Lost()
    {
        if (msnCompHatter?.Get<MissionCompletedInMapSCR>() is not { } panel)
            return;

        Scene.Events.Raise(new MissionEnded(Won: false, panel.Object));
    }
}

/// <summary>
/// The crane lesson, in four stages: select the crane, press its button, send it to a wreck, bring the wreck in.
/// Each stage's hint gives way to the next, and the lesson ends once the first wreck it saw is delivered or dropped.
/// The button stage's hint is its looks', beside it. A battle saved after the lesson ended comes back without it.
/// </summary>
public sealed class Mut07zonaVez : Component, IHintedZone
{
    [field: Copied]
    public EnemyCommanderVezM07? enemyCommanderPalyaSpecScript { get; private set; }

    /// <summary>The first hint: select the crane.</summary>
    [Setting]
    public SceneObject? elsoCanvas;

    /// <summary>The second hint: send the crane to a wreck.</summary>
    [Setting]
    public SceneObject? masodikCanvas;

    /// <summary>The closing hint: bring the wreck to the factory.</summary>
    [Setting]
    public SceneObject? zaroCanvas;

    [field: Copied]
    public CraneScript? craneSCR { get; private set; }

    /// <summary>"Second", "third" and "fourth stage".</summary>
    [field: Copied]
    public bool masodikSzakasz { get; private set; }

    [field: Copied]
    public bool harmadikSzakasz { get; private set; }

    [Copied]
    private bool negyedikSzakasz;

    /// <summary>"Second hint destroyed".</summary>
    [Copied]
    private bool masodikCNVSdest;

    protected override void OnStart() =>
        enemyCommanderPalyaSpecScript ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezM07>();

    protected override void OnFrame()
    {
        if (negyedikSzakasz)
            AwaitDelivery();
        else if (harmadikSzakasz)
            AwaitHook();
        else if (masodikSzakasz)
            AwaitButton();
        else
            AwaitSelection();
    }

    private void AwaitSelection()
    {
        if (enemyCommanderPalyaSpecScript?.movMan?.selectedCraneGO.IfAlive()?.Get<CraneScript>() is not { } crane)
            return;

        craneSCR = crane;
        elsoCanvas?.Destroy();
        Scene.Events.Raise(Object, new LessonHintShown(this, Shown: true));
        Scene.Events.Raise(new JobButtonShown(JobButtons.Crane, Shown: true));
        masodikSzakasz = true;
    }

    private void AwaitButton()
    {
        if (craneSCR is not { truckStart: true })
            return;

        Scene.Events.Raise(Object, new LessonHintShown(this, Shown: false));
        (masodikSzakasz, harmadikSzakasz) = (false, true);
    }

    private void AwaitHook()
    {
        if (masodikCanvas.Exists() && craneSCR is { truckMove: true })
        {
            masodikCNVSdest = true;
            masodikCanvas.Destroy();
        }
        else if (!masodikCNVSdest)
            masodikCanvas?.Active = true;

        // A crane that has a wreck on the hook already, as one sent by the recycle button has, is past tapping one.
        if (craneSCR is not { csatlakoztatvaVanE: true, oHozzaKellMenni: { } wreck } || !wreck.Exists())
            return;

        masodikCanvas?.Destroy();
        (harmadikSzakasz, negyedikSzakasz) = (false, true);
    }

    /// <summary>Every hint of the lesson had gone by its end.</summary>
    public void HintsAsEnded()
    {
        elsoCanvas?.Destroy();
        masodikCanvas?.Destroy();
        zaroCanvas?.Destroy();
    }

    /// <summary>The closing hint speaks of the wreck in tow, so it goes with the lesson once that wreck is let go.</summary>
    private void AwaitDelivery()
    {
        zaroCanvas?.Active = true;
        if (craneSCR.IfAlive() is { } crane && crane.oHozzaKellMenni.Exists())
            return;

        zaroCanvas?.Destroy();
        Object.Destroy();
    }
}
