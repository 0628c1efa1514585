/*
 * Paints a small hollow once as a wet map and once as a dry one, and reads back the ground's layer
 * weights. Hollow builds the ground, and GroundPainter chooses the floor by its wet flag.
 */
using Veltmark.Scenes.Maps.Landscape;

namespace Veltmark.Tests.Maps;

public sealed class GroundPaintTests : IDisposable
{
    private const int Size = 33;
    /// <summary>
    /// This and Spots are layer numbers, used as the last index into the weights.
    /// </summary>
    private const int Shore = 4;
    private const int Spots = 2;
    private readonly Sandbox sandbox = new(new() { Catalog = new() });

    public void Dispose() => sandbox.Dispose();

    /// <summary>Level ground 64 m square with a hollow 4 m deep in its middle, 16 m across.</summary>
    private Ground Hollow()
    {
        var ground = sandbox.Scene.Add("Terrain", new Vector3(0, -Ground.BaseHeight, 0)).Add<Ground>();
        ground.Resolution = Size;
        ground.Size = new(64, 100, 64);
        ground.SplatResolution = Size;
        var grid = new float[Size, Size];
        // 33 samples over 64 m lie 2 m apart. The depth is 4 m at sample (16, 16) and shrinks by
        // 0.5 m a sample, reaching zero 8 samples out.
        for (var z = 0; z < Size; z++)
        for (var x = 0; x < Size; x++)
            grid[z, x] =
                Ground.BaseHeight - MathF.Max(0, 4 - 0.5f * MathF.Sqrt((x - 16) * (x - 16) + (z - 16) * (z - 16)));
        ground.SetHeights(0, 0, grid);
        return ground;
    }

    [Theory]
    [InlineData(true, Shore)]
    [InlineData(false, Spots)]
    public void A_hollow_is_a_shore_by_water_and_a_cracked_floor_on_dry_ground(bool wet, int floor)
    {
        var ground = Hollow();

        new GroundPainter(ground, [], seed: 3, wet).Paint(Biome.All["steppe"]);

        Assert.True(ground.GetWeights(16, 16, 1, 1)[0, 0, floor] > 0.5f);
        // The largest shore weight of all cells, so dry ground must have no shore anywhere, not
        // just at the middle.
        var shore = Enumerable
            .Range(0, Size * Size)
            .Max(cell => ground.GetWeights(cell % Size, cell / Size, 1, 1)[0, 0, Shore]);
        Assert.Equal(wet, shore > 0);
    }
}
