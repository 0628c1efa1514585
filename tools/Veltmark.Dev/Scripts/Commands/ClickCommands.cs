namespace Veltmark.Dev.Scripts.Commands;

/// <summary>Clicks with the real pointer, which fail where a player's would.</summary>
internal static class ClickCommands
{
    /// <summary>
    /// The control that shows a text, or else the widget at a path. A panel that has only just come into view, and
    /// takes no press yet, is first given the moment in which a player would see it.
    /// </summary>
    [ScriptCommand("click")]
    public static void Click(Script script, Words words)
    {
        var word = words.Next("a label or a path");
        var target = Clickable(script, word);
        for (var step = 0; target.IsHeldOff; step++)
        {
            if (step > InterfaceSystem.HoldOff * Clock.StepsPerSecond)
                throw new DevFailure($"\"{word}\" takes no press");
            script.Sandbox.Step();
            target = Clickable(script, word);
        }

        ClickAt(script, target.ScreenRect.Centre);
    }

    [ScriptCommand("click-at")]
    public static void ClickGround(Script script, Words words) => ClickInWorld(script, words.Place());

    [ScriptCommand("click-on")]
    public static void ClickObject(Script script, Words words) =>
        ClickInWorld(script, script.Resolve(words.Next("an object")).Position);

    /// <summary>Presses on an object and keeps the button held, as a finger that holds fire; "button up" lets go.</summary>
    [ScriptCommand("press-on")]
    public static void PressObject(Script script, Words words)
    {
        var pixel = OnScreen(script, script.Resolve(words.Next("an object")).Position);
        InputCommands.Feed(script, input =>
        {
            input.FeedPointer(pixel);
            input.FeedButton(down: true);
        });
    }

    /// <summary>
    /// Brings the first of the objects that is still there into view and clicks it, as a player taps whichever enemy is
    /// left; with none left, nothing. One that drives on while the view pans to it is followed a few times more.
    /// </summary>
    [ScriptCommand("click-on-any")]
    public static void ClickAnyObject(Script script, Words words)
    {
        const int Follows = 3;
        var named = new List<string>();
        while (words.Count > 0)
            named.Add(words.Next("an object"));
        if (named.Select(script.TryResolve).FirstOrDefault(found => found.Exists()) is not { } left)
            return;

        for (var pan = 0; pan < Follows && left.Exists(); pan++)
            InputCommands.PanTo(script, left.Position);
        ClickInWorld(script, left.Position);
    }

    private static Widget Clickable(Script script, string word)
    {
        var candidates = Candidates(script, word);
        return candidates.Find(widget => Obstacle(widget) is null)
            ?? throw new DevFailure($"\"{word}\" {Obstacle(candidates[0])}");
    }

    private static List<Widget> Candidates(Script script, string word)
    {
        var found = TextCommands
            .Shown(script.World)
            .Where(label => TextCommands.OneLine(label) == word)
            .Select(label => label.Object.GetInParents<Control>())
            .OfType<Widget>()
            .ToList();
        if (script.TryResolve(word)?.Get<Widget>() is { } atPath)
            found.Add(atPath);
        return found.Count > 0 ? found : throw new DevFailure($"no visible widget \"{word}\"");
    }

    private static string? Obstacle(Widget widget)
    {
        if (!widget.Object.IsActive)
            return "is hidden";
        if (widget is Control { Interactable: false })
            return "is not interactable";

        var hit = widget.World.Interface.WidgetAt(widget.ScreenRect.Centre)?.Object;
        return hit is null || (hit != widget.Object && widget.Object.IsWithin(hit)) ? "is out of the pointer's reach"
            : hit.IsWithin(widget.Object) ? null
            : $"is covered by {hit}";
    }

    private static void ClickInWorld(Script script, Vector3 point) => ClickAt(script, OnScreen(script, point));

    private static Vector2 OnScreen(Script script, Vector3 point)
    {
        var camera = script.World.Scene.MainCamera ?? throw new DevFailure("the scene has no camera");
        if (!camera.Sees(point))
            throw new DevFailure($"{point} is off screen");

        var pixel = camera.WorldToScreen(point).AsVector2();
        if (script.World.Interface.WidgetAt(pixel) is { } cover)
            throw new DevFailure($"{point} is covered by {cover.Object}");
        return pixel;
    }

    private static void ClickAt(Script script, Vector2 pixel) => InputCommands.Feed(script, input =>
        {
            input.FeedPointer(pixel);
            input.FeedButton(down: true);
            input.FeedButton(down: false);
        });
}
