/*
 * Drives agents over a DrivingRange and checks where they stop, wait, part and arrive. A test adds
 * agents, obstacles or ground shapes, advances game time with Game.Run or Game.Step, and then
 * asserts on positions, since an order shows its effect only as steps are run. Where arriving is
 * the whole outcome, AssertAllArrive runs the game until the range reports it or the time is up.
 * xUnit builds a new instance for each test case, so the range is fresh each time and is disposed
 * afterwards.
 */
using Veltmark.Dev.Benchmarks;

namespace Veltmark.Tests.Engine.Navigation;

public sealed class AgentTests : IDisposable
{
    private static readonly Vector3 North = new(0, 0, 30);

    private readonly DrivingRange range = new();

    private Sandbox Game => range.Game;

    public void Dispose() => range.Dispose();

    [Fact]
    public void Stopping_keeps_the_destination_and_a_new_one_does_not_resume()
    {
        var agent = range.AddAgent(default, North);
        Game.Run(1);
        agent.IsStopped = true;
        Game.Run(1);
        Assert.Equal((North, true), (agent.Destination, agent.HasPath));

        // The second that has run since IsStopped was set gives the agent time to come to rest, so
        // its place can be compared exactly.
        var halt = agent.Position;
        agent.Destination = -North;
        Game.Run(1);
        Assert.Equal(halt, agent.Position);

        agent.IsStopped = false;
        AssertAllArrive();
    }

    [Fact]
    public void A_disabled_agent_ignores_orders_and_one_without_any_reports_its_position()
    {
        var agent = range.AddAgent(North);
        // Both orders are given while the agent is off and must be lost, not saved up: once on
        // again it is not stopped, and with no destination it reports its own position as one.
        agent.Enabled = false;
        (agent.Destination, agent.IsStopped) = (default, true);
        agent.Enabled = true;
        Game.Run(1);

        Assert.Equal((North, North, false), (agent.Position, agent.Destination, agent.IsStopped));
    }

    [Theory]
    [InlineData(30, 4, true)]
    [InlineData(120, 14, false)]
    [InlineData(720, 14, true)]
    public void It_drives_where_it_faces_and_does_not_orbit_a_near_destination(float turnRate, float speed, bool brakes)
    {
        var agent = range.AddAgent(default, North);
        (agent.TurnRate, agent.Speed, agent.AutoBraking) = (turnRate, speed, brakes);
        Game.Run(1.5f);
        // The agent has been driving north, so a point 2 units to the east lies at about a right
        // angle to its heading. One that kept its speed through a slow turn could circle that
        // point until the 15 seconds below ran out.
        agent.Destination = agent.Position + new Vector3(2, 0, 0);
        Game.Run(0.2f);

        Assert.InRange(agent.Velocity.AngleTo(agent.Object.Forward), 0, 0.1f);
        AssertAllArrive(seconds: 15);
    }

    /// <summary>A chased unit's destination moves a little in every step: the chaser keeps its route, and ends where its quarry stops.</summary>
    [Fact]
    public void A_destination_that_drifts_is_chased_to_where_it_stops()
    {
        var agent = range.AddAgent(default, North);
        for (var step = 1; step <= 40; step++)
        {
            agent.Destination = North + new Vector3(step * 0.03f, 0, 0);
            Game.Run(0.05f);
        }

        AssertAllArrive();
    }

    [Fact]
    public void Pushed_by_hand_it_glides_along_a_cliff_and_a_teleport_lands_beside_it()
    {
        // The Y of a place is the world's Z. The slope's foot is the line Z = X + 5, from which
        // the ground climbs to 20 above its base.
        range.Ground.Shape(place => Ground.BaseHeight + Math.Clamp(place.Y - place.X - 5, 0, 20));
        var agent = range.AddAgent(default);
        for (var i = 0; i < 300; i++)
        {
            // The pushes add up to 300 * 0.2 = 60 units north. About 5 bring the agent to the
            // slope; gliding along the diagonal foot turns the other 55 into roughly 27 on each
            // axis, inside the 15 to 35 checked below.
            agent.Object.Move(new(0, 0, 0.2f));
            Game.Step();
            Assert.Equal(0, agent.Position.Y);
        }

        Assert.InRange(agent.Position.X, 15, 35);

        // The slope is -30 + 50 - 5 = 15 high here. The nearest point of its foot is (-42.5,
        // -37.5), so the agent must land near (-42, -38), just on the flat side.
        agent.Position = new(-50, 0, -30);
        Game.Step();
        Assert.InRange(agent.Position.DistanceTo(new(-42, 0, -38)), 0, 2);
    }

