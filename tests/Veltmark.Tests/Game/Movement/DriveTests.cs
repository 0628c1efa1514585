/*
 * Checks how units drive: the speed that fuel allows them, how they close on a target and stop,
 * how they follow a leader and how a move ends at its marker. Some tests call the drive directly
 * and read the result at once; the others set up a situation, let simulated time run and then
 * compare state, speed and position. The longer runs need targets that survive, so those get very
 * high hit points.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Movement;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Movement;

public sealed class DriveTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The two distances lie 0.1 either side of 45, so a limit that moves beyond either of them
    /// fails a case.
    /// </summary>
    [Theory]
    [InlineData(44.9f, true)]
    [InlineData(45.1f, false)]
    public void A_vehicle_has_full_speed_only_within_reach_of_fuel(float away, bool full)
    {
        var tank = game.Field(UnitKinds.MK1);
        game.Scene.Add("Solar", tank.Position + new Vector3(away, 0, 0)).Add<SolarObject>();
        var drive = tank.kirXmovement;

        drive.GetClosestFuel();

        Assert.Equal(full ? drive.kirSpeedAlap : drive.kirSpeedCsokk, drive.kirSpeed);
    }

    [Theory]
    [InlineData(UnitKinds.MX6Solar, Side.Machine)]
    [InlineData(UnitKinds.Trailer, Side.Bio)]
    public void A_fuel_source_shows_its_reach_as_a_red_line_on_the_ground(string kind, Side side)
    {
        // The fuel source is the first child of the spawned object, and the step lets it start up
        // before its mark is looked for.
        var source = game.Scene.Spawn(TemplateNames.Player(kind, side), new(0, 0, 20)).Children[0];
        game.Step();

        var line = source.Find("FuelArea")!.Require<GroundMark>();
        Assert.Equal((MarkShape.Ring, FuelRange.Reach), (line.Shape, line.Radius));
        // Any shade passes as long as red is the strongest channel.
        Assert.True(line.Color.R > line.Color.G && line.Color.R > line.Color.B);
    }

    [Fact]
    public void Without_any_fuel_source_units_keep_full_speed_and_commanders_slow_down()
    {
        // No fuel source is added here. The tank's result is read from kirSpeed but the
        // commander's from mmoMaxSpeed, so the two drives can't be compared through one field.
        var (tank, commander) = (game.Field(UnitKinds.MK1).kirXmovement, game.Commander.Object.Require<kirMovement2>());

        tank.GetClosestFuel();
        commander.GetClosestFuel();

        Assert.Equal((tank.kirSpeedAlap, commander.kirSpeedCsokk), (tank.kirSpeed, commander.mmoMaxSpeed));
    }

    [Fact]
    public void A_unit_that_reaches_its_attack_target_stops_dead_and_stays_where_it_stopped()
    {
        var tank = game.Field(UnitKinds.MK1);
        var enemy = game.Scene.Spawn(EnemyKinds.BioSoldier, tank.Position + new Vector3(0, 0, 35), heading: 180);
        enemy.Active = true;
        var target = enemy.GetInChildren<Root3>()!;
        // Raising the maximum first keeps the hit points from exceeding it at any moment.
        target.SetMaxHitPoints(10_000);
        target.SetHitPoints(10_000);
        FriendAlert.Tamadas(tank.Object, target.Object);

        var range = tank.Object.Require<RangedAttack>().range;
        Assert.True(
            game.RunUntil(
                () => tank.currentState == Root3.STATE.Combat && tank.Position.DistanceTo(target.Position) <= range,
                20
            ),
            "it never reached its target"
        );
        // It reaches its range at full speed and brakes for a few tenths of a second.
        game.Run(0.5f);
        var stoppedAt = tank.Position;
        // Two more seconds would show a unit that is pushed or creeps on, which a speed of zero
        // read at a single moment could miss.
        game.Run(2);

        Assert.Equal((Root3.STATE.Combat, 0f), (tank.currentState, tank.Object.Require<Agent>().Speed));
        Assert.True(tank.Position.DistanceTo(stoppedAt) < 0.1f, $"it crept {tank.Position.DistanceTo(stoppedAt)} m");
    }

    /// <summary>It sees the tank's body from a little beyond its range: the cannon at 23.4 m, the rockets at 30.7 m.</summary>
    [Theory]
    [InlineData(UnitKinds.MK2)]
    [InlineData(UnitKinds.MK6)]
    public void A_unit_sent_at_an_enemy_closes_to_its_range_and_keeps_firing(string kind)
    {
        var unit = game.Field(kind);
        game.Run(2);
        // At 45 m the enemy stands beyond both ranges, so either kind has to drive before it can
        // fire.
        var enemy = game.Scene.Spawn(EnemyKinds.MK4, unit.Position + new Vector3(0, 0, 45)).GetInChildren<Root3>()!;
        game.Step();
        enemy.SetMaxHitPoints(10_000);
        enemy.SetHitPoints(10_000);
        // The &= only switches parts off: the enemy loses its agent and gun brain, while a part
        // that was already disabled stays so.
        foreach (var part in enemy.Object.Components)
            part.Enabled &= part is not (Agent or Veltmark.Game.Enemy.EnemyGunBrain);
        var stock = unit.Get<ammoStock>()!;

        Assert.True(Order.Attack(unit, enemy).Give(game.Scene));
        game.Run(20);

        var range = unit.Get<RangedAttack>()!.range;
        Assert.True(unit.Position.DistanceTo(enemy.Position) <= range, "it stopped out of range");
        // One round spent would only show that it fired once, so at least two must be missing from
        // the full stock.
        Assert.True(stock.mainGunMaxAmmo - stock.mainGunAmmo >= 2, "it stopped firing");
        Assert.True(enemy.HP < enemy.maxHP);
    }

    [Fact]
    public void A_follower_whose_leader_is_gone_stops_and_waits()
    {
        var (follower, leader) = (game.Field(UnitKinds.MK1), game.Field(UnitKinds.MK2, 20));
        // State and leader are set directly, without an order, and half a second of following
        // passes before the leader is destroyed.
        follower.ChangeState(Root3.STATE.Following);
        follower.kirXmovement.SetLeader(leader.Object);
        game.Run(0.5f);

        leader.Object.Destroy();
        game.Run(0.2f);

        Assert.Equal(Root3.STATE.Idle, follower.currentState);
    }

    /// <summary>
    /// Six tanks close up on the standing commander from one side and jostle one another at the edge of their
    /// following distance: none of them may set out again until the commander drives off, and then all of them must.
    /// </summary>
    [Fact]
    public void Followers_beside_a_standing_commander_wait_until_it_drives_off_and_then_set_out_at_once()
    {
        var commander = game.Commander;
        string[] kinds = [UnitKinds.MK1, UnitKinds.MK2, UnitKinds.MK6, UnitKinds.MK1, UnitKinds.MK2, UnitKinds.MK6];
        // The six slots stand 4 m apart, from -12 to 8, which puts them beside the commander
        // rather than round it.
        var followers = kinds.Select((kind, slot) => game.Field(kind, (slot - 3) * 4)).ToArray();
        foreach (var follower in followers)
            Assert.True(Order.Follow(follower, commander).Give(game.Scene));
        var agents = followers.Select(follower => follower.Object.Require<Agent>()).ToArray();
        // The followers get this time to close up and settle; starts are counted only afterwards.
        game.Run(15);

        var starts = new int[agents.Length];
        var stopped = agents.Select(agent => agent.IsStopped).ToArray();
        void Watch()
        {
            game.Step();
            for (var i = 0; i < agents.Length; i++)
            {
                // Only a change from stopped to moving counts, so the old value must be read
                // before the next line overwrites it. A follower that is still rolling when the
                // watch begins and then stops adds nothing.
                starts[i] += stopped[i] && !agents[i].IsStopped ? 1 : 0;
                stopped[i] = agents[i].IsStopped;
            }
        }
        for (var step = 0; step < 30 * Clock.StepsPerSecond; step++)
            Watch();
        // Each follower has its own count, so a failure shows which of them set out again.
        Assert.Equal(new int[agents.Length], starts);

        // It drives off away from them at 6 m/s: within 0.3 s, less than two metres, every follower is on its way at its speed.
        for (var step = 0; step < Clock.StepsPerSecond * 3 / 10; step++)
        {
            // The commander is moved by hand, one step's share of 6 m/s at a time, which makes
            // about 1.8 m in 0.3 s.
            commander.Position += Vector3.Back * (6f / Clock.StepsPerSecond);
            Watch();
        }
        Assert.All(followers.Zip(agents), pair =>
        {
            var (follower, agent) = pair;
            var drive = follower.kirXmovement;
            Assert.Equal(
                (false, drive.kirSpeed, drive.kirSpeed * 0.5f),
                (agent.IsStopped, agent.Speed, agent.Acceleration)
            );
        });
    }

    [Fact]
    public void A_marker_touched_by_its_moving_unit_ends_the_move_and_shrinks()
    {
        var tank = game.Field(UnitKinds.MK1);
        var marker = tank.myPointer;
        // The radius starts at 2 so that the last assertion can see it shrink. With the marker 6
        // ahead, the tank's centre begins 4 outside it and the tank has to drive to touch it.
        marker.Get<SphereCollider>()!.Radius = 2;
        tank.ChangeState(Root3.STATE.Moving);
        marker.Position = tank.Position + Vector3.Forward * 6;

        Assert.True(game.RunUntil(() => tank.currentState == Root3.STATE.Idle, 5));
        Assert.Equal(KirMoveStop.ArrivedRadius, marker.Get<SphereCollider>()!.Radius);
    }
}
