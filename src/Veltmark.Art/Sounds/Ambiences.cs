/*
 * Builds stereo loops by giving WideLoop a recipe that it runs once for each side, 0 and 1. Most
 * places go through Space, which layers a Drone, some Air and scattered distant sounds; Title and
 * Wind stack their own layers. The seed fixes chord and timing as well as noise, so changing it
 * changes the whole character of a place. Recipes are asked for 27 seconds, not 24: the extra
 * eighth is the overlap that closes the loop.
 */
using Veltmark.Art.Sounds.Synth;
using static Veltmark.Art.Sounds.Synth.Curve;
using static Veltmark.Art.Sounds.Synth.Layers;
using static Veltmark.Art.Sounds.Synth.Mastering;
using static Veltmark.Art.Sounds.Synth.Wave;

namespace Veltmark.Art.Sounds;

/// <summary>The loops under menus and battles: a slow chord, moving air, and something far away.</summary>
public static class Ambiences
{
    private const float LoopSeconds = 24;
    private const float Level = 0.4f;

    /// <summary>Semitones above the root.</summary>
    private static readonly int[][] Chords =
    [
        [0, 7, 12, 15, 26],
        [0, 7, 14, 17, 22],
        [0, 12, 15, 19, 22],
        [0, 7, 12, 16, 23],
        [0, 5, 12, 19, 20],
    ];

    /// <summary>The title: four wide chords and a bell that sings over them.</summary>
    public static Clip Title() => WideLoop(LoopSeconds, Level, (seconds, side) =>
        {
            // Absolute note numbers, unlike Chords, because Title passes Drone a root of 0.
            int[][] changes =
            [
                [38, 50, 57, 65, 76],
                [34, 46, 58, 65, 74],
                [41, 53, 57, 60, 67],
                [36, 48, 55, 62, 64],
            ];
            float[][] calls =
            [
                [74, 81, 77],
                [77, 74, 70],
                [72, 77, 81],
                [79, 76, 72],
            ];
            var bar = LoopSeconds / changes.Length;
            var theme = Air(seconds, 500, side).Gain(0.25f);
            // Runs one step past the last chord: the fifth pass repeats the first at 24 seconds,
            // so the overlap at the loop's end already holds the opening harmony.
            for (var i = 0; i <= changes.Length; i++)
            {
                // A bar is 6 seconds but a chord lasts 8.4, so each overlaps the next by 2.4
                // seconds while their fades cross.
                theme.Add(
                    Drone(1.4f * bar, 0, changes[i % changes.Length], 1000, side).Fade(0.3f * bar, 0.45f * bar),
                    at: i * bar
                );
                // The bells enter halfway through the bar, 0.75 seconds apart: in the first bar at
                // 3, 3.75 and 4.5 seconds.
                theme.Add(Phrase(bar / 8, 0.6f, calls[i % calls.Length]), 0.13f, at: (i + 0.5f) * bar);
            }

            return InHall(theme, 5, side);
        });

    public static Clip Hull() =>
        Space(seed: 101, root: 33, brightness: 450, hall: 3, dice => Clank(dice.Between(120, 320), 0.3f));

    /// <summary>
    /// The paired thumps draw nothing from the dice, so only their start times and pans vary.
    /// </summary>
    public static Clip Dark() =>
        Space(seed: 102, root: 36, brightness: 600, hall: 6, _ =>
            Thump(49, 0.25f).Add(Thump(49, 0.2f), 0.6f, at: 0.4f).Gain(3)
        );

    public static Clip Workshop() =>
        Space(seed: 103, root: 43, brightness: 800, hall: 2, dice =>
            Servo(0.7f, 80, dice.Between(110, 200)).Add(Clank(392, 0.08f), at: 0.7f)
        );

    /// <summary>A wide space with distant bells; each seed has its own key and colour.</summary>
    public static Clip Hall(int seed)
    {
        // Multiplies before taking the remainder, so twelve seeds in a row reach twelve different
        // roots from 33 to 44. Seed 3 gives 15 % 12 = 3, hence root 36, and a brightness of 1100.
        var root = 33 + seed * 5 % 12;
        return Space(seed, root, brightness: 500 + seed % 4 * 200, hall: 6, dice =>
            Chime(root + 24 + dice.Pick(ChordOf(seed)), 0.7f)
        );
    }

