using Veltmark.Art.Sounds.Synth;
using static Veltmark.Art.Sounds.Synth.Curve;
using static Veltmark.Art.Sounds.Synth.Mastering;
using static Veltmark.Art.Sounds.Synth.Wave;

namespace Veltmark.Art.Sounds;

/// <summary>
/// What came through the rift: voices that no throat of this world makes, ring-modulated and sliding between
/// intervals that no animal keeps, over a wet clicking.
/// </summary>
public static class CreatureSounds
{
    /// <summary>A strike: a burst of mandible clicks and a shriek that bends upwards.</summary>
    public static Clip Strike() =>
        OneShot(0.55f, 0.7f, () =>
            Crackle(0.22f, 90, seed: 3)
                .BandPass(3400, 4)
                .Decay(0.08f)
                .Add(Voice(0.32f, Glide(380, 1150, 0.12f), ring: 173), 0.8f, at: 0.06f)
                .Reverb(0.4f, 0.3f)
        );

    /// <summary>A call: two voices a tritone apart that drift against each other and warble out.</summary>
    public static Clip Cry() =>
        OneShot(1.1f, 0.6f, () =>
            Voice(0.8f, Wobble(260, 40, 7), ring: 91)
                .Add(Voice(0.8f, Wobble(368, 55, 5.3f), ring: 129), 0.7f, at: 0.05f)
                .Add(Crackle(0.5f, 40, seed: 5).BandPass(2600, 3).Decay(0.2f), 0.5f)
                .Reverb(1.4f, 0.45f)
        );

    /// <summary>A death: a falling howl that gargles into a hiss.</summary>
    public static Clip Death() =>
        OneShot(1.6f, 0.7f, () =>
            Voice(1.1f, Glide(520, 70, 0.4f), ring: 57)
                .Add(Noise(1.2f, seed: 9).BandPass(Glide(2200, 500, 0.5f), 2).Gain(Wobble(0.5f, 0.5f, 23)), 0.4f)
                .Add(Noise(0.9f, seed: 11).HighPass(5000).Decay(0.5f), 0.25f, at: 0.5f)
                .Reverb(1.8f, 0.5f)
        );

    /// <summary>A throat that is not one: a sawtooth through a formant, multiplied by a second tone.</summary>
    private static Wave Voice(float seconds, Curve hertz, float ring) =>
        Saw(seconds, hertz)
            .Add(Sine(seconds, hertz), 0.6f)
            .Gain(new Curve(t => MathF.Sin(MathF.Tau * ring * t)))
            .BandPass(Wobble(1300, 500, 3), 3)
            .Drive(2.5f)
            .Fade(0.02f, seconds / 2);
}
