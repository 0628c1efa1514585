/*
 * Drives the vehicle selection screens of both sides through VehicleSelector: moving along the
 * row, filling the two slots and saving the choice. Open enters a screen and lets 0.6 seconds
 * pass, because a choice made earlier is ignored; Step then moves one vehicle on and waits until
 * the next move is possible. Tests read the labels, sliders and button states, and the saving test
 * also reads the file and waits for the change of scene.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Progression.Selection;
using Veltmark.Game.Progression.Specs;

namespace Veltmark.Tests.Game.Progression;

public sealed class SelectorTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void The_row_opens_on_its_first_vehicle_with_only_the_way_along_the_row_offered()
    {
        var shop = Open(SceneAddresses.MachineVehicles);

        Assert.Equal("MK1", shop.selectedSzoveg.Text);
        Assert.Equal("Sniper", shop.meroCubeScript.mainWeapName!.Text);
        Assert.False(shop.jGomb.Active);
        Assert.True(shop.bGomb.Active);
        Assert.False(shop.mehetGomb.Active);
    }

    [Fact]
    public void The_panel_shows_a_display_name_while_the_file_gets_the_model_name_and_one_vehicle_may_take_both_slots()
    {
        var shop = Open(SceneAddresses.MachineVehicles);
        // The row opens at index 0, so the radar's index equals the number of steps needed to
        // reach it. Were it missing, FindIndex would give -1, the loop would not run and the label
        // check below would fail.
        var radar = RowVehicle.Of(Side.Machine).ToList().FindIndex(row => row.Name == UnitKinds.MX6Radar);
        for (var i = 0; i < radar; i++)
            Step(shop);

        Assert.Equal("MX6-Radar", shop.selectedSzoveg.Text);
        // The radar has no main weapon, so the five sliders from index 3 on stand at zero and the
        // weapon reads None.
        Assert.Equal([0f, 0, 0, 0, 0], shop.meroCubeScript.sliders[3..].Select(slider => slider.Value));
        Assert.Equal("None", shop.meroCubeScript.mainWeapName!.Text);
        shop.SelectTankFor1();
        shop.SelectTankFor2();
        Assert.Equal("#2: MX6-Radar", shop.userFeedBack2.Text);
        Assert.True(shop.mehetGomb.Active);

        shop.SaveChoosedVehicle();

        var saved = sandbox.World.Data.Read<SaveTankData>(TankMentesScript.FileName)!;
        // The label shows MX6-Radar, but the file has to hold the UnitKinds name, which is
        // compared here for both slots.
        Assert.Equal((UnitKinds.MX6Radar, UnitKinds.MX6Radar), (saved.tank1, saved.tank2));
        Assert.True(sandbox.RunUntil(() => sandbox.Scene.Name == SceneAddresses.Transition, 5));
    }

    [Fact]
    public void The_bio_row_ends_with_the_step_left_hidden_and_names_vehicles_by_their_objects()
    {
        var shop = Open(SceneAddresses.BioVehicles);
        // Starts at 1 because the first vehicle is already in front: a row of n vehicles takes n -
        // 1 steps to its end.
        for (var i = 1; i < RowVehicle.Of(Side.Bio).Count(); i++)
            Step(shop);

        Assert.Equal(UnitKinds.Wagon, shop.selectedSzoveg.Text);
        Assert.False(shop.bGomb.Active);
        Assert.True(shop.jGomb.Active);
    }

    [Fact]
    public void A_choice_made_before_the_first_vehicle_is_in_front_is_not_taken()
    {
        sandbox.World.Enter(SceneAddresses.MachineVehicles);
        var shop = sandbox.Scene.Require<VehicleSelector>();

        // No time has run since the scene was entered, so neither call may fill a slot. The same
        // two calls succeed after 0.6 seconds.
        shop.SelectTankFor1();
        shop.SelectTankFor2();

        Assert.False(shop.mehetGomb.Active);
        sandbox.Run(0.6f);
        shop.SelectTankFor1();
        shop.SelectTankFor2();
        Assert.True(shop.mehetGomb.Active);
        Assert.Equal("#1: MK1", shop.userFeedBack1.Text);
    }

    private VehicleSelector Open(string address)
    {
        sandbox.World.Enter(address);
        sandbox.Run(0.6f);
        return sandbox.Scene.Require<VehicleSelector>();
    }

    /// <summary>One step along the row, to the left, and the moment that names the next vehicle.</summary>
    private void Step(VehicleSelector shop)
    {
        shop.camLepBalra();
        // Either button will do, since the ends of the row show just one: bGomb at the first
        // vehicle, jGomb at the last. Waiting for both would time out there.
        Assert.True(sandbox.RunUntil(() => shop.bGomb.Active || shop.jGomb.Active, 2));
    }
}
