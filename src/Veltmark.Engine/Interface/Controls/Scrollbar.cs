namespace Veltmark.Engine.Interface.Controls;

/// <summary>The bar of a <see cref="ScrollView"/>: 1 is the top, or the right. It hides while everything fits.</summary>
public sealed class Scrollbar : Slider
{
    private const float ShortestThumb = 32;
    private const float Thickness = 6;

    /// <summary>The share of the content that is in view.</summary>
    public float Shown { get; internal set; } = 1;

    private protected override float KnobReach => MathF.Max(ShortestThumb, Along(Area.Size) * Shown) / 2;

    protected internal override void Paint(Painter painter)
    {
        if (Shown >= 1)
            return;

        painter.Box(Rect.Around(Area.Centre, Strip(Along(Area.Size))), Color);
        painter.Box(Rect.Around(Knob, Strip(2 * KnobReach)), IsHovered || IsPressed ? Accent : Edge);
    }

    private Vector2 Strip(float length) => Vertical ? new(Thickness, length) : new(length, Thickness);
}
