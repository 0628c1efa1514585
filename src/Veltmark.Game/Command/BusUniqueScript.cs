using Veltmark.Game.Economy;
using Veltmark.Game.Movement;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;

namespace Veltmark.Game.Command;

/// <summary>
/// An armoured carrier: up to seven of the player's soldiers walk in and ride hidden, and get out one by one around
/// it, or by name from the passenger panel. Enemy carriers use only the seats and the drop.
/// </summary>
public sealed class BusUniqueScript : Component, IOrderTaker
{
    public const int SeatCount = 7;
    private const float AcceptDelay = 0.3f;
    private const float ReselectDelay = 0.5f;
    private const float BoardingMargin = 0.5f;
    private const float EvacuationSpread = 3;
    private const float TapReach = 300;

    /// <summary>Where each seat's soldier gets out, round the carrier, and after how long.</summary>
    private static readonly (float X, float Z, float Delay)[] DropPlaces =
    [
        (0, 3, 0),
        (0, -3, 0.3f),
        (3, 0, 0.6f),
        (-3, 0, 0.9f),
        (3, 3, 1.2f),
        (-3, -3, 1.5f),
        (-3, 3, 1.8f),
    ];

    [field: Copied]
    public MoveManager movMan { get; private set; } = null!;

    [Copied]
    private SceneObject busGO = null!;

    /// <summary>Armed: the next tap on an own soldier names a boarder.</summary>
    [field: Copied]
    public bool busStart { get; private set; }

    /// <summary>The boarding is no longer armed: the selection moved on.</summary>
    public void Disarm() => busStart = false;

    /// <summary>Each seat's claim: the soldier assigned to it from acceptance until the seat is given up.</summary>
    [field: Copied]
    public SceneObject?[] oHozzaKellMenni { get; private set; } = new SceneObject?[SeatCount];

    /// <summary>Each seat's boarder is on his way.</summary>
    [Copied]
    private bool[] busMove = new bool[SeatCount];

    /// <summary>Boarders walk only once one has been accepted.</summary>
    [Copied]
    private bool szallithatoE;

    /// <summary>The soldier in each seat, hidden while he rides.</summary>
    [field: Copied]
    public SceneObject?[] hely { get; private set; } = new SceneObject?[SeatCount];

    /// <summary>Someone is aboard.</summary>
    [field: Copied]
    public bool vannakBent { get; private set; }

    /// <summary>Someone is aboard, as a saved battle puts them back.</summary>
    public void MarkAboard() => vannakBent = true;

    /// <summary>Where the boarders walk to: the carrier, as it was this frame.</summary>
    [Copied]
    private Vector3 rayHitsVector;

    /// <summary>A soldier has been told to board, or rides already.</summary>
    public bool HasBoarders => vannakBent || busMove.Any(walking => walking);

    private bool IsEnemy => Object.Tag == Tags.Enemy;

    /// <summary>
    /// Starts disarmed and with nobody walking to it, except the boarders that a restored battle sent back to it
    /// before this first step: they walk on and get in.
    /// </summary>
    protected override void OnStart()
    {
        busStart = false;
        for (var seat = 0; seat < SeatCount; seat++)
            busMove[seat] = busMove[seat] && oHozzaKellMenni[seat].Exists();
        szallithatoE = busMove.Any(walking => walking);
        busGO = Object;
        movMan = Scene.Find<MoveManager>() ?? movMan;
        if (!IsEnemy)
            Tell(CarrierChange.Started);
    }

    /// <summary>The carrier button: selects only the carrier and arms the boarding tap.</summary>
    public void BusBTNclicked()
    {
        SelectOnlyBus();
        busStart = true;
        if (!IsEnemy)
            Tell(CarrierChange.Armed);
    }

    public void SelectOnlyBus()
    {
        movMan.SelectAllZero();
        movMan.SetSelectVoice(false);
        movMan.SelectX(movMan.selectedBusGO);
    }

    /// <summary>Accepts the soldier in selection slot 2 for the first free seat.</summary>
    public void GetTheOther()
    {
        if (movMan.selectedFriends[1].IfAlive() is not { } soldier || IsAlreadyBoarding(soldier))
            return;

        var seat = Array.FindIndex(oHozzaKellMenni, claim => !claim.Exists());
        if (seat < 0)
            return;

        if (soldier.Get<Root3>() is not { emberE: true, thisISenemy: false })
        {
            busMove[seat] = false;
            return;
        }

        if (Get<Root3>() is { } carrier)
            Order.Board(soldier.Require<Root3>(), carrier).Give(Scene);
    }

    /// <summary>A board order gives the soldier the first free seat, and he walks to the carrier.</summary>
    public bool Take(Order order, Root3 unit, Root3? target)
    {
        if (order.Kind != OrderKind.Board || target?.Object != Object)
            return false;

        var seat = Array.FindIndex(oHozzaKellMenni, claim => !claim.Exists());
        if (seat < 0)
            return false;

        oHozzaKellMenni[seat] = unit.Object;
        szallithatoE = busMove[seat] = true;
        return true;
    }

