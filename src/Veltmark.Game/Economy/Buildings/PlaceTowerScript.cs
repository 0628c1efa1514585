using Veltmark.Game.Command;

namespace Veltmark.Game.Economy;

/// <summary>The ghost's panel: place, cancel, and turn by a quarter either way.</summary>
public sealed class PlaceTowerScript : Component
{
    private const float DustLife = 0.7f;
    private const float RecheckDelay = 0.2f;
    private const float QuarterTurn = 90;

    /// <summary>The building to put up, and the ghost body whose pose it takes.</summary>
    [Setting]
    public SceneObject thisIsTheBuildableTower = null!;

    [Setting]
    public SceneObject thisIsThisGO = null!;

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    [Setting]
    public SceneObject? porolasEffekt;

    [Copied]
    private SceneObject? porolasEffektClonedGO;

    /// <summary>The building has been placed.</summary>
    [field: Copied]
    public bool lerakta { get; private set; }

    /// <summary>The building may stand where the ghost stands; its panel's place button shows it.</summary>
    [Copied]
    private bool placeable = true;

    [Setting]
    public CheckFreeSpaceForBuildingSCR freePlaceChecker = null!;

    /// <summary>The whole ghost, which goes when the building is placed or the ghost is cancelled.</summary>
    [Setting]
    public SceneObject ghost = null!;

    protected override void OnCreate() => movMan = Scene.Find<MoveManager>();

    public void PlaceBuilding()
    {
        if (lerakta || !placeable)
            return;

        var at = thisIsThisGO.Position;
        if (porolasEffekt is not null)
        {
            porolasEffektClonedGO = porolasEffekt.Copy(at.Flat, Quaternion.Identity);
            porolasEffektClonedGO.Active = true;
        }

        After(DustLife, PortSzuntess);
        var building = thisIsTheBuildableTower.Copy(at, thisIsThisGO.Rotation);
        building.Active = true;
        if (movMan?.ezAscriptGyartja is { } slot)
        {
            if (Products.Find(slot.varakozoEpulet)?.Building == BuildingKind.Wall)
                building.Position = at.Flat;
            slot.BuildingPlaced();
        }

        lerakta = true;
        Object.Active = false;
    }

    /// <summary>The building keeps waiting, and its ready button puts out a new ghost.</summary>
    public void CancelBuilding()
    {
        if (movMan?.ezAscriptGyartja is { } slot)
            slot.GhostCancelled();
        Remove();
    }

    /// <summary>Takes the ghost, its body and its panel, which stand apart.</summary>
    public void Remove()
    {
        ghost.Destroy();
        thisIsThisGO.Destroy();
        Object.Destroy();
    }

    public void ForgasdBalra() => Turn(-QuarterTurn);

    public void ForgasdJobbra() => Turn(QuarterTurn);

    public void CheckFreePlace()
    {
        freePlaceChecker.thisCollider.Enabled = true;
        After(RecheckDelay, CloseFreePlaceChecker);
    }

    public void CloseFreePlaceChecker() { }

    public void PortSzuntess()
    {
        porolasEffektClonedGO?.Destroy();
        Remove();
    }

    /// <summary>Whether the building may stand there, which the place button shows, with what keeps it out.</summary>
    public void ShowPlaceable(bool may, string? why = null)
    {
        placeable = may;
        Scene.Events.Raise(new PlaceableShown(this, may, may ? null : why));
    }

    private void Turn(float degrees)
    {
        ShowPlaceable(true);
        thisIsThisGO.Heading += degrees;
        freePlaceChecker.thisCollider.Enabled = true;
        After(RecheckDelay, CheckFreePlace);
    }
}
