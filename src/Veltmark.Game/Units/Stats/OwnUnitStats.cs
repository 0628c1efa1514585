using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Game.Units.Stats;

public sealed class MMOEngineX : OwnUnitStats;

public sealed class MMOEngineXMUT : OwnUnitStats;

/// <summary>Gives a player unit that is not a commander the values of its type.</summary>
[Priority(Create = CreateOrder.UnitStats, Start = StartOrder.UnitStats)]
public abstract class OwnUnitStats : StatHolder
{
    /// <summary>The unit's kind.</summary>
    [Copied]
    private string milyenTank = "";

    [Setting]
    public SpecLoader tankMMOspecTulLoader = null!;

    /// <summary>Restored from a save: hit points and ammunition are left as they are.</summary>
    [Copied]
    private bool loadbolMegy;

    /// <summary>Restored with binoculars: the circle of sight is left as it is.</summary>
    [Copied]
    private bool loadbolVanTavcso;

    /// <summary>Keeps what a save restored, and the circle of sight if it had binoculars.</summary>
    public void KeepSavedState(bool binoculars) => (loadbolMegy, loadbolVanTavcso) = (true, binoculars);

    /// <summary>Keeps what a save restored.</summary>
    public void KeepSavedState() => loadbolMegy = true;

    protected override void OnCreate() => milyenTank = Object.Require<Root3>().milyenJarmu;

    protected override void OnStart()
    {
        if (tankMMOspecTulLoader.LoadFriend(milyenTank) is { } spec)
            visualRange = spec.Sight;
        Values = tankMMOspecTulLoader.Values;
        ResetDatas();
    }

    private void ResetDatas()
    {
        var unit = new Outfitter(Object);
        if (!loadbolVanTavcso)
            unit.SetSightCircle(MathF.Max(visualRange, Outfitter.LeastSight));
        unit.SetBrain(Values);
        unit.SetDetector(visualRange);
        unit.SetDrive(kirspeed, UnitKinds.IsInfantry(milyenTank) ? kirspeed : kirspeed / Outfitter.SlowdownWithoutFuel);
        unit.SetHealth(Values, fill: !loadbolMegy, keepArmour: loadbolMegy);
        unit.SetAmmo(mainGunMAXAMMO, fill: !loadbolMegy);
        if (loadbolMegy)
            Object.Require<Root3>().MarkRestored();
        if (Guns.FromSpec(mainGunName) is { } gun && unit.SetProjectile(gun, Values) is { } kept)
            RemoveOtherGuns(kept);
    }

    private static void RemoveOtherGuns(Projectile kept)
    {
        foreach (var gun in Guns.All)
        {
            if (gun != kept.Gun)
                Projectile.On(kept.Object, gun)?.Destroy();
        }
    }
}
