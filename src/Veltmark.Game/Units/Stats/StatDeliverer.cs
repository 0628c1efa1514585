using Veltmark.Game.Movement;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Units.Stats;

public sealed class MMOLoadingDeliverScript : StatDeliverer;

public sealed class MMOLoadingDeliverScriptMUT : StatDeliverer
{
    private const float SecondCommandersLeastSight = 10;

    protected override float LeastSight =>
        Object.Tag == Tags.SecondCommander && visualRangeMMO != 0 ? SecondCommandersLeastSight : base.LeastSight;
}

/// <summary>
/// Adds a commander's bonuses, which it holds until it starts, to the values of the vehicle's type, and hands the sum
/// to all who use it. On other units it only keeps the type's name for a while.
/// </summary>
[Priority(Start = StartOrder.UnitStats)]
public abstract class StatDeliverer : StatHolder
{
    private const float Lifetime = 2.5f;
    private const float ShortestReload = 0.4f;

    /// <summary>The short name of the vehicle's type, such as "MX6Radar".</summary>
    [field: Copied]
    public string tankTipus { get; private set; } = "";

    /// <summary>Takes the short name of the vehicle's type.</summary>
    public void SetKind(string kind) => tankTipus = kind;

    /// <summary>The type's values, once its loader has handed them over.</summary>
    [Copied]
    private UnitValues? valuesMMO;

    [field: Copied]
    public float visualRangeMMO { get; private set; }

    /// <summary>Takes a commander's type values from its loader.</summary>
    public void TakeValues(UnitValues values, float visualRange) => (valuesMMO, visualRangeMMO) = (values, visualRange);

    /// <summary>The commander's own stat component.</summary>
    [Setting]
    public CommanderStats? mmoEngine;

    [Setting]
    public SpecLoader tankMMOScript = null!;

    /// <summary>Restored from a save: hit points and ammunition are left as they are.</summary>
    [Copied]
    private bool loadbolMegy;

    /// <summary>Restored with binoculars: the circle of sight is left as it is.</summary>
    [Copied]
    private bool loadbolVanTavcso;

    /// <summary>Restored after it had left its fuel behind: it drives on at the reduced speed.</summary>
    [Copied]
    private bool loadbolLassitva;

    /// <summary>Keeps what a save restored: the circle of sight if it had binoculars, the reduced speed if it drove without fuel.</summary>
    public void KeepSavedState(bool binoculars, bool slowed) =>
        (loadbolMegy, loadbolVanTavcso, loadbolLassitva) = (true, binoculars, slowed);

    protected virtual float LeastSight => Outfitter.LeastSight;

    protected override void OnCreate()
    {
        if (this.IsPlayerUnit())
            After(Lifetime, CloseOtherFiles);
    }

    protected override void OnStart()
    {
        if (!this.Is(TagSet.Commanders))
            return;

        if (valuesMMO is null)
            tankMMOScript.Load(Object.Require<Root3>().milyenJarmu);

        var unit = new Outfitter(Object);
        if (!loadbolVanTavcso)
        {
            visualRange = (mmoEngine?.visualRange ?? 0) + tankMMOScript.visualRange;
            unit.SetSightCircle(MathF.Max(visualRange, LeastSight));
        }

        Values = (valuesMMO ?? tankMMOScript.Values).With(Values);
        mainGunRLD = MathF.Max(mainGunRLD, ShortestReload);
        unit.SetDetector(visualRange);
        SetSpeed(unit);
        unit.SetHealth(Values, fill: !loadbolMegy);
        unit.SetAmmo(mainGunMAXAMMO, fill: !loadbolMegy);
        MountGun(unit);
        unit.SetBrain(Values);
    }

    private void SetSpeed(Outfitter unit)
    {
        var reduced = kirspeed / Outfitter.SlowdownWithoutFuel;
        unit.SetDrive(kirspeed, reduced);
        if (Get<kirMovement2>() is { } stick)
        {
            stick.SetSpeed(loadbolLassitva ? reduced : kirspeed);
            stick.SetSpeeds(kirspeed, reduced);
        }
    }

    private void MountGun(Outfitter unit)
    {
        var brain = Object.Require<RangedAttack>();
        if (Guns.FromSpec(mainGunName) is { } gun)
        {
            unit.SetProjectile(gun, Values)?.Enabled = true;
            brain.SetGun(gun);
        }
        else
            mainGunDIST = 0;

        Object.Require<ammoStock>().SetGun(brain.actualGun);
    }

    private void CloseOtherFiles()
    {
        mmoEngine?.Destroy();
        Destroy();
    }
}
