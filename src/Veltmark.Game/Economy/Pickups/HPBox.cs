using Veltmark.Game.Units;

namespace Veltmark.Game.Economy;

/// <summary>A health crate: 15 hit points for the first own unit to touch it.</summary>
public sealed class HPBox : Pickup
{
    private const float Heal = 15;

    protected override void OnEnter(Collider other)
    {
        if (Object.IsDoomed || !IsOwn(other) || other.Get<Root3>() is not { shieldE: false } unit)
            return;

        Say("+15 HP");
        unit.GetHeals(Heal);
        unit.ToolBoxFelvetelHang();
        Object.Destroy();
    }
}
