using Veltmark.Game.Graphics;

namespace Veltmark.Game.Flow;

/// <summary>The pause menu's volumes. Its master slider counts in decibels; the store keeps a share from 0 to 1.</summary>
public sealed partial class InGameMenu
{
    public const string MutedLabel = "Mute: ON";
    public const string UnmutedLabel = "Mute: OFF";

    /// <summary>The master volume in decibels, and the effects, music and voice volumes from 0 to 1.</summary>
    [field: Copied]
    public float volumee { get; private set; }

    public float volumeeEff;
    public float volumeeMus;
    public float volumeeVoi;

    [Setting]
    public Slider? audioSlider;

    [field: Copied]
    public bool isMuted { get; private set; }

    [Setting]
    public Label? muteGombText;

    /// <summary>-80 is silence.</summary>
    public void SetVolume(float volume)
    {
        volumee = volume;
        isMuted = volume == MasterVolume.MutedDecibels;
        muteGombText?.Text = isMuted ? MutedLabel : UnmutedLabel;
        World.Audio.MasterVolume = MasterVolume.FromDecibels(volume);
    }

    public void SetMusVolume(float musVolume)
    {
        volumeeMus = musVolume;
        musicManagerSCR?.SetMusicVolume(musVolume);
    }

    public void SetEffVolume(float effVolume)
    {
        volumeeEff = effVolume;
        saveLoadSettingSCR.volumeEff = effVolume;
    }

    public void SetVoiVolume(float voiVolume) => volumeeVoi = voiVolume;

    /// <summary>Unmuting goes to full volume, not to the volume before.</summary>
    public void MuteGame()
    {
        var value = isMuted ? 0 : MasterVolume.MutedDecibels;
        SetVolume(value);
        audioSlider?.SetSilently(value);
    }
}
