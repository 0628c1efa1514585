/*
 * Builds one sample of each solid and compares the signed volume of its triangles with the volume
 * worked out by hand, which exposes both gaps and inward faces.
 */
using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Tests.Art;

public sealed class SolidsTests
{
    private static readonly Dictionary<string, Model> Models = new()
    {
        ["box"] = Box(Hull, 1, 2, 3).At(5, 5, 5),
        ["mirrored"] = Box(Hull, 1, 2, 3).At(5, 5, 5).Mirrored(),
        ["wedge"] = Wedge(Hull, 1, 2, 3).At(5, 5, 5),
        ["hollow corner"] = Prism(Hull, 1, 0, [(1, 1), (1, 2), (0, 2), (0, 0), (2, 0), (2, 1)]).At(5, 5, 5),
        ["ring"] = Ring(Hull, 2, 1, 1, sides: 4).At(5, 5, 5),
        ["upright rod"] = Rod(Hull, 1, new(5, 5, 5), new(5, 8, 5)),
    };

    [Theory]
    [InlineData("box", 6)]
    [InlineData("mirrored", 12)]
    [InlineData("wedge", 3)]
    [InlineData("hollow corner", 3)]
    [InlineData("ring", 6)]
    [InlineData("upright rod", 6)]
    public void A_solid_is_closed_and_faces_outwards(string name, float volume)
    {
        var faces = Models[name].ToMesh().Vertices.ToArray().Select(vertex => vertex.Position).Chunk(3);

        // Each triangle and the origin span a tetrahedron of a sixth of this product, negative
        // when the face is turned inwards. The solids stand away from the origin so that a missing
        // face upsets the sum. The 1 by 2 by 3 box gives 6, and Mirrored, which keeps the box
        // beside its reflection, 12.
        Assert.Equal(volume, faces.Sum(face => Vector3.Dot(face[0], Vector3.Cross(face[1], face[2]))) / 6, 0.01f);
    }
}
