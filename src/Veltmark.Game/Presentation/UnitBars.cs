using Veltmark.Game.Units;

namespace Veltmark.Game.Presentation;

/// <summary>
/// The bars over a unit: its hit points, which show on a change and hide a while after it once they are full, the
/// ammunition under them, its star and its first state text. It stands on the unit and shows what the unit's rules
/// raise about it.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class UnitBars : Component
{
    /// <summary>The hit-point bar.</summary>
    [Setting]
    public Slider? barraHP;

    /// <summary>The ammunition bar, on a unit that has a weapon brain.</summary>
    [Setting]
    public Slider? ammoSlider;

    /// <summary>The first text under the unit, which a state change hides for good.</summary>
    [field: Copied]
    public Label? myStateText { get; private set; }

    /// <summary>The pictures of one to five stars.</summary>
    [Setting]
    public IReadOnlyList<string> starPictures = [];

    /// <summary>The star picture beside the bar.</summary>
    [Setting]
    public Image? csillagokIMGje;

    /// <summary>Seconds after a change before a full bar hides.</summary>
    [Copied]
    private float fadeTime = 6;

    private Root3? unit;

    /// <summary>Hides the bars if the unit is unhurt.</summary>
    public void FadeLifeBar()
    {
        if (barraHP is null || barraHP.Value < barraHP.Max)
            return;

        barraHP.Visible = false;
        if (unit?.kirXmovement?.rngAttackScr is not null)
            ammoSlider?.Visible = false;
        if (unit is not null && !unit.HasStar(1))
            unit.hpBarPosManager?.Enabled = false;
    }

    protected override void OnCreate()
    {
        unit = Object.Get<Root3>();
        Scene.Events.On<AmmoShown>(this, Object, ShowAmmo);
        if (unit is null)
            return;

        Scene.Events.On<HitPointsShown>(this, unit, ShowHitPoints);
        Scene.Events.On<StateTextHidden>(this, unit, HideStateText);
    }

    private void ShowHitPoints(HitPointsShown shown)
    {
        if (shown.Unit != unit || barraHP is null)
            return;

        if (shown.Max is { } max)
            barraHP.Max = max;
        if (shown.Shown)
            unit.hpBarPosManager?.Enabled = true;
        if (shown.Value is { } value)
            barraHP.Value = value;
        if (shown.Shown)
            barraHP.Visible = true;
        if (shown.Fades)
            After(fadeTime, FadeLifeBar);
    }

    private void ShowAmmo(AmmoShown shown)
    {
        if (shown.Unit != Object || ammoSlider is null)
            return;

        if (shown.Max is { } max)
            ammoSlider.Max = max;
        if (shown.Value is { } value)
            ammoSlider.Value = value;
        if (shown.Shown is { } visible)
            ammoSlider.Visible = visible;
        if (shown.SwitchedOn)
            ammoSlider.Object.Active = true;
    }

    private void HideStateText(StateTextHidden hidden)
    {
        if (hidden.Unit != unit)
            return;

        myStateText = Object.GetInChildren<Label>(includeInactive: true);
        myStateText.IfAlive()?.Object.Active = false;
    }
}
