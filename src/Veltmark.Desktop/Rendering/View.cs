namespace Veltmark.Desktop.Rendering;

/// <summary>One picture to be drawn: of what, from where and how finely.</summary>
internal readonly record struct View(SceneContents Contents, Viewpoint Eye, QualityLevel Quality)
{
    /// <summary>Beyond so many times the fog's end there is nothing but haze.</summary>
    public const float HazeReach = 3;

    public Layer Mask { get; init; } = Layer.All;
    public Color? Background { get; init; }

    /// <summary>The picture's height in pixels, by which far meshes are drawn coarser; 0 draws every mesh whole.</summary>
    public float Lines { get; init; }
    public Atmosphere Atmosphere => Contents.Scene.Atmosphere;
    public bool HasHaze => Background is null && !Eye.IsOrthographic;
    public bool HasShadowMap => Quality.Shadows != ShadowQuality.Disable;

    /// <summary>The eye, seeing only as far as the haze lets it.</summary>
    public Viewpoint Sight => HasHaze ? Eye with { Far = MathF.Min(Eye.Far, HazeReach * Atmosphere.FogEnd) } : Eye;

    public static View Through(Camera camera, SceneContents contents, QualityLevel quality) =>
        new(contents, camera.Viewpoint, quality) { Mask = camera.Mask, Background = camera.Background };

    public bool Shows(Component component) => (component.Object.Layer & Mask) != 0;

    /// <summary>The metres that a pixel of the picture covers at a distance from the eye; 0 if that is not known.</summary>
    public float PixelAt(float distance) =>
        Lines <= 0 ? 0
        : Eye.IsOrthographic ? 2 * Eye.OrthographicSize / Lines
        : 2 * distance * MathF.Tan(Eye.FieldOfView / 2 * Maths.ToRadians) / Lines;
}
