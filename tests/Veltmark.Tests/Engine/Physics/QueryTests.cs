/*
 * Checks overlaps, checks, casts and sweeps of the physics world against known layouts,
 * brute-force measurements or other queries. Tests place colliders through the fixture, query at
 * once, and compare names, distances or points. AtOrigin is the shared probe: it lists what a
 * small sphere at the origin touches, in the order the query gave. Random tests use fixed seeds,
 * so a failing round comes back on the next run.
 */
using System.Runtime.CompilerServices;

namespace Veltmark.Tests.Engine.Physics;

public sealed class QueryTests : PhysicsFixture
{
    private static readonly Ray North = new(Vector3.Zero, Vector3.Forward);

    [Fact]
    public void Overlaps_see_every_change_without_a_step()
    {
        // The box is 2 wide and stands 50 away, so the probe of radius 0.5 misses it at first.
        var (first, second) = (Box("first", new(50, 0, 0)), Trigger("second", default, 1));
        Assert.Equal(["second"], AtOrigin());

        // The box comes into reach last but is expected first: the order follows placement, not
        // arrival.
        first.Position = default;
        Assert.Equal(["first", "second"], AtOrigin());

        second.Object.Layer = Layer.Water;
        Assert.Equal(["second"], AtOrigin(Layer.Water));

        first.Enabled = false;
        // The copy is taken before its source is cleared, so it alone is left, as the box is
        // disabled.
        second.Object.Copy();
        second.Object.Clear();
        Assert.Equal(["second(Clone)"], AtOrigin());
    }

    [Fact]
    public void Sight_spheres_and_zones_are_found_by_the_masks_that_take_their_layers_as_they_change()
    {
        var sight = Trigger("sight", default, 1);
        sight.Object.Layer = Layer.Detector;
        Trigger("zone", default, 1).Object.Layer = Layer.IgnoreRaycast;
        Box("wall", default);

        Assert.Equal(["sight", "zone", "wall"], AtOrigin());
        Assert.Equal(["zone", "wall"], AtOrigin(~Layer.Detector));
        Assert.Equal(["sight"], AtOrigin(Layer.Detector));

        // Moving the sphere between layers must drop it from the old mask and add it to the new
        // one, while it keeps its place ahead of the zone.
        sight.Object.Layer = Layer.IgnoreRaycast;
        Assert.Equal(["sight", "zone"], AtOrigin(Layer.IgnoreRaycast));
        Assert.Empty(AtOrigin(Layer.Detector));

        sight.Object.Layer = Layer.Default;
        Assert.Equal(["sight", "wall"], AtOrigin(Layer.Castable));
        sight.Object.Layer = Layer.Detector;
        Assert.Equal(["sight", "zone", "wall"], AtOrigin());
    }

    [Fact]
    public void Results_outlive_the_queries_made_while_reading_them()
    {
        var (near, far) = (Box("near", default), Box("far", new(50, 0, 0)));
        Physics.Check(near.Shape);

        // Both results stay open together. If the inner query reused the outer one's storage, the
        // outer would now list the far box.
        using var outer = Physics.Overlap(near.Shape);
        using var inner = Physics.Overlap(far.Shape);

        Assert.Equal([near], outer);
        Assert.Equal([far], inner);
    }

    [Fact]
    public void Casts_skip_zones_and_only_the_nearest_hit_skips_what_it_starts_inside()
    {
        Box("wall", new(0, 0, 20));
        Box("own hull", default);
        Trigger("zone", new(0, 0, 4), 1).Object.Layer = Layer.IgnoreRaycast;
        Trigger("sight", new(0, 0, 7), 1).Object.Layer = Layer.Detector;
        Trigger("smoke", new(0, 0, 10), 1);

        // The capsule reaches from z = 0 to 1 with radius 0.2, so its front is at 1.2. The smoke
        // begins at 9 and the wall at 19, which gives 7.8 and 17.8. The hull counts as 0 because
        // the sweep starts inside it.
        using var all = Physics.CastAll(Shape.Capsule(default, Vector3.Forward, 0.2f), Vector3.Forward);

        Assert.Equal(
            [("own hull", 0), ("smoke", 7.8), ("wall", 17.8)],
            all.Select(hit => (hit.Object.Name, Math.Round(hit.Distance, 2)))
        );
        Assert.Equal("smoke", Physics.Raycast(North)?.Object.Name);
        // With all layers taken, the zone's face at z = 3 comes before the sight's at 6.
        Assert.Equal("zone", Physics.Raycast(North, mask: Layer.All)?.Object.Name);
        // The smoke begins at z = 9, just past the end of this ray.
        Assert.Null(Physics.Raycast(North, length: 8.9f));
    }

