namespace Veltmark.Game.Economy;

/// <summary>
/// What the factory's slot shows on the production panel: its products, or the build in progress in their place; of
/// each building kind whether it may be built, is ready to be placed or is covered while another waits; and the
/// return button of a waiting building. Each change is raised, and the panel's buttons follow it.
/// </summary>
public sealed partial class GyartasScript
{
    private static int BuildingKinds => Enum.GetValues<BuildingKind>().Length;

    /// <summary>The panel shows the products.</summary>
    [field: Copied]
    public bool ProductsShown { get; private set; } = true;

    /// <summary>The panel shows the build in progress.</summary>
    [field: Copied]
    public bool ProgressShown { get; private set; }

    /// <summary>The return button of a waiting building shows.</summary>
    [field: Copied]
    public bool ReturnShown { get; private set; }

    [Copied]
    private bool[] offered = [.. Enumerable.Repeat(true, BuildingKinds)];

    [Copied]
    private bool[] ready = new bool[BuildingKinds];

    [Copied]
    private bool[] covered = new bool[BuildingKinds];

    /// <summary>A building of the kind may be built.</summary>
    public bool Offers(BuildingKind kind) => offered[(int)kind];

    /// <summary>A finished building of the kind is ready to be placed.</summary>
    public bool IsReady(BuildingKind kind) => ready[(int)kind];

    /// <summary>The kind's cell is covered while a building of another kind waits.</summary>
    public bool IsCovered(BuildingKind kind) => covered[(int)kind];

    /// <summary>Shows the products on the panel, or puts them aside while a building is being placed.</summary>
    public void ShowProducts(bool shown) => ShowPanel(products: shown);

    private void ShowPanel(bool? products = null, bool? progress = null, bool? giveBack = null)
    {
        (ProductsShown, ProgressShown, ReturnShown) = (
            products ?? ProductsShown,
            progress ?? ProgressShown,
            giveBack ?? ReturnShown
        );
        Scene.Events.Raise(this, new FactoryPanelShown(this, products, progress, giveBack));
    }

    private void ShowCell(BuildingKind kind, bool? offers = null, bool? isReady = null, bool? isCovered = null)
    {
        var at = (int)kind;
        (offered[at], ready[at], covered[at]) = (offers ?? offered[at], isReady ?? ready[at], isCovered ?? covered[at]);
        Scene.Events.Raise(this, new BuildingCellShown(this, kind, offers, isReady, isCovered));
    }
}
