using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>The start menu's settings: volumes, quality, screen effects, the picture's resolution and the custom level.</summary>
public static class SettingsSheet
{
    private static readonly string[] Captions = ["144p", "240p", "360p", "Normal", "High", "Ultra", "1440p"];

    public static SceneObject AddTo(Canvas canvas, StartMenuScript menu, SaveLoadSettings settings)
    {
        var shade = canvas.Child("SettingsDialog", new Panel { Color = Theme.Shade }).Stretched();
        var sheet = shade.Sheet("Settings", "Settings").At(Align.Centre).Sized(1040, 640).Tinted(Theme.Ink);
        var helper = sheet.Object.Add(
            new GraphicsSettingsHelperSCR { activeColor = Theme.AccentOf(canvas), defaultColor = Theme.Edge }
        );
        var resolution = sheet.Object.Add(
            new SetResolutionOnCam { saveLoadSettingsSCR = settings, graphSettingColorChgrSCR = helper }
        );
        settings.setResSCR = resolution;
        var body = sheet.Row("Body", gap: 4 * Theme.Gap).Growing();

        var sound = body.Column("Sound").Wide(300);
        sound.Heading("Sound");
        settings.volumeSlider = menu.audioSlider = Volume(sound, "Master", menu.SetVolume);
        settings.volumeEffSlider = Volume(sound, "Effects", menu.SetEffVolume);
        settings.volumeMusSlider = Volume(sound, "Music", menu.SetMusVolume);
        settings.volumeVoiSlider = Volume(sound, "Voices", menu.SetVoiVolume);
        menu.muteGombText = sound.Button("Mute: OFF", menu.MuteGame, "mute").Caption;
        sound.Heading("Effects");
        settings.ambiText = sound.Button("Darking: ON", settings.AmbiOnOff).Caption;
        settings.bloomText = sound.Button("Brighting: ON", settings.BloomOnOff).Caption;
        settings.colorizeText = sound.Button("Colorize: ON", settings.ColorizeOnOff).Caption;
        settings.blurText = sound.Button("Blur: OFF", settings.BlurOnOff).Caption;
        settings.fogText = sound.Button("Fog: OFF", settings.FogOnOff).Caption;

        var picture = body.Column("Picture").Growing();
        picture.Heading("Quality");
        var quality = picture.Group("QualityLevels").AsGrid(4, 0, Theme.ControlHeight);
        quality.Tall(2 * Theme.ControlHeight + Theme.Gap);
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
        for (var level = 0; level < levels.Length; level++)
            quality.Button(QualityNames.Captions[level], Then(levels[level], helper.CHKsettings)).Object.Tag =
                InGameMenu.QualityButtonTag;
        picture.Heading("Resolution of the battlefield");
        var presets = picture.Group("Presets").AsGrid(4, 0, Theme.ControlHeight);
        presets.Tall(2 * Theme.ControlHeight + Theme.Gap);
        for (var preset = 0; preset < Captions.Length; preset++)
            presets.Button(Captions[preset], resolution.PresetOf(ResolutionPresets.Heights[preset])).Object.Tag =
                ResolutionPresets.ButtonTag;
        picture.Note("Choose a resolution twice to keep it.");
        menu.resText = resolution.resText = picture.Label("", Theme.ControlText).Tinted(Theme.Quiet).Named("Status");
        picture.Spacer();
        var advanced = AdvancedGraphicsPanel.AddTo(canvas);
        var buttons = picture.Row("Buttons", align: Align.Right);
        buttons.Button("Advanced graphics", advanced.OpenASP, "display");
        buttons
            .Button("Done", Then(settings.ModifiSettingsAtStart, () => shade.Object.Active = false))
            .Primary()
            .Wide(120);
        shade.Object.Active = false;
        return shade.Object;
    }

    private static Slider Volume(Widget column, string caption, Action<float> onChange)
    {
        column.Note(caption);
        return column.Slider(caption, 0, 1, 0.5f, onChange).With(slider => slider.WheelStep = 0.05f);
    }

    private static Action Then(Action first, Action second) =>
        () =>
        {
            first();
            second();
        };
}
