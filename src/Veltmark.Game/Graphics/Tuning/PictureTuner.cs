using Veltmark.Game.Flow;

namespace Veltmark.Game.Graphics;

/// <summary>
/// What both frame-rate tuners share: the picture they believe is set, which is never read back from the engine, and
/// their two ladders of single changes, towards a steadier picture and towards a finer one. The first launch's
/// measurement and the tuner of every map differ only in where they start, how long a resolution takes to confirm,
/// what the middle quality is called, whether colour grading is on their ladders, and how they end.
/// </summary>
/// <param name="startLines">The resolution step believed set at first.</param>
/// <param name="confirmAfter">When a resolution preset is called again, which confirms and stores it.</param>
/// <param name="fastName">What the changes call the quality level "Fast".</param>
/// <param name="colorizes">Colour grading is one of the changes.</param>
public abstract class PictureTuner(int startLines, float confirmAfter, string fastName, bool colorizes) : Component
{
    [Setting]
    public FPS fpsCounterSCR = null!;

    [Setting]
    public SetResolutionOnCam? camResolutionSetterSCR;

    [Setting]
    public InGameMenu inGameMenuSCR = null!;

    /// <summary>The believed resolution step, 480, 720 or 1080, and quality level.</summary>
    [field: Copied]
    public int graphRes { get; protected set; } = startLines;

    [field: Copied]
    public string graphQuality { get; protected set; } = "High";

    [field: Copied]
    public bool graphBloom { get; private set; } = true;

    [field: Copied]
    public bool graphAmbi { get; private set; } = true;

    [Copied]
    private bool graphColorize = true;

    [field: Copied]
    public bool graphBlur { get; private set; } = true;

    [field: Copied]
    public int modificationCount { get; protected set; }

    /// <summary>"Modification": the text of the last change.</summary>
    [field: Copied]
    public string modositas { get; protected set; } = "";

    /// <summary>The tag of the last single change, which the next one may not undo.</summary>
    [field: Copied]
    public string lastChanged { get; private set; } = "";

    /// <summary>"The preset has been already": a check has found the game slow.</summary>
    [field: Copied]
    public bool grafPresetVoltEmar { get; protected set; }

    [field: Copied]
    public int grafPresNUM { get; protected set; }

    /// <summary>Ends the tuning when no change is left to take.</summary>
    protected abstract void Finish();

    public void BlurOnOff(bool on)
    {
        (on ? inGameMenuSCR.BlurON : (Action)inGameMenuSCR.BlurOFF)();
        (graphBlur, modositas) = (on, $"Blur effect turning {OnOff(on)}");
    }

    public void BloomOnOff(bool on)
    {
        (on ? inGameMenuSCR.BloomON : (Action)inGameMenuSCR.BloomOFF)();
        (graphBloom, modositas) = (on, $"Bloom effect turning {OnOff(on)}");
    }

    public void AmbiOnOff(bool on)
    {
        (on ? inGameMenuSCR.AmbienOccON : (Action)inGameMenuSCR.AmbienOccOFF)();
        (graphAmbi, modositas) = (on, $"AmbientOcclusion effect turning {OnOff(on)}");
    }

    public void ColorizeOnOff(bool on)
    {
        (on ? inGameMenuSCR.ColorizeON : (Action)inGameMenuSCR.ColorizeOFF)();
        (graphColorize, modositas) = (on, $"Colorize effect turning {OnOff(on)}");
    }

    public void ResolutionUp()
    {
        if (graphRes == 480)
            SetResolution(720, "Resolution changed to High");
        else if (graphRes == 720)
            SetResolution(1080, "Resolution changed to Ultra");
        World.Log.Info("Resolution step now " + graphRes);
    }

    public void ResolutionDown()
    {
        if (graphRes == 1080)
            SetResolution(720, "Resolution changed to High");
        else if (graphRes == 720)
            SetResolution(480, "Resolution changed to Normal");
    }

    public void QualityUp()
    {
        if (graphQuality == "Low")
            SetQuality("Fast", inGameMenuSCR.SetFastestQualty);
        else if (graphQuality == "Fast")
            SetQuality("High", inGameMenuSCR.SetHighQualty);
        else if (graphQuality == "High")
            SetQuality("Ultra", inGameMenuSCR.SetUltraQualty);
    }

    public void QualityDown()
    {
        if (graphQuality == "Ultra")
            SetQuality("High", inGameMenuSCR.SetHighQualty);
        else if (graphQuality == "High")
            SetQuality("Fast", inGameMenuSCR.SetFastestQualty);
        else if (graphQuality == "Fast")
            SetQuality("Low", inGameMenuSCR.SetLowQualty);
    }

    /// <summary>One change towards a steadier picture, never undoing the last one; none left ends the tuning.</summary>
    protected void SpeedUp()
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
        else if (colorizes && graphColorize && lastChanged != "ColorizeON")
            Step("ColorizeOFF", () => ColorizeOnOff(false));
        else
            Finish();
    }

    /// <summary>One change towards a finer picture, never undoing the last one; blur is the last of them.</summary>
    protected void Beautify()
    {
        modificationCount++;
        if (graphRes == 480 && lastChanged != "ResDown")
            Step("ResUp", ResolutionUp);
        else if (colorizes && !graphColorize && lastChanged != "ColorizeOFF")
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
            Finish();
        else
            Step("BlurON", () => BlurOnOff(true));
    }

    /// <summary>The first call of a preset arms and applies it, the second confirms and stores it.</summary>
    protected void ApplyResolution(int height)
    {
        if (camResolutionSetterSCR is not { } presets)
            return;

        var preset = presets.PresetOf(height);
        preset();
        presets.After(confirmAfter, preset);
    }

    private void Step(string tag, Action change)
    {
        change();
        lastChanged = tag;
    }

    /// <summary>Takes the resolution step as believed, without applying it.</summary>
    public void BelieveResolution(int lines) => graphRes = lines;

    private void SetResolution(int height, string said)
    {
        ApplyResolution(height);
        (graphRes, modositas) = (height, said);
    }

    private void SetQuality(string name, Action apply)
    {
        apply();
        (graphQuality, modositas) = (name, $"Setting the quality to '{(name == "Fast" ? fastName : name)}'");
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";
}
