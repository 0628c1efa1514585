namespace Veltmark.Engine.Interface.Controls;

/// <summary>A widget that the player works with the pointer.</summary>
public abstract class Control : Panel, IPressHandler, IHoverHandler
{
    internal const float DisabledAlpha = 0.4f;

    /// <summary>If not, it is dimmed and does nothing, but is still seen and still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Its plate's colour while it is not interactable. Set, the control is drawn in it at full strength instead of
    /// dimmed, for a plate whose caption would vanish when faded.
    /// </summary>
    public Color? DisabledColor { get; set; }

    /// <summary>With <see cref="DisabledColor"/>, the colour of its captions and icons while it is not interactable.</summary>
    public Color? DisabledInk { get; set; }

    /// <summary>The colour of its live parts.</summary>
    public Color Accent { get; set; } = Color.White;

    public bool IsHovered
    {
        get => field && Interactable;
        private set;
    }
    public bool IsPressed
    {
        get => field && Interactable;
        private set;
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => IsHovered = false;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        IsPressed = Interactable;
        if (IsPressed)
            OnPress(FromScreen(pointer.Position));
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => IsPressed = false;

    void IPressHandler.OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            OnClick();
    }

    protected internal override void Paint(Painter painter) => PaintPlate(painter, Area, IsHovered);

    protected override void OnDisabled(Cause cause) => (IsHovered, IsPressed) = (false, false);

    private protected virtual void OnPress(Vector2 point) { }

    private protected virtual void OnClick() { }

    private protected void PaintPlate(Painter painter, Rect area, bool isLit) =>
        painter.Plate(area, Cut, Lit(Color), isLit ? Accent : Edge, EdgeWidth);

    /// <summary>A colour as hovering lightens it and pressing darkens it.</summary>
    private protected Color Lit(Color color) =>
        !Interactable && DisabledColor is { } off ? off
        : IsPressed ? Color.Lerp(color, Color.Black, 0.25f)
        : IsHovered ? Color.Lerp(color, Color.White, 0.12f)
        : color;
}
