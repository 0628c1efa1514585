/*
 * Turns a press or drag into a push by its offset from the centre, and takes the keys' steering
 * while it is not pressed. Painting reads the same Direction as callers do, so the knob shows
 * whichever source is in force.
 */
namespace Veltmark.Engine.Interface.Controls;

/// <summary>A stick that is dragged, or pushed by WASD and the arrows. Both axes are exactly 0 at rest and while it is hidden.</summary>
public sealed class Joystick : Control, IDragHandler, IStick
{
    private const float KnobShare = 0.36f;

    /// <summary>
    /// Keeps its last value after release, so Direction reads it only while pressed.
    /// </summary>
    private Vector2 dragged;

    /// <summary>Each axis from -1 to 1.</summary>
    public Vector2 Direction =>
        !IsRunning || !Interactable ? default
        : IsPressed ? dragged
        : World.Input.Steering;

    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    private float Radius => MathF.Min(Area.Width, Area.Height) / 2;
    /// <summary>
    /// At full push the knob's edge meets the rim: a radius of 100 gives 64 of travel and a knob of
    /// 36. The floor of 1 keeps OnPress from dividing by zero.
    /// </summary>
    private float Reach => MathF.Max(1, Radius * (1 - KnobShare));

    void IDragHandler.OnDrag(PointerEvent pointer) => OnPress(FromScreen(pointer.Position));

    protected internal override void Paint(Painter painter)
    {
        var (centre, push) = (Area.Centre, Direction);
        painter.Disc(centre, Radius, Color, IsHovered ? Accent : Edge, EdgeWidth);
        foreach (var way in (ReadOnlySpan<Vector2>)[Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY])
            painter.Chevron(
                centre + way * Radius * 0.76f,
                way * 6,
                Vector2.Dot(way, push) > 0.3f ? Accent : Edge.WithAlpha(1)
            );

        var knob = centre + Limited(push) * Reach;
        painter.Disc(
            knob,
            Radius * KnobShare,
            Color.Lerp(Color.WithAlpha(1), Accent, push == default ? 0.18f : 0.5f),
            Accent,
            2
        );
    }

    private protected override void OnPress(Vector2 point) => dragged = Limited((point - Area.Centre) / Reach);

    /// <summary>
    /// Shortens only a push longer than 1, keeping its direction: (3, 4) becomes (0.6, 0.8).
    /// </summary>
    private static Vector2 Limited(Vector2 push) => push / MathF.Max(1, push.Length());
}
