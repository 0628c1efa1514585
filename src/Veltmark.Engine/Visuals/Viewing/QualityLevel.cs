namespace Veltmark.Engine.Visuals;

public enum ShadowQuality
{
    /// <summary>Blobs on the ground only.</summary>
    Disable,
    HardOnly,
    All,
}

public enum Anisotropy
{
    Disable,
    Enable,
    ForceEnable,
}

/// <summary>The rendering values of one quality level. A change shows in the next picture.</summary>
public sealed record QualityLevel(string Name)
{
    /// <summary>The number of samples; below 2, edges are not smoothed.</summary>
    public int AntiAliasing { get; set; }

    public ShadowQuality Shadows { get; set; }

    /// <summary>From 0, low, to 3, very high.</summary>
    public int ShadowResolution { get; set; }

    /// <summary>How far from the camera the shadow map reaches.</summary>
    public float ShadowDistance { get; set; } = 63;

    /// <summary>How many times the ground's textures are halved.</summary>
    public int TextureLimit { get; set; }

    public Anisotropy Anisotropic { get; set; }

    /// <summary>Whether the graphics card lets go of pictures that have not been shown for a while.</summary>
    public bool TextureStreaming { get; set; }

    /// <summary>0 is off; otherwise a picture is shown at every so many refreshes of the display.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>A factor on the 3D picture's width and height.</summary>
    public float ResolutionScaling { get; set; } = 1;

    /// <summary>How many point lights shine at once.</summary>
    public int PixelLightCount { get; set; }

    /// <summary>The share of an effect's particles that is emitted.</summary>
    public float ParticleDensity { get; set; } = 1;
}
