/*
 * Keeps the context buttons in step with the selection: Apply runs when a unit has entered a slot,
 * Withdraw when a slot has been cleared. Apply splits by slot and by the player's side: slot 1
 * picks a single rule from the unit's kind, while later slots also weigh the kinds in the slots
 * below. The Bind methods remember the unit in the MoveManager, show or caption its button and
 * replace the click handler, so a shared button serves the unit bound last. Nothing is stored here
 * but fixed lists of kinds; buttons and remembered units live in the MoveManager. The driven
 * commander's own kind can keep a button visible when the selection no longer calls for it.
 */
using Veltmark.Game.Economy;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;

namespace Veltmark.Game.Command;

/// <summary>Shows, binds and withdraws the buttons that some selected kinds have: map, demolish, carrier and tools.</summary>
internal sealed class ContextButtons(MoveManager command)
{
    private const string MachineCarrierLabel = "APC";
    private const string BioCarrierLabel = "Bus";

    private static readonly string[] MapKinds = [UnitKinds.MX6Radar, UnitKinds.MX5];

    private static readonly string[] MachineBuildings =
    [
        UnitKinds.Booster,
        UnitKinds.MoneyMaker,
        UnitKinds.BulletTower,
        UnitKinds.PistolTower,
        UnitKinds.PowerPlant,
    ];

    private static readonly string[] Builders = [UnitKinds.Soldier, UnitKinds.PistolSoldier];

    private static readonly string[] BioBuildings =
    [
        UnitKinds.BioBooster,
        UnitKinds.BioMoneyMaker,
        UnitKinds.BioPistolTower,
        UnitKinds.BioBulletTower,
        UnitKinds.BioPowerPlant,
    ];

    private static readonly string[] BioSoldiers =
    [
        UnitKinds.Soldier,
        UnitKinds.PistolSoldier,
        UnitKinds.RocketSoldier,
    ];

    /// <summary>
    /// Kinds that keep the tool buttons from being hidden when a later slot fills. Buildings are
    /// not among them, so a selection of buildings alone hides the tools.
    /// </summary>
    private static readonly string[] BioKeepKinds =
    [
        .. BioSoldiers,
        UnitKinds.Hacker,
        UnitKinds.Medic,
        UnitKinds.Bus,
        UnitKinds.Crane,
        UnitKinds.Truck,
    ];

    /// <summary>
    /// Kinds that spare the map button when slot 2 fills. Two soldiers in slots 1 and 2 leave it as
    /// it is, but a third soldier in slot 3 is judged by the shorter list below and hides it.
    /// </summary>
    private static readonly string[] SecondSlotKeepList =
    [
        UnitKinds.MX6,
        UnitKinds.PistolSoldier,
        UnitKinds.Soldier,
        UnitKinds.Harvester,
        UnitKinds.MX6Radar,
        UnitKinds.MX5,
    ];

    private static readonly string[] LaterSlotsKeepList = [UnitKinds.MX6Radar, UnitKinds.MX5, UnitKinds.MX6];

    /// <summary>The bio side's tool kinds: each shows its button while such a unit is among the lower slots.</summary>
    private (string Kind, SceneObject? Button, Action<SceneObject> Bind)[] BioTools =>
        [
            (UnitKinds.Truck, command.truckButton, BindTruck),
            (UnitKinds.Crane, command.craneButton, BindCrane),
            (UnitKinds.Bus, command.busButton, unit => BindCarrier(unit, BioCarrierLabel)),
            (UnitKinds.Medic, command.medicButton, BindMedic),
            (UnitKinds.Hacker, command.hackerButton, BindHacker),
        ];

    /// <summary>The carrier button's label, as the selection shows it for that kind of carrier.</summary>
    public static string CarrierLabel(string? kind) => kind == UnitKinds.Bus ? BioCarrierLabel : MachineCarrierLabel;

    /// <summary>
    /// Null while no commander is wired, which then matches no kind and so protects no button.
    /// </summary>
    private string? CommanderKind => command.selectedKirRoot?.milyenJarmu;

    /// <summary>
    /// Without an activateMAPbtn the map may be offered.
    /// </summary>
    private bool MayOfferMap => command.activateMAPbtn?.btnAktivalhato ?? true;

