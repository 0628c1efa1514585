namespace Veltmark.Game.Graphics;

/// <summary>A scene's view of the stored settings.</summary>
public sealed class SaveLoadSettings : Component
{
    private const float DefaultVolume = 0.5f;

    public float volumeEff = DefaultVolume;
    public float volumeMus = DefaultVolume;
    public float volumeVoice = DefaultVolume;

    /// <summary>The loader of the menu scenes.</summary>
    public void LoadSettingsAtTankTuning()
    {
        volumeEff = World.Settings.GetFloat("effVolume", DefaultVolume);
        volumeMus = World.Settings.GetFloat("musVolume", DefaultVolume);
    }
}
