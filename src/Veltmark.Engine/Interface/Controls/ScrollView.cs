namespace Veltmark.Engine.Interface.Controls;

/// <summary>A window on content that is longer than itself, moved by its bar, by dragging or by the wheel.</summary>
public sealed class ScrollView : Widget, IDragHandler
{
    private const float BarRoom = 16;
    private const float Notch = 64;

    private float overhang;

    public ScrollView() => (Clips, BlocksPointer) = (true, true);

    /// <summary>The child that moves. It is as long as its own content asks.</summary>
    public Widget Content { get; set; } = null!;

    /// <summary>The child that holds the position, and whose direction is the view's.</summary>
    public Scrollbar Bar { get; set; } = null!;

    /// <summary>Above 0, an upright view with no height of its own grows with its content up to this, then scrolls.</summary>
    public float MostHeight { get; set; }

    /// <summary>1 is the top, or the right.</summary>
    public float Value
    {
        get => Bar.Value;
        set => Bar.Value = value;
    }

    /// <summary>Scrolls so that a widget of the content is as near the middle as it can be.</summary>
    public void Reveal(Widget item) => Shift(item.Rect.Centre - Area.Centre);

    public override float ContentHeight(float width) =>
        MostHeight > 0 && Bar.Vertical
            ? MathF.Min(Content.WantedHeight(width - BarRoom), MostHeight)
            : base.ContentHeight(width);

    void IDragHandler.OnDrag(PointerEvent pointer) => Shift(-pointer.Delta / World.Interface.Scale);

    internal void Turn(float notches) => Shift(new Vector2(-notches, notches) * Notch);

    private protected override void ArrangeChildren()
    {
        if (Bar.Vertical)
            ArrangeUpright();
        else
            ArrangeSideways();
    }

    private void ArrangeUpright()
    {
        var width = Area.Width - BarRoom;
        var height = Measure(Content.WantedHeight(width), Area.Height);
        Content.Place(new(Area.X, Area.Y - overhang * Value, width, height));
        Bar.Place(Area with { X = Area.X + width, Width = BarRoom });
    }

    private void ArrangeSideways()
    {
        var width = Measure(Content.WantedWidth(), Area.Width);
        Content.Place(new(Area.X - overhang * Value, Area.Y + BarRoom, width, Area.Height - BarRoom));
        Bar.Place(Area with { Height = BarRoom });
    }

    private float Measure(float content, float room)
    {
        overhang = MathF.Max(0, content - room);
        Bar.Shown = overhang > 0 ? room / content : 1;
        return room + overhang;
    }

    private void Shift(Vector2 distance)
    {
        if (overhang > 0 && Bar.Interactable)
            Value += (Bar.Vertical ? distance.Y : distance.X) / overhang;
    }
}
