namespace Veltmark.Game.Presentation.Utilities;

/// <summary>A slider that only shows: a slim bar without a knob, for hit points, ammunition and the like.</summary>
public sealed class Gauge : Slider
{
    private const float Rim = 1;
    private static readonly Color Track = Color.Hex(0x10151C, 0.85f);

    public Gauge() => IgnoresPointer = true;

    protected override void Paint(Painter painter)
    {
        var inner = Area.Inset(Rim);
        painter.Box(Area, Track);
        painter.Box(inner with { Width = inner.Width * Share }, Accent);
    }
}
