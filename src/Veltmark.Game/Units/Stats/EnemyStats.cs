using Veltmark.Game.Enemy;
using Veltmark.Game.Kinds;

namespace Veltmark.Game.Units.Stats;

/// <summary>Gives an enemy or a creature its fixed values when it is created.</summary>
[Priority(Create = CreateOrder.UnitStats)]
public abstract class EnemyStats : StatHolder
{
    /// <summary>Restored from a save: hit points are left as they are.</summary>
    [Copied]
    private bool loadbolMegy;

    /// <summary>Keeps what a save restored.</summary>
    public void KeepSavedState() => loadbolMegy = true;

    /// <summary>None keeps the values that the template holds.</summary>
    protected abstract EnemySpec? Spec { get; }

    protected override void OnCreate()
    {
        var unit = new Outfitter(Object);
        if (Spec is { } spec)
        {
            (visualRange, Values) = (spec.Sight, spec.Values);
            if (spec.MostArmour is { } most)
                armor = World.Random.Roll((int)armor, most);
            unit.SetDetector(spec.Detector);
        }

        Get<EnemyMove>()?.SetTopSpeed(kirspeed);
        Get<Agent>()?.Speed = kirspeed;
        unit.SetHealth(Values, fill: !loadbolMegy);
        if (mainGunName == Guns.None)
            return;

        unit.SetAmmo(mainGunMAXAMMO, fill: false);
        unit.SetProjectile(mainGunName, Values);
    }

    /// <summary>
    /// Takes a map's own values for this one unit over its kind's, and hands the health they give to the unit; its
    /// kind's other values stay.
    /// </summary>
    public void Override(KindOverride own)
    {
        Values = own.Over(Values);
        var root = Object.Require<Root3>();
        if (own.HitPoints is not null)
            root.SetMaxHitPoints(maxHP);
        if (own.Armour is not null)
            root.SetArmour(armor);
        root.SetHitPoints(own.Health ?? root.maxHP);
    }

    // The restore sets the flag on a copy that has already been created.
    protected override void OnStart()
    {
        if (loadbolMegy)
            Object.Require<Root3>().MarkRestored();
    }
}

/// <summary>For every enemy vehicle, soldier, tower and building.</summary>
public sealed class MMOengEnemy : EnemyStats
{
    /// <summary>One of the <see cref="EnemyKinds"/>.</summary>
    [Setting]
    public string milyenUnit = "";

    protected override EnemySpec? Spec => EnemySpecs.ByKind.GetValueOrDefault(milyenUnit);

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.Require<Root3>().SetKind(milyenUnit);
    }
}

public sealed class MMOEngEnemyPici : EnemyStats
{
    protected override EnemySpec Spec => EnemySpecs.SmallCreature;
}

public sealed class MMOEngEnemyTower : EnemyStats
{
    protected override EnemySpec Spec => EnemySpecs.FixedTower;
}

public sealed class MMOengCivilCreature : EnemyStats
{
    protected override EnemySpec Spec => EnemySpecs.Creature;
}

public sealed class MMOengCivilTitan : EnemyStats
{
    protected override EnemySpec Spec => EnemySpecs.Titan;
}
