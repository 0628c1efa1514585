namespace Veltmark.Engine.Timing;

/// <summary>Game time, which the time scale stretches and stops, and real time, which counts steps.</summary>
public sealed class Clock
{
    public const int StepsPerSecond = 60;

    /// <summary>The real time of one step.</summary>
    public const float RealDelta = 1f / StepsPerSecond;

    /// <summary>The game time of one physics step.</summary>
    public const float PhysicsDelta = 0.02f;

    /// <summary>Forgives the rounding of single-precision delays, so that 0.1 s is six steps and not seven.</summary>
    internal const double Tolerance = 1e-4;

    private double sceneStart;

    /// <summary>Game seconds per real second; 0 pauses. It counts from the next step and outlives scenes.</summary>
    public float Scale
    {
        get;
        set => field = MathF.Max(0, value);
    } = 1;

    /// <summary>The game time of this step.</summary>
    public float Delta { get; private set; }

    /// <summary>The number of this step.</summary>
    public int Frame { get; private set; }

    /// <summary>Game seconds since the world began.</summary>
    public float Now => (float)Exact;

    /// <summary>Real seconds since the world began.</summary>
    public float RealNow => (float)ExactReal;

    /// <summary>Game seconds since the scene began.</summary>
    public float SinceLoad => (float)(Exact - sceneStart);

    /// <summary>How long the display took over its last picture. The host sets it; only frame-rate readers use it.</summary>
    public float MeasuredFrameTime { get; set; } = RealDelta;

    internal double Exact { get; private set; }
    internal double ExactReal => (double)Frame / StepsPerSecond;

    internal void Advance()
    {
        Frame++;
        Delta = Scale * RealDelta;
        Exact += (double)Scale / StepsPerSecond;
    }

    internal void RestartScene() => sceneStart = Exact;
}
