/*
 * Covers the tutorial maps from the menu's completion marks to the handlers that lead a player
 * through maps 1, 2 and 3. The text tests build only the objects they need, while the map tests
 * open a scene and take one step before they look anything up. Handlers post each task to the task
 * panel, whose earlierTasks list shows which steps have started and how often. An open panel holds
 * the time scale at 0, so tests close it before steps that need time to pass.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Text;
using Veltmark.Game.Tutorial;
using Veltmark.Game.Tutorial.Maps;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Tests.Game.Tutorial;

/// <summary>The tutorial maps' records, their menu, the task panel and the steps of map 1 that a player can press early.</summary>
public sealed class TutorialMapTests
{
    /// <summary>
    /// The language starter is still open on return, so a test that needs the first task has to
    /// close it first. The caller disposes of the sandbox.
    /// </summary>
    private static Sandbox Map1()
    {
        var battle = Sandbox.Open(TutorialRecords.AddressOf(1));
        battle.Step();
        return battle;
    }

    [Fact]
    public void Only_a_setting_of_exactly_one_counts_and_all_five_record_the_tutorials_as_finished()
    {
        using var menu = new Sandbox();
        var settings = menu.World.Settings;
        settings.SetInt(TutorialRecords.SettingOf(2), 1);
        settings.SetInt(TutorialRecords.SettingOf(4), 1);
        // A stored 2 is neither absent nor a completion, so map 5 must stay out of the list below.
        settings.SetInt(TutorialRecords.SettingOf(5), 2);
        menu.World.Enter(TutorialRecords.Menu);
        menu.Step();
        var loader = menu.Scene.Require<TutorialComLoaderSCR>();

        // This list holds map numbers, while ttrlCompleted and ttrlText count from zero: map 2 is
        // found at index 1.
        Assert.Equal([2, 4], loader.GetCompletedTutorials(5));
        Assert.Equal([false, true, false, true, false], loader.ttrlCompleted);
        Assert.Equal(TutorialComLoaderSCR.Finished, loader.ttrlText[1]!.Color);
        Assert.False(TtrCompl.IsDone(menu.World.Data));

        // Map 5 still holds the 2 from above, so Complete has to overwrite an existing value and
        // not just fill in a missing one.
        foreach (var map in (int[])[1, 3, 5])
            TutorialRecords.Complete(settings, map);
        // Enters the menu afresh, so that whatever it does on opening sees all five settings.
        menu.World.Enter(TutorialRecords.Menu);
        menu.Step();
        Assert.True(TtrCompl.IsDone(menu.World.Data));
    }

    [Fact]
    public void A_chosen_map_shows_its_description_and_its_own_start_button_and_map_five_changes_nothing()
    {
        using var menu = Sandbox.Open(TutorialRecords.Menu);
        menu.Step();
        var loader = menu.Scene.Require<TutorialComLoaderSCR>();

        loader.PreLoadFunct(3);
        Assert.Equal(TextTable.English.Start[3], loader.mainText!.Text);
        // The texts are indexed by map number but the start buttons from zero, so map 3 is the
        // third of four. Map 5 has no button in this array.
        Assert.Equal([false, false, true, false], loader.ttrlMapVeg.Select(start => start!.Object.Active));

        // A number without a start button must leave the earlier choice whole: neither the text
        // nor the button of map 3 may change.
        foreach (var outside in (int[])[5, 0, -1])
            loader.PreLoadFunct(outside);
        Assert.Equal(TextTable.English.Start[3], loader.mainText.Text);
        Assert.True(loader.ttrlMapVeg[2]!.Object.Active);
    }

    /// <summary>
    /// Map 0 gives an empty text and no error, while 5 and -1 are reported as bad numbers. For a
    /// map in range, an unknown or empty code gives a message that names the map.
    /// </summary>
    [Theory]
    [InlineData(0, "en", "")]
    [InlineData(5, "en", TtrlHintTextWriterSCR.BadMapNumber)]
    [InlineData(-1, "en", TtrlHintTextWriterSCR.BadMapNumber)]
    [InlineData(3, "le", "Error: Tutorial3 started without LangCode")]
    [InlineData(2, "", "Error: Tutorial2 started without LangCode")]
    public void A_start_text_outside_the_maps_or_the_languages_says_so(int map, string code, string expected)
    {
        // No scene is needed, because the writer takes its language from the object assigned here.
        var writer = new TtrlHintTextWriterSCR { langSCR = new TutorialLangAndTextsSCR { langCode = code } };
        Assert.Equal(expected, writer.GiveStartText(map));
    }

    /// <summary>
    /// A null text or hint stands for the real table entry. The other rows show two fallbacks. One
    /// repeats the numbers and the code, so map 3, task 12 in "no" reads "312 finished 3 / 12 /
    /// no"; the other, as for map 1, task 10, is the bare word "finished". Both clear the hint.
    /// Codes are matched by case, so "EN" does not find "en", and a null code prints as nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "en", null, null)]
    [InlineData(2, 99, "srb", null, null)]
    [InlineData(1, 4, "le", "14 finished 1 / 4 / le", "")]
    [InlineData(3, 12, "no", "312 finished 3 / 12 / no", "")]
    [InlineData(1, 1, "EN", "11 finished 1 / 1 / EN", "")]
    [InlineData(1, 1, null, "11 finished 1 / 1 / ", "")]
    [InlineData(5, 1, "en", "51 finished 5 / 1 / en", "")]
    [InlineData(0, 1, "en", "finished", "")]
    [InlineData(6, 1, "le", "finished", "")]
    [InlineData(1, 10, "en", "finished", "")]
    [InlineData(2, 98, "en", "finished", "")]
    [InlineData(4, 97, "en", "finished", "")]
    [InlineData(5, 3, "en", "finished", "")]
    public void A_task_reads_its_language_or_says_what_it_misses(
        int map,
        int task,
        string? code,
        string? text,
        string? hint
    )
    {
        using var screen = new Sandbox();
        var texts = screen.Scene.Add("Texts").Add<TutorialLangAndTextsSCR>();
        // Both labels start with old text, so a label that is not rewritten, or a hint that is not
        // cleared, shows up in the comparison.
        var canvas = screen.Scene.Canvas();
        (texts.menuTaskText, texts.shortTaskText) = (canvas.Label("earlier task"), canvas.Label("earlier hint"));
        // Set after the component is added, because adding it already reads the stored code.
        texts.langCode = code;

        var given = texts.GiveNextTastText(map, task);

        // May be null for an unknown code. The fallbacks below read it only for rows with a null
        // text or hint, so such rows need a code that has a table.
        var table = TextTable.Of(code)?.MapTutorial;
        var expected = (text ?? table![MapTasks.Key(map, task)], hint ?? table![MapTasks.HintKey(map, task)]);
        Assert.Equal(expected, (given, texts.shortTaskText!.Text));
        Assert.Equal(given, texts.menuTaskText!.Text);
    }

    [Fact]
    public void The_map_tutorial_takes_its_code_as_stored_and_again_three_seconds_in()
    {
        using var screen = new Sandbox();
        LanguageFile.StoreLanguage(screen.World.Data, "");
        var texts = screen.Scene.Add("Texts").Add<TutorialLangAndTextsSCR>();
        // The first reading happens as the component is added, before any time has run.
        Assert.Equal("", texts.langCode);

        LanguageFile.StoreLanguage(screen.World.Data, "hu");
        // Stops just short of the second reading at three seconds; the next run of 0.2 brings the
        // total to 3.1 and passes it.
        screen.Run(2.9f);
        Assert.Equal("", texts.langCode);
        screen.Run(0.2f);
        Assert.Equal("hu", texts.langCode);

        // The second reading is the last: a change stored after it is still ignored five seconds
        // later.
        LanguageFile.StoreLanguage(screen.World.Data, "sv");
        screen.Run(5);
        Assert.Equal("hu", texts.langCode);
    }

    [Fact]
    public void The_end_zone_leads_to_the_next_map_and_after_the_last_or_a_missing_one_to_the_menu()
    {
        var catalog = Sandbox.Game;
        Assert.Equal(TutorialRecords.Menu, Tutorial_MissionComplSCR.NextOf(catalog, 5));
        Assert.Equal(TutorialRecords.Menu, Tutorial_MissionComplSCR.NextOf(catalog, 9));
        // The expected address follows the catalog, so the check holds whether map 2 is present or
        // not. The check for map 4 below does demand that map 5 exists.
        Assert.Equal(
            catalog.HasScene(TutorialRecords.AddressOf(2)) ? TutorialRecords.AddressOf(2) : TutorialRecords.Menu,
            Tutorial_MissionComplSCR.NextOf(catalog, 1)
        );
        Assert.Equal(TutorialRecords.AddressOf(5), Tutorial_MissionComplSCR.NextOf(catalog, 4));
    }

    [Fact]
    public void The_task_panel_pauses_keeps_every_task_and_closing_lets_the_game_run()
    {
        using var battle = Map1();
        var panel = battle.Scene.At("/TutorialCanvas/TaskPanel").Require<TtrlTaskPanelSCR>();
        // The second picture is left at its default, which must hide its holder while the first
        // one shows.
        panel.TextAndImg("first", "icons/info", default);
        Assert.Equal(0, battle.World.Time.Scale);
        Assert.True(panel.taskImgHolder1!.Visible);
        Assert.False(panel.taskImgHolder2!.Visible);
        Assert.True(panel.balPanel!.Active);

        // A task without pictures hides the picture side again, and it joins the list as the
        // newest, so there is no later task to page to.
        panel.OnlyText("second");
        Assert.Equal(["first", "second"], panel.earlierTasks);
        Assert.False(panel.balPanel.Active);
        Assert.False(panel.laterButton!.Interactable);

        panel.ShowEarlier();
        Assert.Equal("first", panel.jobbText!.Text);
        Assert.True(panel.laterButton.Interactable);
        Assert.False(panel.earlierButton!.Interactable);

        // Stops time by hand, so that the 1 below can only come from closing the panel.
        battle.World.Time.Scale = 0;
        panel.CloseThis();
        Assert.Equal(1, battle.World.Time.Scale);
        Assert.False(panel.Object.Active);
        // The panel was closed while it showed "first", yet it opens again on the newest task.
        panel.Reopen();
        Assert.Equal("second", panel.jobbText.Text);
        Assert.True(panel.Object.Active);
    }

    /// <summary>
    /// The pause menu opened over the orders hands them back still holding the battle; orders closed while the menu is
    /// open leave it to resume at the speed chosen there, as a battle that ran when the menu opened does.
    /// </summary>
    [Fact]
    public void Resuming_from_the_pause_menu_keeps_the_orders_hold_and_otherwise_runs_at_the_chosen_speed()
    {
        using var battle = Map1();
        var panel = battle.Scene.At("/TutorialCanvas/TaskPanel").Require<TtrlTaskPanelSCR>();
        var menu = battle.Scene.At(ScenePaths.MenuButton).Require<InGameMenu>();
        (float, bool, string) Now() => (battle.World.Time.Scale, menu.isPaused, menu.pauOrResText.Text);
        // The orders appear only after the language starter has been closed, and with a delay,
        // hence the wait that follows.
        battle.Scene.Require<Ttrl1LangStarterSCR>().CloseThis();
        Assert.True(battle.RunUntil(() => panel.Object.Active, 5));
        battle.Step();
        Assert.Equal(0, battle.World.Time.Scale);

        // The speed is changed once while the orders are open. Resuming must leave the scale at 0,
        // and the chosen 1.2 shows only after the orders have been closed.
        menu.pauseOrResume();
        menu.GameSpeedAllito();
        menu.pauseOrResume();
        // Gives a late restart the time to show itself before the scale is read.
        battle.Run(1);
        Assert.Equal((0f, false, InGameMenu.PauseLabel), Now());
        Assert.True(panel.Object.Active);

        // This time the orders close underneath the menu, so nothing holds the battle any longer
        // and resuming brings the 1.2 chosen earlier.
        menu.pauseOrResume();
        panel.CloseThis();
        menu.pauseOrResume();
        Assert.Equal((1.2f, false, InGameMenu.PauseLabel), Now());

        // The battle is running when the menu opens, and the second press of the speed button
        // takes it from 1.2 to 0.5.
        menu.pauseOrResume();
        menu.GameSpeedAllito();
        menu.pauseOrResume();
        Assert.Equal((0.5f, false, InGameMenu.PauseLabel), Now());
    }

    [Fact]
    public void A_highlight_is_a_copy_of_the_ring_or_frame_template_that_fits_its_control_and_blinks_by_itself()
    {
        using var battle = Map1();
        var helper = battle.Scene.Require<TutorialHelperSCR>();
        var handler = battle.Scene.FindAll<TutorialMAP1HandlerSCR>().Single();
        var (round, wide) = (handler.chKirSwitchBtnGO!, handler.RTSmodeBtnGO!);
        (round.Active, wide.Active) = (true, true);
        // Colours the template before the copy is made; a yellow ring then proves that it came
        // from this template.
        helper.feherKarika!.Require<Image>().Color = Color.Yellow;

        helper.KarikazdBe2D(round, 1, 0, 0);
        // Kept at once, because the next call puts the frame into the same field.
        var ring = helper.clonedKarika1!;
        helper.KeretezdBe2D(wide, 1, 0.6f, 0, 0);
        var frame = helper.clonedKarika1!;
        battle.Step();

        Assert.Same(round, ring.Parent);
        Assert.Equal(Color.Yellow, ring.Require<Image>().Color);
        Assert.NotNull(ring.Get<VillogasEffektScr>());
        // Each marker reaches beyond its control on every side, whatever the control's size.
        foreach (var (marker, control) in (ReadOnlySpan<(SceneObject, SceneObject)>)[(ring, round), (frame, wide)])
        {
            // The comparisons are strict on all four sides, so a marker that only touches the
            // control's edge fails.
            var (outer, inner) = (marker.Require<Image>().ScreenRect, control.Require<Widget>().ScreenRect);
            Assert.True(outer.X < inner.X && outer.Right > inner.Right && outer.Y < inner.Y && outer.Top > inner.Top);
        }

        // The frame's edge blinks with the frame's own picture, not with the template's.
        var blink = frame.Require<BlinkingFrame>();
        Assert.Same(frame.Require<Image>(), blink.blinking);
        Assert.Same(frame.Find("Edge"), blink.edge.Object);
        Assert.NotSame(helper.feherNegyzet, frame);
    }

    [Fact]
    public void The_commander_switch_pressed_twice_starts_step_four_once_and_then_stops_answering()
    {
        using var battle = Map1();
        var handler = battle.Scene.FindAll<TutorialMAP1HandlerSCR>().Single();
        var toggle = handler.chKirSwitchBtnGO!.Get<Button>()!;
        // Called directly to reach the step that waits for the switch without playing the ones
        // before it.
        handler.ThirdTask();
        // Both clicks land before the next step, so the handler has to refuse the second one by
        // itself and cannot count on an update in between.
        toggle.Click();
        toggle.Click();
        battle.Step();

        Assert.False(toggle.Interactable);
        battle.Run(1);
        // The text of task 4 must occur exactly once; a second start would post it again.
        Assert.Single(handler.taskPanelSCR.earlierTasks, task => task == handler.langSCR.Lookup(1, 4).Text);
    }

    [Fact]
    public void A_wrong_way_zone_warns_commander_two_once_and_ignores_commander_one()
    {
        using var battle = Map1();
        var zone = battle.Scene.FindAll<TtrlWrongWaySCR>().First();
        var panel = battle.Scene.At("/TutorialCanvas/TaskPanel").Require<TtrlTaskPanelSCR>();
        // An unknown language gives a fixed notice in place of a warning.
        Assert.Equal(TtrlWrongWaySCR.NoLanguage, TtrlWrongWaySCR.WarningIn("xx"));

        battle.Scene.Require<Ttrl1LangStarterSCR>().CloseThis();
        var commanders = battle.Scene.Require<Veltmark.Game.Command.MoveManager>();
        // Commander one stands in the zone for longer than the later wait for commander two, so a
        // missing warning is not just a late one.
        commanders.kir1GO.Position = zone.Object.Position;
        battle.Run(1.5f);
        Assert.DoesNotContain(TtrlWrongWaySCR.WarningIn("en"), panel.earlierTasks);

        commanders.kir2GO.Position = zone.Object.Position;
        battle.Run(0.1f);
        // Moves commander two by a metre soon after he came in, which must not bring a second
        // warning.
        commanders.kir2GO.Position = zone.Object.Position + new Vector3(0, 0, 1);
        battle.Run(1.5f);
        Assert.Single(panel.earlierTasks, task => task == TtrlWrongWaySCR.WarningIn("en"));
        // The warning holds time, so the zone can be removed only after the panel is closed.
        panel.CloseThis();
        battle.Run(1);
        Assert.False(zone.Object.Exists());
    }

    [Fact]
    public void Map_three_asks_for_the_anti_tank_section_through_the_production_button_once_the_panel_is_closed()
    {
        using var battle = Sandbox.Open(TutorialRecords.AddressOf(3));
        battle.Step();
        var handler = battle.Scene.FindAll<TutorialMAP3HandlerSCR>().Single();
        var helper = battle.Scene.Require<TutorialHelperSCR>();
        var (toggle, section) = (handler.gyartGombBTN!, handler.antiTankSectionGombBTN!);
        // The step is called out of turn below, so the button that it needs is shown by hand.
        toggle.Object.Active = true;
        battle.Step();
        Assert.False(section.Object.IsActive);

        handler.Task22();
        handler.taskPanelSCR.CloseThis();
        battle.Step();
        // The section is still hidden inside the production panel, so the highlight goes to the
        // button that opens it and moves to the section after the click.
        Assert.Same(toggle.Object, helper.clonedKarika1!.Parent);

        toggle.Click();
        battle.Step();
        Assert.True(section.Object.IsActive);
        Assert.Same(section.Object, helper.clonedKarika1!.Parent);

        section.Click();
        battle.Run(1);
        // The last entry is the newest task, here number 23, which the click on the section has
        // started.
        Assert.Equal(handler.langSCR.Lookup(3, 23).Text, handler.taskPanelSCR.earlierTasks[^1]);
    }

    /// <summary>
    /// The production toggle is the panel's close button too: from the step that opens the panel to the one that lets
    /// the player close it to pick out the MX6, and while the MK2 is asked for, it holds the panel open.
    /// </summary>
    [Fact]
    public void Map_three_holds_the_production_panel_open_through_the_steps_that_work_inside_it()
    {
        using var battle = Sandbox.Open(TutorialRecords.AddressOf(3));
        battle.Step();
        var handler = battle.Scene.FindAll<TutorialMAP3HandlerSCR>().Single();
        var toggle = handler.gyartGombBTN!;
        // Opening and closing share one button, so locking it keeps the player from closing the
        // panel.
        Assert.Same(toggle, handler.gyartPanelCloseBTN);

        // The steps are called directly and in playing order, and each pair locks the button and
        // then releases it.
        handler.Task6Completed();
        Assert.False(toggle.Interactable);
        handler.Task19();
        Assert.True(toggle.Interactable);
        handler.Task22Completed();
        Assert.False(toggle.Interactable);
        handler.Task23A();
        Assert.True(toggle.Interactable);
    }

    [Fact]
    public void Team_buttons_pressed_before_their_steps_start_nothing_on_map_two()
    {
        using var battle = Sandbox.Open(TutorialRecords.AddressOf(2));
        battle.Step();
        var handler = battle.Scene.FindAll<TutorialMAP2HandlerSCR>().Single();
        // Waits for the first task to appear; closing its panel lets time run, so a step wrongly
        // started by the clicks could post its task.
        battle.Run(1.5f);
        handler.taskPanelSCR.CloseThis();

        foreach (var early in (SceneObject?[])[handler.makeTeamBtnGO, handler.save1TeamBtnGO, handler.load1TeamBtnGO])
            early!.Get<Button>()!.Click();
        battle.Run(2);

        // The whole list is compared, so any task beyond the first fails the test.
        Assert.Equal([handler.langSCR.Lookup(2, 1).Text], handler.taskPanelSCR.earlierTasks);
    }

    /// <summary>
    /// From 350 the short way is up through 360, from 10 it is down. From 180 both ways are equally
    /// long, and the test expects the rising one.
    /// </summary>
    [Theory]
    [InlineData(350, 0)]
    [InlineData(10, 0)]
    [InlineData(180, 0)]
    public void The_camera_turns_back_to_the_north_the_short_way(float heading, float expected)
    {
        using var battle = Sandbox.Open(TutorialRecords.AddressOf(2));
        battle.Step();
        var handler = battle.Scene.FindAll<TutorialMAP2HandlerSCR>().Single();
        battle.Run(1.5f);
        handler.taskPanelSCR.CloseThis();
        var rotator = handler.camRotGO!;
        rotator.LocalRotation = Quaternion.FromHeading(heading);
        handler.ResetCameraYaw();
        // Short enough to catch the camera on its way, when the sign of the turn still tells the
        // direction.
        battle.Run(0.05f);
        // The signed difference copes with the jump at 360: from 350 to 355 it is 5, and from 10
        // to 5 it is -5.
        var turned = Maths.DeltaAngle(heading, rotator.LocalRotation.Rotate(Vector3.Forward).Heading);
        Assert.True(heading == 10 ? turned < 0 : turned > 0, $"turned {turned} from {heading}");
        battle.Run(2.5f);
        // Measured as a difference from 0, so a heading just below 360 also counts as north.
        Assert.Equal(expected, Maths.DeltaAngle(0, rotator.LocalRotation.Rotate(Vector3.Forward).Heading), 2);
    }
}
