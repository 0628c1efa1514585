/*
 * Builds a hidden dialog that shows one intel document as scrolling text. AddTo creates the
 * IntelCanvasSCR before the sheet, since Fill binds the Continue button to it and gives it the
 * text label and scrollbar. The caller keeps the returned reader, because opening a document goes
 * through it.
 */
using Veltmark.Game;
using Veltmark.Game.Text;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Text;

/// <summary>The reader for intel documents. It is off until a document is opened.</summary>
public static class IntelPanel
{
    private const int Order = 60;

    public static IntelCanvasSCR AddTo(Scene scene, Side side)
    {
        var canvas = scene.Canvas("IntelCanvas", side, Order);
        var reader = new IntelCanvasSCR();
        canvas.Dialog("Intel", "Recovered intel", sheet => Fill(sheet, reader), width: 720);
        return canvas.Hidden().Object.Add(reader);
    }

    private static void Fill(Panel sheet, IntelCanvasSCR reader)
    {
        sheet.Icon("intel", 28).Tinted(Theme.AccentOf(sheet)).At(Align.TopRight, 3 * Theme.Gap, 3 * Theme.Gap);
        sheet.Rule();
        var page = sheet.ScrollList("Scroll").Tall(300);
        reader.intelPanelScrollbar = page.Bar;
        // This sentence stands in the label until the reader writes a document's text over it.
        reader.intelTextField = page.Content.Label(
            "This document is not available in the chosen language.",
            align: Align.TopLeft
        );
        sheet.Rule();
        sheet.Row("Buttons", align: Align.Right).Button("Continue", reader.MehetTovabb).Escapes().Primary().Wide(160);
    }
}