    /// <summary>The rules for a unit that has just entered slot 1 to 9.</summary>
    public void Apply(int slot, SceneObject unit)
    {
        var kind = KindOf(unit);
        if (slot == 1)
            ApplyFirst(unit, kind);
        else if (command.mutantE)
            ApplyLaterBio(unit, kind, LowerKinds(slot));
        else
            ApplyLaterMachine(slot, unit, kind, LowerKinds(slot));
    }

    /// <summary>What clearing a slot withdraws, by the kind that was cleared.</summary>
    public void Withdraw(string? cleared)
    {
        // The cleared kind is tested only for null here, so clearing a unit of another kind also
        // disarms the remembered digger and hides the build button.
        if (cleared is not null && command.selectedBuildGO.IfAlive()?.Get<DigInOrder>() is { } digger)
        {
            digger.buildStart = false;
            command.buildButton?.Active = false;
        }

        if (command.mutantE)
        {
            // At most one of these five calls acts, since each compares the cleared kind with its
            // own.
            WithdrawTool<TruckScript>(UnitKinds.Truck, command.selectedTruckGO, truck => truck.truckStart = false);
            WithdrawTool<CraneScript>(UnitKinds.Crane, command.selectedCraneGO, crane => crane.truckStart = false);
            WithdrawTool<BusUniqueScript>(UnitKinds.Bus, command.selectedBusGO, HideCarrier);
            WithdrawTool<MedicBTNscript>(UnitKinds.Medic, command.selectedMedicGO, medic => medic.medicStart = false);
            WithdrawTool<HackerScript>(UnitKinds.Hacker, command.selectedHackerGO, hacker =>
                hacker.hackerStart = false
            );
            if (cleared is { } bioKind && BioBuildings.Contains(bioKind))
                command.demolishSCR.IfAlive()?.Object.Active = false;
            return;
        }

        // This does not look at the cleared kind: only a driven MX6Radar keeps the map button.
        if (CommanderKind != UnitKinds.MX6Radar)
            command.mapButton?.Active = false;
        if (
            cleared == UnitKinds.MX6
            && CommanderKind != UnitKinds.MX6
            && command.selectedBusGO.IfAlive()?.Get<BusUniqueScript>() is { } carrier
        )
            HideCarrier(carrier);
        if (cleared is { } kind && MachineBuildings.Contains(kind))
            command.demolishSCR.IfAlive()?.Object.Active = false;

        void WithdrawTool<T>(string kind, SceneObject? remembered, Action<T> disarm)
            where T : Component
        {
            // A tool is withdrawn only if its kind was the one cleared, the driven commander is
            // not of that kind, and the remembered unit still exists with its script.
            if (cleared != kind || CommanderKind == kind || remembered.IfAlive()?.Get<T>() is not { } tool)
                return;

            disarm(tool);
            // HideCarrier has already hidden the carrier's button together with its panel; the
            // other tools only drop their start flag, so their button is hidden here.
            if (tool is not BusUniqueScript)
                ButtonOf(kind)?.Active = false;
        }
    }

    public static void ClearEvacPanel(BusUniqueScript busScript)
    {
        // The entries stay in evacButtons after their objects are destroyed. Skipping dead ones
        // lets this run twice on one carrier, as happens in BindCarrier.
        foreach (var button in busScript.evacButtons)
            button.IfAlive()?.Destroy();
    }

    /// <summary>Rebuilds the bound carrier's passenger buttons; hides the panel when nobody is aboard.</summary>
    public void UpdateEvacPanel(BusUniqueScript busScript)
    {
        busScript.ReActiveContentSizeFitter();
        if (command.selectedBusGO.Exists())
        {
            ClearEvacPanel(busScript);
            if (busScript.vannakBent)
            {
                busScript.RefreshEvacButtons();
                // A loaded carrier other than the bound one refreshes its buttons but leaves the
                // panel as it stands.
                if (command.selectedBusGO == busScript.Object)
                    command.evacBusBTNpanel?.Active = true;
                return;
            }
        }

        command.evacBusBTNpanel?.Active = false;
    }

    /// <summary>The carrier's drop button shows only with passengers aboard; its row fits the buttons it shows.</summary>
    public void ShowLoad(bool loaded) => command.eredetiDropBusBTN?.Object.Active = loaded;

