using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Movement;
using Veltmark.Game.Presentation.Map;
using Veltmark.Game.Units;

namespace Veltmark.Game.Presentation;

/// <summary>
/// The selection's panel and the buttons that some selected kinds have: map, demolish, formation, carrier and tools. It
/// shows them as units take and leave the slots, and binds each to the unit that the selection gave its job.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class ContextButtons : Component
{
    private const string MachineCarrierLabel = "APC";
    private const string BioCarrierLabel = "Bus";
    private const string ArmedCarrierLabel = "<sprite index=0>";

    private static readonly IReadOnlySet<string> MapKinds = UnitKinds.Radars;

    private static readonly string[] BioKeepKinds = [.. SelectionJobs.BioSoldiers, .. SelectionJobs.BioTools];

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

    [Setting]
    public MoveManager command = null!;

    [Setting]
    public SceneObject? selectedPanel;

    /// <summary>The formation button, shown once a second unit is selected.</summary>
    [Setting]
    public SceneObject? formationSelectBtnGO;

    [Setting]
    public SceneObject? mapButton;

    [Setting]
    public SceneObject? truckButton;

    [Setting]
    public SceneObject? craneButton;

    [Setting]
    public SceneObject? busButton;

    [Setting]
    public SceneObject? medicButton;

    [Setting]
    public SceneObject? hackerButton;

    [Setting]
    public SceneObject? buildButton;

    [Setting]
    public Label? busBtnText;

    [Setting]
    public Button? selectedBusBTN;

    [Setting]
    public Button? dropBusBTN;

    [Setting]
    public Button? eredetiDropBusBTN;

    [Setting]
    public SceneObject? evacBusBTNpanel;

    [Setting]
    public Button? selectedTruckBTN;

    [Setting]
    public Button? dropTruckBTN;

    [Setting]
    public Button? selectedCraneBTN;

    [Setting]
    public Button? dropCraneBTN;

    [Setting]
    public ActivateMiniMapSCR? activateMAPbtn;

    /// <summary>The icons of the passenger buttons, by the soldier's kind.</summary>
    [Setting]
    public Asset<Texture> bulletSprite;

    [Setting]
    public Asset<Texture> sniperSprite;

    [Setting]
    public Asset<Texture> laserSprite;

    [Setting]
    public Asset<Texture> medicSprite;

    [Setting]
    public Asset<Texture> rocketSprite;

    /// <summary>The carrier whose passengers the panel shows.</summary>
    private BusUniqueScript? shownCarrier;

    /// <summary>The bio side's tool kinds: each shows its button while such a unit is among the lower slots.</summary>
    private (string Kind, SceneObject? Button, Action<SceneObject> Bind)[] BioTools =>
        [
            (UnitKinds.Truck, truckButton, BindTruck),
            (UnitKinds.Crane, craneButton, BindCrane),
            (UnitKinds.Bus, busButton, unit => BindCarrier(unit, BioCarrierLabel)),
            (UnitKinds.Medic, medicButton, BindMedic),
            (UnitKinds.Hacker, hackerButton, BindHacker),
        ];

    private string? CommanderKind => command.selectedKirRoot?.milyenJarmu;

    private bool MayOfferMap => activateMAPbtn?.btnAktivalhato ?? true;

    /// <summary>The carrier button's label, as the selection shows it for that kind of carrier.</summary>
    public static string CarrierLabel(string? kind) => kind == UnitKinds.Bus ? BioCarrierLabel : MachineCarrierLabel;

    /// <summary>The icon of a passenger's kind, or none for the button's own.</summary>
    public Asset<Texture>? PassengerIcon(string kind) =>
        kind switch
        {
            UnitKinds.Soldier => (Asset<Texture>?)bulletSprite,
            UnitKinds.PistolSoldier => sniperSprite,
            UnitKinds.Hacker => laserSprite,
            UnitKinds.Medic => medicSprite,
            UnitKinds.RocketSoldier => rocketSprite,
            _ => null,
        };

    protected override void OnCreate()
    {
        Scene.Events.On<SlotFilled>(this, filled => Apply(filled.Slot, filled.Unit));
        Scene.Events.On<SlotCleared>(this, Withdraw);
        Scene.Events.On<MapButtonShown>(this, shown => mapButton?.Active = shown.Shown);
        Scene.Events.On<CarrierChanged>(this, changed => ShowCarrier(changed.Carrier, changed.Change));
    }

    /// <summary>What a unit that has just entered slot 1 to 9 shows.</summary>
    private void Apply(int slot, SceneObject unit)
    {
        selectedPanel?.Active = true;
        var kind = KindOf(unit);
        if (slot == 1)
            ApplyFirst(unit, kind);
        else if (command.mutantE)
            ApplyLaterBio(unit, kind, LowerKinds(slot));
        else
            ApplyLaterMachine(slot, unit, kind, LowerKinds(slot));
        if (slot == 2)
            formationSelectBtnGO?.Active = true;
    }

    /// <summary>What clearing a slot withdraws, by the kind that was cleared.</summary>
    private void Withdraw(SlotCleared cleared)
    {
        if (cleared.Empty)
        {
            selectedPanel?.Active = false;
            if (cleared.Slot > 1)
                formationSelectBtnGO?.Active = false;
        }

        if (cleared.Kind is not null && command.selectedBuildGO.IfAlive()?.Get<DigInOrder>() is not null)
            buildButton?.Active = false;

        if (command.mutantE)
        {
            WithdrawTool<TruckScript>(UnitKinds.Truck, command.selectedTruckGO);
            WithdrawTool<CraneScript>(UnitKinds.Crane, command.selectedCraneGO);
            WithdrawTool<BusUniqueScript>(UnitKinds.Bus, command.selectedBusGO);
            WithdrawTool<MedicBTNscript>(UnitKinds.Medic, command.selectedMedicGO);
            WithdrawTool<HackerScript>(UnitKinds.Hacker, command.selectedHackerGO);
            if (cleared.Kind is { } bioKind && SelectionJobs.BioBuildings.Contains(bioKind))
                command.demolishSCR.IfAlive()?.Object.Active = false;
            return;
        }

        if (CommanderKind != UnitKinds.MX6Radar)
            mapButton?.Active = false;
        if (
            cleared.Kind == UnitKinds.MX6
            && CommanderKind != UnitKinds.MX6
            && command.selectedBusGO.IfAlive()?.Get<BusUniqueScript>() is not null
        )
            HideCarrier();
        if (cleared.Kind is { } kind && SelectionJobs.MachineBuildings.Contains(kind))
            command.demolishSCR.IfAlive()?.Object.Active = false;

        void WithdrawTool<T>(string kind, SceneObject? remembered)
            where T : Component
        {
            if (cleared.Kind != kind || CommanderKind == kind || remembered.IfAlive()?.Get<T>() is not { } tool)
                return;

            if (tool is BusUniqueScript)
                HideCarrier();
            else
                ButtonOf(kind)?.Active = false;
        }
    }

    /// <summary>The carrier's button, drop button and passenger panel follow what happens aboard the bound carrier.</summary>
    private void ShowCarrier(BusUniqueScript bus, CarrierChange change)
    {
        var bound = command.selectedBusGO == bus.Object;
        switch (change)
        {
            case CarrierChange.Started:
            case CarrierChange.Armed:
                if (change == CarrierChange.Armed)
                    busBtnText?.Text = ArmedCarrierLabel;
                if (bound)
                    ShowLoad(bus.vannakBent);
                Refit();
                break;
            case CarrierChange.Disarmed:
                busBtnText?.Text = CarrierLabel(bus.Get<Root3>()?.milyenJarmu);
                break;
            case CarrierChange.Boarded when bound:
                ShowLoad(loaded: true);
                Refit();
                UpdateEvacPanel(bus);
                break;
            case CarrierChange.Dropped when bound:
                ShowLoad(loaded: false);
                Refit();
                bus.Get<PassengerButtons>()?.RefreshEvacButtons();
                evacBusBTNpanel?.Active = false;
                break;
            case CarrierChange.Evacuated:
                bus.Get<PassengerButtons>()?.RefreshEvacButtons();
                break;
        }
    }

    /// <summary>Rebuilds the bound carrier's passenger buttons; hides the panel when nobody is aboard.</summary>
    private void UpdateEvacPanel(BusUniqueScript bus)
    {
        Refit();
        if (command.selectedBusGO.Exists())
        {
            ClearEvacPanel(bus);
            if (bus.vannakBent)
            {
                bus.Get<PassengerButtons>()?.RefreshEvacButtons();
                // A carrier let go keeps its place in the selection's memory: its riders show only while
                // its own button does, or one who boards after the player has moved on leaves his panel behind.
                if (command.selectedBusGO == bus.Object && busButton?.Active == true)
                    evacBusBTNpanel?.Active = true;
                return;
            }
        }

        evacBusBTNpanel?.Active = false;
    }

    private static void ClearEvacPanel(BusUniqueScript bus) => bus.Get<PassengerButtons>()?.ClearEvacPanel();

    /// <summary>The carrier's drop button shows only with passengers aboard.</summary>
    private void ShowLoad(bool loaded) => eredetiDropBusBTN?.Object.Active = loaded;

    /// <summary>The button row under the carrier button lays itself out again.</summary>
    private void Refit()
    {
        if (busBtnText?.Object.Parent?.Parent?.Parent?.Get<Widget>() is { } row)
            row.Visible = row.Visible;
    }

    private void ApplyFirst(SceneObject unit, string kind)
    {
        if (!command.mutantE)
        {
            if (MapKinds.Contains(kind) && MayOfferMap)
                mapButton?.Active = true;
            else if (SelectionJobs.MachineBuildings.Contains(kind))
                BindDemolish();
            else if (SelectionJobs.Builders.Contains(kind))
                BindBuild(unit);
            else if (kind == UnitKinds.MX6)
                ShowAndBindCarrier(unit, MachineCarrierLabel);
            else
                MapHide();
            return;
        }

        if (BioTools.FirstOrDefault(tool => tool.Kind == kind) is { Kind: not null } match)
        {
            match.Button?.Active = true;
            match.Bind(unit);
            BindBuild(unit);
        }
        else if (SelectionJobs.BioSoldiers.Contains(kind))
            BindBuild(unit);
        else if (SelectionJobs.BioBuildings.Contains(kind))
            BindDemolish();
        else
            BioHide();
    }

    private void ApplyLaterMachine(int slot, SceneObject unit, string kind, List<string> lower)
    {
        if (MapKinds.Contains(kind) && MayOfferMap)
            mapButton?.Active = true;
        if (SelectionJobs.MachineBuildings.Contains(kind))
            BindDemolish();
        if (lower.Contains(UnitKinds.MX6) || kind == UnitKinds.MX6)
        {
            busButton?.Active = true;
            if (kind == UnitKinds.MX6)
                BindCarrier(unit, MachineCarrierLabel);
        }

        var keep = slot == 2 ? SecondSlotKeepList : LaterSlotsKeepList;
        if (!lower.Append(kind).Any(keep.Contains))
            MapHide();
    }

    private void ApplyLaterBio(SceneObject unit, string kind, List<string> lower)
    {
        if (SelectionJobs.BioBuildings.Contains(kind))
            BindDemolish();
        foreach (var (toolKind, button, bind) in BioTools)
        {
            if (kind != toolKind && !lower.Contains(toolKind))
                continue;

            button?.Active = true;
            if (kind == toolKind)
                bind(unit);
        }

        if (!lower.Append(kind).Any(BioKeepKinds.Contains))
            BioHide();
    }

    private List<string> LowerKinds(int slot) =>
        [.. command.selectedFriends.Take(slot - 1).Select(unit => unit.IfAlive() is { } held ? KindOf(held) : "")];

    private static string KindOf(SceneObject unit) => unit.Get<Root3>()?.milyenJarmu ?? "";

    private SceneObject? ButtonOf(string kind) => BioTools.FirstOrDefault(tool => tool.Kind == kind).Button;

    private void MapHide()
    {
        if (CommanderKind != UnitKinds.MX6Radar)
            mapButton?.Active = false;
    }

    private void BioHide()
    {
        foreach (var (kind, button, _) in BioTools)
        {
            if (CommanderKind != kind)
                button?.Active = false;
        }
    }

    private void HideCarrier()
    {
        busButton?.Active = false;
        evacBusBTNpanel?.Active = false;
    }

    private void BindDemolish()
    {
        if (command.demolishSCR.IfAlive() is not { } demolish)
            return;

        demolish.Object.Active = true;
        Rebind(demolish.Get<Button>(), demolish.DemolishBuilding);
    }

    private void ShowAndBindCarrier(SceneObject unit, string label)
    {
        busButton?.Active = true;
        BindCarrier(unit, label);
    }

    /// <summary>The panel is shared, so the carrier bound before takes its passengers' buttons along.</summary>
    private void BindCarrier(SceneObject unit, string label)
    {
        if (shownCarrier.IfAlive() is { } previous && previous.Object != unit)
            ClearEvacPanel(previous);
        shownCarrier = unit.Get<BusUniqueScript>();
        if (shownCarrier is not { } bus)
            return;

        ClearEvacPanel(bus);
        busBtnText?.Text = label;
        Rebind(selectedBusBTN, bus.BusBTNclicked);
        Rebind(dropBusBTN, bus.DropBusContent);
        ShowLoad(bus.vannakBent);
        UpdateEvacPanel(bus);
    }

    /// <summary>
    /// The drop button shows at once whether the truck tows: a battle restored as its map opens selects before the
    /// drop buttons listen for a hook.
    /// </summary>
    private void BindTruck(SceneObject unit)
    {
        Show(JobButtons.Truck, "Truck");
        if (unit.Get<TruckScript>() is not { } truck)
            return;

        Rebind(selectedTruckBTN, truck.TruckBTNclicked);
        Rebind(dropTruckBTN, truck.DropTrail);
        dropTruckBTN?.Object.Active = truck.csatlakoztatvaVanE;
    }

    /// <summary>The drop button shows at once whether the crane has a load on its hook, as for a truck.</summary>
    private void BindCrane(SceneObject unit)
    {
        Show(JobButtons.Crane, "Crane");
        if (unit.Get<CraneScript>() is not { } crane)
            return;

        Rebind(selectedCraneBTN, crane.CraneBTNclicked);
        Rebind(dropCraneBTN, crane.DropTrail);
        dropCraneBTN?.Object.Active = crane.csatlakoztatvaVanE;
    }

    /// <summary>A soldier that can dig in shows the build button; an emplacement never does.</summary>
    private void BindBuild(SceneObject unit)
    {
        if (!SelectionJobs.MayDigIn(unit))
        {
            buildButton?.Active = false;
            return;
        }

        buildButton?.Active = true;
        Show(JobButtons.Build, DigInOrder.Caption);
        Rebind(buildButton?.Get<Button>(), unit.Require<DigInOrder>().BuildBTNclicked);
    }

    private void BindMedic(SceneObject unit)
    {
        Show(JobButtons.Medic, "Medic");
        Rebind(medicButton?.Get<Button>(), MedicClicked);
    }

    private void BindHacker(SceneObject unit)
    {
        Show(JobButtons.Hack, "Hack");
        Rebind(hackerButton?.Get<Button>(), HackerClicked);
    }

    /// <summary>The medic and hacker buttons find their unit when they are pressed.</summary>
    private void MedicClicked() => command.selectedMedicGO.IfAlive()?.Get<MedicBTNscript>()?.MedicBTNclicked();

    private void HackerClicked() => command.selectedHackerGO.IfAlive()?.Get<HackerScript>()?.HackerBTNclicked();

    private void Show(string job, string caption) => Scene.Events.Raise(new JobCaptionShown(job, caption));

    private static void Rebind(Button? button, Action action)
    {
        if (button is null)
            return;

        button.Clicked.RemoveAdded();
        button.Clicked.Add(action);
    }
}
