/*
 * Pays the gift that DailyGiftSCR stored in the daily gift file into the running battle. On start
 * it schedules a check and, later, its own removal. The check copies the file into the component's
 * fields, and a gift of today that is still unpaid goes to GiftSwitch, which then writes the file
 * back with gift number 0, so a later battle finds nothing to pay.
 */
using System.Globalization;
using Veltmark.Game.Economy;
using Veltmark.Game.Progression.Superweapons;

namespace Veltmark.Game.Progression.Gifts;

/// <summary>Pays out today's daily gift a few seconds into a battle, once.</summary>
public sealed class GiftLoaderSCR : Component
{
    public const string Loaded = "Daily gift loaded";
    private const float CheckAfter = 4;
    /// <summary>
    /// Must stay above CheckAfter, so that the check runs before the component destroys itself.
    /// </summary>
    private const float RemoveAfter = 7;

    [Copied]
    private int giftNumber;

    [field: Copied]
    public bool pickedUp { get; private set; }

    [field: Copied]
    public string lastDateStr { get; private set; } = "";

    [Setting]
    public SpecWeapVezerloSCR? specWeapVezSCR;

    [Setting]
    public SceneObject? gamiManGO;

    public void ChkAndLoadTheGift()
    {
        if (World.Data.Read<DailyGiftSvSection>(DailyGiftSvSection.FileName) is not { } saved)
            return;

        (lastDateStr, pickedUp, giftNumber) = (saved.lastDateStr ?? "", saved.pickedUp, saved.giftNum);
        var today = World.Now.ToString(DailyGiftSvSection.DateFormat, CultureInfo.InvariantCulture);
        // A gift drawn on an earlier day lapses here: its date no longer matches, so it is not
        // paid.
        if (lastDateStr == today && pickedUp && giftNumber != 0)
            GiftSwitch(giftNumber);
    }

    /// <summary>Gives the gift to this battle, or uses it up when the battle has nothing to give it to.</summary>
    public void GiftSwitch(int thisIsTheGiftNum)
    {
        var account = gamiManGO?.Get<BattleAccount>();
        if (Gift.Find(thisIsTheGiftNum) is { } gift)
        {
            if (gift.IsIntel)
                specWeapVezSCR?.OverWriteRealIntelNum();
            else if (account is not null)
                Give(account, gift);
        }

        // Cleared before saving because SaveGiftUse writes this field; the day and the flag go
        // back as loaded, so the start menu still sees today's gift as taken.
        giftNumber = 0;
        SaveGiftUse();
    }

    public bool SaveGiftUse() =>
        World.Data.Write(
            DailyGiftSvSection.FileName,
            new DailyGiftSvSection
            {
                lastDateStr = lastDateStr,
                pickedUp = pickedUp,
                giftNum = giftNumber,
            }
        );

    public void DestThis() => Destroy();

    protected override void OnStart()
    {
        After(CheckAfter, ChkAndLoadTheGift);
        After(RemoveAfter, DestThis);
    }

    private static void Give(BattleAccount account, Gift gift)
    {
        account.Scene.Events.Raise(new MissionNotice(Loaded, Vector3.Zero));
        // XP decides the branch: gift 3 earns 10 XP, while gift 5 has 0 XP and so pays 20 money.
        if (gift.Xp > 0)
        {
            account.EarnXP(gift.Xp);
            account.Show(AccountFigure.XP, "XP: " + account.userXP.ToString(CultureInfo.InvariantCulture));
        }
        else
            account.MoneyCH(gift.Money);
    }
}
