/*
 * Builds the whole settings dialog once, hides it and returns its root object, which a caller
 * shows by setting Active. Controls and scripts are tied both ways: the controls call methods on
 * the menu, the settings, the resolution script and the helper, while the sliders and labels are
 * stored in fields of those scripts so that they can reach them. The dialog is therefore built
 * after the menu and settings exist, and its field assignments are as much a part of the wiring as
 * its callbacks.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>The start menu's settings: volumes, quality, screen effects, the picture's resolution and the custom level.</summary>
public static class SettingsSheet
{
    private const float SizesWidth = 320;

    public static SceneObject AddTo(Canvas canvas, StartMenuScript menu, SaveLoadSettings settings)
    {
        var shade = canvas.Child("SettingsDialog", new Panel { Color = Theme.Shade }).Stretched();
        var sheet = shade
            .Sheet("Settings", "Settings")
            .At(Align.Centre)
            .Sized(1040, 640)
            .KeptInside()
            .Tinted(Theme.Ink);
        // Made before the resolution script, which takes it as a field; the quality buttons and
        // the size list below also call it after each change.
        var helper = sheet.Object.Add(
            new GraphicsSettingsHelperSCR { activeColor = Theme.AccentOf(canvas), defaultColor = Theme.Edge }
        );
        var resolution = sheet.Object.Add(
            new SetResolutionOnCam { saveLoadSettingsSCR = settings, graphSettingColorChgrSCR = helper }
        );
        // The two scripts refer to each other, so this half of the link can only be set once the
        // resolution script exists.
        settings.setResSCR = resolution;
        var body = sheet.Row("Body", gap: 4 * Theme.Gap).Growing();

        var sound = body.Column("Sound").Wide(300);
        sound.Heading("Sound");
        // One slider fills two fields, so the menu and the settings work on the same widget.
        settings.volumeSlider = menu.audioSlider = GraphicsControls.Volume(sound, "Master", menu.SetVolume);
        settings.volumeEffSlider = GraphicsControls.Volume(sound, "Effects", menu.SetEffVolume);
        settings.volumeMusSlider = GraphicsControls.Volume(sound, "Music", menu.SetMusVolume);
        settings.volumeVoiSlider = GraphicsControls.Volume(sound, "Voices", menu.SetVoiVolume);
        menu.muteGombText = sound.Button("Mute: OFF", menu.MuteGame, "mute").Caption;
        var picture = body.Column("Picture").Growing();
        // Position alone ties a level to its button, because QualityButtons receives actions
        // without names; keep this order in step with it.
        Action[] levels =
        [
            menu.SetVeryLowQualty,
            menu.SetLowQualty,
            menu.SetMedQualty,
            menu.SetHighQualty,
            menu.SetVeryHighQualty,
            menu.SetUltraQualty,
            menu.SetFastestQualty,
        ];
        // The helper's check runs after the level is set: the second button calls SetLowQualty,
        // then CHKsettings.
        GraphicsControls.QualityButtons(picture, [.. levels.Select(level => Then(level, helper.CHKsettings))]);
        GraphicsControls.ResolutionButtons(picture, resolution);
        picture.Note("Choose a resolution twice to keep it.");
        picture.Heading("Screen effects");
        var effects = GraphicsControls.Grid(picture, "Effects", 3);
        settings.ambiText = effects.Button("Darking: x1", settings.AmbiOnOff).Caption;
        settings.bloomText = effects.Button("Brighting: x1", settings.BloomOnOff).Caption;
        settings.colorizeText = effects.Button("Colorize: x1", settings.ColorizeOnOff).Caption;
        settings.blurText = effects.Button("Blur: OFF", settings.BlurOnOff).Caption;
        settings.fogText = effects.Button("Fog: OFF", settings.FogOnOff).Caption;
        var modes = picture.Setting("Display size");
        // Wide enough to say so when the window has been resized by hand to a size of its own. In full screen a size
        // sets the picture's lines, so the mark of the resolution buttons follows it.
        var sizes = modes
            .Dropdown("Sizes", [], onChange: index =>
            {
                // The index goes through unchanged, so the list's entries have to stand in the
                // order SetResolution counts them.
                resolution.SetResolution(index);
                helper.CHKsettings();
            })
            .Wide(SizesWidth);
        modes.Object.Add(new CheckResolution { ResolutionDropdown = sizes });
        // One label serves both scripts, so clearing the menu's resText, as the start menu does on
        // opening, also clears what the resolution script wrote.
        menu.resText = resolution.resText = picture.Label("", Theme.ControlText).Tinted(Theme.Quiet).Named("Status");
        picture.Spacer();
        var advanced = AdvancedGraphicsPanel.AddTo(canvas);
        var buttons = picture.Row("Buttons", align: Align.Right);
        buttons.Button("Advanced graphics", advanced.OpenASP, "display");
        buttons
            .Button("Done", Then(settings.ModifiSettingsAtStart, () => shade.Object.Active = false))
            .Escapes()
            .Primary()
            .Wide(120);
        shade.Object.Active = false;
        return shade.Object;
    }

    /// <summary>
    /// Joins two actions into one callback and runs neither now. If the first throws, the second is
    /// skipped: a failure in ModifiSettingsAtStart would leave the sheet open.
    /// </summary>
    private static Action Then(Action first, Action second) =>
        () =>
        {
            first();
            second();
        };
}
