using Veltmark.Art.Models.Kit;
using Veltmark.Scenes;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Tests.Engine.Visuals;

public sealed class EnclosedFacesTests
{
    private static readonly Model Deck = Box(Hull, 2, 1, 2);

    public static TheoryData<string, Model, int> Pairs =>
        new()
        {
            // A box sunk half into the deck loses its foot, which is wholly inside; its sides reach out and stay.
            { "sunk", Deck + Box(Iron, 0.5f, 1, 0.5f).At(0, 0.5f, 0), 2 },
            // A box standing on the deck loses the foot pressed against it; the deck's top under it is also its top.
            { "standing", Deck + Box(Iron, 0.5f, 0.5f, 0.5f).At(0, 1, 0), 2 },
            // A box wholly inside is all hidden.
            { "buried", Deck + Box(Iron, 0.5f, 0.5f, 0.5f).At(0, 0.2f, 0), 12 },
            // Two boxes in the same place, or side by side and flush, hide nothing of each other.
            { "twins", Deck + Box(Iron, 2, 1, 2), 0 },
            { "flush", Deck + Box(Iron, 2, 1, 2).At(2, 0, 0), 0 },
            // A hoop is not convex: the post in its hole shows.
            { "hoop", Ring(Iron, 1, 0.2f, 1) + Box(Hull, 0.4f, 0.8f, 0.4f), 0 },
        };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_face_goes_only_where_another_solid_wholly_encloses_it(string name, Model model, int hidden)
    {
        var mesh = model.ToMesh();

        var outside = EnclosedFaces.Without(mesh);

        Assert.True(
            mesh.TriangleCount - hidden == outside.TriangleCount,
            $"{name}: {outside.TriangleCount} of {mesh.TriangleCount}"
        );
        Assert.All(outside.Vertices.ToArray(), vertex => Assert.Contains(vertex, mesh.Vertices.ToArray()));
    }

    [Fact]
    public void A_vehicle_keeps_its_outline_and_sheds_what_its_parts_bury()
    {
        var hull = GameCatalog.Create().Get<Mesh>("vehicles/MK2/Hull");

        var outside = EnclosedFaces.Without(hull);

        Assert.InRange(outside.TriangleCount, hull.TriangleCount * 0.7f, hull.TriangleCount * 0.95f);
        Assert.Equal(hull.Bounds, outside.Bounds);
        Assert.Same(outside, EnclosedFaces.Without(outside));
    }
}
