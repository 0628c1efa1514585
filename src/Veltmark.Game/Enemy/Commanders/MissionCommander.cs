using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Missions;
using Veltmark.Game.Save;
using Veltmark.Game.Units;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The enemy's side of one mission, on "/PalyaVezerlok": it finds the battle's services, keeps the mission time,
/// scales its copies to the difficulty and ends the mission. A map's zones read its references.
/// </summary>
[Priority(Create = CreateOrder.MissionCommander)]
public abstract class MissionCommander : Component
{
    private const string Restored = PartNames.CloneSuffix;

    private const float DifficultyDelay = 0.3f;

    /// <summary>Where the first maps keep their lessons: a name apart from "/PalyaVezerlok", as it has always been.</summary>
    protected const string LessonsPath = "/PalyaVezerlo/";

    [field: Copied]
    public EnemyCommanderSCR? enemyCommanderSCR { get; private set; }

    [field: Copied]
    public EnemyCounterAreaSCR? enemyCounterAreaSCR { get; private set; }

    [field: Copied]
    public BattleAccount? gamiMan { get; private set; }

    [field: Copied]
    public MoveManager? movMan { get; private set; }
    public SaveGameScript? saveGameSCR;

    [field: Copied]
    public MissionCompleteScript? msnComplSCR { get; private set; }

    /// <summary>The end panel, which shows a defeat when it is opened without a win.</summary>
    [field: Copied]
    public MissionCompletedInMapSCR? msnCompSCR { get; private set; }

    [field: Copied]
    public SceneObject? kir1 { get; private set; }

    [field: Copied]
    public SceneObject? kir2 { get; private set; }

    /// <summary>0 easy, 1 medium, 2 hard: 1 until it has been read.</summary>
    [field: Copied]
    public int difficulty { get; protected set; } = 1;

    /// <summary>The mission time in seconds: the saved time plus the game time since the map loaded.</summary>
    public float MissionTime => (saveGameSCR?.elteltIdo ?? 0) + Time.SinceLoad;

    /// <summary>A battle that was not restored from a save.</summary>
    public bool IsFreshStart => saveGameSCR is not { loadbolMegy: true };

    /// <summary>Copies the battle's difficulty, which is set by the time this runs.</summary>
    public void GetDiffictulty() => difficulty = saveGameSCR?.difficulty ?? difficulty;

    /// <summary>The map's objective zones as it was built, and their objects, which a restore may take off.</summary>
    private List<(IObjectiveZone Zone, SceneObject Object)> builtObjectives = [];

    /// <summary>Sets the map's objectives on the account; a map without any leaves both counts at 0.</summary>
    protected virtual void SetObjectives(BattleAccount account) { }

    /// <summary>The mission's own first steps, once the services are found.</summary>
    protected virtual void Begin() { }

    protected override void OnCreate() =>
        builtObjectives = [
            .. Object
                .GetAllInChildren<Component>(includeInactive: true)
                .OfType<IObjectiveZone>()
                .Select(zone => (zone, ((Component)zone).Object)),
        ];

    protected override void OnStart()
    {
        enemyCommanderSCR ??= Scene.Find<EnemyCommanderSCR>();
        enemyCounterAreaSCR ??= Get<EnemyCounterAreaSCR>();
        gamiMan ??= Scene.Find<BattleAccount>();
        movMan ??= Scene.Find<MoveManager>();
        saveGameSCR ??= Scene.Find<SaveGameScript>();
        msnComplSCR ??= Scene.Find(killSliderScript.MissionCompleteBox)?.Get<MissionCompleteScript>();
        msnCompSCR ??= msnComplSCR?.msnCompHatter.Get<MissionCompletedInMapSCR>();
        kir1 ??= Scene.FindTagged(Tags.FirstCommander);
        kir2 ??= Scene.FindTagged(Tags.SecondCommander);
        if (gamiMan is { } account)
        {
            SetObjectives(account);
            if (!IsFreshStart)
                MeetObjectivesGone(account);
        }
        After(DifficultyDelay, GetDiffictulty);
        Begin();
    }

    /// <summary>Runs a step at a mission time, so that a restored battle keeps its timetable; past steps are skipped.</summary>
    protected void AtMissionTime(float time, Action step)
    {
        if (time - MissionTime > 0)
            After(time - MissionTime, step);
    }

    /// <summary>
    /// Scales a copy to the difficulty, as the map's own units were scaled at the start. A copy destroyed or
    /// never made by the time the step runs is skipped.
    /// </summary>
    public void ScaleToDifficulty(SceneObject? clone)
    {
        if (clone.IfAlive()?.Get<Root3>() is { } unit)
            StartingDifficulty.Weaken(unit, difficulty);
    }

    /// <summary>
    /// In a restored battle, an objective zone that is neither on the map as built nor back as a restored copy had
    /// fired and removed itself before the save: its flag is set again, quietly.
    /// </summary>
    public void MeetObjectivesGone(BattleAccount account)
    {
        foreach (var (zone, built) in builtObjectives)
        {
            if (!built.Exists() && Scene.Find($"/{built.Name}{Restored}") is null)
                zone.Meet(account);
        }
    }

    /// <summary>"Enemy hit points down": eases every enemy once, on a fresh start only.</summary>
    protected void EaseEnemies(Action<Root3> ease)
    {
        if (kir1?.Get<Root3>() is { HPloadbol: not 0 })
            return;

        foreach (var enemy in Scene.FindAllTagged(Tags.Enemy))
        {
            if (enemy.Get<Root3>() is { } unit)
                ease(unit);
        }
    }

    /// <summary>A lesson of the first maps is over when neither it nor its restored copy is in the scene.</summary>
    protected bool IsLessonGone(string lesson) =>
        Scene.Find($"{LessonsPath}{lesson}") is null && Scene.Find($"/{lesson}(Clone)") is null;

    /// <summary>Posts a line on the event feed at a place of the map.</summary>
    protected void Announce(string text, Vector3 at) => Scene.Events.Raise(new MissionNotice(text, at));

    protected void Win() => msnComplSCR?.MissionCompletedFunct();

    /// <summary>Opens the end panel as a defeat.</summary>
    protected void Lose()
    {
        if (msnCompSCR is not { } panel)
            return;

        Scene.Events.Raise(new MissionEnded(Won: false, panel.Object));
    }

    /// <summary>Whole seconds, half to even: 2.5 is 2 and 3.5 is 4.</summary>
    public static int RoundHalfEven(float seconds) => (int)MathF.Round(seconds, MidpointRounding.ToEven);

    /// <summary>" mm:ss" within the hour, as the countdowns show it.</summary>
    public static string CountdownText(float seconds)
    {
        var left = TimeSpan.FromSeconds(RoundHalfEven(seconds));
        return $" {left.Minutes:00}:{left.Seconds:00}";
    }
}
