/*
 * Builds the effects for guns, hits and blasts, each as a recipe handed to OneShot, which gives
 * the Clip. A recipe is a chain on one Wave that changes in place, so the order of steps is part
 * of the sound: Drive, Decay, Fade or Reverb works on the layers mixed in so far and leaves later
 * ones alone. Steps inside an Add's argument shape that layer only. Add's second argument is a
 * gain, and its start is in seconds. The three explosions share one recipe, scaled by size.
 */
using Veltmark.Art.Sounds.Synth;
using static Veltmark.Art.Sounds.Synth.Curve;
using static Veltmark.Art.Sounds.Synth.Layers;
using static Veltmark.Art.Sounds.Synth.Mastering;
using static Veltmark.Art.Sounds.Synth.Wave;

namespace Veltmark.Art.Sounds;

/// <summary>Shots, hits and explosions. Each gun has a voice of its own.</summary>
public static class WeaponSounds
{
    /// <summary>
    /// The clank joins after Drive, so tanh squashes the shot but not the clank. The driven mix
    /// lies within -1 to 1, and the gain of 0.07 is balanced against that; an earlier Add would
    /// distort the clank too.
    /// </summary>
    public static Clip Cannon() =>
        OneShot(1.3f, 0.75f, () =>
            Crack(1800, 0.012f)
                .Add(Thump(58, 0.11f))
                .Add(Blast(5000, 320, 0.14f), 1.4f)
                .Drive(1.8f)
                .Add(Clank(410, 0.04f), 0.07f, at: 0.32f)
                .Reverb(1.3f, 0.45f)
        );

    public static Clip MachineGun() =>
        OneShot(0.5f, 0.55f, () =>
            Crack(2400, 0.008f)
                .Add(Thump(135, 0.028f), 0.8f)
                .Add(Blast(7000, 1100, 0.035f), 1.2f)
                .Drive(2.2f)
                .Add(Clank(1900, 0.012f), 0.1f, at: 0.06f)
                .Reverb(0.6f, 0.35f)
        );

    public static Clip Rocket() =>
        OneShot(1.4f, 0.65f, () =>
            Thump(85, 0.05f)
                .Add(Crack(1200, 0.02f), 0.6f)
                .Add(Whoosh(Glide(2800, 600, 0.45f), 0.09f, 0.3f), 1.5f)
                .Add(Debris(400, 1500, 0.25f), 0.4f)
                .Drive(1.3f)
                .Reverb(1, 0.3f)
        );

    /// <summary>
    /// The thump and the second clank share the start of 0.24 s, so they must be moved together to
    /// stay one blow.
    /// </summary>
    public static Clip MineLaying() =>
        OneShot(0.7f, 0.45f, () =>
            Clank(520, 0.03f)
                .Add(Servo(0.2f, 110, 170), at: 0.04f)
                .Add(Thump(95, 0.04f), 1.3f, at: 0.24f)
                .Add(Clank(340, 0.04f), 0.7f, at: 0.24f)
                .Add(Chime(93, 0.03f), 0.3f, at: 0.42f)
        );

    /// <summary>
    /// Saw and sine are mixed before Decay, so both fall together, to about 37% at 0.09 s and 5% at
    /// 0.27 s. The crack joins afterwards and keeps its own sharp start.
    /// </summary>
    public static Clip Laser() =>
        OneShot(0.7f, 0.45f, () =>
            Saw(0.5f, Glide(3200, 330, 0.06f))
                .LowPass(Glide(8000, 900, 0.12f), 3)
                .Add(Sine(0.5f, Glide(2100, 220, 0.07f)))
                .Decay(0.09f)
                .Add(Crack(5000, 0.006f), 0.6f)
                .Echo(0.07f, 0.3f)
                .Reverb(0.7f, 0.3f)
        );

    /// <summary>
    /// Peak follows the filter, wobble and fade because each changes the noise's level; only then
    /// are the gains of the later layers measured against a loudest sample of 1.
    /// </summary>
    public static Clip Flame() =>
        OneShot(1.2f, 0.55f, () =>
            Noise(1.1f)
                .LowPass(Glide(300, 1500, 0.15f), 1.2f)
                .Gain(Wobble(0.8f, 0.2f, 17))
                .Fade(0.07f, 0.7f)
                .Peak(1)
                .Add(Thump(62, 0.09f), 0.45f)
                .Add(Debris(90, 2600, 0.4f), 0.4f)
                .Add(Crack(4000, 0.05f), 0.15f)
        );

    public static Clip Pulse() =>
        OneShot(1.1f, 0.6f, () =>
            Square(0.9f, Glide(70, 190, 0.1f))
                .LowPass(Glide(4200, 250, 0.16f), 6)
                .Gain(Wobble(0.6f, 0.4f, 27))
                .Decay(0.22f, 0.015f)
                .Add(Thump(48, 0.14f))
                .Add(Debris(250, 5200, 0.12f), 0.5f)
                .Reverb(1, 0.4f)
        );

