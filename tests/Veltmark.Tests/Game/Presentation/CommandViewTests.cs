/*
 * Drives the switch between the commander camera and the command view in the "v4" scene, two
 * seconds after it opens. CameraMover owns the mode and the glides, CommandCameras tells which
 * camera is active, and MoveManager must hold the same camera because taps go through it.
 */
using Veltmark.Dev;
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;

namespace Veltmark.Tests.Game.Presentation;

public sealed class CommandViewTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public CommandViewTests() => game.Run(2);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up afresh on each access, as are the two properties built on it.
    /// </summary>
    private MoveManager Command => game.Scene.Require<MoveManager>();

    private CommandCameras Cameras => CommandCameras.Of(Command)!;

    private CameraMover Mover => Cameras.rtsCamMover!;

    [Fact]
    public void The_command_view_takes_over_the_taps_and_gives_them_back_after_the_glide_home()
    {
        Mover.TurnOnRTSmode();
        Assert.Equal((true, Cameras.rtsCam), (Mover.rtsModAktiv, Cameras.actCam));
        Assert.Same(Cameras.rtsCam, Command.actCam);
        Assert.Equal(13.6f, Mover.camZoomSliderSlider!.Value);

        Mover.MozgCamPosToDefault();
        // The mode ends only when the glide arrives, so the test waits for it, for three seconds
        // at most.
        Assert.True(game.RunUntil(() => !Mover.rtsModAktiv, 3));
        Assert.Equal((Cameras.mainCam, true), (Cameras.actCam, Cameras.joystick!.Visible));
        Assert.Same(Cameras.mainCam, Command.actCam);
    }

    [Fact]
    public void A_go_to_during_the_glide_home_keeps_the_command_view_with_its_controls()
    {
        Mover.TurnOnRTSmode();
        Mover.MozgCamPosToDefault();
        game.Step();

        Mover.GoTo(new(10, 0, 30));
        // Long enough for the cancelled glide home to have arrived, had it still been running.
        game.Run(3);

        Assert.True(Mover.rtsModAktiv);
        Assert.Equal(
            (true, false, true),
            (Mover.joyHolder!.Active, Cameras.joystick!.Visible, Command.rngAttack!.rtsModeON)
        );
    }

    [Theory]
    [InlineData(9, 48.946f)]
    [InlineData(25, 61)]
    public void The_zoom_slider_tilts_the_view_with_its_height(float height, float pitch)
    {
        Mover.camZoomSliderSlider!.Value = height;
        // The camera eases towards the slider's height, so it needs time before height and pitch
        // are compared.
        game.Run(4);

        Assert.Equal(height, Cameras.rtsCam!.Position.Y, 0.05f);
        Assert.Equal(pitch, Cameras.rtsCam.Object.LocalAngles.X, 0.05f);
    }

    [Fact]
    public void A_glide_ends_where_the_pan_joystick_takes_over()
    {
        Mover.GoTo(new(40, 0, 40));
        game.Step();
        game.World.Input.FeedKey(Veltmark.Engine.Input.Key.D, true);
        game.Run(0.2f);

        Assert.False(Mover.smoothRTSmoverSCR.Enabled);
        // An arrival would reset felado to NoCaller; keeping GoToCaller shows that the glide was
        // cut short.
        Assert.Equal(SmoothMoveRTScam.GoToCaller, Mover.smoothRTSmoverSCR.felado);
    }
}
