using static Veltmark.Art.Sounds.Synth.Curve;
using static Veltmark.Art.Sounds.Synth.Wave;

namespace Veltmark.Art.Sounds.Synth;

/// <summary>The transients, bodies and tails that sounds are stacked from. Each dies to a third in its decay time.</summary>
public static class Layers
{
    private const float DecaysHeard = 6;

    /// <summary>The bright first instant of a shot or a click.</summary>
    public static Wave Crack(float hertz, float decay) =>
        Noise(DecaysHeard * decay, seed: 1).HighPass(hertz).Decay(decay, attack: 0);

    /// <summary>The weight of a blow: a low tone that drops to its pitch.</summary>
    public static Wave Thump(float hertz, float decay) =>
        Sine(DecaysHeard * decay, Glide(3 * hertz, hertz, decay / 4)).Decay(decay);

    /// <summary>A burst of air that darkens as it spreads.</summary>
    public static Wave Blast(float from, float to, float decay) =>
        Noise(DecaysHeard * decay, seed: 2).LowPass(Glide(from, to, decay / 2)).Decay(decay).Peak(1);

    /// <summary>Rushing air with a moving pitch.</summary>
    public static Wave Whoosh(Curve hertz, float attack, float decay) =>
        Noise(attack + DecaysHeard * decay, seed: 3).BandPass(hertz, 1.5f).Decay(decay, attack).Peak(1);

    public static Wave Debris(float perSecond, float hertz, float decay) =>
        Crackle(DecaysHeard * decay, perSecond, seed: 4).BandPass(hertz, 2).Decay(decay).Peak(1);

    /// <summary>Struck steel.</summary>
    public static Wave Clank(float hertz, float decay) =>
        Struck(hertz, decay, 1, 1.59f, 2.14f, 2.92f, 4.15f).Add(Crack(2500, 0.004f));

    /// <summary>A soft, glassy note.</summary>
    public static Wave Chime(float note, float decay) => Struck(Hertz(note), decay, 1, 2, 3.01f).Fade(0.003f, 0);

    /// <summary>Chimes one after the other.</summary>
    public static Wave Phrase(float interval, float decay, params ReadOnlySpan<float> notes)
    {
        var phrase = new Wave(0);
        for (var i = 0; i < notes.Length; i++)
            phrase.Add(Chime(notes[i], decay), at: i * interval);
        return phrase;
    }

    /// <summary>A small electric motor that runs up and stops.</summary>
    public static Wave Servo(float seconds, float from, float to) =>
        Saw(seconds, Glide(from, to, seconds / 3))
            .BandPass(5 * to, 2)
            .Gain(Wobble(0.8f, 0.2f, 38))
            .Fade(0.03f, seconds / 3);
}
