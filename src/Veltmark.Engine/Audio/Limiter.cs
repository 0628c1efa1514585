namespace Veltmark.Engine.Audio;

/// <summary>
/// Turns the mix down at once when it passes a ceiling and slowly up again, so twenty guns are no louder than two. The
/// master volume glides to a new level, as a voice's does, so that muting or moving the slider does not click.
/// </summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.7f;
    private const float RecoverySeconds = 0.4f;
    private const float Recovery = 1 - 1 / (RecoverySeconds * Clip.SampleRate);
    private const float GlidePerFrame = 1 / (0.03f * Clip.SampleRate);

    private float peak;
    private float? level;

    public void Apply(Span<float> stereo, float volume)
    {
        var now = level ?? volume;
        for (var i = 0; i < stereo.Length; i += Mixer.Channels)
        {
            now += Math.Clamp(volume - now, -GlidePerFrame, GlidePerFrame);
            var loudest = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            peak = MathF.Max(MathF.Max(loudest, Ceiling), peak * Recovery);
            var gain = now * Ceiling / peak;
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }

        // A volume that is no number must not hold the glide for good.
        level = float.IsNaN(now) ? null : now;
    }
}
