namespace Veltmark.Engine.Audio;

/// <summary>Keeps the time of all that sounds. It makes no samples: a host with a sound device adds a <see cref="Mixer"/>.</summary>
public sealed class AudioSystem(World world)
{
    private readonly List<Voice> voices = [];
    private readonly Queue<Action> notices = [];

    /// <summary>Raised when a clip is loaded to be played soon, so that it can be prepared.</summary>
    internal event Action<Clip>? Loaded;

    /// <summary>The level of everything, from 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1;

    /// <summary>What sounds at present, oldest first, and what has been stopped in this step.</summary>
    public IReadOnlyList<Voice> Voices => voices;

    /// <summary>How many tracks are loaded and not yet released: a handle that is dropped unreleased stays counted.</summary>
    public int LoadedTracks { get; internal set; }

    /// <summary>A pool in which so many clips may sound at once.</summary>
    public SoundPool CreatePool(int streams) => new(this, streams);

    /// <summary>Loads a long track, or gives none if the address is unknown. The notice comes after this call.</summary>
    public Track? LoadTrack(string address, Action? loaded = null)
    {
        if (Load(address) is not { } clip)
            return null;

        var track = new Track(this, clip);
        LoadedTracks++;
        if (loaded is not null)
            notices.Enqueue(() => track.UnlessReleased(loaded));
        return track;
    }

    internal Clip? Load(string address)
    {
        if (!world.Catalog.Has<Clip>(address))
            return null;

        var clip = world.Catalog.Get<Clip>(address);
        Loaded?.Invoke(clip);
        return clip;
    }

    internal Voice Start(Voice voice)
    {
        voices.Add(voice);
        return voice;
    }

    internal void Notify(Action notice) => notices.Enqueue(notice);

    internal void Step()
    {
        foreach (var voice in voices)
            voice.Advance();
        voices.RemoveAll(static voice => !voice.IsPlaying);

        for (var due = notices.Count; due > 0; due--)
        {
            try
            {
                notices.Dequeue()();
            }
            catch (Exception exception)
            {
                world.Log.Failure("Sound notice", exception);
            }
        }
    }
}
