/*
 * Plays the fourth map by calling the handler's task methods and the checker's start methods
 * directly, then letting game time pass so that their checks can react. Map4 opens the map and
 * returns the battle with both objects, while Play passes the time and closes each task panel it
 * finds open. Progress is mostly read from the panel's list of earlier tasks, compared with the
 * looked-up task text. Units are fetched through BodyOf and RootOf when needed, because a lost
 * tank can be replaced by a new object.
 */
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Flow;
using Veltmark.Game.Tutorial.Maps;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Tutorial;

/// <summary>The fourth tutorial map: the refill loop, the stage gate, the skipped deselection and the last fight.</summary>
public sealed class MapFourTests
{
    private static (Sandbox Battle, TutorialMAP4HandlerSCR Handler, Ttrl4CheckerSCR Checker) Map4()
    {
        var battle = Sandbox.Open(TutorialRecords.AddressOf(TutorialMAP4HandlerSCR.Map));
        battle.Step();
        var handler = battle.Scene.FindAll<TutorialMAP4HandlerSCR>().Single();
        return (battle, handler, handler.ttrl4CheckerSCR!);
    }

    /// <summary>Lets game time pass with every task text closed as soon as it opens.</summary>
    private static void Play(Sandbox battle, TutorialMAP4HandlerSCR handler, float seconds)
    {
        // Time passes in slices of a tenth of a second, with the panel looked at before each one.
        // Repeated subtraction of 0.1f is inexact and can add one slice, so the checks below leave
        // some room around their limits.
        for (var left = seconds; left > 0; left -= 0.1f)
        {
            if (handler.taskPanelSCR.Object.Active)
                handler.taskPanelSCR.CloseThis();
            battle.Run(0.1f);
        }
    }

    private static string Text(TutorialMAP4HandlerSCR handler, int task) => handler.langSCR.Lookup(4, task).Text;

    /// <summary>
    /// Counts only boxes delivered during play: the checker's own box object, inactive boxes and
    /// the one named first-box are left out.
    /// </summary>
    private static List<SceneObject> Boxes(Sandbox battle, Ttrl4CheckerSCR checker) =>
        [
            .. battle
                .Scene.FindAll<AmmoBoxScript>()
                .Select(box => box.Object)
                .Where(box => box != checker.ammoBoxGO && box.IsActive && box.Name != "first-box"),
        ];

    [Fact]
    public void An_empty_MK2_gets_a_box_at_once_and_the_next_only_fifteen_seconds_later_until_the_buggy_is_gone()
    {
        var (battle, handler, checker) = Map4();
        using var _ = battle;
        Play(battle, handler, 3);
        TutorialMAP4HandlerSCR.SetRounds(handler.friendMK2GO, 0);
        checker.StartCheckingMK2Ammo();
        battle.Run(0.1f);

        var first = Assert.Single(Boxes(battle, checker));
        // The box must lie on one of the listed places, with a hundredth of a unit allowed for
        // rounding.
        Assert.Contains(Ttrl4CheckerSCR.BoxPlaces, place => Vector3.Distance(place, first.Position) < 0.01f);
        Assert.NotNull(checker.clonedPickUpThisBoxCanvas);
        Assert.True(checker.clonedPickUpThisBoxCanvas!.IsWithin(first));
        Play(battle, handler, 4);
        // The pick-up hint lasts less than the four seconds just played, while the box it pointed
        // at stays.
        Assert.False(checker.clonedPickUpThisBoxCanvas.Exists());
        Assert.True(first.Exists());
        // About 14.1 seconds have passed since the check started, just short of the next delivery.
        // The 1.5 seconds that follow bring it to about 15.6, and the second box is there.
        Play(battle, handler, 10);
        Assert.Single(Boxes(battle, checker));
        Play(battle, handler, 1.5f);
        Assert.Equal(2, Boxes(battle, checker).Count);

        checker.enBuggyGO!.Destroy();
        Play(battle, handler, 16);
        Assert.Contains(Text(handler, 3), handler.taskPanelSCR.earlierTasks);
        // With the buggy gone, 36 seconds pass in all, more than two delivery intervals, and the
        // count must still be two.
        Play(battle, handler, 20);
        Assert.Equal(2, Boxes(battle, checker).Count);
    }

    [Fact]
    public void The_gate_reports_the_first_unit_through_once_and_stands_again_five_behind_it()
    {
        var (battle, handler, _) = Map4();
        using var __ = battle;
        var gate = handler.stage1_2falCOL!;
        var zone = gate.Object.Require<Ttrl4stage12ValtoSCR>();
        var start = gate.Object.Position;
        handler.Task3();
        // Task 3 makes the gate's collider a trigger, so a unit can pass through and be noticed.
        // It turns solid again after the first one.
        Assert.True(gate.IsTrigger);

        var mk2 = TutorialMAP4HandlerSCR.BodyOf(handler.friendMK2GO)!;
        mk2.Position = start;
        Play(battle, handler, 1.5f);

        // Only Z changes, by minus 5. The gate object stays in the scene, but its zone component
        // is gone, so it cannot report a second time.
        Assert.Equal(start with { Z = start.Z - 5 }, gate.Object.Position);
        Assert.False(gate.IsTrigger);
        Assert.True(zone.utasitasElkuldve);
        Assert.Null(zone.Object.Get<Ttrl4stage12ValtoSCR>());
        Assert.True(gate.Object.Exists());
        // With a condition, Assert.Single demands exactly one match, so a text shown twice would
        // fail as surely as one not shown.
        Assert.Single(handler.taskPanelSCR.earlierTasks, task => task == Text(handler, 4));
    }

