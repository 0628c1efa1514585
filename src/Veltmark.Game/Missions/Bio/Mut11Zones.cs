using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;

namespace Veltmark.Game.Missions.Bio;

/// <summary>
/// A shore of the estuary: the player's arrival there sends the enemy captain on to its next post, found by its
/// name under "/PalyaVezerlok" or, in a restored battle, as its copy at the root. The zone ends a second later, and a
/// battle saved in that second comes back with the captain on its way and without the zone.
/// </summary>
public abstract class CaptainsWarning : MissionZone, IEndingZone
{
    private const float Ending = 1;

    /// <summary>The captain as read from the controller.</summary>
    [field: Copied]
    public SceneObject? enemyCaptain { get; private set; }

    [Copied]
    private SceneObject? nextCheckPointForEnCaptain;

    [field: Copied]
    public EnemyCommanderVezM11? enemyCommanderVezSCR { get; private set; }

    /// <summary>The name of the post that the captain is sent to.</summary>
    protected abstract string CheckPoint { get; }

    protected override TagSet FiresOn => TagSet.Player;

    /// <summary>Reached, the shore has sent the captain on and only waits its second to go.</summary>
    public bool HasEnded => IsPending(DestroyThis);

    public void DestroyThis() => Object.Destroy();

    protected override void Fire(SceneObject entrant)
    {
        enemyCommanderVezSCR = Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezM11>();
        if (enemyCommanderVezSCR is { } controller && !controller.enemyCaptain.Exists())
            controller.AfterStart();
        enemyCaptain = enemyCommanderVezSCR?.enemyCaptain;

        nextCheckPointForEnCaptain = Scene.Find($"{ScenePaths.MapControllers}/{CheckPoint}")
            ?? Scene.Find($"/{CheckPoint}{PartNames.CloneSuffix}");
        if (enemyCaptain.IfAlive() is { } captain && nextCheckPointForEnCaptain.Exists())
            enemyCommanderVezSCR?.enemyCommanderSCR?.MoveEnemyPosition(captain, nextCheckPointForEnCaptain.Position);
        if (!IsPending(DestroyThis))
            After(Ending, DestroyThis);
    }
}

/// <summary>The northern shore: the captain falls back to its first post.</summary>
public sealed class Mut11zonaVez : CaptainsWarning
{
    protected override string CheckPoint => "EnemyCommanderTovabbKuldo (1)";
}

/// <summary>The eastern shore: the captain falls back to its second post.</summary>
public sealed class Mut11zonaVez2 : CaptainsWarning
{
    protected override string CheckPoint => "EnemyCommanderTovabbKuldo (2)";
}
