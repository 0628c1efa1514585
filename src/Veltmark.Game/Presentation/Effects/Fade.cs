namespace Veltmark.Game.Presentation.Effects;

/// <summary>The alpha fades of the interface's effects.</summary>
public static class Fade
{
    /// <summary>Takes a widget's alpha from one value to another, one step a frame; the last step meets the end.</summary>
    public static IEnumerable<Wait> Alpha(Widget widget, float from, float to, float seconds, bool realTime = false)
    {
        var elapsed = 0f;
        while (widget.Exists())
        {
            elapsed += realTime ? Clock.RealDelta : widget.Time.Delta;
            widget.Color = widget.Color.WithAlpha(Maths.Lerp(from, to, seconds > 0 ? elapsed / seconds : 1));
            if (elapsed >= seconds)
                yield break;
            yield return Wait.Frame;
        }
    }

    public static void SetAlpha(Widget? widget, float alpha) => widget?.Color = widget.Color.WithAlpha(alpha);
}
