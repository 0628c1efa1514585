using Veltmark.Game.Presentation.Sound.Music;

namespace Veltmark.Game.Graphics;

/// <summary>A scene's view of the stored settings.</summary>
public sealed class SaveLoadSettings : Component
{
    private const float DefaultVolume = 0.5f;
    private const float MusicDelay = 1;

    public float volumeEff = DefaultVolume;
    public float volumeMus = DefaultVolume;
    public float volumeVoice = DefaultVolume;

    /// <summary>The stored switch of the battle music: 1 is on.</summary>
    public int isPlayingMusic;

    public zeneTeszt musicManagerSCRbattle = null!;

    /// <summary>The loader of a battle.</summary>
    public void LoadSettings()
    {
        LoadSettingsAtTankTuning();
        musicManagerSCRbattle.SetMusicVolume(volumeMus);
        isPlayingMusic = World.Settings.GetInt("isPlayingMusic", 1);
        if (isPlayingMusic == 1)
            musicManagerSCRbattle.After(MusicDelay, musicManagerSCRbattle.PlayAtStart);
        else
            musicManagerSCRbattle.StopTheMusic();
    }

    /// <summary>The loader of the menu scenes.</summary>
    public void LoadSettingsAtTankTuning()
    {
        volumeEff = World.Settings.GetFloat("effVolume", DefaultVolume);
        volumeMus = World.Settings.GetFloat("musVolume", DefaultVolume);
    }
}
