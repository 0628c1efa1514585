using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Content;

/// <summary>
/// Keeps a picture beside the download overlay's sheet, between it and the window's side, in a square no larger than
/// its own: on a narrow window the room beside the sheet is smaller than the picture.
/// </summary>
public sealed class SidePictureFit : Component
{
    public required Widget Picture { get; init; }

    public required float Largest { get; init; }

    public required float SheetWidth { get; init; }

    /// <summary>The picture's distance from the window's side.</summary>
    public required float Margin { get; init; }

    protected override void OnLateFrame()
    {
        var room = (World.Interface.CanvasSize.X - SheetWidth) / 2 - Margin - 2 * Theme.Gap;
        var side = Math.Clamp(room, 0, Largest);
        if (Picture.Size != new Vector2(side))
            Picture.Size = new(side);
    }
}
