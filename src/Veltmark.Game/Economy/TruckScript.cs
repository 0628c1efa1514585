using Veltmark.Game.Command;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Economy;

/// <summary>
/// A truck's job: armed by its button, it takes the trailer that the next click picks, drives round in front of it,
/// backs onto it and tows it until the drop button.
/// </summary>
public sealed class TruckScript : Component
{
    private const float PickReach = 300;
    private const float FirstWaypoint = 8;
    private const float SecondWaypoint = 16;
    private const float ThirdWaypoint = 7.3f;
    private const float LastApproach = 6;
    private const float CouplingDelay = 0.5f;
    private const float CoupledAhead = 8.5f;
    private const float StillAcceleration = 1000;

    public MoveManager? movMan;

    /// <summary>The stages: armed, to the first waypoint, to the second, backing onto the trailer.</summary>
    public bool truckStart;
    public bool truckMove;
    public bool truckArrive;
    public bool truckCsatl;
    public Label? truckBtnText;

    /// <summary>A trailer is coupled.</summary>
    public bool csatlakoztatvaVanE;

    /// <summary>The trailer of the order, and the one towed.</summary>
    public SceneObject? oHozzaKellMenni;
    public float agentAcc;
    public SceneObject? dropTruckBTN;

    private bool pickArmed;

    protected override void OnStart()
    {
        movMan = Scene.Find(ScenePaths.UnitsManager)?.Get<MoveManager>();
        dropTruckBTN = movMan?.dropTruckBTN?.Object;
        truckBtnText = movMan?.truckBtnText;
    }

    /// <summary>The truck button: selects only the truck and arms the tow order.</summary>
    public void TruckBTNclicked()
    {
        SelectOnlyTruck();
        (truckStart, truckMove, truckArrive, truckCsatl, pickArmed) = (true, false, false, false, false);
        truckBtnText?.Text = "<sprite index=0>";
    }

    public void SelectOnlyTruck()
    {
        if (movMan is not { } command)
            return;

        for (var slot = 1; slot <= 5; slot++)
            command.SelectFriendZero(slot);
        command.hanggal = false;
        if (command.selectedTruckGO is { } truck)
            command.SelectX(truck);
    }

    /// <summary>Uncouples the trailer and leaves it parked, too heavy to push away.</summary>
    public void DropTrail()
    {
        if (oHozzaKellMenni is not { } trailer || !csatlakoztatvaVanE)
            return;

        trailer.Get<TowHitch>()?.Destroy();
        if (trailer.Get<BoxCollider>() is { } box)
            (box.Size, box.Centre) = (new(1.4f, 1.1f, 7), new(0, 0.7f, 1.8f));
        trailer.Get<Agent>()?.IsStopped = false;
        Release(trailer);
    }

    /// <summary>The truck has been destroyed: its trailer stays where it is, uncoupled.</summary>
    public void AbandonTrailer()
    {
        if (oHozzaKellMenni is { } trailer)
        {
            trailer.Get<TowHitch>()?.Destroy();
            trailer.Get<TrailScript>()?.csatlakoztatvaVanE = false;
        }

        csatlakoztatvaVanE = false;
    }

    protected override void OnFrame()
    {
        if (csatlakoztatvaVanE && !oHozzaKellMenni.Exists())
        {
            // The towed trailer has been destroyed: the truck is free to tow another.
            Release(null);
            return;
        }

        if (truckStart)
            Pick();
        else if ((truckMove || truckArrive || truckCsatl) && !TrailerStillFree())
            EndOrder();
        else
            Approach();
    }

    public void Truckkodj()
    {
        (truckStart, truckMove, truckArrive, truckCsatl) = (false, false, false, false);
        if (Get<Agent>() is { } agent)
            agent.Acceleration = agentAcc;
        if (!TrailerStillFree() || oHozzaKellMenni is not { } trailer)
            return;

        Object.Heading = trailer.Heading;
        AddHinge(trailer);
    }

    public void AddHinge(SceneObject trailer)
    {
        Object.Position = Ahead(trailer, CoupledAhead);
        trailer.Add(new TowHitch { truck = Object });
        trailer.Get<Agent>()?.IsStopped = true;
        csatlakoztatvaVanE = true;
        trailer.Require<TrailScript>().csatlakoztatvaVanE = true;
        dropTruckBTN?.Active = true;
        if (trailer.Get<BoxCollider>() is { } box)
            (box.Size, box.Centre) = (new(1.4f, 1.1f, 5), new(0, 0.7f, 1.32f));
        Get<Root3>()?.SoundManagerSCR?.ConnectTank(movMan?.CameraDistance(Position) ?? 0);
    }

