namespace Veltmark.Game.Environment.Scenery;

/// <summary>A piece of a wall ("fal"): when it is destroyed in play, the whole wall comes down with it.</summary>
public sealed class WallDestSCR : Component
{
    /// <summary>The whole wall.</summary>
    [Setting]
    public SceneObject? thisParent;

    /// <summary>The scene is being left, and nothing need come down.</summary>
    [Copied]
    private bool isSceneChanging;

    protected override void OnRemoved(Cause cause)
    {
        isSceneChanging = cause != Cause.Destroyed;
        if (!isSceneChanging)
            thisParent?.Destroy();
    }
}
