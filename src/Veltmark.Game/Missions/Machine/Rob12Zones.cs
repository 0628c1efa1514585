using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;

namespace Veltmark.Game.Missions.Machine;

/// <summary>
/// The depot gate in the west: the first of the player's units to drive in sets the convoy off and doubles the
/// raiders from then on. It starts the convoy once, however many units come in before it is gone.
/// </summary>
public sealed class R12convoyStarterSCR : MissionZone
{
    public const string Started = "The convoy has started";
    private const float RemovalDelay = 0.7f;

    public EnemyCommanderVezR12? enCommVez => enemyCommanderPalyaSpecScript as EnemyCommanderVezR12;

    /// <summary>The convoy has been started from here.</summary>
    [Copied]
    private bool elinditva;

    protected override TagSet FiresOn => TagSet.Unit;

    protected override void Fire(SceneObject entrant)
    {
        if (elinditva || enCommVez is not { } commander)
            return;

        elinditva = true;
        commander.SendInPairs();
        commander.StartTheConvoy();
        Announce(Started, commander.convoyStartPoint?.Position ?? Object.Position);
        After(RemovalDelay, Object.Destroy);
    }
}

/// <summary>On each scout of the convoy: the first one destroyed loses the mission.</summary>
public sealed class R12convoyElemKezelo : Component
{
    [field: Copied]
    public EnemyCommanderVezR12? enCommVez { get; private set; }

    protected override void OnStart() => enCommVez ??= Scene.Find<EnemyCommanderVezR12>();

    protected override void OnRemoved(Cause cause)
    {
        if (cause == Cause.Destroyed)
            (enCommVez ?? Scene.Find<EnemyCommanderVezR12>())?.ConvoyLost();
    }
}

/// <summary>
/// The convoy's goal in the east: each scout that drives in is taken off the road, the save closes for good, and the
/// eleventh wins the mission.
/// </summary>
public sealed class r12convArrivedSCR : MissionZone
{
    public EnemyCommanderVezR12? enCommVez => enemyCommanderPalyaSpecScript as EnemyCommanderVezR12;

    /// <summary>Scouts arrived.</summary>
    [field: Copied]
    public int hanyadikErtbe { get; private set; }

    protected override TagSet FiresOn => TagSet.Unit;

    protected override void Fire(SceneObject entrant)
    {
        if (entrant.Get<Root3>()?.milyenJarmu != UnitKinds.MX5)
            return;

        enCommVez?.saveGameSCR?.LockSaving(true);
        hanyadikErtbe++;
        (SelectOnClick.IsBarred(entrant) ? entrant.Parent! : entrant).Active = false;
        if (hanyadikErtbe > EnemyCommanderVezR12.Convoy - 1)
            enCommVez?.msnComplSCR?.MissionCompletedFunct();
    }
}
