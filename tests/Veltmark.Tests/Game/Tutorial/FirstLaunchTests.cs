/*
 * Plays the first tutorial scene in a Sandbox and checks what a new player meets: the frame rate
 * measurement, the intro, the lessons and the ambush. Open fixes the frame time and enters the
 * scene, FirstLesson carries on from there to lesson 1, and Ambushed goes on from lesson 1 to the
 * orders after the ambush. The tests then jump to a lesson with SetStep and let game time pass
 * with Step, Run or RunUntil before they look at the scene. Each test builds and disposes its own
 * Sandbox, so saved records and scene state don't pass from one to another.
 */
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Game.Tutorial;
using Veltmark.Game.Tutorial.Maps;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Tutorial;

/// <summary>
/// The usual rate here is 29 frames per second: the measurement then keeps its first preset and
/// closes within 8.2 seconds, which makes it the short way to the intro and the lessons.
/// </summary>
public sealed class FirstLaunchTests
{
    /// <summary>
    /// The caller owns the returned Sandbox and must dispose it. The rate must be above zero, as
    /// the frame time is its inverse: 29 gives about 0.0345 seconds.
    /// </summary>
    private static Sandbox Open(float framesPerSecond)
    {
        var battle = new Sandbox();
        // Set before the scene is entered, so that the measurement has this frame time from its
        // first step.
        battle.World.Time.MeasuredFrameTime = 1 / framesPerSecond;
        battle.World.Enter(SceneAddresses.FirstTutorial);
        battle.Step();
        return battle;
    }

    /// <summary>The intro skipped once the measurement is done, and the first lesson begun.</summary>
    private static TutorialFoVezerloSCR FirstLesson(Sandbox battle)
    {
        var intro = battle.Scene.Require<TtrlCamMoverSCR>();
        // The wait is asserted, so a measurement that hangs fails here and not later as a puzzling
        // lesson fault.
        Assert.True(battle.RunUntil(() => intro.fpsMeresKesz, 30));
        intro.SkipIntro();
        var lessons = battle.Scene.Require<TutorialFoVezerloSCR>();
        // Skipping the intro doesn't put lesson 1 up at once; callers may count on actTaskNUM
        // being 1 when this returns.
        Assert.True(battle.RunUntil(() => lessons.actTaskNUM == 1, 5));
        return lessons;
    }

    [Theory]
    [InlineData(20)]
    [InlineData(29)]
    [InlineData(60)]
    public void The_measurement_ends_and_hands_over_to_the_intro_at_any_rate(float framesPerSecond)
    {
        using var battle = Open(framesPerSecond);
        var intro = battle.Scene.Require<TtrlCamMoverSCR>();

        // The limit is far above the 8.2 seconds of a steady run, because other rates make the
        // measurement try further presets or changes before it ends.
        Assert.True(battle.RunUntil(() => intro.fpsMeresKesz, 120));
        // Handing over means that the measuring component has left the scene, its result is on
        // record, and the intro shows its first line.
        Assert.Null(battle.Scene.Find<FPS_formalo>());
        Assert.True(PerfOptVoltE.IsDone(battle.World.Data));
        Assert.Equal(1, intro.LineShown);
    }

    /// <summary>
    /// The scripted hit has a floor: from 118 the whole damage comes off, while from 30 or from 1
    /// the commander must be left with about 1 hit point.
    /// </summary>
    [Theory]
    [InlineData(118, 118 - TtrlZoneSCR.ScriptedRocketDamage)]
    [InlineData(30, 1)]
    [InlineData(1, 1)]
    public void The_ambush_at_the_station_hits_commander_one_hard_but_leaves_it_to_escape(float before, float after)
    {
        using var battle = Open(29);
        var lessons = FirstLesson(battle);
        // Looks through the whole tree of every root. Objects without a zone give null, which
        // never equals Station, and Single fails unless exactly one station zone exists.
        var station = battle
            .Scene.Roots.SelectMany(root => root.Tree())
            .Select(target => target.Get<TtrlZoneSCR>())
            .Single(zone => zone?.zone == TutorialZone.Station)!;
        var commander = TutorialMAP4HandlerSCR.RootOf(lessons.kir1GO)!;
        commander.SetHitPoints(before);

        // Called directly, so the hit doesn't depend on the convoy driving there; the hit points
        // were set just before, so nothing else has time to change them.
        station.AttackOther();
        battle.Step();

        Assert.False(commander.meghal);
        // The upper bound allows for def, so a hit softened by up to that much still passes; the
        // lower bound catches one that takes too much.
        Assert.InRange(commander.HP, after, after + commander.def);
    }

