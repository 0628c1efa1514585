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

    public static void Restore(Settings store, QualityLevel level)
    {
        level.AntiAliasing = store.GetInt(AntiAliasing, level.AntiAliasing);
        level.ShadowResolution = store.GetInt(ShadowResolution, level.ShadowResolution);
        level.Shadows = (Veltmark.Engine.Visuals.ShadowQuality)
            Math.Clamp(store.GetInt(ShadowQuality, (int)level.Shadows), 0, 2);
        level.TextureLimit = store.GetInt(TextureQuality, level.TextureLimit);
        level.ResolutionScaling = store.GetFloat(ResolutionScaling, level.ResolutionScaling);
        level.PixelLightCount = store.GetInt(PixelLightCount, level.PixelLightCount);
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
}
