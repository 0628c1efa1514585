/*
 * Sets up a scene for checking that long texts fit their panels. The language sheet and a sheet of
 * samples share one canvas, while the hint and intel panels bring canvases of their own. Each
 * sample button looks up its longest English entry when clicked.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Text;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Text;

/// <summary>A debug scene with the hint, intel and language panels, and the longest text of each kind.</summary>
public static class TextShowcase
{
    public const string Address = "debug/texts";

    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { Background = Color.Hex(0x3B4650) });
        var canvas = scene.Canvas();
        canvas.Title("Texts").Shadowed().At(Align.TopLeft, 24, 16);
        LanguagePanel.AddTo(canvas).At(Align.TopLeft, 24, 72);
        AddSamples(canvas.Sheet("Samples", "Longest texts").Stretched(480, 72, 24, 24));
        HintPanel.AddTo(scene, Side.Machine);
    }

    private static void AddSamples(Panel sheet)
    {
        var english = TextTable.English;
        var intel = IntelPanel.AddTo(sheet.Scene, Side.Machine);
        var briefings = sheet.Object.Add<PalyaAtvezetoSCR>();
        var lessons = sheet.Object.Add<TutorialTextsLangSCR>();
        var buttons = sheet.Row("Buttons");
        var sample = sheet.ScrollList("Scroll").Growing().Content.Label(align: Align.TopLeft);

        buttons.Button("Intel", () => intel.IntelBoxFeleveve(Longest(english.Intel)));
        buttons.Button("Briefing", ShowBriefing);
        buttons.Button("Lesson", () => sample.Text = lessons[Longest(english.Tutorial)]);

        // The language is loaded before the text is asked for. The key is chosen by English
        // length, so in another language the text shown need not be the longest.
        void ShowBriefing()
        {
            briefings.LoadSelectedLanguage();
            sample.Text = briefings.GiveThisMapText(mutantE: false, Longest(english.Briefings(Side.Machine)));
        }
    }

    /// <summary>
    /// Gives the key, not the text, as the callers look the text up themselves. With lengths 12, 40
    /// and 40 the second key wins, since MaxBy keeps the first of equals; an empty table throws.
    /// </summary>
    private static TKey Longest<TKey>(IReadOnlyDictionary<TKey, string> texts) =>
        texts.MaxBy(text => text.Value.Length).Key;
}
