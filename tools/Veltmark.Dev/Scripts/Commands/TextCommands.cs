namespace Veltmark.Dev.Scripts.Commands;

/// <summary>Reading what is on the screen.</summary>
internal static class TextCommands
{
    [ScriptCommand("texts")]
    public static void Texts(Script script, Words words)
    {
        foreach (var label in Shown(script.World))
            script.Output.WriteLine(OneLine(label));
    }

    /// <summary>Some visible text contains the given one.</summary>
    [ScriptCommand("expect text")]
    public static void ExpectText(Script script, Words words)
    {
        var check = script.Patience(words);
        var text = words.Next("a text");
        check(() =>
            Shown(script.World).Any(label => OneLine(label).Contains(text)) ? null : $"no visible text has \"{text}\""
        );
    }

    /// <summary>The labels that are switched on, not faded out and not empty, on the screen and in the world.</summary>
    public static IEnumerable<Label> Shown(World world) =>
        world
            .Scene.FindAll<Label>()
            .Where(label => label is { Enabled: true, Color.A: > 0 } && !IsFaded(label.Object) && OneLine(label) != "");

    public static string OneLine(Label label) => label.PlainText.ReplaceLineEndings(" ").Trim();

    private static bool IsFaded(SceneObject? target) =>
        target is not null && (target.Get<Widget>() is { Alpha: <= 0 } || IsFaded(target.Parent));
}
