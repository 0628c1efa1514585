namespace Veltmark.Game.Enemy.Commanders;

/// <summary>"Temporary helper": sends one enemy to one place, once, a moment after the unit is known. It starts patrols.</summary>
public sealed class EnComHelpAtmeneti : Component
{
    private const float Delay = 1.5f;

    [Setting]
    public SceneObject? ezzelAtankkal;

    /// <summary>The object whose position is the destination.</summary>
    [Setting]
    public SceneObject? ideObjPos;

    [Setting]
    public EnemyCommanderSCR? enemyCommanderScript;

    /// <summary>The errand has been scheduled.</summary>
    [field: Copied]
    public bool attacked { get; private set; }

    public void MoveTo()
    {
        if (ideObjPos.Exists())
            enemyCommanderScript?.MoveEnemyPosition(ezzelAtankkal, ideObjPos.Position);
    }

    protected override void OnFrame()
    {
        if (!ezzelAtankkal.Exists() || attacked)
            return;

        attacked = true;
        After(Delay, MoveTo);
    }
}
