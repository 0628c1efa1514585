using Veltmark.Game.Skirmish;
using Veltmark.Scenes.Maps.Landscape;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Tests.Game.Skirmish;

/// <summary>Painting generated ground and scattering props over it.</summary>
public sealed class GeneratedGroundTests : IDisposable
{
    private const int Size = 33;

    /// <summary>Where a biome's spots and its shore lie among its coats.</summary>
    private const int SpotsCoat = 2;
    private const int ShoreCoat = 4;
    private readonly Sandbox sandbox = new(new() { Catalog = new() });

    public void Dispose() => sandbox.Dispose();

    /// <summary>Flat ground at the base, 64 m square, with its origin 7 m below y = 0.</summary>
    private Ground FlatGround()
    {
        var ground = sandbox.Scene.Add("Terrain", new Vector3(0, -Ground.BaseHeight, 0)).Add<Ground>();
        ground.Resolution = Size;
        ground.Size = new(64, 100, 64);
        ground.SplatResolution = Size;
        var grid = new float[Size, Size];
        for (var z = 0; z < Size; z++)
        for (var x = 0; x < Size; x++)
            grid[z, x] = Ground.BaseHeight;
        ground.SetHeights(0, 0, grid);
        ground.Object.Add<TerrainCollider>();
        return ground;
    }

    private static TerrainTexturizer Painter(Ground ground, float[] baseWeights) =>
        new()
        {
            terrain = ground,
            baseLayers = [.. baseWeights.Select(_ => new GroundLayer())],
            elevatedLayers = [new GroundLayer()],
            baseLayerWeights = [.. baseWeights],
            elevatedLayerWeights = [1],
        };

    private static int LayerAt(Ground ground, int x, int z)
    {
        var weights = ground.GetWeights(x, z, 1, 1);
        return Enumerable.Range(0, ground.Layers.Count).Single(layer => weights[0, 0, layer] == 1);
    }

    [Fact]
    public void Flat_ground_takes_base_layers_and_a_sample_beside_a_rise_counts_as_raised()
    {
        var ground = FlatGround();
        ground.SetHeights(
            10,
            10,
            new[,]
            {
                { Ground.BaseHeight + 1 },
            }
        );
        var painter = ground.Object.Add(Painter(ground, [1]));

        painter.ApplyTextures();

        Assert.Equal(2, ground.Layers.Count);
        Assert.Equal(0, LayerAt(ground, 3, 3));
        Assert.Equal(1, LayerAt(ground, 10, 10));
        Assert.Equal(1, LayerAt(ground, 11, 10));
        Assert.Equal(1, LayerAt(ground, 10, 9));
        Assert.Equal(0, LayerAt(ground, 12, 10));
    }

    [Fact]
    public void Painting_called_before_the_start_step_sets_the_layers_first_and_mismatched_lists_paint_nothing()
    {
        var ground = FlatGround();
        ground.Layers = [new GroundLayer()];
        var painter = ground.Object.Add(Painter(ground, [3, 1]));

        painter.ApplyTextures();

        Assert.Equal(3, ground.Layers.Count);
        Assert.All(Enumerable.Range(0, Size), x => Assert.InRange(LayerAt(ground, x, x), 0, 1));

        var mismatched = Painter(ground, [1]);
        mismatched.baseLayerWeights.Add(2);
        ground.Layers = [new GroundLayer()];
        ground.Object.Add(mismatched).ApplyTextures();
        Assert.Single(ground.Layers);
    }

    [Theory]
    [InlineData(true, ShoreCoat)]
    [InlineData(false, SpotsCoat)]
    public void A_hollow_is_a_shore_by_water_and_a_cracked_floor_on_dry_ground(bool wet, int floor)
    {
        var ground = FlatGround();
        var hollow = new float[Size, Size];
        for (var z = 0; z < Size; z++)
        for (var x = 0; x < Size; x++)
            hollow[z, x] =
                Ground.BaseHeight - MathF.Max(0, 4 - 0.5f * MathF.Sqrt((x - 16) * (x - 16) + (z - 16) * (z - 16)));
        ground.SetHeights(0, 0, hollow);

        new GroundPainter(ground, [], seed: 3, wet).Paint(Biome.All["steppe"]);

        Assert.True(ground.GetWeights(16, 16, 1, 1)[0, 0, floor] > 0.5f);
        var shore = Enumerable
            .Range(0, Size * Size)
            .Max(cell => ground.GetWeights(cell % Size, cell / Size, 1, 1)[0, 0, ShoreCoat]);
        Assert.Equal(wet, shore > 0);
    }

