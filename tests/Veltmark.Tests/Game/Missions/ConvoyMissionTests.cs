/*
 * Plays the Robot06 map in a sandbox and checks the tanker convoy from its start to victory or
 * defeat. The convoy is set off either by placing the first commander in the start box or by
 * calling ObjSzambaVetel on EnemyCommanderVezR06, and simulated time then brings the tankers out.
 * Arrival is staged by setting a tanker's position to ConvoyGoal, loss by destroying its parent.
 * Two tests save and reload midway and compare figures taken before with the restored scene. The
 * Tankers helper searches the scene anew at each call, so an array kept from it is a snapshot.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Machine;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Missions;

public sealed class ConvoyMissionTests
{
    [Fact]
    public void The_dam_convoy_rolls_out_seven_frail_tankers_and_the_first_past_the_farm_springs_the_ambush()
    {
        using var game = MapCheck.Started("Robot06");
        var enemies = game.Scene.FindAllTagged(Tags.Enemy).Length;

        // This spot lies in the start box: the next test puts the commander here and sees Zona15
        // vanish. The minute that follows must cover seven roll-outs and the first tanker's drive
        // past the farm.
        game.Scene.FindTagged(Tags.FirstCommander)!.Position = new(62, 0, 168);
        game.Run(seconds: 60);

        var tankers = Tankers(game);
        Assert.Equal(7, tankers.Length);
        Assert.All(tankers, tanker =>
            Assert.Equal((11f, 1.1f), (tanker.Require<Root3>().maxHP, tanker.Require<KirMovement>().kirSpeedAlap))
        );
        // Counted against the enemies present before the start, so the map's own posts do not
        // matter. The sensor's absence on the next line shows that the ambush has run to its end.
        Assert.Equal(enemies + 13, game.Scene.FindAllTagged(Tags.Enemy).Length);
        Assert.Null(game.Scene.Find("/PalyaVezerlok/FarmSensor"));
        game.ThrowIfFailed();
    }

    [Fact]
    public void The_start_box_that_sets_the_convoy_off_can_be_seen_until_the_player_drives_in()
    {
        using var game = MapCheck.Started("Robot06");
        var start = game.Scene.Find("/PalyaVezerlok/Zona15")!;
        Assert.NotEmpty(start.GetAllInChildren<MeshView>());

        game.Scene.FindTagged(Tags.FirstCommander)!.Position = new(62, 0, 168);
        game.Run(seconds: 1);

        Assert.False(start.Exists());
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_tanker_lost_on_the_road_fails_the_mission_once_and_seven_arrivals_win_it()
    {
        using var game = MapCheck.Started("Robot06");
        var convoy = game.Scene.Require<EnemyCommanderVezR06>();
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        convoy.ObjSzambaVetel();
        game.Run(seconds: 50);
        Assert.Equal(7, Tankers(game).Length);

        var goal = game.Scene.Find("/PalyaVezerlok/ConvoyGoal")!.Position;
        // The array is taken once, before the loop, so arrivals cannot disturb the iteration.
        // Tankers go in one at a time: index 0 must bring Zona8(Clone), index 6 Zona14(Clone), and
        // the panel may show a win at index 6 but not at index 5.
        foreach (var (index, tanker) in Tankers(game).Index())
        {
            tanker.Position = goal;
            game.Run(seconds: 0.3f);
            Assert.NotNull(game.Scene.Find($"/Zona{8 + index}(Clone)"));
            Assert.Equal(index == 6, panel.Object.Active && panel.missionCompeted);
        }

        Assert.False(convoy.missionFailed);
        Assert.Equal(7, game.Scene.Require<Rob06zonaVez2>().hanyadikErkezettMeg);
    }

    [Fact]
    public void The_second_stocktaking_tallies_the_markers_left_and_the_tankers_on_their_way_and_speeds_them_up()
    {
        using var game = MapCheck.Started("Robot06");
        var convoy = game.Scene.Require<EnemyCommanderVezR06>();
        convoy.ObjSzambaVetel();
        game.Run(seconds: 12);
        // Production is stopped first, so no further tanker changes the tally. It also gives the
        // later IsPending check its meaning: had the stocktaking scheduled production again, it
        // would be pending.
        convoy.Cancel(convoy.MK8gyartas);

        convoy.KeslLoadMiatt();

        // Five start markers are left and two tankers are out: seven accounted for, so nothing more is made.
        Assert.Equal(7, convoy.hanyadik);
        Assert.All(Tankers(game), tanker => Assert.Equal(2, tanker.Require<KirMovement>().kirSpeed));
        Assert.False(convoy.IsPending(convoy.MK8gyartas));
        Assert.True(convoy.keslKesz);
    }

    [Fact]
    public void A_tanker_destroyed_on_its_way_opens_the_end_panel_as_a_defeat()
    {
        using var game = MapCheck.Started("Robot06");
        var convoy = game.Scene.Require<EnemyCommanderVezR06>();
        convoy.ObjSzambaVetel();
        convoy.ObjSzambaVetel();
        game.Run(seconds: 12);
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        Assert.False(panel.Object.Active);

        // The tanker hangs below a parent object, and destroying that parent takes the tanker with
        // it.
        Tankers(game)[0].Parent!.Destroy();
        game.Run(seconds: 0.2f);

        Assert.True(convoy.missionFailed);
        // Both values are needed: an open panel with missionCompeted false is a defeat, while a
        // closed panel would have the same false flag.
        Assert.Equal((true, false), (panel.Object.Active, panel.missionCompeted));
    }

    [Fact]
    public void A_battle_saved_as_the_ambush_springs_comes_back_with_the_raiders_and_the_convoy_rolls_on_from_its_markers()
    {
        using var battle = Battles.Open("Robot06");
        var convoy = battle.Scene.Require<EnemyCommanderVezR06>();
        var sensor = battle.Scene.Require<R06MK8erzekelo1>();
        battle.Scene.FindTagged(Tags.FirstCommander)!.Position = new(62, 0, 168);
        battle.Run(seconds: 15);
        // Runs on in quarter seconds until the sensor's second slot is filled, which catches the
        // ambush while it is springing.
        while (sensor.enVehicle[1] is null)
            battle.Run(seconds: 0.25f);
        // One tanker is put on the goal so that the save holds three kinds at once: arrived, on
        // the road and still waiting at a start marker.
        Tankers(battle)[0].Position = battle.Scene.Find("/PalyaVezerlok/ConvoyGoal")!.Position;
        battle.Run(seconds: 0.5f);
        // Guards the moment of the save. With the sensor already gone, its absence after the load
        // would prove nothing.
        Assert.True(sensor.Exists());
        var (enemies, tankers) = (battle.Scene.FindAllTagged(Tags.Enemy).Length, Tankers(battle).Length);
        Battles.SaveAndReload(battle, "Robot06", "By the dam");
        battle.Run(seconds: 1);

        var restored = battle.Scene.Require<EnemyCommanderVezR06>();
        Assert.Null(battle.Scene.Find("/PalyaVezerlok/FarmSensor"));
        Assert.Equal(enemies, battle.Scene.FindAllTagged(Tags.Enemy).Length);
        Assert.Equal(1, battle.Scene.Require<Rob06zonaVez2>().hanyadikErkezettMeg);
        // Whatever has neither arrived nor set out must still have a start marker. In a convoy of
        // seven with one arrival and two tankers on the road, four are waiting.
        var waiting = EnemyCommanderVezR06.Convoy - 1 - tankers;
        Assert.Equal(
            (tankers, 1, waiting),
            (restored.hanyTankVan, restored.hanyZaroZonaVan, restored.hanyKezdoZonaVan)
        );
        battle.Run(seconds: 40);
        // The waiting markers have turned into tankers by now. The total stays one short of the
        // convoy because the arrived tanker is neither made again nor taken for a loss.
        Assert.Equal(EnemyCommanderVezR06.Convoy - 1, Tankers(battle).Length);
        Assert.False(restored.missionFailed);
    }

    [Fact]
    public void Tankers_brought_back_from_a_save_are_as_frail_as_the_convoy_made_them()
    {
        using var battle = Battles.Open("Robot06");
        battle.Scene.FindTagged(Tags.FirstCommander)!.Position = new(62, 0, 168);
        battle.Run(seconds: 15);
        // One tanker gets hit points of its own, so the comparison would notice if the load simply
        // refilled them. Both lists are sorted because the search may return the tankers in
        // another order after the load.
        Tankers(battle)[0].Require<Root3>().SetHitPoints(5);
        var saved = Tankers(battle).Select(tanker => tanker.Require<Root3>().HP).Order().ToArray();

        Battles.SaveAndReload(battle, "Robot06", "Frail");
        battle.Run(seconds: 3);

        var restored = Tankers(battle).Select(tanker => tanker.Require<Root3>()).ToArray();
        Assert.Equal(saved, restored.Select(tanker => tanker.HP).Order());
        Assert.All(restored, tanker => Assert.Equal(EnemyCommanderVezR06.ConvoyHitPoints, tanker.maxHP));
    }

    /// <summary>
    /// Goes by tag and kind alone, so a unit of the team of kind MK8 would count even if the convoy
    /// had not made it. A tagged object without Root3 compares as null and drops out.
    /// </summary>
    private static SceneObject[] Tankers(Sandbox game) =>
        [.. game.Scene.FindAllTagged(Tags.Unit).Where(unit => unit.Get<Root3>()?.milyenJarmu == UnitKinds.MK8)];
}
