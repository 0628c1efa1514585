/*
 * Makes short mono clips by stacking chimes, clanks, thumps and rushes of air inside OneShot,
 * which cuts the result to the stated seconds, fades its last quarter and sets its peak. A clip's
 * length must therefore leave room for its latest layer and tail. Plain runs of notes go through
 * Jingle, which works out that length itself.
 */
using Veltmark.Art.Sounds.Synth;
using static Veltmark.Art.Sounds.Synth.Curve;
using static Veltmark.Art.Sounds.Synth.Layers;
using static Veltmark.Art.Sounds.Synth.Mastering;
using static Veltmark.Art.Sounds.Synth.Wave;

namespace Veltmark.Art.Sounds;

/// <summary>The sounds of the HUD and the menus: short, soft, and all in one key.</summary>
public static class InterfaceSounds
{
    /// <summary>
    /// Tick indexes this by its step, so steps run from 0 to 8. The lookup sits inside the recipe,
    /// so a step out of range throws only when the recipe runs.
    /// </summary>
    private static readonly float[] TickNotes = [74, 76, 78, 81, 83, 86, 88, 90, 93];

    public static Clip PickUp() =>
        OneShot(0.7f, 0.4f, () =>
            Phrase(0.05f, 0.07f, 74, 81, 86, 90)
                .Add(Whoosh(Glide(1500, 6000, 0.1f), 0.05f, 0.05f), 0.3f)
                .Reverb(0.6f, 0.4f)
        );

    /// <summary>
    /// The tone slides up towards 587 hertz, which is note 74, the lowest of the ticks, and so
    /// stays in key.
    /// </summary>
    public static Clip ViewSwitch() =>
        OneShot(0.5f, 0.3f, () =>
            Whoosh(Glide(400, 3200, 0.15f), 0.12f, 0.07f)
                .Add(Sine(0.3f, Glide(220, 587, 0.07f)).Fade(0.05f, 0.2f), 0.4f)
                .Reverb(0.4f, 0.3f)
        );

    public static Clip Money() => Jingle(peak: 0.25f, interval: 0.06f, decay: 0.06f, 88, 93);

    public static Clip Capture() =>
        OneShot(1.3f, 0.45f, () =>
            Phrase(0.11f, 0.18f, 62, 69, 74, 78).Add(Thump(73, 0.1f)).Add(Crack(3000, 0.006f), 0.5f).Reverb(1.1f, 0.5f)
        );

    /// <summary>
    /// Echo repeats only within the wave's present length, so the sine lasts 1.4 seconds though its
    /// note dies in a fraction of that. The repeats come at 0.28, 0.56, 0.84 and 1.12 seconds, each
    /// at 0.35 of the last.
    /// </summary>
    public static Clip MapPing() =>
        OneShot(1.4f, 0.3f, () => Sine(1.4f, Hertz(86)).Decay(0.07f, 0.004f).Echo(0.28f, 0.35f).Reverb(1.3f, 0.7f));

    public static Clip TypeWriter() =>
        OneShot(0.04f, 0.18f, () => Whoosh(2600, 0.0005f, 0.004f).Add(Sine(0.03f, 1175).Decay(0.005f), 0.6f));

    public static Clip Click() => OneShot(0.12f, 0.28f, () => Chime(81, 0.018f).Add(Crack(3500, 0.002f), 0.4f));

    public static Clip Confirm() => Jingle(peak: 0.32f, interval: 0.07f, decay: 0.07f, 74, 81);

    public static Clip Success() => Jingle(peak: 0.42f, interval: 0.07f, decay: 0.16f, 74, 78, 81, 86);

    /// <summary>
    /// Shares its timing and peak with ResultsSkip; only the direction differs, falling here and
    /// rising there.
    /// </summary>
    public static Clip BriefingSkip() => Jingle(peak: 0.26f, interval: 0.035f, decay: 0.03f, 86, 81, 74);

    public static Clip ResultsSkip() => Jingle(peak: 0.26f, interval: 0.035f, decay: 0.03f, 76, 81, 88);

    public static Clip Tuning() =>
        OneShot(0.4f, 0.3f, () => Servo(0.14f, 160, 290).Add(Chime(86, 0.05f), 0.6f, at: 0.11f));

    /// <summary>One of the nine count-up ticks, which climb a scale.</summary>
    public static Clip Tick(int step) => OneShot(0.09f, 0.25f, () => Chime(TickNotes[step], 0.018f));

    /// <summary>
    /// The motor's pitch runs down from 210 to 140 hertz, and the thump and clank strike together
    /// before it stops at 0.1 seconds.
    /// </summary>
    public static Clip Step() =>
        OneShot(0.45f, 0.38f, () =>
            Servo(0.1f, 210, 140)
                .Add(Thump(98, 0.035f), at: 0.07f)
                .Add(Clank(587, 0.025f), 0.35f, at: 0.07f)
                .Reverb(0.3f, 0.2f)
        );

    /// <summary>
    /// The motor runs until 0.59 seconds, so the closing clank at 0.56 falls on its fading end.
    /// </summary>
    public static Clip CapsuleIn() =>
        OneShot(0.9f, 0.35f, () =>
            Clank(880, 0.015f).Add(Servo(0.55f, 100, 175), 1.4f, at: 0.04f).Add(Clank(440, 0.035f), 0.8f, at: 0.56f)
        );

    public static Clip TextBox() =>
        OneShot(0.55f, 0.22f, () => Servo(0.5f, 130, 220).Add(Whoosh(Glide(800, 2400, 0.2f), 0.15f, 0.1f), 0.15f));

    public static Clip Stamp() =>
        OneShot(0.4f, 0.45f, () =>
            Thump(73, 0.05f).Add(Blast(3500, 500, 0.02f), 0.8f).Add(Clank(370, 0.02f), 0.3f).Reverb(0.4f, 0.3f)
        );

    /// <summary>
    /// Allows one interval per note plus six decays, the time a chime is heard. Success lasts 4 *
    /// 0.07 + 6 * 0.16 = 1.24 seconds: its last note starts at 0.21 and has its full 0.96 to ring.
    /// </summary>
    private static Clip Jingle(float peak, float interval, float decay, params float[] notes) =>
        OneShot(notes.Length * interval + 6 * decay, peak, () =>
            Phrase(interval, decay, notes).Reverb(6 * decay, 0.35f)
        );
}
