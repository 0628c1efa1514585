/*
 * Links a booster to the friendly watchtowers round it, and keeps them repaired and strengthened
 * while it stands. At creation it lists the towers in reach, strengthens them once a second later,
 * and heals on a repeating schedule. Towers built later add themselves to the same list from
 * OrtoronySCR. When the booster is destroyed, each listed tower looks for another one and falls
 * back to the plain setting if it finds none.
 */
using Veltmark.Game.Units;

namespace Veltmark.Game.Economy;

/// <summary>A booster: it heals units and buildings round it, and makes its towers stronger.</summary>
public sealed class BoosterBuildingSCR : Component
{
    private const float Reach = 20;
    private const float UpgradeDelay = 1;
    /// <summary>
    /// PowerSCR cancels the healing in low power and restarts it with its own copies of 5 and 10 s,
    /// so a change here needs the same change there to keep one rhythm.
    /// </summary>
    private const float FirstBoost = 5;
    private const float BoostInterval = 10;
    private const float AreaHeal = 3;
    private const float TowerHeal = 1;

    /// <summary>The towers that it boosts.</summary>
    [field: Copied]
    public List<Root3> kozeliEpuletekRoot3a { get; private set; } = [];

    [Setting]
    public SceneObject? thisLight;

    protected override void OnCreate()
    {
        using (var near = World.Physics.OverlapSphere(Position, Reach))
        {
            foreach (var collider in near)
            {
                if (
                    collider.Tag == Tags.Unit
                    && collider.Get<Root3>() is { orToronyE: true, thisISenemy: false } tower
                    && collider.Get<OrtoronySCR>() is not null
                    && !kozeliEpuletekRoot3a.Contains(tower)
                )
                    kozeliEpuletekRoot3a.Add(tower);
            }
        }

        Every(BoostInterval, BoostNearestBuildings, first: FirstBoost);
        After(UpgradeDelay, UpgradeNearestBuildings);
    }

    public void UpgradeNearestBuildings()
    {
        foreach (var tower in kozeliEpuletekRoot3a.Where(tower => tower.Exists()))
        {
            if (tower.HP < tower.maxHP)
                tower.GetHeals(AreaHeal);
            TowerSetting.Apply(tower.Object, TowerSetting.Boosted);
        }
    }

    public void BoostNearestBuildings()
    {
        HealthUnits();
        // Destroyed towers go before their HP is read. This 1 comes on top of what HealthUnits has
        // just given, and only to towers still below full HP.
        kozeliEpuletekRoot3a.RemoveAll(tower => !tower.Exists());
        foreach (var tower in kozeliEpuletekRoot3a.Where(tower => tower.HP < tower.maxHP))
            tower.GetHeals(TowerHeal);
    }

    /// <summary>Heals every own unit and building in reach, once for each of its colliders.</summary>
    public void HealthUnits()
    {
        using var near = World.Physics.OverlapSphere(Position, Reach);
        foreach (var collider in near)
        {
            if (collider.Tag is Tags.Unit or Tags.FirstCommander or Tags.SecondCommander)
                collider.Get<Root3>()?.GetHeals(AreaHeal);
        }
    }

    public void TurnOnTheLights() => thisLight?.Active = true;

    public void TurnOffTheLights() => thisLight?.Active = false;

    protected override void OnRemoved(Cause cause)
    {
        if (cause != Cause.Destroyed)
            return;

        foreach (var tower in kozeliEpuletekRoot3a.Where(tower => tower.Exists()))
        {
            if (tower.Get<OrtoronySCR>() is not { } watch)
                continue;

            // The flag has to be cleared before the search, because BoosterKereses can only set
            // it; otherwise the tower would keep its boosted setting with no booster near.
            watch.LoseBooster();
            watch.BoosterKereses();
            if (!watch.vanAkozelbenBooster)
                TowerSetting.Apply(tower.Object, TowerSetting.Plain with { Ammunition = null });
        }
    }
}
