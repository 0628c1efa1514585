/*
 * Plays the machine, bio and drill training scenes in a sandbox and checks which message shows,
 * when game time stops for it, and how the mission goes on when enemies vanish early. Every test
 * but the drill's starts with Open, which hands over the scene once the first message has brought
 * the time scale to 0. NextMessage then closes the open message and waits for the next stop.
 * MarkStagesDone lets a test begin at a later stage, so one or two removals are enough to trigger
 * the step under test.
 */
using Veltmark.Engine;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Flow;
using Veltmark.Game.Tutorial.Lessons;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Tutorial;

/// <summary>The two training missions: their messages one at a time, and stages that a quick player cannot strand.</summary>
public sealed class TrainingMissionTests
{
    /// <summary>
    /// Limit for RunUntil, so that a stop that never comes fails an assertion and does not hang the
    /// test.
    /// </summary>
    private const float Plenty = 10;

    /// <summary>
    /// Returns with time stopped and the first message on show, so the caller must close that
    /// message before anything timed can go on. The caller also takes over the sandbox and disposes
    /// of it.
    /// </summary>
    private static (Sandbox Battle, T Mission) Open<T>(string address)
        where T : TutorialMissionMessages
    {
        var battle = Sandbox.Open(address);
        battle.Step();
        var mission = battle.Scene.Require<T>();
        Assert.True(battle.RunUntil(() => battle.World.Time.Scale == 0, Plenty));
        return (battle, mission);
    }

    /// <summary>
    /// Needs an open message to close. It fails when no further stop follows, so the last message
    /// of a mission has to be closed with VisszaVilagositas directly.
    /// </summary>
    private static string NextMessage(Sandbox battle, TutorialMissionMessages mission)
    {
        mission.VisszaVilagositas();
        Assert.True(battle.RunUntil(() => battle.World.Time.Scale == 0, Plenty));
        return mission.message!.Text;
    }

    /// <summary>The messages that send the player to the selection's button call it by the caption it shows.</summary>
    [Fact]
    public void The_messages_name_the_selection_button_by_its_caption_on_the_hud()
    {
        // The underscore is a discard here, while the next line declares a real variable of that
        // name just to dispose of the sandbox.
        var (battle, _) = Open<Rob01tutor01Vez>(TutorialMissions.Machine);
        using var _ = battle;
        // Read from the scene and not written out, so a renamed button fails the test until the
        // messages follow.
        var caption = battle.Scene.At("/Canvas/Selection/Discard").GetInChildren<Label>()!.Text;

        foreach (var message in (string[])[MachineLessons.M6, MachineLessons.W2, BioLessons.HelpTeammate])
            Assert.Contains($"<u>{caption}</u>", message);
    }

    [Fact]
    public void A_message_asked_for_while_one_is_open_waits_until_that_one_is_closed()
    {
        var (battle, mission) = Open<Rob01tutor01Vez>(TutorialMissions.Machine);
        using var _ = battle;

        mission.Elsotetites("Second");
        // A full second gives the second request time to push out the first, if it were able to.
        battle.Run(1);

        Assert.Equal(MachineLessons.M1, mission.message!.Text);
        Assert.Equal("Second", NextMessage(battle, mission));
    }

    [Fact]
    public void A_fourth_enemy_destroyed_before_it_ever_fought_still_brings_the_teammate_message()
    {
        var (battle, mission) = Open<Rob01tutor01Vez>(TutorialMissions.Machine);
        using var _ = battle;
        mission.MarkStagesDone(4);

        // Both objects go before the next step, so the mission finds the lesson over and the enemy
        // already missing at the same time.
        mission.selTeachGO!.Destroy();
        mission.fourthEnemy!.Destroy();
        battle.Run(1);

        Assert.True(mission.otodikSzakaszKesz);
        Assert.Equal(MachineLessons.M6, NextMessage(battle, mission));
    }

