using Veltmark.Game.Command;

namespace Veltmark.Game.Presentation.Map;

/// <summary>A click on the minimap's picture takes the command view to the place under it.</summary>
public sealed class MiniMapCamMoverSCR2 : Component, IPressHandler
{
    [Setting]
    public Camera miniMapCam = null!;

    [Setting]
    public EventFeedbackSCR eventFeedBackSCR = null!;

    /// <summary>The picture that shows the minimap camera's view.</summary>
    [Setting]
    public Widget picture = null!;

    [Setting]
    public MoveManager? movMan;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsPointerOverUIObject(pointer))
            return;

        movMan?.SetMapDrag(true);
        World.Input.UsePress();
        var rect = picture.ScreenRect;
        if (rect.Width > 0 && rect.Height > 0)
        {
            var local = pointer.Position - new Vector2(rect.X, rect.Y);
            CastMiniMapRayToWorld(new(MathF.Max(0, local.X / rect.Width), MathF.Max(0, local.Y / rect.Height)));
        }

        movMan?.SetMapDrag(false);
    }

    public bool IsPointerOverUIObject(PointerEvent pointer) => World.Interface.IsPointerOver;

    /// <summary>Glides the command view to the ground under a point of the picture, given in shares of its size.</summary>
    public void CastMiniMapRayToWorld(Vector2 localCursor)
    {
        if (World.Physics.Raycast(miniMapCam.ViewportPointToRay(localCursor)) is { } hit)
            eventFeedBackSCR.RTSCamGoTo(new(hit.Point.X, 0, hit.Point.Z));
    }
}

/// <summary>The other way to steer from the minimap: while the button is held, the view follows the pointer.</summary>
public sealed class MiniMapCamMoverSCR : Component
{
    private const float Reach = 300;

    [Setting]
    public Camera miniMapCam = null!;

    [Setting]
    public EventFeedbackSCR eventFeedBackSCR = null!;

    protected override void OnFrame()
    {
        if (!World.Input.ButtonHeld)
            return;

        var ray = miniMapCam.ScreenPointToRay(World.Input.Pointer);
        if (World.Physics.Raycast(ray, Reach) is { Tag: Tags.Terrain or Tags.Obstacle } hit)
            eventFeedBackSCR.RTSCamGoTo(hit.Point);
    }
}
