/*
 * Checks the parts that react to a vehicle's movement: steered wheels, a pivot that turns to a
 * target, and a body that leans with the ground. The tests share a sandbox field, but xUnit
 * creates the class anew for each test and then disposes of it, so objects added by one do not
 * reach another.
 */
using Veltmark.Dev;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Motion;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Tests.Game.Units;

public sealed class RunningGearTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("debug/models/bio");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The cases fit five times the turn with a limit of 80: 10 gives 50, -4 gives -20, read as
    /// 340, and 90 stops at 80.
    /// </summary>
    [Theory]
    [InlineData(10, 50)]
    [InlineData(-4, 340)]
    [InlineData(90, 80)]
    public void Front_wheels_steer_with_the_turn(float turn, float steering)
    {
        var buggy = game.Scene.Find("MT1")!.Require<BodyParts>();
        // Lets the wheels see the old heading first, so that the change below counts as a turn.
        game.Step();

        buggy.Object.Heading += turn;
        game.Step();

        Assert.Equal(steering, buggy.kerekek[0].LocalAngles.Y, 0.1f);
    }

    [Fact]
    public void A_steering_pivot_waits_out_a_pause_and_then_swings_to_its_target()
    {
        var pivot = game.Scene.Add("Pivot");
        // The target lies on the negative X side, which is a heading of 270.
        pivot.Add(new ElsoKerekMozgJ { cel = game.Scene.Add("Target", new(-10, 0, 0)) });
        game.World.Time.Scale = 0;
        game.Run(0.2f);
        Assert.Equal(0, pivot.Heading);

        game.World.Time.Scale = 1;
        game.Run(1);
        Assert.Equal(270, pivot.Heading, 0.5f);
    }

    [Fact]
    public void A_vehicle_leans_only_when_there_is_ground_under_it()
    {
        var vehicle = game.Scene.Add("Vehicle", new(0, 3, 0));
        vehicle.Add(
            new JarmuDolesScript
            {
                raycastPoint = vehicle,
                parts = [vehicle],
                fizikaiBody = game.Scene.Add("Body"),
            }
        );
        game.Run(0.2f);
        Assert.Equal(Vector3.Up, vehicle.Up);

        // The slope lies at the origin, below the vehicle that has hung level over nothing until
        // now.
        var slope = game.Scene.Add("Slope");
        slope.Angles = new(20, 0, 0);
        slope.Add(new BoxCollider { Size = new(10, 1, 10) });
        game.Run(1);
        Assert.Equal(20, vehicle.Angles.X, 0.5f);
    }
}
