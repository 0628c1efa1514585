namespace Veltmark.Scenes.Widgets;

/// <summary>
/// Writes a slider's value into a label beside it. It reads the value every frame, so a value set without a signal,
/// as a loaded setting is, shows as well as one dragged.
/// </summary>
public sealed class SliderReadout : Component
{
    public required Slider Slider { get; init; }
    public required Func<float, string> Format { get; init; }

    private Label? label;

    protected override void OnStart() => label = Get<Label>();

    protected override void OnFrame()
    {
        if (label is not null)
            label.Text = Format(Slider.Value);
    }
}
