namespace Veltmark.Engine.Audio;

/// <summary>A sound or a piece of music. Its length is known at once; its samples are made when it is first heard.</summary>
public sealed class Clip(float seconds, int channels, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private Task<float[]>? synthesis;

    public float Seconds => seconds;

    /// <summary>1, or 2 for left and right in turn.</summary>
    public int Channels => channels;

    /// <summary>The samples if they have been made; otherwise none, and they are being made in the background.</summary>
    public float[]? SamplesIfReady => Prepare() is { IsCompleted: true } done ? done.Result : null;

    /// <summary>Has the samples, from -1 to 1, made in the background.</summary>
    public Task<float[]> Prepare() => synthesis ??= Task.Run(synthesise);

    /// <summary>Lets go of the samples; they are made anew when they are next needed.</summary>
    public void Release() => synthesis = null;
}
