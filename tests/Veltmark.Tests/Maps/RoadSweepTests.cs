using Veltmark.Dev.Checking;

namespace Veltmark.Tests.Maps;

public sealed class RoadSweepTests
{
    /// <summary>
    /// Maps on which a prop, a wreck, a capture point or the player's own team once stood across a road, or a road met
    /// a bridge or a dam at an angle and ran into its rail: the commander driven along each of their roads by the keys,
    /// end to end and back, is held up nowhere.
    /// </summary>
    [Theory]
    [InlineData("Robot17")]
    [InlineData("Mutant07")]
    [InlineData("Robot18")]
    [InlineData("Robot06")]
    [InlineData("Mutant02")]
    [InlineData("Mutant09")]
    [InlineData("Mutant15")]
    [InlineData("Mutant18")]
    [InlineData("Robot21")]
    [InlineData("Robot11")]
    [InlineData("Mutant11")]
    public void A_commander_drives_every_road_clear_end_to_end_and_back(string map) =>
        Assert.Empty(RoadSweep.Problems(map));

    /// <summary>
    /// A lesson hides the drive's stick until it teaches it, and its end box opens the next lesson: the sweep drives
    /// each lesson map's roads all the same, so that every line it gives is a place on one of them.
    /// </summary>
    [Theory]
    [InlineData("TutorialMAP1")]
    [InlineData("TutorialMAP4")]
    [InlineData("TutorialMAP5")]
    [InlineData("R22TutorialUj")]
    public void A_lesson_map_is_driven_along_its_roads(string map) =>
        Assert.All(RoadSweep.Problems(map), problem => Assert.Contains("on the road from", problem));
}
