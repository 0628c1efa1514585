namespace Veltmark.Art.Models.Kit;

/// <summary>
/// Painted triangles on their way to becoming a <see cref="Mesh"/>. A model never changes: each method gives a new one.
/// Models are in metres, stand on y = 0 and face +z. <see cref="Solids"/> has the ones to begin with.
/// </summary>
public sealed class Model
{
    private const float UndersideShade = 0.55f;
    private const float FootShade = 0.72f;
    private const float FootHeight = 0.7f;

    private readonly Vertex[] vertices;

    internal Model(IEnumerable<Vertex> vertices) => this.vertices = [.. vertices];

    public Bounds Bounds => new Mesh(vertices).Bounds;

    public static Model operator +(Model a, Model b) => Join([a, b]);

    public static Model Join(IEnumerable<Model> models) => new(models.SelectMany(model => model.vertices));

    public Model At(float x, float y, float z) => At(new(x, y, z));

    public Model At(Vector3 offset) => Warped(point => point + offset);

    /// <summary>Turned about the origin, in degrees. Positive pitch tips the top forwards, positive roll to the left.</summary>
    public Model Turned(float pitch = 0, float heading = 0, float roll = 0) =>
        Turned(Quaternion.FromAngles(pitch, heading, roll));

    public Model Turned(Quaternion rotation) => Warped(point => rotation.Rotate(point));

    public Model Scaled(float factor) => Scaled(factor, factor, factor);

    public Model Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    public Model Transformed(Matrix4x4 matrix)
    {
        var moved = Warped(point => Vector3.Transform(point, matrix));
        return matrix.GetDeterminant() < 0 ? moved.InsideOut() : moved;
    }

    /// <summary>Itself and its mirror image on the other side of x = 0.</summary>
    public Model Mirrored() => this + Scaled(-1, 1, 1);

    /// <summary>Copies spread evenly round the y axis.</summary>
    public Model Around(int count) => Join(Enumerable.Range(0, count).Select(i => Turned(heading: 360f * i / count)));

    /// <summary>Copies a step apart, with the middle of the row where the model was.</summary>
    public Model Row(int count, float x = 0, float y = 0, float z = 0) =>
        Join(Enumerable.Range(0, count).Select(i => At(new Vector3(x, y, z) * (i - (count - 1) / 2f))));

    /// <summary>Narrowed towards its top, to a share of its width and of its length.</summary>
    public Model Tapered(float width, float length = 1)
    {
        var bounds = Bounds;
        return Warped(point =>
        {
            var height = Maths.InverseLerp(bounds.Min.Y, bounds.Max.Y, point.Y);
            return bounds.Centre + (point - bounds.Centre) * Vector3.One.LerpTo(new(width, 1, length), height);
        });
    }

    /// <summary>Every corner pushed a random way, as for a rock or a dented wreck. The faces stay joined.</summary>
    public Model Roughened(float amount, int seed = 0) =>
        Warped(point => point + DiceAt(point, seed).InSphere() * amount);

    /// <summary>Every triangle a little darker or brighter than its neighbours.</summary>
    public Model Mottled(float amount, int seed = 0)
    {
        var dice = new Dice(seed);
        return Reshaded(_ => dice.Between(1 - amount, 1 + amount));
    }

    /// <summary>Each face given a new coat, chosen from its old one and its number in the model.</summary>
    public Model Repainted(Func<Coat, int, Coat> repaint) =>
        new(
            vertices
                .Chunk(3)
                .SelectMany(
                    (face, i) =>
                    {
                        var coat = repaint(new(face[0].Color, face[0].Paint), i);
                        return face.Select(vertex => new Vertex(vertex.Position, coat.Color, coat.Paint));
                    }
                )
        );

    public Model Painted(Coat coat) =>
        new(vertices.Select(vertex => new Vertex(vertex.Position, coat.Color, coat.Paint)));

    /// <summary>Every corner moved by a function, which must not mirror the model.</summary>
    public Model Warped(Func<Vector3, Vector3> move) =>
        new(vertices.Select(vertex => vertex with { Position = move(vertex.Position) }));

    /// <summary>Darker underneath and close to the ground, where little light gets.</summary>
    public Model Shaded() =>
        new(
            Reshaded(normal => Maths.Lerp(1, UndersideShade, -normal.Y))
                .vertices.Select(vertex => Dimmed(vertex, Maths.Lerp(FootShade, 1, vertex.Position.Y / FootHeight)))
        );

    /// <summary>The triangles as they are; a whole model wants to be <see cref="Shaded"/> first.</summary>
    public Mesh ToMesh() => new(vertices);

    internal Model InsideOut() => new(vertices.Chunk(3).SelectMany(face => new[] { face[0], face[2], face[1] }));

    /// <summary>Negative when the faces look inwards.</summary>
    internal float Volume() =>
        vertices.Chunk(3).Sum(face => Vector3.Dot(face[0].Position, Vector3.Cross(face[1].Position, face[2].Position)))
        / 6;

    private Model Reshaded(Func<Vector3, float> brightnessByNormal) =>
        new(
            from face in vertices.Chunk(3)
            let normal = Vector3.Cross(face[1].Position - face[0].Position, face[2].Position - face[0].Position)
            let brightness = brightnessByNormal(normal.Normalized)
            from vertex in face
            select Dimmed(vertex, brightness)
        );

    private static Vertex Dimmed(Vertex vertex, float brightness) =>
        vertex.Paint.IsLit() ? vertex : vertex with { Color = vertex.Color.Shaded(brightness) };

    /// <summary>The same dice for all corners that share a place, to the centimetre.</summary>
    private static Dice DiceAt(Vector3 point, int seed)
    {
        var cell = Vector3.Round(point * 100);
        return new((((long)seed << 16) + (long)cell.X << 32) + ((long)cell.Y << 16) + (long)cell.Z);
    }
}
