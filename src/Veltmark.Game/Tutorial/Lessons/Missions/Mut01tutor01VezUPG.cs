using Veltmark.Game.Units;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// The bio side's tutorial mission, in seven stages: driving, shooting and reloading, a first real enemy, then the
/// arena with a teammate under attack. Each stage ends in a message that stops the game until OK.
/// </summary>
public sealed class Mut01tutor01VezUPG : StagedTutorialMission
{
    private const float SecondEnemyDelay = 0.5f;
    private const float ThirdEnemyDelay = 0.6f;

    /// <summary>The arena's entry point.</summary>
    [Setting]
    public SceneObject? arenaBelepesiPont;

    [field: Copied]
    public SceneObject? selTeachClone { get; private set; }

    [Setting]
    public SceneObject? friendPrefab;

    [field: Copied]
    public SceneObject? friend1rootGO { get; private set; }

    /// <summary>The arena is set up.</summary>
    [field: Copied]
    public bool friendCloned { get; private set; }

    protected override float WriteDelay => 1;

    protected override int Stages => 7;

    protected override Side Side => Side.Bio;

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
        else if (secondAttackStartedKesz && !negyedikSzakaszKesz && FightsOrIsGone(thirdEnemy))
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
        else if (otodikSzakaszKesz)
        {
            hatodikSzakaszKesz = true;
            End();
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

    public void SecondAttackStarted()
    {
        if (friend1rootGO.IfAlive()?.Get<Root3>() is { } friend)
            friend.SetHitPoints(friend.maxHP);
        kir1root.IfAlive()?.SetHitPoints(kir1root!.maxHP);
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

    public void SecondEnemysAttacking() => SetOn(secondEnemy, 0, friend1rootGO);

    public void ThirdEnemysAttacking() => SetOn(thirdEnemy, 0, kir1);
}
