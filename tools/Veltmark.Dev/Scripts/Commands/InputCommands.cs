namespace Veltmark.Dev.Scripts.Commands;

/// <summary>Raw input. Each command lets one step pass, in which the game sees it.</summary>
internal static class InputCommands
{
    /// <summary>In window pixels from the bottom left.</summary>
    [ScriptCommand("pointer")]
    public static void Pointer(Script script, Words words) =>
        Feed(script, input => input.FeedPointer(new(words.Number("X"), words.Number("Y"))));

    [ScriptCommand("button")]
    public static void Button(Script script, Words words) => Feed(script, input => input.FeedButton(IsDown(words)));

    [ScriptCommand("key")]
    public static void Key(Script script, Words words)
    {
        var name = words.Next("a key");
        var key =
            name is [>= '0' and <= '9' and var digit] ? Engine.Input.Key.Zero + (digit - '0')
            : Enum.TryParse<Key>(name, ignoreCase: true, out var named) && char.IsLetter(name[0]) ? named
            : throw new DevFailure($"unknown key \"{name}\"");
        Feed(script, input => input.FeedKey(key, IsDown(words)));
    }

    [ScriptCommand("type")]
    public static void Type(Script script, Words words) => Feed(script, input => input.FeedText(words.Next("a text")));

    [ScriptCommand("wheel")]
    public static void Wheel(Script script, Words words) =>
        Feed(script, input => input.FeedWheel(words.Number("notches")));

    public static void Feed(Script script, Action<InputState> feed)
    {
        feed(script.World.Input);
        while (script.World.Input.HasBacklog)
            script.Sandbox.Step();
    }

    private static bool IsDown(Words words) =>
        words.Take("down") || (words.Take("up") ? false : throw new DevFailure("expected down or up"));
}
