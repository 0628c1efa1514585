using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Economy;

/// <summary>An ammunition crate: the first own unit to touch it gets rounds for its gun, and the crate is gone.</summary>
public sealed class AmmoBoxScript : Component
{
    private static readonly Dictionary<string, int> Rounds = new()
    {
        [Guns.Bullet] = 20,
        [Guns.Pistol] = 20,
        [Guns.Flame] = 30,
        [Guns.Rocket] = 12,
        [Guns.Laser] = 50,
        [Guns.Homing] = 6,
        [Guns.Emp] = 7,
        [Guns.EmpInSpecs] = 7,
    };

    protected override void OnEnter(Collider other)
    {
        if (other.Tag is not (Tags.FirstCommander or Tags.SecondCommander or Tags.Unit))
            return;

        if (other.Get<Root3>() is not { shieldE: false } unit)
            return;

        unit.ToolBoxFelvetelHang();
        if (other.Get<ammoStock>() is { } stock)
        {
            stock.SetOutOfAmmo(false);
            if (Rounds.TryGetValue(stock.mainGunName, out var rounds))
                stock.addGunMunition(rounds);
        }

        Object.Destroy();
    }
}
