using Veltmark.Game.Movement;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Game.Units.Stats;

/// <summary>Writes fighting values into the components of a unit that use them, and skips those it lacks.</summary>
internal readonly struct Outfitter(SceneObject unit)
{
    public const float LeastSight = 1;
    public const float SlowdownWithoutFuel = 3;
    private const float RingUnitsPerMetre = 100;

    /// <summary>The object that carries the unit's projectile components.</summary>
    public SceneObject? Projectiles => unit.Find(PartNames.Projectile);

    public void SetDetector(float radius) =>
        unit.Find(PartNames.Detector)?.Get<Detector3>()?.SetDetectingDistance(radius);

    public void SetSightCircle(float radius) => unit.Get<RangedAttack>()?.SetSightRing(radius * RingUnitsPerMetre);

    public void SetDrive(float full, float reduced)
    {
        if (unit.Get<KirMovement>() is { } drive)
        {
            drive.SetSpeed(full);
            drive.SetSpeeds(full, reduced);
        }
    }

    /// <summary>Gives the kind's maximum and armour; a restored unit keeps the armour that its stars have raised.</summary>
    public void SetHealth(UnitValues values, bool fill, bool keepArmour = false)
    {
        var root = unit.Require<Root3>();
        root.SetArmour(keepArmour ? root.def : values.Armour);
        root.SetMaxHitPoints(values.MaxHP);
        if (fill)
            root.SetHitPoints(values.MaxHP);
    }

    public void SetAmmo(int capacity, bool fill)
    {
        if (unit.Get<ammoStock>() is not { } stock)
            return;

        stock.SetCapacity(capacity);
        if (fill)
            stock.SetRounds(capacity);
        if (unit.Get<RangedAttack>() is { } brain)
            brain.Scene.Events.Raise(brain.Object, new AmmoShown(brain.Object, capacity, stock.mainGunAmmo));
    }

    /// <summary>Gives a player unit's weapon brain its range and reload time.</summary>
    public void SetBrain(UnitValues values)
    {
        unit.Require<Root3>().SetAttackSpeed(values.Reload);
        if (unit.Get<RangedAttack>() is { } brain)
            brain.SetGunValues(values.Reload, values.Range);
    }

    public Projectile? SetProjectile(string gun, UnitValues values)
    {
        if (Projectiles is not { } template || Projectile.On(template, gun) is not { } shot)
            return null;

        (shot.baseDMG, shot.atckRange) = (values.Damage, values.Range);
        (shot.reloadSpeed, shot.accuracy) = (values.Reload, values.Accuracy);
        return shot;
    }
}
