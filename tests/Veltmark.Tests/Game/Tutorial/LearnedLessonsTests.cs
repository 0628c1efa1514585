/*
 * Opens battles by map name, ends or triggers a lesson, saves, loads and compares what comes back
 * with the play before the save. Three of the tests end a lesson by destroying its scene object
 * instead of playing it through, while the supply test lets the lesson end by itself after the
 * load. Scene objects are looked up again by path or type after each load, so the checks read the
 * battle that came back. The last test saves nothing and only compares the rectangles of hints and
 * buttons.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Tutorial.Lessons;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Tutorial;

public sealed class LearnedLessonsTests
{
    /// <summary>
    /// Each row names one map's path lesson, which is ended, and its selecting lesson, which must
    /// still be waiting after the load.
    /// </summary>
    [Theory]
    [InlineData("Robot000001", "FindPath-teach-r", "Selecting-teach-r")]
    [InlineData("Mutant000001", "FindPath-teach-m", "Selecting-teach-m")]
    public void A_first_mission_saved_after_a_lesson_was_learned_comes_back_without_it_and_with_its_bonus_and_the_others_to_learn(
        string map,
        string learned,
        string waiting
    )
    {
        using var battle = Battles.Open(map);
        // The canvas name is read while the lesson still exists, because the lesson's component is
        // the only way to it here and the next line destroys its object.
        var note = battle.Scene.Find($"/PalyaVezerlo/{learned}")!.Require<FindPathTeachScr>().messageCanvas!.Name;
        battle.Scene.Find($"/PalyaVezerlo/{learned}")!.Destroy();
        // The battle gets a second to take in the lesson's end before the save, since the bonus
        // checked below has to be in the saved state.
        battle.Run(seconds: 1);
        Battles.SaveAndReload(battle, map, "Half taught");
        battle.Run(seconds: 1);

        Assert.False(battle.Scene.Find($"/PalyaVezerlo/{learned}").Exists());
        Assert.True(battle.Scene.Find($"/PalyaVezerlo/{waiting}").Exists());
        Assert.Null(battle.Scene.Find(note));
        // Slot 0 belongs to the path lesson and slot 1 to the supply lesson, so { true, false }
        // means that only the ended lesson has paid. The supply test below expects the reverse.
        Assert.Equal(new[] { true, false }, battle.Scene.Require<BattleAccount>().bonusObj[..2]);
        battle.ThrowIfFailed();
    }

    /// <summary>
    /// The two Mutant rows swap the same pair of lessons, so each is checked both as the learned
    /// one and as the one left over. The Robot row has no second lesson, and its null skips that
    /// check.
    /// </summary>
    [Theory]
    [InlineData("Mutant000001", "MedicLesson", "BusLesson")]
    [InlineData("Mutant000001", "BusLesson", "MedicLesson")]
    [InlineData("Robot000001", "CarrierLesson", null)]
    public void A_unit_button_lesson_learned_before_a_save_is_not_taught_again_after_the_load(
        string map,
        string learned,
        string? waiting
    )
    {
        using var battle = Battles.Open(map);
        // As the lesson leaves at its end: its closing message, then itself.
        battle.Scene.Find($"/PalyaVezerlo/{learned}")!.Destroy();
        battle.Run(seconds: 1);
        Battles.SaveAndReload(battle, map, "Lesson learned");
        battle.Run(seconds: 1);

        Assert.False(battle.Scene.Find($"/PalyaVezerlo/{learned}").Exists());
        if (waiting is not null)
            Assert.True(battle.Scene.Find($"/PalyaVezerlo/{waiting}").Exists());
        battle.ThrowIfFailed();
    }

    [Theory]
    [InlineData("Mutant04", "/truck-lesson", "select-truck")]
    [InlineData("Mutant07", "/crane-lesson", "select-crane")]
    public void A_battle_saved_after_the_towing_lesson_ended_comes_back_without_it_or_its_first_hint(
        string map,
        string lesson,
        string firstHint
    )
    {
        using var battle = Battles.Open(map);
        battle.Run(seconds: 1);
        // The pattern fails for a missing object as well as for an inactive one, so this proves
        // that the hint was really showing before it is taken away.
        Assert.True(battle.Scene.Find($"/Canvas/{firstHint}") is { Active: true });
        // As the lesson leaves it at its end: every hint and the lesson itself gone.
        battle.Scene.Find($"/Canvas/{firstHint}")!.Destroy();
        battle.Scene.Find(lesson)!.Destroy();
        battle.Run(seconds: 1);
        Battles.SaveAndReload(battle, map, "Lesson learned");
        battle.Run(seconds: 2);
        Assert.False(battle.Scene.Find(lesson).Exists());
        // Here the same pattern accepts either outcome, a hint that is absent or one that came
        // back inactive. The lesson itself has to be absent.
        Assert.False(battle.Scene.Find($"/Canvas/{firstHint}") is { Active: true });
        battle.ThrowIfFailed();
    }

    [Theory]
    [InlineData("Robot000001", UnitKinds.MX6)]
    [InlineData("Mutant000001", UnitKinds.Bus)]
    [InlineData("Mutant000001", UnitKinds.Medic)]
    public void A_battle_saved_with_a_lessons_unit_selected_comes_back_with_the_units_button_showing(
        string map,
        string kind
    )
    {
        using var battle = Battles.Open(map);
        // The first unit of the wanted kind is enough, and First throws if the map has none, which
        // would point to the map and not to the save.
        var unit = battle.Scene.FindAll<Root3>().First(unit => unit.milyenJarmu == kind).Object;
        battle.Scene.Require<MoveManager>().SelectX(unit);
        battle.Run(seconds: 1);
        var shown = Buttons(battle, kind);
        Assert.True(shown.IsActive);
        Battles.SaveAndReload(battle, map, "Carrier chosen");
        battle.Run(seconds: 1);

        // The button is fetched again instead of reusing the earlier variable, so the answer comes
        // from the scene after the load.
        Assert.True(Buttons(battle, kind).IsActive);
        battle.ThrowIfFailed();
    }

    [Fact]
    public void A_first_mission_saved_before_its_supply_lesson_still_teaches_it_and_pays_its_bonus_after_the_load()
    {
        using var battle = Battles.Open("Mutant000001");
        battle.Run(seconds: 1);
        Battles.SaveAndReload(battle, "Mutant000001", "Before the supply box");
        battle.Run(seconds: 1);
        var lesson = battle.Scene.Find("/PalyaVezerlo/AmmoFill-teach-m");
        Assert.True(lesson.Exists());
        // The box the battle brought back starts refilling the commander, as a click on it does.
        var box = Assert.Single(battle.Scene.FindAll<AmmoBox2Scr>());
        var commander = battle.Scene.FindTagged(Tags.FirstCommander)!;
        // The commander is put three units from the box along X before the box is told to serve
        // it, so the test does not depend on where the load left either of them.
        commander.Position = box.Object.Position + new Vector3(3, 0, 0);
        box.ServeAgain(commander);
        battle.Step();

        Assert.False(lesson.Exists());
        // Only the supply slot is paid. The path lesson was not ended in this battle, so slot 0
        // stays false.
        Assert.Equal(new[] { false, true }, battle.Scene.Require<BattleAccount>().bonusObj[..2]);
        battle.ThrowIfFailed();
    }

    /// <summary>Both lessons' units chosen at once mark their buttons side by side, and the hints over them stand apart.</summary>
    [Fact]
    public void The_medic_and_the_bus_chosen_together_show_both_hints_over_their_buttons_and_apart()
    {
        using var battle = Battles.Open("Mutant000001");
        var command = battle.Scene.Require<MoveManager>();
        foreach (var kind in new[] { UnitKinds.Medic, UnitKinds.Bus })
            command.SelectX(battle.Scene.FindAll<Root3>().First(unit => unit.milyenJarmu == kind).Object);
        battle.Run(seconds: 0.5f);

        var marks = battle.Scene.FindAll<HintOverControl>().ToArray();
        // Two marks, one for each chosen unit, must exist before they are indexed below.
        Assert.Equal(2, marks.Length);
        var (first, second) = (marks[0].hint.Rect, marks[1].hint.Rect);
        Assert.False(first.Overlaps(second), $"the hint {first} lies over the hint {second}");
        // A hint stands over its button when its lower edge is at or above the button's top and
        // the button's centre lies within the hint's width. A hint spanning X 100 to 200 fits a
        // button centred at 150, but not one centred at 210.
        foreach (var (hint, button) in marks.Select(mark => (mark.hint.Rect, mark.control.Rect)))
            Assert.True(
                hint.Y >= button.Top && hint.X <= button.Centre.X && button.Centre.X <= hint.Right,
                $"the hint {hint} does not stand over its button {button}"
            );
    }

    /// <summary>
    /// Any kind other than the medic gets the bus button, and this includes the MX6 row of the
    /// selection test.
    /// </summary>
    private static SceneObject Buttons(Sandbox battle, string kind)
    {
        var buttons = battle.Scene.Require<ContextButtons>();
        return (kind == UnitKinds.Medic ? buttons.medicButton : buttons.busButton)!;
    }
}
