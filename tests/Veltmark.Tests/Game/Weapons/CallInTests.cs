/*
 * Covers the support the player can call in, namely supply drops, artillery and smoke, and the
 * repair aura. The call-ins are reached through the scene's MoveManager and follow one course:
 * unlock, wait out the countdown, press the button, aim, and count down again. The tests step
 * through that course by running simulated time, so the lengths of the runs are tied to the
 * cooldowns; a changed cooldown needs changed runs.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Tests.Game.Weapons;

public sealed class CallInTests : IDisposable
{
    private static readonly Vector3 DropPoint = new(-20, 0, 40);
    private readonly Sandbox game = Sandbox.Open("v4");

    /// <summary>
    /// Half a second passes before each test, so the scene has started by the time the call-ins are
    /// used. The times in the tests come on top of it.
    /// </summary>
    public CallInTests() => game.Run(0.5f);

    public void Dispose() => game.Dispose();

    private MoveManager Command => game.Scene.Require<MoveManager>();

    [Fact]
    public void A_chosen_crate_is_set_down_where_aimed_for_one_longer_cooldown_and_the_carrier_leaves()
    {
        var supply = Command.supplySCR!;
        var holder = supply.supplyHolderSCR!;
        supply.Unlock();
        // Just over the base cooldown of 30, so the button press that follows is accepted.
        game.Run(31);
        supply.ArtyGombLenyomva();
        Assert.True(supply.supplySelectorGO!.IsActive);
        holder.ShieldSelected();
        // Choosing twice must lengthen the cooldown once: from 30 to 45, not to 60.
        holder.ShieldSelected();
        Assert.Equal(45, supply.cooldownTime);

        // The aim point is set directly in place of a tap on the map.
        supply.artyTamCoord = DropPoint;
        supply.ArtyTuzel();
        Assert.False(supply.supplySelectorGO.IsActive);
        game.Run(5.2f);
        var crate = Assert.Single(game.Scene.FindAllTagged(Tags.ToolBox), box =>
            box.Position.DistanceTo(DropPoint) < 1
        );
        Assert.Equal(0.5f, crate.Position.Y, 0.01f);

        game.Run(7.6f);
        Assert.Null(game.Scene.Find(CarrierCopy));
        // With the earlier runs this makes 5.2 + 7.6 + 33 = 45.8 seconds since the call, just past
        // the lengthened cooldown of 45. The cooldown is then back at 30 and the choice is
        // forgotten.
        game.Run(33);
        Assert.Equal((30f, (SceneObject?)null), (supply.cooldownTime, holder.supplyTypeGO));
    }

    [Fact]
    public void Without_a_choice_health_comes_up_twice_in_nine_draws()
    {
        var holder = game.Scene.Add("Carrier").Add<SupplyHolderSCR>();
        SceneObject Crate(string name) => game.Scene.Add(name);
        (holder.hpS, holder.ammoS) = (Crate("health"), Crate("ammunition"));
        (holder.shield1S, holder.shield2S, holder.shield3S) = (Crate("shield 1"), Crate("shield 2"), Crate("shield 3"));
        (holder.binoc1S, holder.binoc2S, holder.binoc3S) = (Crate("sight 1"), Crate("sight 2"), Crate("sight 3"));

        // There are eight crates, so the ninth draw wraps round to the first, health.
        var drawn = Enumerable.Range(1, 9).Select(holder.Drawn).Select(crate => crate?.Name).ToList();

        Assert.Equal(
            ["health", "ammunition", "shield 1", "shield 2", "shield 3", "sight 1", "sight 2", "sight 3", "health"],
            drawn
        );
    }

    [Fact]
    public void Losing_the_point_of_an_armed_call_in_cancels_it_so_the_next_tap_is_a_plain_one()
    {
        var artillery = Command.artySCR!;
        artillery.Unlock();
        game.Run(artillery.cooldownTime + 1);
        artillery.ArtyGombLenyomva();
        Assert.True(Command.artyElesitve);

        artillery.PointLost();

        // The call-in's own flag and the one on MoveManager have to fall together; if one stayed
        // up, the next tap would still be taken for a target.
        Assert.Equal((false, false, false), (artillery.artyElesitve, Command.artyElesitve, artillery.clickCancels));
        Assert.False(artillery.Get<CallInLooks>()!.artyBTN!.Object.IsActive);
    }

    [Fact]
    public void A_captured_call_in_shows_its_base_countdown_and_its_button_takes_a_press_only_when_it_has_run_out()
    {
        foreach (CallIn callIn in new CallIn[] { Command.artySCR!, Command.supplySCR! })
        {
            var button = callIn.Get<CallInLooks>()!.artyBTN!;
            callIn.Unlock();
            game.Step();
            Assert.False(button.Interactable);
            // One step has passed since the unlock, hence the tolerance of a second below the full
            // countdown.
            Assert.InRange(callIn.cooldownLeft, callIn.cooldownTime - 1, callIn.cooldownTime);

            game.Run(callIn.cooldownTime + 1);

            Assert.True(button.Interactable);
        }

        Assert.Equal(30, Command.supplySCR!.cooldownTime);
    }

    [Fact]
    public void Smoke_takes_no_press_before_or_during_its_first_countdown_and_is_ready_once_it_has_run_out()
    {
        var smoke = Command.smokeSCR!;
        var button = smoke.Get<CallInLooks>()!.artyBTN!;
        // The flag is already set at this point while the button still refuses presses, so the
        // flag alone does not mean ready.
        Assert.True(smoke.artyElesitheto);
        Assert.False(button.Interactable);

        game.Run(4);
        // About 4.5 seconds have passed in all, but at most 2 of them have come off the countdown,
        // so it does not start with the scene.
        Assert.InRange(smoke.cooldownLeft, smoke.cooldownTime - 2, smoke.cooldownTime);
        Assert.False(button.Interactable);

        game.Run(smoke.cooldownTime);
        Assert.Equal((0f, true, true), (smoke.cooldownLeft, button.Interactable, smoke.IsReady));
    }

    [Fact]
    public void A_repair_aura_mends_whoever_stands_near_it_first_after_seventy_seconds()
    {
        var aura = game.Scene.Add("Aura", DropPoint).Add<SupplyRepairSCR>();
        var unit = game.Scene.Spawn(EnemyKinds.MK2, DropPoint + new Vector3(2, 0, 0)).GetInChildren<Root3>()!;
        game.Run(1.5f);
        // Leaves just the unit's Root3 and colliders working, so that it neither drives out of the
        // aura nor fights during the long wait.
        foreach (var component in unit.Object.Components)
            component.Enabled = component is Root3 or Collider;
        unit.SetHitPoints(50);
        // The high maximum leaves room for the repairs, which would otherwise be cut off at the
        // unit's own limit.
        unit.SetMaxHitPoints(1000);

        // The aura has existed for 69.5 seconds after this run, and nothing has been mended. One
        // second later the first 5 points are there, and 30 seconds after that the next 5.
        game.Run(68);
        Assert.Equal(50, unit.HP);
        game.Run(1);
        Assert.Equal(55, unit.HP);
        game.Run(30);
        Assert.Equal(60, unit.HP);
        Assert.True(aura.Exists());
    }

    private const string CarrierCopy = "SupplyCarrier(Clone)";
}
