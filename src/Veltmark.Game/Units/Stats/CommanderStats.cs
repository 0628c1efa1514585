using Veltmark.Game.Economy;

namespace Veltmark.Game.Units.Stats;

public sealed class MMOengine() : CommanderStats(slot: 1);

public sealed class MMOengine2() : CommanderStats(slot: 2);

public sealed class MMOengineMUT() : CommanderStats(slot: 1);

public sealed class MMOengine2MUT2() : CommanderStats(slot: 2);

/// <summary>
/// Brings the bonuses bought for a commander into the battle. It holds the bonuses alone, never the merged values,
/// and the end of a mission reads them from it long after it has been destroyed.
/// </summary>
[Priority(Start = StartOrder.CommanderStats)]
public abstract class CommanderStats(int slot) : StatHolder
{
    private static readonly UnitValues Untuned = UnitValues.Zero with { Armour = 1, MaxHP = 90 };

    [Setting]
    public BattleAccount gamiMan = null!;

    [Setting]
    public StatDeliverer loadingDeliver = null!;

    /// <summary>Gives the bonuses of a commander who has never been tuned.</summary>
    public void ResetDatas()
    {
        visualRange = 0;
        Push(Untuned);
    }

    protected override void OnStart()
    {
        var bonus = slot == 1 ? gamiMan.kir1 : gamiMan.kir2;
        if (bonus.MaxHP > 0)
            Push(bonus);
        else
            ResetDatas();
    }

    private void Push(UnitValues bonus) => loadingDeliver.Values = Values = bonus;
}
