using Veltmark.Game.Economy;

namespace Veltmark.Game.Presentation;

/// <summary>
/// The production panel's buttons as one factory's slot shows them: the products and the build in progress in their
/// place, the heavy vehicles, and, once the slot has been the primary one, each building kind's production, ready and
/// cover buttons and the return button. It stands on the factory and shows what the slot raises about itself. What it
/// is not given it takes from the HUD when it is made, so that a factory placed during the battle has a panel too.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class FactoryButtons : Component
{
    private static readonly int Kinds = Enum.GetValues<BuildingKind>().Length;

    /// <summary>The row of the build in progress, and the grid of the products.</summary>
    [Copied]
    private SceneObject? gyartIdoCsuszkaGO;

    [field: Copied]
    public SceneObject? gyartGombSorPanel { get; private set; }

    /// <summary>The return button of a waiting building.</summary>
    [Setting]
    public SceneObject? stornoGombGO;

    /// <summary>The production, ready and cover buttons of each building kind.</summary>
    [field: Copied]
    public SceneObject?[] gyartGombok { get; private set; } = new SceneObject?[Kinds];

    [field: Copied]
    public SceneObject?[] readyGombok { get; private set; } = new SceneObject?[Kinds];

    [field: Copied]
    public SceneObject?[] takaroIMGk { get; private set; } = new SceneObject?[Kinds];

    /// <summary>The buttons of the heavy vehicles of each side.</summary>
    [Copied]
    private SceneObject[] machineHeavyButtons = [];

    [Copied]
    private SceneObject[] bioHeavyButtons = [];

    protected override void OnCreate()
    {
        if (Get<GyartasScript>() is not { } slot)
            return;

        if (Scene.Optional<ProductionButtons>() is { } hud)
            TakeFrom(hud);
        Scene.Events.On<FactoryPanelShown>(this, slot, ShowPanel);
        Scene.Events.On<BuildingCellShown>(this, slot, ShowCell);
        Scene.Events.On<BuildButtonsLocked>(this, slot, Lock);
        Scene.Events.On<HeaviesShown>(this, slot, ShowHeavies);
    }

    private void TakeFrom(ProductionButtons hud)
    {
        gyartIdoCsuszkaGO ??= hud.progressRow;
        gyartGombSorPanel ??= hud.productsGrid;
        if (machineHeavyButtons.Length == 0)
            machineHeavyButtons = hud.heavyButtons;
        if (bioHeavyButtons.Length == 0)
            bioHeavyButtons = hud.heavyButtons;
    }

    /// <summary>The slot has become the primary one: the shared panel shows what it holds, not what the last one did.</summary>
    public void ShowSlot()
    {
        if (Get<GyartasScript>() is not { } slot)
            return;

        ShowPanel(new FactoryPanelShown(slot, slot.ProductsShown, slot.ProgressShown, slot.ReturnShown));
        foreach (var kind in Enum.GetValues<BuildingKind>().Where(kind => kind < BuildingKind.Constructer))
            ShowCell(new BuildingCellShown(slot, kind, slot.Offers(kind), slot.IsReady(kind), slot.IsCovered(kind)));
        Lock(new BuildButtonsLocked(slot, slot.HasWaitingBuilding));
    }

    private bool OnThePanel => Get<GyartasScript>() is not { OnThePanel: false };

    private void ShowPanel(FactoryPanelShown shown)
    {
        if (!OnThePanel)
            return;

        if (shown.Progress is { } progress)
            gyartIdoCsuszkaGO?.Active = progress;
        if (shown.Products is { } products)
            gyartGombSorPanel?.Active = products;
        if (shown.Return is { } giveBack)
            stornoGombGO?.Active = giveBack;
    }

    private void ShowCell(BuildingCellShown shown)
    {
        if (!OnThePanel)
            return;

        var at = (int)shown.Kind;
        if (shown.Offered is { } offered)
            gyartGombok[at]?.Active = offered;
        if (shown.Ready is { } ready)
            readyGombok[at]?.Active = ready;
        if (shown.Covered is { } covered)
            takaroIMGk[at]?.Active = covered;
    }

    private void Lock(BuildButtonsLocked locked)
    {
        if (!OnThePanel)
            return;

        foreach (var main in GyartasScript.MainKinds)
            gyartGombok[(int)main]?.Get<Control>()?.Interactable = !locked.Locked;
    }

    private void ShowHeavies(HeaviesShown shown)
    {
        foreach (var button in shown.Side == Side.Machine ? machineHeavyButtons : bioHeavyButtons)
            button.Active = shown.Offered;
    }
}