    [Fact]
    public void A_standing_agent_keeps_its_height_above_the_ground_as_either_changes()
    {
        var agent = range.AddAgent(North);
        Game.Run(1);
        var ground = agent.Position;

        agent.BaseOffset = 0.75f;
        Game.Step();
        Assert.Equal(ground + Vector3.Up * 0.75f, agent.Position);

        range.Ground.Shape(static _ => Ground.BaseHeight + 0.25f);
        Game.Step();
        Assert.Equal(ground.Y + 1, agent.Position.Y, 0.001f);
        Assert.Equal(ground.XZ, agent.Position.XZ);
    }

    [Fact]
    public void It_waits_at_a_wall_that_appears_and_goes_on_when_that_is_gone()
    {
        var agent = range.AddAgent(default, North);
        Game.Run(1);
        // The wall's near face is at Z = 15 - 1 = 14 and no way leads round its ends, so the agent
        // waits 1 to 3 units short of it on a partial path.
        var wall = range.AddBox(North / 2, 400, 2);
        Game.Run(6);
        Assert.Equal(PathStatus.Partial, agent.PathStatus);
        Assert.InRange(agent.Position.Z, 11, 13);

        wall.Object.Destroy();
        AssertAllArrive();
    }

    [Fact]
    public void It_leaves_an_obstacle_that_appears_on_top_of_it()
    {
        var agent = range.AddAgent(default);
        Game.Step();
        Game.Scene.Add("smoke").Add(new Obstacle { Radius = 5 });
        Game.Run(3);

        Assert.InRange(agent.Position.Length(), 6, 7.5f);
    }