    /// <summary>
    /// The convoy's lesson begun with commander 1 where it starts, which sets the convoy off to the ambush, and the
    /// orders of the escape and of the boxes read.
    /// </summary>
    private static void Ambushed(Sandbox battle, TutorialFoVezerloSCR lessons)
    {
        lessons.SetStep(TutorialFoVezerloSCR.ConvoyStep);
        lessons.KovetesIgazitasaStartnal();
        // The step number moves on only once the convoy's part is over, hence the long limit.
        Assert.True(battle.RunUntil(() => lessons.actTaskNUM == TutorialFoVezerloSCR.ConvoyStep + 1, 60));
        lessons.CloseTaskPanel();
        // Commander 1 stands where the escape ends, so the next orders, for the boxes, come at once.
        Assert.True(battle.RunUntil(() => lessons.actTaskNUM == TutorialFoVezerloSCR.ConvoyStep + 2, 10));
        lessons.CloseTaskPanel();
    }

    /// <summary>
    /// A new player who stays where the convoy left them leaves the reinforcements of the escape no commander to meet:
    /// they stop coming once a slot's worth stand, and come again as they fall.
    /// </summary>
    [Fact]
    public void Reinforcements_for_a_commander_that_never_drives_in_stop_at_nine_and_replace_the_fallen()
    {
        using var battle = Open(29);
        Ambushed(battle, FirstLesson(battle));
        // Searches the scene anew at each call, so units that arrived since the last count are
        // included and the fallen are left out.
        int Standing() => Reinforcements(battle).Count(unit => !unit.meghal);

        var most = 0;
        for (var minute = 0; minute < 5; minute++)
        {
            battle.Run(60);
            // Keeps the highest of five counts, one a minute. Comparing it with the limit shows
            // both that the limit is reached and that no count went over it.
            most = Math.Max(most, Standing());
        }

        Assert.Equal(TtrlZoneSCR.MostReinforcements, most);
        // Far more damage than the unit can take, so one place falls free; ten seconds later the
        // count must be back at the limit.
        Reinforcements(battle).First().TakeDamage(10_000, DamageKinds.Rocket, null);
        battle.Run(10);
        Assert.Equal(TtrlZoneSCR.MostReinforcements, Standing());
    }

    [Fact]
    public void The_reinforcements_stand_each_on_a_place_of_its_own_and_none_inside_another()
    {
        using var battle = Open(29);
        Ambushed(battle, FirstLesson(battle));
        // Long enough for every place to fill, which the count below confirms before the bodies
        // are compared.
        battle.Run(150);

        var standing = Reinforcements(battle).Where(unit => !unit.meghal).ToArray();
        Assert.Equal(TtrlZoneSCR.MostReinforcements, standing.Length);
        // A unit still driving could overlap another in passing, so all must have come to rest
        // first.
        Assert.All(standing, unit => Assert.Equal(Root3.STATE.Idle, unit.currentState));
        // Every pair is compared once, j starting after i: nine bodies make 36 checks.
        var bodies = standing.Select(unit => unit.Object.Require<BoxCollider>().Shape).ToArray();
        for (var i = 0; i < bodies.Length; i++)
        for (var j = i + 1; j < bodies.Length; j++)
            Assert.False(bodies[i].Overlaps(bodies[j]), $"{standing[i].Position} and {standing[j].Position} overlap");
    }

