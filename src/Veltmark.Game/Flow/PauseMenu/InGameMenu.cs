using Veltmark.Game.Economy;
using Veltmark.Game.Graphics;
using Veltmark.Game.Presentation.Sound.Music;
using Veltmark.Game.Save;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Flow;

/// <summary>
/// The battle's pause menu, and its identity card: the map's side and number, which the rest of the battle reads
/// from here. It also hands a won mission on to the results.
/// </summary>
[Priority(Create = CreateOrder.InGameMenu)]
public sealed partial class InGameMenu : Component
{
    public const string PlayLabel = "Play";
    public const string PauseLabel = "Pause";

    private const float RewriteAfter = 2;

    /// <summary>"Mutant map": the map belongs to the bio side.</summary>
    [field: Copied]
    public bool mutantPalya { get; private set; }

    /// <summary>"Which map": the map's number from its scene's name, 0 when it has none.</summary>
    public int hanyasPalya;

    /// <summary>The first commander belongs to the bio side.</summary>
    [Copied]
    private bool mutantE;

    /// <summary>"Team's chief": the first commander.</summary>
    [Copied]
    private SceneObject? csapatFoVezer;

    [field: Copied]
    public bool isPaused { get; private set; }

    /// <summary>The battle runs on without the menu's pause: a press of the pause button pauses it again.</summary>
    public void MarkRunning() => isPaused = false;

    /// <summary>
    /// The battle already stood still when the menu opened: held by orders, a document or an award in front of it,
    /// which the menu's resume gives back held.
    /// </summary>
    [Copied]
    private bool heldWhenOpened;

    [Setting]
    public Label pauOrResText = null!;

    /// <summary>"Menu background": the panel shown while paused.</summary>
    [Setting]
    public SceneObject menuHatter = null!;

    /// <summary>"Game speed": the time scale while the game runs.</summary>
    [field: Copied]
    public float jatekSebesseg { get; private set; } = 1;

    [Copied]
    private string jatekSebSzoveg = "Normal";

    [Setting]
    public Label gSpeedText = null!;

    [Setting]
    public XpCarrier? saveScript;

    [Setting]
    public SceneObject? saveScriptGO;

    [Setting]
    public GamificationManager? gamiMan;

    [Setting]
    public GamificationManagerMUT? gamiManMUT;

    [Setting]
    public CommanderStats? mmoEngine;

    [Setting]
    public CommanderStats? mmoEngine2;

    [Setting]
    public CommanderStats? mmoEngineMUT;

    [Setting]
    public CommanderStats? mmoEngine2MUT2;

    [Setting]
    public SaveLoadSettings saveLoadSettingSCR = null!;

    [Setting]
    public zeneTeszt? musicManagerSCR;

    [Setting]
    public PalyaAtvezetoSCR palyaAtvezetoSCR = null!;

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    public MapNumber MapNumber => new(hanyasPalya);
    public Side Side => mutantPalya ? Side.Bio : Side.Machine;

    /// <summary>The side's own account.</summary>
    public BattleAccount Account => (mutantE ? gamiManMUT : (BattleAccount?)gamiMan) ?? Scene.Require<BattleAccount>();

    public void megyVagyAll()
    {
        isPaused = Time.Scale != jatekSebesseg;
        pauOrResText.Text = isPaused ? PlayLabel : PauseLabel;
    }

    public void KicsivelStartUtanSavePalyaNum() => palyaAtvezetoSCR.PNevKorrektorSVElozo();

    public void PauseGame()
    {
        // Only the menu's own opening learns what stood behind it: called again while it is open, the stop is its own.
        if (!isPaused)
            heldWhenOpened = Time.Scale == 0;
        menuHatter.Active = true;
        Time.Scale = 0;
        isPaused = true;
        pauOrResText.Text = PlayLabel;
    }

    public void ResumeGame()
    {
        menuHatter.Active = false;
        // What held the battle before the menu, still open, holds it on; closed meanwhile, it lets the battle run at
        // the chosen speed.
        Time.Scale = heldWhenOpened && Time.Scale == 0 ? 0 : jatekSebesseg;
        heldWhenOpened = false;
        isPaused = false;
        pauOrResText.Text = PauseLabel;
    }

