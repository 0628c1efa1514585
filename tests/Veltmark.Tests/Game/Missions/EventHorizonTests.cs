/*
 * Checks the Mutant17 map's waves, its twenty-minute countdown and the power of its towers. Waves
 * begin through the island-landing zone or, if nobody lands, through the commander's own
 * ForceStart, and the zone goes away in either case. Several tests set a later mission time by
 * shifting an offset that is added to the time since load, which spares them the long run. Wave
 * number and latest machine are read from EnemyCommanderVezM17, victory from M17zonaVezIdoSCR and
 * the end panel.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Presentation.Timers;
using Veltmark.Game.Save;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Missions;

/// <summary>The island's waves and its twenty-minute countdown.</summary>
public sealed class EventHorizonTests
{
    [Fact]
    public void A_landing_at_mission_time_100_brings_wave_3_at_175_from_the_fourth_point_with_no_extra_unit()
    {
        using var game = MapCheck.Started("Mutant17");
        var commander = Commander(game);
        // Without this the commander would start the waves by itself, and the test could not tell
        // the landing's effect from that.
        commander.Cancel(commander.ForceStart);
        RestoreAt(game, 100);

        game.Scene.Require<M17zonaVezStarter>().Trigger(game.Scene.FindTagged(Tags.FirstCommander)!);
        game.RunUntil(() => commander.hanyadikHullam == 3, seconds: 80);

        Assert.InRange(commander.MissionTime, 174.5f, 175.5f);
        var wave = commander.clonedVehicle!;
        // The wave number serves as the index here: wave 3 comes from enSpwnPoints[3], the fourth
        // point.
        Assert.Equal(commander.enSpwnPoints[3]!.Position.XZ, wave.Position.XZ);
        game.Run(seconds: 2);
        // A follow-up unit would have replaced clonedVehicle by now; in wave 6 that takes about a
        // second.
        Assert.Same(wave, commander.clonedVehicle);
        Assert.False(game.Scene.Find("/PalyaVezerlok/island-landing").Exists());
        game.ThrowIfFailed();
    }

    [Fact]
    public void Left_alone_the_waves_start_a_minute_in_with_wave_2_and_from_wave_6_bring_a_soldier_from_the_next_point()
    {
        using var game = MapCheck.Started("Mutant17");
        var commander = Commander(game);

        game.RunUntil(() => commander.wavesStarted, seconds: 61);
        Assert.False(game.Scene.Find("/PalyaVezerlok/island-landing").Exists());
        game.RunUntil(() => commander.hanyadikHullam == 2, seconds: 75);
        Assert.InRange(commander.MissionTime, 129.5f, 130.5f);

        // Waves are 45 seconds apart, so from wave 2 at 130 there are four steps to wave 6, at
        // about 310.
        game.RunUntil(() => commander.hanyadikHullam == 6, seconds: 4 * 45 + 1);
        var main = commander.clonedVehicle!;
        Assert.Equal(commander.enSpwnPoints[6]!.Position.XZ, main.Position.XZ);
        game.Run(seconds: 1.1f);
        var extra = commander.clonedVehicle!;
        Assert.NotSame(main, extra);
        Assert.True(extra.Require<Root3>().emberE);
        // The soldier's place is checked within two units and not exactly, as the main machine's
        // is.
        Assert.True(Vector2.Distance(commander.enSpwnPoints[0]!.Position.XZ, extra.Position.XZ) < 2);
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_battle_saved_in_the_moment_the_landing_takes_to_go_goes_on_with_the_waves_at_once_after_the_load()
    {
        using var battle = Battles.Open("Mutant17");
        var landing = battle.Scene.Find("/PalyaVezerlok/island-landing")!;
        battle.Scene.FindTagged(Tags.FirstCommander)!.Position = landing.Position;
        Assert.True(battle.RunUntil(() => Commander(battle).wavesStarted, seconds: 1));
        // The save has to fall between the start of the waves and the end of the zone; this makes
        // sure it does.
        Assert.True(landing.Exists());

        Battles.SaveAndReload(battle, "Mutant17", "Landed");
        Assert.Null(battle.Scene.Find("/PalyaVezerlok/island-landing"));
        // Far less than the minute the waves wait when left alone, so a start within this time
        // comes from the saved landing.
        Assert.True(battle.RunUntil(() => Commander(battle).wavesStarted, seconds: 1.5f));
        Assert.Null(battle.Scene.Find("/PalyaVezerlok/island-landing"));
        battle.ThrowIfFailed();
    }

    [Fact]
    public void A_battle_restored_at_1000_shows_three_minutes_twenty_and_is_won_200_seconds_later()
    {
        using var game = MapCheck.Started("Mutant17");
        var countdown = game.Scene.Require<M17zonaVezIdoSCR>();
        countdown.SetClock(1000 - game.World.Time.SinceLoad);
        game.Step();

        // Twenty minutes are 1200 seconds, and 1200 - 1000 leaves 200, shown as 03:20. The two
        // runs below stop at about 1198 and 1201, either side of the end.
        Assert.Equal(" 03:20", game.Scene.Require<CountdownLooks>().m_MyText!.Text);
        game.Run(seconds: 198);
        Assert.False(countdown.vegeSiker);
        game.Run(seconds: 3);
        Assert.True(countdown.vegeSiker);
        Assert.True(game.Scene.Require<MissionCompletedInMapSCR>() is { missionCompeted: true });
    }

    [Fact]
    public void Setting_the_countdown_back_counts_it_from_the_maps_load_again()
    {
        using var game = MapCheck.Started("Mutant17");
        var countdown = game.Scene.Require<M17zonaVezIdoSCR>();
        Commander(game).Cancel(Commander(game).ForceStart);
        game.Run(seconds: 100 - game.World.Time.SinceLoad);
        // The offset is added to the 100 seconds since load: 500 have passed, 700 are left, which
        // reads 11:40. After the reset the 100 alone count, leaving 1100, or 18:20.
        countdown.SetClock(400);
        game.Step();
        Assert.Equal(" 11:40", game.Scene.Require<CountdownLooks>().m_MyText!.Text);

        game.Scene.Require<M17zonaVezStarter>().ResetTimer();
        game.Step();

        Assert.Equal(" 18:20", game.Scene.Require<CountdownLooks>().m_MyText!.Text);
        Assert.Equal(0, Commander(game).elteltIdo);
        game.ThrowIfFailed();
    }

    [Fact]
    public void The_islands_towers_have_their_power_and_see_from_the_start()
    {
        using var game = MapCheck.Started("Mutant17");
        game.Run(seconds: 3);

        var grid = game.Scene.Find(PowerSCR.PanelPath)!.Require<PowerSCR>();
        Assert.False(grid.isLowPower);
        Assert.Equal(11, grid.poweredEpuletekGO.Count);
        Assert.All(grid.poweredEpuletekGO, tower =>
            Assert.True(tower.Find(PartNames.Detector)!.Require<Detector3>().detectorOBJ.Radius > 0)
        );
        game.ThrowIfFailed();
    }

    private static EnemyCommanderVezM17 Commander(Sandbox game) =>
        game.Scene.Find(ScenePaths.MapControllers)!.Require<EnemyCommanderVezM17>();

    /// <summary>
    /// Subtracts the time already run since load, so that mission time reads missionTime at this
    /// moment.
    /// </summary>
    private static void RestoreAt(Sandbox game, float missionTime) =>
        game.Scene.Require<SaveGameScript>().elteltIdo = missionTime - game.World.Time.SinceLoad;
}
