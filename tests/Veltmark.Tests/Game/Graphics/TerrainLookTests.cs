/*
 * Exercises three terrain components in a sandbox scene: one that swaps the ground's set of
 * layers, one that paints layers by height and one that replaces the ground on a key press. The
 * tests build their grounds with Terrain, add the component under test, let simulated time pass
 * and read the ground back. The sandbox lives in a field, and xUnit creates a new instance of the
 * class for every test case, so no scene carries over from one case to the next.
 */
using Veltmark.Game.Command;
using Veltmark.Game.Graphics.Terrain;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Tests.Game.Graphics;

/// <summary>The components that give a map's terrain its look.</summary>
public sealed class TerrainLookTests : IDisposable
{
    private const int Size = 9;
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>A terrain 100 m high whose heights are given per column x.</summary>
    private Ground Terrain(string name, Func<int, float> heightAtColumn)
    {
        var ground = sandbox.Scene.Add(name).Add<Ground>();
        (ground.Resolution, ground.SplatResolution) = (Size, Size);
        ground.Size = new(16, 100, 16);
        // Rows are z and columns x, so a function of x alone gives strips that run along z. The
        // values are metres, not fractions of the 100 m: a grid filled with 5 reads back as 5 from
        // HeightAt.
        var grid = new float[Size, Size];
        for (var z = 0; z < Size; z++)
        for (var x = 0; x < Size; x++)
            grid[z, x] = heightAtColumn(x);
        ground.SetHeights(0, 0, grid);
        return ground;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void A_terrain_takes_the_look_it_names_or_one_of_the_first_nine_and_a_number_beyond_ten_changes_nothing(
        int chosen,
        bool changes
    )
    {
        var ground = Terrain("Terrain", _ => 7);
        // Kept to compare by reference: a changed look shows as a different Layers object,
        // whatever it holds.
        var before = ground.Layers;
        var manager = sandbox.Scene.Add("UnitsManager").Add<MoveManager>();
        var looks = ground.Object.Add(new TerrTextureSetSCR { hanyasLegyen = chosen, movMan = manager });

        sandbox.Run(0.1f);

        Assert.Equal(changes, !ReferenceEquals(before, ground.Layers));
        Assert.Equal(changes, manager.terrainMaterial is not null);
        // For 0 the component must have written its pick, from 1 to 9, back into the field. For
        // other numbers both bounds are the number itself, so this becomes an equality check: 11
        // must still be 11.
        Assert.InRange(looks.hanyasLegyen, chosen == 0 ? 1 : chosen, chosen == 0 ? 9 : chosen);
        sandbox.Run(2);
        Assert.False(looks.Enabled);
    }

    [Fact]
    public void Height_bands_paint_low_and_high_ground_and_mismatched_lists_are_reported()
    {
        // Columns 0 to 3 lie at 2 m and the rest at 7 m, which is 0.02 and 0.07 of the terrain's
        // 100 m. The first falls below the low band's 0.03 and the second above the high band's
        // 0.05.
        var ground = Terrain("Terrain", x => x < 4 ? 2 : 7);
        var (low, high) = (new GroundLayer(), new GroundLayer());
        var bands = ground.Object.Add(
            new TerrainTextureController
            {
                lowTextures = [low],
                lowTextureHeights = [0.03f],
                highTextures = [high],
                highTextureHeights = [0.05f],
            }
        );
        sandbox.Run(3.2f);

        Assert.Equal([low, high], ground.Layers);
        // Indexed by row, column and layer, with layers in the order just checked: column 1 must
        // be wholly low and column 7 wholly high.
        var weights = ground.GetWeights(0, 0, Size, Size);
        Assert.Equal((1f, 0f), (weights[0, 1, 0], weights[0, 1, 1]));
        Assert.Equal((0f, 1f), (weights[0, 7, 0], weights[0, 7, 1]));

        // The error is allowed before it is provoked. The extra height leaves one high texture
        // against two heights.
        sandbox.AllowError(TerrainTextureController.Mismatch);
        bands.highTextureHeights.Add(0.5f);
        bands.InitializeTextures();
        Assert.Contains(sandbox.Entries, entry => entry.Message == TerrainTextureController.Mismatch);
    }

    [Fact]
    public void Space_puts_the_new_ground_on_and_pressing_it_again_keeps_it()
    {
        var (original, fresh) = (Terrain("Original", _ => 1), Terrain("New", _ => 5));
        var terrain = Terrain("Terrain", _ => 0);
        sandbox
            .Scene.Add("Setter")
            .Add(
                new TerrDataSetterSCR
                {
                    terrain = terrain,
                    eredetiTerrainData = original,
                    ujTerrainData = fresh,
                }
            );
        sandbox.Run(0.1f);
        Assert.Equal(1, terrain.HeightAt(3, 3));

        // The key goes up for a step between the presses, so the second counts as a new press and
        // not as a key held down. A component that toggled would end at the original's height of
        // 1.
        for (var press = 0; press < 2; press++)
        {
            sandbox.World.Input.FeedKey(Key.Space, true);
            sandbox.Step();
            sandbox.World.Input.FeedKey(Key.Space, false);
            sandbox.Step();
        }

        Assert.Equal(5, terrain.HeightAt(3, 3));
    }
}
