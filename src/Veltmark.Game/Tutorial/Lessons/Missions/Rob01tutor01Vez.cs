using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Flow;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// The machine side's tutorial mission, in eight stages: driving, the barrel, a first fight, ammunition and a teammate
/// under attack, each lesson ending in a message that stops the game until OK. It keeps the teammate alive, helps it
/// with ammunition once, and ends on the campaign map, at the side's first mission.
/// </summary>
public sealed class Rob01tutor01Vez : TutorialMissionMessages
{
    public const int Stages = 8;
    private const float FirstEnemyArmour = 0;
    private const float FirstEnemyHitPoints = 9;
    private const float SecondEnemyHitPoints = 11;
    private const float ThirdEnemyHitPoints = 15;
    private const float ThirdEnemyArmour = 3.5f;
    private const float FourthEnemyHitPoints = 26;
    private const float FourthEnemyArmour = 3.3f;
    private const int Aggressive = 2;
    private const float ThirdEnemyDelay = 0.5f;
    private const float FourthEnemyDelay = 0.6f;
    private const float TeammateLow = 7;
    private const float TeammateHealed = 26;
    private const float EndDelay = 1.1f;

    /// <summary>Where the ammunition help puts its four boxes.</summary>
    private static readonly Vector3[] HelpBoxes =
    [
        new(151.7f, 0, 57.2f),
        new(175.6f, 0, 57.7f),
        new(161, 0, 46.7f),
        new(170.8f, 0, 73.9f),
    ];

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

    [Setting]
    public SceneObject? fourthEnemy;

    [Setting]
    public SceneObject? driveTeachGO;

    [Setting]
    public SceneObject? barrelTeachGO;

    [Setting]
    public SceneObject? ammoTeachGO;

    [Setting]
    public SceneObject? selTeachGO;

    /// <summary>The barrier that comes down after the first fight.</summary>
    [Setting]
    public SceneObject? combatUtaniAkadaly;

    [Setting]
    public SceneObject? ammoBoxPrefab;

    [Setting]
    public SceneObject? friend1rootGO;
    public Root3? friend1rootSCR;
    public ammoStock? friend1ammoSCR;

    /// <summary>The ring on the Discard button, hidden until stage 6.</summary>
    public SceneObject? dropSelectedJelzoKarika;

    /// <summary>Stages 2 to 7 done.</summary>
    public bool elsoSzakaszKesz;
    public bool masodikSzakaszKesz;
    public bool harmadikSzakaszKesz;
    public bool negyedikSzakaszKesz;
    public bool otodikSzakaszKesz;
    public bool hatodikSzakaszKesz;
    public bool secondAttackStartedKesz;
    public bool selectionDropped;
    public bool friendAmmoWarning;
    public bool lastUzenet;
    public PalyaAtvezetoSCR? palyaAtvezetoSCR;
    public LevelLoader? atvezSceneLoader;

    protected override float WriteDelay => 0.95f;

    protected override void OnCreate()
    {
        enemyCommanderSCR ??= Scene.Find<EnemyCommanderSCR>();
        movMan ??= Scene.Find<MoveManager>();
        kir1 ??= Scene.FindTagged(Tags.FirstCommander);
        kir1root = kir1?.Get<Root3>();
        // A player's unit may be placed under a holder: the teammate is the object that carries its health.
        friend1rootSCR = friend1rootGO?.GetInChildren<Root3>(includeInactive: true);
        friend1rootGO = friend1rootSCR?.Object ?? friend1rootGO;
        friend1ammoSCR = friend1rootGO?.Get<ammoStock>();
    }

    protected override void OnStart() => Stage(MachineLessons.M1, 1);

    protected override void OnFrame()
    {
        NextStage();
        GuardTeammate();
        HelpWithAmmunition();
    }

