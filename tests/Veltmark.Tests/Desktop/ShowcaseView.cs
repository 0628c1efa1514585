using Veltmark.Art.Models.Kit;
using Veltmark.Dev.Scripts;
using Veltmark.Dev.Windows;
using Color = Veltmark.Engine.Visuals.Color;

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

    /// <summary>A translucent pane and puff either side of a point, which would show twice if they were gathered twice.</summary>
    public static void AddPaneAndPuff(Scene scene, Vector3 middle)
    {
        scene
            .Add("Pane", middle + new Vector3(-4, 0, 0))
            .Add(
                new MeshView
                {
                    Mesh = Solids.Box(new(Color.Hex(0xB0B0B0)), 3, 0.2f, 3).ToMesh(),
                    Material = new Material { Tint = Color.Hex(0xB0B0B0).WithAlpha(0.5f), Blend = Blend.Alpha },
                }
            );
        scene
            .Add("Puff", middle + new Vector3(4, 0, 0))
            .Add(
                new Billboard
                {
                    Shape = SpriteShape.Puff,
                    Size = new(3),
                    Color = Color.Hex(0x00FFFF).WithAlpha(0.5f),
                }
            );
    }
}
