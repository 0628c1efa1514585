using Veltmark.Game.Content;

namespace Veltmark.Scenes.Screens.Content;

/// <summary>
/// The scenery of the first tutorial maps, as a template that their scenes load by address after they start, and a
/// debug scene that does the same.
/// </summary>
public static class TutorialObjects
{
    public const string Address = "debug/content/tutorial-objects";

    /// <summary>Each piece by its name, place and heading; copies share a mesh, which their decoration loader fetches once.</summary>
    private static readonly (string Name, float X, float Z, float Heading)[] Pieces =
    [
        ("crates (1)", -6, 4, 15),
        ("crates (2)", -7.5f, 6, 70),
        ("barrels (1)", -4, 7, 0),
        ("sandbags (1)", 3, 5, 0),
        ("sandbags (2)", 6, 5, 0),
        ("tank-trap (1)", -2, -4, 10),
        ("tank-trap (2)", 1, -4.5f, 40),
        ("tank-trap (3)", 4, -4, 75),
        ("street-lamp (1)", 8, 1, 180),
        ("container (1)", -9, -2, 90),
    ];

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(TemplateLoaderByAddress.TutorialObjects, Build);
        catalog.AddScene(Address, BuildShowcase);
    }

    private static void Build(SceneObject group)
    {
        foreach (var (name, x, z, heading) in Pieces)
        {
            var piece = group.AddChild(name, new(x, 0, z));
            piece.Heading = heading;
            piece.Add(new MeshView { Shadow = ShadowMode.Full, SeenRadius = 4 });
        }

        group.Add<PalyadiszLoader>();
    }

    private static void BuildShowcase(Scene scene)
    {
        var camera = scene.Add("Camera").Add(new Camera { Background = Color.Hex(0x6E7B72) }).Object;
        camera.Angles = new(38, 20, 0);
        camera.Position = -26 * camera.Forward;
        scene.Add("Loader").Add<TemplateLoaderByAddress>();
    }
}
