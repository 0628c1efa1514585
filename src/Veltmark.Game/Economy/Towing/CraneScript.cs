using Veltmark.Game.Units;

namespace Veltmark.Game.Economy;

/// <summary>
/// A crane's job: armed by its button, it takes the wreck or box that the next click picks, turns its back to it,
/// backs up and hooks it. On a recycling job it then drives the load to its factory's dumpster by itself.
/// </summary>
public sealed class CraneScript : TowingVehicle
{
    private const float InFront = 7;
    private const float FirstStop = 5;
    private const float ClosingMargin = 1.5f;
    private const float HookReach = 3.7f;
    private const float HookedAhead = 4.6f;
    private const float HitchBehind = 2.6f;
    private const float HookLength = 2;
    private const float ParkSide = 7;
    private const float ParkAhead = 5;

    /// <summary>Busy with a recycling job.</summary>
    [field: Copied]
    public bool foglalvaVanE { get; private set; }

    /// <summary>The factory of the recycling job.</summary>
    [field: Copied]
    public SceneObject? primaryGyar { get; private set; }

    protected override string Job => JobButtons.Crane;
    protected override string Idle => "Crane";
    protected override SceneObject? Selected => movMan?.selectedCraneGO;
    protected override int SlotsEmptied => 9;

    public void CraneBTNclicked() => Arm();

    public void SelectOnlyCrane() => SelectOnly();

    /// <summary>Reserves the crane for a recycling job of this factory.</summary>
    public void Reserve(SceneObject? factory) => (primaryGyar, foglalvaVanE) = (factory, true);

    /// <summary>Starts the approach to a load without a pick.</summary>
    public void CraneStart(SceneObject oAz)
    {
        Target(oAz);
        MoveTo(Ahead(oAz, 1));
        After(HookDelay, SelectOnly);
        ClearStages();
        truckMove = true;
    }

    /// <summary>Sends the crane to hook a load for its factory, from the spot in front of it.</summary>
    public void TakeJob(SceneObject factory, SceneObject load)
    {
        primaryGyar = factory;
        foglalvaVanE = true;
        load.Require<RoncsScript>().Reserve(true);
        Target(load);
        MoveTo(Ahead(load, InFront));
        ClearStages();
        truckArrive = true;
        Show(Idle);
    }

    protected override void OnFrame()
    {
        if (csatlakoztatvaVanE && !oHozzaKellMenni.Exists())
        {
            // The load has been destroyed under the hook: the crane is free again.
            SetHooked(false);
            (foglalvaVanE, primaryGyar) = (false, null);
            RemoveHook(null);
            return;
        }

        if (truckStart)
            Pick();
        else if (IsOnTheWay && !LoadStillFree())
            EndOrder();
        else
            Approach();
    }

    protected override SceneObject? Accepts(Hit hit) =>
        hit.Tag == Tags.Cargo && hit.Owner.Get<RoncsScript>() is { csatlakoztatvaVanE: false } ? hit.Owner : null;

    protected override void Picked(SceneObject load) => MoveTo(Ahead(load, InFront));

    private void Approach()
    {
        if (oHozzaKellMenni is not { } load)
            return;

        if (truckMove)
        {
            if (ToPointer <= FirstStop)
                (truckMove, truckArrive) = (false, true);
            MoveTo(truckArrive ? Ahead(load, InFront) : PointerPosition);
        }
        else if (truckArrive)
        {
            if (ToPointer <= StopDistance + ClosingMargin)
            {
                FaceAway(load);
                Reverse(true);
                MoveTo(load.Position);
                (truckArrive, truckCsatl) = (false, true);
            }
            else
                MoveTo(PointerPosition);
        }
        else if (truckCsatl)
        {
            FaceAway(load);
            if (Position.DistanceTo(load.Position) <= HookReach)
            {
                FaceAway(load);
                HoldStill(Cranekodj);
            }
            else
                MoveTo(load.Position);
        }
        else if (IsPending(Cranekodj) || IsPending(DelayedConnectValue))
            FaceAway(load);
    }

    /// <summary>Hooks the load: the crane stands just in front of it, its back to it.</summary>
    public void Cranekodj()
    {
        LetGo();
        if (!LoadStillFree() || oHozzaKellMenni is not { } load)
        {
            EndOrder();
            return;
        }

        FaceAway(load);
        AddHinge(load);
    }

    public void AddHinge(SceneObject load)
    {
        Object.Position = Ahead(load, HookedAhead) with { Y = Position.Y };
        FaceAway(load);
        Hitch(load);
        ShowDrop(true);
        After(HookDelay, DelayedConnectValue);
    }

