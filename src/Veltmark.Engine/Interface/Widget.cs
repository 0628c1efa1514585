namespace Veltmark.Engine.Interface;

/// <summary>
/// A rectangle of the interface, one to an object, in its canvas's units with y upwards. It fills its parent
/// until told otherwise. Widgets are laid out only when they are drawn, hit or asked, so an idle one costs nothing.
/// The object's local scale enlarges a widget and its children around the pivot; disabling hides it alone.
/// </summary>
public class Widget : Component
{
    /// <summary>The bottom left of the part of its parent that it hangs on, in shares of the parent's size.</summary>
    public Vector2 AnchorMin { get; set; }

    /// <summary>The top right of that part. On an axis where the two differ, the widget stretches.</summary>
    public Vector2 AnchorMax { get; set; } = Vector2.One;

    /// <summary>Its own point that <see cref="Offset"/> places and that it turns around, in shares of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Vector2 Offset { get; set; }

    /// <summary>Its size, where 0 fits the content. On a stretched axis it is added to the anchors' span.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Its width to its height, where it has no height of its own: it is as tall as its width then makes it.</summary>
    public float Aspect { get; set; }

    /// <summary>Degrees, clockwise.</summary>
    public float Angle { get; set; }

    /// <summary>The colour of what it shows: a panel's fill, a label's letters, an image's tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Fades it together with everything under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether its children are cut off at its edge.</summary>
    public bool Clips { get; set; }

    /// <summary>Whether the pointer stops here. It also stops at any widget whose object handles presses.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Whether the pointer passes through it and everything under it.</summary>
    public bool IgnoresPointer { get; set; }

    public Layout? Layout { get; set; }

    /// <summary>Its weight in sharing out the length that a row or column has left over.</summary>
    public float Grow { get; set; }

    /// <summary>Whether it keeps to its anchors although its parent has a layout.</summary>
    public bool Floats { get; set; }

    /// <summary>
    /// How far it keeps from its parent's left and right edges: where its anchors would bring it nearer, it moves in,
    /// and where the room between is narrower than it, it narrows. It lets a widget clear its neighbours on a narrow
    /// window and stand where its anchors put it on a wide one. None lets it reach past its parent.
    /// </summary>
    public (float Left, float Right)? Clearance { get; set; }

    /// <summary>Its object's switch.</summary>
    public bool Visible
    {
        get => Object.Active;
        set => Object.Active = value;
    }

    /// <summary>
    /// Where it lies on its canvas now, before any scaling or turning. Asking lays the canvas out; a hidden widget is
    /// not laid out, and keeps the place it had when it was last shown.
    /// </summary>
    public Rect Rect
    {
        get
        {
            Object.GetInParents<Canvas>()?.Arrange();
            return Area;
        }
    }

    /// <summary>Where it lies now, in window pixels.</summary>
    public Rect ScreenRect => Rect.Transformed(ToScreen);

    /// <summary>Whether a press on it would press nothing yet, as it is part of a panel that has just come into view.</summary>
    public bool IsHeldOff => IsWithinHeldOff(Object, World.Time.RealNow);

    /// <summary>Where the latest layout has put it.</summary>
    protected internal Rect Area { get; private set; }

    /// <summary>Its own scaling and turning.</summary>
    internal Matrix3x2 Pose
    {
        get
        {
            var scale = new Vector2(Object.LocalScale.X, Object.LocalScale.Y);
            if (this is Canvas || (Angle == 0 && scale == Vector2.One))
                return Matrix3x2.Identity;

            var pivot = Area.At(Pivot);
            return Matrix3x2.CreateScale(scale, pivot) * Matrix3x2.CreateRotation(-Angle * Maths.ToRadians, pivot);
        }
    }

    private Matrix3x2 ToScreen =>
        Pose * (Object.Parent?.GetInParents<Widget>()?.ToScreen ?? Matrix3x2.CreateScale(World.Interface.Scale));

    /// <summary>A point of the window in the units of <see cref="Rect"/>.</summary>
    public Vector2 FromScreen(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var back) ? Vector2.Transform(point, back) : default;

    /// <summary>The width that its content asks for.</summary>
    public virtual float ContentWidth() => Layout is { } layout ? layout.ContentWidth(this) + 2 * layout.Padding.X : 0;

    /// <summary>The height that its content asks for at a width.</summary>
    public virtual float ContentHeight(float width) =>
        Layout is { } layout ? layout.ContentHeight(this, width - 2 * layout.Padding.X) + 2 * layout.Padding.Y : 0;

    internal float WantedWidth() => Size.X > 0 ? Size.X : ContentWidth();

    internal float WantedHeight(float width) =>
        Size.Y > 0 ? Size.Y
        : Aspect > 0 ? width / Aspect
        : ContentHeight(width);

    internal void Place(Rect area)
    {
        Area = area;
        ArrangeChildren();
    }

    internal void PlaceIn(Rect parent)
    {
        var anchored = Rect.Between(parent.At(AnchorMin), parent.At(AnchorMax));
        var width = AnchorMin.X == AnchorMax.X ? WantedWidth() : MathF.Max(0, anchored.Width + Size.X);
        var (left, right) = Clearance is var (fromLeft, fromRight)
            ? (parent.X + fromLeft, parent.Right - fromRight)
            : (float.NegativeInfinity, float.PositiveInfinity);
        width = MathF.Min(width, MathF.Max(0, right - left));
        var height = AnchorMin.Y == AnchorMax.Y ? WantedHeight(width) : MathF.Max(0, anchored.Height + Size.Y);
        var corner = anchored.At(Pivot) + Offset - Pivot * new Vector2(width, height);
        if (Clearance is not null)
            corner.X = Math.Clamp(corner.X, left, MathF.Max(left, right - width));
        Place(new(corner.X, corner.Y, width, height));
    }

    /// <summary>Whether an object is part of a panel that takes no press yet.</summary>
    internal static bool IsWithinHeldOff(SceneObject? target, float now)
    {
        for (; target is not null; target = target.Parent)
        {
            if (target.Get<PressHoldOff>() is { } holdOff && now < holdOff.Until)
                return true;
        }

        return false;
    }

    /// <summary>Draws it in <see cref="Area"/>, under its children.</summary>
    protected internal virtual void Paint(Painter painter) { }

    private protected virtual void ArrangeChildren()
    {
        Layout?.Arrange(this, Area.Inset(Layout.Padding));
        AnchorChildren(Object);
    }

    private void AnchorChildren(SceneObject parent)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.Active)
                continue;
            if (child.Get<Widget>() is not { } widget)
                AnchorChildren(child);
            else if (Layout is null || widget.Floats || parent != Object)
                widget.PlaceIn(Area);
        }
    }
}
