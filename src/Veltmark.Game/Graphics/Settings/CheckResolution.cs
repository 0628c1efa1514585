namespace Veltmark.Game.Graphics;

/// <summary>
/// Lists the display's own sizes in a drop-down, with the one in use chosen. A window resized by hand to a size that
/// is not among them shows that size as its own, rather than the last one chosen.
/// </summary>
public sealed class CheckResolution : Component
{
    [Setting]
    public Label? resText;

    [Copied]
    private List<(int Width, int Height)> resolutions = [];

    [Setting]
    public Dropdown ResolutionDropdown = null!;

    /// <summary>The window's size when the drop-down last showed it.</summary>
    [Copied]
    private (int Width, int Height) shownSize;

    protected override void OnCreate()
    {
        var screen = World.Screen;
        resText?.Text = $"Res: {screen.Width} x {screen.Height}";
        resolutions = [.. World.Graphics.DisplayModes.Distinct()];
        ResolutionDropdown.Options = [.. resolutions.Select(mode => $"{mode.Width} x {mode.Height}")];
        ShowWindowSize();
    }

    protected override void OnFrame()
    {
        if ((World.Screen.Width, World.Screen.Height) != shownSize)
            ShowWindowSize();
    }

    private void ShowWindowSize()
    {
        shownSize = (World.Screen.Width, World.Screen.Height);
        var current = resolutions.FindLastIndex(mode => mode == shownSize);
        if (current >= 0)
            ResolutionDropdown.SetSilently(current);
        else
            ResolutionDropdown.ShowOther($"{shownSize.Width} x {shownSize.Height}, the window's own");
    }
}
