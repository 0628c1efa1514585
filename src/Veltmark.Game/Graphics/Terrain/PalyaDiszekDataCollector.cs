namespace Veltmark.Game.Graphics.Terrain;

/// <summary>"Map decoration data collector": the looks and shapes of a map's decorations, as the map lists them.</summary>
public sealed class PalyaDiszekDataCollector : Component
{
    public List<Asset<Material>> materials = [];
    public List<Asset<Mesh>> meshes = [];
}
