/*
 * Builds the controls for language and difficulty, with a separate hidden dialog that tells when a
 * new language takes effect. One LangSelectionSCR ties them together: it holds the dropdown, the
 * slider and the note's canvas, and the change handlers call its save methods.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Text;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Text;

/// <summary>The sheet on which the language and the difficulty are chosen.</summary>
public static class LanguagePanel
{
    private const int NoteOrder = 70;

    /// <summary>Adds the sheet, for its host to place and to add buttons to, and its note on a canvas of its own.</summary>
    public static Panel AddTo(Widget parent)
    {
        var sheet = parent.Sheet("LanguagePanel", "Language and difficulty").Wide(440);
        var choice = new LangSelectionSCR { noteCanvas = AddNote(parent) };

        sheet.Note("Language");
        // The labels keep the order of Languages.Choices, so a dropdown position is also an index
        // into that list.
        string[] languages = [.. Languages.Choices.Select(language => language.Label)];
        choice.langDropdown = sheet.Dropdown("Language", languages, onChange: _ => choice.SaveLang());

        sheet.Note("Difficulty");
        // Whole numbers from 0 to 2 leave three stops, which the labels below name: 0 is Easy, 1
        // Medium and 2 Hard. The handler ignores the value it is passed, so SaveDiff1 depends on
        // the slider reference stored here.
        choice.diffSlider = sheet
            .Slider("Difficulty", 0, 2, LanguageFile.DefaultDifficulty, _ => choice.SaveDiff1())
            .With(slider => slider.WholeNumbers = true);
        var steps = sheet.Group("Steps").Tall(20);
        steps.Label("Easy", Theme.ControlText).At(Align.Left).Sized(0);
        steps.Label("Medium", Theme.ControlText).At(Align.Centre).Sized(0);
        steps.Label("Hard", Theme.ControlText).At(Align.Right).Sized(0);
        sheet.Note("On the easier settings enemies have fewer hit points, and field repair is ready sooner.");

        sheet.Object.Add(choice);
        return sheet;
    }

    private static SceneObject AddNote(Widget host)
    {
        var canvas = host.Scene.Canvas("LanguageNoteCanvas", order: NoteOrder).Tinted(Theme.AccentOf(host));
        canvas.Dialog(
            "Note",
            "Language changed",
            sheet =>
            {
                sheet.Label("The new language applies the next time a map or a menu is loaded.");
                sheet.Row(align: Align.Right).Button("OK", () => canvas.Hidden()).Escapes().Primary().Wide(120);
            },
            width: 440
        );
        return canvas.Hidden().Object;
    }
}
