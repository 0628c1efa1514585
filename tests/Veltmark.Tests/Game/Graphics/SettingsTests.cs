/*
 * Checks how picture and sound settings are chosen, stored, restored and shown. Some tests build a
 * bare scene around a single control; others store values, enter the start menu and read what its
 * StartMenuScript and SaveLoadSettings made of them. Choices pass through SetResolutionOnCam to
 * the world's Graphics, which holds the window size, the picture's lines and the quality level,
 * while the stored copy lives in Settings. Tests of a restart must save first and then read the
 * world anew through the sandbox.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Tests.Game.Graphics;

public sealed class SettingsTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Theory]
    [InlineData(new[] { 720, 720 }, "Resolution changed to High", 720)]
    [InlineData(new[] { 720, 1080, 720 }, "Click again to set the resolution to High", null)]
    [InlineData(new[] { 144, 144 }, "Resolution changed to 144", 144)]
    public void A_preset_is_kept_only_when_it_is_chosen_twice_in_a_row(int[] presses, string text, int? stored)
    {
        var presets = Presets();
        // PresetOf returns the action of a button, and the second pair of brackets presses it.
        foreach (var height in presses)
            presets.PresetOf(height)();

        Assert.Equal(text, presets.resText!.Text);
        // Each press changes the picture at once, even when it is not kept. After 720, 1080, 720
        // the picture has 720 lines, but nothing is stored because no two presses in a row were
        // alike.
        Assert.Equal(presses[^1], sandbox.World.Graphics.PictureLines);
        Assert.Equal(stored ?? -1, sandbox.World.Settings.GetInt(SettingKeys.Resolution, -1));
    }

    [Fact]
    public void A_preset_keeps_the_screens_shape()
    {
        sandbox.World.Screen.Resize(1920, 1080);
        var presets = Presets();
        presets.SetResolutionFixed();
        // The preset fixes 480 lines and the width follows from the screen: 480 x 1920 / 1080 =
        // 853.3, cut to 853.
        Assert.Equal((853, 480), presets.pictureSize);
    }

    [Theory]
    [InlineData(false, 853, 480, null)]
    [InlineData(true, null, null, 480)]
    public void A_display_size_resizes_the_window_or_in_full_screen_the_picture(
        bool fullScreen,
        int? width,
        int? height,
        int? lines
    )
    {
        sandbox.World.Graphics.DisplayModes = [(640, 360), (853, 480), (1280, 720)];
        sandbox.World.Graphics.FullScreen = fullScreen;
        var presets = Presets();
        // Index 1 is 853 x 480 in the list above. In a window it becomes the window's size and
        // leaves the lines unset; in full screen only its height is used, as 480 lines.
        presets.SetResolution(1);

        Assert.Equal(width is { } w && height is { } h ? (w, h) : null, sandbox.World.Graphics.WindowSize);
        Assert.Equal(lines, sandbox.World.Graphics.PictureLines);
        Assert.Equal("", presets.resText!.Text);
    }

    /// <summary>
    /// A window resized by hand, after a size was chosen, is shown at the size it has; choosing the size it had before
    /// resizes it again.
    /// </summary>
    [Fact]
    public void The_display_size_follows_the_window_and_names_a_size_that_is_not_offered_as_its_own()
    {
        sandbox.World.Graphics.DisplayModes = [(640, 360), (853, 480), (1280, 720)];
        Dropdown? sizes = null;
        sandbox.World.Enter(Scene.Build(sandbox.World, "sizes", scene =>
            {
                var host = scene.Add("Sizes");
                var presets = host.Add(new SetResolutionOnCam { saveLoadSettingsSCR = host.Add<SaveLoadSettings>() });
                sizes = host.Add(new Dropdown { Caption = host.AddChild("Caption").Add<Label>() });
                // Wired so that setting Value acts as a player's choice and goes straight to
                // SetResolution.
                sizes.Changed.Add(presets.SetResolution);
                host.Add(new CheckResolution { ResolutionDropdown = sizes });
            }));
        sandbox.Step();
        Assert.Equal("1280 x 720", sizes!.Caption!.Text);
        sizes.Value = 1;

        // Resizes the screen as a player dragging the window would, and steps once so that
        // CheckResolution can renew the caption.
        string ShownAt(int width, int height)
        {
            sandbox.World.Screen.Resize(width, height);
            sandbox.Step();
            return sizes.Caption!.Text;
        }

        Assert.Equal("1000 x 600, the window's own", ShownAt(1000, 600));
        // Cleared so that the size found below can only come from choosing index 1 again.
        sandbox.World.Graphics.WindowSize = null;
        sizes.Value = 1;
        Assert.Equal((853, 480), sandbox.World.Graphics.WindowSize);
        Assert.Equal("640 x 360", ShownAt(640, 360));
        // 640 x 360 is offered, so the list itself moves to index 0 as well as the caption.
        Assert.Equal(0, sizes.Value);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(1, 0)]
    public void The_two_menus_share_one_master_volume(float share, float decibels)
    {
        // Half the volume is 20 x log10(0.5) = -6.0206 decibels. A share of 0 has no logarithm, so
        // it gets the fixed muted value, and the row's own figure is not used for it.
        Assert.Equal(share == 0 ? MasterVolume.MutedDecibels : decibels, MasterVolume.ToDecibels(share), precision: 3);
        // Going there and back must give the same share, the muted one included.
        Assert.Equal(share, MasterVolume.FromDecibels(MasterVolume.ToDecibels(share)), precision: 3);
    }

    [Fact]
    public void The_start_menu_restores_quality_resolution_and_the_custom_level_after_a_restart()
    {
        // The custom level is the last in the list.
        var custom = sandbox.World.Graphics.Levels.Count - 1;
        sandbox.World.Settings.SetInt(SettingKeys.Quality, custom);
        sandbox.World.Settings.SetInt(CustomLevel.AntiAliasing, 8);
        sandbox.World.Settings.SetInt(CustomLevel.PixelLightCount, 1);
        sandbox.World.Settings.SetInt(SettingKeys.Resolution, 480);
        // Saved before the restart, so that the new world has something to read back.
        sandbox.World.Settings.Save();
        sandbox.Restart();

        sandbox.World.Enter(SceneAddresses.Start);
        sandbox.Run(1.2f);

        var graphics = sandbox.World.Graphics;
        Assert.Equal((custom, 8, 1), (graphics.Level, graphics.Quality.AntiAliasing, graphics.Quality.PixelLightCount));
        Assert.Equal(480, graphics.PictureLines);
    }

    [Fact]
    public void The_start_menu_applies_high_quality_when_nothing_is_stored()
    {
        sandbox.World.Enter(SceneAddresses.Start);
        sandbox.Step();
        // With no stored quality the start menu sets level 3 and reports it by name.
        Assert.Equal(3, sandbox.World.Graphics.Level);
        Assert.Equal("Quality set to High", sandbox.Scene.Require<StartMenuScript>().resText!.Text);
    }

    [Theory]
    [InlineData(0, "Darking: OFF", "Darking: x1")]
    [InlineData(1, "Darking: x1", "Darking: OFF")]
    [InlineData(2, "Darking: x2", "Darking: x1")]
    public void The_start_menu_shows_a_stored_effect_level_as_the_battle_menu_stored_it(
        int stored,
        string shown,
        string afterPress
    )
    {
        sandbox.World.Settings.SetInt(SettingKeys.Ambient, stored);
        sandbox.World.Enter(SceneAddresses.Start);
        sandbox.Step();
        var settings = sandbox.Scene.Require<StartMenuScript>().saveLoadSettingSCR;

        Assert.Equal(shown, settings.ambiText!.Text);
        // A press switches between off and x1: from 0 it gives x1, and from 1 or 2 it goes down, 1
        // to OFF and 2 to x1.
        settings.AmbiOnOff();
        Assert.Equal(afterPress, settings.ambiText.Text);
    }

    [Fact]
    public void The_custom_level_marks_no_quality_button()
    {
        var graphics = sandbox.World.Graphics;
        sandbox.World.Settings.SetInt(SettingKeys.Quality, graphics.Levels.Count - 1);
        sandbox.World.Enter(SceneAddresses.Start);
        sandbox.Step();
        var sheet = sandbox.Scene.Require<StartMenuScript>().saveLoadSettingSCR.setResSCR!.Object;
        // The buttons' sheet lies under an inactive parent, which must be opened and stepped
        // before its marks can be judged.
        sheet.Parent!.Active = true;
        sandbox.Step();

        var helper = sheet.Require<GraphicsSettingsHelperSCR>();
        Assert.Equal(graphics.Levels.Count - 1, graphics.Level);
        Assert.All(sandbox.Scene.FindAllTagged(InGameMenu.QualityButtonTag), button =>
            Assert.Equal(helper.defaultColor, button.Require<Button>().Edge)
        );
    }

    [Theory]
    [InlineData(720, "High")]
    [InlineData(360, null)]
    public void A_kept_preset_moves_the_mark_to_its_button_or_clears_it(int height, string? marked)
    {
        sandbox.World.Enter(SceneAddresses.Start);
        sandbox.Step();
        var presets = sandbox.Scene.Require<StartMenuScript>().saveLoadSettingSCR.setResSCR!;
        presets.Object.Parent!.Active = true;
        sandbox.Step();

        presets.PresetOf(height)();
        // The second press of the same preset is the one that keeps it and moves the mark; 360
        // lines have no button, so no mark is left.
        presets.PresetOf(height)();

        Assert.Equal(marked is null ? [] : [marked], MarkedPresets(presets));
    }

    /// <summary>In full screen a display size sets the picture's lines, and the mark goes with them at once.</summary>
    [Fact]
    public void A_display_size_chosen_in_full_screen_moves_the_mark_at_once()
    {
        sandbox.World.Screen.Resize(1920, 1080);
        sandbox.World.Graphics.DisplayModes = [(640, 360), (1280, 720), (1920, 1080)];
        sandbox.World.Enter(SceneAddresses.Start);
        sandbox.Run(1.2f);
        // Switched on after the menu has started, so that the size chosen below goes to the
        // picture and not to the window.
        sandbox.World.Graphics.FullScreen = true;
        var presets = sandbox.Scene.Require<StartMenuScript>().saveLoadSettingSCR.setResSCR!;
        presets.Object.Parent!.Active = true;
        sandbox.Step();
        Assert.Equal(["Ultra"], MarkedPresets(presets));

        // No step follows before the assertions, so the lines and the mark must both change within
        // this assignment.
        presets.Object.GetInChildren<CheckResolution>()!.ResolutionDropdown!.Value = 1;

        Assert.Equal(720, sandbox.World.Graphics.PictureLines);
        Assert.Equal(["High"], MarkedPresets(presets));
    }

    /// <summary>Values that no control gives, as a spoilt or hand-edited file holds them.</summary>
    [Fact]
    public void Values_out_of_range_fall_back_one_by_one_and_the_rest_is_kept()
    {
        var store = sandbox.World.Settings;
        var levels = sandbox.World.Graphics.Levels;
        // Read before the restart, as the values that the custom level falls back to.
        var (samples, lights) = (levels[^1].AntiAliasing, levels[^1].PixelLightCount);
        store.SetInt(SettingKeys.Quality, levels.Count - 1);
        // Of the four custom values, 99 samples, a scaling of 0 and -1 lights are refused, each by
        // itself; the texture limit of 2 is valid and must survive beside them.
        store.SetInt(CustomLevel.AntiAliasing, 99);
        store.SetFloat(CustomLevel.ResolutionScaling, 0);
        store.SetInt(CustomLevel.PixelLightCount, -1);
        store.SetInt(CustomLevel.TextureQuality, 2);
        // 4.5 and -3 lie outside the range of a volume and each become 0.5, while the valid 0.8
        // stays.
        store.SetFloat(SettingKeys.Volume, 4.5f);
        store.SetFloat(SettingKeys.EffectVolume, -3);
        store.SetFloat(SettingKeys.MusicVolume, 0.8f);
        store.Save();
        sandbox.Restart();

        sandbox.World.Enter(SceneAddresses.Start);
        sandbox.Run(0.2f);

        var settings = sandbox.Scene.Require<StartMenuScript>().saveLoadSettingSCR;
        var custom = sandbox.World.Graphics.Quality;
        Assert.Equal(
            (samples, 1f, lights, 2),
            (custom.AntiAliasing, custom.ResolutionScaling, custom.PixelLightCount, custom.TextureLimit)
        );
        Assert.Equal((0.5f, 0.5f, 0.8f), (settings.volumeSlider!.Value, settings.volumeEff, settings.volumeMus));
        Assert.Equal(0.5f, sandbox.World.Audio.MasterVolume);
    }

    [Fact]
    public void Kept_picture_values_come_back_and_the_glow_toggle_switches_only_the_glow()
    {
        var quality = sandbox.World.Graphics.Quality;
        // Taken before the three values are overwritten, so that applying it must bring the
        // earlier ones back.
        var kept = new QualitySettingsData(sandbox.World.Graphics);
        (quality.AntiAliasing, quality.Shadows, quality.TextureLimit) = (8, ShadowQuality.Disable, 3);
        kept.ApplySettings(sandbox.World.Graphics);
        Assert.Equal(
            (kept.antiAliasing, kept.shadowQuality, 0),
            (quality.AntiAliasing, quality.Shadows, quality.TextureLimit)
        );

        PostProcessHandler? handler = null;
        sandbox.World.Enter(Scene.Build(sandbox.World, "effects", scene =>
            {
                var camera = scene.Add("Camera");
                // The grading starts switched off and must be on at the end, while the glow starts
                // on and must be off. This shows that EnableBloom(false) reaches the glow alone.
                var grading = camera.Add(new PostVolume { Effect = PostEffect.ColourGrading, Enabled = false });
                var glow = camera.Add(new PostVolume { Effect = PostEffect.Bloom });
                handler = camera.Add(new PostProcessHandler { volume = grading, bloom = glow });
            }));
        sandbox.Step();
        handler!.EnableBloom(false);

        Assert.True(handler.volume!.Enabled);
        Assert.False(handler.bloom!.Enabled);
    }

    /// <summary>
    /// Gives the captions of the resolution buttons whose edge has the helper's active colour; an
    /// empty result means that no preset is marked.
    /// </summary>
    private IEnumerable<string> MarkedPresets(SetResolutionOnCam presets)
    {
        var helper = presets.Object.Require<GraphicsSettingsHelperSCR>();
        return sandbox
            .Scene.FindAllTagged(ResolutionPresets.ButtonTag)
            .Where(button => button.Require<Button>().Edge == helper.activeColor)
            .Select(button => button.GetInChildren<Label>()!.PlainText);
    }

    /// <summary>
    /// Enters a scene that holds only the presets, their settings and a text. The component is
    /// caught from inside the build callback, and the step lets it start before a test uses it.
    /// </summary>
    private SetResolutionOnCam Presets()
    {
        SetResolutionOnCam? presets = null;
        sandbox.World.Enter(Scene.Build(sandbox.World, "presets", scene =>
            {
                var host = scene.Add("Presets");
                presets = host.Add(
                    new SetResolutionOnCam
                    {
                        saveLoadSettingsSCR = host.Add<SaveLoadSettings>(),
                        resText = scene.Add("Text").Add<Label>(),
                    }
                );
            }));
        sandbox.Step();
        return presets!;
    }
}
