namespace Veltmark.Engine.Interface;

/// <summary>A filled plate with a thin edge and a cut corner at the top right. It stops the pointer.</summary>
public class Panel : Widget
{
    public Panel() => BlocksPointer = true;

    public Color Edge { get; set; } = Color.Clear;
    public float EdgeWidth { get; set; } = 1;

    /// <summary>How much of the corner is cut off.</summary>
    public float Cut { get; set; }

    protected internal override void Paint(Painter painter) => painter.Plate(Area, Cut, Color, Edge, EdgeWidth);
}
