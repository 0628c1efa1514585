/*
 * Plays the battle tracks one after another and keeps the title label and the toggle in step.
 * PlayMusic releases the old track and loads the one at currentTrackIndex; OnMusicLoaded starts
 * it, and OnMusicComplete moves on while isPlaying holds, so the chain feeds itself from OnStart
 * until StopMusic. musicPaths and musicNames come from the same list in the same order, so one
 * index serves both.
 */
using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Game.Presentation.Sound.Music;

/// <summary>A plain list player over the battle tracks, which starts by itself. Tracks count from 0.</summary>
public sealed class MusicPlayer : Component
{
    private const float ListDelay = 1;

    [Copied]
    private IReadOnlyList<string> musicPaths = [.. BattleTrack.All.Select(entry => entry.Address)];

    [Copied]
    private IReadOnlyList<string> musicNames = [.. BattleTrack.All.Select(entry => $"- {entry.Title}")];

    /// <summary>How many tracks get a button.</summary>
    [Copied]
    private int zenekDarabSzama = BattleTrack.All.Count;

    /// <summary>The hidden button that the list's entries are copied from.</summary>
    [Setting]
    public SceneObject zeneListaEleme = null!;

    [Setting]
    public Toggle isPlayingFeedBack = null!;

    /// <summary>The label of the current title.</summary>
    [Setting]
    public Label zeneCimeText = null!;

    [Copied]
    private bool isPlaying;

    [Copied]
    private bool isRandom;

    [Copied]
    private int currentTrackIndex;

    private Track? track;

    public void PlayMusic()
    {
        // Frees the old track first, because the next line overwrites the player's reference to
        // it.
        UnloadAll();
        track = World.Audio.LoadTrack(musicPaths[currentTrackIndex], OnMusicLoaded);
    }

    /// <summary>
    /// In list order the index wraps: with ten tracks, 9 leads to (9 + 1) % 10 = 0. The random draw
    /// does not exclude the current track, so it can come up again.
    /// </summary>
    public void PlayNextTrack() =>
        PlaySpecificTrack(isRandom ? World.Looks.Index(musicPaths.Count) : (currentTrackIndex + 1) % musicPaths.Count);

    public void PlaySpecificTrack(int trackIndex)
    {
        // Keeps currentTrackIndex valid for both lists, which are read without a further check.
        if (trackIndex < 0 || trackIndex >= musicPaths.Count)
            return;

        currentTrackIndex = trackIndex;
        PlayMusic();
        UpdateUI();
    }

    /// <summary>Starts the current track again from its beginning.</summary>
    public void PlayPauseMusic()
    {
        PlayMusic();
        Switch(on: true);
    }

    public void StopMusic()
    {
        track?.Stop();
        Switch(on: false);
    }

    public void ToggleRandom() => isRandom = !isRandom;

    /// <summary>Holds for the current track only.</summary>
    public void SetMusicVolume(float volume) => track?.Volume = volume;

    public void UnloadAll() => track?.Release();

    protected override void OnStart()
    {
        PlayMusic();
        After(ListDelay, MakeMusicList);
    }

    protected override void OnRemoved(Cause cause) => UnloadAll();

    private void OnMusicLoaded()
    {
        track?.Play(OnMusicComplete);
        Switch(on: true);
    }

    private void OnMusicComplete()
    {
        // StopMusic clears isPlaying, so a completion reported after it does not start another
        // track.
        if (isPlaying)
            PlayNextTrack();
    }

    /// <summary>
    /// Captions count from 0, as the indexes do: the first reads "0- First Light".
    /// </summary>
    private void MakeMusicList() =>
        TrackList.Fill(
            zeneListaEleme,
            musicNames.Take(zenekDarabSzama).Select((name, index) => $"{index}{name}"),
            PlaySpecificTrack
        );

    private void Switch(bool on)
    {
        isPlaying = on;
        UpdateUI();
    }

    private void UpdateUI()
    {
        zeneCimeText.Text = musicNames[currentTrackIndex];
        isPlayingFeedBack.SetSilently(isPlaying);
    }
}
