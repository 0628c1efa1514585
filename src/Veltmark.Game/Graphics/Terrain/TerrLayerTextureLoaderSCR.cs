namespace Veltmark.Game.Graphics;

/// <summary>"Terrain layer texture loader": where the picture and the relief of each ground layer are found.</summary>
public sealed class TerrLayerTextureLoaderSCR : Component
{
    public const string Unknown = "TerrLayerTextureLoaderSCR: Nincs ilyen TerrainLayer definiálva!";

    /// <summary>By layer address, the addresses of its picture and of its relief, which may be empty.</summary>
    [Setting]
    public Dictionary<string, (string Base, string Normal)> textures = [];

    /// <summary>The answer to the last question; none for a layer that the table lacks.</summary>
    [field: Copied]
    public string? baseTextureName { get; private set; }

    [field: Copied]
    public string? normalTextureName { get; private set; }

    public void SetTerrLayerTextures(string terrLayerName)
    {
        (baseTextureName, normalTextureName) = (null, null);
        if (textures.TryGetValue(terrLayerName, out var pair))
            (baseTextureName, normalTextureName) = pair;
        else
            World.Log.Info(Unknown);
    }
}
