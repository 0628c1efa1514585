/*
 * Checks how MeshDetail thins out a mesh, both for its ordinary levels and for its depth copies.
 * Small solids from the model kit and one vehicle hull go in, and the results are compared with
 * the source by triangle count, corner positions, bounds and enclosed volume. Positions and Volume
 * read the vertex list as plain triangles, three vertices to a face, with no index list.
 */
using Veltmark.Art.Models.Kit;
using Veltmark.Scenes;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Tests.Engine.Visuals;

public sealed class MeshDetailTests
{
    /// <summary>
    /// Larger than the 0.01 bevel and the 0.03 box used below, so both give the merge something to
    /// do.
    /// </summary>
    private const float Cell = 0.04f;

    [Fact]
    public void Small_faces_merge_while_no_corner_moves_farther_than_a_cell_and_the_solid_stays_closed()
    {
        var mesh = (Box(Hull, 2, 1, 3, bevel: 0.01f) + Box(Iron, 0.03f, 0.03f, 0.03f).At(0, 1, 0)).ToMesh();

        var coarse = MeshDetail.Coarsened(mesh, Cell);

        var before = Positions(mesh);
        Assert.True(
            coarse.TriangleCount < mesh.TriangleCount * 0.8f,
            $"{coarse.TriangleCount} of {mesh.TriangleCount}"
        );
        // Two points of one cell are at most its diagonal apart, the side times the root of 3:
        // about 0.069 here.
        Assert.All(Positions(coarse), point =>
            Assert.True(before.Min(original => original.DistanceTo(point)) <= Cell * MathF.Sqrt(3))
        );
        // Including the coarse corners leaves the bounds unchanged only if they lie inside; the
        // coarse mesh may be smaller.
        Assert.Equal(mesh.Bounds, mesh.Bounds.Including(coarse.Bounds.Min).Including(coarse.Bounds.Max));
        Assert.Equal(Volume(mesh), Volume(coarse), 0.1f);
    }

    [Fact]
    public void Lamps_keep_every_corner()
    {
        var mesh = (Box(Hull, 2, 1, 3, bevel: 0.01f) + Ball(Lamp, 0.02f).At(0, 1.1f, 0)).ToMesh();

        // A cell of 0.16 is wider than the whole lamp ball, which would collapse if its corners
        // merged like the others.
        var coarse = MeshDetail.Coarsened(mesh, 4 * Cell);

        var lamps = mesh.Vertices.ToArray().Where(vertex => vertex.Paint == Paint.Lamp).ToArray();
        Assert.NotEmpty(lamps);
        Assert.Equal(lamps, coarse.Vertices.ToArray().Where(vertex => vertex.Paint == Paint.Lamp));
    }

    [Fact]
    public void A_mesh_with_nothing_to_merge_is_its_own_every_level_and_levels_only_lose_triangles()
    {
        var plain = Box(Hull, 2, 1, 3).ToMesh();
        Assert.All(MeshDetail.LevelsOf(plain), level => Assert.Same(plain, level));

        var hull = GameCatalog.Create().Get<Mesh>("vehicles/MK2/Hull");
        var levels = MeshDetail.LevelsOf(hull);
        Assert.Same(hull, levels[0]);
        Assert.Equal(MeshDetail.Levels + 1, levels.Length);
        // Neighbouring levels may be equal, so the last line also asks for a real loss from first
        // to last.
        Assert.All(levels.Zip(levels.Skip(1)), pair =>
            Assert.True(pair.Second.TriangleCount <= pair.First.TriangleCount)
        );
        Assert.True(levels[^1].TriangleCount < hull.TriangleCount);
    }

    [Fact]
    public void A_depth_copy_sheds_triangles_but_keeps_its_corners_and_its_volume()
    {
        var hull = GameCatalog.Create().Get<Mesh>("vehicles/MK2/Hull");
        var (levels, corners, volume) = (MeshDetail.DepthLevelsOf(hull), Positions(hull).ToHashSet(), Volume(hull));

        Assert.Same(hull, levels[0]);
        Assert.True(
            levels[^1].TriangleCount < hull.TriangleCount * 0.8f,
            $"{levels[^1].TriangleCount} of {hull.TriangleCount}"
        );
        Assert.All(levels, level =>
        {
            // The comparison is exact: a depth level may reuse corners of the hull but not make
            // new ones, such as averages.
            Assert.All(Positions(level), point => Assert.Contains(point, corners));
            Assert.InRange(Volume(level), volume * 0.9f, volume * 1.1f);
        });
    }

    [Fact]
    public void A_depth_level_that_would_lose_a_thin_solids_bulk_is_the_finer_one_before_it()
    {
        var barrel = Cylinder(Iron, 0.07f, 2, sides: 6).ToMesh();
        var volume = MeshDetail.VolumeOf(barrel);

        Assert.All(MeshDetail.DepthLevelsOf(barrel), level =>
            Assert.InRange(MeshDetail.VolumeOf(level), volume * 0.9f, volume * 1.1f)
        );
    }

    private static Vector3[] Positions(Mesh mesh) => [.. mesh.Vertices.ToArray().Select(vertex => vertex.Position)];

    /// <summary>
    /// Each face forms a tetrahedron with the origin, whose signed volume is a sixth of the triple
    /// product. Over a closed mesh with consistent winding the parts outside cancel, wherever the
    /// origin lies. A face at (1,0,0), (0,1,0), (0,0,1) adds 1/6.
    /// </summary>
    private static float Volume(Mesh mesh) =>
        Positions(mesh).Chunk(3).Sum(face => Vector3.Dot(face[0], Vector3.Cross(face[1], face[2]))) / 6;
}
