/*
 * Drives the commander upgrade screen: buying packs, choosing a type, saving, and showing the
 * chosen vehicles in the hangar. Open stores the XP and starting values before it enters the
 * scene, because the screen works from the saved record. Purchases then take two steps, a question
 * and its confirmation, and the tests read the outcome from the feedback text, the XP left or the
 * file written.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Progression.Tuning;
using Veltmark.Game.Save;

namespace Veltmark.Tests.Game.Progression;

public sealed class CommanderTuningTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// The limits are 160 HP, 9 armour and 8 speed. The first and third rows buy the last step up
    /// to a limit (150 + 10 and 7.5 + 0.5); the last three start on it, so they are refused and
    /// cost nothing.
    /// </summary>
    [Theory]
    [InlineData("HP", 150, 0, 0, 30, "Commander 1 - HP increased by 10")]
    [InlineData("Armor", 0, 3, 0, 120, "Commander 1 - Armor increased by 1")]
    [InlineData("Speed", 0, 0, 7.5f, 142, "Commander 1 - Speed increased by 0.5")]
    [InlineData("HP", 160, 0, 0, 0, MMOService.AtMaximum)]
    [InlineData("Armor", 0, 9, 0, 0, MMOService.AtMaximum)]
    [InlineData("Speed", 0, 0, 8, 0, MMOService.AtMaximum)]
    public void A_pack_costs_by_the_value_bought_and_stops_at_its_limit(
        string pack,
        float hp,
        float armour,
        float speed,
        int cost,
        string result
    )
    {
        var tuning = Open(
            xp: 500,
            new SaveXpData
            {
                HPkir1 = hp,
                armor1 = armour,
                speed1 = speed,
            }
        );

        Buy(tuning, pack, 1);

        Assert.Equal(result, tuning.feedBackText.Text);
        Assert.Equal(500 - cost, tuning.actualXP);
    }

    [Fact]
    public void Range_and_reload_cost_by_the_level_and_sell_nothing_past_the_ninth()
    {
        var tuning = Open(xp: 2000, new SaveXpData { mainGunDIST = 6, mainGunRLD2 = 1.6f });

        Buy(tuning, "Range", 1);
        // Range 6 rises to 9, which is level 3, and the price is that new level times the
        // increment: three increments, not two.
        Assert.Equal((9f, 3), (tuning.commanders[0].Range, tuning.rangeLvlSzintje[0]));
        Assert.Equal(2000 - 3 * tuning.rangeIncremAra, tuning.actualXP);

        // A stored reload of 1.6 is one purchase short of the ninth level, so this one fills it.
        Buy(tuning, "Reload", 2);
        Assert.Equal(9, tuning.reloadLvlSzintje[1]);
        var left = tuning.actualXP;
        tuning.AreYouSureBUYuniversal("Reload", 2);
        Assert.Equal(MMOService.AtMaximum, tuning.feedBackText.Text);
        // Calling the increment directly passes by the question, so the limit must hold here as
        // well and take no XP.
        tuning.ReloadIncrement2();
        Assert.Equal(left, tuning.actualXP);
    }

    [Fact]
    public void A_range_stored_past_the_last_level_is_full_and_not_free()
    {
        // Range 9 is level 3, so in proportion 33 would be level 11. The level must be held at 9
        // and the purchase refused, with the XP untouched.
        var tuning = Open(xp: 500, new SaveXpData { mainGunDIST = 33 });

        Buy(tuning, "Range", 1);

        Assert.Equal(9, tuning.rangeLvlSzintje[0]);
        Assert.Equal(MMOService.AtMaximum, tuning.feedBackText.Text);
        Assert.Equal(500, tuning.actualXP);
    }

    /// <summary>Saved by the Save button, or by the leaving question's "Save and go on", the type is kept alike.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_type_replaces_both_commanders_and_a_save_stores_them_with_the_xp_left(bool savedOnTheWayOut)
    {
        var tuning = Open(xp: 100, new SaveXpData { HPkir1 = 140 });
        Buy(tuning, "HP", 1);

        tuning.PreLoadDefaultRange();
        // The type waits for the same confirmation button as a purchase; without this click it
        // would only be asked about.
        tuning.areYouSureTuningBTN.Click();
        if (savedOnTheWayOut)
        {
            // With unsaved changes the way out first opens a question, and SaveAndContinue is the
            // answer that stores them.
            tuning.inGengine.BeforeGoNextMap();
            Assert.True(tuning.inGengine.areYouSureGO.Active);
            tuning.inGengine.SaveAndContinue();
        }
        else
        {
            tuning.SaveAndReport();
            Assert.Equal("Data saved successfully", tuning.feedBackText.Text);
        }

        var saved = sandbox.World.Data.Read<SaveXpData>(SaveXpData.FileName)!;
        // Of 100 XP, 70 remain: the 30 spent on HP stay spent, although the type puts both
        // commanders at 50 HP and overrides what was bought.
        Assert.Equal(
            (70f, 50f, 50f, 6f, 6f),
            (saved.earnedXPs, saved.HPkir1, saved.HPkir2, saved.mainGunDIST, saved.mainGunDIST2)
        );
        Assert.Equal("OK", sandbox.World.Settings.GetString(ParancsnokValaszto.Setting));
    }

    [Fact]
    public void The_hangar_fills_its_window_and_shows_both_commanders_on_their_plinths_whole()
    {
        Open(xp: 0, new SaveXpData());
        var camera = sandbox.Scene.Find("HangarCamera")!.Require<Camera>();
        var window = sandbox.Scene.Find("/HangarCanvas")!.Child("Window").Child("Hangar").Require<Image>().ScreenRect;

        // Divides the proportions of the camera's picture by those of the window; a result within
        // 2% of 1 means it is shown without visible stretching.
        Assert.InRange(
            camera.Target!.Width / (float)camera.Target.Height / (window.Width / window.Height),
            0.98f,
            1.02f
        );
        foreach (var name in (string[])["Commander1Plinth", "Commander2Plinth"])
        {
            var centre = sandbox.Scene.Find(name)!.Position;
            // Viewport X runs from 0 at the left edge to 1 at the right. Points 2.2 units to
            // either side of the plinth's centre must stay inside with a 2% margin.
            foreach (var across in (float[])[-2.2f, 2.2f])
                Assert.InRange(camera.Viewpoint.WorldToViewport(centre + Vector3.Right * across).X, 0.02f, 0.98f);
        }
    }

    [Theory]
    [InlineData(Side.Machine, "MK9 (1)")]
    [InlineData(Side.Machine, UnitKinds.Buggy)]
    [InlineData(Side.Bio, UnitKinds.BuggyFlame)]
    public void A_chosen_vehicle_that_the_side_has_no_commander_of_rolls_out_as_the_sides_default(Side side, string odd)
    {
        var data = sandbox.World.Data;
        // The second slot holds a valid kind for the side, which shows that only the odd slot is
        // replaced.
        var (fallback, kept) =
            side == Side.Machine
                ? (TankMentesScript.DefaultKind, UnitKinds.MX4)
                : (TankMUTmentesScript.DefaultKind, UnitKinds.Wagon);
        if (side == Side.Machine)
            data.Write(TankMentesScript.FileName, new SaveTankData { tank1 = odd, tank2 = kept });
        else
        {
            data.Write(TankMUTmentesScript.FileName, new SaveTankDataMUT { tank1MUT = odd, tank2MUT = kept });
            // The side comes from this record. The Machine rows write none and rely on the screen
            // taking that side without it.
            data.Write(BetweenScenes.FileName, new BetweenScenes { melyikCsapatEE = side.Code, hanyasPalyaEE = "1" });
        }

        Open(xp: 0, new SaveXpData());

        var chosen = sandbox.Scene.Require<ChosenVehicles>();
        Assert.Equal((fallback, kept), (chosen.tank1, chosen.tank2));
    }

    private MMOService Open(float xp, SaveXpData values)
    {
        // Overwrites any XP already set in the passed object, so the xp argument is the one that
        // counts.
        values.earnedXPs = xp;
        sandbox.World.Data.Write(SaveXpData.FileName, values);
        sandbox.World.Enter(SceneAddresses.CommanderUpgrade);
        sandbox.Run(0.5f);
        return sandbox.Scene.Require<MMOService>();
    }

    /// <summary>Presses a pack's button and then the confirmation's.</summary>
    private static void Buy(MMOService tuning, string pack, int commander)
    {
        tuning.AreYouSureBUYuniversal(pack, commander);
        // At a limit the question is answered at once with AtMaximum and there is nothing to
        // confirm, so the button is left alone.
        if (tuning.feedBackText.Text != MMOService.AtMaximum)
            tuning.areYouSureTuningBTN.Click();
    }
}
