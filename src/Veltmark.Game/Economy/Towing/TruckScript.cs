using Veltmark.Game.Units;

namespace Veltmark.Game.Economy;

/// <summary>
/// A truck's job: armed by its button, it takes the trailer that the next click picks, drives round in front of it,
/// backs onto it and tows it until the drop button.
/// </summary>
public sealed class TruckScript : TowingVehicle
{
    private const float FirstWaypoint = 8;
    private const float SecondWaypoint = 16;
    private const float ThirdWaypoint = 7.3f;
    private const float LastApproach = 6;
    private const float CoupledAhead = 8.5f;
    private const float HitchBehind = 2.35f;

    protected override string Job => JobButtons.Truck;
    protected override string Idle => "Truck";
    protected override SceneObject? Selected => movMan?.selectedTruckGO;
    protected override int SlotsEmptied => 5;

    public void TruckBTNclicked() => Arm();

    public void SelectOnlyTruck() => SelectOnly();

    /// <summary>Uncouples the trailer and leaves it parked, too heavy to push away.</summary>
    public void DropTrail()
    {
        if (oHozzaKellMenni is not { } trailer || !csatlakoztatvaVanE)
            return;

        trailer.Get<TowHitch>()?.Destroy();
        trailer.Get<TrailScript>()?.TakeOwnShape();
        trailer.Get<Agent>()?.IsStopped = false;
        Release(trailer);
    }

    /// <summary>The truck has been destroyed: its trailer stays where it is, uncoupled.</summary>
    public void AbandonTrailer()
    {
        if (oHozzaKellMenni is { } trailer)
        {
            trailer.Get<TowHitch>()?.Destroy();
            if (trailer.Get<TrailScript>() is { } hitch)
            {
                hitch.SetCoupled(false);
                hitch.TakeOwnShape();
            }
        }

        SetHooked(false);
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
        else if (IsOnTheWay && !TrailerStillFree())
            EndOrder();
        else
            Approach();
    }

    public void Truckkodj()
    {
        LetGo();
        if (!TrailerStillFree() || oHozzaKellMenni is not { } trailer)
            return;

        Object.Heading = trailer.Heading;
        AddHinge(trailer);
    }

    public void AddHinge(SceneObject trailer)
    {
        Object.Position = Ahead(trailer, CoupledAhead);
        Couple(trailer);
        ShowDrop(true);
        if (Get<Root3>() is not null)
            Scene.Events.Raise(new LoadHooked(this, movMan?.CameraDistance(Position) ?? 0));
    }

    /// <summary>Couples a trailer where both stand, as a restored battle had them: no move, no sound, no button.</summary>
    public void Couple(SceneObject trailer)
    {
        Target(trailer);
        trailer.Add(new TowHitch { truck = Object, hitchBehind = HitchBehind });
        trailer.Get<Agent>()?.IsStopped = true;
        SetHooked(true);
        var hitch = trailer.Require<TrailScript>();
        hitch.SetCoupled(true);
        hitch.Shorten(new(1.4f, 1.1f, 5), new(0, 0.7f, 1.32f));
    }

    protected override SceneObject? Accepts(Hit hit) =>
        hit.Tag == Tags.Unit
        && hit.Owner.Get<Root3>() is { milyenJarmu: UnitKinds.Trailer }
        && hit.Owner.Get<TrailScript>() is { csatlakoztatvaVanE: false }
            ? hit.Owner
            : null;

    protected override void Picked(SceneObject load) => MoveTo(Ahead(load, FirstWaypoint));

    private void Approach()
    {
        if (oHozzaKellMenni is not { } trailer)
            return;

        if (truckMove)
        {
            if (ToPointer <= StopDistance + 0.8f)
                (truckMove, truckArrive) = (false, true);
            MoveTo(truckArrive ? Ahead(trailer, SecondWaypoint) : PointerPosition);
        }
        else if (truckArrive)
        {
            if (ToPointer <= StopDistance + 2.3f)
            {
                Object.Heading = trailer.Heading;
                Reverse(true);
                MoveTo(Ahead(trailer, ThirdWaypoint));
                (truckArrive, truckCsatl) = (false, true);
            }
            else
                MoveTo(PointerPosition);
        }
        else if (truckCsatl)
        {
            Object.Heading = trailer.Heading;
            if (Position.DistanceTo(trailer.Position) <= StopDistance + 6.8f)
                HoldStill(Truckkodj);
            else
                MoveTo(Ahead(trailer, LastApproach));
        }
    }

    /// <summary>A trailer destroyed or taken by another truck meanwhile ends the order.</summary>
    private bool TrailerStillFree() =>
        oHozzaKellMenni.Exists() && oHozzaKellMenni.Get<TrailScript>() is { csatlakoztatvaVanE: false };

    private void EndOrder()
    {
        ClearStages();
        Target(null);
    }

    private void Release(SceneObject? trailer)
    {
        if (trailer?.Get<TrailScript>() is { } hitch)
            hitch.SetCoupled(false);
        if (trailer?.Get<Body>() is { } body)
            (body.Drag, body.AngularDrag, body.Mass) = (100, 100, 10000);
        SetHooked(false);
        ShowDrop(false);
        Target(null);
    }
}
