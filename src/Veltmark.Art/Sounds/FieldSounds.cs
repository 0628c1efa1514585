/*
 * Stacks filtered saws, noise and struck layers into mono clips: Loop for the two engines, OneShot
 * for the rest. The engines' tones, wobbles and beats complete whole cycles in their 2 seconds, as
 * 9.5 hertz makes 19, so a new rate should too, or the rhythm will stumble at the seam.
 */
using Veltmark.Art.Sounds.Synth;
using static Veltmark.Art.Sounds.Synth.Curve;
using static Veltmark.Art.Sounds.Synth.Layers;
using static Veltmark.Art.Sounds.Synth.Mastering;
using static Veltmark.Art.Sounds.Synth.Wave;

namespace Veltmark.Art.Sounds;

/// <summary>Engines, machinery and wildlife.</summary>
public static class FieldSounds
{
    /// <summary>A turbine over clattering tracks.</summary>
    public static Clip MachineEngine() =>
        Loop(2, 0.8f, seconds =>
            Saw(seconds, 48)
                .Add(Saw(seconds, 72), 0.5f)
                .LowPass(380, 1.5f)
                .Add(Sine(seconds, Wobble(864, 5, 2)), 0.05f)
                .Add(Noise(seconds).BandPass(1500, 3).Gain(Beats(12)), 0.9f)
                .Add(Noise(seconds, seed: 1).LowPass(200), 2)
        );

    /// <summary>A big piston engine with an uneven idle.</summary>
    public static Clip BioEngine() =>
        Loop(2, 0.8f, seconds =>
            Saw(seconds, Wobble(38, 2, 4))
                .Add(Square(seconds, 19), 0.5f)
                .Add(Noise(seconds).BandPass(600).Gain(Beats(38)), 3)
                .Drive(1.8f)
                .LowPass(Wobble(620, 120, 9.5f), 2)
        );

    /// <summary>
    /// The clank and thump land at 0.16 seconds, just before the 0.18-second motor has faded out,
    /// so the stop sounds like the cause of the blow.
    /// </summary>
    public static Clip Connect() =>
        OneShot(0.7f, 0.5f, () =>
            Servo(0.18f, 120, 190)
                .Add(Clank(290, 0.07f), at: 0.16f)
                .Add(Thump(80, 0.05f), at: 0.16f)
                .Add(Clank(760, 0.025f), 0.5f, at: 0.27f)
        );

    public static Clip Disconnect() =>
        OneShot(0.7f, 0.5f, () =>
            Clank(700, 0.025f)
                .Add(Whoosh(Glide(5000, 2500, 0.2f), 0.01f, 0.09f), 0.7f, at: 0.05f)
                .Add(Clank(230, 0.06f), 0.8f, at: 0.26f)
        );

    /// <summary>Two rounds of an assembly arm: swing, weld, press.</summary>
    public static Clip Production() => OneShot(2.6f, 0.35f, () =>
        {
            // The thump ends at 0.85 + 6 * 0.06 = 1.21 seconds, so its tail runs slightly into the
            // second round at 1.15.
            var round = Servo(0.45f, 90, 150)
                .Add(Debris(700, 4200, 0.1f), 0.6f, at: 0.45f)
                .Add(Clank(260, 0.06f), 0.6f, at: 0.85f)
                .Add(Thump(70, 0.06f), 0.7f, at: 0.85f);
            // Add changes the wave it is called on, so the copy keeps the round intact as the
            // source of its own repeat.
            return round
                .Copy()
                .Add(round, 0.9f, at: 1.15f)
                .Add(Saw(2.5f, 55).LowPass(180).Fade(0.3f, 0.3f), 0.12f)
                .Reverb(0.9f, 0.4f);
        });

    /// <summary>
    /// Each caw is lower and quieter than the one before, with about 0.15 seconds of quiet between
    /// them before the reverb fills it.
    /// </summary>
    public static Clip Crow() =>
        OneShot(1.7f, 0.6f, () =>
            Caw(560).Add(Caw(530), 0.9f, at: 0.42f).Add(Caw(490), 0.7f, at: 0.86f).Reverb(1.2f, 0.5f)
        );

    /// <summary>
    /// The glide is cut off before it arrives: from 560 hertz it aims at 392 but has only reached
    /// about 460 after 0.27 seconds. The 75-hertz wobble swings the level between 0.2 and 1, which
    /// makes the rasp.
    /// </summary>
    private static Wave Caw(float hertz) =>
        Saw(0.27f, Glide(hertz, 0.7f * hertz, 0.3f))
            .Add(Noise(0.27f), 0.5f)
            .Gain(Wobble(0.6f, 0.4f, 75))
            .BandPass(Glide(1700, 1150, 0.15f), 3)
            .Drive(3)
            .Fade(0.025f, 0.12f);

    /// <summary>A level that jumps up so many times a second and dies away in between.</summary>
    private static Curve Beats(float hertz) => new(t => MathF.Exp(-6 * (t * hertz % 1)));
}
