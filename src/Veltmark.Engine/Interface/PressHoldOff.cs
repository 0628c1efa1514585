namespace Veltmark.Engine.Interface;

/// <summary>
/// On a panel that opens by itself over play, whose buttons a click meant for what was there before must not press:
/// for a moment after it comes into view, as it shows or as what covered it under the pointer goes, a press on it
/// presses nothing, and keeps the pointer until its release.
/// </summary>
public sealed class PressHoldOff : Component
{
    /// <summary>The real time from which it takes presses again.</summary>
    internal float Until { get; private set; }

    /// <summary>It has just come into view.</summary>
    internal void Begin() => Until = MathF.Max(Until, World.Time.RealNow + InterfaceSystem.HoldOff);

    /// <summary>Takes no press for that long from now, as while what opened it by itself is about to hide it again.</summary>
    public void HoldFor(float seconds) => Until = MathF.Max(Until, World.Time.RealNow + seconds);

    protected override void OnEnabled() => Begin();
}
