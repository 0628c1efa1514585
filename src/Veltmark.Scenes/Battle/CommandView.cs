using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>
/// The command view: a camera above the commander's, with its own pan joystick, a zoom slider that the wheel also
/// moves, and a button back to the commander. It stays within the part of the map that is played on.
/// </summary>
internal static class CommandView
{
    private const float LeastZoom = 9;
    private const float MostZoom = 25;
    private const float WheelZoom = 1.5f;
    private const float ZoomLength = 172;

    /// <summary>
    /// The zoom slider stands on a plate of its own over the look buttons, as wide as their column, clear of the
    /// production panel and under the bookmarks; its rail keeps this far inside the plate's ends.
    /// </summary>
    private const float ZoomRailInset = 12;

    private const float FieldOfView = 60;

    private static readonly Vector3 CameraOffset = new(0, 13.2f, -8.9f);

    public static void AddTo(BattleRig rig, MoveManager command)
    {
        var scene = rig.Scene;
        var pivot = scene.Add("RTScamForgato");
        var holder = pivot.AddChild("RTScamHordozo");
        var glide = holder.Add<SmoothMoveRTScam>();
        var eye = holder.AddChild("RTSCamShaker").AddChild("RTSCam", CameraOffset);
        eye.LocalAngles = new(CameraMover.DefaultPitch, 0, 0);
        var cameras = CommandCameras.Of(command)!;
        cameras.rtsCam = eye.Add(new Camera { FieldOfView = FieldOfView, Depth = 1 });

        var edges = Edges(scene, rig.Setup.Area);
        var mover = rig.Fixed(ScenePaths.UnitsManager)
            .AddChild("CameraMover")
            .Add(
                new CameraMover
                {
                    moveMan = command,
                    smoothRTSmoverSCR = glide,
                    rtsCamForgato = pivot,
                    rtsCamTarto = holder,
                    palyaSzele1 = edges[0],
                    palyaSzele2 = edges[1],
                    palyaSzele3 = edges[2],
                    palyaSzele4 = edges[3],
                }
            );
        (glide.cameraMover, command.commandView, cameras.rtsCamMover) = (mover, mover, mover);
        AddControls(rig.Hud, mover);

        scene.Wire(() =>
        {
            var driving = scene.At(ScenePaths.CameraRig);
            (mover.mainCamTarto, mover.mainCamTartoForgato) = (driving, driving.Child("CameraPointer"));
            mover.mainCamHordozo = driving.Child("CameraPointer/CamShaker");
            mover.SoundManagerSCR = scene.Optional<SoundManagerSCR_battle_main>();
            (mover.otherJoy1, mover.otherJoy2) = (cameras.joystick, cameras.joystick2);
            (mover.nezetForgBalra, mover.nezetForgJobbra) = (
                scene.Locate(ScenePaths.Hud + "/turn-left"),
                scene.Locate(ScenePaths.Hud + "/turn-right")
            );
            glide.eventFeedbackSCR = scene.Optional<EventFeedbackSCR>();
        });
    }

    private static void AddControls(Canvas hud, CameraMover mover)
    {
        var pan = hud.Joystick("PanJoystick").At(Align.BottomLeft, 24, 24);
        (mover.joystick, mover.joyHolder) = (pan, pan.Object);
        pan.Object.Active = false;

        var zoom = hud.Slider("Zoom", LeastZoom, MostZoom, 13.6f)
            .At(Align.BottomRight, PresentationHud.LookButtonsFromRight, PresentationHud.AboveLookButtons)
            .Sized(PresentationHud.LookButtonSize, ZoomLength);
        (zoom.Vertical, zoom.WheelStep, zoom.RailInset) = (true, WheelZoom, ZoomRailInset);
        (zoom.Plate, zoom.PlateEdge, zoom.PlateCut) = (Theme.Panel, Theme.Edge, Theme.PanelCut);
        mover.camZoomSliderSlider = zoom;
        zoom.Object.Active = false;

        var row = hud.Object.Child("CommanderSwitch").Require<Widget>();
        // The way back shows the same camera as the way in, which the lessons name when they ask for it.
        var back = row.IconButton("camera", "Commander", mover.MozgCamPosToDefault);
        mover.camResetBTNobj = back.Named("ReturnToCommander").Object;
        back.Object.Active = false;
    }

    /// <summary>The top of the zoom slider, and so of the look buttons' column, from the top of a canvas of a height.</summary>
    internal static float ZoomTop(float canvasHeight) => canvasHeight - PresentationHud.AboveLookButtons - ZoomLength;

    /// <summary>Markers at the south, north, west and east edges of the area that is played on.</summary>
    private static SceneObject[] Edges(Scene scene, Bounds area)
    {
        var holder = scene.Add("PalyaSzelek");
        return
        [
            holder.AddChild("PalyaSzele1", new(area.Centre.X, 0, area.Min.Z)),
            holder.AddChild("PalyaSzele2", new(area.Centre.X, 0, area.Max.Z)),
            holder.AddChild("PalyaSzele3", new(area.Min.X, 0, area.Centre.Z)),
            holder.AddChild("PalyaSzele4", new(area.Max.X, 0, area.Centre.Z)),
        ];
    }
}
