namespace Veltmark.Game.Weapons;

/// <summary>Aims a player unit's turret.</summary>
public sealed class TowerManager : Component
{
    public SceneObject? actualTarget;
}
