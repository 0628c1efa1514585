/*
 * Checks that simplified copies of models stay true to the near ones. The first tests build shapes
 * from the kit inside Detail.Within or Detail.Surveyed, which apply an allowance while the given
 * function runs; the vehicle tests take meshes from the game's catalog and check their far copies
 * and depth copies. The helpers read a mesh's vertices three at a time, each three being one
 * triangle.
 */
using Veltmark.Art.Models.Kit;
using Veltmark.Game;
using Veltmark.Scenes;
using Veltmark.Scenes.Templates.Bodies;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Tests.Art;

public sealed class FarCopyTests
{
    /// <summary>
    /// The expected counts agree with the gap between a circle and the flats of a polygon inside
    /// it, radius * (1 - cos(pi / sides)). For radius 0.13 that is about 0.025 at five sides, 0.038
    /// at four and 0.065 at three, hence the steps at 0.03, 0.04 and 0.07. Radius 1.2 with eight
    /// sides is already 0.091 off, beyond its allowance of 0.06, yet the count stays at eight:
    /// sides are only taken away, and never below three.
    /// </summary>
    [Theory]
    [InlineData(0.13f, 6, 0, 6)]
    [InlineData(0.13f, 6, 0.03f, 5)]
    [InlineData(0.13f, 6, 0.04f, 4)]
    [InlineData(0.13f, 6, 0.07f, 3)]
    [InlineData(0.13f, 6, 1, 3)]
    [InlineData(1.2f, 8, 0.06f, 8)]
    [InlineData(0.3f, 4, 0.5f, 3)]
    public void A_round_takes_the_fewest_sides_that_keep_within_the_allowance(
        float radius,
        int sides,
        float allowance,
        int expected
    )
    {
        Assert.Equal(expected, Detail.Within(allowance, () => Detail.Sides(radius, sides)));
        // The allowance must be back at zero afterwards, or it would coarsen models built later.
        Assert.Equal(0, Detail.Allowance);
    }

    [Fact]
    public void A_far_copy_squares_off_bevels_and_leaves_out_what_a_pixel_covers()
    {
        // A function rather than a finished model, because the allowance acts only while the shape
        // is being built.
        Model Plate() => Box(Hull, 2, 1, 3, bevel: 0.02f);
        var squared = Detail.Within(0.03f, Plate);
        // Twelve triangles are a plain box, two for each of six faces: the 0.02 bevel falls within
        // the allowance of 0.03.
        Assert.Equal(12, squared.ToMesh().TriangleCount);
        Assert.Equal(Plate().Bounds, squared.Bounds);

        // Between 0.03 and 0.04 the aerial loses all its plain-painted faces, and only the lamp is
        // left.
        Assert.Contains(Paints(Detail.Within(0.03f, () => Fittings.Aerial(1))), paint => paint == Paint.Plain);
        Assert.Equal([Paint.Lamp], Paints(Detail.Within(0.04f, () => Fittings.Aerial(1))).Distinct());
    }

    /// <summary>
    /// Surveyed returns the mesh together with the next allowance at which it would change. Callers
    /// can reuse a mesh up to that value only if it is exact, so it is tested from both sides.
    /// </summary>
    [Fact]
    public void A_model_comes_out_the_same_at_every_allowance_below_the_one_its_survey_names()
    {
        Model Parts() =>
            Cylinder(Hull, 0.4f, 1, sides: 12, bevel: 0.05f)
            + Tube(Metal, 6, [(0.13f, 0), (0.09f, 2)])
            + Ring(Trim, 0.6f, 0.1f, 0.2f, sides: 10)
            + Fittings.Track(0.4f, 0.5f, 3)
            + Fittings.Aerial(1)
            + Fittings.Wheel(0.45f, 0.5f, Metal);
        // Allowances from 0 to 0.119 in steps of 0.001.
        var allowances = Enumerable.Range(0, 120).Select(step => step * 0.001f).ToArray();

        foreach (var allowance in allowances)
        {
            var (made, changesAt) = Detail.Surveyed(allowance, () => Parts().ToMesh());
            Assert.True(changesAt > allowance);
            // Every later step short of the named value must give identical vertices, in the same
            // order.
            foreach (var later in allowances.Where(later => later > allowance && later < changesAt))
                Assert.Equal(made.Vertices.ToArray(), Detail.Within(later, () => Parts().ToMesh()).Vertices.ToArray());
            // Infinity means no larger allowance changes the model. Otherwise the mesh must differ
            // at the named value itself, so a survey that names too small a value fails as well.
            if (changesAt < float.PositiveInfinity)
                Assert.NotEqual(
                    made.Vertices.ToArray(),
                    Detail.Within(changesAt, () => Parts().ToMesh()).Vertices.ToArray()
                );
        }
    }

