/*
 * Ties a watchtower to the boosters near it and sets its strength to match. At creation the tower
 * enters itself in the list of each booster it finds; 1.1 s later TowerSetting.Apply writes the
 * boosted or plain figures to its weapon, ammunition and detector. BoosterBuildingSCR uses the
 * same Apply for the towers it lists.
 */
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Economy;

/// <summary>A watchtower: plain, or stronger near a booster.</summary>
public sealed class OrtoronySCR : Component
{
    /// <summary>
    /// Shorter than the 20 a booster searches, so building order counts: at about 18 apart, a
    /// booster built second lists the tower, but a tower built second does not find the booster.
    /// </summary>
    public const float BoosterReach = 15;
    private const float SettleDelay = 1.1f;

    /// <summary>A booster stands within reach.</summary>
    [field: Copied]
    public bool vanAkozelbenBooster { get; private set; }

    /// <summary>The booster that stood within reach is gone; a search finds whether another does.</summary>
    public void LoseBooster() => vanAkozelbenBooster = false;

    /// <summary>The low-power warning light.</summary>
    [Setting]
    public SceneObject? thisLight;

    protected override void OnCreate()
    {
        foreach (var booster in NearbyBoosters())
        {
            booster.kozeliEpuletekRoot3a.Add(Object.Require<Root3>());
            vanAkozelbenBooster = true;
        }

        After(SettleDelay, AfterStart);
    }

    public void AfterStart() =>
        TowerSetting.Apply(Object, vanAkozelbenBooster ? TowerSetting.Boosted : TowerSetting.Plain);

    public void BoosterKereses() => vanAkozelbenBooster |= NearbyBoosters().Any();

    public void TurnOnTheLights() => thisLight?.Active = true;

    public void TurnOffTheLights() => thisLight?.Active = false;

    protected override void OnRemoved(Cause cause)
    {
        if (cause == Cause.Destroyed && Get<Root3>() is { } root)
        {
            foreach (var booster in NearbyBoosters())
                booster.kozeliEpuletekRoot3a.Remove(root);
        }
    }

    private List<BoosterBuildingSCR> NearbyBoosters()
    {
        using var near = World.Physics.OverlapSphere(Position, BoosterReach);
        // Copied into a list because the search result is released when the method returns.
        return
        [
            .. near.Where(it => it.Tag == Tags.Unit)
                .Select(it => it.Get<BoosterBuildingSCR>())
                .OfType<BoosterBuildingSCR>(),
        ];
    }
}

/// <summary>A watchtower's two settings: its reach, its stored damage, its ammunition and its sight.</summary>
public sealed record TowerSetting(float Range, int Damage, int? Ammunition)
{
    public static readonly TowerSetting Plain = new(30, 4, null);
    public static readonly TowerSetting Boosted = new(35, 7, 10000);

    public static void Apply(SceneObject tower, TowerSetting setting)
    {
        if (tower.Get<RangedAttackTW>() is { } brain)
        {
            brain.SetRange(setting.Range);
            brain.SetDamage(setting.Damage);
        }
        // Without an ammunition figure the stock is left alone: a tower that drops from boosted to
        // plain returns to range 30 and damage 4 but keeps its rounds and capacity.
        if (setting.Ammunition is { } rounds && tower.Get<ammoStock>() is { } stock)
        {
            stock.SetRounds(rounds);
            stock.SetCapacity(rounds);
        }
        if (tower.Find(PartNames.Detector)?.Get<Detector3>() is { } detector)
        {
            // PowerSCR blinds a tower by changing only the distance in use, and gives sight back
            // from detectingDistance, so both are set here.
            detector.SetDetectingDistance(setting.Range);
            detector.ChangeDetectionDistance(setting.Range);
        }
    }
}
