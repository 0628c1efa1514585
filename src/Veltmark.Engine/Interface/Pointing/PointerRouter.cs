namespace Veltmark.Engine.Interface.Pointing;

/// <summary>
/// Turns the pointer into hovers, presses, drags and clicks. While the pointer rests with the button up, it does
/// nothing; while the button is held it looks under the pointer in every step, so that a panel that opens under a finger
/// that holds fire takes the pointer off the battlefield, though it never takes a press that began before it.
/// </summary>
internal sealed class PointerRouter(World world)
{
    /// <summary>How many units a press may slip before it is a drag.</summary>
    private const float DragSlack = 8;

    private SceneObject? hovered;
    private SceneObject? pressed;
    private SceneObject? dragged;
    private bool isDragging;
    private bool isCaptured;
    private bool hasJustClicked;

    public bool IsOverInterface => isCaptured || hovered is not null;

    private InputState Input => world.Input;
    private PointerEvent Now => new(Input.Pointer, Input.PointerDelta);

    public void Step()
    {
        var (down, held, up) = Input.RawButton;
        var hasMoved = Input.PointerDelta != default;
        var isStale = hasJustClicked || hovered is { IsActive: false };
        isCaptured &= !hasJustClicked;
        hasJustClicked = up;
        if (!(down || held || up || hasMoved || isStale || Input.Wheel != 0))
            return;

        var last = hovered;
        Hover(world.Interface.WidgetAt(Input.Pointer)?.Object);
        if (last is { IsActive: false })
            Uncover(last);
        if (down)
            Press();
        else if (hasMoved && dragged is { IsActive: true })
            Drag();
        if (up)
            Release();
        if (Input.Wheel != 0)
            Scroll(Input.Wheel);
    }

    /// <summary>
    /// At the end of a step: where what was under the pointer has gone, what it uncovered comes into view at once, and
    /// not only when the next step looks.
    /// </summary>
    public void Settle()
    {
        if (hovered is not { IsActive: false } gone)
            return;

        Hover(world.Interface.WidgetAt(Input.Pointer)?.Object);
        Uncover(gone);
    }

    private void Hover(SceneObject? next)
    {
        var last = hovered;
        hovered = next;
        for (var left = last; left is not null && next?.IsWithin(left) != true; left = left.Parent)
            Notices.Send<IHoverHandler>(left, Now, static (handler, now) => handler.OnPointerExit(now));
        for (var entered = next; entered is not null && last?.IsWithin(entered) != true; entered = entered.Parent)
            Notices.Send<IHoverHandler>(entered, Now, static (handler, now) => handler.OnPointerEnter(now));
    }

    private void Press()
    {
        if (world.Interface.Focus is { } field && hovered != field.Object)
            field.Guard(static (self, _) => ((InputField)self).Unfocus(), 0);

        isCaptured = hovered is not null;
        (pressed, dragged) = Widget.IsWithinHeldOff(hovered, world.Time.RealNow)
            ? (null, null)
            : (Notices.Handling<IPressHandler>(hovered), Notices.Handling<IDragHandler>(hovered));
        Notices.Send<IPressHandler>(pressed, Now, static (handler, now) => handler.OnPointerDown(now));
    }

    /// <summary>What was under the pointer has gone: whatever has come into view in its place has just done so.</summary>
    private void Uncover(SceneObject gone)
    {
        for (var target = hovered; target is not null && !gone.IsWithin(target); target = target.Parent)
            target.Get<PressHoldOff>()?.Begin();
    }

    private void Drag()
    {
        if (!isDragging)
        {
            var isOwn = dragged == pressed;
            if (!isOwn && Vector2.Distance(Input.Pointer, Input.PressedAt) < DragSlack * world.Interface.Scale)
                return;
            if (!isOwn)
                EndPress();
            isDragging = true;
            Notices.Send<IDragHandler>(dragged, Now, static (handler, now) => handler.OnBeginDrag(now));
        }

        Notices.Send<IDragHandler>(dragged, Now, static (handler, now) => handler.OnDrag(now));
    }

    private void Release()
    {
        var clicked = pressed == Notices.Handling<IPressHandler>(hovered) ? pressed : null;
        EndPress();
        Notices.Send<IPressHandler>(clicked, Now, static (handler, now) => handler.OnPointerClick(now));
        if (isDragging)
            Notices.Send<IDragHandler>(dragged, Now, static (handler, now) => handler.OnEndDrag(now));
        (dragged, isDragging) = (null, false);
    }

    private void EndPress()
    {
        Notices.Send<IPressHandler>(pressed, Now, static (handler, now) => handler.OnPointerUp(now));
        pressed = null;
    }

    private void Scroll(float notches)
    {
        if (hovered?.GetInParents<InputField>() is { Display.Scrolls: true } field)
        {
            field.Guard(static (self, notches) => ((InputField)self).Turn(notches), notches);
            return;
        }

        if (hovered?.GetInParents<ScrollView>() is { } list)
        {
            list.Guard(static (self, notches) => ((ScrollView)self).Turn(notches), notches);
            return;
        }

        foreach (var slider in world.Scene.FindAll<Slider>())
        {
            if (hovered is null || hovered == slider.Object)
                slider.Guard(static (self, notches) => ((Slider)self).Turn(notches), notches);
        }
    }
}
