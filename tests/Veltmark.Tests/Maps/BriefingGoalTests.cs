using Veltmark.Game;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Machine;
using Veltmark.Game.Presentation.Timers;
using Veltmark.Game.Text;
using Veltmark.Game.Units;
using Veltmark.Scenes.Screens;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Maps;

/// <summary>What a briefing tells of its map: where the mission is won, and the vehicles that it names.</summary>
public sealed class BriefingGoalTests
{
    /// <summary>The middle of the area that holds every map's missions: x -72 to 224, z -49 to 242.</summary>
    private static readonly Vector2 Middle = new(76, 96.5f);

    [Theory]
    [InlineData("Robot02", 2, "to the northwest", "northwest")]
    [InlineData("Robot03", 3, "in the northeast", "northeast")]
    [InlineData("Robot05", 5, "evacuation point in the northeast", "northeast")]
    [InlineData("Robot09", 9, "northeastern island", "northeast")]
    [InlineData("Robot13", 13, "extraction point in the northeast", "northeast")]
    [InlineData("Robot15", 15, "bridge in the west", "west")]
    [InlineData("Robot16", 16, "crate in the west", "west")]
    [InlineData("Robot19", 19, "camp in the southwest", "southwest")]
    public void The_briefing_names_the_quarter_of_the_finish(string map, int briefing, string phrase, string quarter)
    {
        Assert.Contains(phrase, TextTable.English.Briefings(Side.Machine)[briefing]);
        using var battle = Battles.Open(map);

        var finish = battle.Scene.At(killSliderScript.MissionCompleteBox).Position.XZ - Middle;

        Assert.Equal(quarter, Quarter(finish.X, finish.Y, quarter));
    }

    [Theory]
    [InlineData("Robot05", 5, "salvage crane", Tags.Enemy, EnemyKinds.Crane)]
    [InlineData("Robot13", 13, "radar vehicle", Tags.Unit, UnitKinds.MX6Radar)]
    [InlineData("Robot18", 18, "hackers", Tags.Enemy, EnemyKinds.Hacker)]
    [InlineData("Robot20", 20, "radar vehicle", Tags.Unit, UnitKinds.MX6Radar)]
    public void The_vehicle_a_briefing_names_is_on_its_map(
        string map,
        int briefing,
        string name,
        string tag,
        string kind
    )
    {
        Assert.Contains(name, TextTable.English.Briefings(Side.Machine)[briefing]);
        using var battle = Battles.Open(map);

        Assert.Contains(battle.Scene.FindAllTagged(tag), unit => unit.Get<Root3>()?.milyenJarmu == kind);
    }

    /// <summary>A map won by holding out shows only a clock, so its briefing must say how long the clock runs.</summary>
    [Theory]
    [InlineData("Robot07", Side.Machine, 7, "in 20 minutes", 1200)]
    [InlineData("Robot14", Side.Machine, 14, "in 33 minutes and 20 seconds", 2000)]
    [InlineData("Mutant02", Side.Bio, 2, "hold out for five minutes", 300)]
    [InlineData("Mutant07", Side.Bio, 7, "20 minutes out", 1200)]
    [InlineData("Mutant17", Side.Bio, 17, "they need 20 minutes", 1200)]
    public void The_briefing_says_how_long_the_countdown_runs(
        string map,
        Side side,
        int briefing,
        string phrase,
        float seconds
    )
    {
        Assert.Contains(phrase, TextTable.English.Briefings(side)[briefing]);
        using var battle = Battles.Open(map);

        var countdowns = battle
            .Scene.FindAll<CountdownLooks>()
            .Select(looks =>
                looks.timer switch
                {
                    SurvivalCommander commander => commander.endTime,
                    R14timerScript banks => banks.endTime,
                    MissionCountdown countdown => countdown.endTime,
                    _ => (float?)null,
                }
            )
            .OfType<float>();

        Assert.Equal(seconds, Assert.Single(countdowns));
    }

    [Fact]
    public void The_map_plan_has_north_at_the_top_and_east_to_the_right()
    {
        var area = new Bounds(new(-75, 0, -55), new(225, 0, 245));
        var plan = MapViews.Overhead(area);

        var (north, east) = (area.Centre + new Vector3(0, 0, 100), area.Centre + new Vector3(100, 0, 0));

        Assert.True(plan.WorldToViewport(north).Y > 0.6f, $"north shows at {plan.WorldToViewport(north)}");
        Assert.True(plan.WorldToViewport(east).X > 0.6f, $"east shows at {plan.WorldToViewport(east)}");
    }

    /// <summary>
    /// The plan is the briefing's picture of where things are, so it takes in every place that a mission's rules
    /// use, from the start in the south to the goal in the north: x -72 to 224, z -49 to 242.
    /// </summary>
    [Fact]
    public void The_map_plan_shows_the_whole_ground_of_the_missions()
    {
        var plan = MapViews.Overhead(new Bounds(new(-75, 0, -55), new(225, 0, 245)));

        foreach (var (x, z) in new[] { (-72f, -49f), (224f, -49f), (-72f, 242f), (224f, 242f) })
        {
            var shown = plan.WorldToViewport(new(x, 0, z)).AsVector2();
            Assert.True(
                Vector2.GreaterThanOrEqualAll(shown, Vector2.Zero) && Vector2.LessThanOrEqualAll(shown, Vector2.One),
                $"({x}, {z}) shows at {shown}"
            );
        }
    }

    /// <summary>The compass words of a place, as many as the expected name uses.</summary>
    private static string Quarter(float east, float north, string expected) =>
        (expected.Contains("north") || expected.Contains("south") ? (north > 0 ? "north" : "south") : "")
        + (expected.Contains("east") || expected.Contains("west") ? (east > 0 ? "east" : "west") : "");
}
