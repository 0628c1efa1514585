namespace Veltmark.Engine.Interface;

/// <summary>The root of a tree of widgets. It covers the window, and is at least 1280 x 720 units large.</summary>
public class Canvas : Widget
{
    /// <summary>A canvas of a higher order lies over one of a lower; among equals the newer does.</summary>
    public int Order { get; set; }

    internal virtual void Arrange() => Place(Rect.Between(default, World.Interface.CanvasSize));

    protected override void OnEnabled()
    {
        if (this is not WorldCanvas && Object.Parent?.GetInParents<Canvas>() is null)
            World.Interface.Add(this);
    }

    protected override void OnDisabled(Cause cause)
    {
        if (this is not WorldCanvas)
            World.Interface.Remove(this);
    }
}
