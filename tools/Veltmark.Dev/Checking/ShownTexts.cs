using System.Text.RegularExpressions;
using Veltmark.Engine.Interface;

namespace Veltmark.Dev.Checking;

/// <summary>
/// Writes each text that comes up on the screen in a battle, with the player's clock: a hint, a call-out, a line of the
/// event feed, a transmission, a panel. A text made only of figures, such as a counter or a clock, is left out, and a
/// text is written again only once it has gone and come back. After a save and a load it writes what the restored
/// battle shows that the saved one did not, and what it no longer shows. It only reads the screen, so the battle plays
/// the same with it or without it.
/// </summary>
public sealed partial class ShownTexts(TextWriter report)
{
    private HashSet<string> shown = [];
    private bool reloaded;

    public void Look(Scene scene, float now)
    {
        var showing = new HashSet<string>();
        foreach (var label in scene.FindAll<Label>())
            if (label.Object.IsActive && Plain(label.Text) is { Length: > 0 } text && !Figures().IsMatch(text))
                showing.Add(text);

        var mark = reloaded ? "after the load: " : "";
        foreach (var text in showing.Where(text => !shown.Contains(text)))
            report.WriteLine($"{now:0.0} s: {mark}{text}");
        if (reloaded)
            foreach (var text in shown.Where(text => !showing.Contains(text)))
                report.WriteLine($"{now:0.0} s: gone after the load: {text}");
        (shown, reloaded) = (showing, false);
    }

    /// <summary>The battle was saved and loaded: the next look compares the restored screen with the saved one.</summary>
    public void Reloaded() => reloaded = true;

    private static string Plain(string text) => Spaces().Replace(Tags().Replace(text, " "), " ").Trim();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"^[\d\s:.,/%+\-xX()]*$")]
    private static partial Regex Figures();
}
