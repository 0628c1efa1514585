namespace Veltmark.Game.Graphics;

/// <summary>Lists the display's own sizes in a drop-down, with the one in use chosen.</summary>
public sealed class CheckResolution : Component
{
    [Setting]
    public Label? resText;

    [Copied]
    private List<(int Width, int Height)> resolutions = [];

    [Setting]
    public Dropdown ResolutionDropdown = null!;

    protected override void OnCreate()
    {
        var screen = World.Screen;
        resText?.Text = $"Res: {screen.Width} x {screen.Height}";
        resolutions = [.. World.Graphics.DisplayModes.Distinct()];
        ResolutionDropdown.Options = [.. resolutions.Select(mode => $"{mode.Width} x {mode.Height}")];
        var current = resolutions.FindLastIndex(mode => mode == (screen.Width, screen.Height));
        ResolutionDropdown.SetSilently(Math.Max(current, 0));
    }
}
