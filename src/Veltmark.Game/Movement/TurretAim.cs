using Veltmark.Game.Weapons;

namespace Veltmark.Game.Movement;

/// <summary>Points a unit's turrets: the aim object goes to the point, and the turret may turn to it.</summary>
public static class TurretAim
{
    public static void Aim(this TowerManager turret, Vector3 point)
    {
        turret.actualTarget?.Position = point;
        turret.FreeTurret();
    }

    public static void Aim(this VRTowerScript turret, Vector3 point)
    {
        turret.actualTarget?.Position = point;
        turret.FreeTurret();
    }
}
