namespace Veltmark.Engine.Visuals;

public enum MarkShape
{
    Ring,
    DashedRing,
    Disc,

    /// <summary>The mark's texture, such as a crater; without one, a ragged stain.</summary>
    Picture,

    /// <summary>A soft shadow, which is faint where a shadow map does the work.</summary>
    Shadow,
}

/// <summary>Paint on the ground under its object. It turns with the object, whose height, tilt and scale do not count.</summary>
public sealed class GroundMark : Drawable
{
    public MarkShape Shape { get; set; }

    /// <summary>Half its length; at 0 nothing shows.</summary>
    public float Radius { get; set; } = 1;

    /// <summary>Its width over its length. Rings are always round.</summary>
    public float Aspect { get; set; } = 1;

    /// <summary>The width of a ring's line.</summary>
    public float Thickness { get; set; } = 0.16f;

    /// <summary>A shadow takes only the alpha.</summary>
    public Color Color { get; set; } = Color.White;

    public Asset<Texture> Texture { get; set; }
    public Blend Blend { get; set; } = Blend.Alpha;

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }
}