    [Fact]
    public void A_cast_for_the_nearest_few_gives_the_head_of_the_full_list()
    {
        var random = new Random(7);
        Box("start", default);
        for (var i = 0; i < 40; i++)
        {
            var at = new Vector3(random.Next(-3, 4), random.Next(0, 2), random.Next(2, 60));
            Place("box " + i, at, new BoxCollider { Size = new(random.Next(1, 4)) });
        }

        // The twins share place and size, so every sweep meets them at equal distance and only a
        // steady order for ties keeps the lists equal.
        Trigger("twin a", new(0, 0, 30), 1);
        Trigger("twin b", new(0, 0, 30), 1);
        Func<Collider, bool>[] ends =
        [
            _ => false,
            _ => true,
            hit => hit.Object.Name.EndsWith('7'),
            IsTwin,
            IsSecondTwin,
        ];
        foreach (var direction in (Vector3[])[Vector3.Forward, new(0.3f, 0, 1), new(-0.2f, 0.1f, 1), new(0, 0.02f, 1)])
        {
            var sweep = Shape.Capsule(default, direction, 0.4f);
            using var all = Physics.CastAll(sweep, direction, 55);
            for (var most = 1; most <= 5; most++)
            {
                using var nearest = Physics.CastNearest(sweep, direction, 55, most);
                Assert.Equal(all.Take(most).Select(hit => hit.Collider), nearest.Select(hit => hit.Collider));
                foreach (var until in ends)
                {
                    var head = all.Take(most).ToList();
                    // The hit that ends the list stays in it. With five hits and a match at index
                    // 1, three are removed from index 2 on, which leaves two.
                    if (head.FindIndex(hit => until(hit.Collider)) is >= 0 and var end)
                        head.RemoveRange(end + 1, head.Count - end - 1);
                    using var ended = Physics.CastNearest(sweep, direction, 55, most, until: until);
                    Assert.Equal(
                        head.Select(hit => (hit.Collider, hit.Distance)),
                        ended.Select(hit => (hit.Collider, hit.Distance))
                    );
                }
            }
        }

        static bool IsTwin(Collider collider) => collider.Object.Name.StartsWith("twin", StringComparison.Ordinal);

        // Ends the list at the younger of two hits as near, which must still come after the older.
        static bool IsSecondTwin(Collider collider) => collider.Object.Name == "twin b";
    }

    [Fact]
    public void A_hit_on_a_turned_and_scaled_part_names_the_part_and_its_owner()
    {
        // Heading 90 turns the part's right towards the ray's start. Scaled by 2, the part is 2
        // from the tank and its box centre 4, with a half length of 3, so the box spans z = 13 to
        // 19. A sphere of radius 1 touches it after 12.
        var tank = Place("tank", new(0, 0, 20), new Body()).Object;
        (tank.Heading, tank.LocalScale) = (90, new(2));
        var part = tank.AddChild("part", Vector3.Right);
        part.Add(new BoxCollider { Size = new(3, 1, 1), Centre = Vector3.Right });

        var hit = Physics.SphereCast(North, radius: 1)!.Value;

        Assert.Equal((part, tank), (hit.Object, hit.Owner));
        Assert.Equal(12, hit.Distance, 0.01f);
        AssertNear(new(0, 0, 13), hit.Point);
        AssertNear(Vector3.Back, hit.Normal);
    }

    [Fact]
    public void A_sweep_stops_where_overlapping_begins_for_any_two_shapes()
    {
        var random = new Random(1);
        // Sizes run from 0.2 to 4.2, so no shape is flat or empty, and Spread shifts each axis by
        // -1.8 to 2.2.
        float Size() => 0.2f + random.NextSingle() * 4;
        Vector3 Spread() => new(Size() - 2, Size() - 2, Size() - 2);
        Collider Any(Vector3 at)
        {
            Collider[] kinds =
            [
                new BoxCollider { Size = new(Size(), Size(), Size()) },
                new SphereCollider { Radius = Size() / 2 },
                new CapsuleCollider { Radius = Size() / 4, Height = Size() * 2 },
            ];
            var collider = Place("shape", at, kinds[random.Next(kinds.Length)]);
            collider.Object.Angles = random.Next(2) * 90 * Spread();
            return collider;
        }

        for (var round = 0; round < 1000; round++)
        {
            var (mover, target) = (Any(default), Any(new Vector3(0, 0, 30) + Spread()));
            // The mover is itself in the world, but the nearest hit skips what the cast starts
            // inside, so only the target can be found.
            var reached = Physics.Cast(mover.Shape, Vector3.Forward)?.Distance;
            bool OverlapsAfter(float distance) => mover.Shape.Moved(North.At(distance)).Overlaps(target.Shape);

            // The subtraction binds before the ??, so a hit is tested up to 0.02 short of its
            // distance and a miss all the way to 40.
            for (var distance = 20f; distance < (reached - 0.02f ?? 40); distance += 0.1f)
                Assert.False(OverlapsAfter(distance), $"Round {round} went through its target.");
            if (reached is { } stop)
                Assert.True(OverlapsAfter(stop + 0.05f), $"Round {round} stopped short.");
            // Both shapes must go, or they would stand in the way of the next round's cast.
            mover.Object.Clear();
            target.Object.Clear();
        }
    }

