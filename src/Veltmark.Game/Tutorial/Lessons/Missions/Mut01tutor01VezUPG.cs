using Veltmark.Game.Command;
using Veltmark.Game.Enemy;
using Veltmark.Game.Flow;
using Veltmark.Game.Units;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// The bio side's tutorial mission, in seven stages: driving, shooting and reloading, a first real enemy, then the
/// arena with a teammate under attack. Each stage ends in a message that stops the game until OK; the mission ends on
/// the campaign map, at the side's first mission.
/// </summary>
public sealed class Mut01tutor01VezUPG : TutorialMissionMessages
{
    public const int Stages = 7;
    private const int Aggressive = 2;
    private const float SecondEnemyDelay = 0.5f;
    private const float ThirdEnemyDelay = 0.6f;
    private const float EndDelay = 1.1f;

    public EnemyCommanderSCR? enemyCommanderSCR;
    public MoveManager? movMan;
    public SceneObject? kir1;
    public Root3? kir1root;

    [Setting]
    public SceneObject? firstEnemy;

    [Setting]
    public SceneObject? secondEnemy;

    [Setting]
    public SceneObject? thirdEnemy;

    /// <summary>The arena's entry point.</summary>
    [Setting]
    public SceneObject? arenaBelepesiPont;

    [Setting]
    public SceneObject? driveTeachGO;

    [Setting]
    public SceneObject? ammoTeachGO;

    [Setting]
    public SceneObject? selTeachGO;
    public SceneObject? selTeachClone;

    [Setting]
    public SceneObject? friendPrefab;
    public SceneObject? friend1rootGO;
    public SceneObject? dropSelectedJelzoKarika;

    /// <summary>Stages 2 to 5 done; stage 7 done; the end scheduled.</summary>
    public bool elsoSzakaszKesz;
    public bool masodikSzakaszKesz;
    public bool harmadikSzakaszKesz;
    public bool negyedikSzakaszKesz;
    public bool otodikSzakaszKesz;
    public bool hatodikSzakaszKesz;
    public bool secondAttackStartedKesz;

    /// <summary>The arena is set up; stage 6 is done.</summary>
    public bool friendCloned;
    public bool selectionDropped;
    public PalyaAtvezetoSCR? palyaAtvezetoSCR;
    public LevelLoader? atvezSceneLoader;

    protected override float WriteDelay => 1;

    protected override void OnCreate()
    {
        enemyCommanderSCR ??= Scene.Find<EnemyCommanderSCR>();
        movMan ??= Scene.Find<MoveManager>();
        kir1 ??= Scene.FindTagged(Tags.FirstCommander);
        kir1root = kir1?.Get<Root3>();
    }

    protected override void OnStart() => Stage(BioLessons.M1, 1);

    protected override void OnFrame()
    {
        if (!driveTeachGO.Exists() && !elsoSzakaszKesz)
        {
            secondEnemy.IfAlive()?.Active = false;
            thirdEnemy.IfAlive()?.Active = false;
            elsoSzakaszKesz = true;
            Stage(BioLessons.M2, 2);
        }
        else if (!ammoTeachGO.Exists() && !masodikSzakaszKesz)
            ShootingLearned();
        else if (!firstEnemy.Exists() && !harmadikSzakaszKesz)
        {
            fadeEffektKesz = false;
            harmadikSzakaszKesz = true;
            Stage(BioLessons.M4, 4);
        }
        else if (!firstEnemy.Exists() && harmadikSzakaszKesz && !negyedikSzakaszKesz && fadeEffektKesz && !friendCloned)
        {
            (selTeachClone, friend1rootGO) = BioArena.SetUp(kir1, arenaBelepesiPont, selTeachGO, friendPrefab);
            friendCloned = true;
        }
        else if (selTeachClone.Exists() && harmadikSzakaszKesz && !negyedikSzakaszKesz && !secondAttackStartedKesz)
        {
            secondAttackStartedKesz = true;
            SecondAttackStarted();
        }
        else if (secondAttackStartedKesz && !negyedikSzakaszKesz && ThirdEnemyFightsOrIsGone)
        {
            Stage(BioLessons.M5, 5);
            negyedikSzakaszKesz = true;
            dropSelectedJelzoKarika.IfAlive()?.Active = true;
        }
        else if (negyedikSzakaszKesz && !FirstSlotHeld && !selectionDropped)
        {
            selectionDropped = true;
            dropSelectedJelzoKarika.IfAlive()?.Destroy();
            Stage(BioLessons.M6, 6);
        }
        else if (!thirdEnemy.Exists() && !secondEnemy.Exists() && !otodikSzakaszKesz && secondAttackStartedKesz)
        {
            otodikSzakaszKesz = true;
            Stage(BioLessons.M7, 7);
        }
        else if (otodikSzakaszKesz && !hatodikSzakaszKesz)
        {
            hatodikSzakaszKesz = true;
            if (!IsPending(NextLevel))
                After(EndDelay, NextLevel);
        }
    }

    /// <summary>
    /// Stage 3: the shooting lesson is over, and the first enemy, made fragile, comes at the commander. If it is gone
    /// already, the stage is done without it.
    /// </summary>
    private void ShootingLearned()
    {
        masodikSzakaszKesz = true;
        if (!firstEnemy.Exists())
            return;

        BioArena.WeakenFirstEnemy(firstEnemy, enemyCommanderSCR, kir1);
        Stage(BioLessons.M3, 3);
    }

    /// <summary>The third enemy has reached the fight, or was destroyed before it ever did.</summary>
    private bool ThirdEnemyFightsOrIsGone =>
        thirdEnemy.IfAlive()?.Get<Root3>() is not { } third || third.currentState == Root3.STATE.Combat;

    private bool FirstSlotHeld => movMan?.selectedFriends[0].Exists() ?? false;

    public void SecondAttackStarted()
    {
        if (friend1rootGO.IfAlive()?.Get<Root3>() is { } friend)
            friend.HP = friend.maxHP;
        kir1root.IfAlive()?.HP = kir1root!.maxHP;
        if (secondEnemy.Exists())
        {
            secondEnemy.Active = true;
            After(SecondEnemyDelay, SecondEnemysAttacking);
        }
        if (thirdEnemy.Exists())
        {
            thirdEnemy.Active = true;
            After(ThirdEnemyDelay, ThirdEnemysAttacking);
        }
    }

    public void SecondEnemysAttacking() => SetOn(secondEnemy, friend1rootGO);

    public void ThirdEnemysAttacking() => SetOn(thirdEnemy, kir1);

    public void NextLevel()
    {
        palyaAtvezetoSCR?.SaveMelyikPalyaVoltAtmenti(Side.Bio.Code, "0");
        atvezSceneLoader?.LoadLevel(SceneAddresses.CampaignMap);
    }

    private void Stage(string text, int stage) => Say(text, $"Tutorial mission {stage}/{Stages}");

    private void SetOn(SceneObject? enemy, SceneObject? target)
    {
        if (enemy.IfAlive() is not { } attacker)
            return;

        attacker.Get<EnemyRangedAttack>()?.enemyAI = Aggressive;
        attacker.Get<Root3>()?.def = 0;
        enemyCommanderSCR?.AttackThisTank(attacker, target);
    }
}
