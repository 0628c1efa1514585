/*
 * Adjusts the graphics settings to the measured frame rate. ChkFPS drives it: it compares the
 * average with Slow and Steady, then calls SpeedUp, Beautify or Preset00, resets the average and
 * schedules itself again, unless a stop condition holds. The choices rest on the graph fields,
 * which are this component's own picture of the settings, so each change has to update both the
 * real setting and its field. CHKsettings aligns the resolution and quality fields with the real
 * ones. The tag in lastChanged keeps a step from being undone by the very next one.
 */
using Veltmark.Game.Flow;

namespace Veltmark.Game.Graphics;

/// <summary>
/// "Frame-rate handler of every map": judges the mean frame rate every few seconds and changes one setting at a time,
/// towards a steady picture when it is slow and towards a finer one when there is room.
/// </summary>
public sealed class FPShandlerAllMAP : Component
{
    /// <summary>
    /// An average up to 27 is slow, above 27 and up to 30 is good enough to stop at, and above 30
    /// leaves room for finer settings.
    /// </summary>
    public const float Slow = 27;
    public const float Steady = 30;
    public const float CheckEvery = 5.5f;
    public const int MostChanges = 15;

    private const float ConfirmAfter = 0.3f;
    private const float StopAfter = 1;

    public FPS fpsCounterSCR = null!;
    public SetResolutionOnCam? camResolutionSetterSCR;
    public InGameMenu inGameMenuSCR = null!;
    public AutoDetectBuilderSCR? autoDetectBuilderSCR;

    /// <summary>The believed resolution step and quality level.</summary>
    public int graphRes = 720;

    public string graphQuality = "High";
    public bool graphBloom = true;
    public bool graphAmbi = true;
    public bool graphColorize = true;
    public bool graphBlur = true;
    /// <summary>
    /// Counts the checks that tried to change something, not single settings: Preset00 alters
    /// several and adds one. At MostChanges the checks end.
    /// </summary>
    public int modificationCount;

    /// <summary>"Modification": the text of the last change.</summary>
    public string modositas = "";

    /// <summary>
    /// The tag of the last Step, such as "ResUp". Preset00 does not go through Step and leaves it
    /// as it was.
    /// </summary>
    public string lastChanged = "";

    /// <summary>"The preset has been": a check other than the first has found the game slow.</summary>
    public bool grafPresetVoltEmar;

    public int grafPresNUM;

    /// <summary>"Start of the run": no check has run yet.</summary>
    public bool indulasEleje = true;

    /// <summary>
    /// Stays -1 until Preset00 sets it to 0; from then on an average above Steady ends the checks.
    /// </summary>
    public int activePreset = -1;

    public void CHKsettings()
    {
        var height = World.Graphics.PictureLines ?? World.Screen.Height;
        // Snaps the height to a known step within 50 lines: 1050 becomes 1080, while 600 is 120
        // away from both 480 and 720 and becomes 0. No resolution step matches 0, so such a
        // picture keeps its size.
        graphRes =
            Math.Abs(height - 480) <= 50 ? 480
            : Math.Abs(height - 720) <= 50 ? 720
            : Math.Abs(height - 1080) <= 50 ? 1080
            : 0;
        graphQuality = World.Graphics.Quality.Name;
    }

    public void ChkFPS()
    {
        var average = fpsCounterSCR.avg;
        World.Log.Info($"Frame rate {average}, changes {modificationCount}, {graphRes} lines, {graphQuality}");
        var note = "<br> Modification number: ";
        if (
            modificationCount >= MostChanges
            || (average > Slow && average <= Steady)
            || (average > Steady && activePreset == 0)
        )
        {
            // This branch returns without scheduling another check, which is what ends the loop.
            After(StopAfter, StopOptimizing);
            indulasEleje = false;
            return;
        }

        if (average <= Slow)
        {
            // A slow first check does not count. With 25 and then 35, the second check applies
            // Preset00; with 25, 25 and then 35, the flag is set and the third check goes to
            // Beautify.
            grafPresetVoltEmar |= !indulasEleje;
            note = " (Prioritizing frame stability)<br> Modification number: ";
            SpeedUp();
        }
        else if (grafPresetVoltEmar)
        {
            note = " (Upgrading visuals)<br> Modification number: ";
            Beautify();
        }
        else
            Preset00();

        indulasEleje = false;
        if (fpsCounterSCR.Exists())
        {
            fpsCounterSCR
                ._fpsText
                ?.Text =
                    $"<br>Please wait...<br> <size=50%>Average FPS{average}<br> Last modification: {modositas}{note}{modificationCount}</size>";
            // Starts the average afresh, so that the next check judges only frames drawn after
            // this change.
            fpsCounterSCR.ResetAverage();
        }

        After(CheckEvery, ChkFPS);
    }

