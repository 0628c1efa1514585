using Veltmark.Game.Command;
using Veltmark.Game.Units;

namespace Veltmark.Game.Economy;

/// <summary>The demolish button of a selected building.</summary>
public sealed class BuildingDemolishSCR : Component
{
    private const float Demolition = 1000;

    public Root3? theBuildingRoot;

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
