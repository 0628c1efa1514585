/*
 * Checks the automatic tuning of the picture that a map starts a few seconds after it opens. Most
 * tests open a battle, set the measured frame time or press menu controls, and step until the
 * FPShandlerAllMAP or its counter under MenuCanvas has come and gone. That object's presence marks
 * the tuning, so each wait has to see it appear before its absence means that the tuning is over.
 * The time scale, the pause caption and the menu's visibility are compared along the way, because
 * tuning must hand the battle back as it found it.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Text;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Graphics;

public sealed class AutoDetectTests
{
    [Theory]
    [InlineData(1 / 60f, 3, 0)]
    [InlineData(1 / 20f, 3, 0)]
    public void A_map_tunes_its_picture_three_seconds_in_and_then_goes_on(float frame, int quality, int blur)
    {
        using var battle = Battles.Open("Mutant000001");
        battle.World.Time.MeasuredFrameTime = frame;
        battle.Run(3.2f);
        var menu = battle.Scene.Require<InGameMenu>();
        // At 3.2 seconds the battle is halted for the tuning.
        Assert.Equal(0, battle.World.Time.Scale);

        var tuned = () => battle.Scene.Find<FPShandlerAllMAP>() is null;
        // The tuner's absence alone would not do: the battle must also be unpaused and back at
        // normal speed.
        Assert.True(battle.RunUntil(() => tuned() && !menu.isPaused && battle.World.Time.Scale == 1, 60));
        Assert.True(menu.menuHatter.Active == false);
        // The default of -1 tells a stored 0 from a value that was never written.
        Assert.Equal(blur, battle.World.Settings.GetInt(SettingKeys.Blur, -1));
        // At 1/60 s a frame the level must be exactly 3. At 1/20 s, slower than the 1/30 s limit,
        // it need only differ from 5.
        if (frame < 1 / 30f)
            Assert.Equal(quality, battle.World.Graphics.Level);
        else
            Assert.NotEqual(5, battle.World.Graphics.Level);
    }

    [Fact]
    public void A_speed_chosen_before_the_tuning_holds_through_it_whenever_the_battle_runs()
    {
        using var battle = Battles.Open("Mutant000001");
        var menu = battle.Scene.Require<InGameMenu>();
        battle.Run(1);
        // The speed is changed inside the pause menu, so it shows in the time scale only after the
        // second call resumes the battle.
        menu.pauseOrResume();
        menu.GameSpeedAllito();
        menu.pauseOrResume();
        Assert.Equal((1.2f, "Fast"), (battle.World.Time.Scale, menu.gSpeedText.Text));

        var tuning = false;
        // The loop ends only once the tuner has been seen and is gone again; without the flag it
        // would stop before the tuning began. The 3600 steps are a cap.
        for (var step = 0; step < 60 * 60 && !(tuning && battle.Scene.Find<FPShandlerAllMAP>() is null); step++)
        {
            battle.Step();
            tuning |= battle.Scene.Find<FPShandlerAllMAP>() is not null;
            // A scale of 0 is a pause and is let through; any running step must keep the chosen
            // 1.2.
            if (battle.World.Time.Scale != 0)
                Assert.Equal(1.2f, battle.World.Time.Scale);
        }

        Assert.True(tuning, "the picture was never tuned");
        battle.Step();
        Assert.Equal((1.2f, false, "Fast"), (battle.World.Time.Scale, menu.isPaused, menu.gSpeedText.Text));
    }

    [Fact]
    public void A_player_who_switched_it_off_is_left_alone()
    {
        using var battle = new Sandbox();
        // Stored before the battle begins, so that the map finds it when it opens.
        battle.World.Settings.SetInt(SettingKeys.AutoDetect, 0);
        Battles.Begin(battle, "Mutant000001");
        battle.Run(5);
        Assert.Equal(1, battle.World.Time.Scale);
        Assert.Null(battle.Scene.Find<BTNPressedSCR>());
    }

    [Theory]
    [InlineData("Mutant000001")]
    [InlineData("TutorialMAP1")]
    [InlineData("R22TutorialUj")]
    public void The_pause_menu_shows_it_switched_off_on_every_kind_of_map(string map)
    {
        using var battle = new Sandbox();
        battle.World.Settings.SetInt(SettingKeys.AutoDetect, 0);
        battle.World.Enter(map);
        battle.Step();
        Assert.False(battle.Scene.Require<AutoDetectBuilderSCR>().autoDetectToggle!.IsOn);
    }

    [Fact]
    public void The_pause_button_reads_what_it_would_do_while_the_picture_is_tuned()
    {
        using var battle = Battles.Open("Mutant000001");
        var menu = battle.Scene.Require<InGameMenu>();
        var detect = battle.Scene.Require<AutoDetectBuilderSCR>();
        // Looked up anew at each call, because the counter comes into being with the tuning and is
        // gone after it.
        var counter = () => battle.Scene.Find("/MenuCanvas/FpsCounter(Clone)");
        State Now() => new(battle.World.Time.Scale, menu.pauOrResText.Text, menu.menuHatter.Active);

        Assert.True(battle.RunUntil(() => counter() is not null, 10));
        Assert.Equal(new State(1, InGameMenu.PauseLabel, false), Now());
        // Nothing to show until the first check has written its figures.
        Assert.Equal(0, counter()!.Require<Widget>().Alpha);
        Assert.True(battle.RunUntil(() => counter()?.Require<Widget>().Alpha == 1, 10));
        // A readout: a tap on the battle under it still counts.
        battle.World.Input.FeedPointer(counter()!.Require<Widget>().ScreenRect.Centre);
        battle.Step();
        Assert.False(battle.World.Interface.IsPointerOver);

        Assert.True(battle.RunUntil(() => counter() is null, 120));
        Assert.Equal(new State(1, InGameMenu.PauseLabel, false), Now());

        // Tuned again from the open menu, it gives the menu back paused.
        menu.pauseOrResume();
        // Called from the paused menu, it closes the menu and runs the battle at once, with no
        // step in between; the pause returns only when the counter has gone.
        detect.OptimizeGraphics();
        Assert.Equal(new State(1, InGameMenu.PauseLabel, false), Now());
        Assert.True(battle.RunUntil(() => counter() is null, 120));
        Assert.Equal(new State(0, InGameMenu.PlayLabel, true), Now());
    }

    [Fact]
    public void A_press_of_pause_while_the_picture_is_tuned_pauses_at_once_and_the_tuning_then_leaves_the_battle_running()
    {
        using var battle = Battles.Open("Mutant000001");
        var menu = battle.Scene.Require<InGameMenu>();
        var pause = battle.Scene.At(ScenePaths.MenuButton).Require<Button>();
        var counter = () => battle.Scene.Find("/MenuCanvas/FpsCounter(Clone)");
        State Now() => new(battle.World.Time.Scale, menu.pauOrResText.Text, menu.menuHatter.Active);
        Assert.True(battle.RunUntil(() => counter()?.Require<Widget>().Alpha == 1, 20));

        pause.Click();
        battle.Step();
        Assert.Equal(new State(0, InGameMenu.PlayLabel, true), Now());
        // The counter still exists during the pause but is hidden, so the tuning is held up and
        // not ended.
        Assert.Equal(0, counter()!.Require<Widget>().Alpha);

        // The second click resumes the battle, and the tuning can then run to its end.
        pause.Click();
        Assert.True(battle.RunUntil(() => counter() is null, 120));
        battle.Step();
        Assert.Equal(new State(1, InGameMenu.PauseLabel, false), Now());
    }

    [Fact]
    public void A_map_that_opens_with_a_transmission_is_paused_for_tuning_only_once_the_transmission_has_handed_back()
    {
        using var battle = new Sandbox();
        battle.World.Enter("Robot000001");
        battle.Step();
        battle.Scene.Require<HintCanvasSCR>().Destroythis();
        var menu = battle.Scene.Require<InGameMenu>();
        var button = battle.Scene.At(ScenePaths.MenuButton);
        var drone = battle.Scene.Require<DroneCamSCR>();
        var tuned = false;

        for (var step = 0; step < 40 * 60 && !tuned; step++)
        {
            // Every 120 steps the drone camera is pushed to its next position, which moves the
            // transmission along towards its end.
            if (step % 120 == 0)
                drone.ChangeNextPosition();
            // While the menu button is inactive the transmission still has the screen.
            battle.Step();
            // Paused under the transmission, the battle would run on under a "Play" button once it handed back.
            if (!button.Active)
                Assert.False(menu.isPaused);
            tuned = battle.Scene.Find("/MenuCanvas/FpsCounter(Clone)") is not null;
        }

        Assert.True(tuned);
        Assert.True(button.Active);
    }

    [Fact]
    public void A_slow_map_sheds_one_setting_a_check_never_undoing_the_last_and_colour_grading_goes_last()
    {
        using var battle = Battles.Open("Mutant000001");
        battle.World.Time.MeasuredFrameTime = 1 / 10f;
        Assert.True(battle.RunUntil(() => battle.Scene.Find<FPShandlerAllMAP>() is not null, 10));
        var tuner = battle.Scene.Find<FPShandlerAllMAP>()!;
        var steps = new List<string>();

        Assert.True(
            battle.RunUntil(
                () =>
                {
                    // A name is noted only when it differs from the last one noted, since the same
                    // value is read on many steps. QualityDown can therefore appear twice, with
                    // ResDown between.
                    if (tuner.lastChanged != "" && steps.LastOrDefault() != tuner.lastChanged)
                        steps.Add(tuner.lastChanged);
                    // The end is tested after the noting, so a change made on the tuner's last
                    // step is still recorded.
                    return !tuner.Exists();
                },
                200
            )
        );
        Assert.Equal(["AmbiOFF", "QualityDown", "BloomOFF", "ResDown", "QualityDown", "ColorizeOFF"], steps);
        // The fields are read from the tuner after it has left the scene; the reference taken
        // earlier still holds its final values.
        Assert.Equal(("Low", 480), (tuner.graphQuality, tuner.graphRes));
    }

    /// <summary>
    /// A record compares by value, so one assertion covers the scale, the caption and the menu
    /// together.
    /// </summary>
    private sealed record State(float TimeScale, string Caption, bool MenuShown);
}