    public static Clip ShellHit() =>
        OneShot(0.6f, 0.5f, () =>
            Clank(610, 0.05f)
                .Add(Thump(105, 0.04f), 1.2f)
                .Add(Blast(4500, 700, 0.04f), 1.6f)
                .Drive(1.2f)
                .Add(Debris(120, 3000, 0.1f), 0.25f, at: 0.04f)
                .Reverb(0.5f, 0.3f)
        );

    public static Clip LaserHit() =>
        OneShot(0.45f, 0.35f, () =>
            Whoosh(Glide(7000, 3000, 0.1f), 0.002f, 0.08f)
                .Add(Sine(0.2f, Glide(1500, 500, 0.03f)).Decay(0.035f), 0.7f)
                .Add(Debris(500, 4500, 0.09f), 0.6f)
        );

    public static Clip Burning() =>
        OneShot(0.9f, 0.35f, () => Debris(110, 2200, 0.35f).Add(Whoosh(Glide(700, 300, 0.3f), 0.04f, 0.25f), 0.7f));

    /// <summary>
    /// The saw's pitches, 120 and 45, lie well below the high-pass at 700, so mostly its overtones
    /// remain. The sine added last brings back some low tone, unfiltered.
    /// </summary>
    public static Clip PulseHit() =>
        OneShot(0.7f, 0.42f, () =>
            Saw(0.6f, Glide(120, 45, 0.25f))
                .HighPass(700)
                .Gain(Wobble(0.5f, 0.5f, 31))
                .Decay(0.14f)
                .Add(Debris(600, 5500, 0.13f), 0.8f)
                .Add(Sine(0.5f, Glide(1300, 90, 0.1f)).Decay(0.1f), 0.4f)
        );

    /// <summary>A shimmer that rises as the bolt leaves.</summary>
    public static Clip Spell() =>
        OneShot(1, 0.4f, () =>
            Sine(0.8f, Glide(330, 990, 0.5f))
                .Add(Sine(0.8f, Glide(497, 1490, 0.5f)), 0.6f)
                .Gain(Wobble(0.7f, 0.3f, 11))
                .Fade(0.05f, 0.6f)
                .Add(Chime(88, 0.3f), 0.3f, at: 0.1f)
                .Reverb(0.9f, 0.4f)
        );

    /// <summary>A bright crack that falls away into a hum.</summary>
    public static Clip SpellHit() =>
        OneShot(0.8f, 0.45f, () =>
            Crack(6000, 0.01f)
                .Add(Sine(0.6f, Glide(880, 110, 0.4f)).Decay(0.3f), 0.8f)
                .Add(Debris(700, 6000, 0.15f), 0.5f)
                .Reverb(0.8f, 0.35f)
        );

    public static Clip MineBlast() => Explosion(size: 0.6f, peak: 0.7f);

    public static Clip LittleBoom() => Explosion(size: 1, peak: 0.8f);

    public static Clip BigBoom() => Explosion(size: 1.8f, peak: 0.9f);

    /// <summary>
    /// The saws start at 70 and 71, close enough to beat, and part towards 220 and 331, about a
    /// fifth. The chime joins after Fade, so the long release does not dim it.
    /// </summary>
    public static Clip Shield() =>
        OneShot(1.2f, 0.45f, () =>
            Saw(1, Glide(70, 220, 0.15f))
                .Add(Saw(1, Glide(71, 331, 0.15f)))
                .LowPass(Glide(300, 2200, 0.3f), 4)
                .Fade(0.15f, 0.6f)
                .Add(Chime(88, 0.15f), 0.5f, at: 0.3f)
                .Reverb(1, 0.5f)
        );

    /// <summary>
    /// Lengths and starts grow in step with size, but the thump's pitch falls only with its root:
    /// sizes 0.6, 1 and 1.8 give about 80, 62 and 46. At 1.8 the second blast starts at 0.162 s and
    /// the debris at 0.36 s. Size must be above zero, as the pitch is divided by its root.
    /// </summary>
    private static Clip Explosion(float size, float peak) =>
        OneShot(1.7f * size, peak, () =>
            Crack(900, 0.02f)
                .Add(Thump(62 / MathF.Sqrt(size), 0.16f * size))
                .Add(Blast(4500, 260, 0.24f * size), 1.8f)
                .Add(Blast(1400, 110, 0.4f * size), 0.8f, at: 0.09f * size)
                .Drive(1.7f)
                .Add(Debris(70, 2100, 0.3f * size), 0.22f, at: 0.2f * size)
                .Reverb(1.2f * size, 0.45f)
        );
}