    [Fact]
    public void With_nothing_selected_the_deselection_is_skipped_and_two_units_selected_do_not_count_as_the_MK1()
    {
        var (battle, handler, checker) = Map4();
        using var _ = battle;
        Play(battle, handler, 3);
        // An empty slot 0 is what makes the selection count as empty here, and it has to be
        // cleared before Task9 starts.
        handler.movMan!.selectedFriends[0] = null;
        handler.Task9();
        Play(battle, handler, 1.5f);
        Assert.DoesNotContain(Text(handler, 10), handler.taskPanelSCR.earlierTasks);
        Assert.Contains(Text(handler, 11), handler.taskPanelSCR.earlierTasks);

        var mk1 = TutorialMAP4HandlerSCR.BodyOf(handler.friendMK1GO)!;
        handler.movMan.selectedFriends[0] = mk1;
        // The MK1 is in slot 0 throughout, so only the second unit in slot 1 holds the lesson
        // back. Clearing that slot lets it go on.
        handler.movMan.selectedFriends[1] = TutorialMAP4HandlerSCR.BodyOf(handler.friendMK2GO);
        Play(battle, handler, 2);
        Assert.DoesNotContain(Text(handler, 12), handler.taskPanelSCR.earlierTasks);

        handler.movMan.selectedFriends[1] = null;
        Play(battle, handler, 2);
        Assert.Contains(Text(handler, 12), handler.taskPanelSCR.earlierTasks);
    }

    [Fact]
    public void An_MK1_given_back_where_the_last_was_lost_arrives_on_open_ground_beside_its_wreck()
    {
        var (battle, handler, _) = Map4();
        using var _ = battle;
        Play(battle, handler, 3);
        handler.movMan!.selectedFriends[0] = null;
        handler.Task9();
        Play(battle, handler, 1.5f);
        var arrival = TutorialMAP4HandlerSCR.BodyOf(handler.friendMK1GO)!.Position;

        // The first is lost where it arrived, and the second where the first was given back, each beside its wreck.
        for (var lost = 0; lost < 2; lost++)
        {
            var mk1 = TutorialMAP4HandlerSCR.RootOf(handler.friendMK1GO)!;
            // The place is read before the damage, while the tank is still there to ask.
            var lostAt = mk1.Object.Position;
            mk1.TakeDamage(100_000, DamageKinds.Bullet, null);
            Play(battle, handler, 1.5f);

            var given = TutorialMAP4HandlerSCR.BodyOf(handler.friendMK1GO)!;
            // The handler's reference must lead to a new object. In the second round that
            // replacement is the one destroyed, so the next tank has to avoid a wreck at its place
            // too.
            Assert.NotSame(mk1.Object, given);
            // Height is ignored, and the new tank must be at least the clearance away from the
            // wreck but no more than 25 units.
            Assert.InRange(Vector3.Distance(given.Position.Flat, lostAt.Flat), OpenGround.Clearance, 25);
            Assert.True(handler.movMan.IsAllowedGround(given.Position));
        }
    }

    [Fact]
    public void The_last_fight_weakens_the_MK1_and_hardens_the_MK2_once_it_is_hurt()
    {
        var (battle, handler, checker) = Map4();
        using var _ = battle;
        handler.Task9();
        Play(battle, handler, 1);
        checker.SendEnTankToDestMK1();
        var mk1 = TutorialMAP4HandlerSCR.RootOf(handler.friendMK1GO)!;
        var mk2 = TutorialMAP4HandlerSCR.RootOf(handler.friendMK2GO)!;
        Assert.Equal((0f, 5f), (mk1.def, mk1.HP));
        Assert.Equal(5, mk2.def);

        // The hit to 4 points comes after the check has started. The defence is still 5 after 1.5
        // seconds and is 10 after about 2.5, so the hardening is delayed.
        checker.StartCheckTankBattle();
        mk2.SetHitPoints(4);
        Play(battle, handler, 1.5f);
        Assert.Equal(5, mk2.def);
        Play(battle, handler, 1);
        Assert.Equal(10, mk2.def);
    }

    /// <summary>Every unit that the checks read, write or order may be gone: the lesson still ends when the tanks are.</summary>
    [Fact]
    public void Units_that_are_gone_are_left_alone_and_the_map_still_ends_when_both_tanks_are_gone()
    {
        var (battle, handler, checker) = Map4();
        using var _ = battle;
        Play(battle, handler, 3);
        foreach (
            var unit in (SceneObject?[])
                [handler.friendMK2GO, handler.friendMK1GO, checker.enBus1GO, checker.enCraneGO, checker.enTank1GO]
        )
            unit!.Destroy();
        battle.Step();

        // The checks and tasks are all started with their units already destroyed, so each has to
        // cope with a missing unit and not rely on one vanishing later.
        checker.StartCheckingMK2Ammo();
        checker.StartCheckingMK2Ammo2();
        checker.StartCheckingEnemies();
        handler.Task4BCompleted();
        handler.Task13();
        checker.SendEnTankToDestMK1();
        handler.Task14();
        Play(battle, handler, 3);
        Assert.Null(checker.friendMK2rootSCR);
        // The second enemy tank was not among those destroyed, and while it exists the map must
        // not end.
        Assert.True(checker.enTank2GO.Exists());
        Assert.Equal(battle.Scene.Name, TutorialRecords.AddressOf(4));

        // This removes the last tank. Completion is recorded within four seconds, and the return
        // to the start scene follows within the next five.
        checker.enTank2GO!.Destroy();
        Play(battle, handler, 4);
        Assert.True(TutorialRecords.IsCompleted(battle.World.Settings, 4));
        battle.Run(5);
        Assert.Equal(SceneAddresses.Start, battle.Scene.Name);
    }
}
