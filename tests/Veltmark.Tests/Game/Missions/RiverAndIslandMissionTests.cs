using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Machine;
using Veltmark.Game.Presentation.Timers;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Missions;

public sealed class RiverAndIslandMissionTests
{
    [Fact]
    public void The_two_banks_count_down_from_2000_s_and_send_their_first_raiders_at_three_minutes()
    {
        using var game = MapCheck.Started("Robot14");
        var timer = game.Scene.Require<R14timerScript>();
        var commander = game.Scene.Require<EnemyCommanderVezR14>();
        game.Run(seconds: 1.2f);
        Assert.InRange(timer.hatraLevoIdoKerekitve, 1999 - commander.MissionTime, 2001 - commander.MissionTime);
        Assert.Equal(
            MissionCommander.CountdownText(timer.hatraLevoIdoKerekitve),
            game.Scene.Require<CountdownLooks>().m_MyText!.Text
        );

        game.Run(seconds: 180.1f - commander.MissionTime);
        Assert.True(commander.clonedVhEszak.Exists());
        Assert.Null(commander.clonedVhDel);
        game.Run(seconds: 5);
        Assert.True(commander.clonedVhDel.Exists());
        game.ThrowIfFailed();
    }

    [Fact]
    public void The_bridge_brings_four_vehicles_for_any_number_of_entries_within_five_seconds_and_four_more_after()
    {
        using var game = MapCheck.Started("Robot15");
        var bridge = game.Scene.Find("/PalyaVezerlok/Bridge")!.Require<R15hidColliderSCR>();
        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        var enemies = game.Scene.FindAllTagged(Tags.Enemy).Length;

        bridge.Trigger(commander);
        game.Run(seconds: 2);
        bridge.Trigger(commander);
        game.Run(seconds: 2);
        Assert.Equal(enemies + 4, game.Scene.FindAllTagged(Tags.Enemy).Length);

        game.Run(seconds: 1.5f);
        bridge.Trigger(commander);
        game.Run(seconds: 4);
        Assert.Equal(enemies + 8, game.Scene.FindAllTagged(Tags.Enemy).Length);
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_camp_of_the_western_islands_starts_a_period_after_its_quiet_150_s_and_falls_silent_when_driven_into()
    {
        using var game = MapCheck.Started("Robot16");
        var camp = game.Scene.Find("/PalyaVezerlok/FirstCamp")!.Require<R16zonaVez1>();
        var commander = game.Scene.Require<EnemyCommanderVezR16>();
        game.Run(seconds: camp.intervallTime + 149.8f - commander.MissionTime);
        Assert.Null(camp.clonedVehicle);
        game.Run(seconds: 0.4f);
        Assert.True(camp.clonedVehicle.Exists());

        var enemies = game.Scene.FindAllTagged(Tags.Enemy).Length;
        camp.Trigger(game.Scene.FindTagged(Tags.FirstCommander)!);
        game.Run(seconds: 40);

        Assert.Null(game.Scene.Find("/PalyaVezerlok/FirstCamp"));
        Assert.True(game.Scene.FindAllTagged(Tags.Enemy).Length <= enemies);
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_camp_silenced_just_before_a_save_stays_silent_in_the_loaded_battle()
    {
        using var battle = Battles.Open("Robot16");
        var camp = battle.Scene.Find("/PalyaVezerlok/FirstCamp")!.Require<R16zonaVez1>();
        camp.Trigger(battle.Scene.FindTagged(Tags.FirstCommander)!);
        battle.Run(seconds: 0.5f);
        Battles.SaveAndReload(battle, "Robot16", "Camp silenced");
        battle.Run(seconds: 1);

        Assert.Null(battle.Scene.Find("/PalyaVezerlok/FirstCamp"));
        Assert.NotNull(battle.Scene.Find("/PalyaVezerlok/SecondCamp"));
    }

    [Fact]
    public void The_last_crate_wins_a_second_later_counted_once_however_many_units_touch_it()
    {
        using var game = MapCheck.Started("Robot17");
        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        var crates = game.Scene.FindAll<R17boxComplSCR>();
        Assert.Equal(4, crates.Length);
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();

        foreach (var crate in crates[..3])
            crate.Trigger(commander);
        game.Run(seconds: 2);
        Assert.False(panel.Object.Active);

        crates[3].Trigger(commander);
        crates[3].Trigger(commander);
        game.Run(seconds: 0.8f);
        Assert.False(panel.Object.Active);
        game.Run(seconds: 0.5f);
        Assert.True(panel.Object.Active && panel.missionCompeted);
    }

    [Fact]
    public void A_battle_saved_in_the_second_after_the_last_crate_is_won_when_it_is_loaded()
    {
        using var battle = Battles.Open("Robot17");
        var commander = battle.Scene.FindTagged(Tags.FirstCommander)!;
        foreach (var crate in battle.Scene.FindAll<R17boxComplSCR>())
            crate.Trigger(commander);
        battle.Run(seconds: 0.7f);
        Battles.SaveAndReload(battle, "Robot17", "The last crate");
        battle.Run(seconds: 1.5f);

        var panel = battle.Scene.Require<MissionCompletedInMapSCR>();
        Assert.True(panel.Object.Active && panel.missionCompeted);
    }

    /// <summary>
    /// Its own team stands round the commander at the bridge's southern end, between it and the repair crate it wants:
    /// the test player gives that crate up after a while and drives on over the bridge, where it once stood there for
    /// the rest of the battle.
    /// </summary>
    [Fact]
    public void The_test_player_leaves_a_repair_crate_that_its_team_walls_off_and_takes_the_bridge() =>
        Assert.Equal("won", AutoPlayer.Play("Robot15", seed: 608, difficulty: 1, limit: 450).Outcome);

    /// <summary>
    /// Fights draw the commander to the east of the bridge's southern end, where its team stands round it and it cannot
    /// turn to line up with the deck: the test player backs out to its last way point and comes on to the bridge
    /// straight from there.
    /// </summary>
    [Fact]
    public void The_test_player_backs_out_of_the_corner_by_the_bridge_and_lines_up_with_it() =>
        Assert.Equal("won", AutoPlayer.Play("Robot15", seed: 475, difficulty: 0, limit: 600).Outcome);

    /// <summary>A way point counts as reached some metres short, so the plan's point for the south-west crate lies past it.</summary>
    [Fact]
    public void The_test_player_picks_up_the_south_west_crate_on_its_way_back_from_the_camp()
    {
        Vector3[]? left = null;
        AutoPlayer.Play("Robot17", seed: 601, difficulty: 1, limit: 360, ended: world =>
            left = [.. world.Scene.FindAll<R17boxComplSCR>().Select(crate => crate.Object.Position)]
        );

        Assert.NotNull(left);
        Assert.DoesNotContain(left, crate => Vector3.Distance(crate, new(5, 0, 25)) < 1);
    }

    /// <summary>
    /// The factory on the central island sends what it builds to its three parking places: they lie on the island,
    /// out of the causeways, so that a new tank neither waits in the water nor stands in the mouth of a causeway.
    /// </summary>
    [Fact]
    public void The_islands_factory_parks_what_it_builds_on_the_central_island()
    {
        using var game = MapCheck.Started("Robot17");
        var factory = game.Scene.Find("/ZaszloGyarROB 1")!.Require<GyartasScript>();
        var centre = new Vector3(80, 0, 100);
        foreach (var place in new[] { factory.kifuto, factory.parkolo1, factory.parkolo2, factory.parkolo3 })
            Assert.True(
                Vector3.Distance(place.Position.Flat, centre) < 20,
                $"{place.Name} stands at {place.Position}, off the central island"
            );
    }
}
