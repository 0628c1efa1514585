/*
 * Drives the tutorial's step machine directly, using its own methods and simulated button clicks,
 * and checks flags, panels and attached components after each push. Every test starts with Open,
 * which loads the training ground and lets it settle, and those that need a later step move there
 * with StepTo. The machine's taskNum is the state they share with it: the controls, the
 * commanders' meeting and the final record all depend on the step reached. Checks made straight
 * after a click cover immediate effects, and those after Run cover effects that take game time.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Tutorial;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Tests.Game.Tutorial;

/// <summary>
/// The main tutorial's machine on its training ground: controls pressed before their step, the mine that the mine
/// button looks for, the task re-read from the Tasks button, and the two commanders' meeting.
/// </summary>
public sealed class MainTutorialTests
{
    private const string Address = "debug/main-tutorial";

    private static (Sandbox Battle, MainTutorialTaskSCR Machine) Open()
    {
        var battle = Sandbox.Open(Address);
        battle.Run(2.2f);
        return (battle, battle.Scene.Require<MainTutorialTaskSCR>());
    }

    /// <summary>Begins steps until the machine stands at one, as the panel's Next button does.</summary>
    private static void StepTo(Sandbox battle, MainTutorialTaskSCR machine, int step)
    {
        // The steps are taken one by one with a battle step between them, so each step's own setup
        // happens on the way. A machine already at or past the target is left alone, because this
        // only moves forward.
        while (machine.taskNum < step)
        {
            machine.NextTask();
            battle.Step();
        }
    }

    private static Button ButtonOf(SceneObject? control) => control!.Require<Button>();

    [Fact]
    public void Controls_pressed_before_their_step_neither_report_nor_go_and_count_once_their_step_has_marked_them()
    {
        var (battle, machine) = Open();
        using var _ = battle;
        var command = battle.Scene.Require<MoveManager>();
        // The report is a function and not a value, so that the flag is read after each click. A
        // plain bool would keep what it was when the tuple was built.
        var early = (
            Control: command.Scene.Require<TeamButtons>().createTeamBTN,
            Report: (Func<bool>)(() => machine.crTeamBtnPressed)
        );
        (SceneObject?, Func<bool>)[] presses =
        [
            early,
            (command.Scene.Require<TeamButtons>().makeTeam1BTN, () => machine.makeTeamBtnPressed),
            (machine.deselectBTNgo, () => machine.dropSelectedBtnPressed),
            (command.Scene.Require<TeamButtons>().team1BTN, () => machine.selTeam1BTNpressed),
            (machine.rtsModeBTNgo, () => machine.rtsBtnClicked),
        ];
        StepTo(battle, machine, 1);
        foreach (var (control, report) in presses)
        {
            ButtonOf(control).Click();
            battle.Step();
            Assert.False(report());
            // The reporter must stay attached after an early press, or the control could not
            // report once its step comes.
            Assert.NotNull(control!.Get<MainTutorialReporter>());
        }

        // Step 27 marks Make Team once the friendly units have arrived; a press then counts and stops the frame.
        StepTo(battle, machine, 27);
        // Reaching step 27 is not enough to mark the button; the friends' arrival has to be
        // signalled as well.
        machine.FriendArrivedAgain();
        battle.Step();
        Assert.True(MainTutorialTaskSCR.IsHighlighted(early.Control));
        ButtonOf(early.Control).Click();
        // The flag is set and the highlight dropped within the click itself, with no battle step
        // in between. The reporter component leaves later, within the following second.
        Assert.True(early.Report());
        Assert.False(MainTutorialTaskSCR.IsHighlighted(early.Control));
        battle.Run(1);
        Assert.Null(early.Control!.Get<MainTutorialReporter>());
    }

    [Fact]
    public void The_mine_button_finds_only_a_laid_mine_and_looks_again_at_each_press_until_one_is_laid()
    {
        var (battle, machine) = Open();
        using var _ = battle;
        var mineButton = ButtonOf(machine.mineBtnGO);
        var kir1 = machine.kir1!;

        // An ordinary shot is no mine.
        var shot = kir1.Find("Bullet")!.Copy(kir1.Position + new Vector3(2, 1, 2), Quaternion.Identity);
        // The copied object carries several projectile components, and the one left enabled
        // decides what it counts as. Inactive children are included because the copy is switched
        // on only afterwards.
        foreach (var projectile in shot.GetAllInChildren<Projectile>(includeInactive: true))
            projectile.Enabled = projectile is Bullet;
        shot.Active = true;
        mineButton.Click();
        battle.Run(1);
        Assert.Null(machine.mineBullet);
        // A search that found nothing keeps its component on the button, so the second click below
        // can look again.
        Assert.NotNull(machine.mineBtnGO!.Get<TutorialMineBtnSCR>());

        var mine = kir1.Find("Bullet")!.Copy(kir1.Position + new Vector3(0, 2, 4), Quaternion.Identity);
        foreach (var projectile in mine.GetAllInChildren<Projectile>(includeInactive: true))
            projectile.Enabled = projectile is Mine;
        mine.Active = true;
        battle.Step();
        mineButton.Click();
        battle.Run(0.6f);
        Assert.Same(mine, machine.mineBullet);
        // The mine was copied two units above the commander's height and must have been brought
        // down to a height of 0.1 once the button found it.
        Assert.Equal(0.1f, mine.Position.Y, 3);
        battle.Run(1);
        Assert.Null(machine.mineBtnGO.Get<TutorialMineBtnSCR>());
    }

    [Fact]
    public void Reading_the_task_again_closes_without_advancing_and_the_next_panel_advances_again()
    {
        var (battle, machine) = Open();
        using var _ = battle;
        StepTo(battle, machine, 3);

        machine.LastTask();
        Assert.True(machine.wholeTaskPanel!.Active);
        // Reading again swaps the usual OK button for one that only closes. Closing swaps them
        // back, so the next OK moves the step from 3 to 4.
        Assert.True(machine.taskPanelOKonlyCloseBtn!.Active);
        Assert.False(machine.taskPanelOKbtn!.Active);
        ButtonOf(machine.taskPanelOKonlyCloseBtn).Click();
        Assert.Equal(3, machine.taskNum);
        Assert.False(machine.wholeTaskPanel.Active);
        Assert.True(machine.taskPanelOKbtn.Active);
        ButtonOf(machine.taskPanelOKbtn).Click();
        Assert.Equal(4, machine.taskNum);
    }

    /// <summary>
    /// The limit itself does not count: 8.0 apart is no meeting, 7.9 is.
    /// </summary>
    [Theory]
    [InlineData(8.0f, false)]
    [InlineData(7.9f, true)]
    public void The_commanders_meet_only_closer_than_eight_metres_and_only_after_the_switch(float apart, bool meets)
    {
        var (battle, machine) = Open();
        using var _ = battle;
        StepTo(battle, machine, 15);
        machine.kir2!.Active = true;
        // The distance is set before the switch as well, to show that even 7.9 does not complete
        // the task at that point.
        machine.kir2.Position = machine.kir1!.Position + new Vector3(apart, 0, 0);
        battle.Step();
        Assert.False(machine.task15compl);

        machine.CommanderSwitched();
        // The second commander is placed again from the first one's present position, so the
        // distance is exact even if either has moved in the meantime.
        machine.kir2.Position = machine.kir1.Position + new Vector3(apart, 0, 0);
        battle.Step();
        Assert.Equal(meets, machine.task15compl);
    }

    [Fact]
    public void A_wreck_is_a_destroyed_unit_and_the_last_step_writes_the_record_and_stays()
    {
        var (battle, machine) = Open();
        using var _ = battle;
        var enemy = machine.firstEnemy!;
        Assert.False(MainTutorialTaskSCR.IsDestroyed(enemy));
        enemy.Require<Root3>().SetHitPoints(0);
        Assert.True(MainTutorialTaskSCR.IsDestroyed(enemy));

        StepTo(battle, machine, MainTutorialTaskSCR.LastStep);
        battle.Step();
        Assert.True(TtrCompl.IsDone(battle.World.Data));
        // The scene name is unchanged, so finishing the last step records completion without
        // leaving the training ground.
        Assert.Equal(Address, battle.Scene.Name);
        Assert.Equal(MainTutorialTaskSCR.Completed, machine.balText!.Text);
    }
}
