/*
 * Checks height and weight blocks, height sampling and ray casts on the ground of a driving range.
 * xUnit builds a new instance of the class for each test case, so each gets its own range, and
 * heights or layers changed in one test don't reach the next. Untouched ground lies level at 7,
 * and the expected numbers rest on that.
 */
using Veltmark.Dev.Benchmarks;

namespace Veltmark.Tests.Engine.Terrain;

public sealed class GroundTests : IDisposable
{
    private readonly DrivingRange range = new();

    private Ground Ground => range.Ground;

    public void Dispose() => range.Dispose();

    [Theory]
    [InlineData(13.37f, -71.71f)]
    [InlineData(150, 150)]
    [InlineData(-9000, 1e20f)]
    [InlineData(float.NaN, 0)]
    public void Level_ground_samples_exactly_seven_anywhere(float x, float z) =>
        Assert.Equal(7, Ground.SampleHeight(new(x, 3, z)));

    [Fact]
    public void Blocks_are_indexed_north_then_east_and_must_fit()
    {
        Ground.Layers = [new(), new()];
        Ground.SetHeights(
            10,
            20,
            new float[,]
            {
                { 8, 9 },
            }
        );
        Ground.SetWeights(
            3,
            5,
            new float[,,]
            {
                {
                    { 0.25f, 0.75f },
                },
            }
        );

        // Rows run north and columns east, so the 1 by 2 block set at (10, 20) puts 9 at east 11,
        // north 20. Reading 2 by 2 from (10, 19) gives the untouched row 19 first, then 8 and 9.
        Assert.Equal(9, Ground.SampleHeight(Ground.PointAt(11, 20)), 0.001f);
        Assert.Equal([7, 7, 8, 9], Ground.GetHeights(10, 19, 2, 2).Cast<float>());
        Assert.Equal([1, 0, 0.25f, 0.75f], Ground.GetWeights(3, 4, 1, 2).Cast<float>());
        Assert.Throws<ArgumentException>(() => Ground.SetHeights(256, 0, new float[1, 2]));
    }

    [Fact]
    public void A_ray_stops_where_it_first_meets_the_surface()
    {
        range.RaiseRidges();
        for (var i = 0; i < 300; i++)
        {
            var (target, eye) = (Ground.SurfaceAt(range.AnyPlace()), range.AnyPlace() with { Y = 15 });
            // Every tenth ray falls straight down on its target; the others slant from a random
            // eye at height 15.
            var ray = i % 10 == 0 ? new Ray(target with { Y = 15 }, Vector3.Down) : new Ray(eye, target - eye);

            Assert.True(Ground.Raycast(ray, float.PositiveInfinity, out var distance, out _));
            Assert.Equal(Ground.SurfaceAt(ray.At(distance)).Y, ray.At(distance).Y, 0.01f);
            // A limit just short of the hit must find nothing, which shows that no nearer surface
            // was passed over.
            Assert.False(Ground.Raycast(ray, distance - 0.1f, out _, out _));
            for (var before = 0f; before < distance; before++)
                Assert.True(ray.At(before).Y > Ground.SurfaceAt(ray.At(before)).Y - 0.01f);
        }
    }
}
