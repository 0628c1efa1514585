namespace Veltmark.Engine.Visuals;

/// <summary>Which of a material's colours a face is multiplied by, so that one mesh wears many liveries.</summary>
public enum Paint : byte
{
    /// <summary>The face's own colour only.</summary>
    Plain,
    Body,
    Trim,
    Panel,

    /// <summary>The material's lamp colour, glowing.</summary>
    Lamp,

    /// <summary>The face's own colour, glowing.</summary>
    Glow,

    /// <summary>The material's headlamp colour, glowing: what tells friend from foe by the lights at a vehicle's front.</summary>
    Headlamp,

    /// <summary>The material's aiming light colour, glowing, as at a soldier's weapon.</summary>
    Sight,
}

public static class Paints
{
    /// <summary>Whether a face glows, unshaded by the sun and kept whole in a far copy.</summary>
    public static bool IsLit(this Paint paint) => paint is Paint.Lamp or Paint.Glow or Paint.Headlamp or Paint.Sight;
}

public readonly record struct Vertex(Vector3 Position, Color Color, Paint Paint = Paint.Plain);

/// <summary>A plainer copy of a mesh, and the most that its shape strays from the mesh's, in the mesh's own units.</summary>
public readonly record struct FarCopy(Mesh Mesh, float Error);

/// <summary>
/// Flat-shaded triangles, three vertices each. A triangle a, b, c faces along Cross(b - a, c - a).
/// A mesh never changes, so every world and thread can share it.
/// </summary>
public sealed class Mesh(Vertex[] vertices)
{
    public ReadOnlySpan<Vertex> Vertices => vertices;
    public int TriangleCount => vertices.Length / 3;
    public Bounds Bounds { get; } = Measure(vertices);

    /// <summary>
    /// The plainer copies that the mesh's maker gives it for drawing far away, made when first asked for, the least
    /// astray first; none for a mesh that has none.
    /// </summary>
    public Func<IReadOnlyList<FarCopy>>? FarCopies { get; init; }

    /// <summary>The same triangles, with far copies made by a maker.</summary>
    public Mesh WithFarCopies(Func<IReadOnlyList<FarCopy>> copies) => new(vertices) { FarCopies = copies };

    private static Bounds Measure(Vertex[] vertices)
    {
        var bounds = vertices.Length == 0 ? default : new Bounds(vertices[0].Position, vertices[0].Position);
        foreach (var vertex in vertices)
            bounds = bounds.Including(vertex.Position);
        return bounds;
    }
}
