namespace Veltmark.Desktop.Rendering;

/// <summary>Where the textures that all lit shaders share are bound. Slots 0 and 1 are each pass's own.</summary>
internal static class TextureSlots
{
    public const int Shadows = 2;
    public const int Noise = 3;
    public const int PreviousFog = 4;
    public const int CurrentFog = 5;
}
