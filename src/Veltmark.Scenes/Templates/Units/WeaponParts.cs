using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>A unit's weapon brain, ammunition and projectile template.</summary>
internal static class WeaponParts
{
    public static void Add(UnitTemplate unit)
    {
        var type = unit.Type;
        unit.Object.Add(new ammoStock { mainGunName = type.Gun });
        unit.Object.Add<Component>(
            type.Role switch
            {
                UnitRole.Enemy => new EnemyRangedAttack(),
                UnitRole.Civilian => new CivilRangedAttack(),
                _ => new RangedAttack { actualGun = type.Gun },
            }
        );

        var template = unit.Object.AddChild(PartNames.Projectile, active: false);
        foreach (var shot in AllShots().Where(shot => type.Role == UnitRole.Commander || shot.Gun == type.Gun))
            template.Add(shot).Enabled = shot.Gun == type.Gun;
    }

    private static Projectile[] AllShots() =>
        [new Bullet(), new Pistol(), new Rocket(), new Homing(), new Laser(), new Flame(), new EMP(), new Mine()];
}