    /// <summary>
    /// Knows the reinforcements by the name of their root object, so a renamed prefab would give an
    /// empty array. Roots without a Root3 are dropped, but fallen units still in the scene are
    /// included: callers filter on meghal.
    /// </summary>
    private static Root3[] Reinforcements(Sandbox battle) =>
        [
            .. battle
                .Scene.Roots.Where(root => root.Name == "MK1 (1)(Clone)")
                .Select(root => root.GetInChildren<Root3>())
                .OfType<Root3>(),
        ];

    [Fact]
    public void The_pause_button_stays_out_of_the_measurement_the_intro_and_the_faction_question()
    {
        using var battle = Open(29);
        var intro = battle.Scene.Require<TtrlCamMoverSCR>();
        var pause = battle.Scene.At(ScenePaths.MenuButton);

        // Stops at whichever comes first, so a button that shows even briefly before the second
        // line is caught by the next assertion.
        Assert.True(battle.RunUntil(() => pause.Active || intro.LineShown == 2, 60));
        Assert.False(pause.Active);
        intro.SkipIntro();
        battle.Step();
        Assert.True(pause.Active);

        // The faction question at the end covers it, and gives it back if it closes.
        var question = battle.Scene.Require<TutorialFoVezerloSCR>().lastQuestionCanvas!;
        question.Active = true;
        battle.Step();
        Assert.False(pause.Active);
        question.Active = false;
        // No step runs in between: closing the question must bring the button back at once.
        Assert.True(pause.Active);
    }

    [Fact]
    public void A_steady_rate_keeps_the_first_preset_and_a_fast_one_runs_out_of_presets()
    {
        using var steady = Open(29);
        var measurement = steady.Scene.Require<FPS_formalo>();
        steady.Run(8.2f);
        Assert.True(measurement.IsClosed);
        // Compared as one tuple, so a failure shows all five settings together.
        Assert.Equal(
            (480, "Fast", false, false, true),
            (
                measurement.graphRes,
                measurement.graphQuality,
                measurement.graphAmbi,
                measurement.graphBlur,
                measurement.graphBloom
            )
        );

        using var fast = Open(60);
        var presets = fast.Scene.Require<FPS_formalo>();
        Assert.True(fast.RunUntil(() => presets.IsClosed, 120));
        // Going through the presets isn't counted as a modification, so the count stays at 0
        // though every preset was used.
        Assert.Equal(FPS_formalo.PresetCount, presets.grafPresNUM);
        Assert.Equal(0, presets.modificationCount);
    }

    [Fact]
    public void A_slow_device_turns_brighting_off_then_quality_down_and_stops_at_three_changes()
    {
        using var battle = Open(25);
        var measurement = battle.Scene.Require<FPS_formalo>();

        Assert.True(battle.RunUntil(() => measurement.IsClosed, 60));
        Assert.Equal(3, measurement.modificationCount);
        // The steady run ends on Fast with bloom on; here the three changes must have brought both
        // down.
        Assert.Equal(("Low", false), (measurement.graphQuality, measurement.graphBloom));
    }

    [Fact]
    public void A_completed_tutorial_skips_the_measurement_and_offers_the_menu()
    {
        using var battle = new Sandbox();
        // Written before the scene is entered, which is why Open can't be used here.
        battle.World.Data.Write(TtrCompl.FileName, new TtrCompl { isTutorialCompleted = true });
        battle.World.Enter(SceneAddresses.FirstTutorial);
        battle.Step();
        var intro = battle.Scene.Require<TtrlCamMoverSCR>();
        // Much shorter than a measurement takes, so a finished flag now can only mean that it was
        // skipped.
        battle.Run(0.6f);

        Assert.True(intro.fpsMeresKesz);
        Assert.True(battle.Scene.At("/MeasureCanvas/AlreadyCompleted").Active);
    }

