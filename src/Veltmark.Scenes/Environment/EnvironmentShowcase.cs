/*
 * Builds the registered range scene and lays a tool panel and a few extra objects over it. The
 * buttons look up their targets by type or name when clicked, so they act on whatever the scene
 * holds then and do nothing if the target is absent. The sign, circles and barrels are made here,
 * and the barrels wait for a key instead of a button.
 */
using Veltmark.Game;
using Veltmark.Game.Environment.Fog;
using Veltmark.Game.Environment.Lights;
using Veltmark.Game.Environment.Scenery;
using Veltmark.Game.Environment.Weather;
using Veltmark.Game.Graphics.Optimizers;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Scenes.Widgets;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Scenes.Environment;

/// <summary>
/// The environment's range with what no battle calls: fog reset, bird scare, cloud toggle, the beacon's flash, a quick
/// day, circles, a flickering sign, and the developer keys (J merges the barrels, the arrows slide the gate).
/// </summary>
public static class EnvironmentShowcase
{
    public const string Address = "debug/environment";

    private const string Ground = "range";
    private const int ToolsOrder = 40;
    private const float ToolsWidth = 260;
    /// <summary>
    /// Paired by index with the radii and borders in AddCircles: the first, at (12, 0, -10), has
    /// radius 6 and border 0.2. A new centre needs an entry in both of those.
    /// </summary>
    private static readonly Vector3[] Circles = [new(12, 0, -10), new(26, 0, 28), new(-8, 0, 30)];

    public static void Build(Scene scene)
    {
        // Runs the range's own builder on this same scene, so its objects are there for the tools
        // to find. The catalogue must already hold that address.
        scene.World.Catalog.SceneAt(Ground)(scene);
        var canvas = scene.Canvas("Tools", order: ToolsOrder);
        var tools = canvas.Sheet("Environment", "Environment").At(Align.Left, Theme.Gap, 40).Wide(ToolsWidth);
        // Placed once and switched off, so the range keeps its own light until the "Day and night"
        // button flips this object on. A second click turns it off again.
        var sun = scene.Place(SkyTemplates.SkirmishSun, default);
        sun.Active = false;
        tools.Button("Reset fog", () => scene.Find<FogProjector>()?.FogOfWarRESET(), icon: "restart");
        tools.Button(
            "Scare birds",
            () => scene.Find(ShakeCamScript.FollowShaker)?.Get<ShakeCamScript>()?.ScareNearbyAnimals(),
            icon: "warning"
        );
        tools.Button("Clouds", () => scene.Find<CloudShadowController>()?.ToggleCloudShadowTransparency(), icon: "eye");
        tools.Button("Flash beacon", () => scene.Find<FenyErositoSCR>()?.Villan(3, 6, 0.8f), icon: "hint");
        tools.Button("Day and night", () => sun.Active = !sun.Active, icon: "timer");
        tools.Note("J merges the barrels; the arrows slide the gate.");
        AddSign(tools);
        AddCircles(scene);
        AddBarrels(scene);
    }

    private static void AddSign(Panel tools)
    {
        // Both icons go into the tool panel's row, and the flicker component sits on that row and
        // holds the two of them.
        var row = tools.Row("Sign");
        var flicker = row.Object.Add(
            new EffectFlickerSCR
            {
                spriteRenderer = row.Icon("warning").Tinted(Theme.Danger),
                spriteRenderer2 = row.Icon("warning").Tinted(Theme.Discard),
            }
        );
        flicker.flickerFrequency = 0.1f;
    }

    private static void AddCircles(Scene scene)
    {
        var rings = scene.Add("Circles");
        // The material component is added while the initialiser runs, so it is on the object
        // before the drawer that uses it.
        rings.Add(
            new CircleDrawer
            {
                material = rings.Add<CircleMaterial>(),
                centers = Circles,
                radii = [6, 9, 5],
                borders = [0.2f, 0.3f, 0.2f],
            }
        );
    }

    /// <summary>Three barrels that the J key merges, each time from those still switched on.</summary>
    private static void AddBarrels(Scene scene)
    {
        var group = scene.Add("Barrels", new(-14, 0, -6));
        // The optimizer and its collider belong to the group, while the barrels are its children,
        // so the merge has one parent to work from.
        group.Add<MeshOptimizer>().meshCollider = group.Add<BoxCollider>();
        // The barrels stand 1.2 apart along x from the group's position, at -14, -12.8 and -11.6.
        foreach (var i in Enumerable.Range(0, 3))
            group
                .AddChild($"Barrel{i + 1}", new(i * 1.2f, 0, 0))
                .Add(new MeshView { Mesh = "scenery/barrel", Shadow = ShadowMode.Full });
    }
}
