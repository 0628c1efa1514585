namespace Veltmark.Game.Graphics;

/// <summary>Marks the settings' buttons of the resolution and the quality level in use.</summary>
public sealed class GraphicsSettingsHelperSCR : Component
{
    /// <summary>The name that the fast level is asked by; its button says "Balanced".</summary>
    public const string Fast = "Gyors";

    private const string FastCaption = "Balanced";
    private const int Nearness = 50;

    /// <summary>The edge of the button in use, and of the others; the scene gives them its colours.</summary>
    [Setting]
    public Color activeColor = Color.White;

    [Setting]
    public Color defaultColor = Color.White.WithAlpha(120f / 255);

    public static string GetResolutionText(int height) =>
        Math.Abs(height - 480) <= Nearness ? "Normal"
        : Math.Abs(height - 720) <= Nearness ? "High"
        : Math.Abs(height - 1080) <= Nearness ? "Ultra"
        : "Unknown";

    public void CHKsettings()
    {
        var height = World.Graphics.PictureLines ?? World.Screen.Height;
        World.Log.Info(" +++++ aktuális felbontás: " + height);
        HighlightActiveButton(ResolutionPresets.ButtonTag, GetResolutionText(height));
        // The custom level has no button of its own: its name matches none, so none is marked.
        var level = World.Graphics.Level;
        HighlightActiveButton(
            Flow.InGameMenu.QualityButtonTag,
            level < QualityNames.Captions.Count ? QualityNames.Captions[level] : World.Graphics.Quality.Name
        );
    }

    public void HighlightActiveButton(string tag, string activeText)
    {
        foreach (var tagged in Scene.FindAllTagged(tag))
        {
            if (tagged.GetInChildren<Label>() is not { } caption || tagged.Get<Button>() is not { } button)
                continue;

            var text = caption.PlainText;
            var isActive =
                string.Equals(text, activeText, StringComparison.OrdinalIgnoreCase)
                || (activeText == Fast && text == FastCaption);
            SetButtonColor(button, isActive ? activeColor : defaultColor);
        }
    }

    public void SetButtonColor(Button button, Color color) => button.Edge = color;

    protected override void OnStart() => CHKsettings();
}
