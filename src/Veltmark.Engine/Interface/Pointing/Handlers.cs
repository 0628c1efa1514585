namespace Veltmark.Engine.Interface.Pointing;

/// <summary>The pointer in window pixels, and how far it has moved in this step.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta);

/// <summary>For a component on a widget. A press goes to the nearest object, at or above what was hit, that has one.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The press has ended, wherever the pointer is by now.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The press has ended on the widget where it began.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}

/// <summary>For a component on a widget. A list that is dragged by one of its buttons cancels that button's click.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>For a component on a widget; the widget's children count as part of it.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

/// <summary>For a component on an object in the world, whose own colliders or whose parts' can be clicked.</summary>
public interface IClickable
{
    /// <summary>The button has gone down on it.</summary>
    void OnPressed() { }

    /// <summary>The button has gone down and up again on it.</summary>
    void OnClicked() { }
}
