namespace Veltmark.Art.Sounds.Synth;

/// <summary>One channel of sound in the making. Every shaping step changes it in place and returns it.</summary>
public sealed partial class Wave(float seconds)
{
    private const float Tick = 1f / Clip.SampleRate;

    public float[] Samples { get; private set; } = new float[CountOf(seconds)];
    public float Seconds => Samples.Length * Tick;

    public static Wave Sine(float seconds, Curve hertz) =>
        Oscillate(seconds, hertz, static (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Wave Saw(float seconds, Curve hertz) => Oscillate(seconds, hertz, Ramp);

    public static Wave Square(float seconds, Curve hertz) =>
        Oscillate(seconds, hertz, static (phase, step) => Ramp(phase, step) - Ramp((phase + 0.5f) % 1, step));

    public static Wave Noise(float seconds, int seed = 0)
    {
        var dice = new Dice(seed);
        return new Wave(seconds).Map(_ => dice.Between(-1, 1));
    }

    /// <summary>Scattered clicks, so many a second: fire, gravel, sparks.</summary>
    public static Wave Crackle(float seconds, float perSecond, int seed = 0)
    {
        var dice = new Dice(seed);
        return new Wave(seconds).Map(_ => dice.Chance(perSecond * Tick) ? dice.Between(-8, 8) : 0);
    }

    /// <summary>A struck body: partials at multiples of a pitch, of which the higher die sooner.</summary>
    public static Wave Struck(float hertz, float ring, params ReadOnlySpan<float> partials)
    {
        var body = new Wave(0);
        for (var i = 0; i < partials.Length; i++)
            body.Add(Sine(6 * ring, hertz * partials[i]).Decay(ring / (1 + 0.6f * i)), 1f / (1 + i));
        return body;
    }

    /// <summary>Mixes another wave in from some second on, and grows to hold it.</summary>
    public Wave Add(Wave layer, float gain = 1, float at = 0)
    {
        var start = CountOf(at);
        if (start + layer.Samples.Length > Samples.Length)
            Resize(start + layer.Samples.Length);

        var target = Samples.AsSpan(start);
        for (var i = 0; i < layer.Samples.Length; i++)
            target[i] += gain * layer.Samples[i];
        return this;
    }

    public Wave Gain(Curve level)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= level.At(i * Tick);
        return this;
    }

    /// <summary>A quick rise, then a fall to a third in so many seconds.</summary>
    public Wave Decay(float seconds, float attack = 0.001f) =>
        Gain(new(t => MathF.Exp(-t / seconds))).Fade(attack, release: Seconds / 8);

    public Wave Fade(float attack, float release)
    {
        var (rise, fall) = (Math.Min(CountOf(attack), Samples.Length), Math.Min(CountOf(release), Samples.Length));
        for (var i = 0; i < rise; i++)
            Samples[i] *= (float)i / rise;
        for (var i = 0; i < fall; i++)
            Samples[^(i + 1)] *= (float)i / fall;
        return this;
    }

    /// <summary>Saturation: the more, the denser and dirtier.</summary>
    public Wave Drive(float amount) => Map(sample => MathF.Tanh(amount * sample));

    /// <summary>Scales it so that its loudest sample has this level.</summary>
    public Wave Peak(float level) => Gain(level / Samples.Max(MathF.Abs));

    /// <summary>Cuts it, or pads it with silence.</summary>
    public Wave Lasting(float seconds) => Resize(CountOf(seconds));

    /// <summary>Cuts it, and blends what followed the cut into the beginning, so that it goes round without a seam.</summary>
    public Wave Looped(float seconds, float overlap)
    {
        var (length, blend) = (CountOf(seconds), CountOf(overlap));
        Resize(length + blend);
        for (var i = 0; i < blend; i++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2 * i / blend);
            Samples[i] = rising * Samples[i] + falling * Samples[length + i];
        }

        return Resize(length);
    }

    public Wave Copy() => new Wave(0).Add(this);

    private static int CountOf(float seconds) => (int)Math.Round((double)seconds * Clip.SampleRate);

    private static Wave Oscillate(float seconds, Curve hertz, Func<float, float, float> shape)
    {
        var wave = new Wave(seconds);
        var phase = 0f;
        for (var i = 0; i < wave.Samples.Length; i++)
        {
            var step = hertz.At(i * Tick) * Tick;
            wave.Samples[i] = shape(phase, step);
            phase += step;
            phase -= MathF.Floor(phase);
        }

        return wave;
    }

    /// <summary>A saw tooth whose edge is rounded over one sample on each side, which keeps high notes from aliasing.</summary>
    private static float Ramp(float phase, float step)
    {
        var (after, before) = (MathF.Max(0, 1 - phase / step), MathF.Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + after * after - before * before;
    }

    private Wave Map(Func<float, float> change)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = change(Samples[i]);
        return this;
    }

    private Wave Resize(int count)
    {
        var samples = Samples;
        Array.Resize(ref samples, count);
        Samples = samples;
        return this;
    }
}
