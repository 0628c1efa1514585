namespace Veltmark.Game.Presentation.Timers;

/// <summary>The text, and the bar, of a mission's timer at the top of the battle: it shows what the timer says.</summary>
[Priority(Create = CreateOrder.Readout)]
public abstract class TimerLooks : Component
{
    /// <summary>The mission script whose time or count this shows.</summary>
    [Setting]
    public Component timer = null!;

    public abstract Label? TimerLabel { get; set; }

    public virtual Slider? TimerBar
    {
        get => null;
        set { }
    }

    protected override void OnCreate()
    {
        Scene.Events.On<TimerShown>(this, shown =>
        {
            if (shown.Timer == timer)
                TimerLabel?.Text = shown.Text;
        });
        Scene.Events.On<TimerBarShown>(this, Show);
    }

    private void Show(TimerBarShown shown)
    {
        if (shown.Timer != timer || TimerBar is not { } bar)
            return;

        if (shown.Max is { } max)
            bar.Max = max;
        if (shown.Value is { } value)
            bar.Value = value;
        if (shown.Shown is { } visible)
            bar.Object.Active = visible;
    }
}

/// <summary>A countdown to the end of a mission.</summary>
public sealed class CountdownLooks : TimerLooks
{
    /// <summary>The countdown on the map's HUD.</summary>
    [field: Copied]
    public Label? m_MyText { get; private set; }

    public override Label? TimerLabel
    {
        get => m_MyText;
        set => m_MyText = value;
    }
}

/// <summary>The village's time to drive the intruders out, with its bar.</summary>
public sealed class VillageTimerLooks : TimerLooks
{
    [field: Copied]
    public Label? countDownText { get; private set; }

    [field: Copied]
    public Slider? countDslider { get; private set; }

    public override Label? TimerLabel
    {
        get => countDownText;
        set => countDownText = value;
    }

    /// <summary>
    /// The bar shows only while intruders stand in the village, so it comes hidden: in a wave battle, where the
    /// village keeps no watch, nothing else would hide it.
    /// </summary>
    public override Slider? TimerBar
    {
        get => countDslider;
        set
        {
            countDslider = value;
            value?.Object.Active = false;
        }
    }
}

/// <summary>A count of survivors or waves, with the bar to the next one where the mission has one.</summary>
public sealed class SurvivorsLooks : TimerLooks
{
    [field: Copied]
    public Label? survivorsText { get; private set; }

    [Copied]
    private Slider? countDslider;

    public override Label? TimerLabel
    {
        get => survivorsText;
        set => survivorsText = value;
    }

    public override Slider? TimerBar
    {
        get => countDslider;
        set => countDslider = value;
    }
}
