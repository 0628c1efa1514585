namespace Veltmark.Game.Tutorial;

/// <summary>Keeps its object on the ground point in the middle of a camera's view, wherever it pans or zooms.</summary>
public sealed class CameraGroundMark : Component
{
    [Setting]
    public Camera? camera;

    protected override void OnLateFrame()
    {
        if (camera is null)
            return;

        var (eye, looking) = (camera.Object.Position, camera.Object.Forward);
        if (looking.Y >= 0)
            return;

        Object.Position = eye + looking * (-eye.Y / looking.Y);
    }
}
