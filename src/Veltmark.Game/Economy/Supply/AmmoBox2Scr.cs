using Veltmark.Game.Command;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Economy;

/// <summary>
/// A supply box: one unit a second of ammunition, or of hit points in repair mode, to one client within its range, or
/// of its stock to another box that it feeds. A click on it gives its order.
/// </summary>
public sealed partial class AmmoBox2Scr : Component, IClickable
{
    public const int FullStock = 1501;
    private const float Pause = 0.5f;

    [field: Copied]
    public ammoStock? ammoScript { get; private set; }

    [Copied]
    private Root3? root3script;

    /// <summary>The box that this box feeds.</summary>
    public AmmoBox2Scr? ammoBoxScript;

    /// <summary>The unit being served or awaited, or the box being fed.</summary>
    public SceneObject? toltendoObject;

    /// <summary>The box or medic that fills this box.</summary>
    [field: Copied]
    public SceneObject? engemToltoObject { get; private set; }

    /// <summary>The green beam of ammunition and the red one of repair.</summary>
    [Setting]
    public SceneObject? toltEffektZold;

    [Setting]
    public SceneObject? toltEffektPiros;

    /// <summary>A unit has been ordered here and is awaited; it has arrived.</summary>
    [Copied]
    private bool toltesVar;

    [Copied]
    private bool toltesKezd;

    /// <summary>The stock.</summary>
    [field: Copied]
    public int sajatKeszlet { get; private set; } = 900;

    /// <summary>Sets the stock, as a saved battle or a box's making gives it.</summary>
    public void SetStock(int stock) => sajatKeszlet = stock;

    /// <summary>A medic puts one back into the stock.</summary>
    public void FillOne() => sajatKeszlet++;

    /// <summary>Who fills this box now: a box of its chain, a medic, or none.</summary>
    public void FedBy(SceneObject? feeder) => engemToltoObject = feeder;

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    /// <summary>The range.</summary>
    [field: Copied]
    public int hatoTav { get; private set; } = 7;

    /// <summary>It waits for a click on another box to feed.</summary>
    public bool masikDoboztVarok;

    /// <summary>Repair mode.</summary>
    public bool HPmegyE;

    [Setting]
    public GroundMark? boxHatotavKarika;

    /// <summary>Its number in a chain, from 1; 0 means no box.</summary>
    public int hanyadikAlancban;
    public bool sajatCsapatE;
    public bool ellensegCsapatE;

    /// <summary>It belongs to a factory.</summary>
    public bool gyarhozTartozom;
    public int toltendoSorSzamLoadhoz;
    public int tankToltendoSorSzamLoadhoz;

    /// <summary>The press that arms the wait for another box is not the click that picks it.</summary>
    private bool pickArmed;

    protected override void OnCreate() => movMan = Scene.Find<MoveManager>();

    void IClickable.OnClicked() => ToltesParancsKiadva();

    /// <summary>The box order: serve the selected unit, or a commander in range, or wait to feed another box.</summary>
    public void ToltesParancsKiadva()
    {
        DropLink();
        (ammoScript, root3script, toltendoObject, toltesVar, toltesKezd) = (null, null, null, false, false);
        // A new order starts its own service; the old one's ticks would run beside it.
        CancelTicks();
        ShowBeams(false, false);
        boxHatotavKarika?.Enabled = true;
        if (sajatKeszlet > 0 && movMan is { } command)
        {
            var unit = command.selectedFriends[0].IfAlive();
            if (unit is not null && unit == command.selectedMedicGO)
                SendMedic(unit);
            else if (unit is not null && unit != command.selectedCraneGO)
                Await(unit, sendIt: true);
            else if (CommanderInRange(command) is { } commander)
                Await(commander, sendIt: false);
            else
                (masikDoboztVarok, pickArmed) = (true, false);
        }

        if (!engemToltoObject.Exists() && !gyarhozTartozom)
            (sajatCsapatE, ellensegCsapatE) = (false, false);
    }

    /// <summary>The selected medic is not served: armed, it comes to refill this box.</summary>
    private void SendMedic(SceneObject unit)
    {
        boxHatotavKarika?.Enabled = false;
        if (unit.Get<MedicBTNscript>() is not { medicStart: true } medic)
            return;

        medic.GetTheBox(Object);
        medic.Disarm();
    }

    protected override void OnFrame()
    {
        if (toltesVar && toltendoObject.Exists())
        {
            if (Position.DistanceTo(toltendoObject.Position) <= hatoTav)
                Arrive(toltendoObject);
        }
        else if (toltesKezd && toltendoObject.Exists())
        {
            ToltesStart();
            toltesKezd = false;
        }
        else if (masikDoboztVarok)
            WaitForBoxPick();
    }

    /// <summary>Starts serving the client in the box's mode.</summary>
    public void ToltesStart()
    {
        if (toltendoObject is not { } client)
            return;

        if (HPmegyE && (root3script = client.Get<Root3>()) is not null)
        {
            ShowBeams(false, true);
            SugaratTartsIranyba();
            AHPToltes();
        }
        else if (!HPmegyE && (ammoScript = client.Get<ammoStock>()) is not null)
        {
            ShowBeams(true, false);
            SugaratTartsIranyba();
            AzAMMOToltes();
        }
        else
            EndService();

        boxHatotavKarika?.Enabled = false;
    }

    private void Await(SceneObject client, bool sendIt)
    {
        (toltendoObject, toltesVar) = (client, true);
        if (!sendIt || client.Get<Root3>() is not { myPointer: { } marker } root)
            return;

        marker.Position = Position with { Y = 0.1f };
        root.ChangeState(Root3.STATE.Moving);
    }

    private void Arrive(SceneObject client)
    {
        if (client.Get<Root3>() is { } root)
        {
            root.ChangeState(Root3.STATE.Idle);
            client.Get<Agent>()?.IsStopped = true;
        }

        client.GetInChildren<TowerManager>()?.LockTurret();
        (toltesVar, toltesKezd) = (false, true);
    }

    private SceneObject? CommanderInRange(MoveManager command)
    {
        var first = command.kir1GO.Exists() && Position.DistanceTo(command.kir1GO.Position) < hatoTav;
        var second = command.kir2GO.Exists() && Position.DistanceTo(command.kir2GO.Position) < hatoTav;
        return (first, second) switch
        {
            (true, true) => command.selectedKir == 0 ? command.kir1GO : command.kir2GO,
            (true, false) => command.kir1GO,
            (false, true) => command.kir2GO,
            _ => null,
        };
    }
}