    private void ApplyFirst(SceneObject unit, string kind)
    {
        if (!command.mutantE)
        {
            // A map kind that may not be offered the map falls through the chain to MapHide.
            if (MapKinds.Contains(kind) && MayOfferMap)
                command.mapButton?.Active = true;
            else if (MachineBuildings.Contains(kind))
                BindDemolish(unit);
            else if (Builders.Contains(kind))
                BindBuild(unit);
            else if (kind == UnitKinds.MX6)
                ShowAndBindCarrier(unit, MachineCarrierLabel);
            else
                MapHide();
            return;
        }

        // When no tool matches, FirstOrDefault returns an empty tuple whose Kind is null, which
        // the pattern rejects.
        if (BioTools.FirstOrDefault(tool => tool.Kind == kind) is { Kind: not null } match)
        {
            match.Button?.Active = true;
            match.Bind(unit);
            // Tool units go through this too, because it hides the build button for a unit that
            // has no DigInOrder.
            BindBuild(unit);
        }
        else if (BioSoldiers.Contains(kind))
            BindBuild(unit);
        else if (BioBuildings.Contains(kind))
            BindDemolish(unit);
        else
            BioHide();
    }

    private void ApplyLaterMachine(int slot, SceneObject unit, string kind, List<string> lower)
    {
        if (MapKinds.Contains(kind) && MayOfferMap)
            command.mapButton?.Active = true;
        if (MachineBuildings.Contains(kind))
            BindDemolish(unit);
        // Only the remembered unit changes, and with it what Withdraw disarms; the build button
        // keeps its visibility, caption and click handler.
        if (slot == 2 && Builders.Contains(kind))
            command.selectedBuildGO = unit;
        // A carrier in a lower slot is enough to show the button, but only a newly added carrier
        // takes over the binding.
        if (lower.Contains(UnitKinds.MX6) || kind == UnitKinds.MX6)
        {
            command.busButton?.Active = true;
            if (kind == UnitKinds.MX6)
                BindCarrier(unit, MachineCarrierLabel);
        }

        var keep = slot == 2 ? SecondSlotKeepList : LaterSlotsKeepList;
        if (!lower.Append(kind).Any(keep.Contains))
            MapHide();
    }

    private void ApplyLaterBio(SceneObject unit, string kind, List<string> lower)
    {
        if (BioBuildings.Contains(kind))
            BindDemolish(unit);
        foreach (var (toolKind, button, bind) in BioTools)
        {
            // With a truck in slot 1 and a medic entering slot 3, both buttons show, but only the
            // medic is bound; the truck keeps its earlier binding.
            if (kind != toolKind && !lower.Contains(toolKind))
                continue;

            button?.Active = true;
            if (kind == toolKind)
                bind(unit);
        }

        if (!lower.Append(kind).Any(BioKeepKinds.Contains))
            BioHide();
    }

    /// <summary>
    /// Slot 4 yields the kinds of slots 1 to 3. An empty slot or destroyed unit gives an empty
    /// string, so the list has slot - 1 entries.
    /// </summary>
    private List<string> LowerKinds(int slot) =>
        [.. command.selectedFriends.Take(slot - 1).Select(unit => unit.IfAlive() is { } held ? KindOf(held) : "")];

    private static string KindOf(SceneObject unit) => unit.Get<Root3>()?.milyenJarmu ?? "";

    private SceneObject? ButtonOf(string kind) => BioTools.FirstOrDefault(tool => tool.Kind == kind).Button;

    private void MapHide()
    {
        if (CommanderKind != UnitKinds.MX6Radar)
            command.mapButton?.Active = false;
    }

    private void BioHide()
    {
        foreach (var (kind, button, _) in BioTools)
        {
            if (CommanderKind != kind)
                button?.Active = false;
        }
    }

    /// <summary>
    /// Serves both sides. The carrier stays remembered in selectedBusGO; only its start flag,
    /// button and panel are switched off.
    /// </summary>
    private void HideCarrier(BusUniqueScript bus)
    {
        bus.busStart = false;
        command.busButton?.Active = false;
        command.evacBusBTNpanel?.Active = false;
    }

