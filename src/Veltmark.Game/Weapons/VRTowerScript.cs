namespace Veltmark.Game.Weapons;

/// <summary>A second turning part, which only follows the bearing of the target.</summary>
public sealed class VRTowerScript : Component
{
    [Setting]
    public SceneObject? actualTarget;

    /// <summary>It follows its aim object.</summary>
    [field: Copied]
    public bool VRforgathato { get; private set; }

    /// <summary>Lets it follow its aim object.</summary>
    public void FreeTurret() => VRforgathato = true;

    /// <summary>Holds it where it stands.</summary>
    public void LockTurret() => VRforgathato = false;

    protected override void OnStart() => VRforgathato = false;

    protected override void OnFrame()
    {
        if (!VRforgathato || actualTarget is null || actualTarget.Position == Vector3.Zero)
            return;

        Object.Angles = new(0, (actualTarget.Position - Position).Heading, 0);
    }
}
