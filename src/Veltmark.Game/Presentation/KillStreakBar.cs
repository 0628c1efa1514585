namespace Veltmark.Game.Presentation;

/// <summary>The bar of the kill streak under the account's figures.</summary>
public sealed class KillStreakBar : Component
{
    [Setting]
    public Slider killSlider = null!;

    protected override void OnCreate() =>
        Scene.Events.On<KillStreakChanged>(this, streak => killSlider.Value = streak.Value);
}
