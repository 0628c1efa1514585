namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// One end of a patrol: an enemy that reaches it is sent on to the paired check point, through the orders of the
/// map's commander. Two that name each other keep an idle patrol walking between them.
/// </summary>
public abstract class PatrolCheckPoint<TCommander> : Component
    where TCommander : MissionCommander
{
    [field: Copied]
    public TCommander? enemyCommanderPalyaSpecScript { get; private set; }

    [Setting]
    public SceneObject? otherCheckPoint;

    protected override void OnCreate() =>
        enemyCommanderPalyaSpecScript ??= Scene.Find(ScenePaths.MapControllers)?.Get<TCommander>();

    protected override void OnEnter(Collider other)
    {
        if (other.Tag != Tags.Enemy || otherCheckPoint is null)
            return;

        var next = otherCheckPoint.Position;
        enemyCommanderPalyaSpecScript?.enemyCommanderSCR?.MoveEnemyPosition(other.Object, new(next.X, 0, next.Z));
    }
}

/// <summary>A patrol's check point on the occupied village's map.</summary>
public sealed class EnemyCheckPointSCR : PatrolCheckPoint<EnemyCommanderVezM09>;

/// <summary>A patrol's check point on the nearby islands.</summary>
public sealed class EnemyCheckPointSCRr09 : PatrolCheckPoint<EnemyCommanderVezR09>;
