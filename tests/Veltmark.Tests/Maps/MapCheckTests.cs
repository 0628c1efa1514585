using Veltmark.Dev.Checking;
using Veltmark.Scenes.Maps;
using Veltmark.Scenes.Maps.Landscape;

namespace Veltmark.Tests.Maps;

public sealed class MapCheckTests
{
    public static TheoryData<string> Maps => [.. MapCatalog.Addresses];

    [Theory, MemberData(nameof(Maps))]
    public void Every_map_passes_the_check(string address) => Assert.Empty(MapCheck.Problems(address));

    /// <summary>
    /// A bridge or a gate at the origin, and one road as its map's file gives its points: a road that meets the deck
    /// at an angle, or bends on it or just past its end, is named at the end that it leaves off the middle.
    /// </summary>
    [Theory]
    [InlineData("bridge", 0, new float[] { 0, -60, 0, 60 }, null)]
    [InlineData("bridge", 0, new float[] { 30, -60, 0, -25, 0, 25, -30, 60 }, null)]
    [InlineData("bridge", 0, new float[] { 12, -60, 12, 60 }, null)]
    [InlineData("wall", 0, new float[] { 20, -60, 0, 0, 0, 60 }, null)]
    [InlineData("bridge", 0, new float[] { -25.4f, -54.5f, 0, 0, 0, 60 }, "(-9.2, -19.8) 9.2")]
    [InlineData("bridge", 30, new float[] { -30, -52, 0, 0, 0, 60 }, "(0, 23) 11.5")]
    [InlineData("bridge", 0, new float[] { 0, -60, 0, 10, 25, 40 }, "(8.5, 19.7) 8.5")]
    [InlineData("gate", 90, new float[] { -10, -30, 0, 0 }, "(-4.4, -13.1) 13.1")]
    public void A_road_that_meets_a_deck_off_its_middle_is_named(
        string piece,
        float heading,
        float[] road,
        string? named
    )
    {
        var line = Stroke.Rounded([.. road.Chunk(2).Select(point => new Vector2(point[0], point[1]))]);

        var problems = MapCheck.RoadsOffDecks([line], [(piece, Vector2.Zero, heading, 1)]);

        Assert.Equal(named is null ? [] : [$"a road meets the {piece} at {named} m off its middle"], problems);
    }
}
