/*
 * Each effect here schedules its own end when it is created: a second later GoToFalse deactivates
 * and destroys its object. The explosion also picks the active camera shaker and its rig at that
 * moment. If the rig is near enough, it starts a single shake.
 */
using Veltmark.Game.Presentation.Cameras;

namespace Veltmark.Game.Presentation.Effects;

/// <summary>A dust puff, gone a second after it appeared.</summary>
public sealed class DustExpoScript : Component
{
    public void GoToFalse()
    {
        Object.Active = false;
        Object.Destroy();
    }

    protected override void OnCreate() => After(1, GoToFalse);
}

/// <summary>A dust puff that remembers where it appeared.</summary>
public sealed class DustDelScript : Component
{
    [Copied]
    private Vector3 thPosition;

    public void GoToFalse()
    {
        Object.Active = false;
        Object.Destroy();
    }

    protected override void OnCreate()
    {
        thPosition = Position;
        After(1, GoToFalse);
    }
}

/// <summary>An explosion, gone after a second; it shakes the camera when it is close to it.</summary>
public sealed class BigExpoScript : Component
{
    private const float ShakeReach = 21;
    private const float ShakeSeconds = 0.35f;
    private const string FollowRig = ScenePaths.CameraRig;
    private const string CommandRig = "/RTScamForgato/RTScamHordozo";

    [Copied]
    private ShakeCamScript? camShaker;

    [Copied]
    private SceneObject? camHolder;

    public void GoToFalse()
    {
        Object.Active = false;
        Object.Destroy();
    }

    protected override void OnCreate()
    {
        camShaker = ShakeCamScript.AboveActive(Scene);
        // The path of the shaker decides which rig the distance is measured from; with no shaker,
        // or one at another path, this stays null and nothing shakes.
        camHolder = camShaker?.Object.Path switch
        {
            ShakeCamScript.FollowShaker => Scene.Locate(FollowRig),
            ShakeCamScript.CommandShaker => Scene.Locate(CommandRig),
            _ => null,
        };

        After(1, GoToFalse);
        if (camHolder is null || camShaker is null)
            return;

        var distance = camHolder.Position.DistanceTo(Position);
        // Strength falls with distance: at 10 it is (0.1 + 0.1) * 1.05 = 0.21. The 0.01 floor
        // avoids dividing by zero at the blast itself and caps the strength near 105.
        if (distance < ShakeReach)
            Run(camShaker.Shake(ShakeSeconds, (1 / MathF.Max(distance, 0.01f) + 0.1f) * 1.05f));
    }
}
