namespace Veltmark.Game.Economy;

/// <summary>The kill streak: every kill adds a point, and time takes them away.</summary>
public sealed class KillSCR : Component
{
    private const float SecondsPerPoint = 10;

    public Slider killSlider = null!;
    public int killValue;

    /// <summary>Adds a point.</summary>
    public void SliderNo() => killSlider.Value = ++killValue;

    /// <summary>Takes a point, if there is one.</summary>
    public void SliderCsokken() => killSlider.Value = killValue = Math.Max(0, killValue - 1);

    protected override void OnStart() => Every(SecondsPerPoint, SliderCsokken);
}
