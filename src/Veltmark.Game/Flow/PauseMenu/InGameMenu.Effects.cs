/*
 * Applies the pause menu's graphics choices: a quality level, four screen effects with two
 * strengths, and the fog. The public ON, OFF and OnOff methods are thin entries; effect changes
 * end in On or Off, which set a flag, the post volumes, the camera layers and the button texts
 * together. An effect's number is its place in volumeKir1, volumeKir2 and EffectTexts, so the
 * order of all three must follow ScreenEffect. SetQuality passes its choice to saveLoadSettingSCR
 * at once, while the effects only change state here and are stored by KeepSettings when the menu
 * is left.
 */
using Veltmark.Game.Graphics;

namespace Veltmark.Game.Flow;

/// <summary>The pause menu's quality levels and screen effects, which the stored settings replay at a map's start.</summary>
public sealed partial class InGameMenu
{
    public const string QualityButtonTag = "GraphQuaBTN";

    /// <summary>Each effect's button label and status line when off, at level 1 and at level 2.</summary>
    private static readonly ((string, string) Off, (string, string) One, (string, string) Two)[] EffectTexts =
    [
        (
            ("Darking: OFF", "Darking turned off"),
            ("Darking: x1", "Darking set to 1"),
            ("Darking: x2", "Darking set to 2")
        ),
        (
            ("Brighting: OFF", "Brighting turned off"),
            ("Brighting: x1", "Brighting set to 1"),
            ("Brighting: x2", "Brighting set to 2")
        ),
        (("Blur: OFF", "Blur turned off"), ("Blur: ON", "Blur turned on"), ("Blur: x2", "Blur set to 2")),
        (
            ("Colorize: OFF", "Colorize turned off"),
            ("Colorize: x1", "Colorize set to 1"),
            ("Colorize: x2", "Colorize set to 2")
        ),
    ];

    [Setting]
    public Label? ambiGombText;

    [Setting]
    public Label? bloomGombText;

    [Setting]
    public Label? colorizeGombText;

    [Setting]
    public Label? blurGombText;

    [Setting]
    public Label? fogGombText;

    /// <summary>Darking (ambient occlusion), Brighting (bloom), Colorize, Blur and the fog are on.</summary>
    [field: Copied]
    public bool ambient { get; private set; }

    [field: Copied]
    public bool bloomi { get; private set; }

    /// <summary>
    /// Private, unlike the other flags: callers outside read it through IsOn or LevelOf.
    /// </summary>
    [Copied]
    private bool colorize;

    [field: Copied]
    public bool blur { get; private set; }

    [field: Copied]
    public bool kodBeKapcsolva { get; private set; }

    /// <summary>The first volume of each effect, in the order Darking, Brighting, Blur, Colorize.</summary>
    [Setting]
    public PostVolume[] volumeKir1 = [];

    /// <summary>The second volume of each effect, added at level 2.</summary>
    [Setting]
    public PostVolume[] volumeKir2 = [];

    /// <summary>
    /// SetLayers switches both camera layers together: any effect turned on enables them, and they
    /// go off only with the last one.
    /// </summary>
    [Setting]
    public PostLayer? ppOnCamRTS;

    [Setting]
    public PostLayer? ppOnCamMAIN;

    /// <summary>
    /// One status line shared by quality, effects and fog, so the latest change overwrites the one
    /// before; pauseOrResume empties it as the menu opens.
    /// </summary>
    [Setting]
    public Label? resText;

    [Setting]
    public GraphicsSettingsHelperSCR? graphSettingColorChgrSCR;

    public void SetVeryLowQualty() => SetQuality(0);

    public void SetLowQualty() => SetQuality(1);

    public void SetMedQualty() => SetQuality(2);

    public void SetHighQualty() => SetQuality(3);

    public void SetVeryHighQualty() => SetQuality(4);

    public void SetUltraQualty() => SetQuality(5);

    public void SetFastestQualty() => SetQuality(6);

    public void AmbienOccON() => On(ScreenEffect.Darking, 1);

    public void AmbienOccON2() => On(ScreenEffect.Darking, 2);

    public void AmbienOccOFF() => Off(ScreenEffect.Darking);

    public void BloomON() => On(ScreenEffect.Brighting, 1);

    public void BloomON2() => On(ScreenEffect.Brighting, 2);

    public void BloomOFF() => Off(ScreenEffect.Brighting);

    public void BlurON() => On(ScreenEffect.Blur, 1);

    public void BlurON2() => On(ScreenEffect.Blur, 2);

    public void BlurOFF() => Off(ScreenEffect.Blur);

    public void ColorizeON() => On(ScreenEffect.Colorize, 1);

    public void ColorizeON2() => On(ScreenEffect.Colorize, 2);

    public void ColorizeOFF() => Off(ScreenEffect.Colorize);

    public void AmbiOnOff() => Cycle(ScreenEffect.Darking);

    public void BloomOnOff() => Cycle(ScreenEffect.Brighting);

    public void ColorizeOnOff() => Cycle(ScreenEffect.Colorize);

