namespace Veltmark.Game.Graphics.Terrain;

/// <summary>"Map decoration data collector": the looks and shapes of a map's decorations, as the map lists them.</summary>
public sealed class PalyaDiszekDataCollector : Component
{
    [field: Copied]
    public List<Asset<Material>> materials { get; private set; } = [];

    [field: Copied]
    public List<Asset<Mesh>> meshes { get; private set; } = [];
}
