/*
 * Builds the sounds of the band from oscillators, noise bursts and struck partials, which are then
 * filtered, distorted and faded. Each public method fits the Instrument delegate, so that a score
 * can name it directly. The desk scales every finished note to a peak of 1, so the gains here set
 * the balance of layers within a sound, not its loudness in the mix. Sustained voices often add a
 * little to the held time, which leaves room for their release.
 */
using Veltmark.Art.Sounds.Synth;
using static Veltmark.Art.Sounds.Synth.Curve;
using static Veltmark.Art.Sounds.Synth.Layers;
using static Veltmark.Art.Sounds.Synth.Wave;

namespace Veltmark.Art.Music;

/// <summary>Plays one note, of a pitch and held for a time.</summary>
public delegate Wave Instrument(float hertz, float seconds);

/// <summary>The band. Drums ignore the pitch and the time that they are given.</summary>
public static class Instruments
{
    public static Wave Kick(float hertz, float seconds) =>
        Thump(52, 0.075f).Add(Crack(2000, 0.003f), 0.25f).Drive(1.6f);

    public static Wave WarDrum(float hertz, float seconds) => Thump(62, 0.17f).Add(Blast(1500, 200, 0.07f), 0.5f);

    public static Wave Snare(float hertz, float seconds) =>
        Crack(1300, 0.055f).LowPass(8000).Add(Thump(185, 0.035f), 0.7f);

    public static Wave Anvil(float hertz, float seconds) => Clank(620, 0.06f).Add(Crack(1500, 0.04f), 1.5f);

    public static Wave Rim(float hertz, float seconds) =>
        Struck(440, 0.018f, 1, 2.3f, 3.9f).Add(Crack(3000, 0.01f), 0.5f);

    public static Wave Hat(float hertz, float seconds) => Crack(7500, 0.018f);

    public static Wave Cymbal(float hertz, float seconds) => Crack(4500, 0.45f).LowPass(11000);

    /// <summary>
    /// The filter follows the pitch, at five times the note, so that low and high notes keep a like
    /// tone.
    /// </summary>
    public static Wave RoundBass(float hertz, float seconds) =>
        Sine(seconds, hertz).Add(Saw(seconds, hertz).LowPass(5 * hertz), 0.5f).Decay(1.5f, 0.008f);

    public static Wave RubberBass(float hertz, float seconds) =>
        Saw(seconds, hertz).LowPass(Glide(1900, 220, 0.06f), 2.5f).Add(Sine(seconds, hertz), -0.5f).Fade(0.003f, 0.02f);

    public static Wave GrowlBass(float hertz, float seconds) =>
        Chorused(hertz, seconds)
            .Drive(3)
            .LowPass(Glide(1500, 500, 0.12f), 1.4f)
            .Add(Sine(seconds, hertz), -0.6f)
            .Fade(0.003f, 0.02f);

    /// <summary>
    /// A note held for 2 s makes a wave of 2.4 s: it swells over the first 0.4 s and fades from 1.8
    /// s, overlapping the next chord.
    /// </summary>
    public static Wave Strings(float hertz, float seconds) =>
        Chorused(hertz, seconds + 0.4f).LowPass(1700).Fade(seconds / 5, 0.6f);

    /// <summary>
    /// The square lies just above the octave, so it drifts against the sine instead of locking to
    /// it.
    /// </summary>
    public static Wave Organ(float hertz, float seconds) =>
        Sine(seconds + 0.2f, hertz)
            .Add(Square(seconds + 0.2f, 2.003f * hertz).LowPass(1500), 0.4f)
            .Gain(Wobble(0.85f, 0.15f, 4))
            .Fade(0.1f, 0.3f);

    /// <summary>
    /// The cut-off opens from the note itself towards five times its pitch, so each note starts
    /// dull and brightens.
    /// </summary>
    public static Wave Brass(float hertz, float seconds) =>
        Chorused(hertz, seconds + 0.08f).LowPass(Glide(hertz, 5 * hertz, 0.07f), 1.2f).Fade(0.025f, 0.12f);

    /// <summary>
    /// The square sounds an octave below, and both go through one Drive, which makes them distort
    /// each other.
    /// </summary>
    public static Wave Overdriven(float hertz, float seconds) =>
        Saw(seconds + 0.04f, Vibrato(hertz))
            .Add(Square(seconds + 0.04f, hertz / 2), 0.6f)
            .Drive(3)
            .LowPass(2900, 1.3f)
            .Decay(1.2f, 0.006f);

    public static Wave Reed(float hertz, float seconds) =>
        Square(seconds + 0.05f, Vibrato(hertz)).LowPass(4 * hertz).Fade(0.015f, 0.09f);

    /// <summary>
    /// The breath noise joins after the Drive, so that it is not distorted with the tone.
    /// </summary>
    public static Wave Flute(float hertz, float seconds) =>
        Sine(seconds + 0.1f, Vibrato(hertz))
            .Drive(1.5f)
            .Add(Noise(seconds + 0.1f).BandPass(2 * hertz, 8), 0.5f)
            .Fade(0.06f, 0.18f);

    /// <summary>
    /// The held time is ignored: a pluck rings for its own 0.7 s, however long the score holds it.
    /// </summary>
    public static Wave Pluck(float hertz, float seconds) =>
        Saw(0.7f, hertz).LowPass(Glide(9 * hertz, 1.5f * hertz, 0.06f), 1.6f).Decay(0.15f);

    /// <summary>
    /// The held time is ignored here too. The last two partials are no whole multiples of the
    /// pitch, which gives the metallic ring.
    /// </summary>
    public static Wave Bell(float hertz, float seconds) => Struck(hertz, 0.5f, 1, 2, 4.01f, 5.4f);

    /// <summary>
    /// Three saws, slightly apart. At 440 Hz the others lie near 442.2 and 438.1 Hz, so they beat
    /// against the first at different rates and the sound stays in motion.
    /// </summary>
    private static Wave Chorused(float hertz, float seconds) =>
        Saw(seconds, hertz).Add(Saw(seconds, 1.005f * hertz), 0.6f).Add(Saw(seconds, 0.9957f * hertz), 0.6f);

    /// <summary>It sets in as the note is held.</summary>
    private static Curve Vibrato(float hertz) =>
        new(t => hertz * (1 + 0.007f * MathF.Min(1, 2 * t) * MathF.Sin(MathF.Tau * 5.4f * t)));
}
