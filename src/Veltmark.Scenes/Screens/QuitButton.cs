using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens;

/// <summary>Quit asks before the game closes, on a dialog above everything else on its screen.</summary>
public static class QuitButton
{
    public const string Question = "Quit the game?";
    private const int DialogOrder = 90;

    extension(Widget parent)
    {
        /// <summary>A Quit button: the game closes only when the question that it opens is answered.</summary>
        public Button Quit(Action quit)
        {
            var canvas = parent
                .Object.Scene.Add("QuitDialog")
                .Add(new Canvas { Order = DialogOrder, Color = Theme.AccentOf(parent) });
            var shade = canvas.Dialog(
                "Ask",
                Question,
                sheet =>
                {
                    sheet.Label("Progress that has not been saved is lost.", Theme.ControlText).Tinted(Theme.Quiet);
                    var choice = sheet.Row("Choice", align: Align.Right);
                    choice.Button("Stay", () => sheet.Object.Parent!.Active = false, "back").Escapes().Wide(120);
                    choice.Button("Quit", quit, "quit").Named("Confirm").Danger().Wide(120);
                },
                width: 440
            );
            shade.Object.Active = false;
            return parent.Button("Quit", () => shade.Object.Active = true, "quit").Discard();
        }
    }
}
