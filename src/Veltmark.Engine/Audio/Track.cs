namespace Veltmark.Engine.Audio;

/// <summary>A loaded piece of music or ambience, which can be paused and taken up again.</summary>
public sealed class Track
{
    private readonly AudioSystem audio;
    private Voice? voice;
    private double resumeAt;
    private bool released;

    internal Track(AudioSystem audio, Clip clip) => (this.audio, Clip) = (audio, clip);

    public Clip Clip { get; }
    public bool IsPlaying => voice is { IsPlaying: true };

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    /// <summary>Starts or resumes. The notice comes when the track has played to its end.</summary>
    public void Play(Action? completed = null) => Start(repeats: 0, completed);

    /// <summary>Starts or resumes, and goes round for ever.</summary>
    public void Loop() => Start(Voice.Endless, null);

    public void Pause()
    {
        if (voice is not { IsPlaying: true })
            return;

        resumeAt = voice.Elapsed % Clip.Seconds;
        voice.Stop();
    }

    /// <summary>Pauses, and goes back to the beginning.</summary>
    public void Stop()
    {
        Pause();
        resumeAt = 0;
    }

    /// <summary>Ends it for good, with any notice that is still to come. A second call does nothing.</summary>
    public void Release()
    {
        if (released)
            return;

        released = true;
        audio.LoadedTracks--;
        Stop();
        Clip.Release();
    }

    internal void UnlessReleased(Action notice)
    {
        if (!released)
            notice();
    }

    private void Start(int repeats, Action? completed)
    {
        if (released || IsPlaying)
            return;

        voice = audio.Start(
            new(Clip)
            {
                Volume = Volume,
                Repeats = repeats,
                Elapsed = resumeAt,
                // A long track takes a while to make; its first bars are not to be lost to that.
                HeardFromItsStart = resumeAt == 0,
                Completed = completed is null ? null : () => audio.Notify(() => UnlessReleased(completed)),
            }
        );
        resumeAt = 0;
    }
}
