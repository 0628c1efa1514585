using Veltmark.Game.Enemy.Commanders;

namespace Veltmark.Game.Missions.Machine;

/// <summary>
/// The bridge: a unit of the player's that drives on brings four enemy vehicles from the far bank, one a second. While
/// they are on their way, for five seconds, more units driving on bring no more. A restored battle's units, made again
/// where they stood on it, bring nothing: only a unit that drives on does.
/// </summary>
public sealed class R15hidColliderSCR : MissionZone
{
    private const float ResetDelay = 5;

    /// <summary>How long after a restored battle opens the units set down in the zone are not counted.</summary>
    private const float LoadGrace = 1;

    [Copied]
    private EnemyCommanderVezR15? enPalyaSpecVez;

    /// <summary>An attack on the bridge is under way.</summary>
    [Copied]
    private bool isAttack;

    protected override TagSet FiresOn => TagSet.Player;

    protected override void OnStart()
    {
        base.OnStart();
        enPalyaSpecVez ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezR15>();
    }

    protected override void Fire(SceneObject entrant)
    {
        if (isAttack || enPalyaSpecVez is not { } commander || SetDownByRestore(commander))
            return;

        commander.AttackTheBridge();
        for (var second = 1; second <= EnemyCommanderVezR15.LaterAttackers; second++)
            commander.After(second, commander.AttackTheBridge);
        isAttack = true;
        After(ResetDelay, ResetTheBool);
    }

    public void ResetTheBool() => isAttack = false;

    private bool SetDownByRestore(MissionCommander commander) => !commander.IsFreshStart && Time.SinceLoad < LoadGrace;
}
