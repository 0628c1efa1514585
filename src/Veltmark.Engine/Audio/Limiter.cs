namespace Veltmark.Engine.Audio;

/// <summary>Turns the mix down at once when it passes a ceiling and slowly up again, so twenty guns are no louder than two.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.7f;
    private const float RecoverySeconds = 0.4f;
    private const float Recovery = 1 - 1 / (RecoverySeconds * Clip.SampleRate);

    private float peak;

    public void Apply(Span<float> stereo, float volume)
    {
        for (var i = 0; i < stereo.Length; i += Mixer.Channels)
        {
            var loudest = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            peak = MathF.Max(MathF.Max(loudest, Ceiling), peak * Recovery);
            var gain = volume * Ceiling / peak;
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }
    }
}
