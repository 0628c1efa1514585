using Veltmark.Game.Enemy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Skirmish;

/// <summary>
/// "Patrol point": an opponent unit that comes to rest here is sent on to a point of the other list. Every unit that
/// arrives is remembered while it stays, so one arriving while others are being sent on, or one still busy when
/// they go, is sent on as soon as it stands idle.
/// </summary>
public sealed class PartolSCR : Component
{
    private const float SendDelay = 0.4f;
    private const float LookAgain = 1;
    private const float MarkerReach = 2;

    /// <summary>The first two units waiting here.</summary>
    [Copied]
    private SceneObject? unit1;

    [Copied]
    private SceneObject? unit2;

    [Setting]
    public RealSkirmishVezerloSCR? skirmishVezerloSCR;

    /// <summary>An attack patrol point; otherwise a defence one.</summary>
    [Setting]
    public bool ezEgyTamadasiPont;

    /// <summary>Every unit that has arrived and not yet been sent on or left, in order of arrival.</summary>
    private readonly List<SceneObject> waiting = [];

    protected override void OnEnter(Collider other)
    {
        if (other.Object.Tag != Tags.Enemy || waiting.Contains(other.Object))
            return;

        waiting.Add(other.Object);
        (unit1, unit2) = (waiting.ElementAtOrDefault(0), waiting.ElementAtOrDefault(1));
        if (!IsPending(SendToNextPoint))
            After(SendDelay, SendToNextPoint);
    }

    protected override void OnExit(Collider other) => Forget(other.Object);

    public void SendToNextPoint()
    {
        waiting.RemoveAll(unit => !unit.Exists());
        foreach (var unit in waiting.ToArray())
        {
            if (unit.Get<Root3>() is not { currentState: Root3.STATE.Idle })
                continue;

            if (Next() is { } next)
                skirmishVezerloSCR?.MoveUnitPosition(unit, next);
            Forget(unit);
        }

        if (waiting.Count > 0 && !IsPending(SendToNextPoint))
            After(LookAgain, SendToNextPoint);
    }

    private void Forget(SceneObject unit)
    {
        waiting.Remove(unit);
        (unit1, unit2) = (waiting.ElementAtOrDefault(0), waiting.ElementAtOrDefault(1));
    }

    /// <summary>Units on their way here go elsewhere when the point is destroyed.</summary>
    protected override void OnRemoved(Cause cause)
    {
        if (cause != Cause.Destroyed || skirmishVezerloSCR is not { } director || Next() is not { } next)
            return;

        using var near = World.Physics.OverlapSphere(Position, MarkerReach);
        foreach (var collider in near)
        {
            if (collider.Object.Tag == Tags.WayPoint && collider.Object.Get<EnWPfromAI>() is { } marker)
                director.SendUnitToStartPatrol(Scene.Find("/" + marker.thisTankName), next);
        }
    }

    /// <summary>Another point to go to; with none there is no order, rather than a drive to the world's origin.</summary>
    private Vector3? Next() => skirmishVezerloSCR?.GiveOtherPatrolPoint(Object, ezEgyTamadasiPont);
}

/// <summary>"One-time patrol point": a route's way point that hands an arriving team on and releases it.</summary>
public sealed class PartolOneTimeSCR : Component
{
    private const float SendDelay = 1.4f;

    [Setting]
    public RealSkirmishVezerloSCR? skirmishVezerloSCR;

    /// <summary>"Units": the very team array of the director.</summary>
    [Copied]
    private SceneObject?[]? unitok;

    [Setting]
    public Vector3 nextPos;

    /// <summary>"Which team": 1 to 3.</summary>
    [Copied]
    private int hanyasCsapat;

    /// <summary>Hands the route a team, the very array; a number says which of the three teams it is.</summary>
    public void Lead(SceneObject?[] team, int? number = null)
    {
        unitok = team;
        if (number is { } which)
            hanyasCsapat = which;
    }

