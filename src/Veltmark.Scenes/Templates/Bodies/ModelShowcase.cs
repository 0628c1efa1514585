using Veltmark.Art.Models.Figures;
using Veltmark.Game;
using Veltmark.Game.Units.Bodies.Plans;

namespace Veltmark.Scenes.Templates.Bodies;

/// <summary>Debug scenes that line up every model that moves.</summary>
public static class ModelShowcase
{
    private const int Columns = 6;
    private const float Spacing = 5.5f;
    private const float Facing = 145;
    private const float CameraPitch = 48;
    private const float CameraDistance = 46;
    private const float FieldOfView = 26;

    public static void Register(Catalog catalog)
    {
        foreach (var side in Enum.GetValues<Side>())
        {
            var address = $"debug/models/{side.ToString().ToLowerInvariant()}";
            catalog.AddScene(address, scene => LineUp(scene, Army(side, UnitBodies.OwnLivery(side))));
            catalog.AddScene($"{address}-enemy", scene => LineUp(scene, Army(side, UnitBodies.EnemyLivery(side))));
        }

        catalog.AddScene("debug/models/creatures", scene => LineUp(scene, Wildlife()));
    }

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
            var stand = scene.Add(name, new Vector3(i % Columns - (Columns - 1) / 2f, 0, 1 - i / Columns) * Spacing);
            stand.Heading = Facing;
            build(stand);
        }

        var camera = scene.Add("Camera");
        camera.Angles = new(CameraPitch, 0, 0);
        camera.Move(Vector3.Back * CameraDistance);
        camera.Add(new Camera { FieldOfView = FieldOfView, Background = Color.Hex(0x7D7768) });
    }
}
