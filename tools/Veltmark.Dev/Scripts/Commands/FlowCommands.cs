using Veltmark.Scenes;

namespace Veltmark.Dev.Scripts.Commands;

/// <summary>Starting the game and letting time pass.</summary>
internal static class FlowCommands
{
    /// <summary>A second "boot" is a restart on the same data folder.</summary>
    [ScriptCommand("boot")]
    public static void Boot(Script script, Words words)
    {
        if (script.World.Time.Frame > 0)
            script.Sandbox.Restart();
        Enter(script, GameCatalog.Boot);
    }

    [ScriptCommand("scene")]
    public static void Scene(Script script, Words words) => Enter(script, words.Next("an address"));

    [ScriptCommand("wait")]
    public static void Wait(Script script, Words words) => script.Sandbox.Run(words.Number("seconds"));

    /// <summary>Without a window no frame is timed: this hands the frame-rate counters a rate of so many frames a second.</summary>
    [ScriptCommand("frame-rate")]
    public static void FrameRate(Script script, Words words) =>
        script.World.Time.MeasuredFrameTime = 1 / words.Number("frames a second");

    /// <summary>
    /// Gives the game a screen of a size such as 1024x768, as a window of that size would. A run with a window must
    /// have been given a window of that size.
    /// </summary>
    [ScriptCommand("screen")]
    public static void Screen(Script script, Words words)
    {
        var size = words.Next("a size such as 1024x768");
        if (
            size.Split('x') is not [var across, var up]
            || !ushort.TryParse(across, out var width)
            || !ushort.TryParse(up, out var height)
            || width * height == 0
        )
            throw new DevFailure($"\"{size}\" is not a size such as 1024x768");

        var screen = script.World.Screen;
        if (script.Window is not null && (screen.Width, screen.Height) != (width, height))
            throw new DevFailure($"the window is {screen.Width}x{screen.Height}: play this with --window {size}");
        screen.Resize(width, height);
    }

    /// <summary>Plays on as a game in full screen does: a display size then sets the lines of the 3D picture, not the window.</summary>
    [ScriptCommand("full-screen")]
    public static void FullScreen(Script script, Words words) => script.World.Graphics.FullScreen = true;

    [ScriptCommand("date")]
    public static void Date(Script script, Words words) =>
        script.Sandbox.Date = (DateTime)Values.Parse(script, words.Next("a date"), typeof(DateTime))!;

    [ScriptCommand("allow error")]
    public static void AllowError(Script script, Words words) => script.Sandbox.AllowError(words.Next("a text"));

    [ScriptCommand("include")]
    public static void Include(Script script, Words words) => script.Include(words.Next("a file"));

    private static void Enter(Script script, string address)
    {
        script.World.Enter(address);
        script.Sandbox.Step();
    }
}
