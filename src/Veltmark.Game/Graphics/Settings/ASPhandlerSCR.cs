/*
 * Opens a panel over the settings and lets the player edit the last quality level in place.
 * ASPbuilderSCR copies the template and leaves the copy to destroy itself; ASPhandlerSCR then
 * selects that level, keeps a copy of its values and fills the controls from it. The control
 * handlers write straight to the running level, and the three button rows are redrawn from it
 * after a press. Cancelling copies the kept values back, while the saving buttons write to the
 * settings store; both ways end by destroying the panel.
 */
using System.Globalization;

namespace Veltmark.Game.Graphics;

/// <summary>"Advanced settings panel": opens the editor of the custom quality level, one at a time.</summary>
public sealed class ASPbuilderSCR : Component
{
    /// <summary>The panel's template.</summary>
    [Setting]
    public SceneObject aspTemplate = null!;

    [Setting]
    public SceneObject parentTransform = null!;

    [Copied]
    private SceneObject? aspInstance;

    public void OpenASP()
    {
        // The panel destroys its own object without clearing this field, so the test is for a
        // living object, not for null. Once the panel has closed, a new one can be opened.
        if (aspInstance.Exists())
        {
            World.Log.Warning("ASP panel already open!");
            return;
        }

        aspInstance = aspTemplate.CopyUnder(parentTransform);
        aspInstance.Active = true;
        World.Log.Info("ASP panel created!");
    }
}

/// <summary>
/// "Advanced settings panel handler": edits the custom quality level. Each control applies at once; the buttons
/// store the values, or put back those the panel found.
/// </summary>
public sealed class ASPhandlerSCR : Component
{
    [Setting]
    public Slider antiAliasingSlider = null!;

    [Setting]
    public Slider resolutionScalingSlider = null!;

    [Setting]
    public Slider pixelLightCountSlider = null!;

    [Setting]
    public Toggle shadowQualityToggle = null!;

    /// <summary>The buttons of the three rows: shadow resolution, vertical sync and texture size.</summary>
    [Setting]
    public Button[] shadowButtons = [];

    [Setting]
    public Button[] vsyncButtons = [];

    [Setting]
    public Button[] textureButtons = [];

    [Setting]
    public Label shadowResolutionText = null!;

    [Setting]
    public Label vSyncText = null!;

    [Setting]
    public Label textureText = null!;

    [Setting]
    public Toggle anisotropicTexturesToggle = null!;

    [Setting]
    public Toggle textureStreamingToggle = null!;

    /// <summary>The values when the panel opened, to put back on cancel.</summary>
    [Copied]
    private QualityLevel? opened;

    /// <summary>
    /// Read afresh at each use, so it is whichever level is running. Edits reach the custom level
    /// because OnStart selects it first.
    /// </summary>
    private QualityLevel Level => World.Graphics.Quality;

    public void OnAntiAliasingChanged(float value)
    {
        // The cast drops the slider's fraction, so 4.9 gives 4.
        Level.AntiAliasing = (int)value;
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Anti-aliasing set to {0}", value));
    }

