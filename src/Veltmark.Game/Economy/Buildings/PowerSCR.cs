using Veltmark.Game.Units;

namespace Veltmark.Game.Economy;

/// <summary>
/// The battle's power balance: each plant gives 3, each tower, booster and money maker takes 1. Below 1, low power sets in
/// 0.7 s later: towers go blind, boosters and money makers stop, and their warning lights come on.
/// </summary>
public sealed class PowerSCR : Component
{
    public const string PanelPath = "/Canvas/PowerPanel";
    public const int PlantSupply = 3;
    private const float SwitchDelay = 0.7f;
    private const float FirstBoost = 5;
    private const float BoostInterval = 10;

    /// <summary>The balance: 1 with no building.</summary>
    [field: Copied]
    public int powerSzint { get; private set; } = 1;

    /// <summary>A plant or a consumer joins or leaves the grid: the balance changes by this much.</summary>
    public void ChangeBalance(int by) => powerSzint += by;

    [field: Copied]
    public bool isLowPower { get; private set; }

    /// <summary>The consumers by kind: towers, boosters, money makers.</summary>
    [field: Copied]
    public List<SceneObject> poweredEpuletekGO { get; private set; } = [];

    [field: Copied]
    public List<SceneObject> poweredBoostersGO { get; private set; } = [];

    [field: Copied]
    public List<SceneObject> poweredMoneyMakersGO { get; private set; } = [];

    /// <summary>A plant joins.</summary>
    public void PowerNovelese()
    {
        powerSzint += PlantSupply;
        Scene.Events.Raise(new PowerChanged(this, Plants: 1, Consumers: 0));
        if (powerSzint > 0 && isLowPower)
            ScheduleSwitch();
    }

    /// <summary>A consumer joins.</summary>
    public void PowerCsokkentese()
    {
        powerSzint--;
        Scene.Events.Raise(new PowerChanged(this, Plants: 0, Consumers: 1));
        if (powerSzint < 1)
            ScheduleSwitch();
    }

    /// <summary>After a building has gone.</summary>
    public void PowerSzinEllenorzese()
    {
        if (powerSzint < 1 || isLowPower)
            ScheduleSwitch();
    }

    public void LowPowerON()
    {
        isLowPower = true;
        Scene.Events.Raise(new LowPower(this));
        foreach (var tower in poweredEpuletekGO.Where(tower => tower.Exists()))
        {
            tower.Find(PartNames.Detector)?.Get<Detector3>()?.ChangeDetectionDistance(0);
            tower.Get<Root3>()?.ChangeState(Root3.STATE.Idle);
            tower.Get<OrtoronySCR>()?.TurnOnTheLights();
        }

        foreach (var booster in Living(poweredBoostersGO).Select(booster => booster.Get<BoosterBuildingSCR>()))
        {
            if (booster is null)
                continue;

            booster.Enabled = false;
            booster.Cancel(booster.BoostNearestBuildings);
            booster.TurnOnTheLights();
        }

        foreach (var maker in Living(poweredMoneyMakersGO).Select(maker => maker.Get<MoneyMakerBuilding>()))
        {
            maker?.Enabled = false;
            maker?.TurnOnTheLights();
        }
    }

    public void LowPowerOFF()
    {
        isLowPower = false;
        Scene.Events.Raise(new PowerRestored(this));
        foreach (var tower in Living(poweredEpuletekGO).Where(tower => tower.IsActive))
        {
            if (tower.Find(PartNames.Detector)?.Get<Detector3>() is { } detector)
                detector.ChangeDetectionDistance(detector.detectingDistance);
            tower.Get<OrtoronySCR>()?.TurnOffTheLights();
        }

        foreach (var booster in Living(poweredBoostersGO).Where(booster => booster.IsActive))
        {
            if (booster.Get<BoosterBuildingSCR>() is not { } boosting)
                continue;

            boosting.Enabled = true;
            // Normal power may return twice in a row; a booster keeps one schedule.
            boosting.Cancel(boosting.BoostNearestBuildings);
            boosting.Every(BoostInterval, boosting.BoostNearestBuildings, first: FirstBoost);
            boosting.TurnOffTheLights();
        }

        foreach (var maker in Living(poweredMoneyMakersGO).Where(maker => maker.IsActive))
        {
            maker.Get<MoneyMakerBuilding>()?.Enabled = true;
            maker.Get<MoneyMakerBuilding>()?.TurnOffTheLights();
        }
    }

    /// <summary>The switch comes 0.7 s later, and follows the balance as it is then.</summary>
    private void ScheduleSwitch() => After(SwitchDelay, SwitchByBalance);

    private void SwitchByBalance()
    {
        if (powerSzint < 1)
            LowPowerON();
        else if (isLowPower)
            LowPowerOFF();
    }

    private static IEnumerable<SceneObject> Living(List<SceneObject> buildings) => buildings.Where(it => it.Exists());
}
