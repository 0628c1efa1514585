/*
 * Exercises the superweapon upgrade screen, the intel points that pay for its purchases, and the
 * map boxes that grant those points. Open stores a point balance, enters the screen and runs 0.6
 * seconds before handing it over. Purchases go either through the feedback panel, where
 * PreActivate or PreUpgr prepares the deal and the OK button carries it out, or directly through
 * Activate and Upgr. Results are read from the panel's text, the level buttons and the two files,
 * one for upgrades and one for points.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Progression.Superweapons;

namespace Veltmark.Tests.Game.Progression;

public sealed class SuperweaponTests : IDisposable
{
    /// <summary>
    /// Weapons and upgrade lines are numbered separately: this index goes to Activate and
    /// PreActivate, while the two range constants go to Upgr, PreUpgr and levelButtons. The shared
    /// value 0 does not make them interchangeable.
    /// </summary>
    private const int MachineStrike = 0;
    private const int MachineStrikeRange = 0;
    private const int MachineReconRange = 3;

    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    private DataFolder Data => sandbox.World.Data;

    private SwUpgSceneVezSCR Screen => sandbox.Scene.Require<SwUpgSceneVezSCR>();

    [Fact]
    public void A_save_in_the_first_moment_keeps_the_stored_upgrades()
    {
        Data.Write(SpecWeapSaved.FileName, new SpecWeapSaved { swMegVanEmutnak = true, weapDmgMut = 27 });
        sandbox.World.Enter(SceneAddresses.SuperweaponUpgrade);
        sandbox.Step();

        // One step has passed rather than the 0.6 seconds Open waits, so the save comes before the
        // screen has settled. Writing default values at this point would wipe the stored unlock
        // and its damage of 27.
        Screen.SaveAndContinue();

        var saved = Data.Read<SpecWeapSaved>(SpecWeapSaved.FileName)!;
        Assert.Equal((true, 27f), (saved.swMegVanEmutnak, saved.weapDmgMut));
    }

    [Fact]
    public void Points_buy_an_unlock_and_then_one_level_at_a_time_down_to_the_last_point()
    {
        // The unlock costs 3 points and the first level 1, so 4 - 3 - 1 leaves 0 and the second
        // level is refused although its button is on offer.
        var screen = Open(points: 4);

        screen.PreActivate(MachineStrike);
        screen.feedbackOkBTN.Click();
        Assert.Equal("Weapon unlocked", screen.feedbackText.Text);
        screen.CloseFeedbackPanel();
        Assert.Equal([true, false, false], Buyable(MachineStrikeRange));

        screen.PreUpgr(MachineStrikeRange, 1);
        screen.feedbackOkBTN.Click();
        Assert.Equal("Upgrade completed", screen.feedbackText.Text);
        Assert.Equal([false, true, false], Buyable(MachineStrikeRange));
        screen.feedbackOkBTN.Click();

        screen.PreUpgr(MachineStrikeRange, 2);
        screen.feedbackOkBTN.Click();
        Assert.Equal(SwUpgSceneVezSCR.NotEnough, screen.feedbackText.Text);

        var saved = Data.Read<SpecWeapSaved>(SpecWeapSaved.FileName)!;
        Assert.Equal((true, 3), (saved.swMegVanErobnak, saved.dmgAtmeroRob));
        Assert.Equal(0, Data.Read<SpecWeapIntelMaps>(SpecWeapIntelMaps.FileName)!.realIntelNum);
    }

    [Fact]
    public void The_recon_range_is_complete_after_two_levels()
    {
        Data.Write(SpecWeapSaved.FileName, new SpecWeapSaved { reconMegVanErobnak = true, atmeroReconRob = 2 });
        Open(points: 9);

        // A stored range of 2 counts as the first level bought, so the second is on offer. Buying
        // it leaves nothing to buy, although the line has a third button.
        Assert.Equal([false, true, false], Buyable(MachineReconRange));
        Screen.Upgr(MachineReconRange, 2);
        Assert.Equal([false, false, false], Buyable(MachineReconRange));
    }

    [Fact]
    public void A_purchase_that_could_not_be_written_is_not_reported_as_made()
    {
        var screen = Open(points: 5);
        // A directory standing at the file's path makes the write fail. It is created after Open,
        // so the screen has loaded normally and the purchase is what meets the failure.
        Directory.CreateDirectory(Data.PathOf(SpecWeapSaved.FileName));

        screen.Activate(MachineStrike);

        Assert.Equal(SwUpgSceneVezSCR.NotSaved, screen.feedbackText.Text);
    }

    [Fact]
    public void Closing_the_panel_takes_the_purchase_off_its_button()
    {
        var screen = Open(points: 5);
        screen.PreActivate(MachineStrike);
        screen.CloseFeedbackPanel();

        // The OK button still responds to a click after the panel has closed. Unless closing
        // removes the prepared purchase, this click would spend points from the 5.
        screen.feedbackOkBTN.Click();

        Assert.Equal(5, screen.specWeapBoxVezSCR.realIntelNum);
    }

    [Fact]
    public void A_map_s_box_gives_one_point_for_each_side_once_per_profile()
    {
        var intel = sandbox.Scene.Add("Intel").Add(new SpecWeapVezerloSCR { palyanVagyokE = false });

        // The four calls bring the total to 1, 1, 2 and 2: the repeat gives nothing, the other
        // side has its own point for the same map, and 23 gives none. Map 5 is stored at index 4,
        // as the lists count from zero.
        intel.SaveMapIntelData(5, 0);
        intel.SaveMapIntelData(5, 0);
        intel.SaveMapIntelData(5, 1);
        intel.SaveMapIntelData(23, 0);

        var saved = Data.Read<SpecWeapIntelMaps>(SpecWeapIntelMaps.FileName)!;
        Assert.Equal(2, saved.realIntelNum);
        Assert.True(saved.intelBoxFelvR[4] && saved.intelBoxFelvM[4]);
    }

    [Fact]
    public void Every_twelfth_press_of_the_hidden_control_shows_three_points_that_only_a_purchase_stores()
    {
        var screen = Open(points: 1);
        var hidden = sandbox.Scene.Require<swChtScr>();

        for (var press = 0; press < 11; press++)
            hidden.ChtBTNclicked();
        // Eleven presses change nothing. The twelfth adds 3 to the displayed balance, 1 + 3 = 4,
        // while the file still says 1.
        Assert.Equal("Intels:1", screen.xpDisplay.Text);
        hidden.ChtBTNclicked();
        Assert.Equal("Intels:4", screen.xpDisplay.Text);
        Assert.Equal(1, Data.Read<SpecWeapIntelMaps>(SpecWeapIntelMaps.FileName)!.realIntelNum);

        screen.Activate(MachineStrike);
        // The unlock spends 3 of the 4 points shown, so the balance written is 1, the same number
        // as before. The unlock flag below is what proves that the purchase went through.
        Assert.Equal(1, Data.Read<SpecWeapIntelMaps>(SpecWeapIntelMaps.FileName)!.realIntelNum);
        Assert.True(Data.Read<SpecWeapSaved>(SpecWeapSaved.FileName)!.swMegVanErobnak);
    }

    private SwUpgSceneVezSCR Open(int points)
    {
        // Overwrites any stored balance, and has to come before the scene is entered. A test that
        // needs upgrades already bought writes their file before calling Open.
        Data.Write(SpecWeapIntelMaps.FileName, new SpecWeapIntelMaps { realIntelNum = points });
        sandbox.World.Enter(SceneAddresses.SuperweaponUpgrade);
        sandbox.Run(0.6f);
        return Screen;
    }

    /// <summary>
    /// One flag for each level button of the line, level 1 at index 0. A button counts as buyable
    /// when it is both interactable and visible, so a hidden one yields false.
    /// </summary>
    private bool[] Buyable(int line) =>
        [.. Screen.levelButtons[line].Select(button => button.Interactable && button.Object.Active)];
}
