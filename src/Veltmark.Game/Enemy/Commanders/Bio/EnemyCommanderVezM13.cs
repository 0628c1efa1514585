using Veltmark.Game.Economy;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Movement;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The fuel convoy: four trucks with their trailers, made a few seconds apart once the convoy is started and sent
/// to the northern depot. The map's fuel rule is taken off, so that every vehicle drives at full speed beside the
/// fuel, and the battle cannot be saved while the convoy forms.
/// </summary>
public sealed class EnemyCommanderVezM13 : MissionCommander
{
    /// <summary>The start zone: while it stands the convoy has not left.</summary>
    public const string StartZone = "PathFreeGO";
    public const string ConvoyName = "TruckAndTrail_jo";
    public const int ConvoySize = 4;

    private const float AfterStartAt = 0.9f;
    private const float SpeedsAt = 1.1f;
    private const float FuelOffDelay = 0.3f;
    private const float SpeedDelay = 0.5f;
    private const float SendDelay = 0.7f;

    /// <summary>A factory's marker ring, hidden once the map has started.</summary>
    public SceneObject? gyarPirosKarika;

    /// <summary>The convoy element: a truck with its trailer hooked on, as a group.</summary>
    [Copied]
    private SceneObject? konvojElemPrefab;

    /// <summary>The truck of the element made last.</summary>
    [field: Copied]
    public SceneObject? konvojElem { get; private set; }

    [Copied]
    private SceneObject? konvojStartPoint;

    [Copied]
    private SceneObject? konvojEndPoint;

    /// <summary>"Which one goes out": the elements made so far.</summary>
    [Copied]
    private int hanyadikMentKi;

    [field: Copied]
    public SceneObject? arrivalPoint { get; private set; }

    [field: Copied]
    public M13convojCkhSCR? convojCheckerSCR { get; private set; }

    public SceneObject? convAttackerStartPoint1;

    public SceneObject? convAttackerStartPoint2;

    public SceneObject? convAttackerStartPoint3;

    public SceneObject? convAttackerStartPoint4;

    public SceneObject? convAttackerStartPoint5;

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin()
    {
        konvojElemPrefab ??= Object.Find(ConvoyName);
        konvojStartPoint ??= Object.Find("convoy-start");
        konvojEndPoint ??= Object.Find("convoy-end");
        arrivalPoint ??= Object.Find("convoy-goal");
        convojCheckerSCR ??= Object.Find("convoy-checker")?.Get<M13convojCkhSCR>();
        After(AfterStartAt, AfterStart);
        After(SpeedsAt, FuelRendezes);
        UzAscrEltavolitasa();
    }

    /// <summary>A restored battle whose convoy had left switches its arrival point and checker on.</summary>
    public void AfterStart()
    {
        if (
            Scene.Find($"{ScenePaths.MapControllers}/{StartZone}") is null
            && Scene.Find($"/{StartZone}{PartNames.CloneSuffix}") is null
        )
        {
            RegroupRestoredConvoy();
            SwitchOnTheGoal();
        }

        UzAscrEltavolitasa();
        gyarPirosKarika?.Active = false;
    }

    /// <summary>
    /// "Fuel script removal": the fuel rule comes off every fuel source on the map, and with it the red line that
    /// tells a player to keep within its reach.
    /// </summary>
    public void UzAscrEltavolitasa()
    {
        foreach (var fuel in Scene.FindAll<uzemanyagScript>().ToList())
        {
            fuel.Get<UzemanyagSTARTERscript>()?.Destroy();
            fuel.Get<GroundMark>()?.Destroy();
            fuel.Destroy();
        }
    }

    /// <summary>"Fuel sorting": every vehicle drives at its full base speed.</summary>
    public void FuelRendezes()
    {
        foreach (var drive in Scene.FindAll<KirMovement>())
            drive.SetSpeed(drive.kirSpeedAlap);
        foreach (var drive in Scene.FindAll<kirMovement2>())
            drive.SetSpeed(drive.kirSpeedAlap);
    }

    /// <summary>Makes the next convoy element at the start point, and sends it on a moment later.</summary>
    public void StartTheConvoy()
    {
        if (konvojElemPrefab is not { } template || !konvojStartPoint.Exists())
            return;

        var element = template.Copy(konvojStartPoint.Position, Quaternion.Identity);
        element.Active = true;
        konvojElem = element.GetInChildren<TruckScript>()?.Object;
        if (
            konvojElem?.Get<TruckScript>() is { csatlakoztatvaVanE: false } truck
            && element.GetInChildren<TrailScript>()?.Object is { } trailer
        )
            truck.Couple(trailer);

        Register(hanyadikMentKi);
        hanyadikMentKi++;
        After(FuelOffDelay, UzAscrEltavolitasa);
        After(SpeedDelay, FuelRendezes);
        After(SendDelay, SendKonvojElem);
    }

    public void SendKonvojElem()
    {
        if (konvojElem.IfAlive()?.Parent is { } group && konvojEndPoint.Exists())
            enemyCommanderSCR?.MoveFriendPosition(group, konvojEndPoint.Position);
    }

    /// <summary>The first element closes the save, the fourth opens it again and switches the goal on.</summary>
    private void Register(int made)
    {
        if (convojCheckerSCR is { } checker && made < ConvoySize)
            checker.SetElement(made, konvojElem);
        if (made == 0)
            saveGameSCR?.LockSaving(true);
        if (made != ConvoySize - 1)
            return;

        saveGameSCR?.LockSaving(false);
        SwitchOnTheGoal();
    }

    /// <summary>
    /// A restored battle brings each truck back with its trailer hooked on, but loose on the map: each pair goes back
    /// into a convoy group, which the depot knows by its name, and drives on to the depot. A trailer that was let go
    /// goes back beside the nearest truck that tows nothing, so that hooked again it still counts at the depot and is
    /// not taken for stranded; that truck waits for its player's orders.
    /// </summary>
    private void RegroupRestoredConvoy()
    {
        var idle = new List<SceneObject>();
        foreach (var truck in Scene.FindAll<TruckScript>().ToList())
        {
            var (towing, trailer) = (Body(truck.Object), truck.oHozzaKellMenni);
            if (towing.Parent is not null)
                continue;
            if (!truck.csatlakoztatvaVanE || trailer is null)
            {
                idle.Add(towing);
                continue;
            }

            Regroup(towing, Body(trailer));
            if (konvojEndPoint.Exists())
                enemyCommanderSCR?.MoveFriendPosition(towing, konvojEndPoint.Position);
        }

        foreach (var trail in Scene.FindAll<TrailScript>().Where(trail => !trail.csatlakoztatvaVanE).ToList())
        {
            var trailer = Body(trail.Object);
            if (
                trailer.Parent is not null
                || idle.MinBy(truck => Vector3.Distance(truck.Position, trailer.Position)) is not { } truck
            )
                continue;

            idle.Remove(truck);
            Regroup(truck, trailer);
        }
    }

    /// <summary>The unit's own object: the body's holder where it has one.</summary>
    private static SceneObject Body(SceneObject part) => part.Parent ?? part;

    private void Regroup(SceneObject truck, SceneObject trailer)
    {
        var group = Scene.Add(ConvoyName + PartNames.CloneSuffix, truck.Position);
        truck.SetParent(group);
        trailer.SetParent(group);
    }

    private void SwitchOnTheGoal()
    {
        arrivalPoint?.Active = true;
        if (convojCheckerSCR is { } checker)
            (checker.Object.Active, checker.Enabled) = (true, true);
    }
}
