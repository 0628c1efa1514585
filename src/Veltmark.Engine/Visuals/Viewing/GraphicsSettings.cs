namespace Veltmark.Engine.Visuals;

/// <summary>What the game asks of the renderer and the window.</summary>
public sealed class GraphicsSettings
{
    public const int DefaultLevel = 3;

    /// <summary>The seven fixed levels, and last the one that the player edits.</summary>
    public IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Very Low") { TextureLimit = 2, ParticleDensity = 0.4f },
        new("Low") { TextureLimit = 1, ParticleDensity = 0.6f },
        new("Medium")
        {
            Shadows = ShadowQuality.HardOnly,
            PixelLightCount = 2,
            ParticleDensity = 0.8f,
        },
        Fine("High", antiAliasing: 2, shadowResolution: 1, lights: 4),
        Fine("Very High", antiAliasing: 4, shadowResolution: 2, lights: 6) with
        {
            Anisotropic = Anisotropy.Enable,
        },
        Fine("Ultra", antiAliasing: 8, shadowResolution: 3, lights: 8) with
        {
            Anisotropic = Anisotropy.ForceEnable,
        },
        new("Fast")
        {
            AntiAliasing = 2,
            PixelLightCount = 2,
            ParticleDensity = 0.8f,
        },
        Fine("Custom", antiAliasing: 2, shadowResolution: 1, lights: 4) with
        {
            Shadows = ShadowQuality.HardOnly,
        },
    ];

    /// <summary>The index of the level in use.</summary>
    public int Level
    {
        get;
        set => field = Math.Clamp(value, 0, Levels.Count - 1);
    } = DefaultLevel;

    /// <summary>The level in use.</summary>
    public QualityLevel Quality => Levels[Level];

    /// <summary>The height of the 3D picture, or none for the window's own. The interface is always drawn sharp.</summary>
    public int? PictureLines { get; set; }

    /// <summary>Whether the window fills the display.</summary>
    public bool FullScreen { get; set; }

    /// <summary>The size in pixels that the window is asked to take, until the host gives it; none keeps its size.</summary>
    public (int Width, int Height)? WindowSize { get; set; }

    /// <summary>The sizes that the display supports, smallest first. The host fills them in.</summary>
    public IReadOnlyList<(int Width, int Height)> DisplayModes { get; set; } = [(1280, 720)];

    private static QualityLevel Fine(string name, int antiAliasing, int shadowResolution, int lights) =>
        new(name)
        {
            AntiAliasing = antiAliasing,
            Shadows = ShadowQuality.All,
            ShadowResolution = shadowResolution,
            PixelLightCount = lights,
        };
}
