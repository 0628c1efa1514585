namespace Veltmark.Engine.Audio;

/// <summary>The mixer's place in one voice. Its level glides, so that no start, stop or change of volume clicks.</summary>
internal sealed class Playhead
{
    private const float GlidePerFrame = 1 / (0.03f * Clip.SampleRate);

    /// <summary>A voice that is picked up within this time of its start is played from its very beginning.</summary>
    private const double Grace = 0.15;

    private readonly Voice voice;
    private readonly float[] samples;
    private readonly int channels;
    private readonly int frames;
    private double position;
    private double end;
    private float level;
    private float wantedLevel;
    private float rate;
    private bool stopped;

    public Playhead(Voice voice, float[] samples)
    {
        (this.voice, this.samples, channels) = (voice, samples, voice.Clip.Channels);
        frames = samples.Length / channels;
        if (voice.Elapsed > Grace && !voice.HeardFromItsStart)
            position = voice.Elapsed * Clip.SampleRate;
        else
            level = Maths.Clamp01(voice.Volume);
    }

    public bool IsOver => position >= end || (stopped && level == 0);

    public void Follow()
    {
        // A voice that ran out by the game's clock is let ring to its last sample.
        stopped = !voice.IsPlaying && voice.Elapsed + Clock.Tolerance < voice.End;
        wantedLevel = stopped ? 0 : Maths.Clamp01(voice.Volume);
        rate = MathF.Max(0, voice.Rate);
        end = voice.Repeats == Voice.Endless ? double.PositiveInfinity : frames * (voice.Repeats + 1.0);
    }

    public void AddTo(Span<float> output)
    {
        for (var i = 0; i < output.Length && !IsOver; i += Mixer.Channels, position += rate)
        {
            level = Maths.MoveTowards(level, wantedLevel, GlidePerFrame);
            output[i] += level * SampleOf(channel: 0);
            output[i + 1] += level * SampleOf(channel: channels - 1);
        }
    }

    private float SampleOf(int channel)
    {
        var frame = (int)((long)position % frames);
        var next = frame + 1 == frames ? 0 : frame + 1;
        return float.Lerp(
            samples[frame * channels + channel],
            samples[next * channels + channel],
            (float)(position % 1)
        );
    }
}
