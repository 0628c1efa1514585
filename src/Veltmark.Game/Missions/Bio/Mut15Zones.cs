using Veltmark.Game.Save;

namespace Veltmark.Game.Missions.Bio;

/// <summary>
/// The shield cache on the western flank: a unit of the team that comes for it calls the nearest machine of the
/// north-western corner down to the cache. It stays, and calls again at every visit.
/// </summary>
public sealed class M15zonaShieldEventSCR : MissionZone
{
    protected override TagSet FiresOn => TagSet.Unit;

    protected override void Fire(SceneObject entrant) =>
        Guards(at: (-63.7f, 214), radius: 7, most: 3).SendTo((Position.X, Position.Z));
}

/// <summary>
/// One of the ditch's alarms: a unit of the team (never a commander) that drives in calls machines from the far
/// corners, and the alarm is gone a second later. Until then every unit that drives in raises it again; a battle saved
/// once every call has gone out comes back without the alarm, rather than raising it again.
/// </summary>
public abstract class DitchAlarm : MissionZone, IEndingZone
{
    private const float Ending = 1;

    protected override TagSet FiresOn => TagSet.Unit;

    /// <summary>The alarm's own place, to which the called machines come.</summary>
    protected (float X, float Z) Here => (Position.X, Position.Z);

    /// <summary>Raised, with every call gone out, the alarm only waits its second to go.</summary>
    public bool HasEnded => IsPending(DestroyThis) && !IsCalling;

    /// <summary>A call of the alarm is still to go out.</summary>
    protected virtual bool IsCalling => false;

    public void DestroyThis() => Object.Destroy();

    protected abstract void Raise(SceneObject entrant);

    protected sealed override void Fire(SceneObject entrant)
    {
        Raise(entrant);
        if (!IsPending(DestroyThis))
            After(Ending, DestroyThis);
    }
}

/// <summary>The north-western bank: two machines of the northern post go for the unit that came.</summary>
public sealed class Mut15zonaVez : DitchAlarm
{
    protected override void Raise(SceneObject entrant) =>
        Guards(at: (5.6f, 201.4f), radius: 7, most: 3).Attack(entrant, entrant);
}

/// <summary>The north-eastern bank: a machine of the north-eastern post comes down to the alarm.</summary>
public sealed class Mut15zonaVez2 : DitchAlarm
{
    protected override void Raise(SceneObject entrant) => Guards(at: (164.3f, 229.2f), radius: 7, most: 3).SendTo(Here);
}

/// <summary>The eastern flank: two machines of the eastern camp come to the alarm.</summary>
public sealed class Mut15zonaVez3 : DitchAlarm
{
    protected override void Raise(SceneObject entrant) =>
        Guards(at: (213, 200), radius: 15, most: 3).SendEach(Here, Here);
}

/// <summary>
/// The south-eastern road: a machine of the far north-eastern corner sets out for the alarm, and a moment later two
/// of the south-eastern depot follow.
/// </summary>
public sealed class Mut15zonaVez4 : DitchAlarm
{
    private const float SecondAt = 0.3f;

    protected override bool IsCalling => IsPending(SecondAttack);

    protected override void Raise(SceneObject entrant)
    {
        Guards(at: (212.6f, 234.2f), radius: 7, most: 2).SendTo(Here);
        After(SecondAt, SecondAttack);
    }

    public void SecondAttack() => Guards(at: (185, -31.4f), radius: 10, most: 3).SendEach(Here, Here);
}

/// <summary>
/// One end of a machine shuttle along the ditch: a machine that reaches it is sent to the other end. It stays, so
/// that two ends that name each other keep their machines going back and forth.
/// </summary>
public sealed class Mut15enMoverZonaVez : MissionZone
{
    /// <summary>"The other one": the shuttle's other end.</summary>
    [Setting]
    public SceneObject? masikGO;

    protected override TagSet FiresOn => TagSet.Enemy;

    protected override void Fire(SceneObject entrant)
    {
        if (masikGO.Exists())
            Send(entrant, (masikGO.Position.X, masikGO.Position.Z));
    }
}
