using Veltmark.Game.Command;
using Veltmark.Game.Units;

namespace Veltmark.Game.Economy;

/// <summary>The demolish button of a selected building.</summary>
public sealed class BuildingDemolishSCR : Component
{
    private const float Demolition = 1000;

    [field: Copied]
    public Root3? theBuildingRoot { get; private set; }

    /// <summary>Takes the selected building that the button knocks down.</summary>
    public void Choose(Root3? building) => theBuildingRoot = building;

    [Setting]
    public MoveManager movMan = null!;

    /// <summary>Knocks the building down, and takes it out of the selection.</summary>
    public void DemolishBuilding()
    {
        if (theBuildingRoot.IfAlive() is not { } building)
            return;

        building.TakeDamage(Demolition, DamageKinds.Demolition, movMan.kir1GO);
        movMan.Deselect(building.Object);
        theBuildingRoot = null;
    }
}
