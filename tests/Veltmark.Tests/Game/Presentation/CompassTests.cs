/*
 * Checks that Compass.Towards names a direction with X as east and Z as north, ignores the height
 * of 5, and returns null without a horizontal part.
 */
using Veltmark.Game.Presentation;

namespace Veltmark.Tests.Game.Presentation;

public sealed class CompassTests
{
    /// <summary>
    /// (-1, 30) lies about 2 degrees off north and still counts as north.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "north")]
    [InlineData(10, 10, "north-east")]
    [InlineData(10, 0, "east")]
    [InlineData(0, -3, "south")]
    [InlineData(-10, -9, "south-west")]
    [InlineData(-10, 0.5f, "west")]
    [InlineData(-1, 30, "north")]
    [InlineData(0, 0, null)]
    public void A_direction_on_the_ground_names_its_side(float east, float north, string? side) =>
        Assert.Equal(side, Compass.Towards(new Vector3(east, 5, north)));
}
