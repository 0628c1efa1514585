namespace Veltmark.Engine.Interface.Controls;

/// <summary>A value between two ends, which rises to the right or upwards.</summary>
public class Slider : Control, IDragHandler
{
    private const float KnobRadius = 9;
    private const float RailWidth = 4;

    [Copied]
    private float value;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public bool Vertical { get; set; }

    /// <summary>What a notch of the wheel adds, while the pointer is on the slider or on no widget at all.</summary>
    public float WheelStep { get; set; }

    /// <summary>A plate under the rail over its whole area, drawn as a panel is; clear for none.</summary>
    public Color Plate { get; set; } = Color.Clear;

    public Color PlateEdge { get; set; } = Color.Clear;
    public float PlateCut { get; set; }

    /// <summary>How far the rail keeps inside the area at its ends, for a plate to show round it.</summary>
    public float RailInset { get; set; }

    [field: Copied]
    public Signal<float> Changed { get; } = new();

    /// <summary>It is kept between the ends; a new value raises <see cref="Changed"/> at once.</summary>
    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed.Raise(this.value);
        }
    }

    /// <summary>How far along the value lies, from 0 to 1.</summary>
    public float Share
    {
        get => Maths.InverseLerp(Min, Max, value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    /// <summary>The line along which the middle of the knob travels.</summary>
    private protected Rect Travel => Rail.Inset(Vertical ? new Vector2(0, KnobReach) : new(KnobReach, 0));

    private Rect Rail => Area.Inset(Vertical ? new Vector2(0, RailInset) : new(RailInset, 0));

    private protected Vector2 Knob => Travel.At(Vertical ? new(0.5f, Share) : new(Share, 0.5f));

    private protected virtual float KnobReach => KnobRadius;

    /// <summary>Where on the knob the pointer has taken hold.</summary>
    private Vector2 Grip { get; set; }

    public void SetSilently(float newValue)
    {
        if (!float.IsNaN(newValue))
            value = MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(newValue) : newValue));
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsPressed)
            MoveTo(FromScreen(pointer.Position) - Grip);
    }

    internal void Turn(float notches)
    {
        if (Interactable && IsRunning && WheelStep != 0)
            Value += notches * WheelStep;
    }

    protected internal override void Paint(Painter painter)
    {
        if (Plate.A > 0)
            painter.Plate(Area, PlateCut, Plate, PlateEdge, 1);
        var rail = Rect.Around(Area.Centre, Vertical ? new(RailWidth, Rail.Height) : new(Rail.Width, RailWidth));
        painter.Box(rail, Edge);
        painter.Box(Vertical ? rail with { Height = Knob.Y - rail.Y } : rail with { Width = Knob.X - rail.X }, Accent);
        if (IsHovered || IsPressed)
            painter.Disc(Knob, KnobRadius + 5, Accent.WithAlpha(0.25f));
        painter.Disc(Knob, KnobRadius, IsPressed ? Accent : Color.WithAlpha(1), Accent, 3);
    }

    private protected override void OnPress(Vector2 point)
    {
        var fromKnob = point - Knob;
        Grip = MathF.Abs(Along(fromKnob)) <= KnobReach ? fromKnob : default;
        if (Grip == default)
            MoveTo(point);
    }

    private protected float Along(Vector2 vector) => Vertical ? vector.Y : vector.X;

    private void MoveTo(Vector2 point) => Share = Along(Travel.ShareOf(point));
}
