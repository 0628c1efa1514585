using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Battle;

/// <summary>The panel of a paused battle: speed, sound, the picture, and the ways out.</summary>
public static class PauseMenu
{
    private const float TuningTop = 72;

    /// <summary>Builds the panel, and returns the row of its Resume button for others to add theirs to.</summary>
    public static Widget AddTo(Canvas canvas, InGameMenu menu, SaveLoadSettings settings, bool tunesItself)
    {
        var shade = canvas.Child("MenuHatter", new Panel { Color = Theme.Shade }).Stretched();
        // The picture tuning opens it by itself as a map's opening hands back, where the drone feed's Next stood.
        shade.Object.Add<PressHoldOff>();
        var sheet = shade.Sheet("Sheet", "Paused").At(Align.Centre).Sized(1040, 680).KeptInside().Tinted(Theme.Ink);
        var helper = sheet.Object.Add(
            new GraphicsSettingsHelperSCR { activeColor = Theme.AccentOf(canvas), defaultColor = Theme.Edge }
        );
        var resolution = sheet.Object.Add(
            new SetResolutionOnCam { saveLoadSettingsSCR = settings, graphSettingColorChgrSCR = helper }
        );
        menu.graphSettingColorChgrSCR = helper;
        var body = sheet.Row("Body", gap: 4 * Theme.Gap).Growing();

        var left = body.Column("Game").Wide(300);
        var game = left.Row("Top");
        game.Button("Resume", menu.pauseOrResume, "play").Escapes().Primary().Growing();
        var speed = left.Setting("Game speed");
        menu.gSpeedText = speed.Button("Normal", menu.GameSpeedAllito, "fast").Wide(150).Caption;
        left.Heading("Sound");
        menu.audioSlider = settings.volumeSlider = GraphicsControls.Volume(
            left,
            "Master",
            menu.SetVolume,
            MasterVolume.MutedDecibels,
            0
        );
        settings.volumeEffSlider = GraphicsControls.Volume(left, "Effects", menu.SetEffVolume);
        settings.volumeMusSlider = GraphicsControls.Volume(left, "Music", menu.SetMusVolume);
        settings.volumeVoiSlider = GraphicsControls.Volume(left, "Voices", menu.SetVoiVolume);
        menu.muteGombText = left.Button(InGameMenu.UnmutedLabel, menu.MuteGame, "mute").Caption;
        left.Button("Music", () => MusicPanel.Open(canvas.Scene), "music");

        var right = body.Column("Picture").Growing();
        GraphicsControls.QualityButtons(
            right,
            [
                menu.SetVeryLowQualty,
                menu.SetLowQualty,
                menu.SetMedQualty,
                menu.SetHighQualty,
                menu.SetVeryHighQualty,
                menu.SetUltraQualty,
                menu.SetFastestQualty,
            ]
        );
        right.Heading("Screen effects");
        var effects = GraphicsControls.Grid(right, "Effects", 3);
        menu.ambiGombText = effects.Button("Darking: x1", menu.AmbiOnOff).Caption;
        menu.bloomGombText = effects.Button("Brighting: x1", menu.BloomOnOff).Caption;
        menu.colorizeGombText = effects.Button("Colorize: x1", menu.ColorizeOnOff).Caption;
        menu.blurGombText = effects.Button("Blur: ON", menu.BlurOnOff).Caption;
        menu.fogGombText = effects.Button("Fog: OFF", menu.KapcsoljKodot).Caption;
        GraphicsControls.ResolutionButtons(right, resolution);
        menu.resText = resolution.resText = right.Label("", Theme.ControlText).Tinted(Theme.Quiet).Named("Status");
        right.Spacer();
        var leave = right.Row("Leave", align: Align.Right);
        AddAutoDetect(canvas, left, shade, menu, resolution, tunesItself);
        leave.Button("Restart", menu.RestartLevel, "restart").Discard();
        leave.Button("Main menu", menu.QuitGame, "home").Danger();

        menu.menuHatter = shade.Object;
        shade.Object.Active = false;
        return game;
    }

    /// <summary>Measures the frame rate with the menu out of the way, and tunes the picture to it.</summary>
    private static void AddAutoDetect(
        Canvas canvas,
        Widget column,
        Panel menuPanel,
        InGameMenu menu,
        SetResolutionOnCam resolution,
        bool tunesItself
    )
    {
        // At the top right, in the column under the production toggle and so right of the zoom slider: the top centre
        // is the feed's, the bookmarks' and a map's note's. It gives way to the open production panel.
        var counter = canvas
            .Panel("FpsCounter")
            .At(Align.TopRight, Theme.Gap, TuningTop)
            .Sized(ProductionHud.PanelWidth, 0)
            .AsColumn(padding: Theme.Gap);
        var progress = counter.Label("", Theme.BodyText, Align.Centre).Named("Progress");
        counter.Object.Add(new FPS { _fpsText = progress });
        counter.Object.Add<FPShandlerAllMAP>();
        counter.Object.Add(new BlankUntilWritten { menu = menuPanel.Object });
        // A readout, which lets taps through to the battle under it.
        (counter.Alpha, counter.IgnoresPointer) = (0, true);
        counter.Object.Active = false;
        var detect = canvas.Object.Add(
            new AutoDetectBuilderSCR
            {
                menuPanel = menuPanel.Object,
                fpsCounterGO = counter.Object,
                inGameMenuSCR = menu,
                camResolutionSetterSCR = resolution,
                pauseButton = menu.Object.Require<Button>(),
            }
        );
        column.Heading("Picture tuning");
        var toggle = column.Toggle("Tune by itself at each map", true, detect.SaveAutoDetectState);
        detect.autoDetectToggle = toggle;
        var row = column.Row("AutoDetect");
        var button = row.Button("Auto-detect", detect.OptimizeGraphics, "display").Growing();
        var rate = row.Label("", Theme.SmallText, Align.Right).Tinted(Theme.Quiet).Named("FrameRate").Wide(72);
        row.Object.Add(new FrameRateCHK { _fpsText = rate });
        if (tunesItself)
            canvas
                .Object.AddChild("AutoDetectStarter")
                .Add(
                    new BTNPressedSCR
                    {
                        detectBTN = button,
                        pauseBTN = menu.Object.Require<Button>(),
                        autoDetectToggle = toggle,
                    }
                );
    }

    /// <summary>
    /// The counter measures in silence until the tuning writes its first progress into it, and stays out of the way
    /// of the menu that a pause opens meanwhile, and of the production panel, which takes the same corner.
    /// </summary>
    private sealed class BlankUntilWritten : Component
    {
        public SceneObject? menu;

        private SceneObject? production;

        protected override void OnCreate() => production = Scene.Locate(ScenePaths.Hud + "/" + ProductionHud.PanelName);

        protected override void OnLateFrame()
        {
            if (Object.Get<Widget>() is { } panel)
                panel.Alpha =
                    Object.Get<FPS>()?._fpsText is { Text.Length: > 0 }
                    && menu is not { Active: true }
                    && production is not { Active: true }
                        ? 1
                        : 0;
        }
    }
}