    private void Pick()
    {
        var input = World.Input;
        if (!pickArmed)
        {
            // The press that armed the order is not the pick.
            pickArmed = !input.ButtonHeld;
            return;
        }

        if (!input.ButtonDown || World.Interface.IsPointerOver || movMan?.actCam is not { } camera)
            return;

        if (World.Physics.Raycast(camera.ScreenPointToRay(input.Pointer), PickReach) is not { } hit)
            return;

        input.UsePress();
        truckBtnText?.Text = "Truck";
        var trailer = hit.Owner;
        if (
            hit.Tag == Tags.Unit
            && trailer.Get<Root3>() is { milyenJarmu: UnitKinds.Trailer }
            && trailer.Get<TrailScript>() is { csatlakoztatvaVanE: false }
            && !csatlakoztatvaVanE
        )
        {
            oHozzaKellMenni = trailer;
            MoveTo(Ahead(trailer, FirstWaypoint));
            After(CouplingDelay, SelectOnlyTruck);
            (truckStart, truckMove) = (false, true);
        }
        else
            (truckStart, truckMove, truckArrive, truckCsatl) = (false, false, false, false);
    }

    private void Approach()
    {
        if (
            oHozzaKellMenni is not { } trailer
            || Get<Root3>()?.myPointer is not { } pointer
            || movMan is not { } command
        )
            return;

        var toPointer = Position.DistanceTo(pointer.Position);
        if (truckMove)
        {
            if (toPointer <= command.minMovRange + 0.8f)
                (truckMove, truckArrive) = (false, true);
            MoveTo(truckArrive ? Ahead(trailer, SecondWaypoint) : pointer.Position);
        }
        else if (truckArrive)
        {
            if (toPointer <= command.minMovRange + 2.3f)
            {
                Object.Heading = trailer.Heading;
                MoveTo(Ahead(trailer, ThirdWaypoint));
                (truckArrive, truckCsatl) = (false, true);
            }
            else
                MoveTo(pointer.Position);
        }
        else if (truckCsatl)
        {
            Object.Heading = trailer.Heading;
            if (Position.DistanceTo(trailer.Position) <= command.minMovRange + 6.8f)
                StopInFront();
            else
                MoveTo(Ahead(trailer, LastApproach));
        }
    }

    private void StopInFront()
    {
        MoveTo(Position);
        Get<Root3>()?.ChangeState(Root3.STATE.Idle);
        if (Get<Agent>() is { } agent)
        {
            agent.IsStopped = true;
            (agentAcc, agent.Acceleration) = (agent.Acceleration, StillAcceleration);
        }

        Object.GetInChildren<TowerManager>()?.forgathato = false;
        Get<KirMovement>()?.pointerSprite?.Active = false;
        truckCsatl = false;
        if (!IsPending(Truckkodj))
            After(CouplingDelay, Truckkodj);
    }

    /// <summary>A trailer destroyed or taken by another truck meanwhile ends the order.</summary>
    private bool TrailerStillFree() =>
        oHozzaKellMenni.Exists() && oHozzaKellMenni.Get<TrailScript>() is { csatlakoztatvaVanE: false };

    private void EndOrder()
    {
        (truckStart, truckMove, truckArrive, truckCsatl) = (false, false, false, false);
        oHozzaKellMenni = null;
    }

    private void Release(SceneObject? trailer)
    {
        if (trailer?.Get<TrailScript>() is { } hitch)
            hitch.csatlakoztatvaVanE = false;
        if (trailer?.Get<Body>() is { } body)
            (body.Drag, body.AngularDrag, body.Mass) = (100, 100, 10000);
        csatlakoztatvaVanE = false;
        dropTruckBTN?.Active = false;
        oHozzaKellMenni = null;
    }

    private void MoveTo(Vector3 point)
    {
        if (movMan is null || Get<Root3>() is not { myPointer: { } pointer } || Get<KirMovement>() is not { } drive)
            return;

        movMan.MoveToPointVCTR(pointer, drive.pointerSprite, drive, point);
    }

    private static Vector3 Ahead(SceneObject trailer, float metres) => trailer.Position + trailer.Forward * metres;
}

/// <summary>Keeps a towed trailer behind its truck's hitch, pointing at it, so that it swings in behind on a turn.</summary>
public sealed class TowHitch : Component
{
    private const float HitchBehind = 2.35f;

    public SceneObject truck = null!;

    /// <summary>From the trailer's origin to the hitch, as it was when coupled.</summary>
    private float length;

    protected override void OnStart() => length = Position.DistanceTo(Hitch());

    protected override void OnLateFrame()
    {
        if (!truck.Exists())
        {
            Destroy();
            return;
        }

        var hitch = Hitch();
        var pull = (hitch - Position) with { Y = 0 };
        if (pull.Length() < 0.01f)
            return;

        Object.Heading = pull.Heading;
        Position = hitch - pull.Normalized * length;
    }

    private Vector3 Hitch() => truck.ToWorld(new Vector3(0, 0, -HitchBehind)) with { Y = Position.Y };
}
