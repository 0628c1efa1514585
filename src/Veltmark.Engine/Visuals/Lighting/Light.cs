namespace Veltmark.Engine.Visuals;

public enum LightKind
{
    Point,

    /// <summary>Shines along its object's forward axis, in place of the <see cref="Atmosphere"/>'s sun.</summary>
    Sun,
}

public sealed class Light : Drawable
{
    public LightKind Kind { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;

    /// <summary>How far a point light reaches.</summary>
    public float Range { get; set; } = 8;
}
