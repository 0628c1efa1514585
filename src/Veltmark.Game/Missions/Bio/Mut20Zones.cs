using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;

namespace Veltmark.Game.Missions.Bio;

/// <summary>
/// The ambush at the rift's mouth: the first of the player's vehicles to arrive brings everything lurking round the
/// crossroads onto it, one after another, and the zone is gone. A battle saved once they are all on their way comes
/// back without the zone, rather than springing the ambush again.
/// </summary>
public sealed class M20jelenet1SCR : MissionZone, IEndingZone
{
    public static readonly (float X, float Z) Crossroads = (74, -26.5f);

    private const float LurkRadius = 30.3f;
    private const int Lurkers = 5;
    private const float Ending = 0.9f;
    private static readonly float[] SendDelays = [0.3f, 0.4f, 0.5f, 0.6f];

    [field: Copied]
    public EnemyCommanderVezM20? enCommVez { get; private set; }

    /// <summary>"Has it started": the ambush runs once.</summary>
    [Copied]
    private bool elindultE;

    private Guards lurkers;

    protected override TagSet FiresOn => TagSet.Player;

    /// <summary>Sprung, with the last of the lurkers sent, the ambush only waits to go.</summary>
    public bool HasEnded => IsPending(DestroyThis) && !IsPending(SendEnemy4);

    protected override void OnStart()
    {
        base.OnStart();
        enCommVez ??= enemyCommanderPalyaSpecScript as EnemyCommanderVezM20;
    }

    protected override void Fire(SceneObject entrant)
    {
        if (elindultE)
            return;

        elindultE = true;
        lurkers = Guards(Crossroads, LurkRadius, Lurkers);
        After(SendDelays[0], SendEnemy1);
        After(SendDelays[1], SendEnemy2);
        After(SendDelays[2], SendEnemy3);
        After(SendDelays[3], SendEnemy4);
        After(Ending, DestroyThis);
    }

    public void SendEnemy1() => lurkers.SendTo(Crossroads, 1);

    public void SendEnemy2() => lurkers.SendTo(Crossroads, 2);

    public void SendEnemy3() => lurkers.SendTo(Crossroads, 3);

    public void SendEnemy4() => lurkers.SendTo(Crossroads, 4);

    public void DestroyThis() => Object.Destroy();
}

/// <summary>
/// A remover, unseen, that takes off every unit of one kind of tag that walks in: where the rift swallows what the
/// machines send, or the creatures' way is closed.
/// </summary>
public abstract class Remover(TagSet removes) : Component
{
    protected override void OnEnter(Collider other)
    {
        if (removes.Contains(other.Tag))
            other.Object.Destroy();
    }
}

/// <summary>The rift itself: a machine that walks in is gone.</summary>
public sealed class M20alienColliderSCR() : Remover(TagSet.Enemy);

/// <summary>The machines' barrier: a creature that walks in is gone.</summary>
public sealed class M20robotColliderSCR() : Remover(TagSet.Civilian);
