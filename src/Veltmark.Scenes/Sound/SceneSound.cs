using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Game.Presentation.Map;
using Veltmark.Game.Presentation.Sound;
using Veltmark.Game.Presentation.Sound.Clips;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Presentation.Sound.Music;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Sound;

/// <summary>Gives scenes their sound.</summary>
public static class SceneSound
{
    private const float HearingRange = 70;

    /// <summary>Adds a menu's sound manager or its music: <c>scene.AddSound&lt;SoundManagerSCR_records&gt;()</c>.</summary>
    public static T AddSound<T>(this Scene scene)
        where T : MenuSound, new()
    {
        var sound = scene.Add(typeof(T).Name).Add<T>();
        scene.Wire(() => sound.saveLoadSettingsSCR = SettingsOf(scene));
        return sound;
    }

    public static void AddTo(BattleRig rig)
    {
        var effects = rig.Fixed(ScenePaths.Account).Add<SoundManagerSCR_battle_main>();
        effects.maxTavolsag = HearingRange;
        effects.thisISRob = rig.Side == Side.Machine;
        rig.Scene.Wire(() => effects.saveLoadSettingsSCR = SettingsOf(rig.Scene));
        AddMusic(rig.Scene, rig.Side);
    }

    /// <summary>The music's panel is hidden: it is for a menu to show.</summary>
    private static void AddMusic(Scene scene, Side side)
    {
        var host = scene.Add("Music");
        var player = host.Add(new zeneTeszt { ambientClipNames = Backgrounds.Winds });
        host.Add(new ZeneFigyeloSCR { zeneSCR = player });
        var panel = MusicPanel.For(player, scene.Canvas(MusicPanel.CanvasName, side, MusicPanel.Order)).Hidden();
        var list = panel.Object.Child("Tracks").Add<ScrollViewBlocker>();
        scene.Wire(() =>
        {
            var settings = player.saveLoadSettingsSCR = SettingsOf(scene);
            settings.musicManagerSCRbattle = player;
            if (scene.Optional<InGameMenu>() is null)
                settings.After(0, settings.LoadSettings);
            list.moveManager = scene.Optional<MoveManager>();
        });
    }

    /// <summary>
    /// The scene's settings. A scene that has no settings controls gets a plain reader, which reads the stored volumes
    /// at once: the sound of the tuning, commander and superweapon screens reads none of its own, and would otherwise
    /// play at the defaults.
    /// </summary>
    private static SaveLoadSettings SettingsOf(Scene scene)
    {
        if (scene.Optional<SaveLoadSettings>() is { } settings)
            return settings;

        var reader = scene.Add("Settings").Add<SaveLoadSettings>();
        reader.LoadSettingsAtTankTuning();
        return reader;
    }
}
