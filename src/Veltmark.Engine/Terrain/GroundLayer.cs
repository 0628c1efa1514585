namespace Veltmark.Engine.Terrain;

/// <summary>One kind of surface that a terrain is painted with. Terrains may share it, and it may change while it is drawn.</summary>
public sealed class GroundLayer
{
    public Asset<Texture> Texture { get; set; }
    public Asset<Texture> NormalMap { get; set; }

    /// <summary>The metres that one repetition of the texture covers.</summary>
    public float TileSize { get; set; } = 14;

    public Color Tint { get; set; } = Color.White;
}
