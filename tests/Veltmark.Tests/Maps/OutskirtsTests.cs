namespace Veltmark.Tests.Maps;

public sealed class OutskirtsTests
{
    /// <summary>The coat of the worn track, of every biome's six.</summary>
    private const int TrackCoat = 3;

    /// <summary>
    /// Generated ground was drawn on past its edge as the mirror of its outer strip, so that from the drone its bases
    /// and track came again and again to the horizon, a lattice of fields. Past the edge it is land of its own now:
    /// it meets the crest without a step, and farther out it is never the flat of a base nor the track.
    /// </summary>
    [Fact]
    public void Generated_ground_goes_on_past_its_edge_as_upland_with_no_base_or_track_in_it()
    {
        using var game = Sandbox.Open("Robot22");
        var ground = game.World.Ground!;
        var outskirts = Assert.IsAssignableFrom<IOutskirts>(ground.Outskirts);
        var last = ground.Resolution - 1;

        for (var along = 0; along <= last; along += 8)
        {
            Assert.InRange(outskirts.HeightAt(-1, along) - ground.HeightAt(0, along), -0.5f, 0.5f);
            Assert.InRange(outskirts.HeightAt(along, last + 1) - ground.HeightAt(along, last), -0.5f, 0.5f);
        }

        Span<float> weights = stackalloc float[ground.Layers.Count];
        var (samples, level) = (0, 0);
        for (var z = -200; z <= last + 200; z += 5)
        for (var x = -200; x <= last + 200; x += 5)
        {
            if (x is >= -20 && x <= last + 20 && z >= -20 && z <= last + 20)
                continue;

            samples++;
            if (MathF.Abs(outskirts.HeightAt(x, z) - Ground.BaseHeight) < 0.5f)
                level++;
            outskirts.WeightsAt(x, z, weights);
            Assert.Equal(1, weights.ToArray().Sum(), 3);
            Assert.True(weights[TrackCoat] < 0.01f, $"the track shows at sample {x}, {z}");
        }

        Assert.True(level < samples / 100, $"{level} of {samples} samples past the edge lie at the flat");
    }
}
