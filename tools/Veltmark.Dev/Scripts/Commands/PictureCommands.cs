namespace Veltmark.Dev.Scripts.Commands;

/// <summary>Looking at the game.</summary>
internal static class PictureCommands
{
    /// <summary>Without a window it does nothing, so that a script with screenshots still runs as a test.</summary>
    [ScriptCommand("shot")]
    public static void Shot(Script script, Words words)
    {
        var path = words.Next("a file");
        script.Window?.Shoot(path);
    }

    [ScriptCommand("quality")]
    public static void Quality(Script script, Words words) =>
        script.World.Graphics.Level = (int)words.Number("a level");
}