    [Theory]
    [InlineData(1, 2.2f)]
    [InlineData(3, 2f)]
    [InlineData(21, 0)]
    public void Movers_go_round_standing_agents_or_squeeze_past_and_never_shove_them(int guards, float leastDistance)
    {
        // The row is centred on X = 0, across the mover's straight way: 3 guards give i = -1, 0, 1
        // and X = -2.5, 0, 2.5, while 21 reach from -25 to 25. For those 21 the least distance is
        // 0, which lets the mover squeeze between two of them.
        var posts = Enumerable.Range(-guards / 2, guards).Select(i => new Vector3(i * 2.5f, 0, 15)).ToList();
        var standing = posts.ConvertAll(post => range.AddAgent(post));
        var mover = range.AddAgent(default, North);
        for (var step = 0; step < 20 * Clock.StepsPerSecond; step++)
        {
            Game.Step();
            Assert.True(posts.Min(post => post.DistanceTo(mover.Position)) >= leastDistance);
        }

        Assert.True(range.AllArrived);
        Assert.Equal(posts, standing.Select(guard => guard.Position));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Agents_on_one_point_or_sent_to_one_end_up_apart_and_at_rest(bool sent)
    {
        for (var i = 0; i < 8; i++)
            range.AddAgent(default, sent ? North : null);
        Game.Run(20);
        var places = range.Agents.ConvertAll(agent => agent.Position);
        Game.Run(1);

        foreach (var (agent, place) in range.Agents.Zip(places))
        {
            Assert.InRange(agent.Position.DistanceTo(place), 0, 0.05f);
            Assert.InRange(place.DistanceTo(agent.Destination), 0, 10);
            // The single match is the place itself at distance 0, so no two agents rest closer
            // than 2.
            Assert.Single(places, other => other.DistanceTo(place) < 2);
        }
    }

    /// <summary>
    /// A standing agent clear of its neighbours knows that it still is only while none can have come nearer: one
    /// warped or teleported beside it, or grown wider, is parted from in the very next step, whichever step of the
    /// agents' turns at looking round that falls in.
    /// </summary>
    [Theory]
    [InlineData(Jump.Warp)]
    [InlineData(Jump.Teleport)]
    [InlineData(Jump.Widen)]
    public void Standing_agents_part_in_the_next_step_from_a_neighbour_that_jumps_beside_them(Jump jump)
    {
        // Widening needs a start that is close but clear: two agents of radius 1.2 need 2.4
        // between their centres, so 3 leaves room, and growing one to 2 raises the need to 3.2.
        var (home, beside) = (new Vector3(6, 0, 0), new Vector3(jump == Jump.Widen ? 3 : 1, 0, 0));
        var still = range.AddAgent(default);
        var jumper = range.AddAgent(jump == Jump.Widen ? beside : home);
        for (var round = 0; round < 4; round++)
        {
            // At 60 steps a second a round takes 63 steps, so the jumps are met in steps 62, 125,
            // 188 and 251, which fall on all four places of a four-step cycle.
            Game.Run(1);
            Game.Step();
            switch (jump)
            {
                case Jump.Warp:
                    jumper.Warp(beside);
                    break;
                case Jump.Teleport:
                    jumper.Position = beside;
                    break;
                case Jump.Widen:
                    jumper.Radius = 2;
                    break;
            }

            Game.Step();
            var gap = still.Position.DistanceTo(jumper.Position);
            Game.Step();
            Assert.True(still.Position.DistanceTo(jumper.Position) > gap, $"round {round}");

            jumper.Radius = 1.2f;
            jumper.Warp(jump == Jump.Widen ? beside : home);
            still.Warp(default);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Crowds_pass_a_gap_and_each_other(bool headOn)
    {
        if (headOn)
            range.SendHeadOn();
        else
            range.SendThroughGap();

        AssertAllArrive();
    }

    [Fact]
    public void Everyone_finds_the_way_through_ridges_and_clutter()
    {
        range.RaiseRidges();
        for (var i = 0; i < 250; i++)
            range.AddBox(range.AnyPlace(), 2, 7).Object.Heading = i * 37;
        for (var i = 0; i < 60; i++)
            range.AddAgent(range.AnyPlace(), range.AnyPlace());

        Assert.True(Game.RunUntil(() => !range.Agents.Exists(agent => agent.HasPath), 300));
    }

    [Fact]
    public void A_copied_agent_keeps_its_radius_from_its_neighbours()
    {
        var original = Game.Scene.Add("wide", -North).Add(new Agent { Radius = 2 });
        var wide = original.Object.Copy(default).Get<Agent>()!;
        var narrow = range.AddAgent(new(1, 0, 0));
        Game.Run(5);

        Assert.InRange(wide.Position.DistanceTo(narrow.Position), wide.Radius + narrow.Radius - 0.05f, 4);
    }

    /// <summary>
    /// Objects made before the agents, such as a widget of the HUD, leave the crowd's driving as it was: agents take
    /// their turns to look round by the order they joined the crowd, not by their objects' instance ids.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Objects_made_before_a_crowd_leave_its_driving_alone(int extras)
    {
        // A second world that differs only by the widgets. Positions are compared exactly, so a
        // changed order of turns that bends even one course would show.
        using var other = new DrivingRange();
        for (var i = 0; i < extras; i++)
            other.Game.Scene.Add("widget");
        range.SendHeadOn();
        other.SendHeadOn();
        Game.Run(8);
        other.Game.Run(8);

        Assert.Equal(
            range.Agents.ConvertAll(agent => agent.Position),
            other.Agents.ConvertAll(agent => agent.Position)
        );
    }

    public enum Jump
    {
        Warp,
        Teleport,
        Widen,
    }

    private void AssertAllArrive(float seconds = 60) => Assert.True(Game.RunUntil(() => range.AllArrived, seconds));
}
