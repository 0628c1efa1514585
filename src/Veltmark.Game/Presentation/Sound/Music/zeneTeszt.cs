using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Game.Presentation.Sound.Music;

/// <summary>A battle's music player: one track at a time, over a looping background. Tracks count from 1.</summary>
public sealed partial class zeneTeszt : Component
{
    private const float StartCheckDelay = 0.8f;
    private const float ListDelay = 1;
    private const float AmbientDelay = 1.9f;

    [field: Copied]
    public int actMusicNum { get; private set; } = 1;

    /// <summary>How many of the tracks are in use.</summary>
    [Setting]
    public int zenekDarabSzama = BattleTrack.All.Count;

    [Setting]
    public bool randomMusic;

    /// <summary>The hidden button that the list's entries are copied from.</summary>
    [Setting]
    public SceneObject zeneListaEleme = null!;

    [Setting]
    public Toggle isPlayingFeedBack = null!;

    /// <summary>The now-playing label.</summary>
    [Setting]
    public Label zeneCimeText = null!;

    /// <summary>Whether a track was sounding at the last check.</summary>
    [field: Copied]
    public bool realPlayingMusic { get; private set; }

    /// <summary>Whether music is on: a track has been started and not stopped.</summary>
    [field: Copied]
    public bool isPlayingMusic { get; private set; }

    [Copied]
    private float actualVolume;

    /// <summary>The current track's length in milliseconds.</summary>
    [Copied]
    private int musicDuration = 1000;

    private Track? track;

    private BattleTrack Current => BattleTrack.All[actMusicNum - 1];

    public void PlayAtStart() => LoadThisMusic(World.Looks.Roll(1, zenekDarabSzama));

    /// <summary>Changes to a track, which sounds once it has loaded.</summary>
    public void LoadThisMusic(int musicNum)
    {
        StopTheMusic();
        actMusicNum = musicNum >= 1 && musicNum <= zenekDarabSzama ? musicNum : 1;
        Load(PlayMusic);
    }

    /// <summary>Makes a track the current one without loading it.</summary>
    public void SetTrack(int musicNum) => actMusicNum = musicNum;

    public void NextMusic()
    {
        if (!isPlayingMusic)
            return;

        if (randomMusic)
            GetRandomMusicNumber();
        LoadThisMusic(randomMusic ? actMusicNum : actMusicNum + 1);
    }

    /// <summary>Makes any other track the current one, if there is another.</summary>
    public void GetRandomMusicNumber()
    {
        var skipped = World.Looks.Index(zenekDarabSzama - 1);
        actMusicNum = (actMusicNum + skipped) % zenekDarabSzama + 1;
    }

    public void StopTheMusic()
    {
        if (!isPlayingMusic)
            return;

        track?.Release();
        Switch(on: false);
    }

    /// <summary>Sets the volume to so much (<paramref name="ennyire"/>), for later tracks too.</summary>
    public void SetMusicVolume(float ennyire)
    {
        actualVolume = ennyire;
        track?.Volume = ennyire;
    }

    public void PlayButtonClicked() => LoadThisMusic(actMusicNum);

    public void RandomMusicToggle() => randomMusic = !randomMusic;

    public void IsPlayingCHK() => realPlayingMusic = track is { IsPlaying: true };

    public void UnloadAll()
    {
        track?.Release();
        ReleaseAmbient();
    }

    protected override void OnStart()
    {
        if (track is null)
            Load(loaded: null);
        After(StartCheckDelay, StartUtaniEllenorzo);
        After(ListDelay, MakeMusicList);
        After(AmbientDelay, InitializeAndPlay);
    }

    protected override void OnRemoved(Cause cause) => UnloadAll();

    /// <summary>The check after the start: a track that already sounds counts as switched on.</summary>
    private void StartUtaniEllenorzo()
    {
        if (track is { IsPlaying: true })
            Switch(on: true);
    }

    private void MakeMusicList() =>
        TrackList.Fill(
            zeneListaEleme,
            BattleTrack.All.Take(zenekDarabSzama).Select(entry => $"-  {entry.Title}"),
            index => LoadThisMusic(index + 1)
        );

    private void Load(Action? loaded)
    {
        track?.Release();
        track = World.Audio.LoadTrack(Current.Address, loaded);

        // A track that cannot be loaded still counts as started, so that the watchdog moves on from it.
        if (track is null && loaded is not null)
            loaded();
    }

    private void PlayMusic()
    {
        if (track is null)
        {
            World.Log.Info($"Music ID{actMusicNum} not initialized. Please load the music first.");
        }
        else
        {
            track.Volume = actualVolume;
            track.Play(OnMusicComplete);
            musicDuration = (int)TimeSpan.FromSeconds(track.Clip.Seconds).TotalMilliseconds;
        }

        WriteMusicName();
        Switch(on: true);
    }

    private void OnMusicComplete() => NextMusic();

    private void WriteMusicName() => zeneCimeText.Text = $" {Current.Title} - du: {musicDuration}";

    private void Switch(bool on)
    {
        isPlayingMusic = on;
        isPlayingFeedBack.SetSilently(on);
    }
}
