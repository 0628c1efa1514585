using Veltmark.Game.Command;
using Veltmark.Game.Enemy;
using Veltmark.Game.Flow;
using Veltmark.Game.Units;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// A tutorial mission of numbered stages, each opened by its message and counted at the top, which watches its
/// teaching zones and its enemies, and ends on the campaign map at its side's first mission.
/// </summary>
public abstract class StagedTutorialMission : TutorialMissionMessages
{
    private const int Aggressive = 2;
    private const float EndDelay = 1.1f;

    [field: Copied]
    public EnemyCommanderSCR? enemyCommanderSCR { get; private set; }

    [Copied]
    private MoveManager? movMan;

    [field: Copied]
    public SceneObject? kir1 { get; private set; }

    [field: Copied]
    public Root3? kir1root { get; private set; }

    [Setting]
    public SceneObject? firstEnemy;

    [Setting]
    public SceneObject? secondEnemy;

    [Setting]
    public SceneObject? thirdEnemy;

    [Setting]
    public SceneObject? driveTeachGO;

    [Setting]
    public SceneObject? ammoTeachGO;

    [Setting]
    public SceneObject? selTeachGO;

    /// <summary>The ring on the Discard button, hidden until the teammate is under attack.</summary>
    [Setting]
    public SceneObject? dropSelectedJelzoKarika;

    /// <summary>The stages done, in order; what each one means is the mission's own.</summary>
    [field: Copied]
    public bool elsoSzakaszKesz { get; protected set; }

    [field: Copied]
    public bool masodikSzakaszKesz { get; protected set; }

    [field: Copied]
    public bool harmadikSzakaszKesz { get; protected set; }

    [field: Copied]
    public bool negyedikSzakaszKesz { get; protected set; }

    [field: Copied]
    public bool otodikSzakaszKesz { get; protected set; }

    [field: Copied]
    public bool hatodikSzakaszKesz { get; protected set; }

    [field: Copied]
    public bool secondAttackStartedKesz { get; protected set; }

    [field: Copied]
    public bool selectionDropped { get; protected set; }

    [Setting]
    public PalyaAtvezetoSCR? palyaAtvezetoSCR;

    [Setting]
    public LevelLoader? atvezSceneLoader;

    protected abstract int Stages { get; }

    protected abstract Side Side { get; }

    protected bool FirstSlotHeld => movMan?.selectedFriends[0].Exists() ?? false;

    protected override void OnCreate()
    {
        enemyCommanderSCR ??= Scene.Find<EnemyCommanderSCR>();
        movMan ??= Scene.Find<MoveManager>();
        kir1 ??= Scene.FindTagged(Tags.FirstCommander);
        kir1root = kir1?.Get<Root3>();
    }

    /// <summary>Marks the first stages done, at most four, and nothing else of what they do.</summary>
    public void MarkStagesDone(int stages)
    {
        elsoSzakaszKesz |= stages >= 1;
        masodikSzakaszKesz |= stages >= 2;
        harmadikSzakaszKesz |= stages >= 3;
        negyedikSzakaszKesz |= stages >= 4;
    }

    /// <summary>Hands over to the campaign map at the side's first mission.</summary>
    public void NextLevel()
    {
        palyaAtvezetoSCR?.SaveMelyikPalyaVoltAtmenti(Side.Code, "0");
        atvezSceneLoader?.LoadLevel(SceneAddresses.CampaignMap);
    }

    /// <summary>
    /// The end, once, and not while a message waits: the last one, asked for while another was open, comes on the
    /// screen before the hand-over, or the player would never read it. The missions ask for the end in every frame.
    /// </summary>
    protected void End()
    {
        if (!IsPending(NextLevel) && !HasWaiting)
            After(EndDelay, NextLevel);
    }

    protected void Stage(string text, int stage) => Say(text, $"Tutorial mission {stage}/{Stages}");

    /// <summary>Makes an enemy fight hard, with the armour given, and sends it against a target.</summary>
    protected void SetOn(SceneObject? enemy, float armour, SceneObject? target)
    {
        if (enemy.IfAlive() is not { } attacker)
            return;

        attacker.Get<EnemyRangedAttack>()?.ChooseTargetsBy(Aggressive);
        attacker.Get<Root3>()?.SetArmour(armour);
        enemyCommanderSCR?.AttackThisTank(attacker, target);
    }

    /// <summary>An enemy that has reached the fight, or was destroyed before it ever did.</summary>
    protected static bool FightsOrIsGone(SceneObject? enemy) =>
        enemy.IfAlive()?.Get<Root3>() is not { } unit || unit.currentState == Root3.STATE.Combat;
}
