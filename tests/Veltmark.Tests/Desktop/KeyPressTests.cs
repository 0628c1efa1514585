using Veltmark.Desktop.Hosting;
using Veltmark.Dev;

namespace Veltmark.Tests.Desktop;

public sealed class KeyPressTests
{
    [Fact]
    public void A_key_pressed_twice_within_one_slow_picture_is_seen_as_two_presses()
    {
        using var game = new Sandbox();
        var input = game.World.Input;

        // Pressed, let go, pressed and let go again within one picture: the window reports two presses, then the key up.
        KeyPresses.Feed(input, Key.Escape, isHeld: false);
        KeyPresses.Feed(input, Key.Escape, isHeld: true);
        input.FeedKey(Key.Escape, down: false);

        var presses = 0;
        for (var step = 0; step < 6; step++)
        {
            game.Step();
            presses += input.KeyDown(Key.Escape) ? 1 : 0;
        }

        Assert.Equal((2, false), (presses, input.KeyHeld(Key.Escape)));
    }
}
