using Veltmark.Game;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Scenes.Workbench;

/// <summary>A repair aura: after a long wait it mends every unit close by, enemies and civilians too, now and then.</summary>
public sealed class SupplyRepairSCR : Component
{
    private const float FirstRepair = 70;
    private const float RepairEvery = 30;
    private const float Reach = 5;
    private const float Mended = 5;

    public void Repair()
    {
        using var found = World.Physics.OverlapSphere(Position, Reach, ~Layer.Detector);
        foreach (var collider in found)
        {
            if (TagSet.Fighters.Contains(collider.Tag))
                collider.Object.Get<Root3>()?.GetHeals(Mended);
        }
    }

    protected override void OnCreate() => Every(RepairEvery, Repair, first: FirstRepair);
}
