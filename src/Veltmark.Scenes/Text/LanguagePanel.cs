/*
 * Builds the settings sheet for language and difficulty, with LangSelectionSCR as the component
 * behind it. The dropdown and the slider are stored in that component, and their change handlers
 * call its save methods. The note about a changed language is a separate canvas, built hidden and
 * handed over as noteCanvas; its OK button only hides it again.
 */
using Veltmark.Game.Text;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Text;

/// <summary>The sheet on which the player chooses a language and a difficulty.</summary>
public static class LanguagePanel
{
    private const int NoteOrder = 30;

    public static Panel AddTo(Widget parent)
    {
        var sheet = parent.Sheet("LanguageAndDifficulty", "Language and difficulty").Wide(480);
        var screen = sheet.Object.Add(new LangSelectionSCR { noteCanvas = AddNote(parent.Scene) });
        string[] languages = [.. Languages.Choices.Select(choice => choice.Label)];
        screen.langDropdown = sheet
            .Setting("Language")
            .Dropdown("Dropdown", languages, onChange: _ => screen.SaveLang());

        var steps = sheet.Setting("Difficulty").Column("Steps", gap: 0).Wide(240);
        // The range 0 to 2 in whole numbers leaves three stops, 0, 1 and 2, which line up with the
        // captions Easy, Medium and Hard below.
        screen.diffSlider = steps.Slider("Slider", 0, 2, LanguageFile.DefaultDifficulty, _ => screen.SaveDiff1());
        screen.diffSlider.WholeNumbers = true;
        var captions = steps.Group("Captions").Tall(20);
        captions.Note("Easy", Align.Left).Stretched();
        captions.Note("Medium", Align.Centre).Stretched();
        captions.Note("Hard", Align.Right).Stretched();
        return sheet;
    }

    private static SceneObject AddNote(Scene scene)
    {
        var canvas = scene.Canvas("LanguageNote", order: NoteOrder).Hidden();
        canvas.Dialog("Note", "Language changed", Fill);
        return canvas.Object;

        void Fill(Panel sheet)
        {
            sheet.Label("The change applies the next time a map or a menu is loaded.");
            sheet.Row(align: Align.Right).Button("OK", () => canvas.Visible = false).Primary().Wide(128);
        }
    }
}
