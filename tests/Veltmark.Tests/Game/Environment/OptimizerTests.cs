/*
 * Tests what the game does to save work on units and scenery: the swaying of vehicle bodies,
 * hiding what is out of view, putting idle units to sleep, and merging props into one mesh. Most
 * tests move or spawn objects in the range sandbox and step the game so that the optimizers react.
 * The expected values are then read from the components that are switched on or off, or from the
 * merged mesh in the catalog.
 */
using Veltmark.Game.Graphics.Optimizers;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Motion;

namespace Veltmark.Tests.Game.Environment;

public sealed class OptimizerTests
{
    [Theory]
    [InlineData(0, 0.12f)]
    [InlineData(0.4f, 0.124f)]
    public void The_sway_advances_by_the_fixed_step_and_the_speed_in_every_frame(float movSpeed, float perFrame)
    {
        using var game = Sandbox.Open("range");
        var body = game.Scene.Add("Body");
        body.LocalRotation = Quaternion.FromAngles(3, 40, -2);
        var start = body.LocalRotation;
        var sway = new VehicleBobbing();
        sway.SetPace(movSpeed);
        body.Add(sway);
        // The sway gets a first frame to start in, so the next one measures a plain advance.
        // Standing still adds 0.12, and a speed of 0.4 adds 0.004 to that.
        game.Step();
        var before = sway.timer;

        game.Step();

        Assert.Equal(perFrame, sway.timer - before, 4);
        // Only pitch and roll may sway; the heading of 40 degrees belongs to the driving.
        Assert.Equal(40, body.LocalRotation.Angles.Y, 2);
        sway.Enabled = false;
        // Switching the sway off must put the body back exactly, or each pause would leave it a
        // little more tilted.
        Assert.Equal(start, body.LocalRotation);
    }

    [Fact]
    public void The_sway_stays_within_its_bounds_and_its_roll_is_half_its_pitch()
    {
        using var game = Sandbox.Open("range");
        var body = game.Scene.Add("Body");
        var sway = body.Add<VehicleBobbing>();
        var (pitches, rolls) = (new List<float>(), new List<float>());
        for (var frame = 0; frame < 600; frame++)
        {
            game.Step();
            var angles = body.LocalRotation.Angles;
            // Angles may be read as 0 to 360, so a tilt of 358 is turned into -2 before the
            // largest is sought.
            pitches.Add(Maths.DeltaAngle(0, angles.X));
            rolls.Add(Maths.DeltaAngle(0, angles.Z));
        }

        // The lower limits are loosened by 5 and 10 percent, because frames sample the curve and
        // can miss its peak. The roll limits carry the factor 0.5: its largest value lies between
        // 0.486 and 0.99.
        Assert.InRange(pitches.Max(), 1.08f * 0.95f, 1.98f);
        Assert.InRange(rolls.Max(), 0.5f * 1.08f * 0.9f, 0.5f * 1.98f);
        Assert.InRange(sway.intensityOffset, 0.8f, 1.2f);
    }

    [Fact]
    public void A_unit_that_leaves_the_view_loses_its_bar_and_sway_and_gets_them_back_only_as_it_moves()
    {
        using var game = Sandbox.Open("range");
        var tank = game.Scene.Spawn("MK1", new(0, 0, 25));
        game.Run(1);
        var (root, optimizer) = (tank.Require<Root3>(), tank.Require<VisiblyOptimizer>());
        var sway = optimizer.vehiBobbingSCR!;
        Assert.True(optimizer.nowVisual);
        // Switched on by hand, so that its being off after the unit leaves the view is a real
        // change.
        sway.Enabled = true;

        tank.Position = new(0, 0, -150);
        game.Step();
        Assert.False(optimizer.nowVisual);
        Assert.False(sway.Enabled);
        Assert.False(optimizer.hpBarMainObj!.Active);

        // An idle unit gets its bar back on return but not its sway; the second return, with a
        // target to chase, brings back both.
        root.SetState(Root3.STATE.Idle);
        tank.Position = new(0, 0, 25);
        game.Step();
        Assert.True(optimizer.hpBarMainObj.Active);
        Assert.False(sway.Enabled);

        tank.Position = new(0, 0, -150);
        game.Step();
        tank.Require<Veltmark.Game.Enemy.EnemyMove>().Chase(game.Scene.Add("Prey", new(0, 0, 60)));
        root.SetState(Root3.STATE.Attacking);
        tank.Position = new(0, 0, 25);
        game.Step();
        Assert.True(sway.Enabled);
    }

