namespace Veltmark.Engine.Timing;

/// <summary>What a routine yields to pause. Every wait but a nested routine lasts at least until the next step.</summary>
public readonly struct Wait
{
    private Wait(float seconds, bool real, object? subject) => (Duration, IsReal, Subject) = (seconds, real, subject);

    /// <summary>Until the next step, paused or not.</summary>
    public static Wait Frame => new(0, real: true, null);

    internal float Duration { get; }
    internal bool IsReal { get; }
    internal object? Subject { get; }

    /// <summary>Game time: it stands still during a pause.</summary>
    public static Wait Seconds(float seconds) => new(seconds, real: false, null);

    public static Wait RealSeconds(float seconds) => new(seconds, real: true, null);

    public static Wait Until(Func<bool> condition) => new(0, real: true, condition);

    /// <summary>Until an operation or another running routine has ended.</summary>
    public static Wait For(Operation operation) => new(0, real: true, operation);

    /// <summary>Runs other steps at once as part of this routine, and goes on when they end.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(0, real: true, steps);
}