    [Fact]
    public void Damaged_records_count_as_missing_and_the_intro_still_starts()
    {
        using var battle = new Sandbox();
        // Three stray bytes are no readable record. The first must not pass for a completed
        // tutorial, and the second must not keep the measurement from running and writing a good
        // one.
        battle.World.Data.WriteBytes(TtrCompl.FileName, [1, 2, 3]);
        battle.World.Data.WriteBytes(PerfOptVoltE.FileName, [4, 5, 6]);
        battle.World.Time.MeasuredFrameTime = 1 / 29f;
        battle.World.Enter(SceneAddresses.FirstTutorial);
        battle.Step();
        var intro = battle.Scene.Require<TtrlCamMoverSCR>();

        Assert.True(battle.RunUntil(() => intro.fpsMeresKesz, 20));
        Assert.False(battle.Scene.At("/MeasureCanvas/AlreadyCompleted").Active);
        Assert.True(PerfOptVoltE.IsDone(battle.World.Data));
    }

    [Fact]
    public void A_control_pressed_before_its_lesson_neither_skips_it_nor_is_used_up()
    {
        using var battle = Open(29);
        var lessons = FirstLesson(battle);

        var turnRight = battle.Scene.At("/Canvas/turn-right").Require<TtrlBtnPressedSCR>();
        turnRight.BtnPressed();
        // Waits longer than the 1.2 seconds in which a right press moves the lesson on below, so a
        // wrongly accepted one would show.
        battle.Run(1.5f);
        Assert.Equal(1, lessons.actTaskNUM);

        battle.Scene.At("/Canvas/turn-left").Require<TtrlBtnPressedSCR>().BtnPressed();
        battle.Run(1.2f);
        // Still 2 and not 3: the early press on turn-right wasn't remembered. The same button must
        // then answer when its own lesson asks.
        Assert.Equal(2, lessons.actTaskNUM);
        turnRight.BtnPressed();
        battle.Run(1.2f);
        Assert.Equal(3, lessons.actTaskNUM);
    }

    [Fact]
    public void A_new_transmission_takes_the_place_of_the_one_still_open_and_closes_when_its_flight_ends()
    {
        using var battle = Open(29);
        var lessons = battle.Scene.Require<TutorialFoVezerloSCR>();
        var (bio, machine) = (lessons.videoVDM2!, lessons.videoFKX2!);

        bio.Active = true;
        // A step after each opening lets the lessons notice it; the second one closes the first.
        battle.Step();
        machine.Active = true;
        battle.Step();

        Assert.False(bio.Active);
        Assert.True(machine.Active);
        // The two transmissions share one noise picture, which must move under the one now open.
        Assert.True(lessons.defaultTvNoiseSCR!.Object.IsWithin(machine));
        Assert.True(battle.RunUntil(() => !machine.Active, 20));
    }

    [Fact]
    public void A_ring_marks_a_square_control_and_a_wide_button_gets_a_frame_that_leaves_its_caption_readable()
    {
        using var battle = Open(29);
        var lessons = battle.Scene.Require<TutorialFoVezerloSCR>();
        var (joystick, makeTeam) = (lessons.joyStickGO!, lessons.makeTeamBtnGO!);
        (joystick.Active, makeTeam.Active) = (true, true);

        lessons.KarikazdBe2D(joystick, 3, 0, 0);
        // Kept in a local because the next call puts its own mark in clonedKarika1.
        var ring = lessons.clonedKarika1!;
        lessons.KarikazdBe2D(makeTeam, 0.7f, 0, 0);
        var frame = lessons.clonedKarika1!;

        Assert.True(ring.Require<Image>().Texture.IsSet);
        // The wide button's mark has no texture that could cover the caption, only an Edge child.
        Assert.False(frame.Require<Image>().Texture.IsSet);
        Assert.NotNull(frame.Find("Edge"));
    }