    [Fact]
    public void A_zone_that_caught_a_unit_destroyed_since_hands_over_the_rest_and_wakes_them()
    {
        using var game = Sandbox.Open("range");
        var (lost, kept) = (game.Scene.Spawn("MK1", new(-6, 0, 96)), game.Scene.Spawn("MK1", new(6, 0, 96)));
        game.Run(2);
        // The unit must be asleep first, or the waking at the end would show nothing.
        Assert.True(kept.Require<Root3>().eppenTakarekosModbanVan);
        // The collider is fetched before its owner is destroyed, as it is still examined
        // afterwards.
        var lostBox = lost.Require<BoxCollider>();
        lost.Destroy();
        game.Run(3);

        Assert.True(kept.Require<BoxCollider>().Enabled);
        Assert.False(lostBox.Enabled);
        // The newcomer appears some 27 away from the sleeping unit, and its coming is what has to
        // wake it.
        game.Scene.Spawn("MK4 (1)", new(0, 0, 70));
        Assert.True(game.RunUntil(() => !kept.Require<Root3>().eppenTakarekosModbanVan, 5));
    }

    [Fact]
    public void Only_idle_units_that_are_not_shields_are_put_to_sleep()
    {
        using var game = Sandbox.Open("range");
        var fighter = game.Scene.Spawn("MK1", new(-6, 0, 96));
        var shield = game.Scene.Spawn("MK1", new(6, 0, 96));
        game.Step();
        // The same template serves for both units, so the name alone makes this one a shield. It
        // is set within the first frames, before the zone has made its choice.
        shield.Name = "Shield-Medium(Clone)";
        // With its attack script off, nothing there can replace the combat state set on the next
        // line.
        fighter.Require<Veltmark.Game.Enemy.EnemyRangedAttack>().Enabled = false;
        fighter.Require<Root3>().SetState(Root3.STATE.Combat);
        game.Run(1.6f);

        Assert.False(fighter.Require<Root3>().eppenTakarekosModbanVan);
        Assert.False(shield.Require<Root3>().eppenTakarekosModbanVan);
    }

    [Fact]
    public void Merged_props_show_as_one_mesh_at_the_origin_and_the_props_are_switched_off()
    {
        using var game = Sandbox.Open("range");
        var traps = game.Scene.Spawn("TankTraps", new(36, 0, -20), heading: 30);
        var combiner = traps.Require<MeshOptimizerTuske>();
        game.Step();
        var pieces = combiner.body.Select(piece => piece!).ToList();
        // Places are noted before the merge, since the parent then moves to the origin and would
        // carry its children along.
        var corners = pieces.Select(piece => piece.Position).ToList();
        game.Run(1.2f);

        Assert.Equal(15, pieces.Distinct().Count());
        Assert.All(pieces, piece => Assert.False(piece.Active));
        // The merged mesh holds its points in world space, so the parent must have no position,
        // turn or scale of its own, or the props would be shifted twice.
        Assert.Equal(
            (Vector3.Zero, Quaternion.Identity, Vector3.One),
            (traps.Position, traps.Rotation, traps.LocalScale)
        );
        var merged = game.World.Catalog.Get(traps.Require<MeshView>().Mesh).Bounds;
        // Height is levelled to the bottom of the mesh, so only the ground plan is compared.
        Assert.All(corners, place => Assert.True(merged.Contains(place with { Y = merged.Min.Y })));
        Assert.Equal(merged.Size, combiner.meshCollider!.Size);
    }

    [Fact]
    public void The_developer_combiner_merges_only_what_is_switched_on()
    {
        using var game = Sandbox.Open("debug/environment");
        var barrels = game.Scene.Find("/Barrels")!;
        // With the third barrel off, two are left to merge, hence twice the triangles of one.
        barrels.Children[2].Active = false;
        game.Step();

        game.World.Input.FeedKey(Key.J, down: true);
        game.Step();

        var merged = game.World.Catalog.Get(barrels.Require<MeshView>().Mesh);
        var one = game.World.Catalog.Get<Mesh>("scenery/barrel");
        Assert.Equal(2 * one.TriangleCount, merged.TriangleCount);
    }
}