    private void NextStage()
    {
        if (!driveTeachGO.Exists() && !elsoSzakaszKesz)
        {
            elsoSzakaszKesz = true;
            Stage(MachineLessons.M2, 2);
        }
        else if (!barrelTeachGO.Exists() && !masodikSzakaszKesz && elsoSzakaszKesz)
        {
            masodikSzakaszKesz = true;
            Stage(MachineLessons.M3, 3);
            Weaken(firstEnemy, FirstEnemyHitPoints, FirstEnemyArmour);
            Weaken(secondEnemy, SecondEnemyHitPoints, FirstEnemyArmour);
        }
        else if (!firstEnemy.Exists() && !secondEnemy.Exists() && !harmadikSzakaszKesz && masodikSzakaszKesz)
        {
            combatUtaniAkadaly.IfAlive()?.Destroy();
            harmadikSzakaszKesz = true;
            Stage(MachineLessons.M4, 4);
        }
        else if (harmadikSzakaszKesz && !negyedikSzakaszKesz && !ammoTeachGO.Exists())
        {
            negyedikSzakaszKesz = true;
            Stage(MachineLessons.M5, 5);
        }
        else if (negyedikSzakaszKesz && !otodikSzakaszKesz && !selTeachGO.Exists())
            TeammateUnderAttack();
        else if (otodikSzakaszKesz && !hatodikSzakaszKesz && !FirstSlotHeld && !selectionDropped)
        {
            (hatodikSzakaszKesz, selectionDropped) = (true, true);
            dropSelectedJelzoKarika.IfAlive()?.Destroy();
            Stage(MachineLessons.M7, 7);
        }
        else if (hatodikSzakaszKesz && !thirdEnemy.Exists() && !fourthEnemy.Exists() && !lastUzenet)
        {
            lastUzenet = true;
            Stage(MachineLessons.M8, 8);
        }
        else if (lastUzenet && !IsPending(NextLevel))
            After(EndDelay, NextLevel);
    }

    /// <summary>
    /// Stage 6: the second attack starts, and the message comes once the fourth enemy fights, or at once if it has been
    /// destroyed before it ever did.
    /// </summary>
    private void TeammateUnderAttack()
    {
        if (!secondAttackStartedKesz)
            SecondAttackStarted();
        var fighting = fourthEnemy.IfAlive()?.Get<Root3>() is { currentState: Root3.STATE.Combat };
        if (!fighting && fourthEnemy.Exists())
            return;

        Stage(MachineLessons.M6, 6);
        otodikSzakaszKesz = true;
        dropSelectedJelzoKarika.IfAlive()?.Active = true;
    }

    private bool FirstSlotHeld => movMan?.selectedFriends[0].Exists() ?? false;

    public void SecondAttackStarted()
    {
        secondAttackStartedKesz = true;
        friend1rootSCR.IfAlive()?.HP = friend1rootSCR!.maxHP;
        kir1root.IfAlive()?.HP = kir1root!.maxHP;
        if (thirdEnemy.Exists())
            After(ThirdEnemyDelay, SecondEnemysAttacking);
        if (fourthEnemy.Exists())
            After(FourthEnemyDelay, ThirdEnemysAttacking);
    }

    public void SecondEnemysAttacking() => SetOn(thirdEnemy, ThirdEnemyHitPoints, ThirdEnemyArmour);

    public void ThirdEnemysAttacking() => SetOn(fourthEnemy, FourthEnemyHitPoints, FourthEnemyArmour);

    /// <summary>Heals the teammate when it is nearly gone, and lets the messages about it come again.</summary>
    private void GuardTeammate()
    {
        if (friend1rootSCR.IfAlive() is not { HP: <= TeammateLow } teammate)
            return;

        teammate.HP = TeammateHealed;
        if (dropSelectedJelzoKarika.Exists())
            otodikSzakaszKesz = false;
        (hatodikSzakaszKesz, selectionDropped) = (false, false);
    }

    private void HelpWithAmmunition()
    {
        if (friendAmmoWarning || friend1ammoSCR.IfAlive() is not { mainGunAmmo: 0 })
            return;

        friendAmmoWarning = true;
        Elsotetites(dropSelectedJelzoKarika.Exists() ? MachineLessons.W2 : MachineLessons.W1);
        if (ammoBoxPrefab is not { } box)
            return;

        foreach (var place in HelpBoxes)
            box.Copy(place, Quaternion.Identity).Active = true;
    }

    /// <summary>Hands over to the campaign map at the side's first mission.</summary>
    public void NextLevel()
    {
        palyaAtvezetoSCR?.SaveMelyikPalyaVoltAtmenti(Side.Machine.Code, "0");
        atvezSceneLoader?.LoadLevel(SceneAddresses.CampaignMap);
    }

    private void Stage(string text, int stage) => Say(text, $"Tutorial mission {stage}/{Stages}");

    private static void Weaken(SceneObject? enemy, float hitPoints, float armour)
    {
        if (enemy.IfAlive()?.Get<Root3>() is { } unit)
            (unit.def, unit.HP) = (armour, hitPoints);
    }

    private void SetOn(SceneObject? enemy, float hitPoints, float armour)
    {
        if (enemy.IfAlive() is not { } attacker)
            return;

        attacker.Get<EnemyRangedAttack>()?.enemyAI = Aggressive;
        Weaken(attacker, hitPoints, armour);
        enemyCommanderSCR?.AttackThisTank(attacker, friend1rootGO);
    }
}
