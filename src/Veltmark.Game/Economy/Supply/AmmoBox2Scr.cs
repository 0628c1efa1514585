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
    [field: Copied]
    public AmmoBox2Scr? ammoBoxScript { get; private set; }

    /// <summary>The unit being served or awaited, or the box being fed.</summary>
    [field: Copied]
    public SceneObject? toltendoObject { get; private set; }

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

    /// <summary>Who fills this box now: a box of its chain, a medic, or none.</summary>
    public void FedBy(SceneObject? feeder) => engemToltoObject = feeder;

    /// <summary>A medic fills the box: it goes into repair mode for the player's side, one more in its stock.</summary>
    public void MedicFills(SceneObject medic)
    {
        HPmegyE = true;
        sajatKeszlet++;
        (sajatCsapatE, ellensegCsapatE) = (true, false);
        engemToltoObject = medic;
    }

    /// <summary>The medic that filled the box has gone: it leaves repair mode and the player's side.</summary>
    public void MedicLeaves()
    {
        engemToltoObject = null;
        (HPmegyE, sajatCsapatE) = (false, false);
    }

    /// <summary>Says which side the box serves: the player's, the enemy's, or neither.</summary>
    public void ServeSide(bool own, bool enemy) => (sajatCsapatE, ellensegCsapatE) = (own, enemy);

    /// <summary>Gives the box its number in a chain, from 1.</summary>
    public void SetNumber(int number) => hanyadikAlancban = number;

    /// <summary>Puts the box back as a saved battle keeps it: its number, mode, side and what it serves, by number.</summary>
    public void Restore(int number, bool repair, bool own, bool enemy, int feedsBox, int feedsUnit)
    {
        (hanyadikAlancban, HPmegyE) = (number, repair);
        (sajatCsapatE, ellensegCsapatE) = (own, enemy);
        (toltendoSorSzamLoadhoz, tankToltendoSorSzamLoadhoz) = (feedsBox, feedsUnit);
    }

    /// <summary>Serves again the box or unit it served in a saved battle, or in a scene's own chain.</summary>
    public void ServeAgain(SceneObject client) => toltendoObject = client;

    /// <summary>Feeds again the box it fed.</summary>
    public void FeedAgain(AmmoBox2Scr fed) => ammoBoxScript = fed;

    /// <summary>Its feeder is found: it waits no more for a click on another box.</summary>
    public void StopWaitingForBox() => masikDoboztVarok = false;

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    /// <summary>The range.</summary>
    [field: Copied]
    public int hatoTav { get; private set; } = 7;

    /// <summary>It waits for a click on another box to feed.</summary>
    [field: Copied]
    public bool masikDoboztVarok { get; private set; }

    /// <summary>Repair mode.</summary>
    [field: Copied]
    public bool HPmegyE { get; private set; }

    [Setting]
    public GroundMark? boxHatotavKarika;

    /// <summary>Its number in a chain, from 1; 0 means no box.</summary>
    [field: Copied]
    public int hanyadikAlancban { get; private set; }

    [field: Copied]
    public bool sajatCsapatE { get; private set; }

    [field: Copied]
    public bool ellensegCsapatE { get; private set; }

    /// <summary>It belongs to a factory.</summary>
    [Setting]
    public bool gyarhozTartozom;

    [field: Copied]
    public int toltendoSorSzamLoadhoz { get; private set; }

    [field: Copied]
    public int tankToltendoSorSzamLoadhoz { get; private set; }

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
