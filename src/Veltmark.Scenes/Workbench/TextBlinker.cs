using Veltmark.Game;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Effects;

namespace Veltmark.Scenes.Workbench;

/// <summary>A status line that fades out and in for ever, and now and then, while unseen, says something else.</summary>
public sealed class TextBlinker : Component
{
    public Label? targetText;

    /// <summary>One blink, out and in, in seconds.</summary>
    public float blinkDuration = 2;
    public float maxAlpha = 0.56f;

    public IReadOnlyList<string> messages =
    [
        "Assets deploying...",
        "Running operations...",
        "Stand by...",
        "Processing request...",
        "Stabilizing systems...",
    ];

    /// <summary>Blinks since the last change, and how many the next change waits for.</summary>
    public int blinkCount;
    public int nextChangeThreshold;

    private Routine? blinking;

    public void ResetBlinkCycle()
    {
        blinkCount = 0;
        nextChangeThreshold = World.Looks.Roll(3, 5);
    }

    /// <summary>Another message; the text stays as it is when no message differs from it.</summary>
    public void ChangeText()
    {
        if (targetText is not { } text || !messages.Any(message => message != text.Text))
            return;

        var next = World.Looks.Pick(messages);
        while (next == text.Text)
            next = World.Looks.Pick(messages);
        text.Text = next;
    }

    public IEnumerable<Wait> BlinkText()
    {
        var shown = targetText!.Color.WithAlpha(maxAlpha);
        var hidden = shown.WithAlpha(0);
        while (targetText.Exists())
        {
            yield return Wait.For(FadeText(targetText, shown, hidden, blinkDuration / 2));
            if (++blinkCount >= nextChangeThreshold)
            {
                ChangeText();
                ResetBlinkCycle();
            }

            yield return Wait.For(FadeText(targetText, hidden, shown, blinkDuration / 2));
        }
    }

    public IEnumerable<Wait> FadeText(Label text, Color fromColor, Color toColor, float duration)
    {
        var elapsed = 0f;
        while (text.Exists() && elapsed < duration)
        {
            elapsed += Time.Delta;
            text.Color = Color.Lerp(fromColor, toColor, MathF.Min(1, elapsed / duration));
            yield return Wait.Frame;
        }

        if (text.Exists())
            text.Color = toColor;
    }

    protected override void OnEnabled()
    {
        ResetBlinkCycle();
        if (targetText is not null)
            blinking = Run(BlinkText());
    }

    protected override void OnDisabled(Cause cause) => blinking?.Stop();
}
