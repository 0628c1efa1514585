/*
 * Checks how bought superweapon upgrades reach the strike and the recon of a battle, and when
 * their buttons become usable. Upgrades are written to the sandbox's data folder before Begin
 * starts the map, runs two seconds and takes both weapons from the MoveManager. The tests then
 * compare the weapons' values with the file and let battle time pass to follow the countdowns.
 */
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Progression.Superweapons;
using Veltmark.Game.Weapons;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Progression;

public sealed class StrikeSetupTests : IDisposable
{
    private readonly Sandbox battle = new();

    public void Dispose() => battle.Dispose();

    [Fact]
    public void Without_bought_upgrades_neither_strike_is_armed_nor_given_effects()
    {
        var (strike, recon) = Begin();

        Assert.False(strike.unlockedE || recon.unlockedE);
        // The effect objects are handed out along with the unlock, so a weapon that was not bought
        // has none.
        Assert.Null(strike.stage1);
        Assert.Null(recon.felderites2Obj);
        battle.Run(2);
        Assert.False(
            strike.Get<CallInLooks>()!.artyBTN!.Interactable || recon.Get<CallInLooks>()!.artyBTN!.Interactable
        );
    }

    [Fact]
    public void A_bio_battle_arms_the_lightning_and_the_recon_as_bought_each_ready_once_its_first_countdown_has_run_out()
    {
        battle.World.Data.Write(
            SpecWeapSaved.FileName,
            new SpecWeapSaved
            {
                swMegVanEmutnak = true,
                weapDmgMut = 27,
                dmgAtmeroMut = 8,
                rldTimeMut = 100,
                reconMegVanEmutnak = true,
                atmeroReconMut = 3,
                rldTimeReconMut = 55,
            }
        );

        var (strike, recon) = Begin();

        // The casts turn the last two values into floats so that the tuple matches the expected
        // one member by member.
        Assert.Equal(
            (true, SpecWeapBmbSCR.Lightning, 27f, 8f, 100f),
            (strike.unlockedE, strike.artyType, strike.damage, (float)strike.dmgAtmenro, (float)strike.rldTimeSpWp)
        );
        Assert.NotNull(strike.stage3);
        var configurator = battle.Scene.FindAll<SpecWeapVezSCR>().FirstOrDefault();
        Assert.Null(configurator);
        Assert.True(recon.unlockedE);
        Assert.Equal(55f, (float)recon.rldTimeSpWp);
        Assert.NotNull(recon.felderites2Obj);
        battle.Run(2);
        var (strikeButton, reconButton) = (strike.Get<CallInLooks>()!.artyBTN!, recon.Get<CallInLooks>()!.artyBTN!);
        Assert.False(strikeButton.Interactable || reconButton.Interactable);

        // Two seconds in Begin, two above and 56 here make 60: past the recon's 55 but short of
        // the strike's 100. The next run adds 100 - 55 = 45, which brings the total to 105 and
        // readies the strike too.
        battle.Run(recon.rldTimeSpWp + 1);
        Assert.Equal((true, true, false), (reconButton.Interactable, recon.IsReady, strikeButton.Interactable));
        battle.Run(strike.rldTimeSpWp - recon.rldTimeSpWp);
        Assert.True(strikeButton.Interactable && strike.IsReady);
    }

    private (SpecWeapBmbSCR Strike, SpecWeapBmbSCR Recon) Begin()
    {
        Battles.Begin(battle, "Mutant000001");
        battle.Run(2);
        var command = battle.Scene.Require<MoveManager>();
        // The first slot holds the strike and the second the recon; the callers' names depend on
        // this order.
        return (command.spWp1SCR!, command.spWp2SCR!);
    }
}