    /// <summary>
    /// Hooks a load where both stand, as a restored battle had them: no move, no button, and no turn, since the crane
    /// may have been driving round a bend with its load swinging in behind.
    /// </summary>
    public void Hook(SceneObject load)
    {
        Hitch(load);
        SetLayer(load, Layer.IgnoreRaycast);
    }

    private void Hitch(SceneObject load)
    {
        Target(load);
        load.GetInChildren<Obstacle>()?.Enabled = false;
        if (load.Get<Body>() is { } body)
            (body.Drag, body.AngularDrag, body.Mass) = (100, 100, 10);
        load.Add(
            new TowHitch
            {
                truck = Object,
                hitchBehind = HitchBehind,
                length = HookLength,
            }
        );
        SetHooked(true);
        var wreck = load.Require<RoncsScript>();
        wreck.HookTo(Object);
    }

    /// <summary>Once hooked, clicks pass through the load; a crane on a job drives on to the dumpster.</summary>
    public void DelayedConnectValue()
    {
        if (!csatlakoztatvaVanE || oHozzaKellMenni is not { } load)
            return;

        FaceAway(load);
        SetLayer(load, Layer.IgnoreRaycast);
        if (foglalvaVanE)
            SendCraneToFactory();
    }

    /// <summary>Drives the load to the dumpster of the job's factory.</summary>
    public void SendCraneToFactory()
    {
        if (Dumpster() is not { } dumpster)
            return;

        foglalvaVanE = true;
        oHozzaKellMenni?.Get<RoncsScript>()?.Reserve(true);
        MoveTo(dumpster.Position);
    }

    /// <summary>Lets the load go, where it stays, too heavy to push; a crane on a job parks beside the dumpster.</summary>
    public void DropTrail()
    {
        if (oHozzaKellMenni is not { } load)
            return;

        SetLayer(load, Layer.Default);
        if (load.Get<Body>() is { } body)
            (body.Drag, body.AngularDrag, body.Mass) = (100, 100, 10000);
        if (load.Get<RoncsScript>() is { } wreck)
            wreck.Release();
        SetHooked(false);
        RemoveHook(load);
        load.GetInChildren<Obstacle>()?.Enabled = true;
        if (foglalvaVanE && Dumpster() is { } dumpster)
            MoveTo(dumpster.ToWorld(ParkingBeside(World.Random.Roll(1, 3))));
        if (foglalvaVanE)
            primaryGyar = null;
        foglalvaVanE = false;
    }

    /// <summary>The crane has been destroyed: its load is let go as the drop button would.</summary>
    public void AbandonLoad()
    {
        foglalvaVanE = false;
        if (csatlakoztatvaVanE)
            DropTrail();
        else
            EndOrder();
    }

    /// <summary>A move order ends the recycling job, and frees its load for another crane; a hook itself stays.</summary>
    public void ReleaseReservation()
    {
        if (foglalvaVanE)
            oHozzaKellMenni.IfAlive()?.Get<RoncsScript>()?.Reserve(false);
        foglalvaVanE = false;
    }

    private static Vector3 ParkingBeside(int draw) =>
        draw switch
        {
            3 => new(-ParkSide, 0, 0),
            2 => new(ParkSide, 0, 0),
            _ => new(0, 0, ParkAhead),
        };

    private SceneObject? Dumpster() =>
        primaryGyar.Exists() ? Scene.Find(primaryGyar.Name + "/" + ZaszloGyar.Dumpster) : null;

    /// <summary>A load gone or taken by another crane meanwhile ends the order.</summary>
    private bool LoadStillFree() =>
        oHozzaKellMenni.Exists() && oHozzaKellMenni.Get<RoncsScript>() is { csatlakoztatvaVanE: false };

    /// <summary>The job ends with the order, and the load it had reserved is free for another crane.</summary>
    private void EndOrder()
    {
        ClearStages();
        if (!csatlakoztatvaVanE)
        {
            oHozzaKellMenni.IfAlive()?.Get<RoncsScript>()?.Reserve(false);
            Target(null);
            (foglalvaVanE, primaryGyar) = (false, null);
        }
    }

    private void RemoveHook(SceneObject? load)
    {
        load?.Get<TowHitch>()?.Destroy();
        ShowDrop(false);
    }

    private void FaceAway(SceneObject load)
    {
        var away = (Position - load.Position).Flat;
        if (away.Length() > 0.01f)
            Object.Heading = away.Heading;
    }

    private static void SetLayer(SceneObject load, Layer layer)
    {
        load.Layer = layer;
        foreach (var part in load.Children)
            if (part.Get<Collider>() is not null && part.Layer != Layer.IgnoreRaycast)
                part.Layer = layer;
    }
}
