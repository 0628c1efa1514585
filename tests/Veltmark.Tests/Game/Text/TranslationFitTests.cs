using Veltmark.Dev;
using Veltmark.Game.Text;
using Veltmark.Game.Tutorial.Maps;
using Veltmark.Scenes.Screens.Text;

namespace Veltmark.Tests.Game.Text;

/// <summary>
/// Every language's texts in the widgets that show them, on the narrowest canvas, where their lines are longest: each
/// stays whole on the screen in letters no smaller than reading size, however a translation grows.
/// </summary>
public sealed class TranslationFitTests
{
    private const float SmallestText = 14;

    /// <summary>The languages that a player can choose and that have texts of their own.</summary>
    public static TheoryData<string> Translated =>
        [.. Languages.Choices.Select(choice => choice.Code).Distinct().Where(code => TextTable.Of(code) is not null)];

    [Theory]
    [MemberData(nameof(Translated))]
    public void A_tutorial_maps_hint_line_and_task_panel_show_every_task_whole(string code)
    {
        var faults = new List<string>();
        foreach (var map in new[] { 1, 2, 3, 4 })
        {
            using var game = Opened(code, $"TutorialMAP{map}");
            game.Scene.Find("/TutorialCanvas/StartPanel")?.Active = false;
            var texts = game.Scene.Require<TutorialLangAndTextsSCR>();
            var panel = game.Scene.Require<TtrlTaskPanelSCR>();
            foreach (var task in Enumerable.Range(1, 99).Where(task => MapTasks.Names(map, task)))
            {
                // Beside the pictures' column, where the task has the least width.
                panel.TextAndImg(texts.GiveNextTastText(map, task), default, default);
                panel.Object.Active = true;
                game.Step();
                game.Step();
                faults.AddRange(Faults(game).Select(fault => $"{map}/{task}: {fault}"));
            }
        }

        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Translated))]
    public void Every_hint_and_intel_document_reads_whole_in_its_panel(string code)
    {
        using var game = Opened(code, TextShowcase.Address);
        var table = TextTable.Of(code)!;
        var hints = game.Scene.Require<HintCanvasSCR>();
        hints.LoadSelectedLanguage();
        var faults = new List<string>();
        foreach (var hint in Enumerable.Range(1, TextTable.HintCount))
        {
            hints.Show(hint);
            game.Step();
            faults.AddRange(Faults(game).Select(fault => $"hint {hint}: {fault}"));
        }

        hints.Object.Active = false;
        var intel = game.Scene.Require<IntelCanvasSCR>();
        foreach (var item in table.Intel.Keys)
        {
            intel.IntelBoxFeleveve(item);
            game.Step();
            faults.AddRange(Faults(game).Select(fault => $"intel {item}: {fault}"));
        }

        Assert.Empty(faults);
    }

    private static Sandbox Opened(string code, string address)
    {
        var game = new Sandbox();
        game.World.Data.Write(LanguageFile.Name, new LngChk { langCode = code, difficulty = 1 });
        game.World.Screen.Resize(1024, 768);
        game.World.Enter(address);
        game.Run(4);
        return game;
    }

    /// <summary>
    /// The shown texts that shrink under reading size, and the shown widgets that the screen's edge cuts; what a
    /// scrolling list holds is cut by the list, and counts only for its letters.
    /// </summary>
    private static IEnumerable<string> Faults(Sandbox game)
    {
        var screen = Rect.Between(default, game.World.Interface.CanvasSize);
        foreach (
            var label in game.World.Interface.Canvases.SelectMany(canvas => canvas.Object.GetAllInChildren<Label>())
        )
        {
            if (label is { Object.IsActive: true, Text.Length: > 0, FittedFontSize: < SmallestText - 0.01f })
                yield return $"{label.Object.Path} shrinks to {label.FittedFontSize:0.0}";
        }

        var open = new Stack<SceneObject>(game.World.Interface.Canvases.Select(canvas => canvas.Object));
        while (open.TryPop(out var next))
        {
            var widget = next.Get<Widget>();
            if (widget is not null and not Canvas && widget.Rect.Overlaps(screen) && !IsWithin(widget.Rect, screen))
                yield return $"{next.Path} is cut off at {widget.Rect}";
            if (widget is { Clips: true })
                continue;
            foreach (var child in next.Children.Where(child => child.Active))
                open.Push(child);
        }
    }

    private static bool IsWithin(Rect part, Rect whole) =>
        part.X >= whole.X - 0.01f
        && part.Y >= whole.Y - 0.01f
        && part.Right <= whole.Right + 0.01f
        && part.Top <= whole.Top + 0.01f;
}