    /// <summary>Blur only alternates; its second level is reached by <see cref="BlurON2"/> alone.</summary>
    public void BlurOnOff()
    {
        if (blur)
            BlurOFF();
        else
            BlurON();
    }

    public void KapcsoljKodot()
    {
        if (kodBeKapcsolva)
            FogOFF();
        else
            FogON();
    }

    public void FogON() => SetFog(true);

    public void FogOFF() => SetFog(false);

    /// <summary>
    /// Sets three of the four effects and leaves Colorize as it is; the status line ends on Blur's
    /// text, the last one set.
    /// </summary>
    public void PostProcessON()
    {
        BloomON();
        AmbienOccON();
        BlurON();
    }

    /// <summary>
    /// Colorize is not touched here either, so with it on the camera layers stay enabled after the
    /// third call.
    /// </summary>
    public void PostProcessOFF()
    {
        BloomOFF();
        AmbienOccOFF();
        BlurOFF();
    }

    /// <summary>The level that the stored settings keep: 0 off, 2 with the second volume, else 1.</summary>
    public int LevelOf(ScreenEffect effect) =>
        !IsOn(effect) ? 0
        : SecondVolume(effect)?.Enabled == true ? 2
        : 1;

    /// <summary>
    /// The flag decides, not the volume, so an effect without a volume can still count as on.
    /// Colorize is the fallback case here and in SetFlag, where a new ScreenEffect value would land
    /// too.
    /// </summary>
    public bool IsOn(ScreenEffect effect) =>
        effect switch
        {
            ScreenEffect.Darking => ambient,
            ScreenEffect.Brighting => bloomi,
            ScreenEffect.Blur => blur,
            _ => colorize,
        };

    /// <summary>
    /// The index, 0 to 6 from the methods above, is at once the graphics level and the place in
    /// QualityNames.Status and Highlight, so a new level needs an entry in both.
    /// </summary>
    private void SetQuality(int index)
    {
        World.Graphics.Level = index;
        saveLoadSettingSCR.ModifyQuality(index);
        resText?.Text = QualityNames.Status[index];
        graphSettingColorChgrSCR?.HighlightActiveButton(QualityButtonTag, QualityNames.Highlight[index]);
    }

    private void On(ScreenEffect effect, int level)
    {
        SetFlag(effect, true);
        FirstVolume(effect)?.Enabled = true;
        if (level == 2)
            SecondVolume(effect)?.Enabled = true;
        SetLayers(true);
        Show(effect, level);
    }

    private void Off(ScreenEffect effect)
    {
        SetFlag(effect, false);
        FirstVolume(effect)?.Enabled = false;
        SecondVolume(effect)?.Enabled = false;
        Show(effect, 0);
        // The flag is cleared above before this test reads the flags. With Darking and Blur on,
        // Blur's Off finds ambient still true and keeps the layers; Darking's Off then finds none
        // and disables both.
        if (!Enum.GetValues<ScreenEffect>().Any(IsOn))
            SetLayers(false);
    }

    /// <summary>Off, then x1, then x2, then off again.</summary>
    private void Cycle(ScreenEffect effect)
    {
        switch (LevelOf(effect))
        {
            case 2:
                Off(effect);
                break;
            case 1:
                On(effect, 2);
                break;
            default:
                On(effect, 1);
                break;
        }
    }

    /// <summary>
    /// The fog is no ScreenEffect: it has no volume here, leaves the camera layers alone and does
    /// not count in Off's test.
    /// </summary>
    private void SetFog(bool on)
    {
        kodBeKapcsolva = on;
        fogGombText?.Text = on ? "Fog: ON" : "Fog: OFF";
        resText?.Text = on ? "Fog turned on" : "Fog turned off";
    }

    private void Show(ScreenEffect effect, int level)
    {
        // Row 2 is Blur, so Blur at level 1 puts "Blur: ON" on its button and "Blur turned on" in
        // the status line.
        var (off, one, two) = EffectTexts[(int)effect];
        var (label, status) = level switch
        {
            0 => off,
            1 => one,
            _ => two,
        };
        (
            effect switch
            {
                ScreenEffect.Darking => ambiGombText,
                ScreenEffect.Brighting => bloomGombText,
                ScreenEffect.Blur => blurGombText,
                _ => colorizeGombText,
            }
        )?.Text = label;
        resText?.Text = status;
    }

    private void SetFlag(ScreenEffect effect, bool on)
    {
        switch (effect)
        {
            case ScreenEffect.Darking:
                ambient = on;
                break;
            case ScreenEffect.Brighting:
                bloomi = on;
                break;
            case ScreenEffect.Blur:
                blur = on;
                break;
            default:
                colorize = on;
                break;
        }
    }

    private void SetLayers(bool on)
    {
        ppOnCamRTS?.Enabled = on;
        ppOnCamMAIN?.Enabled = on;
    }

    /// <summary>
    /// A short array or an empty slot gives null, and the callers then skip that volume instead of
    /// failing.
    /// </summary>
    private PostVolume? FirstVolume(ScreenEffect effect) => volumeKir1.ElementAtOrDefault((int)effect);

    private PostVolume? SecondVolume(ScreenEffect effect) => volumeKir2.ElementAtOrDefault((int)effect);
}