    [Fact]
    public void A_capsule_meets_a_turned_box_exactly_where_its_line_comes_within_its_radius()
    {
        var random = new Random(3);
        float Any(float most) => (random.NextSingle() * 2 - 1) * most;
        Quaternion Turn() => Quaternion.CreateFromYawPitchRoll(Any(MathF.PI), Any(MathF.PI), Any(MathF.PI));

        for (var round = 0; round < 500; round++)
        {
            var box = Shape.Box(new(Any(2), Any(2), Any(2)), new(0.2f + Any(1) + 1, 0.2f + Any(1) + 1, 0.2f), Turn());
            var (from, to) = (new Vector3(Any(4), Any(4), Any(4)), new Vector3(Any(4), Any(4), Any(4)));
            // Measures the gap by sampling the line. It is at most 13.9 long, so the 2000 steps
            // are under 0.007 each and the error stays well inside the 0.02 margin used below.
            var apart = Enumerable
                .Range(0, 2001)
                .Select(i => Vector3.Lerp(from, to, i / 2000f))
                .Min(point => point.DistanceTo(box.ClosestPoint(point)));
            foreach (var radius in (float[])[apart - 0.02f, apart + 0.02f])
            {
                // A line that touches or nearly touches the box leaves no smaller radius to try.
                if (radius <= 0)
                    continue;

                var capsule = Shape.Capsule(from, to, radius);
                Assert.True(capsule.Overlaps(box) == radius > apart, $"Round {round} at radius {radius}");
                Assert.True(box.Overlaps(capsule) == radius > apart, $"Round {round} at radius {radius}, turned about");
            }
        }
    }

    [Fact]
    public void The_terrain_is_solid_below_its_surface_also_after_reshaping()
    {
        Hillside();
        // The slope's height is x - 20, so at height 5 the ray meets it at x = 25. A sphere of
        // radius 1 stops √2 earlier. The box's lower front edge is at height 4 and 1 ahead of its
        // centre, so it touches at x = 24 with its centre at 23.
        var east = new Ray(new(0, 5, 0), Vector3.Right);

        AssertNear(new(3, 0, 4), Physics.Raycast(new(new(0, 50, 0), new(3, -50, 4)))!.Value.Point);
        AssertNear(new(25, 5, 0), Physics.Raycast(east)!.Value.Point);
        Assert.Equal(25 - MathF.Sqrt(2), Physics.SphereCast(east, 1)!.Value.Distance, 0.2f);
        Assert.Equal(23, Physics.Cast(Shape.Box(east.Origin, new(2)), east.Direction)!.Value.Distance, 0.05f);
        Assert.Null(Physics.SphereCast(new(Vector3.Up, Vector3.Left), 0.2f));
        var barrel = Shape.Capsule(new(0, 1, -0.5f), new(0, 1, 0.5f), 0.2f);
        Assert.Null(Physics.Cast(barrel, Vector3.Left));
        Assert.InRange(Physics.Cast(barrel, Vector3.Right)!.Value.Distance, 20.75f, 21 + 0.2f * MathF.Sqrt(2));
        Assert.Equal(["terrain"], AtOrigin(Layer.TerrainLayer));
        // This point is 17 below the slope's surface, so it is inside solid ground. The last one
        // lies below ground level too, but beyond the terrain's edge at x = -50.
        Assert.True(Physics.Check(Shape.Sphere(new(40, 3, 0), 0.2f)));
        Assert.False(Physics.Check(Shape.Sphere(Vector3.Up, 0.2f)));
        Assert.False(Physics.Check(Shape.Sphere(new(-60, -1, 0), 0.2f)));
    }

    [Fact]
    public void A_scene_that_is_left_is_not_kept_alive_by_the_colliders_its_last_query_found()
    {
        Game.World.Catalog.AddScene("elsewhere", _ => { });
        // Only a weak reference comes back, so this method holds nothing that would keep the scene
        // alive during the collection.
        var left = SceneLeftAfterAQuery();

        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(left.IsAlive);
    }

    /// <summary>
    /// Must not be inlined: its temporaries could then live on in the caller's frame and keep the
    /// scene reachable.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference SceneLeftAfterAQuery()
    {
        Box("wall", default);
        Assert.Equal(["wall"], AtOrigin());
        var left = new WeakReference(Game.Scene);
        Game.World.Enter("elsewhere");
        Game.Run(0.1f);
        return left;
    }

    /// <summary>
    /// Copies the names out before the result is disposed, so callers may keep the array.
    /// </summary>
    private string[] AtOrigin(Layer mask = Layer.All)
    {
        using var found = Physics.OverlapSphere(default, 0.5f, mask);
        return [.. found.Select(collider => collider.Object.Name)];
    }
}
