namespace Veltmark.Game.Economy;

/// <summary>A finished building waits behind its ready button, with the other building buttons locked, until it is placed or returned.</summary>
public sealed partial class GyartasScript
{
    /// <summary>The kinds whose buttons a waiting building locks.</summary>
    internal static readonly BuildingKind[] MainKinds =
    [
        BuildingKind.BulletTower,
        BuildingKind.PistolTower,
        BuildingKind.PowerPlant,
        BuildingKind.Wall,
        BuildingKind.Booster,
        BuildingKind.MoneyMaker,
    ];

    /// <summary>A finished building waits for placement.</summary>
    public bool HasWaitingBuilding => varakozoEpulet != "";

    /// <summary>Returns the waiting building for its full price, and unlocks the building buttons.</summary>
    public void StornoBuilding()
    {
        if (!Held)
            return;

        if (Products.Find(varakozoEpulet) is { IsBuilding: true } product)
            AccountOf(product)?.MoneyCH(product.Price);
        // A ghost that is out could still be placed: a returned building goes with it.
        foreach (var ghost in Scene.FindAll<PlaceTowerScript>().Where(ghost => !ghost.lerakta))
            ghost.Remove();
        EndWait();
    }

    /// <summary>The waiting building has been placed: the wait ends without a refund.</summary>
    public void BuildingPlaced() => EndWait();

    /// <summary>The ghost was cancelled: the building waits on behind its ready button.</summary>
    public void GhostCancelled()
    {
        if (Products.Find(varakozoEpulet) is { IsMainBuilding: true, Building: { } kind })
            ShowCell(kind, isReady: true);
        ShowPanel(products: true);
    }

    private void Deliver(Product product)
    {
        movMan?.AwaitPlacing(this);
        varakozoEpulet = product.Name;
        var kind = product.Building!.Value;
        ShowCell(kind, offers: false, isReady: true);
        ShowPanel(giveBack: true);
        Scene.Events.Raise(this, new BuildButtonsLocked(this, Locked: true));
        foreach (var main in MainKinds)
            ShowCell(main, isCovered: main != kind);
    }

    private void EndWait()
    {
        ShowPanel(products: true, progress: false);
        foreach (var main in MainKinds)
            ShowCell(main, offers: true, isReady: false, isCovered: false);
        Scene.Events.Raise(this, new BuildButtonsLocked(this, Locked: false));

        if (mitGyartunk == varakozoEpulet)
            mitGyartunk = "";
        varakozoEpulet = "";
        ShowPanel(giveBack: false);
    }
}