    protected override void OnFrame()
    {
        if (busStart && movMan.World.Input.ButtonDown)
            PickBoarder();
        if (szallithatoE && busMove.Any(walking => walking))
            WalkBoarders();
    }

    /// <summary>Seats an arrived soldier; while the seat is still being left, he waits and tries again.</summary>
    public void Buskodj(int seat, SceneObject otKellFelvenni)
    {
        if (hely[seat].Exists())
            return;

        hely[seat] = otKellFelvenni;
        otKellFelvenni.Active = false;
        vannakBent = true;
        busMove[seat] = false;
        AchiSzamol();
        Tell(CarrierChange.Boarded);
    }

    /// <summary>Sets everybody down round the carrier, one after another.</summary>
    public void DropBusContent()
    {
        vannakBent = false;
        Array.Clear(oHozzaKellMenni);
        for (var seat = 0; seat < SeatCount; seat++)
        {
            if (hely[seat].IfAlive() is not { } soldier)
                continue;

            var (x, z, delay) = DropPlaces[seat];
            soldier.Position = Position + new Vector3(x, 0, z);
            var freed = seat;
            After(delay, () => HelyFree(freed));
        }

        if (!IsEnemy)
            Tell(CarrierChange.Dropped);
    }

    /// <summary>Sets one passenger down near the carrier, by his seat's name.</summary>
    public void EvacuateSoldier(string slot)
    {
        var seat = Array.FindIndex(Enumerable.Range(0, SeatCount).ToArray(), index => SeatName(index) == slot);
        if (seat < 0)
            return;

        var soldier = hely[seat].IfAlive();
        (hely[seat], oHozzaKellMenni[seat]) = (null, null);
        if (soldier is not null)
        {
            soldier.Active = true;
            soldier.Position = Position + World.Random.InSphere() * EvacuationSpread;
        }

        var wasLoaded = vannakBent;
        vannakBent = hely.Any(passenger => passenger.Exists());
        if (wasLoaded && !vannakBent)
            DropBusContent();
        else
            Tell(CarrierChange.Evacuated);
    }

    /// <summary>A carrier switched off lets its passengers out in turn; one destroyed outright lets them out at once.</summary>
    protected override void OnDisabled(Cause cause)
    {
        if (cause == Cause.SwitchedOff && vannakBent)
            DropBusContent();
    }

    protected override void OnRemoved(Cause cause)
    {
        if (cause != Cause.Destroyed || !vannakBent)
            return;

        DropBusContent();
        for (var seat = 0; seat < SeatCount; seat++)
            HelyFree(seat);
    }

    /// <summary>A seat's name, by which a passenger is set down.</summary>
    public static string SeatName(int seat) => $"hely{seat + 1}";

    private void Tell(CarrierChange change) => Scene.Events.Raise(new CarrierChanged(this, change));

    private bool IsAlreadyBoarding(SceneObject soldier) => oHozzaKellMenni.Any(claim => claim == soldier);

    /// <summary>The boarder is picked on the press itself, so a slow click still boards him.</summary>
    private void PickBoarder()
    {
        if (movMan.actCam is not { } camera || movMan.World.Interface.IsPointerOver)
            return;

        var ray = camera.ScreenPointToRay(movMan.World.Input.Pointer);
        if (World.Physics.Pick(ray, TapReach) is not { } hit || !TagSet.Player.Contains(hit.Tag))
            return;

        movMan.SelectX(hit.Owner);
        World.Input.UsePress();
        rayHitsVector = Position;
        After(AcceptDelay, GetTheOther);
        After(ReselectDelay, SelectOnlyBus);
        busStart = false;
        Tell(CarrierChange.Disarmed);
    }

    private void WalkBoarders()
    {
        rayHitsVector = Position;
        for (var seat = 0; seat < SeatCount; seat++)
        {
            if (!busMove[seat] || oHozzaKellMenni[seat].IfAlive()?.Get<Root3>() is not { } boarder)
                continue;

            var drive = boarder.kirXmovement;
            movMan.MoveToPointVCTR(boarder.myPointer, drive.pointerSprite, drive, rayHitsVector);
            if (Position.DistanceTo(boarder.Position) > movMan.minMovRange + BoardingMargin)
                continue;

            boarder.ChangeState(Root3.STATE.Idle);
            drive.agent?.IsStopped = true;
            drive.toronyManager?.LockTurret();
            drive.pointerSprite?.Active = false;
            Buskodj(seat, boarder.Object);
        }
    }

    private void HelyFree(int seat)
    {
        hely[seat].IfAlive()?.Active = true;
        hely[seat] = null;
    }

    private void AchiSzamol() => Scene.Find<BattleAccount>()?.achiCHKonMAP?.SoldierToBus(1);
}
