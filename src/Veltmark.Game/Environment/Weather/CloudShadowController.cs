namespace Veltmark.Game.Environment.Weather;

/// <summary>Hides the cloud shadows, and shows them again.</summary>
public sealed class CloudShadowController : Component
{
    [Setting]
    public SceneObject? cloudShadGO;

    /// <summary>What the next toggle does: true shows the shadows, false hides them.</summary>
    [Copied]
    private bool isTransparent;

    public void ToggleCloudShadowTransparency()
    {
        cloudShadGO?.Active = isTransparent;
        isTransparent = !isTransparent;
    }
}

/// <summary>A marker that scenes may carry; it does nothing.</summary>
public sealed class CloudMoverSCR : Component;
