using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>A type's eight values on read-only sliders, as the selectors and the bio tuning screen show them.</summary>
public static class SpecGauges
{
    /// <summary>The slider maxima: HP, armour, speed, ammunition, damage, range, reload time, accuracy.</summary>
    private static readonly (string Caption, float Max)[] Gauges =
    [
        ("Hit points", 50),
        ("Armour", 6),
        ("Speed", 11),
        ("Ammunition", 100),
        ("Damage", 20),
        ("Range", 30),
        ("Reload", 9),
        ("Accuracy", 1),
    ];

    public static Slider[] AddTo(Panel card) => [.. Gauges.Select(gauge => Gauge(card, gauge.Caption, gauge.Max))];

    private static Slider Gauge(Panel card, string caption, float max)
    {
        var slider = card.Setting(caption).Slider(caption, 0, max);
        slider.Interactable = false;
        return slider;
    }
}
