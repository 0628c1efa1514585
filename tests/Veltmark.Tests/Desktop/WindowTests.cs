/*
 * Starts the built game on a virtual display, drives it with real mouse events and judges it by
 * the pixels on the screen. As the game runs in a process of its own, the tests poll for a change
 * up to a time limit instead of stepping it.
 */
using System.Diagnostics;
using Veltmark.Dev.Windows;

namespace Veltmark.Tests.Desktop;

/// <summary>The real executable, on a display of its own.</summary>
public sealed class WindowTests : IDisposable
{
    private const uint Accent = 0x46D9FF;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("veltmark-");

    [Fact]
    public void A_click_changes_the_picture_and_closing_the_window_ends_the_game()
    {
        using var desktop = new VirtualDesktop();
        using var game = StartGame(desktop.Name);
        try
        {
            // The accent colour at this spot is the sign that the widgets are drawn; a click sent
            // sooner could be lost.
            Assert.True(SpinWait.SpinUntil(() => desktop.PixelAt(480, 153) == Accent, Patience), "no button is drawn");
            var emptyBox = desktop.PixelAt(468, 418);

            desktop.Xdotool("mousemove 476 425 click 1");

            // The box must not be blue beforehand, or the wait below would succeed without the
            // click.
            Assert.False(IsBlue(emptyBox));
            Assert.True(SpinWait.SpinUntil(() => IsBlue(desktop.PixelAt(468, 418)), Patience), "no box is ticked");
            desktop.Close(nint.Parse(desktop.Xdotool("search --name Veltmark")));
            Assert.True(game.WaitForExit(Patience));
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            // A failed assertion would otherwise leave the game running.
            game.Kill();
        }
    }

    [Fact]
    public void Without_a_display_it_says_what_to_do()
    {
        using var game = StartGame(display: null);

        var complaint = game.StandardError.ReadToEnd().Trim();
        game.WaitForExit();

        Assert.Contains("xvfb-run ./play", Assert.Single(complaint.Split('\n')));
        Assert.Equal(1, game.ExitCode);
    }

    public void Dispose() => data.Delete(recursive: true);

    /// <summary>
    /// The cast keeps the lowest eight bits, the blue of 0xRRGGBB; red and green are not looked at.
    /// </summary>
    private static bool IsBlue(uint colour) => (byte)colour > 200;

    private Process StartGame(string? display) =>
        VirtualDesktop.Start(
            display,
            "dotnet",
            Path.Combine(AppContext.BaseDirectory, "Veltmark.Desktop.dll"),
            "--windowed",
            "--data",
            data.FullName,
            "--scene",
            "debug/widgets"
        );
}
