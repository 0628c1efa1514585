/*
 * Fades a label and counts down behind its text, over and over, in step with the handler's
 * checkInterval. OnStart keeps the label's colour and text, and OnFrame builds each look from
 * those, so changes do not pile up.
 */
using System.Globalization;

namespace Veltmark.Game.Content;

/// <summary>The fading countdown beside the connection status, on a clock of its own.</summary>
public sealed class CountdownFader : Component
{
    [Setting]
    public DownLoadHandlerSCR? dlHandlerSCR;

    [Copied]
    private float timer;

    [Setting]
    public Label? label;

    [Copied]
    private Color originalColor;

    [Copied]
    private string originalText = "";

    protected override void OnStart()
    {
        label ??= Get<Label>();
        if (label is null)
            return;
        (originalColor, originalText) = (label.Color, label.Text);
    }

    protected override void OnFrame()
    {
        if (label is null || dlHandlerSCR is null)
            return;
        var interval = dlHandlerSCR.checkInterval;
        timer = timer < interval ? timer + Clock.RealDelta : 0;
        // With an interval of 10 and the timer at 2.5, alpha is 0.75 and the text ends in (7.50).
        label.Color = originalColor.WithAlpha(Math.Clamp(1 - timer / interval, 0, 1));
        var remaining = Math.Max(interval - timer, 0).ToString("F2", CultureInfo.InvariantCulture);
        label.Text = "<b>" + originalText + "</b>" + " (" + remaining + ")";
    }
}
