using Veltmark.Dev.Scripts;
using Veltmark.Dev.Windows;

namespace Veltmark.Tests.Desktop;

/// <summary>A window on the drawables' showcase at a quality level, looking down on its middle from the command view's height.</summary>
internal static class ShowcaseView
{
    public static SandboxWindow Open(Sandbox game, string level, out Camera eye)
    {
        var graphics = game.World.Graphics;
        graphics.Level = graphics.Levels.Index().First(entry => entry.Item.Name == level).Index;
        var window = new SandboxWindow(game, 1280, 720);
        new Script(game, TextWriter.Null).Play("look -30 -46 24 90 0");
        eye = game.Scene.At("/ScriptCamera").Require<Camera>();
        return window;
    }
}
