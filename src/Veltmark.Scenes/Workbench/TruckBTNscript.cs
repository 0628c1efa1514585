using System.Reflection;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Scenes.Workbench;

/// <summary>
/// A scene's own truck button for the battle command's current truck: the same order as the truck's, but it couples
/// with a copy of a reference hitch and leaves the trailer where it stands.
/// </summary>
public sealed class TruckBTNscript : Component
{
    private const float ReselectDelay = 0.5f;
    private const float HookDelay = 0.5f;
    private const float ArrivalShort = 0.3f;
    private const float FirstWaypoint = 8;
    private const float SecondWaypoint = 15;
    private const float ThirdWaypoint = 7.3f;
    private const float StillAcceleration = 1000;

    public MoveManager? movMan;
    private MapPick pick;
    public bool truckStart;
    public bool truckMove;
    public bool truckArrive;
    public bool truckCsatl;
    public SceneObject? oHozzaKellMenni;

    /// <summary>The reference object whose hitch is copied onto the trailer.</summary>
    public SceneObject? etalonTruckDarab;
    public float agentAcc;

    /// <summary>This button has coupled a trailer.</summary>
    public bool csatlakoztatvavanE;
    public SceneObject? dropTruckBTN;

    private SceneObject? Truck => movMan?.selectedTruckGO.IfAlive();

    protected override void OnCreate()
    {
        movMan ??= Scene.Find<MoveManager>();
        (truckStart, truckMove, truckArrive, truckCsatl, csatlakoztatvavanE) = (false, false, false, false, false);
    }

    public void TruckBTNclicked()
    {
        SelectOnlyTruck();
        truckStart = true;
        pick.Rearm();
    }

    public void SelectOnlyTruck()
    {
        if (movMan is not { } command)
            return;

        command.SelectAlone(command.selectedTruckGO);
    }

    public void GetTheOther() { }

    protected override void OnFrame()
    {
        if (truckStart)
            Pick();
        else if (truckMove || truckArrive || truckCsatl)
            Approach();
    }

    /// <summary>Couples the trailer with a copy of the reference hitch.</summary>
    public void Truckkodj()
    {
        if (Truck is not { } truck || oHozzaKellMenni is not { } trailer)
            return;

        truck.Heading = trailer.Heading;
        truckCsatl = false;
        truck.Get<Agent>()?.Acceleration = agentAcc;
        if (etalonTruckDarab?.Get<TowHitch>() is { } reference)
            CopyComponent(reference, trailer).truck = truck;
        csatlakoztatvavanE = true;
        truck.Get<TruckScript>()?.SetHooked(true);
        trailer.Require<TrailScript>().SetCoupled(true);
        dropTruckBTN?.Active = true;
    }

    public void DropTrail()
    {
        Truck?.Get<TruckScript>()?.SetHooked(false);
        if (oHozzaKellMenni.IfAlive() is { } trailer)
        {
            trailer.Get<TrailScript>()?.SetCoupled(false);
            trailer.Get<TowHitch>()?.Destroy();
        }

        csatlakoztatvavanE = false;
        dropTruckBTN?.Active = false;
    }

    /// <summary>
    /// Gives the destination a component of the same type as the original, adding one if it has none, with the
    /// original's public fields and writable properties; those of the component base, such as the pose, stay.
    /// </summary>
    public static T CopyComponent<T>(T original, SceneObject destination)
        where T : Component, new()
    {
        var copy = destination.Get<T>() ?? destination.Add(new T());
        const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var field in typeof(T).GetFields(Own))
            field.SetValue(copy, field.GetValue(original));
        foreach (var property in typeof(T).GetProperties(Own))
        {
            if (property is { CanWrite: true, CanRead: true } && property.Name != "name")
                property.SetValue(copy, property.GetValue(original));
        }

        return copy;
    }

    private void Pick()
    {
        if (pick.Next(World, movMan) is not { } hit)
            return;
        if (Truck?.Get<TruckScript>() is not { csatlakoztatvaVanE: false } towing)
            return;
        if (hit.Tag != Tags.Unit || hit.Owner.Get<Root3>() is not { milyenJarmu: UnitKinds.Trailer })
            return;
        if (hit.Owner.Get<TrailScript>() is not { csatlakoztatvaVanE: false })
            return;

        World.Input.UsePress();
        oHozzaKellMenni = hit.Owner;
        towing.Target(hit.Owner);
        MoveTo(Ahead(hit.Owner, FirstWaypoint));
        After(ReselectDelay, SelectOnlyTruck);
        (truckStart, truckMove) = (false, true);
    }

    /// <summary>Each stage waits for the truck to reach its point before it gives the next.</summary>
    private void Approach()
    {
        if (Truck is not { } truck || oHozzaKellMenni.IfAlive() is not { } trailer || movMan is not { } command)
            return;
        if (truckCsatl)
            truck.Heading = trailer.Heading;
        if (truck.Get<Root3>()?.myPointer is not { } pointer)
            return;
        if (truck.Position.DistanceTo(pointer.Position) > command.minMovRange - ArrivalShort)
            return;

        if (truckMove)
        {
            MoveTo(Ahead(trailer, SecondWaypoint));
            (truckMove, truckArrive) = (false, true);
        }
        else if (truckArrive)
        {
            truck.Heading = trailer.Heading;
            MoveTo(Ahead(trailer, ThirdWaypoint));
            (truckArrive, truckCsatl) = (false, true);
        }
        else
            Stop(truck);
    }

    private void Stop(SceneObject truck)
    {
        truck.Get<Root3>()?.ChangeState(Root3.STATE.Idle);
        if (truck.Get<Agent>() is { } agent)
        {
            agent.IsStopped = true;
            (agentAcc, agent.Acceleration) = (agent.Acceleration, StillAcceleration);
        }

        truck.GetInChildren<TowerManager>()?.LockTurret();
        truck.Get<KirMovement>()?.pointerSprite?.Active = false;
        truckCsatl = false;
        if (!IsPending(Truckkodj))
            After(HookDelay, Truckkodj);
    }

    private void MoveTo(Vector3 point)
    {
        if (movMan is { } command && Truck?.Get<KirMovement>() is { myRoot.myPointer: { } pointer } drive)
            command.MoveToPointVCTR(pointer, drive.pointerSprite, drive, point);
    }

    private static Vector3 Ahead(SceneObject trailer, float metres) => trailer.Position + trailer.Forward * metres;
}

/// <summary>Holds the reference hitch that a scene's truck button copies; it is put out of sight after two seconds.</summary>
public sealed class TruckEtalonSCRIPT : Component
{
    private const float HideDelay = 2;

    public SceneObject? craneOBJ;

    protected override void OnCreate() => After(HideDelay, AllitsdLe);

    public void AllitsdLe()
    {
        craneOBJ?.Active = false;
        Object.Active = false;
    }
}
