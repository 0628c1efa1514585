namespace Veltmark.Game.Enemy;

/// <summary>Aims an enemy's turret.</summary>
public sealed class EnemyTowerManager : Component
{
    public SceneObject? actualTarget;
}
