namespace Veltmark.Game.Enemy;

/// <summary>Drives an enemy or a civilian.</summary>
public sealed class EnemyMove : Component
{
    public float kirSpeed;
    public float movSpeed;
    public Vector3 escapeRoute;

    /// <summary>1 orders a dodge to <see cref="escapeRoute"/>.</summary>
    public int escapeSignal;
    public SceneObject? myWayPoint;
}
