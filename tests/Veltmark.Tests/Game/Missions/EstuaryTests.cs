/*
 * Tests the Mutant11 map: the waves EnemyCommanderVezM11 sends by mission time, the shore zones
 * that send the enemy captain on, the base raider, and whole battles played by AutoPlayer. Wave
 * tests either let the clock run from the map's start or cancel the schedule, shift the clock
 * through SaveGameScript and call TimeStart. Zone tests call Trigger directly instead of driving
 * the commander there, then compare the captain's way point with the expected post.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Save;

namespace Veltmark.Tests.Game.Missions;

public sealed class EstuaryTests
{
    /// <summary>
    /// Seconds between two waves; wave n is due at n times this, so the first three fall at 90, 180
    /// and 270.
    /// </summary>
    private const float Period = 90;
    private const float TenMinutes = 600;
    private const int Easy = 0;

    [Fact]
    public void Waves_come_on_each_boundary_of_mission_time_from_the_landings_two_three_and_one_in_turn()
    {
        using var game = MapCheck.Started("Mutant11");
        var commander = Commander(game);
        var landings = new List<string>();

        for (var wave = 1; wave <= 3; wave++)
        {
            // The limit counts from the wave before, so one period and a second to spare is enough
            // for the next.
            game.RunUntil(() => commander.hanyadikHullam == wave, seconds: Period + 1);
            Assert.InRange(commander.MissionTime, wave * Period - 0.6f, wave * Period + 0.6f);
            landings.Add(commander.innenIndul!.Name);
            Assert.True(commander.clonedVehicle.Exists());
        }

        Assert.Equal(["spawn-2", "spawn-3", "spawn-1"], landings);
        game.ThrowIfFailed();
    }

    /// <summary>
    /// The boundaries are 0.3, 0.6 and 0.1 seconds away. To whole seconds, 0.3 and 0.1 round down
    /// to 0 and 0.6 rounds up to 1, so a wave can fall just before its boundary or just after it.
    /// </summary>
    [Theory]
    [InlineData(89.7f)]
    [InlineData(89.4f)]
    [InlineData(179.9f)]
    public void A_delay_rounded_either_way_runs_exactly_one_wave_for_its_boundary(float restoredAt)
    {
        using var game = MapCheck.Started("Mutant11");
        var commander = Commander(game);
        var save = game.Scene.Require<SaveGameScript>();
        // Clears what was scheduled at the map's start; otherwise that wave could come on top of
        // the one under test.
        commander.CancelAll();
        save.elteltIdo = restoredAt - game.World.Time.SinceLoad;
        // The nearest boundary's number is the expected wave: 89.7 / 90 rounds to 1, 179.9 / 90 to
        // 2.
        var boundary = (int)MathF.Round(restoredAt / Period);
        var before = Enemies(game);

        commander.TimeStart();
        game.Run(seconds: 3);

        // Three seconds are long enough to show a second wave for the same boundary, which would
        // make this two more, and far too short to reach the next one.
        Assert.Equal(before + 1, Enemies(game));
        Assert.Equal(boundary, commander.hanyadikHullam);
        game.ThrowIfFailed();
    }

    [Fact]
    public void Crossing_to_the_northern_shore_sends_the_captain_to_his_first_post_and_the_zone_ends()
    {
        using var game = MapCheck.Started("Mutant11");
        var commander = Commander(game);
        var captain = commander.enemyCaptain!;
        var zone = game.Scene.Find("/PalyaVezerlok/Mut11zonaVez")!;
        Assert.Equal(EnemyKinds.MX6Solar, captain.Get<Veltmark.Game.Units.Root3>()!.milyenJarmu);

        zone.Require<Mut11zonaVez>().Trigger(game.Scene.FindTagged(Tags.FirstCommander)!);
        game.Run(seconds: 1.2f);

        var post = game.Scene.Find("/PalyaVezerlok/EnemyCommanderTovabbKuldo (1)")!;
        Assert.Equal(post.Position.XZ, captain.Require<Veltmark.Game.Enemy.EnemyMove>().myWayPoint!.Position.XZ);
        Assert.False(zone.Exists());
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_shore_reached_before_the_captain_is_named_names_him_and_still_sends_him_on()
    {
        using var game = MapCheck.Started("Mutant11");
        var commander = Commander(game);
        var captain = commander.enemyCaptain!;
        // Reflection finds the property by name and can use a setter that is not public. The
        // captain was kept beforehand, so the test can tell that the very same one is named again.
        typeof(EnemyCommanderVezM11).GetProperty(nameof(commander.enemyCaptain))!.SetValue(commander, null);

        game.Scene.Find("/PalyaVezerlok/Mut11zonaVez2")!
            .Require<Mut11zonaVez2>()
            .Trigger(game.Scene.FindTagged(Tags.FirstCommander)!);
        game.Run(seconds: 0.2f);

        var post = game.Scene.Find("/PalyaVezerlok/EnemyCommanderTovabbKuldo (2)")!;
        Assert.Same(captain, commander.enemyCaptain);
        Assert.Equal(post.Position.XZ, captain.Require<Veltmark.Game.Enemy.EnemyMove>().myWayPoint?.Position.XZ);
        game.ThrowIfFailed();
    }

    [Fact]
    public void The_bridge_walker_raids_the_base_once_the_home_guard_is_known_and_not_before()
    {
        using var game = MapCheck.Started("Mutant11");
        var rider = game.Scene.Find("/base-raider")!.Require<EnemyCommanderHandlerSCR>();
        var drive = rider.ezzelAtankkal!.Require<Veltmark.Game.Enemy.EnemyMove>();
        Assert.Equal(new Vector2(-41.04f, -9.84f), drive.myWayPoint!.Position.XZ);

        var quarry = rider.eztAtankot;
        rider.Rearm();
        rider.eztAtankot = null;
        // With the old way point destroyed, one that exists at the end must have been set by the
        // raid.
        drive.myWayPoint.Destroy();
        game.Run(seconds: 3);
        // Without a quarry the rearmed raider has to hold back. Giving the quarry back below is
        // the one thing that changes before the raid.
        Assert.False(rider.attacked);

        rider.eztAtankot = quarry;
        game.Run(seconds: 2);
        Assert.True(drive.myWayPoint.Exists());
        game.ThrowIfFailed();
    }

    /// <summary>
    /// On these seeds a fight draws the commander off its way beside the dam, on the northern side and, after a load,
    /// on the southern: the way it had planned then runs straight over the water, and it must plan it again.
    /// </summary>
    [Theory]
    [InlineData(10, null)]
    [InlineData(34, 90f)]
    public void The_test_player_finds_its_way_over_the_dam_again_after_a_fight_draws_it_off(int seed, float? saveAt) =>
        Assert.Equal("won", AutoPlayer.Play("Mutant11", seed, Easy, TenMinutes, saveAt: saveAt).Outcome);

    private static EnemyCommanderVezM11 Commander(Sandbox game) =>
        game.Scene.Find("/PalyaVezerlok")!.Require<EnemyCommanderVezM11>();

    /// <summary>
    /// Counts the tagged enemies present now, so a difference of one means one arrival as long as
    /// none is lost in between.
    /// </summary>
    private static int Enemies(Sandbox game) => game.Scene.FindAllTagged(Tags.Enemy).Count();
}
