namespace Veltmark.Game.Graphics;

/// <summary>The picture values of the running quality level, kept aside so that they can be put back.</summary>
public sealed class QualitySettingsData
{
    public int antiAliasing;
    public int shadowResolution;
    public ShadowQuality shadowQuality;

    /// <summary>How many halvings the textures are drawn at.</summary>
    public int textureQuality;
    public Anisotropy anisotropicFiltering;
    public int vSyncCount;

    public QualitySettingsData(GraphicsSettings graphics)
    {
        var quality = graphics.Quality;
        (antiAliasing, shadowResolution, shadowQuality) = (
            quality.AntiAliasing,
            quality.ShadowResolution,
            quality.Shadows
        );
        (textureQuality, anisotropicFiltering, vSyncCount) = (
            quality.TextureLimit,
            quality.Anisotropic,
            quality.VSyncCount
        );
    }

    public void ApplySettings(GraphicsSettings graphics)
    {
        var quality = graphics.Quality;
        (quality.AntiAliasing, quality.ShadowResolution, quality.Shadows) = (
            antiAliasing,
            shadowResolution,
            shadowQuality
        );
        (quality.TextureLimit, quality.Anisotropic, quality.VSyncCount) = (
            textureQuality,
            anisotropicFiltering,
            vSyncCount
        );
    }
}
