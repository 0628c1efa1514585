using Veltmark.Art.Models.Scenery;
using Veltmark.Game;

namespace Veltmark.Scenes.Maps.Dressing;

/// <summary>
/// The props scattered over generated ground. A container's origin is at its middle and a trash box's a little above
/// its foot, so that each stands on the ground at the height its placer gives it.
/// </summary>
public static class PropTemplates
{
    public const string Container = "ShippingContainer";
    public const string BlueContainer = "ShippingContainerBlue";
    public const string TrashBox = "TrashBox";
    private const float TrashBoxLift = 0.6f;

    public static IReadOnlyList<string> Containers { get; } = [Container, BlueContainer];

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(Container, prop => Add(prop, "container", middle: true));
        catalog.AddTemplate(BlueContainer, prop => Add(prop, "container-blue", middle: true));
        catalog.AddTemplate(TrashBox, prop => Add(prop, "crate", middle: false));
    }

    private static void Add(SceneObject prop, string pieceName, bool middle)
    {
        var piece = SceneryCatalog.Pieces[pieceName];
        var drop = middle ? piece.Solid.Y / 2 : TrashBoxLift;
        prop.Tag = Tags.Obstacle;
        prop.AddChild("Mesh", Vector3.Down * drop)
            .Add(
                new MeshView
                {
                    Mesh = piece.Address,
                    SeenRadius = piece.Reach,
                    Shadow = ShadowMode.Full,
                }
            );
        var (centre, size) = piece.Boxes()[0];
        prop.Add(new BoxCollider { Centre = centre + Vector3.Down * drop, Size = size });
        prop.Add(new Obstacle { Center = centre + Vector3.Down * drop, Size = size });
    }
}
