using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// The machine side's tutorial mission, in eight stages: driving, the barrel, a first fight, ammunition and a teammate
/// under attack, each lesson ending in a message that stops the game until OK. It keeps the teammate alive and helps it
/// with ammunition once.
/// </summary>
public sealed class Rob01tutor01Vez : StagedTutorialMission
{
    private const float FirstEnemyHitPoints = 9;
    private const float SecondEnemyHitPoints = 11;
    private const float ThirdEnemyHitPoints = 15;
    private const float ThirdEnemyArmour = 3.5f;
    private const float FourthEnemyHitPoints = 26;
    private const float FourthEnemyArmour = 3.3f;
    private const float ThirdEnemyDelay = 0.5f;
    private const float FourthEnemyDelay = 0.6f;
    private const float TeammateLow = 7;
    private const float TeammateHealed = 26;

    /// <summary>Where the ammunition help puts its four boxes.</summary>
    private static readonly Vector3[] HelpBoxes =
    [
        new(151.7f, 0, 57.2f),
        new(175.6f, 0, 57.7f),
        new(161, 0, 46.7f),
        new(170.8f, 0, 73.9f),
    ];

    [Setting]
    public SceneObject? fourthEnemy;

    [Setting]
    public SceneObject? barrelTeachGO;

    /// <summary>The barrier that comes down after the first fight.</summary>
    [Setting]
    public SceneObject? combatUtaniAkadaly;

    [Setting]
    public SceneObject? ammoBoxPrefab;

    [Setting]
    public SceneObject? friend1rootGO;

    [Copied]
    private Root3? friend1rootSCR;

    [Copied]
    private ammoStock? friend1ammoSCR;

    [Copied]
    private bool friendAmmoWarning;

    [Copied]
    private bool lastUzenet;

    protected override float WriteDelay => 0.95f;

    protected override int Stages => 8;

    protected override Side Side => Side.Machine;

    protected override void OnCreate()
    {
        base.OnCreate();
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
            Weaken(firstEnemy, FirstEnemyHitPoints);
            Weaken(secondEnemy, SecondEnemyHitPoints);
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
        else if (lastUzenet)
            End();
    }

    /// <summary>
    /// Stage 6: the second attack starts, and the message comes once the fourth enemy fights, or at once if it has been
    /// destroyed before it ever did.
    /// </summary>
    private void TeammateUnderAttack()
    {
        if (!secondAttackStartedKesz)
            SecondAttackStarted();
        if (!FightsOrIsGone(fourthEnemy))
            return;

        Stage(MachineLessons.M6, 6);
        otodikSzakaszKesz = true;
        dropSelectedJelzoKarika.IfAlive()?.Active = true;
    }

    public void SecondAttackStarted()
    {
        secondAttackStartedKesz = true;
        friend1rootSCR.IfAlive()?.SetHitPoints(friend1rootSCR!.maxHP);
        kir1root.IfAlive()?.SetHitPoints(kir1root!.maxHP);
        if (thirdEnemy.Exists())
            After(ThirdEnemyDelay, SecondEnemysAttacking);
        if (fourthEnemy.Exists())
            After(FourthEnemyDelay, ThirdEnemysAttacking);
    }

    public void SecondEnemysAttacking()
    {
        Weaken(thirdEnemy, ThirdEnemyHitPoints);
        SetOn(thirdEnemy, ThirdEnemyArmour, friend1rootGO);
    }

    public void ThirdEnemysAttacking()
    {
        Weaken(fourthEnemy, FourthEnemyHitPoints);
        SetOn(fourthEnemy, FourthEnemyArmour, friend1rootGO);
    }

    /// <summary>Heals the teammate when it is nearly gone, and lets the messages about it come again.</summary>
    private void GuardTeammate()
    {
        if (friend1rootSCR.IfAlive() is not { HP: <= TeammateLow } teammate)
            return;

        teammate.SetHitPoints(TeammateHealed);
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

    /// <summary>Stage 3's enemies lose their armour and keep the hit points given.</summary>
    private static void Weaken(SceneObject? enemy, float hitPoints)
    {
        if (enemy.IfAlive()?.Get<Root3>() is { } unit)
        {
            unit.SetArmour(0);
            unit.SetHitPoints(hitPoints);
        }
    }
}
