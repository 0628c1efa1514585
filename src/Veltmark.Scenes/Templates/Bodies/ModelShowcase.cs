/*
 * Registers debug scenes under one address prefix: two for each side, in its own livery and in the
 * enemy's, and one for the creatures and the civilian. Army and Wildlife turn plans or figures
 * into pairs of a name and a build action. LineUp gives each pair a stand in a grid, runs the
 * action on it, and adds captions, a floor and a camera. Registering only stores the callbacks;
 * the models are built when a scene's callback runs.
 */
using Veltmark.Art.Models.Figures;
using Veltmark.Art.Models.Kit;
using Veltmark.Game;
using Veltmark.Game.Units.Bodies.Plans;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Templates.Bodies;

/// <summary>Debug scenes that line up every model that moves.</summary>
public static class ModelShowcase
{
    public const string Prefix = "debug/models/";

    private const int Columns = 6;

    private const float CaptionOffset = 2.3f;
    private const float FloorSize = 300;
    private const float Facing = 145;
    private const float CameraPitch = 48;
    private const float CameraDistance = 46;
    private const float FieldOfView = 26;

    private static readonly Vector3 Spacing = new(5.6f, 0, 7.5f);

    public static void Register(Catalog catalog)
    {
        foreach (var side in Enum.GetValues<Side>())
        {
            // Side.Machine gives "debug/models/machine", and the second scene adds "-enemy". The
            // invariant lower case keeps addresses the same in every locale.
            var address = $"{Prefix}{side.ToString().ToLowerInvariant()}";
            catalog.AddScene(address, scene => LineUp(scene, Army(side, UnitBodies.OwnLivery(side))));
            catalog.AddScene($"{address}-enemy", scene => LineUp(scene, Army(side, UnitBodies.EnemyLivery(side))));
        }

        catalog.AddScene($"{Prefix}creatures", scene => LineUp(scene, Wildlife()));
    }

    /// <summary>
    /// Structures are left out. The caption shows the plan's SpecKey, but the model is looked up by
    /// its Kind.
    /// </summary>
    private static IEnumerable<(string, Action<SceneObject>)> Army(Side side, string livery) =>
        BodyPlans
            .Of(side)
            .Where(plan => plan.Form != BodyForm.Structure)
            .Select(plan => Exhibit(plan.SpecKey, stand => UnitBodies.AddModel(stand, side, plan.Kind, livery)));

    private static IEnumerable<(string, Action<SceneObject>)> Wildlife() =>
        Creatures
            .All.Append(People.Civilian)
            .Select(figure => Exhibit(figure.Name, stand => FigureBodies.Add(stand, figure)));

    private static (string, Action<SceneObject>) Exhibit(string name, Action<SceneObject> build) => (name, build);

    private static void LineUp(Scene scene, IEnumerable<(string Name, Action<SceneObject> Build)> exhibits)
    {
        foreach (var (i, (name, build)) in exhibits.Index())
        {
            // Integer division gives the row and the remainder the column. Item 0 stands at x =
            // -2.5 * 5.6 = -14, z = 7.5; item 7 at x = -8.4, z = 0. Dividing by 2f keeps the half
            // that centres six columns on x = 0.
            var stand = scene.Add(name, new Vector3(i % Columns - (Columns - 1) / 2f, 0, 1 - i / Columns) * Spacing);
            stand.Heading = Facing;
            build(stand);
            // The caption is an object of the scene, not a child of the stand, so the stand's
            // heading does not swing it round the model.
            var caption = scene.Add("Caption", stand.Position + Vector3.Back * CaptionOffset);
            caption.Overhead("Canvas", 0, 160, 24).Label(name, align: Align.Centre).Shadowed();
        }

        var floor = Solids.Box(Coat.Hex(0x857D6B), FloorSize, 1, FloorSize).At(Vector3.Down);
        scene.Add("Floor").Add(new MeshView { Mesh = floor.ToMesh(), Shadow = ShadowMode.None });

        var camera = scene.Add("Camera");
        camera.Angles = new(CameraPitch, 0, 0);
        camera.Move(Vector3.Back * CameraDistance);
        camera.Add(new Camera { FieldOfView = FieldOfView, Background = Color.Black });
    }
}
