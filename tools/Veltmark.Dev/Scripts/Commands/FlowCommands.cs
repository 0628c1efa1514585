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