    [Fact]
    public void A_last_message_that_waits_behind_others_is_read_before_the_campaign_map()
    {
        var (battle, mission) = Open<Rob01tutor01Vez>(TutorialMissions.Machine);
        using var _ = battle;
        mission.MarkStagesDone(4);

        mission.selTeachGO!.Destroy();
        mission.thirdEnemy!.Destroy();
        mission.fourthEnemy!.Destroy();
        battle.Run(1);

        // M1 from the opening is still on show, so this call closes M1 and reads M6; the next two
        // close M6 and M7.
        Assert.Equal(MachineLessons.M6, NextMessage(battle, mission));
        Assert.Equal(MachineLessons.M7, NextMessage(battle, mission));
        Assert.Equal(MachineLessons.M8, NextMessage(battle, mission));
        mission.VisszaVilagositas();
        Assert.True(battle.RunUntil(() => battle.World.Scene.Name == SceneAddresses.CampaignMap, Plenty));
    }

    [Fact]
    public void The_bio_message_is_written_by_the_time_the_game_stops()
    {
        var (battle, mission) = Open<Mut01tutor01VezUPG>(TutorialMissions.Bio);
        using var _ = battle;

        Assert.Equal(BioLessons.M1, mission.message!.Text);
        // The text alone could match while its writer was still at work, so the writer must have
        // ended too.
        Assert.False(mission.IsPending(mission.IrdKiMessaget));
    }

    [Fact]
    public void A_first_enemy_gone_before_the_shooting_lesson_ends_skips_the_fragile_enemy_and_its_message()
    {
        var (battle, mission) = Open<Mut01tutor01VezUPG>(TutorialMissions.Bio);
        using var _ = battle;
        mission.MarkStagesDone(1);

        mission.firstEnemy!.Destroy();
        mission.ammoTeachGO!.Destroy();
        battle.Run(1);

        Assert.True(mission.masodikSzakaszKesz);
        Assert.Equal(BioLessons.M4, NextMessage(battle, mission));
    }

    [Fact]
    public void The_drill_stops_the_game_once_for_its_message_and_runs_on_once_it_is_closed()
    {
        using var battle = Sandbox.Open(TutorialMissions.Drill);
        battle.Step();
        var drill = battle.Scene.Require<Mut01tutor1Vez>();
        drill.MarkSecondMessageStarted();
        drill.FadeEffektKesz();

        battle.Step();
        Assert.Equal(0, battle.World.Time.Scale);
        Assert.Equal(BioLessons.HelpTeammate, drill.message!.Text);

        drill.CloseMessage();
        // Runs on for a second, not one step, so that a repeated stop for the same message would
        // show as a scale of 0.
        battle.Run(1);
        Assert.Equal(1, battle.World.Time.Scale);
    }

    [Fact]
    public void A_shooting_lesson_that_finds_no_idle_enemy_weakens_nobody_and_goes_on()
    {
        var (battle, mission) = Open<Mut01tutor01VezUPG>(TutorialMissions.Bio);
        using var _ = battle;
        // The first message holds time at 0, so it must be closed before the enemies can act on
        // orders.
        mission.VisszaVilagositas();
        battle.Run(1.5f);
        var enemies = battle.Scene.FindAllTagged(Tags.Enemy).Select(enemy => enemy.Require<Root3>()).ToList();
        var orders = battle.Scene.Require<EnemyCommanderSCR>();
        foreach (var enemy in enemies)
            orders.AttackThisTank(enemy.Object, battle.Scene.FindTagged(Tags.SecondCommander));
        battle.Step();
        // Guards the set-up: with one idle enemy left, the lesson would have a target and the
        // checks below would mean nothing.
        Assert.All(enemies, enemy => Assert.NotEqual(Root3.STATE.Idle, enemy.currentState));
        // ToList takes the values now; a lazy query would read HP after the lesson and compare it
        // with itself.
        var before = enemies.Select(enemy => enemy.HP).ToList();

        mission.kir1!.Position = mission.ammoTeachGO!.Position;
        battle.Run(0.5f);

        Assert.Equal(before, enemies.Select(enemy => enemy.HP));
        Assert.Null(mission.ammoTeachGO.Require<ShootTeachMutScr>().enemyRoot);
    }
}
