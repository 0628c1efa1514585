namespace Veltmark.Game.Economy;

/// <summary>A money centre's deposit, paid out in small sums at random intervals while the centre switches it on.</summary>
public sealed class penzTermelScript : Component
{
    private const int DefaultUnit = 5;
    private const float TextHeight = 2.5f;
    private const float ShortestWait = 1.5f;
    private const float LongestWait = 3.5f;

    [Setting]
    public ZaszloPenz zaszloScript = null!;

    /// <summary>A payment may be made.</summary>
    [field: Copied]
    public bool tolthetReady { get; private set; }

    /// <summary>The deposit's size.</summary>
    [Setting]
    public int ittTaroltOsszeg;

    /// <summary>What has been paid out so far.</summary>
    [field: Copied]
    public int kitermeltOsszeg { get; private set; }

    /// <summary>One payment.</summary>
    [Copied]
    private int kitermelesEgysege;

    /// <summary>Pays the deposit out in payments of this size.</summary>
    public void PayInUnitsOf(int payment) => kitermelesEgysege = payment;

    /// <summary>The bio account is paid, not the machine one.</summary>
    [field: Copied]
    public bool mutantEaSajatCsapat { get; private set; }

    /// <summary>Sets what has been paid out so far, as a saved battle gives it back.</summary>
    public void SetPaidOut(int paid) => kitermeltOsszeg = paid;

    /// <summary>Whether the bio account is paid, as the capture point's side says.</summary>
    public void PayBio(bool bio) => mutantEaSajatCsapat = bio;

    [Copied]
    private float incomeIntervallTIME = ShortestWait;

    protected override void OnStart()
    {
        tolthetReady = true;
        if (kitermelesEgysege == 0)
            kitermelesEgysege = DefaultUnit;
    }

    protected override void OnFrame()
    {
        if (!tolthetReady || kitermeltOsszeg >= ittTaroltOsszeg)
            return;

        tolthetReady = false;
        After(incomeIntervallTIME, Tolthessen);
        ((BattleAccount?)(mutantEaSajatCsapat ? zaszloScript.gamiManMUT : zaszloScript.gamiMan))?.MoneyCH(
            kitermelesEgysege
        );
        Scene.Events.Raise(new MoneyEarned(this));
        kitermeltOsszeg += kitermelesEgysege;
        Scene.Events.Raise(new TextFloated($"+ ${kitermelesEgysege}", Position, TextHeight));
    }

    /// <summary>Lets the next payment be made at once, as a refilled deposit does.</summary>
    public void AllowPayment() => tolthetReady = true;

    /// <summary>The permission for the next payment, and the wait before the one after.</summary>
    public void Tolthessen()
    {
        incomeIntervallTIME = World.Random.Between(ShortestWait, LongestWait);
        if (kitermeltOsszeg < ittTaroltOsszeg && !tolthetReady)
            tolthetReady = true;
    }
}
