using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Battle;

/// <summary>The panel of a paused battle: speed, sound, the picture, and the ways out.</summary>
public static class PauseMenu
{
    private static readonly string[] Presets = ["144p", "240p", "360p", "Normal", "High", "Ultra", "1440p"];

    public static void AddTo(Canvas canvas, InGameMenu menu, SaveLoadSettings settings)
    {
        var shade = canvas.Child("MenuHatter", new Panel { Color = Theme.Shade }).Stretched();
        var sheet = shade.Sheet("Sheet", "Paused").At(Align.Centre).Sized(1040, 620).Tinted(Theme.Ink);
        var helper = sheet.Object.Add(
            new GraphicsSettingsHelperSCR { activeColor = Theme.AccentOf(canvas), defaultColor = Theme.Edge }
        );
        var resolution = sheet.Object.Add(
            new SetResolutionOnCam { saveLoadSettingsSCR = settings, graphSettingColorChgrSCR = helper }
        );
        menu.graphSettingColorChgrSCR = helper;
        var body = sheet.Row("Body", gap: 4 * Theme.Gap).Growing();

        var left = body.Column("Game").Wide(300);
        left.Button("Resume", menu.pauseOrResume, "play").Primary();
        var speed = left.Setting("Game speed");
        menu.gSpeedText = speed.Button("Normal", menu.GameSpeedAllito, "fast").Wide(150).Caption;
        left.Heading("Sound");
        left.Note("Master");
        menu.audioSlider = settings.volumeSlider = left.Slider(
            "Master",
            MasterVolume.MutedDecibels,
            0,
            0,
            menu.SetVolume
        );
        settings.volumeEffSlider = Volume(left, "Effects", menu.SetEffVolume);
        settings.volumeMusSlider = Volume(left, "Music", menu.SetMusVolume);
        settings.volumeVoiSlider = Volume(left, "Voices", menu.SetVoiVolume);
        menu.muteGombText = left.Button(InGameMenu.UnmutedLabel, menu.MuteGame, "mute").Caption;

        var right = body.Column("Picture").Growing();
        right.Heading("Quality");
        var quality = right.Group("QualityLevels").AsGrid(4, 0, Theme.ControlHeight);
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
            quality.Button(QualityNames.Captions[level], levels[level]).Object.Tag = InGameMenu.QualityButtonTag;
        right.Heading("Screen effects");
        var effects = right.Group("Effects").AsGrid(3, 0, Theme.ControlHeight);
        effects.Tall(2 * Theme.ControlHeight + Theme.Gap);
        menu.ambiGombText = effects.Button("Darking: x1", menu.AmbiOnOff).Caption;
        menu.bloomGombText = effects.Button("Brighting: x1", menu.BloomOnOff).Caption;
        menu.colorizeGombText = effects.Button("Colorize: x1", menu.ColorizeOnOff).Caption;
        menu.blurGombText = effects.Button("Blur: ON", menu.BlurOnOff).Caption;
        menu.fogGombText = effects.Button("Fog: OFF", menu.KapcsoljKodot).Caption;
        right.Heading("Resolution of the battlefield");
        var presets = right.Group("Presets").AsGrid(4, 0, Theme.ControlHeight);
        presets.Tall(2 * Theme.ControlHeight + Theme.Gap);
        for (var preset = 0; preset < Presets.Length; preset++)
            presets.Button(Presets[preset], resolution.PresetOf(ResolutionPresets.Heights[preset])).Object.Tag =
                ResolutionPresets.ButtonTag;
        menu.resText = resolution.resText = right.Label("", Theme.ControlText).Tinted(Theme.Quiet).Named("Status");
        right.Spacer();
        var leave = right.Row("Leave", align: Align.Right);
        leave.Button("Music", () => MusicPanel.Open(canvas.Scene), "music");
        leave.Button("Restart", menu.RestartLevel, "restart").Discard();
        leave.Button("Main menu", menu.QuitGame, "home").Danger();

        menu.menuHatter = shade.Object;
        shade.Object.Active = false;
    }

    private static Slider Volume(Widget column, string caption, Action<float> onChange)
    {
        column.Note(caption);
        return column.Slider(caption, 0, 1, 0.5f, onChange);
    }
}
