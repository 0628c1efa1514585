using Veltmark.Game.Flow;

namespace Veltmark.Game.Graphics;

/// <summary>The pause menu's auto-detect: it measures the frame rate with the menu out of the way, and tunes the picture.</summary>
public sealed class AutoDetectBuilderSCR : Component
{
    public const string AutoDetectPrefKey = SettingKeys.AutoDetect;

    private const float CounterAfter = 1.5f;
    private const float FirstCheckAfter = 4.5f;

    [Setting]
    public SceneObject menuPanel = null!;

    /// <summary>The counter's template: <see cref="FPS"/> and <see cref="FPShandlerAllMAP"/>.</summary>
    [Setting]
    public SceneObject fpsCounterGO = null!;

    [Copied]
    private FPS? fpsCounterSCR;

    [Copied]
    private FPShandlerAllMAP? fpsHandlerSCR;

    [Setting]
    public InGameMenu inGameMenuSCR = null!;

    [Setting]
    public SetResolutionOnCam? camResolutionSetterSCR;

    [Copied]
    private bool pauseBTNpressedOnce;

    [Setting]
    public Toggle? autoDetectToggle;

    [Setting]
    public Button pauseButton = null!;

    public void OptimizeGraphics()
    {
        if (fpsCounterSCR.Exists())
        {
            World.Log.Info("Auto-detect already running.");
            return;
        }

        menuPanel.Active = false;
        // The battle runs while it is measured, at the speed that the player chose.
        Time.Scale = inGameMenuSCR.jatekSebesseg;
        // So a press of the pause button pauses it, as its caption says.
        inGameMenuSCR.MarkRunning();
        inGameMenuSCR.pauOrResText.Text = InGameMenu.PauseLabel;
        var counter = fpsCounterGO.CopyUnder(menuPanel.Parent ?? menuPanel);
        counter.Active = true;
        fpsCounterSCR = counter.Require<FPS>();
        fpsCounterSCR.Enabled = false;
        fpsHandlerSCR = counter.Require<FPShandlerAllMAP>();
        (fpsHandlerSCR.autoDetectBuilderSCR, fpsHandlerSCR.inGameMenuSCR) = (this, inGameMenuSCR);
        (fpsHandlerSCR.camResolutionSetterSCR, fpsHandlerSCR.fpsCounterSCR) = (camResolutionSetterSCR, fpsCounterSCR);
        fpsHandlerSCR.BlurOnOff(false);
        After(CounterAfter, StartFPSCounter);
        After(FirstCheckAfter, StartFPScheck);
    }

    public void StartFPSCounter()
    {
        if (fpsCounterSCR is not { } counter || !counter.Exists())
            return;

        counter.Enabled = true;
        if (!counter.IsCounting)
            counter.FramesPerSecond();
        fpsHandlerSCR?.CHKsettings();
    }

    public void StartFPScheck() => fpsHandlerSCR?.ChkFPS();

    public void StopOptimizing()
    {
        var pausedByPlayer = inGameMenuSCR.isPaused;
        fpsCounterSCR?.StopCounting();
        if (fpsHandlerSCR is { } handler && handler.Exists())
        {
            handler.Cancel(handler.ChkFPS);
            handler.CancelResolutionCalls();
        }

        fpsCounterSCR?.Object.Destroy();
        menuPanel.Active = true;
        // The menu is back, and so is the pause that it stood for.
        inGameMenuSCR.PauseGame();
        if (pauseBTNpressedOnce)
            return;

        pauseBTNpressedOnce = true;
        // A player who paused the battle while it was measured keeps the menu that the press opened.
        if (pausedByPlayer)
            return;

        pauseButton.Click();
        World.Log.Info("Pause gomb ISMÉT megnyomva");
    }

    /// <summary>
    /// The toggle shows the stored choice in every battle, also in one whose map has no starter to tune it, as a
    /// tutorial has not: otherwise a player who switched it off would find it on again there.
    /// </summary>
    protected override void OnCreate() =>
        autoDetectToggle?.SetSilently(World.Settings.GetInt(AutoDetectPrefKey, 1) == 1);

    public void SaveAutoDetectState(bool isEnabled)
    {
        World.Settings.SetInt(AutoDetectPrefKey, isEnabled ? 1 : 0);
        World.Settings.Save();
        World.Log.Info("AutoDetectGraphics state saved: " + (isEnabled ? "Enabled" : "Disabled"));
    }
}

/// <summary>"Button pressed": three seconds into a map, presses pause and then auto-detect, if the player allows it.</summary>
public sealed class BTNPressedSCR : Component
{
    private const float PressAfter = 3;
    private const float DetectAfter = 0.5f;

    /// <summary>A little beyond the detect press, which hides the menu again.</summary>
    private const float HeldOffFor = DetectAfter + 0.1f;

    [Setting]
    public Button? detectBTN;

    [Setting]
    public Button? pauseBTN;

    [Setting]
    public Toggle? autoDetectToggle;

    public void SimulatePress()
    {
        if (detectBTN is { } detect && pauseBTN is { } pause)
            Run(Press(pause, detect));
        else
            World.Log.Warning("Buttons are not assigned!");
    }

    protected override void OnCreate()
    {
        var allowed = World.Settings.GetInt(SettingKeys.AutoDetect, 1) == 1;
        autoDetectToggle?.SetSilently(allowed);
        if (allowed)
            After(PressAfter, SimulatePress);
        else
            Destroy();
    }

    private IEnumerable<Wait> Press(Button pause, Button detect)
    {
        // A transmission that opens the map hides the button and holds the game: pressed under it, the pause would
        // be undone as the transmission hands back, and the battle would run under a "Play" button.
        yield return Wait.Until(() => pause.Object.Active);
        pause.Click();
        // The menu that the press opens shows until the detect press hides it, where the drone feed's Next stood: a
        // click meant for that presses nothing on it.
        Scene.Find<InGameMenu>()?.menuHatter.Get<PressHoldOff>()?.HoldFor(HeldOffFor);
        World.Log.Info("Pause button pressed!");
        yield return Wait.RealSeconds(DetectAfter);
        detect.Click();
        World.Log.Info("Detect button pressed!");
        Destroy();
    }
}

/// <summary>"Resolution raiser": a one-shot set-up that raises the picture to full resolution and sets the effects.</summary>
public sealed class ResNoveloSCR : Component
{
    private const float StartAfter = 1;

    [Copied]
    private FPShandlerAllMAP fpsAlakitoSCR = null!;

    protected override void OnCreate() => After(StartAfter, SetUp);

    private void SetUp()
    {
        fpsAlakitoSCR.BelieveResolution(720);
        fpsAlakitoSCR.ResolutionUp();
        fpsAlakitoSCR.AmbiOnOff(true);
        fpsAlakitoSCR.BlurOnOff(false);
        fpsAlakitoSCR.BloomOnOff(true);
        After(0.3f, Destroy);
    }
}
