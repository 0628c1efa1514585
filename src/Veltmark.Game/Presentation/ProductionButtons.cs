using Veltmark.Game.Economy;

namespace Veltmark.Game.Presentation;

/// <summary>
/// The production panel's own buttons: the menu button that opens it, which shows while the player holds a factory,
/// the repeat button of a vehicle run, and the building kinds' buttons and the return button, which the primary
/// factory's slot is handed. Every factory, built with the map or placed during the battle, finds here the products'
/// grid, the row of the build in progress and the heavy vehicles' buttons.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class ProductionButtons : Component
{
    public const string MenuButtonPath = "/Canvas/GyartGombGlob";

    /// <summary>The button that opens the production panel, and the panel.</summary>
    [Setting]
    public SceneObject? gyartoGombGlob;

    [Setting]
    public SceneObject? gyartoPanel;

    /// <summary>The panel's production, ready and cover buttons of each building kind.</summary>
    [Setting]
    public SceneObject?[] gyartGombok = [];

    [Setting]
    public SceneObject?[] readyGombok = [];

    [Setting]
    public SceneObject?[] takaroIMGk = [];

    /// <summary>The row of the build in progress, the grid of the products, and the heavy vehicles' buttons.</summary>
    [Setting]
    public SceneObject? progressRow;

    [Setting]
    public SceneObject? productsGrid;

    [Setting]
    public SceneObject[] heavyButtons = [];

    /// <summary>The repeat button, and the return button of a finished building.</summary>
    [Setting]
    public SceneObject? moreTimeBtnGO;

    [Setting]
    public SceneObject? stornoGombGO;

    protected override void OnCreate()
    {
        Scene.Events.On<ProductionMenuShown>(this, ShowMenu);
        Scene.Events.On<PrimaryFactoryChosen>(this, HandOver);
        Scene.Events.On<RunCountShown>(this, count =>
        {
            if (count.Shown is { } shown)
                moreTimeBtnGO?.Active = shown;
        });
    }

    private void ShowMenu(ProductionMenuShown shown)
    {
        gyartoGombGlob?.Active = shown.Shown;
        if (shown.Closed)
            gyartoPanel?.Active = false;
    }

    /// <summary>The primary factory's slot shows the panel's building buttons from now on.</summary>
    private void HandOver(PrimaryFactoryChosen chosen)
    {
        if (chosen.Slot.Get<FactoryButtons>() is not { } buttons)
            return;

        foreach (var kind in Enum.GetValues<BuildingKind>().Where(kind => kind < BuildingKind.Constructer))
        {
            var at = (int)kind;
            buttons.gyartGombok[at] = gyartGombok.ElementAtOrDefault(at);
            buttons.readyGombok[at] = readyGombok.ElementAtOrDefault(at);
            buttons.takaroIMGk[at] = takaroIMGk.ElementAtOrDefault(at);
        }

        buttons.stornoGombGO = stornoGombGO;
        buttons.ShowSlot();
    }
}