    public void OnResolutionScalingChanged(float value)
    {
        Level.ResolutionScaling = value;
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "resolution Scaling set to {0}", value));
    }

    public void OnPixelLightCountChanged(float value)
    {
        Level.PixelLightCount = (int)value;
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "pixel Light Count set to {0}", (int)value));
    }

    public void OnShadowQualityChanged(bool isEnabled)
    {
        Level.Shadows = isEnabled ? ShadowQuality.HardOnly : ShadowQuality.Disable;
        World.Log.Info("Shadow quality set to " + (isEnabled ? "HardOnly" : "Disable"));
    }

    public void OnShadowLow() => SetShadowResolution(0);

    public void OnShadowMedium() => SetShadowResolution(1);

    public void OnShadowHigh() => SetShadowResolution(2);

    public void OnVSyncOff() => SetVSync(0);

    public void OnVSyncOn() => SetVSync(1);

    public void OnVSyncHalf() => SetVSync(2);

    public void OnAnisotropicTexturesChanged(bool isEnabled)
    {
        Level.Anisotropic = isEnabled ? Anisotropy.Enable : Anisotropy.Disable;
        World.Log.Info("Anisotropic textures " + (isEnabled ? "enabled" : "disabled") + ".");
    }

    public void OnTextureStreamingChanged(bool isEnabled)
    {
        Level.TextureStreaming = isEnabled;
        World.Log.Info("Texture Streaming " + (isEnabled ? "enabled" : "disabled") + ".");
    }

    /// <summary>
    /// The limit falls as the quality rises: Low is 2 and High is 0.
    /// </summary>
    public void OnTextureLow() => SetTextureLimit(2);

    public void OnTextureMedium() => SetTextureLimit(1);

    public void OnTextureHigh() => SetTextureLimit(0);

    /// <summary>Every control applies at once, so there is nothing more to apply.</summary>
    public void ApplySettings() { }

    public void CancelSettings()
    {
        // The values go back into the running level's own object, so the custom level stays
        // selected. Before OnStart has run there is nothing to put back.
        if (opened is { } values)
            Copy(values, Level);
        World.Log.Info("Settings reverted to original.");
        Close();
    }

    public void SaveSettings()
    {
        Store();
        World.Log.Info("Settings saved.");
        Close();
    }

    /// <summary>
    /// Differs from SaveSettings only in its log line, because the controls have already changed
    /// the running level.
    /// </summary>
    public void SaveAndApplySettings()
    {
        Store();
        World.Log.Info("Settings saved and applied.");
        Close();
    }

    /// <summary>
    /// Opening the panel selects the custom level, even if the player then cancels, so the settings behind it no longer
    /// mark the preset chosen before.
    /// </summary>
    protected override void OnStart()
    {
        // The custom level is the last in the list. It must be selected before anything below
        // reads Level, or the copy and the controls would take another level's values.
        World.Graphics.Level = World.Graphics.Levels.Count - 1;
        Scene.Find<GraphicsSettingsHelperSCR>()?.CHKsettings();
        // A separate copy: holding Level itself would let later edits change the values kept for
        // cancelling.
        opened = Level with { };
        antiAliasingSlider.SetSilently(Level.AntiAliasing);
        resolutionScalingSlider.SetSilently(Level.ResolutionScaling);
        pixelLightCountSlider.SetSilently(Level.PixelLightCount);
        // A shadow value other than HardOnly shows as off, but the level keeps it until the toggle
        // is moved.
        shadowQualityToggle.SetSilently(Level.Shadows == ShadowQuality.HardOnly);
        anisotropicTexturesToggle.SetSilently(Level.Anisotropic == Anisotropy.Enable);
        textureStreamingToggle.SetSilently(Level.TextureStreaming);
        RefreshRows();
    }

    private static readonly string[] ShadowSaid =
    [
        "Shadow resolution set to Low.",
        "Shadow resolution set to Medium.",
        "Shadow resolution set to High.",
    ];

    /// <summary>
    /// Indexed by the texture limit, where 0 is the finest, so it runs from High to Low, the
    /// reverse of Names.
    /// </summary>
    private static readonly string[] TextureSaid =
    [
        "Texture quality set to High.",
        "Texture quality set to Medium.",
        "Texture quality set to Low.",
    ];

    /// <summary>
    /// The value must be 0 to 2, since it also indexes ShadowSaid, and by then the level has
    /// already been changed.
    /// </summary>
    private void SetShadowResolution(int value)
    {
        Level.ShadowResolution = value;
        World.Log.Info(ShadowSaid[value]);
        RefreshRows();
    }

    private void SetVSync(int count)
    {
        Level.VSyncCount = count;
        World.Log.Info(
            count switch
            {
                0 => "VSync turned off.",
                1 => "VSync turned on.",
                _ => "VSync set to Half.",
            }
        );
        RefreshRows();
    }

    private void SetTextureLimit(int limit)
    {
        Level.TextureLimit = limit;
        World.Log.Info(TextureSaid[limit]);
        RefreshRows();
    }

    private static readonly string[] Names = ["Low", "Medium", "High"];

    private void RefreshRows()
    {
        Row(shadowButtons, shadowResolutionText, Level.ShadowResolution, Names, "Shadow Quality: Unknown");
        Row(vsyncButtons, vSyncText, Level.VSyncCount, ["OFF", "ON", "HALF"], "VSync: not a known setting");
        // The limit is turned round to fit the Low to High order of names and buttons: limit 0
        // gives 2, High; limit 2 gives 0, Low; limit 3 gives -1, which Row shows as unknown.
        Row(textureButtons, textureText, 2 - Level.TextureLimit, Names, "Texture Quality: Unknown");
    }

    /// <summary>
    /// Names the value and disables the button that stands for it, so the buttons must be in the
    /// order of the names. A value without a name changes only the label: shadow resolution 3,
    /// which CustomLevel can restore, shows the unknown text and leaves the buttons as they were.
    /// </summary>
    private static void Row(Button[] buttons, Label label, int value, string[] names, string unknown)
    {
        if (value < 0 || value >= names.Length)
        {
            label.Text = unknown;
            return;
        }

        label.Text = names[value];
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].Interactable = i != value;
    }

    private void Store()
    {
        // The level's index is stored with its values, so that the start menu's loader selects the
        // custom level again instead of a preset chosen earlier.
        World.Settings.SetInt(SettingKeys.Quality, World.Graphics.Levels.Count - 1);
        CustomLevel.Store(World.Settings, Level);
        World.Settings.Save();
    }

    private void Close()
    {
        Object.Destroy();
        World.Log.Info("ASP panel destroyed.");
    }

    /// <summary>
    /// Copies value by value because the target object is the one in use and has to stay in place.
    /// A property added to QualityLevel must be added here too, or cancelling would leave its
    /// edited value.
    /// </summary>
    private static void Copy(QualityLevel from, QualityLevel to)
    {
        (to.AntiAliasing, to.ShadowResolution, to.Shadows, to.TextureLimit) = (
            from.AntiAliasing,
            from.ShadowResolution,
            from.Shadows,
            from.TextureLimit
        );
        (to.Anisotropic, to.VSyncCount, to.TextureStreaming) = (
            from.Anisotropic,
            from.VSyncCount,
            from.TextureStreaming
        );
        (to.ResolutionScaling, to.PixelLightCount) = (from.ResolutionScaling, from.PixelLightCount);
    }
}
