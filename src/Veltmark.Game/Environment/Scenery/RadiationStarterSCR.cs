namespace Veltmark.Game.Environment.Scenery;

/// <summary>Something that leaves a radiation zone where it is destroyed in play.</summary>
public sealed class RadiationStarterSCR : Component
{
    [Setting]
    public SceneObject? radiationTemplate;

    // Clearing the map for a loaded battle, or leaving the scene, releases nothing.
    protected override void OnRemoved(Cause cause)
    {
        if (cause == Cause.Destroyed && radiationTemplate is not null)
            radiationTemplate.Copy(Position.Flat, Quaternion.Identity).Active = true;
    }
}
