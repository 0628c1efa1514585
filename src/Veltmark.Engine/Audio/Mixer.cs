namespace Veltmark.Engine.Audio;

/// <summary>
/// Turns a world's voices into one stereo signal. The host calls <see cref="Follow"/> between steps, and its
/// sound device calls <see cref="Fill"/>, from any thread.
/// </summary>
public sealed class Mixer
{
    public const int Channels = 2;

    private readonly Lock gate = new();
    private readonly List<Playhead> playheads = [];
    private readonly HashSet<Voice> known = [];
    private readonly Limiter limiter = new();
    private AudioSystem? followed;
    private float masterVolume;

    /// <summary>Takes over what has been started, changed and stopped since the last call.</summary>
    public void Follow(AudioSystem audio)
    {
        if (audio != followed)
        {
            followed = audio;
            audio.Loaded += static clip => clip.Prepare();
        }

        lock (gate)
        {
            masterVolume = Maths.Clamp01(audio.MasterVolume);
            known.RemoveWhere(static voice => !voice.IsPlaying);
            for (var i = 0; i < audio.Voices.Count; i++)
            {
                var voice = audio.Voices[i];
                if (voice is { IsPlaying: true, Clip.SamplesIfReady: { } samples } && known.Add(voice))
                    playheads.Add(new(voice, samples));
            }

            foreach (var playhead in playheads)
                playhead.Follow();
        }
    }

    /// <summary>Writes the next samples, left and right in turn, at <see cref="Clip.SampleRate"/>.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var playhead in playheads)
                playhead.AddTo(output);
            playheads.RemoveAll(static playhead => playhead.IsOver);
            limiter.Apply(output, masterVolume);
        }
    }
}
