/*
 * Measures the frame rate once the scene is up and settles the picture from it, through a chain of
 * delayed calls. OnCreate leads to Begin, which closes at once if the tutorial or an earlier
 * measurement is on record, and otherwise applies the first preset. From then on ScheduleCheck and
 * ChkFPS take turns: each change restarts the average, and the next check judges it and picks
 * another change or ends the run. CloseThis records the result, hands over and destroys the
 * object, and IsClosed keeps that from happening twice.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Tutorial;

namespace Veltmark.Game.Graphics;

/// <summary>
/// "Frame-rate shaper": the first launch's measurement. It tries the presets while the game runs fast, then
/// changes one setting at a time, and hands the scene to the intro when the rate settles.
/// </summary>
public sealed class FPS_formalo() : PictureTuner(480, ConfirmAfter, "Fast", colorizes: false)
{
    /// <summary>
    /// Equals ReadAfter plus CheckEvery, 0.5 + 7: the first preset goes on at 0.5 seconds and is
    /// judged 7 seconds later.
    /// </summary>
    public const float FirstCheck = 7.5f;
    public const float CheckEvery = 7;
    public const int PresetCount = 8;
    public const string PleaseWait = "<br>Performance optimization<br>Please wait...<br>";

    private const float HideAgainAfter = 0.5f;
    private const float ReadAfter = 0.5f;
    private const float ConfirmAfter = 0.5f;

    /// <summary>"Which step": the positions in the two fixed ladders.</summary>
    [Copied]
    private int hanyadikLepes;

    [Copied]
    private int hanyadikLepesFel;

    [Setting]
    public SceneObject? palyaVezGO;

    [Setting]
    public SceneObject? camMovePointsGO;

    [Setting]
    public CameraMovement? camMoverSCR;

    [Setting]
    public SceneObject? areYouSurePanelGO;

    [field: Copied]
    public bool isTutorialCompleted { get; private set; }

    [field: Copied]
    public bool perfOptVoltEmar { get; private set; }

    [Setting]
    public LevelLoader? atvezSceneLoader;

    /// <summary>
    /// Optional: without it CloseThis still writes the record and destroys the object, but starts
    /// nothing afterwards.
    /// </summary>
    [Setting]
    public TtrlCamMoverSCR? ttrlCamMoverSCR;

    /// <summary>The battle controls that the measurement keeps out of sight.</summary>
    [Setting]
    public List<SceneObject> hudObjects = [];

    /// <summary>Set once the measurement has ended and handed over.</summary>
    public bool IsClosed { get; private set; }

    public string ProgressText =>
        $"<br>Please wait...<br> Average FPS{fpsCounterSCR.avg}<br> Last modification: {modositas}<br> Modification number: {modificationCount}";

    /// <summary>
    /// The order of the tests matters: the limit on changes comes before any judgement of the rate,
    /// and an average equal to Slow or Steady falls in the lower band. Only a rate above Steady
    /// goes on to finer settings or the next preset.
    /// </summary>
    public void ChkFPS()
    {
        var average = fpsCounterSCR.avg;
        World.Log.Info($"Measurement: average {average}, changes {modificationCount}, {graphRes}, {graphQuality}");
        if (modificationCount >= FPShandlerAllMAP.MostChanges)
            CloseThis();
        else if (average <= FPShandlerAllMAP.Slow)
        {
            // Ends the preset phase: from now on a fast rate leads to Beautify, one setting at a
            // time, instead of to another preset.
            grafPresetVoltEmar = true;
            SpeedUp();
        }
        else if (average <= FPShandlerAllMAP.Steady)
            CloseThis();
        else if (grafPresetVoltEmar)
            Beautify();
        else if (grafPresNUM >= PresetCount)
            // Every preset has run fast: the last one stands, rather than measuring for ever.
            CloseThis();
        else
        {
            // NextPreset schedules its own check, so falling through to the end would queue a
            // second one.
            NextPreset();
            return;
        }

        // The branches above may have closed the run, and a check scheduled then would belong to
        // an object already being destroyed.
        if (!IsClosed)
            ScheduleCheck();
    }

    public void CloseThis()
    {
        if (IsClosed)
            return;

        // Set before the rest, so that a repeated call returns at the guard and neither writes nor
        // hands over again.
        IsClosed = true;
        Cancel(ChkFPS);
        // Begin reads this record at the next launch and skips the measurement.
        World.Data.Write(PerfOptVoltE.FileName, new PerfOptVoltE { perfOptVoltEmar = true });
        if (ttrlCamMoverSCR.Exists())
        {
            // The camera objects are passed on before the mover is told that the measurement is
            // over.
            ttrlCamMoverSCR.TakeOver(palyaVezGO, camMovePointsGO, camMoverSCR);
            ttrlCamMoverSCR.FPSmeresVegzett();
        }

        Object.Destroy();
    }

    public void GoToStartMenu() => atvezSceneLoader?.LoadLevel(SceneAddresses.Start);

    /// <summary>One step up the fixed ladder of finer pictures.</summary>
    public void Szepitsen()
    {
        Action? step = hanyadikLepesFel switch
        {
            0 => () => Effect(inGameMenuSCR.SetFastestQualty, "Setting the quality to 'Fast'"),
            1 => () => Effect(inGameMenuSCR.BloomON, "Bloom effect turning ON"),
            2 => () => Effect(inGameMenuSCR.AmbienOccON, "AmbientOcclusion effect turning ON"),
            3 => () => Effect(inGameMenuSCR.SetHighQualty, "Setting the quality to 'High'"),
            4 => () => Preset(720, "Setting the resolution to High"),
            5 => () => Effect(inGameMenuSCR.BlurON, "Blur effect turning ON"),
            _ => null,
        };
        Ladder(ref hanyadikLepesFel, step);
    }

    /// <summary>One step down the fixed ladder of quicker pictures.</summary>
    public void Optimalizaljon()
    {
        Action? step = hanyadikLepes switch
        {
            0 => () => Effect(inGameMenuSCR.BlurOFF, "Blur effect turning OFF"),
            1 => () => Preset(480, "Setting the resolution to 'Normal'"),
            2 => () => Effect(inGameMenuSCR.SetFastestQualty, "Setting the quality to 'Fast'"),
            3 => () => Effect(inGameMenuSCR.AmbienOccOFF, "AmbientOcclusion effect turning OFF"),
            4 => () => Effect(inGameMenuSCR.BloomOFF, "Bloom effect turning OFF"),
            5 => () => Effect(inGameMenuSCR.SetLowQualty, "Setting the quality to 'Low'"),
            _ => null,
        };
        Ladder(ref hanyadikLepes, step);
    }

    public void HideHud()
    {
        // Runs at creation and again half a second later, to catch controls that were switched on
        // in between; entries that no longer exist are skipped.
        foreach (var hidden in hudObjects.Where(hidden => hidden.Exists()))
            hidden.Active = false;
    }

    protected override void OnCreate()
    {
        HideHud();
        After(HideAgainAfter, HideHud);
        After(ReadAfter, Begin);
    }

    private void Begin()
    {
        isTutorialCompleted = TtrCompl.IsDone(World.Data);
        if (isTutorialCompleted)
        {
            HideLabel();
            areYouSurePanelGO?.Active = true;
            // Closing without a measurement still writes the record and hands over, just as a
            // finished run does.
            CloseThis();
            return;
        }

        perfOptVoltEmar = PerfOptVoltE.IsDone(World.Data);
        if (perfOptVoltEmar)
        {
            HideLabel();
            CloseThis();
            return;
        }

        inGameMenuSCR.BlurOFF();
        NextPreset();
        // Must follow NextPreset, whose ScheduleCheck has just put the progress text on the same
        // label.
        fpsCounterSCR._fpsText?.Text = PleaseWait;
    }

    private void HideLabel() => fpsCounterSCR._fpsText?.Object.Active = false;

    private void ScheduleCheck()
    {
        // The text is written before the reset because it quotes the average, which would
        // otherwise read 0. The reset then lets the next check judge only frames drawn since the
        // latest change.
        fpsCounterSCR._fpsText?.Text = ProgressText;
        fpsCounterSCR.ResetAverage();
        After(CheckEvery, ChkFPS);
    }

    private void NextPreset()
    {
        // grafPresNUM counts the presets applied so far, so at 0 this applies preset 1 and the
        // count becomes 1. If every check is fast, preset 8 goes on at 49.5 seconds and the check
        // at 56.5 closes the run.
        if (grafPresNUM < PresetCount)
            ApplyPreset(grafPresNUM + 1);
        grafPresNUM++;
        ScheduleCheck();
    }

    /// <summary>Presets 01 to 08: a starting point, one resolution and one quality step from it, then the effects.</summary>
    private void ApplyPreset(int number)
    {
        // Numbers start at 1 and the table at 0. The believed resolution and quality must be set
        // before the steps, which move from them: preset 1 believes 720 and "High", then steps
        // both down.
        var (resolution, resolutionUp, quality, qualityUp, darking, brighting) = Presets[number - 1];
        (graphRes, graphQuality) = (resolution, quality);
        (resolutionUp ? (Action)ResolutionUp : ResolutionDown)();
        (qualityUp ? (Action)QualityUp : QualityDown)();
        AmbiOnOff(darking);
        BlurOnOff(false);
        BloomOnOff(brighting);
        World.Log.Info(
            $"Preset {number:00}: average {fpsCounterSCR.avg}, changes {modificationCount}, {graphRes}, {graphQuality}"
        );
    }

    private static readonly (int, bool, string, bool, bool, bool)[] Presets =
    [
        (720, false, "High", false, false, true),
        (720, false, "Fast", true, false, false),
        (1080, false, "High", false, false, false),
        (1080, false, "Fast", true, false, false),
        (1080, false, "High", false, true, true),
        (720, true, "High", false, false, false),
        (720, true, "Fast", true, false, false),
        (720, true, "Fast", true, true, true),
    ];

    /// <summary>
    /// The position is passed by reference so that each ladder keeps its own place. Steps 0 to 5
    /// exist; at position 6 the step is null and the run closes instead of scheduling another
    /// check.
    /// </summary>
    private void Ladder(ref int position, Action? step)
    {
        if (step is null)
        {
            modositas = "Optimization closed";
            CloseThis();
            return;
        }

        step();
        position++;
        ScheduleCheck();
    }

    /// <summary>A ladder's change, which leaves the believed state as it was.</summary>
    private void Effect(Action apply, string said)
    {
        apply();
        modositas = said;
    }

    protected override void Finish() => CloseThis();

    private void Preset(int height, string said)
    {
        ApplyResolution(height);
        modositas = said;
    }
}
