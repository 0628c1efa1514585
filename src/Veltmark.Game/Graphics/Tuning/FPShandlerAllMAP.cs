/*
 * Drives the change ladders of PictureTuner from a check that reschedules itself: ChkFPS reads the
 * average, makes one move through SpeedUp, Beautify or Preset00, resets the average and schedules
 * the next check. CHKsettings replaces the believed resolution and quality with the real ones, so
 * it belongs before the first check. A check that finds nothing to do schedules StopOptimizing
 * instead of another check, while StopOptim ends the loop from outside.
 */
using Veltmark.Game.Flow;

namespace Veltmark.Game.Graphics;

/// <summary>
/// "Frame-rate handler of every map": judges the mean frame rate every few seconds and changes one setting at a time,
/// towards a steady picture when it is slow and towards a finer one when there is room.
/// </summary>
public sealed class FPShandlerAllMAP() : PictureTuner(720, ConfirmAfter, "Balanced", colorizes: true)
{
    public const float Slow = 27;
    public const float Steady = 30;
    public const float CheckEvery = 5.5f;
    public const int MostChanges = 15;

    private const float ConfirmAfter = 0.3f;
    private const float StopAfter = 1;

    [Setting]
    public AutoDetectBuilderSCR? autoDetectBuilderSCR;

    /// <summary>"Start of the run": no check has run yet.</summary>
    [Copied]
    private bool indulasEleje = true;

    [Copied]
    private int activePreset = -1;

    public void CHKsettings()
    {
        var height = World.Graphics.PictureLines ?? World.Screen.Height;
        // 768 lines count as 720, being 48 away; 900 match none and give 0, which no resolution
        // step of the ladders accepts.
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
        // At 29 the loop ends at once, while exactly 27 still counts as slow. Above 30 it ends
        // only once Preset00 is on.
        if (
            modificationCount >= MostChanges
            || (average > Slow && average <= Steady)
            || (average > Steady && activePreset == 0)
        )
        {
            After(StopAfter, StopOptimizing);
            indulasEleje = false;
            return;
        }

        if (average <= Slow)
        {
            // A slow first check leaves the flag clear, so a later average above 30 gets Preset00;
            // after a slow later check it gets Beautify.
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
            fpsCounterSCR.ResetAverage();
        }

        After(CheckEvery, ChkFPS);
    }

    public void StopOptim()
    {
        Cancel(ChkFPS);
        CancelResolutionCalls();
        StopOptimizing();
    }

    public void StopOptimizing() => autoDetectBuilderSCR?.StopOptimizing();

    public void CancelResolutionCalls()
    {
        if (camResolutionSetterSCR is not { } presets)
            return;

        // ApplyResolution schedules the confirming call on the setter, not on this component, so
        // it has to be cancelled there.
        presets.Cancel(presets.SetResolutionFixed);
        presets.Cancel(presets.SetResolutionFixed720);
        presets.Cancel(presets.SetResolutionFixed1080);
    }

    /// <summary>The one preset: full resolution, high quality, and every effect but blur.</summary>
    private void Preset00()
    {
        modificationCount++;
        grafPresNUM++;
        if (graphRes == 720)
            ResolutionUp();
        if (graphQuality == "Fast")
            QualityUp();
        AmbiOnOff(true);
        BlurOnOff(false);
        ColorizeOnOff(true);
        BloomOnOff(true);
        activePreset = 0;
        // Comes after the switches, since each of them writes its own text to modositas.
        modositas = "Changed to 'Preset00'";
        World.Log.Info("Graphics preset applied.");
    }

    protected override void Finish() => StopOptimizing();
}
