using Veltmark.Game;
using Veltmark.Game.Skirmish;

namespace Veltmark.Scenes.Workbench;

/// <summary>
/// The simplest generator: fresh ground at the foot of the terrain, with ten single-sample peaks and five pits. The
/// navigation bakes the new ground by itself.
/// </summary>
public sealed class TerrainGeneratorSCR : Component
{
    private const int Peaks = 10;
    private const int Pits = 5;

    public float hillHeight = 7;
    public float valleyHeight = -7;
    public int heightmapResolution = 257;
    public int terrainHeight = 250;
    public Ground? terrain;

    protected override void OnStart()
    {
        terrain ??= World.Ground;
        GenerateTerrain();
    }

    public void GenerateTerrain()
    {
        if (terrain is not { } ground)
            return;

        var size = heightmapResolution;
        var grid = new float[size, size];
        for (var i = 0; i < Peaks; i++)
            grid[World.Random.Index(size), World.Random.Index(size)] = hillHeight;
        for (var i = 0; i < Pits; i++)
            grid[World.Random.Index(size), World.Random.Index(size)] = valleyHeight;
        ground.Resolution = size;
        ground.Size = ground.Size with { Y = terrainHeight };
        ground.SetHeights(0, 0, grid);
    }
}
