namespace Veltmark.Dev.Verbs;

/// <summary>
/// What an ear checks first in a piece of music, measured: the beat it moves to, the share of its energy in the bass,
/// the share in the middle where chords sit, and how far its loudest passage stands from its quietest.
/// </summary>
public sealed record Listening(float Tempo, float Bass, float Middle, float Sections)
{
    private const float Hop = 0.01f;
    private const float BassEdge = 160;
    private const float MiddleEdge = 2000;
    private const float SlowestBeat = 60f / 70;
    private const float FastestBeat = 60f / 280;
    private const int BeatsPerPassage = 16;

    public static string Heading => "  beat  bass  middle  sections dB";

    public override string ToString() => $"{Tempo, 6:0} {Bass, 5:0%} {Middle, 7:0%} {Sections, 12:0.0}";

    /// <summary>Measures interleaved samples. The passages are as long as sixteen beats at the stated tempo.</summary>
    public static Listening Of(float[] samples, int channels, float statedTempo)
    {
        var mono = Mono(samples, channels);
        var bass = LowPass(mono, BassEdge);
        var belowMiddle = LowPass(mono, MiddleEdge);
        var total = Energy(mono);
        var middle = Energy(belowMiddle.Select((sample, i) => sample - bass[i]).ToArray());
        var envelope = Envelope(mono, (int)(Hop * Clip.SampleRate));
        return new(
            60 / BeatOf(envelope),
            Energy(bass) / total,
            middle / total,
            SectionContrast(envelope, (int)(60 / statedTempo * BeatsPerPassage / Hop))
        );
    }

    private static float[] Mono(float[] samples, int channels) =>
        [.. samples.Chunk(channels).Select(frame => frame.Average())];

    private static float[] LowPass(float[] samples, float edge)
    {
        var share = 1 - MathF.Exp(-2 * MathF.PI * edge / Clip.SampleRate);
        var (output, held) = (new float[samples.Length], 0f);
        for (var i = 0; i < samples.Length; i++)
            output[i] = held += share * (samples[i] - held);
        return output;
    }

    private static float Energy(float[] samples) => samples.Sum(sample => sample * sample);

    private static float[] Envelope(float[] samples, int hop) =>
        [.. samples.Chunk(hop).Select(frame => MathF.Sqrt(frame.Average(sample => sample * sample)))];

    /// <summary>The beat in seconds: the lag at which the rises of loudness best repeat themselves.</summary>
    private static float BeatOf(float[] envelope)
    {
        var rises = envelope.Zip(envelope.Skip(1), (a, b) => MathF.Max(0, b - a)).ToArray();
        var lags = Enumerable.Range((int)(FastestBeat / Hop), (int)((SlowestBeat - FastestBeat) / Hop) + 1);
        var best = lags.MaxBy(lag =>
        {
            var sum = 0f;
            for (var i = lag; i < rises.Length; i++)
                sum += rises[i] * rises[i - lag];
            return sum / (rises.Length - lag);
        });
        return best * Hop;
    }

    /// <summary>Decibels between the loudest and the quietest passage, leaving out the first and the last.</summary>
    private static float SectionContrast(float[] envelope, int passage)
    {
        var levels = envelope.Chunk(Math.Max(1, passage)).Select(part => part.Average()).ToArray();
        if (levels.Length < 4)
            return 0;
        var inner = levels[1..^1];
        return 20 * MathF.Log10(inner.Max() / MathF.Max(inner.Min(), 1e-6f));
    }
}
