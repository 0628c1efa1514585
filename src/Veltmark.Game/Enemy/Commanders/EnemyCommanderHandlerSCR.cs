namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// Sends one enemy to the south-western corner of the map, where the player starts, once, a moment after both it and
/// its quarry are known; the scene may also set it on its quarry.
/// </summary>
public sealed class EnemyCommanderHandlerSCR : Component
{
    private const float Delay = 1.5f;
    private static readonly (float X, float Z) Corner = (-41.04f, -9.84f);

    [Setting]
    public SceneObject? ezzelAtankkal;

    /// <summary>The quarry, which it attacks when the scene calls for it.</summary>
    [Setting]
    public SceneObject? eztAtankot;

    [Setting]
    public EnemyCommanderSCR? enemyCommanderScript;

    /// <summary>The errand has been scheduled.</summary>
    public bool attacked;

    public void MoveTo()
    {
        if (ezzelAtankkal.IfAlive() is { } unit)
            enemyCommanderScript?.MoveEnemyPosition(unit, new(Corner.X, unit.Position.Y, Corner.Z));
    }

    public void AttackThis() => enemyCommanderScript?.AttackThisTank(ezzelAtankkal, eztAtankot);

    protected override void OnFrame()
    {
        if (attacked || !ezzelAtankkal.Exists() || !eztAtankot.Exists())
            return;

        attacked = true;
        After(Delay, MoveTo);
    }
}
