/*
 * Sets up a camera and the text panels without a battle, so that they can be viewed alone; the
 * intel panel stays hidden until the button passes it a document.
 */
using Veltmark.Game;
using Veltmark.Game.Text;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Text;

/// <summary>A debug scene with the hint panel, the language sheet and the longest intel document.</summary>
public static class TextShowcase
{
    public const string Address = "debug/texts";

    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { Background = Theme.Raised });
        ReadingPanels.AddHint(scene, Side.Machine);
        var intel = ReadingPanels.AddIntel(scene, Side.Bio);
        // The longest English text is the hardest test of the scroll list; MaxBy compares lengths,
        // and its key is what the button hands over.
        var longest = TextTable.English.Intel.MaxBy(item => item.Value.Length).Key;

        var canvas = scene.Canvas();
        LanguagePanel.AddTo(canvas).At(Align.Top, 0, 96);
        canvas.Button("Read intel", () => intel.IntelBoxFeleveve(longest)).Wide(160).At(Align.Bottom, 0, 96);
    }
}
