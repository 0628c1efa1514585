using System.Text.RegularExpressions;
using Veltmark.Engine.Interface;

namespace Veltmark.Dev.Checking;

/// <summary>
/// Writes each text that comes up on the screen in a battle, with the player's clock: a hint, a call-out, a line of the
/// event feed, a transmission, a panel. A text made only of figures, such as a counter or a clock, is left out, and a
/// text is written again only once it has gone and come back. It only reads the screen, so the battle plays the same
/// with it or without it.
/// </summary>
public sealed partial class ShownTexts(TextWriter report)
{
    private HashSet<string> shown = [];

    public void Look(Scene scene, float now)
    {
        var showing = new HashSet<string>();
        foreach (var label in scene.FindAll<Label>())
            if (label.Object.IsActive && Plain(label.Text) is { Length: > 0 } text && !Figures().IsMatch(text))
                showing.Add(text);

        foreach (var text in showing.Where(text => !shown.Contains(text)))
            report.WriteLine($"{now:0.0} s: {text}");
        shown = showing;
    }

    private static string Plain(string text) => Spaces().Replace(Tags().Replace(text, " "), " ").Trim();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"^[\d\s:.,/%+\-xX()]*$")]
    private static partial Regex Figures();
}
