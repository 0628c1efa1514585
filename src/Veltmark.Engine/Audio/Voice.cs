namespace Veltmark.Engine.Audio;

/// <summary>One sounding instance of a clip. It keeps real time, also in a pause and without a sound device.</summary>
public sealed class Voice
{
    /// <summary>The number of repeats of a loop that never ends.</summary>
    public const int Endless = -1;

    internal Voice(Clip clip) => Clip = clip;

    public Clip Clip { get; }
    public float Volume { get; set; } = 1;

    /// <summary>Speed and pitch; 1 is as recorded.</summary>
    public float Rate { get; set; } = 1;

    /// <summary>How often the clip follows its first pass.</summary>
    public int Repeats { get; set; }

    public bool IsPlaying { get; private set; } = true;

    /// <summary>Seconds of the clip played so far, over all passes.</summary>
    internal double Elapsed { get; set; }

    internal double End => Repeats == Endless ? double.PositiveInfinity : Clip.Seconds * (Repeats + 1.0);

    /// <summary>
    /// Whether it is heard from its beginning however late its samples are made, as a piece of music is, rather than
    /// joined where its time stands, as a shot is. Its time is kept all the same, so it ends on time, and what is
    /// still to be heard of it then rings out.
    /// </summary>
    internal bool HeardFromItsStart { get; init; }

    /// <summary>Raised when it has played to its end, not when it is stopped.</summary>
    internal Action? Completed { get; init; }

    public void Stop() => IsPlaying = false;

    internal void Advance()
    {
        Elapsed += (double)Rate / Clock.StepsPerSecond;
        if (!IsPlaying || Elapsed + Clock.Tolerance < End)
            return;

        IsPlaying = false;
        Completed?.Invoke();
    }
}
