namespace Veltmark.Art.Models.Kit;

/// <summary>An outline, in x and z, at a height. Its coat is that of the band that leads up to it.</summary>
internal readonly record struct Level(Vector2[] Outline, float Height, Coat Coat);

/// <summary>Stretches a skin over a stack of outlines with equally many corners. Every solid is made this way.</summary>
internal static class Loft
{
    private const float LeastArea = 1e-7f;

    /// <summary>Both ends are closed, in the coat of the first level.</summary>
    public static Model Through(params Level[] levels) =>
        Solid([.. Bands(levels), .. Cap(levels[0], levels[0].Coat).Reverse(), .. Cap(levels[^1], levels[0].Coat)]);

    /// <summary>For a stack that ends where it began, and so has no ends to close.</summary>
    public static Model Closed(Level[] levels) => Solid(Bands(levels));

    private static Model Solid(IEnumerable<Vertex> skin)
    {
        var model = new Model(skin.Chunk(3).Where(HasArea).SelectMany(face => face));
        return model.Volume() < 0 ? model.InsideOut() : model;
    }

    private static IEnumerable<Vertex> Bands(Level[] levels) =>
        levels.Zip(levels.Skip(1), Band).SelectMany(band => band);

    private static IEnumerable<Vertex> Band(Level lower, Level upper) =>
        from i in Enumerable.Range(0, upper.Outline.Length)
        let next = (i + 1) % upper.Outline.Length
        from corner in Quad(Corner(lower, i), Corner(lower, next), Corner(upper, next), Corner(upper, i))
        select new Vertex(corner, upper.Coat.Color, upper.Coat.Paint);

    private static IEnumerable<Vertex> Cap(Level level, Coat coat) =>
        Outline.Fill(level.Outline).Select(i => new Vertex(Corner(level, i), coat.Color, coat.Paint));

    private static Vector3[] Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => [a, b, c, a, c, d];

    private static Vector3 Corner(Level level, int i) => level.Outline[i].AtHeight(level.Height);

    private static bool HasArea(Vertex[] face) =>
        Vector3.Cross(face[1].Position - face[0].Position, face[2].Position - face[0].Position).Length() > LeastArea;
}