    /// <summary>A cabin with humming instruments.</summary>
    public static Clip Room(int seed)
    {
        // The root isn't wrapped as in Hall: it climbs a whole tone with each seed, and the
        // instrument notes climb with it.
        var root = 40 + 2 * seed;
        return Space(seed, root, brightness: 380, hall: 0.8f, dice =>
            Phrase(0.12f, 0.03f, root + 43, root + 36 + dice.Pick(ChordOf(seed)))
        );
    }

    /// <summary>Gusts over open ground; a higher seed whistles more.</summary>
    public static Clip Wind(int seed) =>
        WideLoop(LoopSeconds, 0.8f, (seconds, side) =>
            Air(seconds, 320 + 90 * seed, side)
                .Add(
                    Noise(seconds, seed + 7 + side)
                        .BandPass(Wobble(780, 210, 0.11f), 18)
                        .Gain(Wobble(0.5f, 0.5f, 0.07f)),
                    0.8f * seed
                )
                .Add(Noise(seconds, 20 + side).LowPass(110), 2)
        );

    /// <summary>
    /// Chords repeat every five seeds. Seeds should not be negative, since the remainder could then
    /// be a negative index.
    /// </summary>
    private static int[] ChordOf(int seed) => Chords[seed % Chords.Length];

    private static Clip Space(int seed, int root, float brightness, float hall, Func<Dice, Wave> distant) =>
        WideLoop(LoopSeconds, Level, (seconds, side) =>
        {
            // Made afresh inside the recipe, so both sides draw the same times, pans and sounds. A
            // draw that depended on the side would pull the two channels apart.
            var dice = new Dice(seed);
            var space = Drone(seconds, root, ChordOf(seed), brightness, side)
                .Add(Air(seconds, brightness, seed + side), 0.25f);
            for (var at = dice.Between(2, 4); at < LoopSeconds - 1; at += dice.Between(2, 5))
            {
                // One pan sets both levels: 0.25 gives the left 0.16 * 0.25 = 0.04 and the right
                // 0.16 * 0.75 = 0.12.
                var pan = dice.Value();
                space.Add(distant(dice), 0.16f * MathF.Abs(side - pan), at);
            }

            return InHall(space, hall, side);
        });

    /// <summary>A held chord whose notes swell and fade, each at its own pace.</summary>
    private static Wave Drone(float seconds, int root, int[] chord, float brightness, int side)
    {
        var drone = new Wave(seconds);
        for (var i = 0; i < chord.Length; i++)
        {
            // Shifts the note by 0.04 of a semitone, up or down. Neighbouring notes go opposite
            // ways, and so does the same note on the other side, which widens the chord.
            var detuned = Hertz(root + chord[i] + ((i + side) % 2 - 0.5f) * 0.08f);
            drone.Add(Saw(seconds, detuned).Gain(Wobble(0.6f, 0.35f, 0.05f + 0.037f * i)), 0.2f);
        }

        // The cut-off swings exactly twice in 24 seconds, so in a drone as long as the loop it is
        // back where it began at the seam.
        return drone.LowPass(Wobble(brightness, 0.35f * brightness, 2 / LoopSeconds), 1.2f);
    }

    /// <summary>
    /// Ends at a peak of 1 whatever the filters took away, so callers set its level by their own
    /// gain alone.
    /// </summary>
    private static Wave Air(float seconds, float hertz, int seed) =>
        Noise(seconds, seed)
            .BandPass(Wobble(hertz, 0.45f * hertz, 0.13f), 1.4f)
            .LowPass(4 * hertz)
            .Gain(Wobble(0.7f, 0.3f, 0.19f))
            .Peak(1);

    /// <summary>
    /// Works like Reverb, but passes the side as the room, so the two channels get different
    /// delays.
    /// </summary>
    private static Wave InHall(Wave sound, float seconds, int side) =>
        sound.Add(sound.Reflections(seconds, side), 0.7f);
}