    /// <summary>The pause button. Leaving the menu stores what was changed in it.</summary>
    public void pauseOrResume()
    {
        if (isPaused)
        {
            ResumeGame();
            KeepSettings();
            musicManagerSCR?.ResumeAmbient();
        }
        else
        {
            // The status line speaks of a change made in this visit only; the tuning's own return keeps its result.
            resText?.Text = "";
            PauseGame();
            musicManagerSCR?.PauseAmbient();
        }
    }

    /// <summary>The speed button; the new speed applies once the game is resumed.</summary>
    public void GameSpeedAllito()
    {
        (jatekSebesseg, jatekSebSzoveg) = jatekSebesseg switch
        {
            0.5f => (0.8f, "Slow"),
            0.8f => (1f, "Normal"),
            1f => (1.2f, "Fast"),
            1.2f => (0.5f, "Very slow"),
            _ => (1f, "Normal"),
        };
        gSpeedText.Text = jatekSebSzoveg;
    }

    public void SetGameSpeed(float ennyire)
    {
        jatekSebesseg = ennyire;
        gSpeedText.Text = jatekSebSzoveg;
    }

    public void RestartLevel()
    {
        KeepSettings();
        menuHatter.Active = false;
        Time.Scale = 1;
        isPaused = false;
        pauOrResText.Text = PauseLabel;
        Scene.Find<SaveGameScript>()?.KeepSkirmishForRestart();
        atvezSceneLoader.LoadLevel(Scene.Name);
    }

    public void QuitGame()
    {
        KeepSettings();
        atvezSceneLoader.LoadLevelToStart();
    }

    public void StartNewGame() => atvezSceneLoader.LoadLevelToStart();

    /// <summary>The hand-on after a win: the commanders' stats, the XP to spend, the results, and the results scene.</summary>
    public void MissionComplete()
    {
        saveScriptGO?.Active = true;
        var (first, second) = mutantE ? (mmoEngineMUT, mmoEngine2MUT2) : (mmoEngine, mmoEngine2);
        if (saveScript is { } carrier)
        {
            carrier.TakeBonuses(first?.Values ?? carrier.kir1, second?.Values ?? carrier.kir2);
            // The XP left unspent after the missions before stays to spend, beside this battle's.
            carrier.SaveXP(Account.recXP + Account.userXP);
        }

        palyaAtvezetoSCR.SaveMelyikPalyaVoltMissionCompleted();
        // A pause that was still in force, such as a transmission that began as the mission was won, stays behind
        // with the battle: the scenes after it count in game time.
        Time.Scale = jatekSebesseg = 1;
        atvezSceneLoader.LoadLevelToMissionCompleted();
    }

    /// <summary>
    /// The menu's volumes and effects are stored as it is left: by resuming, and by the ways out of the battle that it
    /// offers (Main menu, Restart, a load from its saves), which would otherwise drop what the player had just changed.
    /// </summary>
    public void KeepSettings()
    {
        saveLoadSettingSCR.ModifiSetting();
        saveLoadSettingSCR.SaveSettings();
    }

    /// <summary>The identity is fixed before any other part of the battle starts and reads it.</summary>
    protected override void OnCreate()
    {
        Time.Scale = jatekSebesseg = 1;
        csapatFoVezer = Scene.FindTagged(Tags.FirstCommander);
        mutantE = csapatFoVezer?.Get<Root3>()?.mutantE ?? false;
        mutantPalya = Sides.OfScene(Scene.Name) == Side.Bio;
        hanyasPalya = MapNumber.OfScene(Scene.Name).Value;
        megyVagyAll();
        // A win hands the results on; the running map's choice, still due while a feed held the game, must not
        // write over them when the end panel lets the game run again.
        Scene.Events.On<MissionEnded>(this, ended =>
        {
            if (ended.Won)
                Cancel(KicsivelStartUtanSavePalyaNum);
        });
    }

    protected override void OnStart()
    {
        saveLoadSettingSCR.LoadSettings();
        isPaused = false;
        Time.Scale = jatekSebesseg = 1;
        megyVagyAll();
        After(RewriteAfter, KicsivelStartUtanSavePalyaNum);
    }
}
