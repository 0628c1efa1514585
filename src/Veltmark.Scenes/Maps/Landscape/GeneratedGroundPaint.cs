using Veltmark.Art.Ground;
using Veltmark.Game.Skirmish;

namespace Veltmark.Scenes.Maps.Landscape;

/// <summary>The painter of generated ground in a biome: its plain soils on the flat, its spots and rock on the relief.</summary>
public static class GeneratedGroundPaint
{
    private static readonly float[] BaseWeights = [3, 2, 2];
    private static readonly float[] ElevatedWeights = [2, 2];

    public static TerrainTexturizer For(Biome biome, Ground? terrain = null) =>
        new()
        {
            terrain = terrain,
            baseLayers = [.. new[] { biome.Plain, biome.Patches, biome.Spots }.Select(Layer)],
            elevatedLayers = [.. new[] { biome.Spots, biome.Rock }.Select(Layer)],
            baseLayerWeights = [.. BaseWeights],
            elevatedLayerWeights = [.. ElevatedWeights],
        };

    private static GroundLayer Layer(string soil) => Soils.Named(soil).ToLayer();
}
