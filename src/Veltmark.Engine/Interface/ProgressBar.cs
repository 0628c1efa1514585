namespace Veltmark.Engine.Interface;

/// <summary>A gauge that fills with its colour, from the left or from the bottom.</summary>
public sealed class ProgressBar : Widget
{
    /// <summary>From 0 to 1.</summary>
    public float Value { get; set; } = 1;

    public bool Vertical { get; set; }
    public Color Track { get; set; } = Color.Black.WithAlpha(0.7f);

    /// <summary>How much of the track shows all round the filling.</summary>
    public float Rim { get; set; } = 1;

    protected internal override void Paint(Painter painter)
    {
        var (inner, share) = (Area.Inset(Rim), Value > 0 ? MathF.Min(Value, 1) : 0);
        painter.Box(Area, Track);
        painter.Box(
            Vertical ? inner with { Height = inner.Height * share } : inner with { Width = inner.Width * share },
            Color
        );
    }
}
