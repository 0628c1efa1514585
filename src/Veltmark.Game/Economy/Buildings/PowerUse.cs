namespace Veltmark.Game.Economy;

/// <summary>A power plant's share of the grid.</summary>
public sealed class PowerPlusSCR : Component
{
    [Copied]
    private PowerSCR? powerSCR;

    /// <summary>Its going has been counted.</summary>
    [Copied]
    private bool voltEdestroy;

    protected override void OnCreate()
    {
        powerSCR = Scene.Find(PowerSCR.PanelPath)?.Get<PowerSCR>();
        powerSCR?.PowerNovelese();
    }

    protected override void OnRemoved(Cause cause)
    {
        if (voltEdestroy || cause != Cause.Destroyed || powerSCR is not { } grid)
            return;

        voltEdestroy = true;
        grid.ChangeBalance(-PowerSCR.PlantSupply);
        grid.Scene.Events.Raise(new PowerChanged(grid, Plants: -1, Consumers: 0));
        grid.PowerSzinEllenorzese();
    }
}

/// <summary>A consumer's share of the grid: it takes a unit of power 1.1 s after it is built.</summary>
public sealed class PowerMinusSCR : Component
{
    public const int Tower = 1;
    public const int Booster = 2;
    public const int MoneyMaker = 3;
    private const float Delay = 1.1f;

    [Copied]
    private PowerSCR? powerSCR;

    [Copied]
    private bool voltEdestroy;

    /// <summary>1 a tower, 2 a booster, 3 a money maker.</summary>
    [Setting]
    public int milyenEpulet;

    private bool taken;

    protected override void OnCreate()
    {
        powerSCR = Scene.Find(PowerSCR.PanelPath)?.Get<PowerSCR>();
        After(Delay, AfterStart);
    }

    public void AfterStart()
    {
        if (powerSCR is not { } grid)
            return;

        taken = true;
        grid.PowerCsokkentese();
        ListOf(grid)?.Add(Object);
    }

    protected override void OnRemoved(Cause cause)
    {
        if (voltEdestroy || cause != Cause.Destroyed || powerSCR is not { } grid)
            return;

        voltEdestroy = true;
        ListOf(grid)?.Remove(Object);
        // A building gone before it took its unit gives nothing back.
        if (!taken)
            return;

        grid.ChangeBalance(1);
        grid.Scene.Events.Raise(new PowerChanged(grid, Plants: 0, Consumers: -1));
        grid.PowerSzinEllenorzese();
    }

    private List<SceneObject>? ListOf(PowerSCR grid) =>
        milyenEpulet switch
        {
            Tower => grid.poweredEpuletekGO,
            Booster => grid.poweredBoostersGO,
            MoneyMaker => grid.poweredMoneyMakersGO,
            _ => null,
        };
}
