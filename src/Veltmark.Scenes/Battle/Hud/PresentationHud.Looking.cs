/*
 * Builds the battle HUD's camera controls: two held buttons that carry the aim and drone scripts,
 * and two clicked buttons that turn the camera through one shared KameraForg. AddLookButtons makes
 * the widgets with LookButton and TurnButton, then uses a Scene.Wire callback to hand the scripts
 * their camera, joysticks and each other's buttons, since part of that is looked up in the scene
 * by path or type. The internal distances let other HUD code, such as the product caption, stand
 * clear of these buttons.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Looking;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

// The buttons that turn the commander's camera, and the two that are held to look: the aim view and the drone view.
public static partial class PresentationHud
{
    private const string FollowCamera = ShakeCamScript.FollowShaker + "/Camera";
    internal const float LookButtonSize = 64;

    /// <summary>Clear of the commander's gun column at the right edge.</summary>
    internal const float LookButtonsFromRight = 272;

    /// <summary>From the right edge of the canvas to just left of the look buttons.</summary>
    internal const float LeftOfLookButtons = LookButtonsFromRight + LookButtonSize + Theme.Gap;

    /// <summary>
    /// The aim button starts at 224 and is 64 tall, so it ends at 288 and leaves 16 free below this
    /// one.
    /// </summary>
    private const float DroneFromBottom = 304;

    /// <summary>From the bottom of the canvas to just above the upper look button, the drone's.</summary>
    internal const float AboveLookButtons = DroneFromBottom + LookButtonSize + Theme.Gap;

    private const float TurnButtonSize = 48;
    private const float TurnButtonsFromLeft = 176;

    /// <summary>From the left of the canvas to just past the turn buttons beside the joystick.</summary>
    internal const float BeyondTurnButtons = TurnButtonsFromLeft + 2 * TurnButtonSize + 2 * Theme.Gap;

    /// <summary>A held look button glows green through the dark plate.</summary>
    private static readonly Color HeldPlate = Color.Hex(0x1E4A2A, 0.94f);

    private static void AddLookButtons(BattleRig rig)
    {
        var aim = LookButton(rig.Hud, LookView.Aim, "sight", 224).Object.Add<AimTargetScript>();
        var drone = LookButton(rig.Hud, LookView.Drone, "drone", DroneFromBottom).Object.Add<DroneScript>();
        // One KameraForg serves both turn buttons, and it is made before them because their click
        // actions are methods of this instance.
        var turn = rig.Hud.Object.AddChild("CameraTurn").Add<KameraForg>();
        var left = TurnButton(rig.Hud, "turn-left", TurnButtonsFromLeft, turn.KameraFordulBalra);
        var right = TurnButton(
            rig.Hud,
            "turn-right",
            TurnButtonsFromLeft + TurnButtonSize + Theme.Gap,
            turn.KameraFordulJobbra
        );
        (turn.balraGomb, turn.jobbraGomb, turn.balraIMG, turn.jobbraIMG) = (
            left.Object,
            right.Object,
            left.Icon,
            right.Icon
        );
        aim.porSzemcsek = rig
            .Hud.Icon("target", 72)
            .Named("AimDust")
            .At(Align.Centre)
            .Tinted(Color.White.WithAlpha(0.45f))
            .Hidden()
            .Object;

        rig.Scene.Wire(() =>
        {
            var camera = rig.Scene.At(FollowCamera).Require<Camera>();
            var (joystick, joystick2) = (
                rig.Scene.At(ScenePaths.Hud + "/Joystick"),
                rig.Scene.At(ScenePaths.Hud + "/Joystick2")
            );
            (turn.kameraTarto, turn.camShaker) = (
                rig.Scene.At(ShakeCamScript.FollowShaker).Parent!,
                rig.Scene.At(ShakeCamScript.FollowShaker)
            );
            foreach (var look in (HoldToLook[])[aim, drone])
            {
                (look.foCam, look.joyRekesz, look.secondJoystick, look.balraGomb, look.jobbraGomb) = (
                    camera,
                    joystick,
                    joystick2,
                    left.Object,
                    right.Object
                );
                // The button has to be set first, since the tints and the caption below are read
                // through it. The resting tint is the colour the button has at this moment, so any
                // recolouring belongs before this callback.
                look.targetGomb = look.Object.Require<Button>();
                (look.restingTint, look.pressedTint) = (look.targetGomb.Color, HeldPlate);
                look.targetGombText = look.targetGomb.Caption;
            }

            // In a scene without a CameraMover the whole assignment is skipped.
            rig.Scene.Optional<CameraMover>()?.lookButtons = [aim.Object, drone.Object];
            (aim.droneGomb, drone.aimGomb, aim.moveManager) = (
                drone.Object,
                aim.Object,
                rig.Scene.Require<MoveManager>()
            );
        });
    }

    /// <summary>
    /// Binds no click action: the caller adds the script that handles the holding to the returned
    /// button's object.
    /// </summary>
    private static Button LookButton(Canvas hud, LookView view, string icon, float fromBottom)
    {
        var button = hud.BareButton(view.ButtonName)
            .At(Align.BottomRight, LookButtonsFromRight, fromBottom)
            .Sized(LookButtonSize, LookButtonSize);
        button.Icon(icon, 28).At(Align.Top, 0, 8);
        button
            .Label(view.Caption, Theme.SmallText, Align.Centre)
            .Strong()
            .Named(view.LabelName)
            .At(Align.Bottom, 0, 6)
            .Sized(56, 18);
        return button;
    }

    /// <summary>
    /// The icon's name also becomes the object's name, and AddMaps looks up turn-left and
    /// turn-right under the HUD by it, so a changed icon needs those paths changed too.
    /// </summary>
    private static Button TurnButton(Canvas hud, string icon, float fromLeft, Action turn)
    {
        var button = hud.BareButton(icon, turn)
            .At(Align.BottomLeft, fromLeft, 24)
            .Sized(TurnButtonSize, TurnButtonSize);
        button.Icon(icon, 28).At(Align.Centre);
        return button;
    }
}