    /// <summary>
    /// Cancels the waiting check and the repeated resolution calls first, so that neither changes a
    /// setting after the builder has been told to stop.
    /// </summary>
    public void StopOptim()
    {
        Cancel(ChkFPS);
        CancelResolutionCalls();
        StopOptimizing();
    }

    /// <summary>
    /// Only informs the builder; calls that are already scheduled are cancelled by StopOptim.
    /// </summary>
    public void StopOptimizing() => autoDetectBuilderSCR?.StopOptimizing();

    /// <summary>
    /// The repeats are scheduled on the resolution component, not on this one, so they have to be
    /// cancelled there.
    /// </summary>
    public void CancelResolutionCalls()
    {
        if (camResolutionSetterSCR is not { } presets)
            return;

        presets.Cancel(presets.SetResolutionFixed);
        presets.Cancel(presets.SetResolutionFixed720);
        presets.Cancel(presets.SetResolutionFixed1080);
    }

    /// <summary>
    /// The flag is set along with the real effect because SpeedUp and Beautify look only at the
    /// flag. The other three effect switches keep the same rule.
    /// </summary>
    public void BlurOnOff(bool on)
    {
        (on ? inGameMenuSCR.BlurON : (Action)inGameMenuSCR.BlurOFF)();
        (graphBlur, modositas) = (on, on ? "Blur effect turning ON" : "Blur effect turning OFF");
    }

    public void BloomOnOff(bool on)
    {
        (on ? inGameMenuSCR.BloomON : (Action)inGameMenuSCR.BloomOFF)();
        (graphBloom, modositas) = (on, on ? "Bloom effect turning ON" : "Bloom effect turning OFF");
    }

    public void AmbiOnOff(bool on)
    {
        (on ? inGameMenuSCR.AmbienOccON : (Action)inGameMenuSCR.AmbienOccOFF)();
        (graphAmbi, modositas) = (
            on,
            on ? "AmbientOcclusion effect turning ON" : "AmbientOcclusion effect turning OFF"
        );
    }

    public void ColorizeOnOff(bool on)
    {
        (on ? inGameMenuSCR.ColorizeON : (Action)inGameMenuSCR.ColorizeOFF)();
        (graphColorize, modositas) = (on, on ? "Colorize effect turning ON" : "Colorize effect turning OFF");
    }

    /// <summary>
    /// Climbs one step, 480 to 720 or 720 to 1080. At 1080 or at the unknown 0, the target equals
    /// the current step and nothing is set.
    /// </summary>
    public void ResolutionUp()
    {
        var (to, name) = graphRes switch
        {
            480 => (720, "Resolution changed to High"),
            720 => (1080, "Resolution changed to Ultra"),
            _ => (graphRes, ""),
        };
        if (to != graphRes)
            SetResolution(to, name);
        World.Log.Info("Resolution step now " + graphRes);
    }

    public void ResolutionDown()
    {
        var (to, name) = graphRes switch
        {
            1080 => (720, "Resolution changed to High"),
            720 => (480, "Resolution changed to Normal"),
            _ => (graphRes, ""),
        };
        if (to != graphRes)
            SetResolution(to, name);
    }

    /// <summary>
    /// Climbs Low, Fast, High, Ultra, where Fast is announced as 'Balanced'. At Ultra or under an
    /// unlisted name the step is null, and SetQuality does nothing.
    /// </summary>
    public void QualityUp() =>
        SetQuality(
            graphQuality switch
            {
                "Low" => ("Fast", inGameMenuSCR.SetFastestQualty, "Setting the quality to 'Balanced'"),
                "Fast" => ("High", inGameMenuSCR.SetHighQualty, "Setting the quality to 'High'"),
                "High" => ("Ultra", inGameMenuSCR.SetUltraQualty, "Setting the quality to 'Ultra'"),
                _ => null,
            }
        );

    public void QualityDown() =>
        SetQuality(
            graphQuality switch
            {
                "Ultra" => ("High", inGameMenuSCR.SetHighQualty, "Setting the quality to 'High'"),
                "High" => ("Fast", inGameMenuSCR.SetFastestQualty, "Setting the quality to 'Balanced'"),
                "Fast" => ("Low", inGameMenuSCR.SetLowQualty, "Setting the quality to 'Low'"),
                _ => null,
            }
        );

