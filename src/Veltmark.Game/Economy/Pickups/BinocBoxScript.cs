using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Economy;

/// <summary>A binocular crate: the first own unit to touch it sees farther for good. An enemy only spoils it.</summary>
public sealed class BinocBoxScript : Pickup
{
    private static readonly float[] Factors = [1.2f, 1.5f, 2];

    /// <summary>The level, from 1 to 3.</summary>
    [Setting]
    public int binocEro;

    protected override void OnEnter(Collider other)
    {
        if (Object.IsDoomed || other.Get<Root3>() is not { shieldE: false } unit)
            return;

        if (other.Tag is Tags.Enemy or Tags.Civilian)
        {
            Object.Destroy();
            return;
        }

        if (!IsOwn(other))
            return;

        if (binocEro is >= 1 and <= 3 && other.Get<RangedAttack>() is { } brain)
        {
            var factor = Factors[binocEro - 1];
            var reach = brain.rangeIgazitvaEszreveveshez * factor;
            brain.SetSight(100 * reach, reach);
            unit.TakeBinoculars();
            unit.ToolBoxFelvetelHang();
            brain.fogOfLatotavKarika?.LocalScale *= factor;
        }

        Say($"+ Visual v{binocEro}");
        Object.Destroy();
    }
}