    protected override void OnEnter(Collider other)
    {
        if (other.Object.Tag == Tags.Enemy && !IsPending(SendToNextPoint))
            After(SendDelay, SendToNextPoint);
    }

    public void SendToNextPoint()
    {
        if (skirmishVezerloSCR is not { } director || unitok is not { Length: > 0 } team)
            return;

        director.MoveTeamPosition(nextPos, [.. team.Take(9)]);
        switch (hanyasCsapat)
        {
            case 1:
                Array.Clear(director.aiTeam1);
                director.TeamIsFree(1);
                break;
            case 2:
                Array.Clear(director.aiTeam2);
                director.TeamIsFree(2);
                break;
            case 3:
                Array.Clear(director.aiTeam3);
                break;
        }
    }
}

/// <summary>The guard of a capture point the opponent holds: a player unit near it calls defenders.</summary>
public sealed class SkirmishAIfactorySCR : Component
{
    private const float Defenders = 75;

    [Setting]
    public RealSkirmishVezerloSCR? skirmishVezerloSCR;

    protected override void OnEnter(Collider other)
    {
        if (other.Object.Is(TagSet.Player) && !IsPending(SearchUnits))
            After(0.9f, SearchUnits);
    }

    public void SearchUnits()
    {
        if (skirmishVezerloSCR is not { } director)
            return;

        director.enemyCommanderSCR?.FindNearestIdleFighter(Position);
        director.ResetTalaltEgysegLista();
        director.enemyCounterArea?.KeressKoronBelul(Position, Defenders, 1, 9, true);
        After(0.3f, DefThis);
    }

    public void DefThis()
    {
        if (skirmishVezerloSCR is not { } director)
            return;

        director.CaptureThisBuilding(Object, director.enemyCommanderSCR?.legkozelebbiHarcKocsi);
        foreach (var unit in director.enemyCounterArea?.Found.Take(4) ?? [])
            director.CaptureThisBuilding(Object, unit);
    }
}

/// <summary>The distress call of a capture point the opponent has lost: units keep being sent to retake it.</summary>
public sealed class SkirmishFactoryLostSCR : Component
{
    private const float DefaultRange = 55;
    private const float LongestRange = 500;
    private const float FirstWait = 9;
    private const float LongestWait = 300;
    private const int Enough = 3;

    [Setting]
    public RealSkirmishVezerloSCR? skirmishVezerloSCR;

    [Setting]
    public float searchRange;

    [Copied]
    private Routine? repeatingSOS;

    protected override void OnStart()
    {
        if (searchRange <= 0)
            searchRange = DefaultRange;
        After(3, StartTheSignal);
    }

    public void StartTheSignal() => repeatingSOS = Run(SOSsignal());

    public IEnumerable<Wait> SOSsignal()
    {
        var wait = FirstWait;
        while (skirmishVezerloSCR is { } director)
        {
            var sent = 0;
            var toolkit = director.enemyCommanderSCR;
            toolkit?.FindNearestIdleFighter(Position);
            director.ResetTalaltEgysegLista();
            director.enemyCounterArea?.KeressKoronBelul(Position, searchRange, 1, 6, true);
            yield return Wait.Seconds(0.2f);
            SceneObject?[] called = [toolkit?.legkozelebbiHarcKocsi, .. director.enemyCounterArea?.Found.Take(5) ?? []];
            foreach (var unit in called.Where(unit => unit.Exists()))
            {
                director.CaptureThisBuilding(Object, unit);
                sent++;
                yield return Wait.Seconds(0.1f);
            }

            if (sent < Enough)
                searchRange *= 1.15f;
            wait++;
            if (searchRange > LongestRange)
                searchRange = DefaultRange;
            if (wait > LongestWait)
                wait = FirstWait;
            yield return Wait.Seconds(wait);
        }
    }

    protected override void OnRemoved(Cause cause) => repeatingSOS?.Stop();
}
