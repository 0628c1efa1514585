namespace Veltmark.Game.Units.Stats;

public sealed class ManageThisGOscr() : UnitTypeRecorder(delay: 1.1f);

public sealed class ManageThisGOscrMUT() : UnitTypeRecorder(delay: 1.2f);

/// <summary>Notes a unit's type while its deliverer still knows it. A factory enables it on what it builds.</summary>
public abstract class UnitTypeRecorder(float delay) : Component
{
    [Setting]
    public StatDeliverer loadingDeliver = null!;

    /// <summary>The unit's kind, such as "MHarvester".</summary>
    [Copied]
    private string ezenTankTipusa = "";

    /// <summary>The short name of its type, such as "Harvester".</summary>
    [field: Copied]
    public string ezenTankTipusaHuman { get; private set; } = "";

    /// <summary>The name of its object.</summary>
    [Copied]
    private string ezenTankNeve = "";

    protected override void OnStart() => After(delay, GetThisDatas);

    private void GetThisDatas()
    {
        if (!this.IsPlayerUnit())
            return;

        ezenTankTipusa = Object.Require<Root3>().milyenJarmu;
        ezenTankTipusaHuman = loadingDeliver.tankTipus;
        ezenTankNeve = Object.Name;
    }
}
