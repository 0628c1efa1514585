/*
 * Plays the maps Robot19, Robot20 and Robot21 and checks their scripted events: counter attacks,
 * creatures let out and taken back, and targets that wake spawn points and win the mission. A test
 * starts its own game, fetches the scripts it needs from the scene, causes an event by calling a
 * script directly or by letting time run, and reads positions, orders and flags afterwards. The
 * last test opens its battle through Battles, so that it can save and reload it midway.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Machine;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Stats;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Missions;

public sealed class GateMissionTests
{
    /// <summary>
    /// Only the XZ parts of these two places are compared, so the height of zero plays no part.
    /// </summary>
    private static readonly Vector3 RadarSide = new(80, 0, 232);
    private static readonly Vector3 SupplySide = new(216, 0, 105);

    [Fact]
    public void The_rings_counter_attacks_come_from_beside_the_points_held_raise_the_kill_target_and_go_for_the_player()
    {
        using var game = MapCheck.Started("Robot20");
        var commander = game.Scene.Require<EnemyCommanderVezR20>();
        var counter = game.Scene.Require<killSliderScript>();
        // Read before the first attack, so that the check below is relative: one attack raises the
        // number by exactly one.
        var target = counter.ellensegSzama;

        commander.SpawnEnemy();
        Assert.Equal(RadarSide.XZ, commander.clonedVehicle!.Position.XZ);
        Assert.Equal(target + 1, counter.ellensegSzama);
        // The attack order is looked for only after 0.6 seconds, not in the step in which the
        // vehicle appears.
        game.Run(seconds: 0.6f);
        Assert.Equal(OrderKind.Attack, OrderDesk.LastOrder(commander.clonedVehicle.Require<Root3>())?.Kind);

        // With the supply point at the player's end the origin must move to the other side and
        // stay there, hence three attacks in a row.
        commander.supplySCR!.SetCounter(CapturePoint.PlayerEnd);
        for (var attack = 0; attack < 3; attack++)
        {
            commander.SpawnEnemy();
            Assert.Equal(SupplySide.XZ, commander.clonedVehicle!.Position.XZ);
        }
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_ring_without_its_capture_points_counts_them_as_not_held_and_still_sends_its_counter_attacks()
    {
        using var game = MapCheck.Started("Robot20");
        var commander = game.Scene.Require<EnemyCommanderVezR20>();
        // The point is first held and then destroyed. If a destroyed point still counted as held,
        // the attack would come from SupplySide, as in the test above.
        commander.supplySCR!.SetCounter(CapturePoint.PlayerEnd);
        foreach (var point in game.Scene.FindAll<CapturePoint>())
            point.Object.Destroy();
        game.Run(seconds: 0.1f);

        commander.SpawnEnemy();

        Assert.Equal(RadarSide.XZ, commander.clonedVehicle!.Position.XZ);
        game.ThrowIfFailed();
    }

    [Fact]
    public void The_gate_lets_its_first_creature_out_one_period_into_the_mission_and_a_way_out_takes_only_creatures()
    {
        using var game = MapCheck.Started("Robot19");
        var mouth = game.Scene.Find("/PalyaVezerlok/GateWest")!.Require<R19AliSpwnPoint>();
        var commander = game.Scene.Require<EnemyCommanderVezR19>();
        // Subtracting the mission time already spent stops the run 0.2 seconds short of the first
        // period: with a period of 20 and 5 seconds gone it runs 14.8. The next second then
        // crosses the period.
        game.Run(seconds: mouth.intervallTime - 0.2f - commander.MissionTime);
        Assert.Null(mouth.clonedVehicle);
        game.Run(seconds: 1);
        var creature = mouth.clonedVehicle!;
        Assert.True(creature.Get<MMOengCivilCreature>() is not null || creature.Get<MMOengCivilTitan>() is not null);
        Assert.InRange(Vector2.Distance(mouth.Position.XZ, creature.Position.XZ), 0, 0.5f);

        var wayOut = game.Scene.Find("/PalyaVezerlok/WayOutWest")!.Require<R19AliEndPointSCR>();
        var player = game.Scene.FindTagged(Tags.FirstCommander)!;
        // Both are offered to the way out before the game runs on, so the same short run shows the
        // player kept and the creature removed.
        wayOut.Trigger(player);
        wayOut.Trigger(creature);
        game.Run(seconds: 0.1f);

        Assert.True(player.Exists());
        Assert.False(creature.Exists());
        game.ThrowIfFailed();
    }

    [Fact]
    public void Taking_the_eastern_crate_wakes_its_spawn_point_whose_creature_goes_where_the_second_commander_stands()
    {
        using var game = MapCheck.Started("Robot21");
        var commander = game.Scene.Require<EnemyCommanderVezR21>();
        var spawner = commander.kettesSpawner!;
        Assert.False(spawner.Active);

        // kir1 takes the crate although the creature is to go to kir2, so a creature that simply
        // followed the taker would be noticed.
        game.Scene.Find("/PalyaVezerlok/EasternCrate")!.Require<R21CelObjSCR>().Trigger(commander.kir1!);
        game.Run(seconds: 0.9f);
        Assert.True(spawner.Active);
        // The spawn point wakes within 0.9 seconds but is still empty then; its creature has to
        // appear in the 0.7 seconds that follow.
        Assert.Null(spawner.Require<R21enSpawnerSCR>().clonedVehicle);
        game.Run(seconds: 0.7f);

        var creature = spawner.Require<R21enSpawnerSCR>().clonedVehicle!;
        Assert.NotNull(creature.Get<MMOengCivilCreature>());
        var goal = creature.Require<EnemyMove>().myWayPoint!.Position.XZ;
        Assert.InRange(Vector2.Distance(goal, commander.kir2!.Position.XZ), 0, 1);
        // One target of three must neither win the mission nor wake the spawners of the other two.
        Assert.False(game.Scene.Require<MissionCompletedInMapSCR>().Object.Active);
        Assert.False(commander.egyesSpawner!.Active || commander.harmasSpawner!.Active);
        game.ThrowIfFailed();
    }

    [Fact]
    public void The_last_target_wins_a_second_later_and_a_battle_saved_in_that_second_is_won_when_loaded()
    {
        using var battle = Battles.Open("Robot21");
        var first = battle.Scene.FindTagged(Tags.FirstCommander)!;
        var targets = battle.Scene.FindAll<R21CelObjSCR>();
        Assert.Equal(3, targets.Length);
        targets[0].Trigger(first);
        // Triggering the same target again must not bring the win closer. The 1.5 seconds outlast
        // the one-second delay, so a win set off here would already show.
        targets[0].Trigger(first);
        battle.Run(seconds: 1.5f);
        Assert.False(battle.Scene.Require<MissionCompletedInMapSCR>().Object.Active);

        foreach (var target in targets[1..])
            target.Trigger(first);
        // Half a second puts the save inside the delay between the last target and the win.
        battle.Run(seconds: 0.5f);
        Battles.SaveAndReload(battle, "Robot21", "The last target");
        // Fetched after the reload, like the panel below, so that the checks look at the loaded
        // battle.
        var commander = battle.Scene.Require<EnemyCommanderVezR21>();
        Assert.All([commander.egyesSpawner, commander.kettesSpawner, commander.harmasSpawner], spawner =>
            Assert.True(spawner!.Active)
        );
        battle.Run(seconds: 1.5f);

        var panel = battle.Scene.Require<MissionCompletedInMapSCR>();
        Assert.True(panel.Object.Active && panel.missionCompeted);
    }
}
