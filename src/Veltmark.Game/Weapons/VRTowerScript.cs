namespace Veltmark.Game.Weapons;

/// <summary>Aims a unit's second turret.</summary>
public sealed class VRTowerScript : Component
{
    public SceneObject? actualTarget;

    /// <summary>It may turn toward its aim point.</summary>
    public bool VRforgathato;

    public void Aim(Vector3 point)
    {
        actualTarget?.Position = point;
        VRforgathato = true;
    }
}