    /// <summary>
    /// Takes the first step that applies, so the order of the tests is the order of sacrifice. From
    /// Ultra at 1080 with all effects on, repeated calls turn blur off, go to High, 720, ambient
    /// occlusion off, Fast, bloom off, 480, Low and colorize off. A step that would reverse the
    /// last one is passed over, and when none is left the builder is told to stop.
    /// </summary>
    private void SpeedUp()
    {
        modificationCount++;
        if (graphBlur && lastChanged != "BlurON")
            Step("BlurOFF", () => BlurOnOff(false));
        else if (graphQuality == "Ultra" && lastChanged != "QualityUp")
            Step("QualityDown", QualityDown);
        else if (graphRes == 1080 && lastChanged != "ResUp")
            Step("ResDown", ResolutionDown);
        else if (graphAmbi && lastChanged != "AmbiON")
            Step("AmbiOFF", () => AmbiOnOff(false));
        else if (graphQuality == "High" && lastChanged != "QualityUp")
            Step("QualityDown", QualityDown);
        else if (graphBloom && lastChanged != "BloomON")
            Step("BloomOFF", () => BloomOnOff(false));
        else if (graphRes == 720 && lastChanged != "ResUp")
            Step("ResDown", ResolutionDown);
        else if (graphQuality == "Fast" && lastChanged != "QualityUp")
            Step("QualityDown", QualityDown);
        else if (graphColorize && lastChanged != "ColorizeON")
            Step("ColorizeOFF", () => ColorizeOnOff(false));
        else
            StopOptimizing();
    }

    /// <summary>
    /// The way back up, again one step a call. From Fast at 480 with all effects off it goes to
    /// 720, colorize, bloom, High, 1080, ambient occlusion, Ultra and at last blur. Blur being on,
    /// or having just been turned off, ends the climb.
    /// </summary>
    private void Beautify()
    {
        modificationCount++;
        if (graphRes == 480 && lastChanged != "ResDown")
            Step("ResUp", ResolutionUp);
        else if (!graphColorize && lastChanged != "ColorizeOFF")
            Step("ColorizeON", () => ColorizeOnOff(true));
        else if (!graphBloom && lastChanged != "BloomOFF")
            Step("BloomON", () => BloomOnOff(true));
        else if (graphQuality == "Fast" && lastChanged != "QualityDown")
            Step("QualityUp", QualityUp);
        else if (graphRes == 720 && lastChanged != "ResDown")
            Step("ResUp", ResolutionUp);
        else if (!graphAmbi && lastChanged != "AmbiOFF")
            Step("AmbiON", () => AmbiOnOff(true));
        else if (graphQuality == "High" && lastChanged != "QualityDown")
            Step("QualityUp", QualityUp);
        else if (graphBlur || lastChanged == "BlurOFF")
            StopOptimizing();
        else
            Step("BlurON", () => BlurOnOff(true));
    }

    /// <summary>The one preset: full resolution, high quality, and every effect but blur.</summary>
    private void Preset00()
    {
        modificationCount++;
        grafPresNUM++;
        // Raises the resolution only from 720 and the quality only from Fast; any other step, such
        // as 480 or Low, is kept.
        if (graphRes == 720)
            ResolutionUp();
        if (graphQuality == "Fast")
            QualityUp();
        AmbiOnOff(true);
        BlurOnOff(false);
        ColorizeOnOff(true);
        BloomOnOff(true);
        activePreset = 0;
        // Written last, because each of the calls above puts its own text here.
        modositas = "Changed to 'Preset00'";
        World.Log.Info("Graphics preset applied.");
    }

    /// <summary>
    /// Runs the change, then records its direction for the next check: after "ResUp", SpeedUp will
    /// not take ResDown.
    /// </summary>
    private void Step(string tag, Action change)
    {
        change();
        lastChanged = tag;
    }

    private void SetResolution(int height, string name)
    {
        // The preset is applied at once and again 0.3 seconds later, by a timer on the resolution
        // component so that CancelResolutionCalls can reach it. Without that component, only the
        // believed step and the text change.
        if (camResolutionSetterSCR is { } presets)
        {
            var preset = presets.PresetOf(height);
            preset();
            presets.After(ConfirmAfter, preset);
        }

        graphRes = height;
        modositas = name;
    }

    /// <summary>
    /// A null step means there is nowhere to go in that direction; the believed quality and the
    /// text then stay as they are.
    /// </summary>
    private void SetQuality((string Name, Action Apply, string Said)? step)
    {
        if (step is not { } change)
            return;

        change.Apply();
        graphQuality = change.Name;
        modositas = change.Said;
    }
}
