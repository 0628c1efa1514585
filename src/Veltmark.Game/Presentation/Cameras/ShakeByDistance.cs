namespace Veltmark.Game.Presentation.Cameras;

/// <summary>A bullet's hit: it shakes the camera that looks on, the more the nearer it is.</summary>
public sealed class HitBulletShakerSCR : Component
{
    private const float Reach = 20;

    /// <summary>What the distance is measured from, and the shaker above the active camera.</summary>
    [Copied]
    private SceneObject? camHolder;

    [Copied]
    private ShakeCamScript? camShaker;

    protected override void OnStart()
    {
        camShaker = ShakeCamScript.AboveActive(Scene);
        camHolder = camShaker?.Object.Path switch
        {
            ShakeCamScript.FollowShaker => Scene.Find("/CamHordozo"),
            ShakeCamScript.CommandShaker => Scene.Find("/RTScamForgato/RTScamHordozo"),
            _ => null,
        };
        if (camHolder is null || camShaker is null)
            return;

        var distance = camHolder.DistanceTo(Object);
        if (distance < Reach)
            Run(camShaker.Shake(0.15f, 1 / distance + 0.1f));
    }
}

/// <summary>A small explosion: it shakes the camera when near, and goes after a second.</summary>
public sealed class SmallExpoScript : Component
{
    private const float Reach = 14;
    private const float Lifetime = 1;

    [Setting]
    public SceneObject? camHolder;

    [Setting]
    public ShakeCamScript? camShaker;

    public void GoToFalse()
    {
        Object.Active = false;
        Object.Destroy();
    }

    protected override void OnStart()
    {
        After(Lifetime, GoToFalse);
        if (camHolder is null || camShaker is null)
            return;

        var distance = camHolder.DistanceTo(Object);
        if (distance < Reach)
            Run(camShaker.Shake(0.15f, 1.1f / distance));
    }
}
