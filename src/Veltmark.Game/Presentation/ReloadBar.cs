namespace Veltmark.Game.Presentation;

/// <summary>The driven commander's reload bar on the HUD, from empty at a shot to full when it is loaded again.</summary>
public sealed class ReloadBar : Component
{
    [Setting]
    public Slider? relSlider;

    protected override void OnCreate() =>
        Scene.Events.On<ReloadShown>(this, reload => relSlider?.Value = reload.Percent);
}
