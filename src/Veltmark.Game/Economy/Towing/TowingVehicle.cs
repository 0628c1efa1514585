using Veltmark.Game.Command;
using Veltmark.Game.Movement;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Economy;

/// <summary>
/// What trucks and cranes share: armed by their button, the next click picks what to tow; then they drive to it in
/// stages, are held still while they hook it, and tow it until they let it go.
/// </summary>
public abstract class TowingVehicle : Component, IOrderTaker
{
    public const string ArmedCaption = "<sprite index=0>";
    protected const float HookDelay = 0.5f;
    private const float StillAcceleration = 1000;

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    /// <summary>The stages: armed, to the first point, closing in, backing onto the load. At most one is set.</summary>
    public bool truckStart;
    public bool truckMove;

    [field: Copied]
    public bool truckArrive { get; protected set; }

    [field: Copied]
    public bool truckCsatl { get; protected set; }

    /// <summary>The order is no longer armed: the selection moved on.</summary>
    public void Disarm() => truckStart = false;

    /// <summary>A load is hooked.</summary>
    [field: Copied]
    public bool csatlakoztatvaVanE { get; private set; }

    /// <summary>The load of the order, and the one towed.</summary>
    [field: Copied]
    public SceneObject? oHozzaKellMenni { get; private set; }

    /// <summary>The navigation agent's acceleration, kept while the vehicle is held still for hooking.</summary>
    [field: Copied]
    public float agentAcc { get; private set; }

    private MapPick pick;

    /// <summary>The button whose caption tells what the vehicle is doing (<see cref="JobButtons"/>).</summary>
    protected abstract string Job { get; }
    protected abstract string Idle { get; }
    protected abstract SceneObject? Selected { get; }
    protected abstract int SlotsEmptied { get; }

    public bool IsOnTheWay => truckMove || truckArrive || truckCsatl;

    protected override void OnStart() => movMan ??= Scene.Find<MoveManager>();

    /// <summary>Takes the load to go to and tow, or none.</summary>
    public void Target(SceneObject? load) => oHozzaKellMenni = load;

    /// <summary>The load is hooked, or let go.</summary>
    public void SetHooked(bool hooked) => csatlakoztatvaVanE = hooked;

    /// <summary>The vehicle's button: selects only this vehicle and arms the order.</summary>
    protected void Arm()
    {
        SelectOnly();
        ClearStages();
        truckStart = true;
        pick.Rearm();
        Show(ArmedCaption);
    }

    /// <summary>Empties the selection and selects the vehicle, without its voice.</summary>
    public void SelectOnly()
    {
        if (movMan is not { } command)
            return;

        command.SelectAlone(Selected, SlotsEmptied);
    }

    /// <summary>Reads the click while armed; a click on nothing keeps the order armed.</summary>
    protected void Pick()
    {
        if (pick.Next(World, movMan) is not { } hit)
            return;

        World.Input.UsePress();
        Show(Idle);
        if (!csatlakoztatvaVanE && Accepts(hit) is { } load && Get<Root3>() is { } vehicle)
            Order.Tow(vehicle, load).Give(Scene);
        else
            ClearStages();
    }

    /// <summary>A tow order sends the vehicle to the load, to back onto it and hook it.</summary>
    public bool Take(Order order, Root3 unit, Root3? target)
    {
        if (order.Kind != OrderKind.Tow || order.Load is not { } load)
            return false;

        Target(load);
        Picked(load);
        After(HookDelay, SelectOnly);
        (truckStart, truckMove) = (false, true);
        return true;
    }

    /// <summary>The load that a click hit, when it is one this vehicle can tow.</summary>
    protected abstract SceneObject? Accepts(Hit hit);

    /// <summary>The first move order after a pick.</summary>
    protected abstract void Picked(SceneObject load);

    protected void ClearStages()
    {
        (truckStart, truckMove, truckArrive, truckCsatl) = (false, false, false, false);
        Reverse(false);
    }

    /// <summary>Backing onto a load, the vehicle keeps the heading it is given and drives whichever way it must.</summary>
    protected void Reverse(bool backing) => Get<Agent>()?.UpdateRotation = !backing;

    /// <summary>Stops on the spot, turret to the hull and marker hidden, and holds still while the load is hooked.</summary>
    protected void HoldStill(Action hook)
    {
        MoveTo(Position);
        Get<Root3>()?.ChangeState(Root3.STATE.Idle);
        if (Get<Agent>() is { } agent)
        {
            agent.IsStopped = true;
            (agentAcc, agent.Acceleration) = (agent.Acceleration, StillAcceleration);
        }

        Object.GetInChildren<TowerManager>()?.LockTurret();
        Get<KirMovement>()?.pointerSprite?.Active = false;
        truckCsatl = false;
        if (!IsPending(hook))
            After(HookDelay, hook);
    }

    protected void LetGo()
    {
        ClearStages();
        if (Get<Agent>() is { } agent && agentAcc > 0)
            agent.Acceleration = agentAcc;
    }

    /// <summary>Shows its drop button, or hides it.</summary>
    public void ShowDrop(bool shown) => Scene.Events.Raise(new DropShown(this, shown));

    /// <summary>A move order through the battle command, as the player's would be.</summary>
    protected void MoveTo(Vector3 point)
    {
        if (movMan is null || Get<Root3>() is not { myPointer: { } pointer } || Get<KirMovement>() is not { } drive)
            return;

        movMan.MoveToPointVCTR(pointer, drive.pointerSprite, drive, point);
    }

    protected float ToPointer => Get<Root3>()?.myPointer is { } pointer ? Position.DistanceTo(pointer.Position) : 0;

    protected Vector3 PointerPosition => Get<Root3>()?.myPointer?.Position ?? Position;

    protected float StopDistance => movMan?.minMovRange ?? PlayerOrders.ArrivedWithin;

    protected static Vector3 Ahead(SceneObject load, float metres) => load.Position + load.Forward * metres;

    protected void Show(string caption) => Scene.Events.Raise(new JobCaptionShown(Job, caption));
}
