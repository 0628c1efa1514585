/*
 * Tests the two commanders of a battle, kir1 and kir2: which one is driven, what the switch does
 * to keys, stick, range ring and reload bar, and how units are told to follow. MoveManager keeps
 * the driven one in selectedKir and actKirGameOBJ. Select1v2 toggles between them, Select2 picks
 * the second, and Follow1 takes the first and makes the other follow it. Half a second of game
 * time passes before each test, and kir1 is driven at the start.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Movement;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Command;

public sealed class CommanderTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public CommanderTests() => game.Run(0.5f);

    public void Dispose() => game.Dispose();

    private MoveManager Command => game.Scene.Require<MoveManager>();

    private CommandCameras Cameras => CommandCameras.Of(Command)!;

    [Fact]
    public void The_switch_hands_the_keys_and_the_stick_to_the_other_commander_and_back()
    {
        Command.Select1v2();
        // One tuple compares the whole state after the switch, so a failure shows every part of it
        // at once: the driven commander, then the movement scripts, then the sticks.
        Assert.Equal(
            (MoveManager.SELECTED.kir2, false, true, false, true),
            (
                Command.selectedKir,
                Command.kir1GO.Require<kirMovement2>().Enabled,
                Command.kir2GO.Require<kirMovement2>().Enabled,
                Cameras.joystick!.Visible,
                Cameras.joystick2!.Visible
            )
        );

        Command.Select1v2();
        Assert.Equal((Command.kir1GO, true), (Command.actKirGameOBJ, Cameras.joystick.Visible));
    }

    [Fact]
    public void Only_the_driven_commander_shows_its_range_ring_and_at_its_gun_range_from_the_start_and_after_every_switch()
    {
        GroundMark Ring(SceneObject commander) => commander.Require<kirMovement2>().lotavProjComponent;

        // The ring is drawn half a unit outside the gun range. The range is checked to be above
        // zero first, so that a gun not yet set up can't pass.
        void ShowsOnlyTheRingOf(SceneObject driven, SceneObject other)
        {
            var range = driven.Require<RangedAttack>().range;
            Assert.True(range > 0);
            Assert.Equal((true, range + 0.5f), (Ring(driven).Object.IsActive, Ring(driven).Radius));
            Assert.False(Ring(other).Object.IsActive);
        }

        // Before it has moved at all, as a battle opens.
        ShowsOnlyTheRingOf(Command.kir1GO, Command.kir2GO);
        // Each pair is the state expected after the next toggle: first kir2 driven, then kir1
        // again. The step gives the rings time to change over.
        foreach (var (driven, other) in new[] { (Command.kir2GO, Command.kir1GO), (Command.kir1GO, Command.kir2GO) })
        {
            Command.Select1v2();
            game.Step();
            ShowsOnlyTheRingOf(driven, other);
        }
    }

    [Fact]
    public void The_switch_to_a_commander_whose_gun_is_loaded_shows_its_reload_bar_full()
    {
        var bar = game.Scene.Require<Veltmark.Game.Presentation.ReloadBar>().relSlider!;
        // The gun has to be loaded before the switch, or the bar would rightly show a reload under
        // way. The wait gives up at 6.
        game.RunUntil(() => Command.kir2GO.Require<RangedAttack>().atkReady, 6);

        Command.Select1v2();
        game.Run(0.5f);

        Assert.Equal(100, bar.Value, 0.01f);
    }

    [Fact]
    public void Following_the_commander_already_driven_changes_nothing_and_the_other_falls_in_behind()
    {
        Command.Follow1();
        Assert.Equal(MoveManager.SELECTED.kir1, Command.selectedKir);

        // With the second commander driven, Follow1 has something to do: it switches back to the
        // first and leaves the second following.
        Command.Select2();
        Command.Follow1();
        Assert.Equal(MoveManager.SELECTED.kir1, Command.selectedKir);
        Assert.Equal(Root3.STATE.Following, Command.kir2GO.Require<Root3>().currentState);
    }

    [Fact]
    public void Follow_me_toggles_each_selected_unit_by_itself()
    {
        // One unit follows already and the other is idle, so a single order must send them
        // opposite ways; one state set for the whole selection would fail.
        var (follower, idle) = (game.Field(UnitKinds.MK1), game.Field(UnitKinds.MK1, 4));
        follower.ChangeState(Root3.STATE.Following);
        Command.SelectX(follower.Object);
        Command.SelectX(idle.Object);

        Command.FollowX();

        Assert.Equal((Root3.STATE.Idle, Root3.STATE.Following), (follower.currentState, idle.currentState));
        Assert.Equal(Command.kir1GO, idle.kirXmovement.kirFollowing);
        // The flag rises with the order and falls by itself within 2.1 seconds.
        Assert.True(Command.mostKertekAkovetestK1);
        game.Run(2.1f);
        Assert.False(Command.mostKertekAkovetestK1);
    }
}
