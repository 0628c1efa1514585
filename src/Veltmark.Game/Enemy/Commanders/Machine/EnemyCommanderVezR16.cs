using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The western islands: the camps' spawn points copy this commander's four templates and use its difficulty. A fresh
/// battle starts with 150 more money.
/// </summary>
public sealed class EnemyCommanderVezR16 : LightVehicleCommander
{
    private const int StartMoney = 150;

    /// <summary>What the camps read for a restored battle.</summary>
    [field: Copied]
    public Save.SaveGameScript? svGameSCR { get; private set; }

    /// <summary>The toolkit's orders, as the camps use them.</summary>
    [field: Copied]
    public EnemyCommanderSCR? enemyCommander { get; private set; }

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin()
    {
        (svGameSCR, enemyCommander) = (saveGameSCR, enemyCommanderSCR);
        FindVehicles();
        After(0.3f, GiveStartMoney);
    }

    /// <summary>Read with the difficulty: the start money comes on a fresh battle only.</summary>
    private void GiveStartMoney()
    {
        if (IsFreshStart)
            gamiMan?.MoneyCH(StartMoney);
    }
}
