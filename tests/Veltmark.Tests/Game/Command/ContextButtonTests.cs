/*
 * Tests how selecting units and letting them go changes the buttons and jobs on offer:
 * demolishing, healing, towing and the passenger panel. SelectX puts a unit in a numbered slot,
 * SelectFriendZero empties one slot and SelectAllZero empties them all. ContextButtons holds the
 * panel and medic button on the HUD, while MoveManager keeps the selected medic and truck, so jobs
 * work without any buttons. Half a second of game time passes before each test.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Command;

public sealed class ContextButtonTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v5");

    public ContextButtonTests() => game.Run(0.5f);

    public void Dispose() => game.Dispose();

    private MoveManager Command => game.Scene.Require<MoveManager>();

    private ContextButtons Buttons => game.Scene.Require<ContextButtons>();

    /// <summary>
    /// Turns a kind into the name of the player's Bio template. Units fielded together get
    /// different east values so that they don't stand in each other.
    /// </summary>
    private Root3 Own(string kind, float east = 0) => game.Field(TemplateNames.Player(kind, Side.Bio), east);

    [Fact]
    public void Letting_a_bio_building_go_takes_its_demolish_button_away()
    {
        var booster = Own(UnitKinds.BioBooster);
        Command.SelectX(booster.Object);
        Assert.True(Command.demolishSCR!.Object.Active);
        Assert.Equal(booster, Command.demolishSCR.theBuildingRoot);

        // The booster was the first unit selected, so it is in slot 1.
        Command.SelectFriendZero(1);

        Assert.False(Command.demolishSCR.Object.Active);
    }

    [Fact]
    public void A_plain_vehicle_in_slot_2_keeps_the_medic_of_slot_1_and_one_in_slot_1_hides_it()
    {
        var (medic, buggy) = (Own(UnitKinds.Medic), Own(UnitKinds.Buggy, 4));
        Command.SelectX(medic.Object);
        Command.SelectX(buggy.Object);
        Assert.Equal((true, medic.Object), (Buttons.medicButton!.Active, Command.selectedMedicGO));

        // The second half swaps the order: buggy in slot 1, medic placed in slot 2 by number.
        // Emptying slot 1 and selecting the buggy again fills slot 1, and that hides the medic
        // button although slot 2 was not emptied.
        Command.SelectAllZero();
        Command.SelectX(buggy.Object);
        Command.SelectX(medic.Object, 2);
        Command.SelectFriendZero(1);
        Command.SelectX(buggy.Object);

        Assert.False(Buttons.medicButton.Active);
    }

    [Fact]
    public void The_selection_gives_and_takes_back_a_job_with_no_buttons_to_show_it()
    {
        // The step lets the destruction take effect, so the selection below finds no buttons at
        // all.
        Buttons.Destroy();
        game.Step();
        var (medic, truck) = (Own(UnitKinds.Medic), Own(UnitKinds.Truck, 4));
        Command.SelectX(medic.Object);
        Command.SelectX(truck.Object);
        Assert.Equal((medic.Object, truck.Object), (Command.selectedMedicGO, Command.selectedTruckGO));

        var heals = medic.Object.Require<MedicBTNscript>();
        heals.MedicBTNclicked();
        Assert.True(heals.medicStart);
        // Letting the medic go must also call off a job that was started but not yet given a
        // patient.
        Command.SelectAllZero();

        Assert.False(heals.medicStart);
    }

    [Fact]
    public void A_job_button_on_the_hud_tells_what_the_job_does_and_says_its_name_again_on_the_next_selection()
    {
        var medic = Own(UnitKinds.Medic);
        // No medic is selected yet, so the search has to include inactive objects.
        var caption = Buttons.medicButton!.GetInChildren<Label>(includeInactive: true)!;
        Command.SelectX(medic.Object);
        Assert.Equal("Medic", caption.Text);

        medic.Object.Require<MedicBTNscript>().MedicBTNclicked();
        Assert.Equal(TowingVehicle.ArmedCaption, caption.Text);

        // The armed caption must not outlast the selection: the same medic, selected again, shows
        // its name.
        Command.SelectAllZero();
        Command.SelectX(medic.Object);
        Assert.Equal("Medic", caption.Text);
    }

    [Fact]
    public void Binding_a_second_carrier_leaves_only_its_own_passengers_in_the_panel()
    {
        var (first, second) = (Own(UnitKinds.Bus).Object, Own(UnitKinds.Bus, 6).Object);
        var soldier = Own(UnitKinds.Soldier, -4).Object;
        Command.SelectX(first);
        first.Require<BusUniqueScript>().Buskodj(0, soldier);
        Assert.Single(first.Require<PassengerButtons>().evacButtons);

        Command.SelectAllZero();
        Command.SelectX(second);
        // The first bus still lists its old button, but the object behind it is gone once the step
        // has run. The second bus carries nobody, so the panel stays closed.
        game.Step();

        Assert.All(first.Require<PassengerButtons>().evacButtons, button => Assert.False(button.Exists()));
        Assert.False(Buttons.evacBusBTNpanel!.Active);
    }
}
