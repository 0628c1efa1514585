namespace Veltmark.Engine.Objects;

/// <summary>The group by which queries, contacts and cameras pick objects. Or them together for a mask.</summary>
[Flags]
public enum Layer
{
    None = 0,
    Default = 1 << 0,

    /// <summary>Zones, markers and areas: rays and sweeps pass through them.</summary>
    IgnoreRaycast = 1 << 1,
    TerrainLayer = 1 << 2,
    Water = 1 << 3,
    Interface = 1 << 4,

    /// <summary>Sight spheres. Rays pass through them, and they meet neither each other nor the terrain.</summary>
    Detector = 1 << 5,
    All = -1,

    /// <summary>What rays and sweeps hit unless they are given another mask.</summary>
    Castable = ~(IgnoreRaycast | Detector),
}
