namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// Sends one enemy to the fixed rallying point in the south-west, once, a moment after both it and its target are
/// known; the scene may also set it on its target.
/// </summary>
public sealed class EnemyCommanderHandlerSCR : Component
{
    private const float Delay = 1.5f;
    private static readonly Vector2 Rally = new(-41.04f, -9.84f);

    [Setting]
    public SceneObject? ezzelAtankkal;

    /// <summary>The target it can be set on.</summary>
    [Setting]
    public SceneObject? eztAtankot;

    [Setting]
    public EnemyCommanderSCR? enemyCommanderScript;

    /// <summary>The errand has been scheduled.</summary>
    [field: Copied]
    public bool attacked { get; private set; }

    /// <summary>Lets the errand be scheduled again.</summary>
    public void Rearm() => attacked = false;

    public void MoveTo()
    {
        if (ezzelAtankkal.IfAlive() is { } unit)
            enemyCommanderScript?.MoveEnemyPosition(unit, new(Rally.X, unit.Position.Y, Rally.Y));
    }

    public void AttackThis() => enemyCommanderScript?.AttackThisTank(ezzelAtankkal, eztAtankot);

    protected override void OnFrame()
    {
        if (!ezzelAtankkal.Exists() || !eztAtankot.Exists() || attacked)
            return;

        attacked = true;
        After(Delay, MoveTo);
    }
}
