/*
 * Covers cranes and trucks that hook up loads in the "v5" sandbox, and what happens when they
 * drop, sell or lose them. Most tests couple by hand: Target names the load, then AddHinge
 * attaches it, in that order, which avoids the drive to it. They then end the tow by a drop, by
 * destroying one side or by a sale, and check that both sides and the buttons are free again. The
 * recycle order and its watcher are tested for how they choose and reserve a crane.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Tests.Game.Economy;

public sealed class TowingTests
{
    private readonly Sandbox game = Sandbox.Open("v5");

    /// <summary>
    /// Looks the factory up anew at each use; the scene must contain it, as the result is not
    /// checked for null.
    /// </summary>
    private SceneObject Factory => game.Scene.Find(CapturePointName)!;

    private const string CapturePointName = "ZaszloGyarMut";

    [Fact]
    public void The_recycle_order_sends_the_nearest_free_crane_to_the_nearest_free_wreck_and_a_second_press_the_next()
    {
        // The order measures from the primary factory, so that must be set before the button is
        // pressed.
        game.Scene.Find<GyartasScriptManager>()!.SetPrimary(Factory);
        var factory = Factory.Position;
        var busy = Crane(factory + new Vector3(-12, 0, 0));
        // This crane is the nearest of the three, at 12 from the factory, but is reserved
        // beforehand, so the order has to pass it over.
        busy.Reserve(busy.primaryGyar);
        var near = Crane(factory + new Vector3(-20, 0, -10));
        var far = Crane(factory + new Vector3(-40, 0, -10));
        var close = Wreck(factory + new Vector3(-25, 0, 12));
        // Seen from the factory, the wrecks lie about 28 and 47 away and the free cranes about 22
        // and 41, so the nearest of each is clear.
        var distant = Wreck(factory + new Vector3(-45, 0, 12));
        var button = game.Scene.Find("/Canvas/KindButtons")!.Find("CraneRow")!;
        button.Active = true;
        game.Run(0.05f);
        var order = button.Require<GetMoneySCR>();

        order.HozzalPenzt();
        // Crane and wreck must be matched: the chosen crane's own target is the nearer wreck, not
        // just some free one.
        Assert.Equal((near, close.Object), (order.craneSCR, near.oHozzaKellMenni));
        Assert.True(near.foglalvaVanE && close.foglalvaVanE && near.truckArrive);

        order.HozzalPenzt();
        Assert.Equal((far, distant.Object), (order.craneSCR, far.oHozzaKellMenni));

        order.HozzalPenzt();
        // Both wrecks are reserved by now, so the third press finds no load and leaves the field
        // empty.
        Assert.Null(order.ammoBoxCsatlSCR);
    }

    [Fact]
    public void A_crane_destroyed_while_towing_lets_its_wreck_go_and_a_player_move_order_frees_a_reserved_one()
    {
        var crane = Crane(new(0, 0, 20));
        var towed = Wreck(new(0, 0, 30));
        crane.Target(towed.Object);
        crane.AddHinge(towed.Object);
        game.Run(1);
        // A towed wreck leaves the layer that pointer rays hit. The check makes the return to
        // Default below a real change.
        Assert.Equal(Layer.IgnoreRaycast, towed.Object.Layer);

        // The crane dies by damage far beyond its hit points, so the release has to come from its
        // loss and not from a drop order.
        crane.Object.Require<Root3>().TakeDamage(10_000, DamageKinds.Bullet, null);
        game.Run(0.1f);
        Assert.False(towed.csatlakoztatvaVanE || towed.foglalvaVanE);
        Assert.Null(towed.Get<TowHitch>());
        Assert.Equal(Layer.Default, towed.Object.Layer);

        var other = Crane(new(20, 0, 20));
        var reserved = Wreck(new(20, 0, 40));
        game.Scene.Find<GyartasScriptManager>()!.SetPrimary(Factory);
        // TakeJob reserves the crane and the wreck together, so releasing the crane must free
        // both, or the wreck would stay closed to other cranes.
        other.TakeJob(Factory, reserved.Object);
        other.ReleaseReservation();
        Assert.False(other.foglalvaVanE || reserved.foglalvaVanE);
    }

    [Fact]
    public void A_truck_whose_trailer_is_destroyed_is_free_to_tow_again()
    {
        var truck = game.Scene.Spawn(TemplateNames.Player(UnitKinds.Truck, Side.Bio), new(0, 0, 20)).Children[0];
        var trailer = game.Scene.Spawn(TemplateNames.Player(UnitKinds.Trailer, Side.Bio), new(0, 0, 32)).Children[0];
        game.Run(0.5f);
        var towing = truck.Require<TruckScript>();
        towing.Target(trailer);
        towing.AddHinge(trailer);
        Assert.True(towing.csatlakoztatvaVanE);

        trailer.Destroy();
        // The truck notices the missing trailer while the scene runs, so the flags are read after
        // a short run and not straight after Destroy.
        game.Run(0.1f);
        Assert.False(towing.csatlakoztatvaVanE);
        Assert.Null(towing.oHozzaKellMenni);
        // A scene without this button counts as one where it is not shown.
        Assert.False(game.Scene.Require<DropButtons>().dropTruckBTN?.IsActive ?? false);
    }

    [Fact]
    public void The_drop_button_shows_while_a_truck_tows_and_goes_when_it_drops_the_trailer()
    {
        var truck = game.Scene.Spawn(TemplateNames.Player(UnitKinds.Truck, Side.Bio), new(0, 0, 20)).Children[0];
        var trailer = game.Scene.Spawn(TemplateNames.Player(UnitKinds.Trailer, Side.Bio), new(0, 0, 32)).Children[0];
        game.Run(0.5f);
        var (towing, drop) = (truck.Require<TruckScript>(), game.Scene.Require<DropButtons>().dropTruckBTN!);
        towing.Target(trailer);

        towing.AddHinge(trailer);
        Assert.True(drop.Active);
        // The button goes at once with the drop; no step of the scene lies between the call and
        // the check.
        towing.DropTrail();
        Assert.False(drop.Active);
    }

    [Fact]
    public void A_trailer_let_go_by_the_drop_or_by_its_trucks_loss_takes_its_own_box_back()
    {
        var trailer = game.Scene.Spawn(TemplateNames.Player(UnitKinds.Trailer, Side.Bio), new(0, 0, 32)).Children[0];
        game.Run(0.5f);
        var box = trailer.Require<BoxCollider>();
        // Size and centre are noted before any coupling, as towing changes both.
        var own = (box.Size, box.Centre);

        // The same trailer goes through a drop first and the loss of its truck second, so the
        // second round also shows that it can be coupled again after a release.
        foreach (var lost in new[] { false, true })
        {
            var truck = game.Scene.Spawn(TemplateNames.Player(UnitKinds.Truck, Side.Bio), new(0, 0, 20)).Children[0];
            game.Run(0.2f);
            var towing = truck.Require<TruckScript>();
            towing.Target(trailer);
            towing.AddHinge(trailer);
            // Without this check, a coupling that left the box alone would let the comparison at
            // the end pass for nothing.
            Assert.NotEqual(own, (box.Size, box.Centre));

            if (lost)
                truck.Require<Root3>().TakeDamage(10_000, DamageKinds.Bullet, null);
            else
                towing.DropTrail();
            game.Run(0.1f);

            Assert.Equal(own, (box.Size, box.Centre));
            Assert.False(trailer.Require<TrailScript>().csatlakoztatvaVanE);
        }
    }

    [Fact]
    public void The_plain_crane_button_holds_the_unit_it_sent_once_it_arrives()
    {
        var command = game.Scene.Find<Veltmark.Game.Command.MoveManager>()!;
        var unit = game.Scene.Spawn(TemplateNames.Player(UnitKinds.Medic, Side.Bio), new(0, 0, 20)).Children[0];
        game.Run(0.2f);
        command.BindMedic(unit);
        var button = game.Scene.Add("PlainCraneButton").Add<CraneBTNscript>();
        button.CraneBTNclicked();
        Assert.True(button.medicStart);
        Assert.Equal(unit, command.selectedFriends[0]);

        (button.medicStart, button.medicMove) = (false, true);
        // The two flags set above mark the unit as arrived without a drive, so the button's next
        // update must stop its agent and schedule Cranekodj.
        game.Run(0.2f);

        Assert.True(unit.Require<Agent>().IsStopped);
        Assert.True(button.IsPending(button.Cranekodj));
    }

    [Fact]
    public void A_scene_truck_button_couples_with_a_copy_of_its_reference_hitch_which_then_hides()
    {
        var command = game.Scene.Find<Veltmark.Game.Command.MoveManager>()!;
        var truck = game.Scene.Spawn(TemplateNames.Player(UnitKinds.Truck, Side.Bio), new(0, 0, 20)).Children[0];
        var trailer = game.Scene.Spawn(TemplateNames.Player(UnitKinds.Trailer, Side.Bio), new(0, 0, 32)).Children[0];
        var reference = game.Scene.Add("Reference");
        // The values 3 and 4 are set here so that they can be recognised in the trailer's hitch
        // after the coupling.
        reference.Add(new TowHitch { hitchBehind = 3, length = 4 });
        reference.Add<TruckEtalonSCRIPT>();
        game.Run(0.5f);
        command.BindTruck(truck);
        var button = game.Scene.Add("TruckButton").Add(new TruckBTNscript { etalonTruckDarab = reference });
        button.oHozzaKellMenni = trailer;

        button.Truckkodj();
        var hitch = trailer.Require<TowHitch>();
        // The figures come from the reference, but the truck is the one bound to the command, so
        // the copy must replace that link.
        Assert.Equal((truck, 3f, 4f), (hitch.truck, hitch.hitchBehind, hitch.length));
        Assert.True(button.csatlakoztatvavanE && truck.Require<TruckScript>().csatlakoztatvaVanE);

        game.Run(2);
        // The reference hides itself after a while, which must not undo the coupling already made
        // from it.
        Assert.False(reference.Active);

        // Dropping through the button must release the trailer itself, and the hitch is looked for
        // after a short run.
        button.DropTrail();
        game.Run(0.1f);
        Assert.Null(trailer.Get<TowHitch>());
        Assert.False(trailer.Require<TrailScript>().csatlakoztatvaVanE);
    }

    [Fact]
    public void The_refinery_pays_a_little_for_what_comes_in_once_and_shows_it_and_a_towed_load_is_sold_once_more()
    {
        var account = game.Scene.Find<GamificationManagerMUT>()!;
        var yard = Factory.Find(ZaszloGyar.BioYard)!.Position;
        var start = account.penz;

        var loose = Wreck(yard);
        game.Run(1.5f);
        // A loose wreck earns the small payment for coming in but is not sold, so it still exists.
        Assert.Equal(start + MutantRefenery.Payment, account.penz);
        Assert.Equal($"$: {account.penz}", game.Scene.Require<AccountFigures>().moneyDisplay.Text);
        Assert.True(loose.Object.Exists());

        var crane = Crane(yard + new Vector3(0, 0, 30));
        var towed = Wreck(yard + new Vector3(0, 0, 24));
        crane.Target(towed.Object);
        crane.AddHinge(towed.Object);
        game.Run(0.2f);
        // The crane starts 30 from the yard with its load at 24. Moving it to 4 makes the hitch
        // bring the wreck in while still towed, which is what leads to the sale.
        crane.Object.Position = yard + new Vector3(0, 0, 4);
        game.Run(2);

        Assert.False(towed.Object.Exists());
        Assert.False(crane.csatlakoztatvaVanE);
        // Each wreck brings the entry payment once, and the towed one its sale price on top. The
        // loose wreck has lain in the yard all this time without being paid for again.
        Assert.Equal(start + 2 * MutantRefenery.Payment + RoncsScript.Payment, account.penz);
    }

    [Fact]
    public void The_recycle_watcher_marks_the_job_once_its_crane_has_hooked_and_then_rests()
    {
        var crane = Crane(new(0, 0, 20));
        var load = Wreck(new(0, 0, 30));
        var order = game.Scene.Add("Order").Add(new GetMoneySCR());
        order.Choose(Factory, crane);
        var watcher = game.Scene.Add("Watcher").Add(new GetMoneyContSCR { getMoneySCR = order });
        game.Run(0.2f);
        // The watcher has run with a chosen but unhooked crane, which must not count as reserved
        // yet.
        Assert.False(crane.foglalvaVanE);

        crane.Target(load.Object);
        crane.AddHinge(load.Object);
        game.Run(0.1f);

        // Once hooked, the crane is reserved for the order's factory, and the watcher switches
        // itself off so that it does this once.
        Assert.True(crane.foglalvaVanE);
        Assert.Equal(Factory, crane.primaryGyar);
        Assert.False(watcher.Enabled);
    }

    /// <summary>
    /// Returns the script from child 0 of the spawned group, after a short run of the scene.
    /// </summary>
    private CraneScript Crane(Vector3 at)
    {
        var crane = game.Scene.Spawn(TemplateNames.Player(UnitKinds.Crane, Side.Bio), at).Children[0];
        game.Run(0.05f);
        return crane.Require<CraneScript>();
    }

    /// <summary>
    /// The wreck's script sits on the spawned object itself, with no group around it, unlike the
    /// crane's. The scene is not run here, so a test that needs the wreck to update must do that
    /// itself.
    /// </summary>
    private RoncsScript Wreck(Vector3 at) => game.Scene.Spawn(UnitKinds.TowableWreck, at).Require<RoncsScript>();
}
