using Veltmark.Game;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;

namespace Veltmark.Scenes.Workbench;

/// <summary>A range ring that follows the pointer on the ground; off the ground, it stays where it was last.</summary>
public sealed class lotavVisualScript : Component
{
    /// <summary>The ring that is drawn round the point.</summary>
    public SceneObject terrainMaterial = null!;

    /// <summary>The last ground point under the pointer.</summary>
    public Vector3 mousePos;
    public Hit? _Hit;

    protected override void OnFrame()
    {
        if (
            Scene.MainCamera is { } camera
            && World.Physics.Raycast(camera.ScreenPointToRay(World.Input.Pointer)) is { } hit
        )
            (_Hit, mousePos) = (hit, hit.Point);
        terrainMaterial.Position = mousePos;
    }
}

/// <summary>Compass images that turn in the screen's plane with the heading of a reference object.</summary>
public sealed class IranytuKepforgatoSCR : Component
{
    public SceneObject forgasMintaGO = null!;
    public Widget?[] forgatandoKepGO = new Widget?[6];

    /// <summary>The heading last shown.</summary>
    public float forgSzog;

    protected override void OnFrame()
    {
        forgSzog = forgasMintaGO.Heading;
        foreach (var image in forgatandoKepGO)
            image?.Angle = forgSzog;
    }
}

/// <summary>A target marker that always faces the view that the player uses.</summary>
public sealed class TargetJelzoKameraFele : Component
{
    private CommandCameras? cameras;

    protected override void OnStart() => cameras = Scene.Find<CommandCameras>();

    protected override void OnLateFrame()
    {
        if (cameras?.actCam is not { } camera)
            return;

        var view = camera.Object.Angles;
        Object.Angles = new(view.X, view.Y, Object.Angles.Z);
    }
}

/// <summary>A target on the map that blinks between a large and a small marker.</summary>
public sealed class Terkep_cel_mozgato_scr : Component
{
    private const float Beat = 0.8f;

    public SceneObject objNagy = null!;
    public SceneObject objKicsi = null!;

    public void NagyBekapcs()
    {
        (objNagy.Active, objKicsi.Active) = (true, false);
        After(Beat, KicsiBekapcs);
    }

    public void KicsiBekapcs()
    {
        (objNagy.Active, objKicsi.Active) = (false, true);
        After(Beat, NagyBekapcs);
    }

    protected override void OnStart() => After(Beat, NagyBekapcs);
}
