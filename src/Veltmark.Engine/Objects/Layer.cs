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
    All = -1,
}
