/*
 * Sets up the camera and joysticks for driving, then connects them to the two commanders when the
 * scene is wired. The camera hangs on a chain of carrier, pointer, shaker and eye. Connect runs
 * once for each commander and returns the movement and pointer that the move manager keeps; the
 * first commander starts out driven and the second does not.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Movement;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>What the player drives a commander with: the camera behind it, the joystick and the range ring.</summary>
internal static class DrivingRig
{
    /// <summary>
    /// With the eye 13.2 up and 8.9 back, this pitch meets the carrier's level about 10.8 ahead of
    /// the eye, so the view centres some 1.9 in front of the commander.
    /// </summary>
    private const float CameraPitch = 50.687f;
    private const float FieldOfView = 71;
    private const float TurnRate = 75;

    private static readonly Vector3 CameraOffset = new(0, 13.2f, -8.9f);

    public static void AddTo(BattleRig rig)
    {
        var carrier = rig.Scene.Add("CamHordozo", rig.Setup.FirstCommander.Position);
        // CommandView looks up CameraPointer and CamShaker by these names and this nesting.
        var follow = carrier.AddChild("CameraPointer").Add(new CameraMovement { camFoHordo = carrier });
        follow.Object.Heading = rig.Setup.FirstCommander.Heading;
        var eye = follow.Object.AddChild("CamShaker").AddChild("Camera", CameraOffset);
        eye.LocalAngles = new(CameraPitch, 0, 0);
        eye.Tag = Tags.MainCamera;
        var camera = eye.Add(new Camera { FieldOfView = FieldOfView });
        var joystick = rig.Hud.Joystick("Joystick").At(Align.BottomLeft, 24, 24);
        // Shares the first joystick's place, so it starts hidden.
        var joystick2 = rig.Hud.Joystick("Joystick2").At(Align.BottomLeft, 24, 24).Hidden();

        rig.Scene.Wire(() =>
        {
            var command = rig.Scene.Require<MoveManager>();
            var cameras = CommandCameras.Of(command)!;
            // CommandView's wiring copies the joysticks from this object, so they must be set
            // before it runs.
            cameras.actCam = cameras.mainCam = camera;
            (cameras.joystick, cameras.joystick2) = (joystick, joystick2);
            (follow.moveInput, follow.kir1, follow.kir2) = (command, command.kir1GO, command.kir2GO);
            (command.kir1Movement, command.kir1Pointer) = Connect(command.kir1GO, joystick, isDriven: true);
            (command.kir2Movement, command.kir2Pointer) = Connect(command.kir2GO, joystick2, isDriven: false);
        });
    }

    private static (KirMovement, SceneObject) Connect(SceneObject commander, Joystick joystick, bool isDriven)
    {
        var drive = commander.Require<kirMovement2>();
        (drive.Enabled, drive.joystick, drive.tSpeed) = (isDriven, joystick, TurnRate);
        (drive.myRoot, drive.rngAttack) = (commander.Require<Root3>(), commander.Require<RangedAttack>());
        // The ring starts with no radius, and is inactive for the commander that is not driven.
        drive.lotavProjComponent = commander
            .AddChild("RangeRing", active: isDriven)
            .Add(
                new GroundMark
                {
                    Shape = MarkShape.DashedRing,
                    Color = Theme.Confirm,
                    Radius = 0,
                }
            );
        var root = commander.Require<Root3>();
        return (root.kirXmovement, root.myPointer);
    }
}