    [Fact]
    public void A_weighted_pick_where_the_noise_is_nothing_takes_the_first_entry()
    {
        var painter = sandbox.Scene.Add("Painter").Add(new TerrainTexturizer { perlinScale = 0 });

        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(0, painter.GetRandomWeightedIndex([1, 1], 5, 5)));
    }

    [Fact]
    public void Random_tilts_are_whole_degrees_from_minus_five_to_four()
    {
        var placer = sandbox.Scene.Add("Props").Add<TerrainObjectPlacer>();
        var tilts = Enumerable
            .Range(0, 400)
            .Select(_ => placer.GetRandomRotation().Angles)
            .SelectMany(angles => new[] { angles.X, angles.Z })
            .Select(angle => (int)MathF.Round(angle > 180 ? angle - 360 : angle))
            .ToHashSet();

        Assert.Equal(Enumerable.Range(-5, 10).ToHashSet(), tilts);
    }

    [Theory]
    [InlineData(3, 2, 1.35f - 1.65f * 5 / 180)]
    [InlineData(-3, 0, -0.3f)]
    [InlineData(0, 0, 1.35f)]
    public void A_container_is_raised_by_its_tilt_read_as_a_turn(float pitch, float roll, float lift) =>
        Assert.Equal(lift, TerrainObjectPlacer.ContainerLiftFor(Quaternion.FromAngles(pitch, 0, roll)), 3);

    [Fact]
    public void Barrels_stand_only_on_the_flat_base_and_never_inside_a_building_that_stands_below_the_sampled_height()
    {
        var ground = FlatGround();
        var hill = new float[Size, 12];
        for (var z = 0; z < Size; z++)
        for (var x = 0; x < 12; x++)
            hill[z, x] = Ground.BaseHeight + 3;
        ground.SetHeights(0, 0, hill);
        var building = sandbox.Scene.Add("Hangar", new Vector3(48, 0, 32));
        building.Add(new BoxCollider { Size = new(32, 5, 64), Centre = Vector3.Up * 2.5f });
        var barrel = sandbox.Scene.AddTemplate("Barrel");
        barrel.Add(new BoxCollider { Size = new(0.9f, 1.3f, 0.9f), Centre = Vector3.Up * 0.65f });
        ground.Object.Add(
            new TerrainObjectPlacer
            {
                terrain = ground,
                explosiveBarrelTemplate = barrel,
                explosiveBarrelCount = 40,
                trashBoxCount = 0,
                xBounds = new(0, 64),
                zBounds = new(0, 64),
            }
        );

        sandbox.Run(0.1f);

        var barrels = sandbox.Scene.Roots.Where(root => root.Name == "Barrel(Clone)").ToList();
        Assert.NotEmpty(barrels);
        Assert.All(barrels, placed =>
        {
            // The foot of the rise still rounds to the base; a barrel there stands on the ground all the same.
            Assert.InRange(placed.Position.X, 22, 32);
            Assert.InRange(placed.Position.Y, -0.5f, 0.5f);
        });
    }

    [Fact]
    public void A_copied_terrain_takes_the_sources_heights_layers_and_paint_and_a_missing_one_is_reported()
    {
        var source = FlatGround();
        source.SetHeights(
            4,
            5,
            new[,]
            {
                { 12f },
            }
        );
        source.Object.Add(Painter(source, [1])).ApplyTextures();
        var target = sandbox.Scene.Add("Copy").Add<Ground>();

        sandbox.Scene.Add("PreLoad").Add<SkirmishPreLoadMapsSCR>().CopyTerrain(source, target);

        Assert.Equal((Size, 12f), (target.Resolution, target.HeightAt(4, 5)));
        Assert.Equal(source.Layers, target.Layers);
        Assert.Equal(source.Weights.ToArray(), target.Weights.ToArray());

        sandbox.AllowError("Nincs beállítva a forrás vagy cél Terrain!");
        sandbox.Scene.Add("Unset").Add(new SkirmishPreLoadMapsSCR { sourceTerrain = source });
        sandbox.Run(0.1f);
        Assert.Contains(sandbox.Entries, entry => entry.Message == "Nincs beállítva a forrás vagy cél Terrain!");
    }

    [Fact]
    public void The_simplest_generator_raises_single_peaks_and_pits_on_fresh_ground()
    {
        var ground = FlatGround();

        ground.Object.Add(new TerrainGeneratorSCR { heightmapResolution = Size });
        sandbox.Run(0.1f);

        var heights = ground.Heights.ToArray();
        Assert.InRange(heights.Count(height => height == 7), 1, 10);
        Assert.InRange(heights.Count(height => height == -7), 1, 5);
        Assert.Equal(Size * Size, heights.Count(height => height is 0 or 7 or -7));
    }
}
