namespace Veltmark.Game.Graphics;

/// <summary>The running mean of the frame rate since the last reset, for the quality optimizers to judge.</summary>
public sealed class FPS : Component
{
    /// <summary>The optimizers write their progress here.</summary>
    [Setting]
    public Label? _fpsText;

    /// <summary>The rate of the last frame.</summary>
    [Copied]
    private int fps;

    /// <summary>"Case number": the number of the next sample.</summary>
    [Copied]
    private int esetSzam = 1;

    /// <summary>"Sum of values".</summary>
    [Copied]
    private float osszErteK;

    [field: Copied]
    public float avg { get; private set; }

    /// <summary>Set once the count has begun; read by nothing.</summary>
    [field: Copied]
    public bool isRunning { get; private set; }

    private Routine? counting;

    public bool IsCounting => counting is { IsDone: false };

    public Routine FramesPerSecond() => counting = Run(Counting());

    public void StopCounting() => counting?.Stop();

    public void ResetAverage() => (osszErteK, avg, fps, esetSzam) = (0, 0, 0, 1);

    public void DisplayFPS() { }

    /// <summary>A frame of so many seconds, in frames per second; the measured time of the window, or a step.</summary>
    public static int RateOf(float frameSeconds) => frameSeconds > 0 ? (int)(1 / frameSeconds) : 0;

    public void Count(float frameSeconds)
    {
        fps = RateOf(frameSeconds);
        osszErteK += fps;
        avg = MathF.Round(osszErteK / esetSzam, MidpointRounding.ToEven);
        esetSzam++;
    }

    protected override void OnCreate() => FramesPerSecond();

    private IEnumerable<Wait> Counting()
    {
        isRunning = true;
        while (true)
        {
            Count(Time.MeasuredFrameTime);
            yield return Wait.Frame;
        }
    }
}

/// <summary>"Frame rate check": shows the frame rate once a second.</summary>
public sealed class FrameRateCHK : Component
{
    [Setting]
    public Label _fpsText = null!;

    [Copied]
    private float _hudRefreshRate = 1;

    [Copied]
    private float _timer;

    protected override void OnFrame()
    {
        if (Time.RealNow <= _timer)
            return;

        _fpsText.Text = "FPS: " + FPS.RateOf(Time.MeasuredFrameTime);
        _timer = Time.RealNow + _hudRefreshRate;
    }
}