    /// <summary>
    /// There is one demolish button, so with several buildings selected it acts on the one that
    /// entered last.
    /// </summary>
    private void BindDemolish(SceneObject unit)
    {
        if (command.demolishSCR.IfAlive() is not { } demolish)
            return;

        demolish.Object.Active = true;
        demolish.theBuildingRoot = unit.Get<Root3>();
        Rebind(demolish.Get<Button>(), demolish.DemolishBuilding);
    }

    private void ShowAndBindCarrier(SceneObject unit, string label)
    {
        command.busButton?.Active = true;
        BindCarrier(unit, label);
    }

    /// <summary>The panel is shared, so the carrier bound before takes its passengers' buttons along.</summary>
    private void BindCarrier(SceneObject unit, string label)
    {
        if (command.selectedBusGO.IfAlive()?.Get<BusUniqueScript>() is { } previous && previous.Object != unit)
            ClearEvacPanel(previous);
        // This must be set before UpdateEvacPanel below, which opens the panel only for the
        // carrier remembered here.
        command.selectedBusGO = unit;
        if (unit.Get<BusUniqueScript>() is not { } bus)
            return;

        ClearEvacPanel(bus);
        command.busBtnText?.Text = label;
        Rebind(command.selectedBusBTN, bus.BusBTNclicked);
        Rebind(command.dropBusBTN, bus.DropBusContent);
        ShowLoad(bus.vannakBent);
        UpdateEvacPanel(bus);
    }

    private void BindTruck(SceneObject unit)
    {
        command.selectedTruckGO = unit;
        Show(JobButtons.Truck, "Truck");
        if (unit.Get<TruckScript>() is not { } truck)
            return;

        // The handler belongs to this truck's own script, so changing selectedTruckGO alone does
        // not redirect the button.
        Rebind(command.selectedTruckBTN, truck.TruckBTNclicked);
        Rebind(command.dropTruckBTN, truck.DropTrail);
        truck.ShowDrop(truck.csatlakoztatvaVanE);
    }

    private void BindCrane(SceneObject unit)
    {
        command.selectedCraneGO = unit;
        Show(JobButtons.Crane, "Crane");
        if (unit.Get<CraneScript>() is not { } crane)
            return;

        Rebind(command.selectedCraneBTN, crane.CraneBTNclicked);
        Rebind(command.dropCraneBTN, crane.DropTrail);
        crane.ShowDrop(crane.csatlakoztatvaVanE);
    }

    /// <summary>A soldier that can dig in shows the build button; an emplacement never does.</summary>
    private void BindBuild(SceneObject unit)
    {
        if (unit.Get<DigInOrder>() is not { } digger || unit.Get<Root3>() is { orToronyE: true })
        {
            // The builder remembered earlier stays in selectedBuildGO; only the button goes.
            command.buildButton?.Active = false;
            return;
        }

        command.selectedBuildGO = unit;
        command.buildButton?.Active = true;
        Show(JobButtons.Build, DigInOrder.Caption);
        Rebind(command.buildButton?.Get<Button>(), digger.BuildBTNclicked);
    }

    private void BindMedic(SceneObject unit)
    {
        command.selectedMedicGO = unit;
        Show(JobButtons.Medic, "Medic");
        unit.Get<MedicBTNscript>()?.Enabled = true;
        // The handler reads selectedMedicGO at each press, so a later change of that unit takes
        // effect without rebinding.
        Rebind(command.medicButton?.Get<Button>(), MedicClicked);
    }

    private void BindHacker(SceneObject unit)
    {
        command.selectedHackerGO = unit;
        Show(JobButtons.Hack, "Hack");
        unit.Get<HackerScript>()?.Enabled = true;
        Rebind(command.hackerButton?.Get<Button>(), HackerClicked);
    }

    /// <summary>The medic and hacker buttons find their unit when they are pressed.</summary>
    private void MedicClicked() => command.selectedMedicGO.IfAlive()?.Get<MedicBTNscript>()?.MedicBTNclicked();

    private void HackerClicked() => command.selectedHackerGO.IfAlive()?.Get<HackerScript>()?.HackerBTNclicked();

    private void Show(string job, string caption) => command.Scene.Events.Raise(new JobCaptionShown(job, caption));

    private static void Rebind(Button? button, Action action)
    {
        if (button is null)
            return;

        // The buttons are shared between units: without this removal, one press would also run the
        // job of each unit bound before.
        button.Clicked.RemoveAdded();
        button.Clicked.Add(action);
    }
}
