namespace Veltmark.Art.Sounds.Synth;

/// <summary>Makes clips of recipes: of an exact length, at a set peak, and without a click at either end.</summary>
public static class Mastering
{
    private const float Subsonic = 24;

    public static Clip OneShot(float seconds, float peak, Func<Wave> recipe) =>
        new(seconds, channels: 1, () =>
            recipe().Lasting(seconds).HighPass(Subsonic).Fade(0.0005f, seconds / 4).Peak(peak).Samples
        );

    /// <summary>The recipe is told how many seconds to make: a little more than the loop.</summary>
    public static Clip Loop(float seconds, float peak, Func<float, Wave> recipe) =>
        new(seconds, channels: 1, () => Seamless(seconds, recipe).Peak(peak).Samples);

    /// <summary>A stereo loop. The recipe is also told its channel, 0 or 1.</summary>
    public static Clip WideLoop(float seconds, float peak, Func<float, int, Wave> recipe)
    {
        Wave Channel(int side) => Seamless(seconds, length => recipe(length, side)).Peak(peak);
        return new(seconds, channels: 2, () => Interleave(Channel(0), Channel(1)));
    }

    public static float[] Interleave(Wave left, Wave right)
    {
        var stereo = new float[2 * left.Samples.Length];
        for (var i = 0; i < left.Samples.Length; i++)
            (stereo[2 * i], stereo[2 * i + 1]) = (left.Samples[i], right.Samples[i]);
        return stereo;
    }

    private static Wave Seamless(float seconds, Func<float, Wave> recipe)
    {
        var overlap = seconds / 8;
        return recipe(seconds + overlap).HighPass(Subsonic).Looped(seconds, overlap);
    }
}
