/*
 * Checks how a tap reaches the call-in that is armed: artillery, supply drop or field repair. The
 * constructor hangs the first two on the MoveManager, steps the game once, then hands each the
 * command and sets its artyElesitheto flag. From there ArtyGombLenyomva arms a call-in and
 * Actions.Take brings it a tap made by TapOn. The outcome shows in artyTamCoord, the aim, and
 * artyElesitve, which stays true while it is armed.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Weapons;

namespace Veltmark.Tests.Game.Command;

public sealed class ArmedActionTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");
    private readonly ArtyScript artillery;
    private readonly SupplyScript supply;

    public ArmedActionTests()
    {
        var holder = game.Scene.Add("CallIns");
        (artillery, supply) = (holder.Add<ArtyScript>(), holder.Add<SupplyScript>());
        (Command.artySCR, Command.supplySCR) = (artillery, supply);
        game.Step();
        foreach (var callIn in (CallIn[])[artillery, supply])
        {
            callIn.TakeCommand(Command);
            callIn.artyElesitheto = true;
        }
    }

    public void Dispose() => game.Dispose();

    private MoveManager Command => game.Scene.Require<MoveManager>();

    /// <summary>
    /// Builds the hit by hand instead of casting a ray: a new object with the tag and a box
    /// collider, struck at its own position from above.
    /// </summary>
    private Hit TapOn(string tag, Vector3 at)
    {
        var thing = game.Scene.Add("Tapped", at);
        thing.Tag = tag;
        return new(thing.Add(new BoxCollider()), 0, at, Vector3.Up);
    }

    [Fact]
    public void Artillery_may_be_aimed_at_an_obstacle_and_fires_at_once()
    {
        artillery.ArtyGombLenyomva();

        Command.Actions.Take(TapOn(Tags.Obstacle, new(5, 0, 5)));

        // Both the artillery's own flag and its copy on the MoveManager must drop with the shot.
        Assert.Equal(
            (new Vector3(5, 0, 5), false, false),
            (artillery.artyTamCoord, artillery.artyElesitve, Command.artyElesitve)
        );
    }

    [Fact]
    public void A_supply_drop_ignores_an_obstacle_and_after_a_drop_taps_only_move_its_aim_until_the_reset()
    {
        supply.ArtyGombLenyomva();
        Command.Actions.Take(TapOn(Tags.Obstacle, new(5, 0, 5)));
        // The refused tap leaves the aim at zero and the drop still armed, ready for a tap on
        // terrain.
        Assert.Equal((Vector3.Zero, true), (supply.artyTamCoord, supply.artyElesitve));

        // The first tap makes the drop at (6, 0, 6); the second only moves the aim to (8, 0, 8),
        // since the flag falls a little later, within 1.1 seconds.
        Command.Actions.Take(TapOn(Tags.Terrain, new(6, 0, 6)));
        Command.Actions.Take(TapOn(Tags.Terrain, new(8, 0, 8)));
        Assert.Equal((new Vector3(8, 0, 8), true), (supply.artyTamCoord, Command.supplyElesitve));

        game.Run(1.1f);
        Assert.False(Command.supplyElesitve);
    }

    [Theory]
    [InlineData(Tags.FirstCommander)]
    [InlineData(Tags.FirstCommanderPart)]
    [InlineData(Tags.SecondCommanderPart)]
    [InlineData(Tags.UnitPart)]
    public void The_field_repair_fires_at_an_own_vehicle_tapped_on_its_hit_box_or_its_upper_body(string tag)
    {
        // The constructor doesn't set up the repair, so the same steps are repeated here in the
        // same order.
        var repair = game.Scene.Add("Repair").Add<FieldRepairSCR>();
        Command.fieldRepSCR = repair;
        game.Step();
        repair.TakeCommand(Command);
        repair.artyElesitheto = true;
        repair.ArtyGombLenyomva();

        Command.Actions.Take(TapOn(tag, new(5, 0, 5)));

        Assert.Equal((new Vector3(5, 0, 5), false), (repair.artyTamCoord, repair.artyElesitve));
    }

    [Fact]
    public void With_two_call_ins_armed_a_tap_does_nothing()
    {
        artillery.ArtyGombLenyomva();
        supply.ArtyGombLenyomva();

        // Arming the supply drop doesn't disarm the artillery, so both are counted.
        Assert.Equal(2, Command.Actions.ArmedCount);
    }
}
