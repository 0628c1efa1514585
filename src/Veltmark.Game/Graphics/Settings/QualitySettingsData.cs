/*
 * Takes six values from the running quality level when it is built and writes them back when
 * ApplySettings is called. Values it does not hold, such as the resolution scaling, stay as they
 * are.
 */
namespace Veltmark.Game.Graphics;

/// <summary>The picture values of the running quality level, kept aside so that they can be put back.</summary>
public sealed class QualitySettingsData
{
    public int antiAliasing { get; }
    private readonly int shadowResolution;
    public ShadowQuality shadowQuality { get; }

    /// <summary>How many halvings the textures are drawn at.</summary>
    private readonly int textureQuality;
    private readonly Anisotropy anisotropicFiltering;
    private readonly int vSyncCount;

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

    /// <summary>
    /// Writes to the level running at the time of the call. If another level was selected since the
    /// values were taken, that one receives them, and the selection itself does not change.
    /// </summary>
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
