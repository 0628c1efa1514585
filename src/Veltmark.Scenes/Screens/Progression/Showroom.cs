using Veltmark.Art.Models.Kit;
using Veltmark.Game;
using Veltmark.Scenes.Templates.Bodies;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>
/// The hangar under the menus' backdrop: vehicles on plinths, filmed by a camera of its own into a framed window
/// of the screen, so the flight behind keeps running around it.
/// </summary>
public static class Showroom
{
    private const float ScreenMargin = 48;
    private const float FrameHeight = 476;

    /// <summary>Far below the menus' own camera, which sees nothing of it.</summary>
    public static readonly Vector3 Floor = new(0, -400, 0);

    private const float PlinthRadius = 2.2f;
    private static readonly Color Clear = Theme.Ink.WithAlpha(0);

    /// <summary>A vehicle's display model on a plinth, at a spot of the hangar.</summary>
    public static SceneObject Vehicle(Scene scene, string name, Side side, string kind, Vector3 spot)
    {
        var plinth = scene.Add(name + "Plinth", Floor + spot);
        plinth.Add(new MeshView { Mesh = PlinthMesh(side), Shadow = ShadowMode.None });
        var model = scene.Add(name, Floor + spot);
        UnitBodies.AddModel(model, side, kind, UnitBodies.OwnLivery(side));
        return model;
    }

    /// <summary>
    /// A camera on the hangar, looking at a spot from a distance, and the window of the screen that shows it. The
    /// picture's size is in pixels; a window of another shape than the picture's shows it whole, with bands beside it.
    /// </summary>
    public static Camera Camera(
        Scene scene,
        Vector3 lookAt,
        float distance = 12,
        float pitch = 16,
        float heading = 0,
        (int Width, int Height)? picture = null
    )
    {
        var (width, height) = picture ?? (960, 600);
        var camera = scene.Add("HangarCamera");
        camera.Angles = new(pitch, heading, 0);
        camera.Position = Floor + lookAt + Vector3.Up - camera.Forward * distance;
        return camera.Add(
            new Camera
            {
                FieldOfView = 30,
                Target = new(width, height),
                Background = Clear,
            }
        );
    }

    /// <summary>
    /// The frame of the window at the left of a screen, beside a card of a width at the right: on a narrow window it
    /// narrows to keep clear of the card.
    /// </summary>
    public static Panel Frame(Canvas canvas, float width, float cardWidth) =>
        canvas
            .Panel("Window")
            .At(Align.Left, ScreenMargin, -8)
            .Sized(width, FrameHeight)
            .Clearing(ScreenMargin, ScreenMargin + cardWidth + 3 * Theme.Gap);

    /// <summary>The window: the hangar's picture under a thin frame.</summary>
    public static Image Window(Widget parent, Camera camera) =>
        parent.Child("Hangar", new Image { Texture = camera.Target! });

    private static Mesh PlinthMesh(Side side) =>
        Solids
            .Group(
                Solids.Cylinder(Coat.Hex(0x2A323C), PlinthRadius, 0.25f, 12, 0.05f).At(Vector3.Down * 0.25f),
                Solids.Ring(Coat.Hex(side == Side.Machine ? 0x46D9FFu : 0xB6F04Au), PlinthRadius, 0.08f, 0.05f, 24)
            )
            .ToMesh();
}
