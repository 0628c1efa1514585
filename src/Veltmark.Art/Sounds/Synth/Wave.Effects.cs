namespace Veltmark.Art.Sounds.Synth;

// Filters and rooms.
public sealed partial class Wave
{
    private const float Flat = 0.707f;
    private const int SamplesPerRetuning = 16;

    /// <summary>Too small to hear; it keeps a dying filter out of the processor's slow subnormal numbers.</summary>
    private const float Whisper = 1e-20f;

    private static readonly int[] ReflectionDelays = [1116, 1277, 1422, 1557, 1733, 1949];
    private static readonly int[] DiffusionDelays = [556, 341, 225];

    public Wave LowPass(Curve cutoff, float resonance = Flat) => Filter(cutoff, resonance, Vector3.UnitX);

    public Wave BandPass(Curve centre, float resonance = 1) => Filter(centre, resonance, Vector3.UnitY / resonance);

    public Wave HighPass(Curve cutoff) => Filter(cutoff, Flat, Vector3.UnitZ);

    /// <summary>Repeats it again and again, each time quieter, within its present length.</summary>
    public Wave Echo(float delay, float feedback)
    {
        var lag = CountOf(delay);
        for (var i = lag; i < Samples.Length; i++)
            Samples[i] += feedback * Samples[i - lag];
        return this;
    }

    /// <summary>Adds the ring of a room that takes so many seconds to fall silent.</summary>
    public Wave Reverb(float seconds, float wet) => Add(Reflections(seconds), wet);

    /// <summary>The ring alone, as a new wave. Two rooms give the two sides of a wide sound.</summary>
    public Wave Reflections(float seconds, int room = 0)
    {
        const int RoomStep = 37;
        var ring = new Wave(Seconds + seconds);
        foreach (var delay in ReflectionDelays)
            ring.AddReflection(this, delay + room * RoomStep, seconds);
        foreach (var delay in DiffusionDelays)
            ring.Diffuse(delay + room * RoomStep);
        return ring;
    }

    /// <summary>A state-variable filter; the blend says how much of its low, band and high output is kept.</summary>
    private Wave Filter(Curve cutoff, float resonance, Vector3 blend)
    {
        float tuning = 0,
            scale = 0,
            first = 0,
            second = 0;
        var damping = 1 / resonance;
        for (var i = 0; i < Samples.Length; i++)
        {
            if (i % SamplesPerRetuning == 0)
            {
                tuning = MathF.Tan(MathF.PI * Math.Clamp(cutoff.At(i * Tick) * Tick, 0, 0.45f));
                scale = 1 / (1 + tuning * (tuning + damping));
            }

            var high = (Samples[i] + Whisper - (damping + tuning) * first - second) * scale;
            var band = tuning * high + first;
            var low = tuning * band + second;
            (first, second) = (band + tuning * high + Whisper, low + tuning * band);
            Samples[i] = blend.X * low + blend.Y * band + blend.Z * high;
        }

        return this;
    }

    private void AddReflection(Wave source, int delay, float seconds)
    {
        const float Dullness = 0.4f;
        var (line, dry, wet) = (new float[delay], source.Samples, Samples);
        var feedback = MathF.Pow(0.001f, delay * Tick / seconds);
        var dulled = 0f;
        for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            wet[i] += line[at] / ReflectionDelays.Length;
            dulled = float.Lerp(line[at], dulled, Dullness);
            line[at] = (i < dry.Length ? dry[i] : 0) + feedback * dulled + Whisper;
        }
    }

    private void Diffuse(int delay)
    {
        const float Scatter = 0.6f;
        var line = new float[delay];
        for (int i = 0, at = 0; i < Samples.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            var fed = Samples[i] + Scatter * line[at];
            (Samples[i], line[at]) = (line[at] - Scatter * fed, fed);
        }
    }
}
