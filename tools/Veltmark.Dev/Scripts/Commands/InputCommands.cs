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

    /// <summary>
    /// Holds the camera keys, as a player looking for a place would, until that ground point shows near the middle of
    /// the screen, whatever the screen's size; fails if it does not come within ten seconds.
    /// </summary>
    [ScriptCommand("pan-to")]
    public static void PanTo(Script script, Words words) => PanTo(script, words.Place());

    public static void PanTo(Script script, Vector3 point)
    {
        const float Near = 0.08f;
        const int Steps = 600;
        var held = new HashSet<Key>();
        void Hold(Key key, bool down)
        {
            if (down == held.Contains(key))
                return;
            script.World.Input.FeedKey(key, down);
            if (down)
                held.Add(key);
            else
                held.Remove(key);
        }

        for (var step = 0; step < Steps; step++)
        {
            var camera = script.World.Scene.MainCamera ?? throw new DevFailure("the scene has no camera");
            var size = script.World.Screen.Size;
            var off = (camera.WorldToScreen(point).AsVector2() - size / 2) / size;
            var seen = camera.Sees(point);
            if (seen && MathF.Abs(off.X) < Near && MathF.Abs(off.Y) < Near)
                break;

            Hold(Engine.Input.Key.D, off.X > Near / 2);
            Hold(Engine.Input.Key.A, off.X < -Near / 2);
            // Screen heights count from the bottom: a point above the middle lies ahead.
            Hold(Engine.Input.Key.W, off.Y > Near / 2);
            Hold(Engine.Input.Key.S, off.Y < -Near / 2);
            script.Sandbox.Step();
            if (step == Steps - 1)
                throw new DevFailure($"{point} did not come into view");
        }

        foreach (var key in held.ToList())
            Hold(key, false);
        while (script.World.Input.HasBacklog)
            script.Sandbox.Step();
    }

    public static void Feed(Script script, Action<InputState> feed)
    {
        feed(script.World.Input);
        while (script.World.Input.HasBacklog)
            script.Sandbox.Step();
    }

    private static bool IsDown(Words words) =>
        words.Take("down") || (words.Take("up") ? false : throw new DevFailure("expected down or up"));
}
