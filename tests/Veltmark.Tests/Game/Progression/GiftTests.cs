/*
 * Checks when a drawn daily gift is paid out in a battle, and what the crate shows if its record
 * cannot be written. The sandbox clock is fixed, so the date put into a record decides whether the
 * gift counts as today's or yesterday's. Drawn writes that record, Battle builds a small scene
 * with a loader, and the results are read back from the data folder.
 */
using Veltmark.Game.Progression.Gifts;
using Veltmark.Game.Progression.Superweapons;

namespace Veltmark.Tests.Game.Progression;

public sealed class GiftTests : IDisposable
{
    private readonly Sandbox sandbox = new() { Date = new(2030, 6, 15, 9, 0, 0) };

    public void Dispose() => sandbox.Dispose();

    private DataFolder Data => sandbox.World.Data;

    [Fact]
    public void A_gift_drawn_yesterday_is_never_paid_and_its_file_stays_as_it_was()
    {
        // Intel is present in this battle, so the old date is the only reason for the gift not to
        // be paid.
        Drawn("2030-06-14", gift: 4);
        var (loader, intel) = Battle(withIntel: true);

        loader.ChkAndLoadTheGift();

        Assert.Equal(4, Data.Read<DailyGiftSvSection>(DailyGiftSvSection.FileName)!.giftNum);
        Assert.Equal(0, intel!.realIntelNum);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Today_s_intel_gift_adds_a_stored_point_where_there_is_intel_and_is_used_up_either_way(
        bool withIntel,
        int points
    )
    {
        Drawn("2030-06-15", gift: 4);
        var (loader, _) = Battle(withIntel);

        loader.ChkAndLoadTheGift();

        Assert.Equal(0, Data.Read<DailyGiftSvSection>(DailyGiftSvSection.FileName)!.giftNum);
        // Without intel the points file may not exist at all, and a missing record counts as 0
        // points.
        Assert.Equal(points, Data.Read<SpecWeapIntelMaps>(SpecWeapIntelMaps.FileName)?.realIntelNum ?? 0);
    }

    [Fact]
    public void A_crate_that_could_not_be_kept_shows_no_gift()
    {
        // A directory in the record's place makes writing the file fail, which brings about the
        // error without a fake data folder.
        Directory.CreateDirectory(Data.PathOf(DailyGiftSvSection.FileName));
        sandbox.World.Enter(Veltmark.Game.Flow.SceneAddresses.Start);
        sandbox.Step();
        var crate = sandbox.Scene.Require<DailyGiftSCR>();

        crate.GiftPickedUp();

        Assert.Equal(DailyGiftSCR.NotSaved, crate.giftDisplay.Text);
        Assert.False(crate.pickUpBTN.Interactable);
    }

    private void Drawn(string date, int gift) =>
        Data.Write(
            DailyGiftSvSection.FileName,
            new DailyGiftSvSection
            {
                lastDateStr = date,
                pickedUp = true,
                giftNum = gift,
            }
        );

    /// <summary>
    /// Both locals are filled by the build callback. Intel is added before the loader because the
    /// loader receives it as a reference, which stays null when withIntel is false.
    /// </summary>
    private (GiftLoaderSCR, SpecWeapVezerloSCR?) Battle(bool withIntel)
    {
        GiftLoaderSCR loader = null!;
        SpecWeapVezerloSCR? intel = null;
        sandbox.World.Enter(Scene.Build(sandbox.World, "battle", scene =>
            {
                if (withIntel)
                    intel = scene.Add("SpecWeapVezerlo").Add(new SpecWeapVezerloSCR());
                loader = scene.Add("GiftLoader").Add(new GiftLoaderSCR { specWeapVezSCR = intel });
            }));
        sandbox.Step();
        return (loader, intel);
    }
}
