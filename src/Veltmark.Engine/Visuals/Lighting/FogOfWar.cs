namespace Veltmark.Engine.Visuals;

/// <summary>Shades the part of the map that has not been uncovered, fading from one state of it to the next.</summary>
public sealed class FogOfWar : Drawable
{
    /// <summary>The part of the map over which the two pictures are stretched.</summary>
    public Bounds Area { get; set; }

    public FogMap? Previous { get; set; }
    public FogMap? Current { get; set; }

    /// <summary>From 0, the previous picture, to 1, the current one.</summary>
    public float Blend { get; set; } = 1;

    /// <summary>The fog's colour; its alpha is how much it hides.</summary>
    public Color Color { get; set; } = Color.Hex(0x0C1118, 0.72f);
}