    [Fact]
    public void A_far_wheel_still_rests_on_a_flat_of_its_tyre()
    {
        var near = Fittings.Wheel(0.45f, 0.5f, Metal);
        var far = Detail.Within(0.08f, () => Fittings.Wheel(0.45f, 0.5f, Metal));

        Assert.True(far.ToMesh().TriangleCount < near.ToMesh().TriangleCount);
        // The lowest point must not move, or the wheel would sink into the ground or hover when
        // the copy is swapped in.
        Assert.Equal(near.Bounds.Min.Y, far.Bounds.Min.Y, 0.0001f);
    }

    [Fact]
    public void Every_far_copy_of_a_vehicle_strays_within_its_error_keeps_its_lamps_and_only_loses_triangles()
    {
        var meshes = VehicleParts();
        Assert.All(meshes, mesh =>
        {
            var copies = mesh.FarCopies!.Invoke();
            // The chain starts from the near mesh with no error, so the first copy is held to the
            // same rule as those after it.
            var (last, error) = (mesh, 0f);
            foreach (var copy in copies)
            {
                // Each copy must be strictly coarser than the one before, in error as well as in
                // triangles.
                Assert.True(copy.Error > error && copy.Mesh.TriangleCount < last.TriangleCount);
                Assert.True(LampFaces(copy.Mesh) > 0 || LampFaces(mesh) == 0, "a lamp goes out in the distance");
                var faces = Faces(mesh);
                // Each vertex of the copy is measured to the nearest triangle of the near mesh,
                // not of the previous copy, so errors cannot build up along the chain. The extra
                // one per cent allows for rounding.
                Assert.All(Places(copy.Mesh), place =>
                    Assert.True(faces.Min(face => DistanceTo(face, place)) <= copy.Error * 1.01f)
                );
                (last, error) = (copy.Mesh, copy.Error);
            }
        });
        // The loop above passes for a mesh with no copies, so at least one must have two or more.
        Assert.Contains(meshes, mesh => mesh.FarCopies!.Invoke().Count >= 2);
    }

