/*
 * Checks the life of the commander alert: a signal starts the flash, the button sends the command
 * view's glide to the signalled place, and the alert then hides itself.
 */
using Veltmark.Dev;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;

namespace Veltmark.Tests.Game.Presentation;

public sealed class CommanderAlertTests
{
    [Fact]
    public void The_banner_flashes_for_a_second_and_a_half_and_its_button_goes_where_the_commander_was()
    {
        using var game = Sandbox.Open("v4");
        var alert = game.Scene.Find("/Canvas")!.Child("CommanderAlert").Require<CommanderAlertSCR>();
        var glide = game.Scene.Add("Rig").Add<SmoothMoveRTScam>();
        // Starts disabled, so that finding it enabled later proves the click started it.
        glide.Enabled = false;
        alert.smoothRTSmoverSCR = glide;

        alert.Object.Active = true;
        alert.AlertSignal(new(5, 0, 9));
        // Arrives during the first alert and must not replace its place.
        alert.AlertSignal(new(50, 0, 90));
        game.Run(0.75f);
        Assert.Equal(0.5f, alert.hatterkep!.Color.A, precision: 2);

        alert.locateBTN.Click();
        Assert.Equal(
            (new Vector3(5, 0, 9), SmoothMoveRTScam.GoToCaller, true),
            (glide.targetPosition, glide.felado, glide.Enabled)
        );
        // Brings the total to 1.55 seconds, just past the end.
        game.Run(0.8f);
        Assert.Equal((false, false, 0f), (alert.Object.Active, alert.aktivalhato, alert.hatterkep.Color.A));
    }
}
