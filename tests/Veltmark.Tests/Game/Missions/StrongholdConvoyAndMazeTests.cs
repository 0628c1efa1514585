/*
 * Covers three maps: the strategist, patrol network and silo of Robot11, the convoy of Robot12 and
 * the ambush of Robot13. Many tests call a trigger or a commander's method directly instead of
 * waiting for the battle to reach that point, then read the order desk, the flags or the end
 * panel. The convoy tests clear the enemies, start from the depot gate and count scouts, which
 * leave the scene when they arrive, so scouts on the road and arrivals have to be added up. Tests
 * that load a battle look their objects up again afterwards.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Machine;
using Veltmark.Game.Orders;
using Veltmark.Game.Save;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Missions;

public sealed class StrongholdConvoyAndMazeTests
{
    /// <summary>
    /// Draws up to 10 name their way point directly, and most of the higher ones here fall back by
    /// ten: 13 gives 3 and 18 gives 8. The exception is 19, which gives 6 and not 9, so a plain
    /// remainder would fail.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(13, 3)]
    [InlineData(16, 6)]
    [InlineData(19, 6)]
    [InlineData(17, 7)]
    [InlineData(18, 8)]
    [InlineData(9, 9)]
    [InlineData(10, 10)]
    [InlineData(20, 10)]
    public void A_draw_of_the_patrol_network_leads_to_its_way_point(int draw, int wayPoint) =>
        Assert.Equal(wayPoint, EnemyCommanderVezR11.WayPointNumber(draw));

    [Fact]
    public void The_strategist_gets_his_hundred_hit_points_and_his_yard_draws_him_onto_a_commander_that_drives_in()
    {
        using var game = MapCheck.Started("Robot11");
        game.Run(seconds: 2);
        var boss = game.Scene.Require<R11bossScript>().Object.Require<Root3>();
        Assert.Equal((100f, 100f), (boss.maxHP, boss.HP));

        YardDrawsOntoTheCommander(game, boss);
    }

    [Fact]
    public void A_loaded_battle_keeps_the_strategist_as_hurt_as_he_was_and_his_yard_still_draws_him()
    {
        using var game = MapCheck.Started("Robot11");
        game.Run(seconds: 2);
        // The hit points drop to 60 while the maximum stays at 100, so a load that made him afresh
        // would show as 100 of 100.
        game.Scene.Require<R11bossScript>().Object.Require<Root3>().SetHitPoints(60);

        Battles.SaveAndReload(game, "Robot11", "Before the yard");
        game.Run(seconds: 2);

        // Single guards against a load that brings him back twice, once from the map and once from
        // the save.
        var boss = Assert.Single(game.Scene.FindAll<R11bossScript>()).Object.Require<Root3>();
        Assert.Equal((100f, 60f), (boss.maxHP, boss.HP));
        YardDrawsOntoTheCommander(game, boss);
    }

    [Fact]
    public void A_battle_saved_when_the_strategist_came_back_as_a_plain_pickup_brings_him_back_as_himself()
    {
        using var game = MapCheck.Started("Robot11");
        Battles.SaveForLoad(game, "Before the yard");
        var saved = game.World.Data.Read<SaveMAPData>(SaveMAPData.FileOf(1))!;
        // The entry is found by its type, which works only while the strategist is the one pickup
        // in the save. The entry is a view on the saved data: changing it changes what is written
        // back below.
        var strategist = Enumerable
            .Range(0, saved.osszesObjectSzamaSS)
            .Select(index => new SaveEntry(saved, index))
            .Single(entry => entry.Type == EnemyKinds.Pickup);
        // As a build without his template wrote him.
        strategist.Load = SaveKinds.Empty;
        game.World.Data.Write(SaveMAPData.FileOf(1), saved);

        // The load is done in separate steps here, because the file has to be altered between
        // saving and loading.
        game.Restart();
        Battles.Begin(game, "Robot11");
        game.Run(seconds: 2);

        var boss = Assert.Single(game.Scene.FindAll<R11bossScript>()).Object.Require<Root3>();
        Assert.Equal(EnemyKinds.Pickup, boss.milyenJarmu);
        YardDrawsOntoTheCommander(game, boss);
    }

    /// <summary>The commander drives into the yard, and the strategist is sent at him.</summary>
    private static void YardDrawsOntoTheCommander(Sandbox game, Root3 boss)
    {
        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        game.Scene.Require<R11bossAttackVezSCR>().Trigger(commander);
        // An order names its target by the unit's number, not by reference, so the commander's
        // number is compared. No time has to pass, because the trigger gives the order at once.
        Assert.Equal(
            (OrderKind.Attack, commander.Require<Root3>().egyediSorszamMenteshez),
            (OrderDesk.LastOrder(boss)!.Value.Kind, OrderDesk.LastOrder(boss)!.Value.Target)
        );
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_raider_walking_into_a_way_point_is_sent_on_to_another_of_the_network()
    {
        using var game = MapCheck.Started("Robot11");
        var commander = game.Scene.Require<EnemyCommanderVezR11>();
        var wayPoint = game.Scene.FindAll<R11EnemyOrjaratVezSCR>().First(point => point.thisWPnum == 0);
        // The raider must be able to move and must not be the strategist, whose orders come from
        // his yard.
        var raider = game
            .Scene.FindAllTagged(Tags.Enemy)
            .First(enemy => enemy.Get<EnemyMove>() is not null && enemy.Get<R11bossScript>() is null);

        wayPoint.Trigger(raider);
        game.Run(seconds: 0.3f);

        var goal = OrderDesk.LastOrder(raider.Require<Root3>())!.Value;
        Assert.Equal(OrderKind.Move, goal.Kind);
        // Way point 0 is the one walked into, so Skip(1) leaves only the others as valid goals.
        // Heights are levelled because only the place on the map counts.
        Assert.Contains(commander.enWayPoint.Skip(1), point =>
            Vector3.Distance(point!.Position with { Y = 0 }, goal.Point with { Y = 0 }) < 0.1f
        );
        Assert.Equal(1, wayPoint.hanyanVannakBent);
    }

    [Theory]
    [InlineData(CapturePoint.EnemyEnd, true)]
    [InlineData(0, false)]
    [InlineData(CapturePoint.PlayerEnd, false)]
    public void At_seven_hundred_seconds_a_silo_in_the_enemys_hands_fires_on_the_commander(int counter, bool fires)
    {
        using var game = MapCheck.Started("Robot11");
        var commander = game.Scene.Require<EnemyCommanderVezR11>();
        game.Scene.Require<ZaszloArty>().SetCounter(counter);
        // Missiles are counted before and after, so the test holds even if some are already in the
        // scene.
        var before = game.Scene.FindAll<MissileScript>().Count();

        // Calling the check directly saves playing up to its moment in the battle. Only the
        // counter at the enemy's end may add a missile.
        commander.CheckTheSilo();

        Assert.Equal(fires ? before + 1 : before, game.Scene.FindAll<MissileScript>().Count());
    }

    [Fact]
    public void The_depot_gate_starts_one_convoy_of_eleven_however_many_units_drive_in_before_it_goes()
    {
        using var game = MapCheck.Started("Robot12");
        var commander = game.Scene.Require<EnemyCommanderVezR12>();
        var gate = game.Scene.Require<R12convoyStarterSCR>();
        var escort = game.Scene.FindAllTagged(Tags.Unit).Take(2).ToList();
        ClearTheRoad(game);

        gate.Trigger(escort[0]);
        game.Run(seconds: 0.3f);
        // The second unit comes in 0.3 seconds later, while the first start is still pending. The
        // save button must be closed during that wait too.
        gate.Trigger(escort[1]);
        Assert.False(commander.saveGameSCR!.saveGameGomb!.Interactable);
        game.Run(seconds: 31);

        var arrived = game.Scene.Require<r12convArrivedSCR>().hanyadikErtbe;
        // Scouts that have already arrived are gone from the scene, so both numbers are added. A
        // second convoy started by the second unit would push the sum past eleven.
        Assert.Equal(EnemyCommanderVezR12.Convoy, Scouts(game).Length + arrived);
        Assert.True(commander.duplazzonE);
        Assert.Null(game.Scene.Find("/PalyaVezerlok/DepotGate"));
        game.ThrowIfFailed();
    }

    [Fact]
    public void The_convoy_waits_at_its_depot_for_a_unit_to_drive_in_at_the_gate_not_a_command_vehicle()
    {
        using var game = MapCheck.Started("Robot12");
        var gate = new Vector3(-22, 0, 100);

        game.Scene.FindTagged(Tags.FirstCommander)!.Position = gate;
        game.Run(seconds: 2);
        Assert.NotNull(game.Scene.Find("/PalyaVezerlok/DepotGate"));

        // The commander at the gate left it standing for two seconds; now an ordinary unit joins
        // him, three metres aside so that the two do not stand in one spot.
        game.Scene.FindAllTagged(Tags.Unit).First().Position = gate + new Vector3(0, 0, 3);
        game.Run(seconds: 2);
        Assert.Null(game.Scene.Find("/PalyaVezerlok/DepotGate"));
        game.ThrowIfFailed();
    }

    [Fact]
    public void The_convoy_on_a_clear_road_wins_at_its_eleventh_arrival_and_the_save_stays_closed_once_one_is_in()
    {
        using var game = MapCheck.Started("Robot12");
        var commander = game.Scene.Require<EnemyCommanderVezR12>();
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        var goal = game.Scene.Require<r12convArrivedSCR>();
        var save = commander.saveGameSCR!.saveGameGomb!;
        ClearTheRoad(game);
        StartFromTheGate(game);

        // Checks once a second, for 200 seconds at most, that the win shows exactly when the
        // eleventh scout is in and not before. The limit keeps a stuck convoy from running the
        // test for ever.
        for (var second = 0; second < 200 && goal.hanyadikErtbe < EnemyCommanderVezR12.Convoy; second++)
        {
            game.Run(seconds: 1);
            Assert.Equal(
                goal.hanyadikErtbe == EnemyCommanderVezR12.Convoy,
                panel.Object.Active && panel.missionCompeted
            );
            // With a scout already in, a save could no longer hold the full convoy, so the button
            // must stay closed from the first arrival on.
            if (goal.hanyadikErtbe > 0)
                Assert.False(save.Interactable);
        }

        game.Run(seconds: 0.1f);
        Assert.Equal(EnemyCommanderVezR12.Convoy, goal.hanyadikErtbe);
        Assert.True(panel.Object.Active && panel.missionCompeted);
        // Arriving scouts vanish from the scene as destroyed ones do, yet they must not be taken
        // for losses.
        Assert.False(commander.destMegvolt);
        Assert.Empty(Scouts(game));
    }

    [Fact]
    public void The_first_scout_destroyed_opens_the_end_panel_as_a_defeat_and_a_second_changes_nothing()
    {
        using var game = MapCheck.Started("Robot12");
        var commander = game.Scene.Require<EnemyCommanderVezR12>();
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        StartFromTheGate(game);
        // Eight seconds let at least two scouts out of the depot, as the test destroys one now and
        // another later.
        game.Run(seconds: 8);

        Scouts(game)[0].Destroy();
        game.Run(seconds: 0.2f);
        Assert.Equal((true, true, false), (commander.destMegvolt, panel.Object.Active, panel.missionCompeted));

        // The panel is closed by hand, so that a second defeat would be seen opening it again.
        panel.Object.Active = false;
        Scouts(game)[0].Destroy();
        game.Run(seconds: 0.2f);
        Assert.False(panel.Object.Active);
    }

    [Fact]
    public void A_battle_saved_with_the_convoy_on_the_road_comes_back_with_its_scouts_and_still_loses_at_the_first_destroyed()
    {
        using var battle = Battles.Open("Robot12");
        LoadedWithTheConvoyOnTheRoad(battle);
        battle.Run(seconds: 1);

        var commander = battle.Scene.Require<EnemyCommanderVezR12>();
        Assert.Equal(EnemyCommanderVezR12.Convoy, Scouts(battle).Length);
        Assert.Null(battle.Scene.Find("/PalyaVezerlok/DepotGate"));
        // Unlike after a start from the gate, this flag is false in a loaded battle, though the
        // convoy is on the road. Nothing may rely on it to tell whether the convoy has left.
        Assert.False(commander.duplazzonE);
        Scouts(battle)[0].Destroy();
        battle.Run(seconds: 0.2f);
        Assert.True(commander.destMegvolt);
    }

    [Fact]
    public void A_battle_saved_with_the_convoy_on_the_road_is_won_after_the_load_when_its_eleven_scouts_drive_in()
    {
        using var battle = Battles.Open("Robot12");
        LoadedWithTheConvoyOnTheRoad(battle);
        // Fetched after the load, so the count belongs to the loaded battle and all eleven
        // arrivals have to happen there.
        var goal = battle.Scene.Require<r12convArrivedSCR>();
        for (var second = 0; second < 200 && goal.hanyadikErtbe < EnemyCommanderVezR12.Convoy; second++)
            battle.Run(seconds: 1);
        battle.Run(seconds: 0.1f);

        var panel = battle.Scene.Require<MissionCompletedInMapSCR>();
        Assert.Equal(EnemyCommanderVezR12.Convoy, goal.hanyadikErtbe);
        Assert.True(panel.Object.Active && panel.missionCompeted);
        Assert.False(battle.Scene.Require<EnemyCommanderVezR12>().destMegvolt);
    }

    [Fact]
    public void Money_centres_that_the_player_holds_have_more_to_pay_out_at_each_payment()
    {
        using var game = MapCheck.Started("Robot12");
        var centres = game.Scene.FindAll<ZaszloPenz>().ToList();
        centres[0].SetCounter(CapturePoint.PlayerEnd);
        var (held, free) = (
            centres[0].Object.Require<penzTermelScript>(),
            centres[1].Object.Require<penzTermelScript>()
        );
        // Copies both amounts before the payment. One call must add 45 to the centre the player
        // holds and nothing to the other.
        var before = (held.ittTaroltOsszeg, free.ittTaroltOsszeg);

        game.Scene.Require<EnemyCommanderVezR12>().MakeMoney();

        Assert.Equal((before.Item1 + 45, before.Item2), (held.ittTaroltOsszeg, free.ittTaroltOsszeg));
    }

    [Fact]
    public void An_ambush_of_the_maze_sends_its_raiders_at_the_two_commanders_by_turns_and_is_gone_a_moment_later()
    {
        using var game = MapCheck.Started("Robot13");
        var commander = game.Scene.Require<EnemyCommanderVezR13>();
        var (first, second) = (commander.kir1!.Require<Root3>(), commander.kir2!.Require<Root3>());
        var roster = Roster.Of(game.Scene);
        var ambush = game.Scene.Require<R13zonaVez2>();
        var query = commander.enemyCounterAreaSCR!;

        ambush.Trigger(commander.kir1!);
        // The found units are read right after the trigger, before time runs. Dead ones become
        // null instead of being dropped, so each slot keeps its index and still matches the list
        // of targets below.
        var found = query.Found.Take(9).Select(unit => unit.IfAlive()?.Require<Root3>()).ToList();
        game.Run(seconds: 1.5f);

        // The turns are not strictly alternating: slots 0, 3, 5 and 7 go to the first commander
        // and 1, 2, 4, 6 and 8 to the second, so a change of order in the ambush shows up here.
        var targets = new[] { first, second, second, first, second, first, second, first, second };
        Assert.All(found.Index().Where(slot => slot.Item is not null), slot =>
            Assert.Equal(targets[slot.Index], roster.Find(OrderDesk.LastOrder(slot.Item!)!.Value.Target))
        );
        // Take(9) leaves nine slots at most, so this demands a living raider in each and keeps the
        // check above from passing on empty slots.
        Assert.True(found.Count(unit => unit is not null) >= 9);
        Assert.False(ambush.Exists());
    }

    /// <summary>The raiders by the road go, and the battle settles, before the convoy sets off.</summary>
    private static void ClearTheRoad(Sandbox game)
    {
        foreach (var raider in game.Scene.FindAllTagged(Tags.Enemy))
            raider.Destroy();
        game.Run(seconds: 15);
    }

    /// <summary>The convoy set off on a clear road, saved once all eleven are out of the depot, and loaded.</summary>
    private static void LoadedWithTheConvoyOnTheRoad(Sandbox battle)
    {
        ClearTheRoad(battle);
        StartFromTheGate(battle);
        // By 35 seconds all eleven are out and none has arrived yet, which the next assertion
        // confirms. Saving sooner or later would give a different count after the load.
        battle.Run(seconds: 35);
        Assert.Equal(EnemyCommanderVezR12.Convoy, Scouts(battle).Length);
        Battles.SaveAndReload(battle, "Robot12", "On the road");
    }

    /// <summary>
    /// Passes a unit and not a commander, since a command vehicle does not set the convoy off.
    /// </summary>
    private static void StartFromTheGate(Sandbox game) =>
        game.Scene.Require<R12convoyStarterSCR>().Trigger(game.Scene.FindTagged(Tags.Unit)!);

    /// <summary>
    /// Scouts carry the same tag as the player's other units and are told apart by their kind; a
    /// tagged object without a Root3 is left out. Each call searches again, so the first element is
    /// a new scout once the former has been destroyed.
    /// </summary>
    private static SceneObject[] Scouts(Sandbox game) =>
        [.. game.Scene.FindAllTagged(Tags.Unit).Where(unit => unit.Get<Root3>()?.milyenJarmu == UnitKinds.MX5)];
}
