/*
 * Contacts drive the payout: entering sets a flag, staying schedules the delayed payment, and
 * leaving clears the flag. The payment reads that flag only when it comes due. Creation has to run
 * first, because it looks up the account and decides whether contacts count.
 */
using Veltmark.Game.Command;
using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Economy;

/// <summary>A money box: a harvester that stays on it for 5 s earns 10. Enemies and civilians spoil it. Machine maps only.</summary>
public sealed class MoneyBox : Pickup
{
    private const float Mining = 5;
    private const int Payment = 10;

    [field: Copied]
    public GamificationManager? gamiMan { get; private set; }

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    [field: Copied]
    public bool mutantPalya { get; private set; }

    /// <summary>An own harvester is on it.</summary>
    [Copied]
    private bool bentVanSajatCsapat;

    protected override void OnCreate()
    {
        gamiMan = Scene.Find<GamificationManager>();
        movMan = Scene.Find<MoveManager>();
        // Without a machine account every contact is ignored, so enemies do not spoil the box
        // there either.
        mutantPalya = gamiMan is null;
    }

    protected override void OnEnter(Collider other)
    {
        if (mutantPalya)
            return;

        if (IsHarvester(other))
            bentVanSajatCsapat = true;
        else if (other.Tag is Tags.Enemy or Tags.Civilian)
            Object.Destroy();
    }

    protected override void OnStay(Collider other)
    {
        if (!mutantPalya && IsHarvester(other))
            After(Mining, PenzBanyaszat);
    }

    protected override void OnExit(Collider other)
    {
        if (!mutantPalya && IsHarvester(other))
            bentVanSajatCsapat = false;
    }

    public void PenzBanyaszat()
    {
        // Staying can schedule more than one call; the doomed check stops a later one from paying
        // again.
        if (!bentVanSajatCsapat || Object.IsDoomed)
            return;

        // This text is written apart from Payment, so change both together.
        Say("+10 USD");
        gamiMan?.MoneyCH(Payment);
        Object.Destroy();
    }

    /// <summary>
    /// A unit with no recorder compares null with the name and is no harvester.
    /// </summary>
    internal static bool IsHarvester(Collider other) =>
        other.Tag == Tags.Unit
        && other.Object.GetInChildren<UnitTypeRecorder>(includeInactive: true)?.ezenTankTipusaHuman == "Harvester";
}
