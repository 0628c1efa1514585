namespace Veltmark.Engine.Interface;

/// <summary>The root of a tree of widgets. It covers the window: 720 units high (taller on a window narrower than 4:3) and at least 960 wide.</summary>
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
