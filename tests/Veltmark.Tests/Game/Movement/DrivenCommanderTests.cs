using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Movement;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Movement;

/// <summary>The commander that the player drives by the stick, among other vehicles, walls and soldiers.</summary>
public sealed class DrivenCommanderTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");
    private readonly Stick stick = new();

    public DrivenCommanderTests()
    {
        game.Run(0.5f);
        Drive.joystick = stick;
    }

    private Root3 Commander => game.Commander;

    private kirMovement2 Drive => Commander.Object.Require<kirMovement2>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Straight at a tank's side it stops nose to side; at a slant it slides along and past. Either way the tank stays
    /// where it stood and the bodies never overlap.
    /// </summary>
    [Theory]
    [InlineData(UnitKinds.MK1, 0, 0, false)]
    [InlineData(UnitKinds.MK1, 35, 5, true)]
    [InlineData(EnemyKinds.MK4, 0, 0, false)]
    [InlineData(EnemyKinds.MK4, -30, -4, true)]
    public void Driven_into_a_tank_it_stops_against_it_or_slides_along_it_and_never_shoves_it(
        string kind,
        float slant,
        float east,
        bool slides
    )
    {
        var tank = Standing(kind, Commander.Position + new Vector3(east, 0, 10), heading: 90);
        Commander.Object.Heading = slant;
        var (start, post) = (Commander.Position, tank.Position);

        stick.Direction = Vector2.UnitY;
        for (var step = 0; step < 5 * Clock.StepsPerSecond; step++)
        {
            game.Step();
            Assert.False(Overlap(Commander.Object, tank), $"it drove into the tank at {Commander.Position}");
        }

        Assert.True(tank.Position.DistanceTo(post) < 0.05f, $"the tank was shoved {tank.Position.DistanceTo(post)} m");
        if (slides)
            Assert.True(
                Commander.Position.Z > post.Z + 2,
                $"it did not slide past, but stopped at {Commander.Position}"
            );
        else
            Assert.InRange(Commander.Position.Z - start.Z, 5, 10);
    }

    /// <summary>Stopped nose to side against a tank, with its escort round it, it still turns on the spot and backs away.</summary>
    [Fact]
    public void Against_a_tank_among_its_escort_it_turns_on_the_spot_and_backs_away()
    {
        var tank = Standing(UnitKinds.MK1, Commander.Position + new Vector3(0, 0, 8), heading: 90);
        var escort = game.Field(UnitKinds.MK1);
        Assert.True(Order.Follow(escort, Commander).Give(game.Scene));
        Commander.Object.Heading = 0;
        stick.Direction = Vector2.UnitY;
        game.Run(4);
        var (against, heading) = (Commander.Position, Commander.Object.Heading);
        Assert.True(against.DistanceTo(tank.Position) < 4, $"it stopped short of the tank, at {against}");

        stick.Direction = Vector2.UnitX;
        game.Run(2);
        var turned = MathF.Abs((Commander.Object.Heading - heading + 540) % 360 - 180);
        Assert.True(turned > 45, $"it turned only {turned} degrees");

        stick.Direction = -Vector2.UnitY;
        game.Run(2);
        Assert.True(Commander.Position.DistanceTo(against) > 5, $"it was held at {Commander.Position}");
        Assert.False(Overlap(Commander.Object, tank));
    }

    [Fact]
    public void Put_down_inside_a_tank_it_drives_out_of_it_and_the_tank_stays()
    {
        var tank = Standing(UnitKinds.MK1, Commander.Position + new Vector3(0, 0, 12), heading: 90);
        var post = tank.Position;
        Commander.Position = post + new Vector3(0.3f, 0, -0.8f);
        game.Run(1);

        stick.Direction = -Vector2.UnitY;
        game.Run(2);

        Assert.False(Overlap(Commander.Object, tank));
        Assert.True(tank.Position.DistanceTo(post) < 0.05f, $"the tank was shoved {tank.Position.DistanceTo(post)} m");
    }

    [Fact]
    public void Driven_at_a_slant_into_a_wall_it_slides_along_it_and_stays_out_of_it()
    {
        var wall = game.Scene.Add("Wall", Commander.Position + new Vector3(0, 0, 10));
        wall.Add(new Obstacle { Size = new(40, 2, 1) });
        Commander.Object.Heading = 30;
        var start = Commander.Position;

        stick.Direction = Vector2.UnitY;
        game.Run(5);

        Assert.InRange(Commander.Position.Z, start.Z + 6, wall.Position.Z - 0.5f);
        Assert.True(Commander.Position.X > start.X + 8, $"it stuck at {Commander.Position}");
    }

    /// <summary>
    /// An escort stops close round its leader, and must not wall it in, nor push it back: a commander slowed far from
    /// fuel, as on a long map, drives slower than standing units part from one another.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_drives_through_its_own_tank_that_follows_it(bool slowed)
    {
        var escort = game.Field(UnitKinds.MK1);
        Assert.True(Order.Follow(escort, Commander).Give(game.Scene));
        game.Run(1);
        Commander.Object.Heading = 0;
        if (slowed)
            Drive.SetSpeed(1.1f);

        stick.Direction = Vector2.UnitY;
        game.Run(slowed ? 9 : 3);

        Assert.True(Commander.Position.Z > escort.Position.Z + 3, $"it was held at {Commander.Position} by its escort");
    }

    /// <summary>
    /// An escort told to hold where it stopped round its commander lets it out, as it would otherwise stand walled in;
    /// once the two are apart the held tanks are solid again, and the commander backed into them stops at them.
    /// </summary>
    [Fact]
    public void An_escort_held_round_it_lets_it_out_and_then_stops_it()
    {
        Commander.Object.Heading = 0;
        var escort = new Vector3[]
        {
            new(0, 0, 5),
            new(-4.5f, 0, 2),
            new(4.5f, 0, 2),
            new(-4.5f, 0, -3),
            new(4.5f, 0, -3),
        }
            .Select(offset => Standing(UnitKinds.MK1, Commander.Position + offset, heading: 0, running: true))
            .ToArray();
        foreach (var unit in escort)
            Assert.True(Order.Follow(unit, Commander).Give(game.Scene));
        game.Run(3);
        foreach (var unit in escort)
            Assert.True(Order.Hold(unit).Give(game.Scene));
        game.Run(0.5f);
        var held = Commander.Position;

        stick.Direction = Vector2.UnitY;
        game.Run(4);
        Assert.True(Commander.Position.Z > held.Z + 8, $"it was walled in at {Commander.Position}");

        stick.Direction = -Vector2.UnitY;
        game.Run(6);
        Assert.True(Commander.Position.Z > held.Z + 5, $"it backed through the held escort, to {Commander.Position}");
        Assert.All(escort, unit => Assert.False(Overlap(Commander.Object, unit)));
    }

    [Fact]
    public void It_still_runs_over_a_soldier_in_its_way()
    {
        var soldier = game.Scene.Spawn(EnemyKinds.BioSoldier, Commander.Position + new Vector3(0, 0, 12), heading: 180);
        soldier.Active = true;
        var enemy = soldier.GetInChildren<Root3>()!;
        enemy.Object.Require<Agent>().Enabled = false;
        Commander.Object.Heading = 0;

        stick.Direction = Vector2.UnitY;
        Assert.True(
            game.RunUntil(() => !enemy.Exists() || enemy.HP <= 0, 5),
            "it drove round or stopped at the soldier"
        );
    }

    private Root3 Standing(string kind, Vector3 at, float heading, bool running = false)
    {
        var unit = game.Scene.Spawn(kind, at, heading).GetInChildren<Root3>()!;
        unit.Object.Active = true;
        game.Step();
        if (running)
            return unit;

        foreach (var part in unit.Object.Components)
            part.Enabled &= part is Agent or Collider or Body or Root3;
        return unit;
    }

    private static bool Overlap(SceneObject one, Root3 other) =>
        one.Require<BoxCollider>().Shape.Overlaps(other.Object.Require<BoxCollider>().Shape);

    private sealed class Stick : IStick
    {
        public Vector2 Direction { get; set; }

        public float Horizontal => Direction.X;

        public float Vertical => Direction.Y;
    }
}
