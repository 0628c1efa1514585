/*
 * Loads a map in a sandbox game and saves a square image of it seen from straight above, with
 * marks laid over it. Draw does the whole job in order: it starts the map, hides the interface,
 * adds the marks, adds a camera, lets the game run briefly and shoots. Reach turns a collider into
 * a circle's radius, and Ring adds each mark under one overlay object.
 */
using Veltmark.Dev.Windows;
using Veltmark.Game;
using Veltmark.Game.Missions;

namespace Veltmark.Dev.Checking;

/// <summary>
/// A map from straight above, as a designer checks it: zones in white, the circles that they ask about in red, the
/// finish in green and the way points in cyan, over the ground and the units as they stand.
/// </summary>
public static class MapPicture
{
    private const float Height = 400;
    private const float Margin = 8;
    private const float Settling = 2;
    private const float MarkLine = 0.9f;
    private const float WayPoint = 1.6f;
    private static readonly Bounds Area = new(new(-75, 0, -55), new(225, 0, 245));
    private static readonly Color ZoneColour = Color.White;
    private static readonly Color AskedColour = new(0.9f, 0.28f, 0.24f);
    private static readonly Color FinishColour = new(0.36f, 0.85f, 0.42f);
    private static readonly Color PointColour = new(0.27f, 0.85f, 1);

    public static void Draw(string address, string path, int size)
    {
        var asked = MapCheck.AskedCircles(address);
        using var game = new Sandbox();
        // Declared after the game, so it is disposed before the game it shows.
        using var window = new SandboxWindow(game, size, size);
        MapCheck.Started(game, address);
        var scene = game.Scene;
        foreach (var canvas in scene.FindAll<Canvas>().ToList())
            canvas.Object.Active = false;

        var overlay = scene.Add("MapPicture");
        var controllers = scene.At(ScenePaths.MapControllers);
        // Only direct children with a collider count as zones here; WayPoints passes over those
        // same children, so none is marked twice.
        foreach (var zone in controllers.Children.Select(child => child.Get<Collider>()).OfType<Collider>())
            Ring(overlay, zone.Object.Position, Reach(zone), ZoneColour, MarkShape.DashedRing);
        foreach (var (at, radius, _) in asked)
            Ring(overlay, at, radius, AskedColour, MarkShape.Ring);
        // A finish at height -100 or lower gets no ring, nor does a map without one.
        if (scene.Find(killSliderScript.MissionCompleteBox) is { Position.Y: > -100 } finish)
            Ring(overlay, finish.Position, Reach(finish.Get<Collider>()), FinishColour, MarkShape.Ring);
        foreach (var point in WayPoints(controllers))
            Ring(overlay, point.Position, WayPoint, PointColour, MarkShape.Disc);

        // The area is 300 by 300, so half its depth plus the margin gives 158, and the eye looks
        // down from above its centre at (75, 95).
        var eye = scene.Add("MapPictureEye", Area.Centre with { Y = Height });
        eye.Angles = new(90, 0, 0);
        eye.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = Area.Size.Z / 2 + Margin,
                Far = Height * 2,
                Depth = int.MaxValue,
            }
        );
        // The battle runs on meanwhile, so moving units appear where they are after these two
        // seconds.
        game.Run(Settling);
        window.Shoot(path);
    }

    /// <summary>The map's points and the links of its routes: what stands under the controllers without a trigger.</summary>
    private static IEnumerable<SceneObject> WayPoints(SceneObject parent) =>
        parent
            .Children.Where(child => child.Get<Collider>() is null)
            .SelectMany(child => child.Children.Count == 0 ? [child] : WayPoints(child));

    /// <summary>
    /// A box gives half its longer horizontal side: 20 by 6 gives 10, so the circle overshoots the
    /// short sides. A missing collider or another kind gives 1.
    /// </summary>
    private static float Reach(Collider? collider) =>
        collider switch
        {
            SphereCollider sphere => sphere.Radius,
            BoxCollider box => MathF.Max(box.Size.X, box.Size.Z) / 2,
            _ => 1,
        };

    private static void Ring(SceneObject overlay, Vector3 at, float radius, Color colour, MarkShape shape)
    {
        var mark = overlay.AddChild("Mark", at with { Y = 0 });
        mark.Add(
            new GroundMark
            {
                Shape = shape,
                Radius = radius,
                Thickness = MarkLine,
                Color = colour,
            }
        );
    }
}
