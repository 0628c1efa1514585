namespace Veltmark.Game.Tutorial;

/// <summary>
/// A frame's edge that keeps one thin width however wide the control it marks, and blinks with the highlight's
/// picture, which paints nothing itself.
/// </summary>
public sealed class BlinkingFrame : Component
{
    [Setting]
    public Image blinking = null!;

    [Setting]
    public Panel edge = null!;

    protected override void OnFrame() => edge.Edge = edge.Edge.WithAlpha(blinking.Color.A);
}
