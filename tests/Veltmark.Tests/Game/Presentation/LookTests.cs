/*
 * Tests aiming by holding the target button and the quarter turns of the camera, alone and when
 * they overlap. AimTargetScript takes press and release through IPressHandler, moves the camera
 * into the aim view and back, and KameraForg turns the camera's holder. The tests feed the pointer
 * frame by frame and run long enough for each movement to finish before they compare angles.
 */
using Veltmark.Dev;
using Veltmark.Game.Presentation.Looking;

namespace Veltmark.Tests.Game.Presentation;

public sealed class LookTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    private AimTargetScript Aim => game.Scene.Require<AimTargetScript>();

    private Camera Camera => Aim.foCam;

    [Fact]
    public void A_quick_press_and_release_leaves_the_camera_at_the_press_angles_and_the_aim_rest()
    {
        var angles = Camera.Object.Angles;
        ((IPressHandler)Aim).OnPointerDown(default);
        Assert.False(Aim.joyRekesz!.Active);
        // Released long before the move into the aim view is over, so the way back starts from a
        // half-finished pose.
        game.Run(0.05f);
        ((IPressHandler)Aim).OnPointerUp(default);
        game.Run(1.2f);

        Assert.Equal(angles.X, Camera.Object.Angles.X, precision: 2);
        // A yaw that rounds to 0 or 360 comes back as 0.1, so the expected value follows that.
        var yaw = MathF.Round(angles.Y) is 0 or 360 ? 0.1f : angles.Y;
        Assert.Equal(yaw, Camera.Object.Angles.Y, precision: 2);
        Assert.Equal(0, Camera.Object.Angles.Z, precision: 2);
        Assert.Equal(
            (10.5f, -8f, 60f),
            (Camera.Object.LocalPosition.Y, Camera.Object.LocalPosition.Z, Camera.FieldOfView)
        );
        Assert.Equal(
            (Aim.targetGombStartPos, 1f, true),
            (Aim.targetGomb.Offset, Aim.targetGomb.Object.LocalScale.X, Aim.joyRekesz.Active)
        );
    }

    [Fact]
    public void An_aim_held_through_a_quarter_turn_gives_the_camera_back_behind_the_commander()
    {
        var turn = game.Scene.Require<KameraForg>();
        turn.KameraFordulBalra();
        // The press falls inside the turn, so the yaw at that moment is not the one to return to.
        game.Run(0.1f);
        ((IPressHandler)Aim).OnPointerDown(default);
        game.Run(0.5f);
        ((IPressHandler)Aim).OnPointerUp(default);
        game.Run(1.2f);

        var off = Camera.Object.Angles.Y - turn.kameraTarto.Angles.Y;
        // Folds the difference into -180 to 180, so that 359.9 counts as -0.1 and not as a large
        // error.
        Assert.Equal(0, Maths.Repeat(off + 180, 360) - 180, precision: 0);
    }

    [Fact]
    public void Dragging_down_tilts_the_aim_view_to_its_limit_and_a_still_frame_restarts_the_slow_turn()
    {
        ((IPressHandler)Aim).OnPointerDown(default);
        game.Run(1.1f);
        Assert.Equal(20, Camera.Object.Angles.X, precision: 2);

        var centre = Aim.targetGomb.ScreenRect.Centre;
        // Two frames with the pointer at rest give the drag a starting point before it moves.
        game.World.Input.FeedPointer(centre);
        game.Step();
        game.Step();
        var frames = 0;
        while (Camera.Object.Angles.X < 39.99f && frames < 60)
        {
            // The pointer goes down one unit per frame. The cap of 60 ends the loop if the limit
            // of 40 degrees is never reached.
            game.World.Input.FeedPointer(centre - new Vector2(0, ++frames));
            game.Step();
        }

        Assert.Equal(28, frames);
        Assert.Equal(40, Camera.Object.Angles.X, precision: 2);
        // One frame without pointer movement is enough to clear zoomMozog.
        game.Step();
        Assert.False(Aim.zoomMozog);
    }

    [Fact]
    public void A_quarter_turn_banks_and_hands_the_buttons_back_with_the_shaker_level()
    {
        var turn = game.Scene.Require<KameraForg>();
        // A quarter turn from 300 passes 360 and must end at 30, which tests the wrap-around.
        turn.kameraTarto.Angles = turn.kameraTarto.Angles with { Y = 300 };
        turn.camShaker!.Angles = turn.camShaker.Angles with { Z = 4 };
        turn.KameraFordulBalra();
        Assert.False(turn.balraGomb.Active);
        game.Run(0.2f);
        Assert.Equal(10, turn.kameraTarto.Angles.Z, precision: 1);

        game.Run(0.85f);
        Assert.Equal(30, turn.kameraTarto.Angles.Y, precision: 2);
        // A roll just below 360 rounds to 360, which the remainder turns into the level 0.
        Assert.Equal((true, 0f), (turn.balraGomb.Active, MathF.Round(turn.camShaker.Angles.Z, 2) % 360));
    }
}
