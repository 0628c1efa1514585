namespace Veltmark.Scenes.Widgets;

/// <summary>
/// Keeps a widget that stands beside something at the top centre, such as the event feed, between that and the
/// window's right side: on a narrow window it narrows, and its text with it, rather than running off the edge.
/// </summary>
public sealed class StaysRightOfCentre : Component
{
    public required Widget Widget { get; init; }

    /// <summary>How far right of the centre it may begin.</summary>
    public required float FromCentre { get; init; }

    protected override void OnLateFrame()
    {
        var clearance = (World.Interface.CanvasSize.X / 2 + FromCentre, Theme.Gap);
        if (Widget.Clearance != clearance)
            Widget.Clearance = clearance;
    }
}
