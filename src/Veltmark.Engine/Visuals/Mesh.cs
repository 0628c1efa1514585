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
}

public readonly record struct Vertex(Vector3 Position, Color Color, Paint Paint = Paint.Plain);

/// <summary>
/// Flat-shaded triangles, three vertices each. A triangle a, b, c faces along Cross(b - a, c - a).
/// A mesh never changes, so every world and thread can share it.
/// </summary>
public sealed class Mesh(Vertex[] vertices)
{
    public ReadOnlySpan<Vertex> Vertices => vertices;
    public int TriangleCount => vertices.Length / 3;
    public Bounds Bounds { get; } = Measure(vertices);

    private static Bounds Measure(Vertex[] vertices)
    {
        var bounds = vertices.Length == 0 ? default : new Bounds(vertices[0].Position, vertices[0].Position);
        foreach (var vertex in vertices)
            bounds = bounds.Including(vertex.Position);
        return bounds;
    }
}
