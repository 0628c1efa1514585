namespace Veltmark.Game.Graphics;

/// <summary>The stored values of the quality level that the player edits, and their order.</summary>
public static class CustomLevel
{
    /// <summary>Its presence says that the custom values have been stored.</summary>
    public const string Gate = AntiAliasing;

    public const string AntiAliasing = "AntiAliasing";
    public const string ShadowResolution = "ShadowResolution";
    public const string ShadowQuality = "ShadowQuality";
    public const string TextureQuality = "TextureQuality";
    public const string AnisotropicFiltering = "AnisotropicFiltering";
    public const string TextureStreaming = "TextureStreaming";
    public const string ResolutionScaling = "ResolutionScaling";
    public const string PixelLightCount = "PixelLightCount";

    /// <summary>The ranges of the editor's sliders, and of the engine's shadow and texture steps.</summary>
    public const int MostSamples = 8;
    public const float LeastScaling = 0.5f;
    public const float MostScaling = 1;
    public const int MostLights = 8;
    private const int MostShadowResolution = 3;
    private const int MostTextureLimit = 3;

    /// <summary>
    /// A stored value outside what the editor can give leaves the level's own, so that a spoilt file cannot, say, draw
    /// the battlefield one line high.
    /// </summary>
    public static void Restore(Settings store, QualityLevel level)
    {
        level.AntiAliasing = Within(store, AntiAliasing, 0, MostSamples, level.AntiAliasing);
        level.ShadowResolution = Within(store, ShadowResolution, 0, MostShadowResolution, level.ShadowResolution);
        level.Shadows = (Veltmark.Engine.Visuals.ShadowQuality)
            Math.Clamp(store.GetInt(ShadowQuality, (int)level.Shadows), 0, 2);
        level.TextureLimit = Within(store, TextureQuality, 0, MostTextureLimit, level.TextureLimit);
        level.ResolutionScaling = Within(store, ResolutionScaling, LeastScaling, MostScaling, level.ResolutionScaling);
        level.PixelLightCount = Within(store, PixelLightCount, 0, MostLights, level.PixelLightCount);
        level.Anisotropic = store.GetInt(AnisotropicFiltering, 0) == 1 ? Anisotropy.Enable : Anisotropy.Disable;
        level.TextureStreaming = store.GetInt(TextureStreaming, 0) == 1;
    }

    public static void Store(Settings store, QualityLevel level)
    {
        store.SetInt(AntiAliasing, level.AntiAliasing);
        store.SetInt(ShadowResolution, level.ShadowResolution);
        store.SetInt(ShadowQuality, (int)level.Shadows);
        store.SetInt(TextureQuality, level.TextureLimit);
        store.SetInt(AnisotropicFiltering, level.Anisotropic == Anisotropy.Disable ? 0 : 1);
        store.SetInt(TextureStreaming, level.TextureStreaming ? 1 : 0);
        store.SetFloat(ResolutionScaling, level.ResolutionScaling);
        store.SetInt(PixelLightCount, level.PixelLightCount);
    }

    private static int Within(Settings store, string key, int least, int most, int own) =>
        store.GetInt(key, own) is var value && value >= least && value <= most ? value : own;

    private static float Within(Settings store, string key, float least, float most, float own) =>
        store.GetFloat(key, own) is var value && value >= least && value <= most ? value : own;
}
