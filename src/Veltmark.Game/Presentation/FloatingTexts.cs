namespace Veltmark.Game.Presentation;

/// <summary>Shows the texts that rise over the map, each a copy of the one floating-text template.</summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class FloatingTexts : Component
{
    /// <summary>The template of a floating text.</summary>
    [Setting]
    public SceneObject? floatingText;

    protected override void OnCreate() =>
        Scene.Events.On<TextFloated>(this, floated => Show(floated.Text, floated.At, floated.Height));

    /// <summary>Shows a text some height above a place.</summary>
    public void Show(string text, Vector3 at, float height)
    {
        if (floatingText is { } template)
            Floating_text.Show(template, at, height, text);
    }
}
