namespace Veltmark.Engine.Visuals;

/// <summary>The white pictures that the renderer brings along for particles and billboards.</summary>
public enum SpriteShape
{
    /// <summary>Bright in the middle and fading outwards.</summary>
    Glow,

    /// <summary>A faceted, shaded ball of smoke, dust or fire.</summary>
    Puff,

    /// <summary>A wisp of soft haze.</summary>
    Mist,

    /// <summary>A pointed flash.</summary>
    Star,
    Ring,
    Disc,
    Square,
    Plus,

    /// <summary>A ragged stain.</summary>
    Splat,

    /// <summary>Solid in the middle with a wide soft rim.</summary>
    Blob,
}
