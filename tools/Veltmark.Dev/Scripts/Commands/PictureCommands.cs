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

    /// <summary>Puts a camera of the script's own over the game's, aimed at the ground there, on a hill too.</summary>
    [ScriptCommand("look")]
    public static void Look(Script script, Words words)
    {
        var point = new Vector3(words.Number("x"), 0, words.Number("z"));
        var target = script.World.Ground?.SurfaceAt(point) ?? point;
        var eye = script.World.Scene.Add("ScriptCamera", target);
        var distance = words.Number("a distance");
        eye.Angles = new(words.Number("a pitch"), words.Number("a heading"), 0);
        eye.Move(Vector3.Back * distance);
        eye.Add(new Camera { Depth = int.MaxValue });
    }

    [ScriptCommand("quality")]
    public static void Quality(Script script, Words words) =>
        script.World.Graphics.Level = (int)words.Number("a level");
}
