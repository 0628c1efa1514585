/*
 * Builds small reliefs from map text and samples their heights along a river at x = 40, to check
 * that the rim past the edge at z = 245 opens only for a river that reaches that edge.
 */
using Veltmark.Scenes.Maps.Landscape;
using Veltmark.Scenes.Maps.Reading;

namespace Veltmark.Tests.Maps;

public sealed class ReliefTests
{
    private const float Water = Relief.WaterLevel;
    private static readonly Bounds Area = new(new(-75, 0, -55), new(225, 0, 245));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_river_that_reaches_the_edge_runs_on_into_the_rim_flooded_until_the_ground_closes_over_it(int seed)
    {
        var relief = Ground("water: [{ along: [[40, 100], [40, 245]], width: 14 }]", seed);

        // x = 60 lies 20 m from the river's line, well outside its 7 m half width, and z = 253 is
        // 8 m past the edge.
        Assert.True(relief.HeightAt(new(60, 253)) > 1, "beside the river the rim still rises");
        for (var beyond = 1; beyond <= 35; beyond++)
            Assert.True(relief.HeightAt(new(40, 245 + beyond)) < Water, $"water {beyond} m beyond the edge");
        foreach (var across in (float[])[-1.2f, 1.2f])
            Assert.True(relief.HeightAt(new(40 + across, 275)) < Water, "near its end the water is still broad");
        Assert.True(relief.HeightAt(new(40, 284)) > 4, "further in the ground closes over it");
    }

    [Fact]
    public void A_river_that_ends_inside_the_map_keeps_its_end_and_the_rim_beyond_stays_whole()
    {
        var ended = Ground("water: [{ along: [[40, 100], [40, 200]], width: 14 }]", 1);
        var dry = Ground("roads: []", 1);

        Assert.True(ended.HeightAt(new(40, 199)) < Water);
        Assert.Equal(0, ended.HeightAt(new(40, 215)));
        // Both reliefs share seed and area, so exact equality means the river changed nothing at
        // this rim point.
        Assert.Equal(dry.HeightAt(new(40, 253)), ended.HeightAt(new(40, 253)));
    }

    private static Relief Ground(string lines, int seed) =>
        new(MapNode.Parse($"layers: ash\nlight: noon\n{lines}\n", "test.yaml"), Area, seed);
}
