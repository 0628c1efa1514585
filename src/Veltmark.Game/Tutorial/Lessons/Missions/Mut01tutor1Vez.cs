using Veltmark.Game.Enemy;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Tutorial.Maps;
using Veltmark.Game.Units;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// The short bio tutorial mission, with no stage messages: after the shooting lesson a fragile enemy comes, a fade
/// takes the commander into the arena with a teammate, and after the teammate lesson two enemies attack it. Its one
/// message stops the game once, and the game runs again when the player closes it. Once both attackers are gone, and
/// the message has been read, the drill is over and the tutorial menu opens.
/// </summary>
public sealed class Mut01tutor1Vez : Component
{
    private const float Quarter = 0.25f;
    private const float CommanderLow = 8;
    private const float ArmourBoost = 4;
    private const float FadeSeconds = 1;
    private const float FadeOutSeconds = 1.9f;
    private const float FadeDoneDelay = 0.7f;
    private const float EndDelay = 2;

    [Copied]
    private EnemyCommanderSCR? enemyCommanderSCR;

    [Setting]
    public SceneObject? ammoTeachGO;

    [Copied]
    private bool started;

    [Copied]
    private SceneObject? kir1;

    [Copied]
    private Root3? kir1root;

    [Setting]
    public SceneObject? firstEnemy;

    [Setting]
    public SceneObject? secondEnemy;

    [Setting]
    public SceneObject? thirdEnemy;

    /// <summary>The commander has been strengthened; the first enemy sent, destroyed.</summary>
    [Copied]
    private bool playerFelturbozva;

    [Copied]
    private bool firstEnemyMegvan;

    [Copied]
    private bool firstEnemyLeszedve;

    [Copied]
    private bool fadeEffektKesz;

    /// <summary>The arena is set up; the selection lesson has started.</summary>
    [Copied]
    private bool selectTeachMehet;

    [Copied]
    private bool selectTeachIndul;

    [Copied]
    private bool friendCloned;

    [Copied]
    private bool secondAttackStarted;

    [Copied]
    private bool secondMessageStarted;

    [Setting]
    public SceneObject? feketeCanvas;

    [Setting]
    public VillogasEffektScr? feketeCanvasSCR;

    [Setting]
    public SceneObject? arenaBelepesiPont;

    [Setting]
    public SceneObject? selTeachGO;

    [Copied]
    private SceneObject? selTeachClone;

    [Setting]
    public SceneObject? friendPrefab;

    [Copied]
    private SceneObject? friend1rootGO;

    [Setting]
    public Label? message;

    /// <summary>The button that closes the last message.</summary>
    [Setting]
    public SceneObject? okBTNgo;

    /// <summary>The last message has stopped the game; it runs again when the player closes it.</summary>
    [Copied]
    private bool paused;

    [Copied]
    private bool messageClosed;

    [Copied]
    private LevelLoader? levelLoader;

    protected override void OnCreate()
    {
        enemyCommanderSCR ??= Scene.Find<EnemyCommanderSCR>();
        kir1 ??= Scene.FindTagged(Tags.FirstCommander);
        kir1root = kir1?.Get<Root3>();
        levelLoader ??= Scene.Optional<LevelLoader>();
    }

    protected override void OnFrame()
    {
        if (!ammoTeachGO.Exists() && !started)
        {
            started = true;
            BioArena.WeakenFirstEnemy(firstEnemy, enemyCommanderSCR, kir1);
            firstEnemyMegvan = true;
        }
        else if (kir1root.IfAlive() is { HP: < CommanderLow } commander && !playerFelturbozva)
            HelpCommander(commander);
        else if (!firstEnemy.Exists() && started && firstEnemyMegvan && !firstEnemyLeszedve)
        {
            Darken();
            firstEnemyLeszedve = true;
        }
        else if (firstEnemyLeszedve && !selectTeachMehet && fadeEffektKesz)
            EnterArena();
        else if (selectTeachMehet && !selectTeachIndul && fadeEffektKesz)
        {
            selectTeachIndul = true;
            feketeCanvas?.Active = false;
        }
        else if (!selTeachClone.Exists() && selectTeachIndul && !secondAttackStarted)
        {
            foreach (var enemy in (SceneObject?[])[secondEnemy, thirdEnemy])
            {
                enemy.IfAlive()?.Get<Root3>()?.SetArmour(0);
                enemyCommanderSCR?.AttackThisTank(enemy, friend1rootGO);
            }
            secondAttackStarted = true;
        }
        else if (secondAttackStarted && !secondMessageStarted && ThirdEnemyFights)
        {
            Darken();
            secondMessageStarted = true;
        }
        else if (secondMessageStarted && fadeEffektKesz && !paused)
            StopForMessage();
        else if (AttackersBeaten && (!secondMessageStarted || messageClosed) && !IsPending(Finish))
            After(EndDelay, Finish);
    }

    /// <summary>The drill is over: back to the tutorial menu it was chosen from.</summary>
    public void Finish() => levelLoader?.LoadLevel(TutorialRecords.Menu);

    /// <summary>Closes the last message and lets the game run.</summary>
    public void CloseMessage()
    {
        Time.Scale = 1;
        okBTNgo?.Active = false;
        feketeCanvas?.Active = false;
        messageClosed = true;
    }

    public void FadeEffektKesz() => fadeEffektKesz = true;

    /// <summary>Marks the teammate's message as begun, which shows once the fade is done.</summary>
    public void MarkSecondMessageStarted() => secondMessageStarted = true;

    private bool AttackersBeaten => secondAttackStarted && !secondEnemy.Exists() && !thirdEnemy.Exists();

    private bool ThirdEnemyFights => thirdEnemy.IfAlive()?.Get<Root3>() is { currentState: Root3.STATE.Combat };

    /// <summary>Once, when the first commander is nearly gone: four times the armour, and the first enemy quartered.</summary>
    private void HelpCommander(Root3 commander)
    {
        commander.SetArmour(commander.def * ArmourBoost);
        playerFelturbozva = true;
        if (firstEnemy.IfAlive()?.Get<Root3>() is { } enemy)
            BioArena.SetMost(enemy, enemy.HP * Quarter);
    }

    private void Darken()
    {
        feketeCanvas?.Active = true;
        fadeEffektKesz = false;
        if (feketeCanvasSCR?.Object is { } overlay)
            Run(Fade(overlay, 0, 1, FadeSeconds));
    }

    private void EnterArena()
    {
        fadeEffektKesz = false;
        if (feketeCanvasSCR?.Object is { } overlay)
            Run(Fade(overlay, 1, 0, FadeOutSeconds));
        (selectTeachMehet, friendCloned) = (true, true);
        (selTeachClone, friend1rootGO) = BioArena.SetUp(kir1, arenaBelepesiPont, selTeachGO, friendPrefab);
    }

    /// <summary>The game stops once for the last message, which is written before the stop.</summary>
    private void StopForMessage()
    {
        paused = true;
        message?.Text = BioLessons.HelpTeammate;
        okBTNgo?.Active = true;
        Time.Scale = 0;
    }

    private IEnumerable<Wait> Fade(SceneObject overlay, float from, float to, float duration)
    {
        if (overlay.Get<Image>() is not { } image)
            yield break;

        foreach (var wait in ImageFade.Alpha(Time, image, from, to, duration))
            yield return wait;

        After(FadeDoneDelay, FadeEffektKesz);
    }
}
