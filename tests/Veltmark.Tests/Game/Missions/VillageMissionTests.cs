/*
 * Plays the Mutant07 battle and checks its twenty-minute countdown with waves, the minute that an
 * enemy may spend in the village, and the crane lesson. The countdown tests jump the mission clock
 * instead of playing it out, and see a wave as a rise in the number of tagged enemies. The village
 * tests move enemies in and out and read the minute left from the move manager. The crane test
 * sets the crane's state by hand and steps the game so that the lesson can react.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Timers;
using Veltmark.Game.Save;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Missions;

public sealed class VillageMissionTests
{
    private const string Map = "Mutant07";
    private static readonly Vector3 Village = new(80, 0, 110);

    [Fact]
    public void The_countdown_shows_twenty_minutes_sends_waves_only_on_their_boundaries_and_wins_once_at_its_end()
    {
        using var game = MapCheck.Started(Map);
        var commander = game.Scene.Require<EnemyCommanderVezM07>();
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();

        // Each row runs from 0.05 seconds before its time to 0.05 after. At 99.45 there are
        // 1100.55 seconds left, shown as 18:21 with no wave yet; at 99.65 there are 1100.35, which
        // rounds to 1100, or 18:20, and the wave comes. The row at 349.6 shows that a jump over
        // earlier times does not send waves belatedly.
        foreach (
            var (at, shown, arrived) in new (float, string, int)[]
            {
                (99.4f, " 18:21", 0),
                (99.6f, " 18:20", 3),
                (349.6f, " 14:10", 0),
                (399.6f, " 13:20", 3),
            }
        )
        {
            // Counted before the clock jumps, so a wave set off by the jump itself is included in
            // the difference.
            var before = Wave(game);
            At(game, at - 0.05f);
            game.Run(0.1f);
            Assert.Equal((shown, arrived), (game.Scene.Require<CountdownLooks>().m_MyText!.Text, Wave(game) - before));
        }

        Assert.Contains("#6 wave has started", game.Scene.Require<EventFeedbackSCR>().esemenySzoveg);
        // The tenth of a second that follows carries the clock over 1200, the end of the twenty
        // minutes.
        At(game, 1199.99f);
        game.Run(seconds: 0.1f);
        Assert.Equal((true, true, true), (commander.vegeSiker, panel.Object.Active, panel.missionCompeted));
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_battle_saved_in_the_second_in_which_a_wave_came_does_not_send_that_wave_again_once_loaded()
    {
        using var battle = Battles.Open(Map);
        battle.Run(1);
        // Half a second on from 99.5 takes the battle across the moment the wave is sent and up to
        // about 100, where it is saved.
        At(battle, 99.5f);
        battle.Run(0.5f);
        var wave = Wave(battle);
        Assert.Equal(SaveGameScript.SuccessText, battle.Scene.Require<SaveGameScript>().SaveMAP("In the wave"));
        // The marker goes into the world's data before the restart, so that the battle begun next
        // is the saved one.
        battle.World.Data.Write(
            SaveMAPData.LoadMarker,
            new SaveMAPData
            {
                hanyasPalyaSS = 6,
                mutVAGYrobSS = "MUT",
                mentesFileNeveSzamSS = 1,
            }
        );

        battle.Restart();
        Battles.Begin(battle, Map);
        battle.Run(2);

        Assert.Equal(wave, Wave(battle));
        Assert.Equal(22, battle.Scene.Require<EnemyCommanderVezM07>().hanyadikSzakasz);
    }

    [Fact]
    public void An_enemy_in_the_village_runs_its_minute_down_and_one_gone_or_dead_gives_the_full_minute_back()
    {
        using var game = MapCheck.Started(Map);
        var village = game.Scene.Require<VillageSCRm07>();
        var shown = game.Scene.Require<VillageTimerLooks>();
        var clock = game.Scene.Require<MoveManager>();
        var first = game.Scene.Spawn("MK1", Village + new Vector3(40, 0, 40));
        var second = game.Scene.Spawn("MK1", Village + new Vector3(44, 0, 40));
        // Heavy armour keeps both enemies alive, so that the minute changes just through where
        // they stand or through the Destroy below.
        second.Require<Root3>().SetArmour(1000);
        first.Require<Root3>().SetArmour(1000);
        game.Run(0.5f);
        Assert.Equal(60, clock.elteltIdo2);

        first.Position = second.Position = Village;
        game.Run(0.05f);
        Assert.Equal((" 01:00", true), (shown.countDownText!.Text, shown.countDslider!.Object.Active));
        // Two enemies inside still use up one second per second: about 50 are left after ten, not
        // 40.
        game.Run(10);
        Assert.InRange(clock.elteltIdo2, 49, 51);

        // With one enemy gone and the other still inside, the minute goes on from about 50 to 49
        // rather than filling up again.
        second.Position = Village + new Vector3(60, 0, 0);
        game.Run(1);
        Assert.InRange(clock.elteltIdo2, 48, 50);

        // Destroyed while inside, the enemy never walks out, yet it must drop off the village's
        // list and the minute must return to 60.
        first.Destroy();
        game.Run(0.2f);
        Assert.Equal((60f, "", false), (clock.elteltIdo2, shown.countDownText.Text, shown.countDslider.Object.Active));
        Assert.Empty(village.enemiesInTheVillage);
    }

    [Fact]
    public void An_enemy_left_in_the_village_for_a_minute_loses_the_mission()
    {
        using var game = MapCheck.Started(Map);
        var enemy = game.Scene.Spawn("MK1", Village + new Vector3(40, 0, 40));
        // Armour and hit points are raised so that the enemy lasts the whole minute in the
        // village.
        enemy.Require<Root3>().SetArmour(1000);
        enemy.Require<Root3>().SetHitPoints(1000);
        enemy.Require<Root3>().SetMaxHitPoints(1000);
        // The player's units are taken out of the way too: they would drive at the enemy and fill the feed.
        foreach (
            var player in game
                .Scene.FindAllTagged(Tags.FirstCommander)
                .Concat(game.Scene.FindAllTagged(Tags.SecondCommander))
                .Concat(game.Scene.FindAllTagged(Tags.Unit))
        )
            player.Position = new(0, 0, -30);
        game.Run(0.5f);
        enemy.Position = Village;
        game.Run(30);
        Assert.InRange(game.Scene.Require<MoveManager>().elteltIdo2, 29, 31);
        // This makes 59 seconds inside, one short of the loss; the two seconds after it pass the
        // minute.
        game.Run(29);
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        Assert.False(panel.Object.Active);

        game.Run(2);
        // The panel opens for a win as well as a loss, so the false flag beside it is what tells
        // them apart.
        Assert.Equal((true, false), (panel.Object.Active, panel.missionCompeted));
        Assert.Contains("Intruders in the village", game.Scene.Require<EventFeedbackSCR>().esemenySzoveg);
    }

    [Fact]
    public void The_crane_lesson_goes_from_selecting_to_the_button_to_a_wreck_and_ends_with_its_last_hint_once_the_wreck_is_let_go()
    {
        using var game = MapCheck.Started(Map);
        var lesson = game.Scene.Find("/crane-lesson")!.Require<Mut07zonaVez>();
        // Single throws unless exactly one unit carries a crane, so the lesson cannot be tested on
        // the wrong one.
        var crane = game.Scene.FindAllTagged(Tags.Unit).Single(unit => unit.Get<CraneScript>() is not null);
        var script = crane.Require<CraneScript>();
        var command = game.Scene.Require<MoveManager>();
        var button = game.Scene.Require<ContextButtons>().selectedCraneBTN!.Object;
        Assert.Equal((true, false), (Shown(game, "select-crane"), button.Active));

        command.BindCrane(crane);
        game.Step();
        Assert.Equal(
            (false, true, true),
            (game.Scene.Find("/Canvas/select-crane").Exists(), Shown(game, "press-crane"), button.Active)
        );

        // Sets the crane's flag directly instead of pressing the button, and the lesson moves on
        // from that state.
        script.truckStart = true;
        game.Step();
        game.Step();
        Assert.Equal((false, true), (game.Scene.Find("/Canvas/press-crane").Exists(), Shown(game, "send-crane")));

        script.truckMove = true;
        script.SetHooked(true);
        // Cargo without a RoncsScript is passed over, as this stage of the lesson needs a wreck
        // for its target.
        script.Target(game.Scene.FindAllTagged(Tags.Cargo).First(load => load.Get<RoncsScript>() is not null));
        game.Step();
        game.Step();
        Assert.Equal((false, true), (game.Scene.Find("/Canvas/send-crane").Exists(), Shown(game, "bring-wreck")));

        // Clearing the target lets the wreck go, after which the lesson removes both itself and
        // its last note.
        script.Target(null);
        game.Step();
        Assert.False(lesson.Object.Exists());
        Assert.False(game.Scene.Find("/Canvas/bring-wreck").Exists());
    }

    /// <summary>Sets the mission time, as a battle saved then would come back.</summary>
    private static void At(Sandbox game, float time)
    {
        // Mission time is a stored offset plus the time since the load: for 99.5 with one second
        // played, the offset becomes 98.5. The save script and the commander are given the same
        // offset, so that their clocks agree.
        var (save, commander) = (game.Scene.Require<SaveGameScript>(), game.Scene.Require<EnemyCommanderVezM07>());
        save.elteltIdo = time - game.World.Time.SinceLoad;
        commander.SetClock(save.elteltIdo);
    }

    /// <summary>
    /// Counts all tagged enemies on the map, not one wave, so callers compare two counts.
    /// </summary>
    private static int Wave(Sandbox game) => game.Scene.FindAllTagged(Tags.Enemy).Count();

    /// <summary>
    /// False for a note that is missing as well as for one that is inactive, which is why the
    /// lesson test checks removal with Exists.
    /// </summary>
    private static bool Shown(Sandbox game, string note) => game.Scene.Find($"/Canvas/{note}") is { IsActive: true };
}