    /// <summary>
    /// A vehicle's caster in the sun's map is drawn from a depth copy two texels coarse, which on High is the coarsest:
    /// each part must keep its bulk and its reach there, or its shadow would shrink or stand out from under it, and the
    /// fight's parts must still shed triangles in it.
    /// </summary>
    [Fact]
    public void Every_vehicle_part_keeps_its_bulk_and_its_reach_in_its_coarsest_depth_copy()
    {
        // The size of a cell at the last depth level, the same level that [^1] picks below.
        var (coarsest, parts) = (MeshDetail.CellOf(MeshDetail.Levels), VehicleParts());
        var copies = parts.Select(mesh => MeshDetail.DepthLevelsOf(mesh)[^1]).ToArray();

        Assert.All(parts.Zip(copies), pair =>
        {
            var (mesh, copy) = pair;
            Assert.InRange(
                MeshDetail.VolumeOf(copy),
                MeshDetail.VolumeOf(mesh) * 0.9f,
                MeshDetail.VolumeOf(mesh) * 1.1f
            );
            // Differences in size, axis by axis and both ways. A part may shrink by two cells,
            // which is one at each end, but may grow only by a rounding error.
            var (within, beyond) = (mesh.Bounds.Size - copy.Bounds.Size, copy.Bounds.Size - mesh.Bounds.Size);
            Assert.True(MathF.Max(within.X, MathF.Max(within.Y, within.Z)) <= 2 * coarsest, $"shrinks by {within}");
            Assert.True(MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)) <= 0.001f, $"grows by {beyond}");
        });
        // Counted over all parts together, so a simple part may keep all its triangles as long as
        // the total falls by more than a fifth.
        Assert.True(
            copies.Sum(copy => copy.TriangleCount) < 0.8f * parts.Sum(mesh => mesh.TriangleCount),
            $"{copies.Sum(copy => copy.TriangleCount)} of {parts.Sum(mesh => mesh.TriangleCount)}"
        );
    }

    /// <summary>
    /// Gathers hull, turret, gun, wreck and wheels for every plan of every side. Parts a plan lacks
    /// have no address and are dropped before the catalog is asked.
    /// </summary>
    private static Mesh[] VehicleParts()
    {
        var catalog = GameCatalog.Create();
        return Enum.GetValues<Side>()
            .SelectMany(VehicleMeshes.PlansOf)
            .SelectMany(plan =>
            {
                var parts = VehicleMeshes.Of(plan);
                return new[] { parts.Hull, parts.Turret, parts.Gun, (Asset<Mesh>)VehicleMeshes.WreckOf(plan) }.Concat(
                    parts.Wheels
                );
            })
            .Where(part => part.Address is not null)
            .Select(part => catalog.Get(part))
            .ToArray();
    }

    private static IEnumerable<Paint> Paints(Model model) =>
        model.ToMesh().Vertices.ToArray().Select(vertex => vertex.Paint);

    /// <summary>
    /// The paint of a triangle's first vertex stands for the whole triangle.
    /// </summary>
    private static int LampFaces(Mesh mesh) => mesh.Vertices.ToArray().Chunk(3).Count(face => face[0].Paint.IsLit());

    private static Vector3[][] Faces(Mesh mesh) =>
        [.. mesh.Vertices.ToArray().Select(vertex => vertex.Position).Chunk(3)];

    private static IEnumerable<Vector3> Places(Mesh mesh) =>
        mesh.Vertices.ToArray().Select(vertex => vertex.Position).Distinct();

    /// <summary>The distance from a point to the nearest point of a triangle.</summary>
    private static float DistanceTo(Vector3[] face, Vector3 point)
    {
        // If the point's foot on the triangle's plane lies inside the triangle, that foot is
        // nearest; otherwise the nearest point is on an edge. For the corners (0,0,0), (1,0,0),
        // (0,1,0), the point (0.25, 0.25, 2) is 2 away through the plane, and (2, 0, 0) is 1 away
        // through an edge.
        var (a, b, c) = (face[0], face[1], face[2]);
        var normal = Vector3.Cross(b - a, c - a);
        // A triangle with almost no area has no usable normal to divide by, so it is measured by
        // its edges alone.
        if (normal.Length() > 1e-9f)
        {
            var onPlane = point - normal * (Vector3.Dot(point - a, normal) / normal.LengthSquared());
            if (IsInside(a, b, c, onPlane, normal))
                return point.DistanceTo(onPlane);
        }

        return MathF.Min(ToEdge(a, b, point), MathF.Min(ToEdge(b, c, point), ToEdge(c, a, point)));
    }

    /// <summary>
    /// True when p is on the inner side of all three edges, or on one of them. The normal comes
    /// from the same corners, so either winding works.
    /// </summary>
    private static bool IsInside(Vector3 a, Vector3 b, Vector3 c, Vector3 p, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(b - a, p - a), normal) >= 0
        && Vector3.Dot(Vector3.Cross(c - b, p - b), normal) >= 0
        && Vector3.Dot(Vector3.Cross(a - c, p - c), normal) >= 0;

    private static float ToEdge(Vector3 from, Vector3 to, Vector3 point)
    {
        var along = to - from;
        // How far along the edge the nearest point lies, held between its ends. An edge of no
        // length counts as its starting point, which avoids dividing by zero.
        var share =
            along.LengthSquared() > 0 ? Math.Clamp(Vector3.Dot(point - from, along) / along.LengthSquared(), 0, 1) : 0;
        return point.DistanceTo(from + along * share);
    }
}