    [Fact]
    public void The_camera_lesson_rings_the_joystick_that_the_view_from_above_shows()
    {
        using var battle = Open(29);
        var lessons = FirstLesson(battle);
        var mover = CommandCameras.Of(lessons.movMan)!.rtsCamMover!;
        mover.TurnOnRTSmode();
        battle.Run(2);

        // Completing step 19 brings on the camera lesson without playing the ones before it. The
        // view from above is already on, so the ring must choose that view's joystick.
        lessons.SetStep(19);
        lessons.TaskCompleted(true);

        var ring = lessons.clonedKarika1!;
        Assert.True(ring.IsActive);
        Assert.True(ring.IsWithin(mover.joyHolder!));
    }

    [Fact]
    public void The_factory_offers_only_the_lessons_vehicles_so_their_money_cannot_go_elsewhere()
    {
        using var battle = Open(29);
        FirstLesson(battle);
        // The factory becoming the player's refreshes its buttons: that must not open the rest again.
        var slot = battle.Scene.Require<GyartasScript>();
        slot.SetThisToPRIMARY();
        slot.Object.Require<FactoryButtons>().ShowSlot();
        battle.Step();

        var products = battle.Scene.At("/Canvas/ProductionPanel/Products");
        // Sorted, so the order of the cells in the panel doesn't matter.
        var shown = products.Children.Where(cell => cell.Active).Select(cell => cell.Name).Order();
        Assert.Equal(["MK1", "MK2", "MX6Solar"], shown);
        // Hidden buttons are searched too, but only an interactable Make under an active parent
        // counts. In lesson 1 there must be none, even for the three vehicles shown.
        Assert.DoesNotContain(products.GetAllInChildren<Button>(includeInactive: true), button =>
            button.Object.Name == "Make" && button.Interactable && button.Object.Parent!.Active
        );
    }

    [Theory]
    [InlineData(18, false)]
    [InlineData(24, false)]
    [InlineData(29, true)]
    public void A_build_can_be_repeated_or_called_off_only_in_the_lesson_that_asks_for_many(int step, bool answers)
    {
        using var battle = Open(29);
        var lessons = FirstLesson(battle);
        var progress = battle.Scene.At("/Canvas/ProductionPanel/Progress");
        // The step is set directly, and the following Step lets the panel's buttons take it up.
        lessons.SetStep(step);
        battle.Step();

        foreach (var control in (string[])["Repeat", "Cancel"])
            Assert.Equal(answers, progress.Find(control)!.Require<Button>().Interactable);
    }

    [Fact]
    public void A_wrong_pick_among_the_MK2_can_be_dropped_and_the_team_lessons_then_hold_discard_back()
    {
        using var battle = Open(29);
        var lessons = FirstLesson(battle);
        var discard = lessons.deselectBtnGO!.Require<Button>();
        // The deselect lesson gives Discard its use.
        lessons.SetStep(22);
        lessons.TaskCompleted(true);
        // Jumps over the lessons between, so anything they would switch on must be set up by hand,
        // as Discard was just now.
        lessons.SetStep(31);

        lessons.TaskCompleted(true);
        Assert.True(discard.Interactable);
        lessons.TaskCompleted(true);
        // The first completion leads to the lesson where a wrong pick may be dropped, the second
        // to the team lessons, where Discard must be locked.
        Assert.False(discard.Interactable);
    }

    [Fact]
    public void The_recall_lesson_shows_the_green_numbers_that_its_hint_names()
    {
        using var battle = Open(29);
        var lessons = FirstLesson(battle);
        var places = lessons.savedPlacesBTNgyujtoGO!.Require<SavePlacesToggleSCR>();
        // Toggled away from the mode the scene opens in, so the lesson has to set the recall mode
        // itself and can't pass by finding it already there.
        places.ToggleLSfunct();
        lessons.SetStep(43);

        lessons.TaskCompleted(true);

        Assert.False(places.IsSaving);
        Assert.True(places.ldBTN1.Active);
    }
}
