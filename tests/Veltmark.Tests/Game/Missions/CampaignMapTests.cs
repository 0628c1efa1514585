/*
 * Plays whole campaign maps, either with an idle player to see what the map does by itself, or
 * with AutoPlayer following the mission's plan on easy. The missions in the first list are tried
 * with several seeds, and one win is enough; the later ones name the seeds that have to win. Both
 * groups are also saved in the middle, loaded and played to the end. Limits and save times are in
 * seconds of game time, and the two dictionaries hold the maps that need other values than the
 * constants.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Missions;

namespace Veltmark.Tests.Game.Missions;

public sealed class CampaignMapTests
{
    private const float FourMinutes = 240;
    private const float TwentyMinutes = 1200;
    private const float HalfWay = 90;
    private const int Easy = 0;
    /// <summary>
    /// More seeds make a chance defeat less likely to fail a mission, but each one costs another
    /// whole play.
    /// </summary>
    private static readonly int[] Seeds = [1, 2, 3];

    /// <summary>Missions held for longer than twenty minutes, by the game time that their plan needs.</summary>
    private static readonly Dictionary<string, float> LongHolds = new() { ["Robot14"] = 2100 };

    /// <summary>Missions whose plan takes long enough that half-way comes later, or so short that it comes sooner.</summary>
    private static readonly Dictionary<string, float> LongHalfWays = new()
    {
        ["Robot06"] = 380,
        ["Mutant13"] = 40,
        ["Mutant05"] = 100,
        ["Mutant06"] = 160,
    };

    /// <summary>The campaign missions built so far.</summary>
    public static TheoryData<string> Missions =>
        new(
            "Mutant000001",
            "Mutant02",
            "Mutant03",
            "Mutant04",
            "Mutant05",
            "Mutant06",
            "Mutant11",
            "Mutant12",
            "Mutant13",
            "Robot000001",
            "Robot02",
            "Robot03",
            "Robot04",
            "Robot05",
            "Robot06"
        );

    /// <summary>
    /// The maps of Missions are joined here by others given by name; both sources supply a single
    /// string.
    /// </summary>
    [Theory]
    [MemberData(nameof(Missions))]
    [InlineData("Mutant07")]
    [InlineData("Mutant08")]
    [InlineData("Mutant09")]
    [InlineData("Mutant10")]
    [InlineData("Mutant14")]
    [InlineData("Mutant15")]
    [InlineData("Mutant16")]
    [InlineData("Mutant17")]
    [InlineData("Mutant18")]
    [InlineData("Mutant19")]
    [InlineData("Mutant20")]
    [InlineData("Mutant21")]
    [InlineData("Robot11")]
    [InlineData("Robot12")]
    [InlineData("Robot13")]
    [InlineData("Robot18")]
    [InlineData("Robot19")]
    [InlineData("Robot20")]
    [InlineData("Robot21")]
    [InlineData("Robot08")]
    [InlineData("Robot09")]
    [InlineData("Robot10")]
    [InlineData("Robot14")]
    [InlineData("Robot15")]
    [InlineData("Robot16")]
    [InlineData("Robot17")]
    public void A_mission_is_not_won_by_standing_still_for_its_first_four_minutes(string map)
    {
        using var game = MapCheck.Started(map);

        game.Run(FourMinutes);

        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        // Only a win counts against the map. A panel that is open without the mark of a completed
        // mission passes, so an idle player may well have lost by then.
        Assert.False(panel.Object.Active && panel.missionCompeted);
        game.ThrowIfFailed();
    }

    /// <summary>The maps that leave wrecks about for a crane, their own or one built there, and how many they hold.</summary>
    [Theory]
    [InlineData("Mutant07", 4)]
    [InlineData("Mutant09", 1)]
    [InlineData("Mutant16", 2)]
    public void The_wrecks_a_map_leaves_for_its_crane_lie_there_still_once_the_view_has_left_them(string map, int count)
    {
        using var game = MapCheck.Started(map);

        game.Run(10);

        // Other loads carry the cargo tag too, so only those with a RoncsScript are counted as
        // wrecks.
        var wrecks = game.Scene.FindAllTagged(Tags.Cargo).Where(load => load.Get<RoncsScript>() is not null);
        Assert.Equal(count, wrecks.Count());
    }

    /// <summary>The maps that give the player towers of their own, which need the power to see.</summary>
    [Theory]
    [InlineData("Mutant13")]
    [InlineData("Robot06")]
    [InlineData("Robot07")]
    [InlineData("Robot10")]
    public void The_towers_a_map_gives_the_player_are_powered_from_the_start(string map)
    {
        using var game = MapCheck.Started(map);

        game.Run(3);

        var grid = game.Scene.Find(PowerSCR.PanelPath)!.Require<PowerSCR>();
        Assert.False(grid.isLowPower);
        // Needed before the next check, because Assert.All passes on an empty list and a map whose
        // towers never joined the grid would go unnoticed.
        Assert.NotEmpty(grid.poweredEpuletekGO);
        // A tower without power shows its warning light, so the light must be there on each tower
        // and be switched off.
        Assert.All(grid.poweredEpuletekGO, tower => Assert.False(tower.Find("WarningLight")!.Active));
    }

    /// <summary>
    /// A play that has not been won within 1200 seconds of game time counts as no win, just like a
    /// defeat.
    /// </summary>
    [Theory]
    [MemberData(nameof(Missions))]
    public void The_test_player_wins_a_mission_on_easy_by_its_plan(string map)
    {
        // The fights go differently with every seed; a mission that one plan wins in none of a few is too hard.
        var outcomes = Seeds.Select(seed => AutoPlayer.Play(map, seed, Easy, TwentyMinutes).Outcome).ToList();

        Assert.Contains("won", outcomes);
    }

    /// <summary>
    /// The save comes at 90 seconds unless the map has its own time: Mutant13 is saved at 40,
    /// Mutant06 at 160. A time later than the end of the plan would leave nothing to save, so a
    /// quicker plan may need an entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(Missions))]
    public void A_mission_saved_half_way_and_loaded_can_still_be_won_by_its_plan(string map) =>
        Assert.Contains(Seeds, seed =>
            AutoPlayer
                .Play(map, seed, Easy, TwentyMinutes, saveAt: LongHalfWays.GetValueOrDefault(map, HalfWay))
                .Outcome == "won"
        );

    /// <summary>The later missions: each with a seed that its plan wins, and a time and seed at which a save is won.</summary>
    public static TheoryData<string, int, float, int> LaterMissions =>
        new()
        {
            { "Mutant07", 1, 600, 2 },
            { "Mutant08", 2, 200, 2 },
            { "Mutant09", 1, 130, 1 },
            { "Mutant10", 3, 90, 2 },
            { "Mutant14", 1, 120, 1 },
            { "Mutant15", 1, 100, 1 },
            { "Mutant16", 1, 130, 1 },
            { "Mutant17", 1, 600, 2 },
            { "Mutant18", 1, 140, 1 },
            { "Mutant19", 1, 130, 2 },
            { "Mutant20", 1, 100, 1 },
            { "Mutant21", 1, 80, 1 },
            { "Robot11", 2, 130, 1 },
            { "Robot12", 1, 100, 1 },
            { "Robot13", 1, 170, 1 },
            { "Robot18", 1, 250, 1 },
            { "Robot19", 1, 95, 1 },
            { "Robot20", 1, 170, 1 },
            { "Robot21", 1, 200, 1 },
            { "Robot07", 1, 600, 1 },
            { "Robot08", 2, 120, 2 },
            { "Robot09", 1, 60, 2 },
            { "Robot10", 1, 400, 2 },
            { "Robot14", 1, 1000, 2 },
            { "Robot15", 1, 190, 2 },
            { "Robot16", 1, 240, 1 },
            { "Robot17", 1, 160, 1 },
        };

    [Theory]
    [MemberData(nameof(LaterMissions))]
    public void A_later_mission_is_won_by_its_plan_on_easy_and_again_when_saved_and_loaded_half_way(
        string map,
        int seed,
        float saveAt,
        int saveSeed
    )
    {
        // Robot14 gets its 2100 seconds and the other maps 1290, which is 1200 plus the 90 of
        // half-way. Both plays share the limit, so a map's save time has to stay well below it.
        var limit = LongHolds.GetValueOrDefault(map, TwentyMinutes + HalfWay);
        Assert.Equal("won", AutoPlayer.Play(map, seed, Easy, limit).Outcome);
        // The saved play has a seed of its own, since saving and loading can change how the fights
        // go, and a seed that wins straight through need not win here.
        Assert.Equal("won", AutoPlayer.Play(map, saveSeed, Easy, limit, saveAt: saveAt).Outcome);
    }

    [Fact]
    public void The_captives_in_the_snowbound_pens_wait_unharmed_for_the_player()
    {
        using var game = MapCheck.Started("Robot04");

        game.Run(HalfWay);

        // The pens lie 35 apart and are searched within 6, so no unit can be counted for both.
        var pens = new Vector3[] { new(165, 0, 236), new(200, 0, 236) };
        var units = game.Scene.FindAllTagged(Veltmark.Game.Tags.Unit).ToList();
        // Exactly two units in each pen: a captive that died or wandered off fails the check, and
        // so does a unit that strayed in.
        Assert.All(pens, pen => Assert.Equal(2, units.Count(unit => Vector3.Distance(unit.Position, pen) < 6)));
        game.ThrowIfFailed();
    }
}
