using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;

namespace Veltmark.Game.Missions.Bio;

/// <summary>
/// One of the four boxes of the split front: the first of the player's vehicles to drive in picks it up, the
/// commander counts it, and half a second later the zone and its box are gone. A restored battle whose box had been
/// taken, even in that half second, shows no box there either, and counts it without saying so again.
/// </summary>
public sealed class Mut18zonaVez : MissionZone, IHintedZone, IEndingZone
{
    private const float CommanderLookUp = 0.55f;
    private const float Ending = 0.5f;

    [field: Copied]
    public EnemyCommanderVezM18? enCommVezSCR { get; private set; }

    /// <summary>Which box this is, 1 to 4.</summary>
    [Setting]
    public int ezHanyasDoboz = 1;

    /// <summary>The box that stands in the zone, taken away with it.</summary>
    [Setting]
    public SceneObject? doboz;

    /// <summary>"This one is already taken": the box has been counted.</summary>
    [Copied]
    private bool eztMarFelvette;

    protected override TagSet FiresOn => TagSet.Player;

    /// <summary>Picked up, the box has been counted and only waits to go.</summary>
    public bool HasEnded => IsPending(DestroyThis);

    protected override void OnStart()
    {
        base.OnStart();
        After(CommanderLookUp, LateStart);
    }

    public void LateStart() => enCommVezSCR ??= Commander();

    public void DestroyThis()
    {
        doboz.IfAlive()?.Destroy();
        Object.Destroy();
    }

    public void HintsAsEnded() => doboz.IfAlive()?.Destroy();

    protected override void Fire(SceneObject entrant)
    {
        if (!eztMarFelvette)
        {
            eztMarFelvette = true;
            // A box picked up before the commander was looked up is still counted, not lost with its zone.
            (enCommVezSCR ??= Commander())?.EgyDoboztFelvett(ezHanyasDoboz, Object.Position);
        }

        if (!IsPending(DestroyThis))
            After(Ending, DestroyThis);
    }

    private EnemyCommanderVezM18? Commander() => Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezM18>();
}
