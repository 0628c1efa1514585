/*
 * Checks the arithmetic that places and sizes the game's window, with plain numbers and no real
 * display.
 */
using Veltmark.Desktop.Hosting;

namespace Veltmark.Tests.Desktop;

/// <summary>
/// A window is pushed back just far enough to fit: at x 900 and 1600 wide it would end at 2500, so
/// it moves to 1920 - 1600 = 320. One larger than the display starts at the display's own corner.
/// The first window takes the smaller of wish and display on each axis, but not less than 640 x
/// 360, and a display reported as 0 x 0 leaves the wish as it is.
/// </summary>
public sealed class WindowPlacementTests
{
    /// <summary>A 1920 x 1080 display, and a second one to its right.</summary>
    [Theory]
    [InlineData(320, 180, 1280, 720, 0, 320, 180)]
    [InlineData(320, 180, 1600, 900, 0, 320, 180)]
    [InlineData(320, 180, 1920, 1080, 0, 0, 0)]
    [InlineData(900, 500, 1600, 900, 0, 320, 180)]
    [InlineData(-50, -20, 640, 360, 0, 0, 0)]
    [InlineData(320, 180, 2560, 1440, 0, 0, 0)]
    [InlineData(2500, 300, 1920, 1080, 1920, 1920, 0)]
    public void A_resized_window_is_kept_whole_on_its_display(
        int x,
        int y,
        int width,
        int height,
        int displayX,
        int keptX,
        int keptY
    ) => Assert.Equal((keptX, keptY), GameWindow.OnDisplay((x, y), (width, height), (displayX, 0), (1920, 1080)));

    /// <summary>The first window, asked for at 1280 x 720.</summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 768, 1024, 720)]
    [InlineData(1280, 1024, 1280, 720)]
    [InlineData(1920, 600, 1280, 600)]
    [InlineData(800, 600, 800, 600)]
    [InlineData(480, 320, 640, 360)]
    [InlineData(0, 0, 1280, 720)]
    public void The_first_window_fits_a_display_smaller_than_it(
        int width,
        int height,
        int fittedWidth,
        int fittedHeight
    ) => Assert.Equal((fittedWidth, fittedHeight), GameWindow.Fitted((1280, 720), (width, height)));
}
