/*
 * Carries the player's settings between the settings store and a scene's menu, sliders, music and
 * quality level. A loader reads the store into the fields and passes the values on; the matching
 * writer takes them from the menu, or from the fields that the switches changed, and puts them
 * back. The start menu's writer stores the effect fields as they stand, so its loader must run
 * first or the defaults would overwrite the stored choices. References to menus, sliders and
 * labels may be unset, and the steps that need them are then skipped.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Sound.Music;

namespace Veltmark.Game.Graphics;

/// <summary>A scene's view of the stored settings: one loader for each kind of scene, and one writer for each menu.</summary>
public sealed class SaveLoadSettings : Component
{
    /// <summary>
    /// In lower case, because the level's name is lowered before it is compared with this.
    /// </summary>
    private const string CustomName = "custom";
    private const float DefaultVolume = 0.5f;
    private const float MusicDelay = 1;
    /// <summary>
    /// Both delays count from the start menu's load, and the same preset is called at each.
    /// </summary>
    private const float ResolutionArm = 0.5f;
    private const float ResolutionConfirm = 1;

    /// <summary>
    /// The master volume as a share from 0 to 1, even in a battle, where the menu works in
    /// decibels.
    /// </summary>
    [Copied]
    private float volume = DefaultVolume;
    public float volumeEff = DefaultVolume;
    public float volumeMus = DefaultVolume;

    [field: Copied]
    public float volumeVoice { get; private set; } = DefaultVolume;

    /// <summary>The levels of the screen effects, 0 to 2, and the switches of blur and fog.</summary>
    [Copied]
    private int bloom = 1;

    [Setting]
    public Label? bloomText;

    [Copied]
    private int ambient = 1;

    [Setting]
    public Label? ambiText;

    [Copied]
    private int colorize = 1;

    [Setting]
    public Label? colorizeText;

    [Copied]
    private int blur;

    [Setting]
    public Label? blurText;

    [Copied]
    private int fog;

    [Setting]
    public Label? fogText;

    /// <summary>
    /// Its scale depends on the scene: LoadSettings sets it in decibels, LoadSettingsAtStart as a
    /// share from 0 to 1.
    /// </summary>
    [Setting]
    public Slider? volumeSlider;

    [Setting]
    public Slider? volumeEffSlider;

    [Setting]
    public Slider? volumeMusSlider;

    [Setting]
    public Slider? volumeVoiSlider;

    [Setting]
    public InGameMenu? inGameMenu;

    [Setting]
    public StartMenuScript? startSceneSCR;

    [Setting]
    public SetResolutionOnCam? setResSCR;

    [Copied]
    private float effVolume = DefaultVolume;

    [Copied]
    private float musVolume = DefaultVolume;

    /// <summary>The stored switch of the battle music: 1 is on.</summary>
    [Copied]
    private int isPlayingMusic;

    [Setting]
    public zeneTeszt? musicManagerSCRbattle;

    [Copied]
    private int qualitySet;

    [Copied]
    private int resolutionSet;

    private Settings Store => World.Settings;

    /// <summary>The loader of a battle, which the battle menu calls as it starts.</summary>
    public void LoadSettings()
    {
        // The gate matters because Restore reads missing anisotropy and streaming values as 0,
        // which would turn both off on a level that was never stored.
        if (World.Graphics.Quality.Name.ToLowerInvariant() == CustomName && Store.Has(CustomLevel.Gate))
        {
            World.Log.Info("Applying the stored custom quality.");
            CustomLevel.Restore(Store, World.Graphics.Quality);
        }

        if (inGameMenu is { } menu)
            ReplayEffects(menu);

        volume = VolumeAt(SettingKeys.Volume);
        // The slider and the battle menu take decibels, while the audio below takes the share: a
        // stored 0.5 is shown as about -6.
        volumeSlider?.SetSilently(MasterVolume.ToDecibels(volume));
        inGameMenu?.SetVolume(MasterVolume.ToDecibels(volume));
        World.Audio.MasterVolume = volume;

        effVolume = volumeEff = VolumeAt(SettingKeys.EffectVolume);
        volumeEffSlider?.SetSilently(effVolume);
        inGameMenu?.volumeeEff = effVolume;
        musVolume = volumeMus = VolumeAt(SettingKeys.MusicVolume);
        volumeMusSlider?.SetSilently(musVolume);
        inGameMenu?.volumeeMus = musVolume;
        musicManagerSCRbattle?.SetMusicVolume(musVolume);
        volumeVoice = VolumeAt(SettingKeys.VoiceVolume);
        volumeVoiSlider?.SetSilently(volumeVoice);
        inGameMenu?.volumeeVoi = volumeVoice;

        // With nothing stored the music counts as on.
        isPlayingMusic = Store.GetInt(SettingKeys.BattleMusic, 1);
        // The music comes last, so a scene without a music manager can leave here with its other
        // settings loaded.
        if (musicManagerSCRbattle is not { } music)
            return;
        if (isPlayingMusic == 1)
            music.After(MusicDelay, music.PlayAtStart);
        else
            music.StopTheMusic();
    }

    /// <summary>The writer of a battle, which runs as its pause menu closes.</summary>
    public void ModifiSetting()
    {
        if (inGameMenu is not { } menu)
            return;

        // The assignments inside the calls keep this component's fields equal to what is stored.
        // Nothing here calls Save; SaveSettings does that.
        Store.SetInt(SettingKeys.Ambient, ambient = menu.LevelOf(ScreenEffect.Darking));
        Store.SetInt(SettingKeys.Bloom, bloom = menu.LevelOf(ScreenEffect.Brighting));
        Store.SetInt(SettingKeys.Colorize, colorize = menu.LevelOf(ScreenEffect.Colorize));
        Store.SetInt(SettingKeys.Blur, blur = menu.blur ? 1 : 0);
        Store.SetInt(SettingKeys.Fog, fog = menu.kodBeKapcsolva ? 1 : 0);
        // The battle menu holds decibels, so they are turned back into a share: about -6 gives
        // 0.5, and -80 or less gives 0.
        Store.SetFloat(SettingKeys.Volume, volume = MasterVolume.FromDecibels(menu.volumee));
        Store.SetFloat(SettingKeys.EffectVolume, volumeEff = menu.volumeeEff);
        musicManagerSCRbattle?.SetMusicVolume(menu.volumeeMus);
        Store.SetFloat(SettingKeys.MusicVolume, volumeMus = menu.volumeeMus);
        Store.SetFloat(SettingKeys.VoiceVolume, volumeVoice = menu.volumeeVoi);
        // A battle paused before its first track has begun still has its music switched on.
        isPlayingMusic =
            musicManagerSCRbattle is { } music && !music.isPlayingMusic && !music.IsPending(music.PlayAtStart) ? 0 : 1;
        // This is 0 only when a music manager exists, is not playing and has no start pending.
        // Without a manager it is 1.
        Store.SetInt(SettingKeys.BattleMusic, isPlayingMusic);
    }

    /// <summary>The loader of the start menu.</summary>
    public void LoadSettingsAtStart()
    {
        ambient = Store.GetInt(SettingKeys.Ambient, 1);
        bloom = Store.GetInt(SettingKeys.Bloom, 1);
        colorize = Store.GetInt(SettingKeys.Colorize, 1);
        blur = Store.GetInt(SettingKeys.Blur, 0);
        fog = Store.GetInt(SettingKeys.Fog, 0);
        // Shows the loaded values in the captions without flipping them.
        ShowSwitches();

        qualitySet = Store.GetInt(SettingKeys.Quality, GraphicsSettings.DefaultLevel);
        // The fixed levels, 0 to 6, are set through the start menu. The last level is selected
        // here directly, and an index that is neither leaves the running level alone.
        if (qualitySet is >= 0 and < QualityLevels.Fixed)
            startSceneSCR?.SetQuality(qualitySet);
        else if (qualitySet == World.Graphics.Levels.Count - 1)
        {
            // Selected before the restore, since Quality is the running level and the custom
            // values would otherwise land on another one.
            World.Graphics.Level = qualitySet;
            if (Store.Has(CustomLevel.Gate))
                CustomLevel.Restore(Store, World.Graphics.Quality);
        }

        resolutionSet = Store.GetInt(SettingKeys.Resolution, ResolutionPresets.Default);
        // A stored height that is not among the presets schedules nothing.
        if (setResSCR is { } presets && ResolutionPresets.Heights.Contains(resolutionSet))
        {
            var preset = presets.PresetOf(resolutionSet);
            // A preset only asks for a second click when first chosen and takes effect at the
            // next, so the stored one is called twice, half a second apart, to act out both
            // clicks.
            presets.After(ResolutionArm, preset);
            presets.After(ResolutionConfirm, preset);
        }

        volume = VolumeAt(SettingKeys.Volume);
        // The start menu works with the share itself, so unlike in a battle nothing is converted
        // to decibels.
        volumeSlider?.SetSilently(volume);
        startSceneSCR?.SetVolume(volume);
        volumeEff = VolumeAt(SettingKeys.EffectVolume);
        volumeEffSlider?.SetSilently(volumeEff);
        startSceneSCR?.SetEffVolume(volumeEff);
        volumeMus = VolumeAt(SettingKeys.MusicVolume);
        volumeMusSlider?.SetSilently(volumeMus);
        startSceneSCR?.SetMusVolume(volumeMus);
        volumeVoice = VolumeAt(SettingKeys.VoiceVolume);
        volumeVoiSlider?.SetSilently(volumeVoice);
        startSceneSCR?.SetVoiVolume(volumeVoice);
    }

    /// <summary>The writer of the start menu.</summary>
    public void ModifiSettingsAtStart()
    {
        // The effects come from the fields, which the start menu's switches change; the volumes
        // below come from the menu, and without one the stored volumes stay untouched.
        Store.SetInt(SettingKeys.Ambient, ambient);
        Store.SetInt(SettingKeys.Bloom, bloom);
        Store.SetInt(SettingKeys.Colorize, colorize);
        Store.SetInt(SettingKeys.Blur, blur);
        Store.SetInt(SettingKeys.Fog, fog);
        if (startSceneSCR is { } menu)
        {
            Store.SetFloat(SettingKeys.Volume, volume = menu.volumee);
            Store.SetFloat(SettingKeys.EffectVolume, volumeEff = menu.volumeeEff);
            Store.SetFloat(SettingKeys.MusicVolume, volumeMus = menu.volumeeMus);
            Store.SetFloat(SettingKeys.VoiceVolume, volumeVoice = menu.volumeeVoice);
        }

        // Also saves what ModifyQuality and ModifyResolution have put in the store before this.
        SaveSettings();
    }

    /// <summary>The loader of the other menus: the two volumes that their sounds play at.</summary>
    public void LoadSettingsAtTankTuning()
    {
        ambient = Store.GetInt(SettingKeys.Ambient, 1);
        bloom = Store.GetInt(SettingKeys.Bloom, 1);
        colorize = Store.GetInt(SettingKeys.Colorize, 1);
        blur = Store.GetInt(SettingKeys.Blur, 0);
        volumeEff = VolumeAt(SettingKeys.EffectVolume);
        volumeMus = VolumeAt(SettingKeys.MusicVolume);
        // Goes straight to the audio and is not kept in the volume field, which holds its earlier
        // value.
        World.Audio.MasterVolume = VolumeAt(SettingKeys.Volume);
    }

    /// <summary>
    /// This and the setters below change only the field: the caption stays as it was, and the store
    /// gets the value when ModifiSettingsAtStart runs.
    /// </summary>
    public void AmbiONatStrat() => ambient = 1;

    public void AmbiOFFatStrat() => ambient = 0;

    public void BloomONatStrat() => bloom = 1;

    public void BloomOFFatStrat() => bloom = 0;

    public void ColorizeONatStrat() => colorize = 1;

    public void ColorizeOFFatStrat() => colorize = 0;

    public void BlurONatStrat() => blur = 1;

    public void BlurOFFatStrat() => blur = 0;

    public void FogONatStrat() => fog = 1;

    public void FogOFFatStrat() => fog = 0;

    public void AmbiOnOff() => Flip(ref ambient, ambiText, "Darking", stepped: true);

    public void BloomOnOff() => Flip(ref bloom, bloomText, "Brighting", stepped: true);

    public void ColorizeOnOff() => Flip(ref colorize, colorizeText, "Colorize", stepped: true);

    public void BlurOnOff() => Flip(ref blur, blurText, "Blur");

    public void FogOnOff() => Flip(ref fog, fogText, "Fog");

    /// <summary>
    /// Changes the stored index but not the running level, and leaves saving to SaveSettings.
    /// </summary>
    public void ModifyQuality(int hanyadik) => Store.SetInt(SettingKeys.Quality, hanyadik);

    public void ModifyResolution(int hanyP) => Store.SetInt(SettingKeys.Resolution, hanyP);

    public void SaveSettings() => Store.Save();

    /// <summary>
    /// Puts the time scale back to 1 at once, then runs the battle's loader after the given delay.
    /// </summary>
    public void TimedLoad(float ido)
    {
        Time.Scale = 1;
        After(ido, LoadSettings);
    }

    /// <summary>A stored volume runs from 0 to 1; one outside that, which no slider gives, is taken as the default.</summary>
    private float VolumeAt(string key) =>
        Store.GetFloat(key, DefaultVolume) is var share and >= 0 and <= 1 ? share : DefaultVolume;

    /// <summary>
    /// Runs the battle menu's own switch methods, as if the player had chosen the stored levels, so
    /// the menu must be ready before LoadSettings is called.
    /// </summary>
    private void ReplayEffects(InGameMenu menu)
    {
        ambient = Store.GetInt(SettingKeys.Ambient, 1);
        Replay(ambient, menu.AmbienOccON, menu.AmbienOccON2, menu.AmbienOccOFF);
        bloom = Store.GetInt(SettingKeys.Bloom, 1);
        Replay(bloom, menu.BloomON, menu.BloomON2, menu.BloomOFF);
        colorize = Store.GetInt(SettingKeys.Colorize, 1);
        Replay(colorize, menu.ColorizeON, menu.ColorizeON2, menu.ColorizeOFF);
        blur = Store.GetInt(SettingKeys.Blur, 1);
        // Blur has no second level, so a stored 2 switches it off just as 0 does.
        Replay(blur, menu.BlurON, menu.BlurOFF, menu.BlurOFF);
        fog = Store.GetInt(SettingKeys.Fog, 0);
        if (fog == 1)
            menu.FogON();
        else
            menu.FogOFF();

        // Picks one of the three actions and runs it once; a level other than 1 or 2, even a
        // negative one, counts as off.
        static void Replay(int level, Action one, Action two, Action off) =>
            (
                level switch
                {
                    1 => one,
                    2 => two,
                    _ => off,
                }
            )();
    }

    private void ShowSwitches()
    {
        Caption(ambient, ambiText, "Darking", stepped: true);
        Caption(bloom, bloomText, "Brighting", stepped: true);
        Caption(colorize, colorizeText, "Colorize", stepped: true);
        Caption(blur, blurText, "Blur");
        Caption(fog, fogText, "Fog");
    }

    /// <summary>
    /// Only 1 turns to 0; anything else becomes 1. A level 2 stored by a battle therefore goes from
    /// x2 to x1, then to OFF, and cannot be reached again from here. The value changes even when
    /// there is no label to show it.
    /// </summary>
    private static void Flip(ref int value, Label? label, string caption, bool stepped = false)
    {
        value = value == 1 ? 0 : 1;
        Caption(value, label, caption, stepped);
    }

    /// <summary>
    /// Darking, Brighting and Colorize step through the battle menu's two levels, and a level stored there reads as
    /// that menu reads it, not as off.
    /// </summary>
    private static void Caption(int value, Label? label, string caption, bool stepped = false) =>
        label?.Text =
            caption
            + (value, stepped) switch
            {
                (1, true) => ": x1",
                (2, true) => ": x2",
                (1, false) => ": ON",
                _ => ": OFF",
            };
}
