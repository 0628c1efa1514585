/*
 * Runs the buttons and settings of the start menu. OnStart restores normal time, has
 * saveLoadSettingSCR load the settings and enables Continue only if a between-scenes record
 * exists. Scene buttons pass an address to the level loader, while the effect, music and quality
 * handlers also write their value to saveLoadSettingSCR, so the two copies have to change
 * together.
 */
using Veltmark.Game.Graphics;
using Veltmark.Game.Presentation.Sound.Menus;

namespace Veltmark.Game.Flow;

/// <summary>The start menu: the stored settings applied, Continue while there is a map to go on with, and the menus.</summary>
public sealed class StartMenuScript : Component
{
    public const string MutedLabel = "Mute: ON";
    public const string UnmutedLabel = "Mute: OFF";

    [Setting]
    public Slider? audioSlider;

    [Copied]
    private bool isMuted;

    [Setting]
    public Label? muteGombText;

    [Setting]
    public Label? resText;

    [Setting]
    public SaveLoadSettings saveLoadSettingSCR = null!;

    [field: Copied]
    public float volumee { get; private set; }

    [field: Copied]
    public float volumeeEff { get; private set; }

    [field: Copied]
    public float volumeeMus { get; private set; }

    [field: Copied]
    public float volumeeVoice { get; private set; }

    [Setting]
    public Button continueBTN = null!;

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    [Setting]
    public SoundManagerSCR_startScene? soundManagerSCR;

    public void LoadGame() => atvezSceneLoader.LoadLevelToAtvezeto();

    public void GoToLevelSelect() => atvezSceneLoader.LoadLevel(SceneAddresses.LevelSelect);

    public void GoToSkirmish() => atvezSceneLoader.LoadLevel(SceneAddresses.Skirmish);

    public void GoToSurvivor() => atvezSceneLoader.LoadLevel(SceneAddresses.ModifiedSkirmish);

    public void GoToRec() => atvezSceneLoader.LoadLevel(SceneAddresses.Records);

    public void GoToAchis() => atvezSceneLoader.LoadLevel(SceneAddresses.Achievements);

    public void GoToMemories() => atvezSceneLoader.LoadLevel(SceneAddresses.Memories);

    public void ProbaSceneBetoltesKisAtvez() => atvezSceneLoader.LoadLevel(SceneAddresses.TestMap);

    public void QuitGame() => World.Quit();

    public void StartAGame() { }

    /// <summary>0 is silence and 1 full; the store keeps the same share.</summary>
    public void SetVolume(float volume)
    {
        // The value is kept as given and only the master volume is clamped: 1.5 leaves volumee at
        // 1.5 but plays at 1. The mute flag follows the volume, so dragging the slider to 0 also
        // counts as muting.
        volumee = volume;
        World.Audio.MasterVolume = Math.Clamp(volume, 0, 1);
        isMuted = volume == 0;
        muteGombText?.Text = isMuted ? MutedLabel : UnmutedLabel;
    }

    /// <summary>
    /// Plays nothing differently by itself; it records the value here and in the settings
    /// component.
    /// </summary>
    public void SetEffVolume(float volumeEff) => saveLoadSettingSCR.volumeEff = volumeeEff = volumeEff;

    public void SetMusVolume(float volumeMus)
    {
        soundManagerSCR?.SetMusicVolume(volumeMus);
        saveLoadSettingSCR.volumeMus = volumeeMus = volumeMus;
    }

    public void SetVoiVolume(float volumeVoi) => volumeeVoice = volumeVoi;

    /// <summary>Unmuting goes to full volume; the slider's own handler then sets it.</summary>
    public void MuteGame()
    {
        // The earlier volume is not remembered: from 0.4, muting gives 0 and unmuting gives 1.
        // SetVolume works out the flag again from that 0 or 1 and reaches the same answer, so the
        // flip made here holds. Without a slider there is no handler to rely on, so SetVolume is
        // called directly.
        isMuted = !isMuted;
        muteGombText?.Text = isMuted ? MutedLabel : UnmutedLabel;
        if (audioSlider is { } slider)
            slider.Value = isMuted ? 0 : 1;
        else
            SetVolume(isMuted ? 0 : 1);
    }

    public void SetVeryLowQualty() => SetQuality(0);

    public void SetLowQualty() => SetQuality(1);

    public void SetMedQualty() => SetQuality(2);

    public void SetHighQualty() => SetQuality(3);

    public void SetVeryHighQualty() => SetQuality(4);

    public void SetUltraQualty() => SetQuality(5);

    public void SetFastestQualty() => SetQuality(6);

    /// <summary>
    /// The number selects a level and is not a rank: 6 is the fastest although 5 is ultra. It must
    /// also be a valid index into QualityNames.Start when resText is set; without the label, the
    /// name is not looked up.
    /// </summary>
    public void SetQuality(int index)
    {
        World.Graphics.Level = index;
        saveLoadSettingSCR.ModifyQuality(index);
        resText?.Text = QualityNames.Start[index];
    }

    protected override void OnStart()
    {
        // Time.Scale outlives a single component, so it is set here rather than trusted to be 1 on
        // arrival.
        Time.Scale = 1;
        saveLoadSettingSCR.LoadSettingsAtStart();
        continueBTN.Interactable = World.Data.Exists(BetweenScenes.FileName);
    }
}
