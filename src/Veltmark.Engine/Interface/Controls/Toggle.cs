namespace Veltmark.Engine.Interface.Controls;

/// <summary>A tick box at the left of its rectangle, all of which can be clicked.</summary>
public sealed class Toggle : Control
{
    public const float BoxSize = 24;

    [Copied]
    private bool isOn;

    [field: Copied]
    public Signal<bool> Changed { get; } = new();

    /// <summary>A new value raises <see cref="Changed"/> at once.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;

            isOn = value;
            Changed.Raise(value);
        }
    }

    public void SetSilently(bool value) => isOn = value;

    protected internal override void Paint(Painter painter)
    {
        var box = Rect.Around(new(Area.X + BoxSize / 2, Area.Centre.Y), new(BoxSize));
        if (!isOn)
        {
            PaintPlate(painter, box, IsHovered);
            return;
        }

        var (foot, ink) = (box.At(new(0.42f, 0.32f)), Color.WithAlpha(1));
        painter.Plate(box, Cut, Lit(Accent), Color.Clear);
        painter.Line(box.At(new(0.25f, 0.49f)), foot, 2.5f, ink);
        painter.Line(foot, box.At(new(0.74f, 0.66f)), 2.5f, ink);
    }

    private protected override void OnClick() => IsOn = !IsOn;
}
