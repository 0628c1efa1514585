namespace Veltmark.Art.Models.Kit;

/// <summary>
/// The solids that models are put together from. Unless it says otherwise, each stands on y = 0 around the y axis.
/// A bevel cuts off the upper edges and catches the light.
/// </summary>
public static class Solids
{
    private const float BevelLight = 1.15f;

    public static Model Group(params IEnumerable<Model> models) => Model.Join(models);

    public static Model Box(Coat coat, float width, float height, float length, float bevel = 0) =>
        Plate(coat, height, bevel, [(width / 2, length / 2), (width / 2, -length / 2)]);

    /// <summary>A box with its four upright corners cut off too.</summary>
    public static Model Slab(Coat coat, float width, float height, float length, float corner, float bevel = 0)
    {
        var (x, z) = (width / 2, length / 2);
        return Plate(coat, height, bevel, [(x - corner, z), (x, z - corner), (x, corner - z), (x - corner, -z)]);
    }

    /// <summary>A ramp that is highest at the back.</summary>
    public static Model Wedge(Coat coat, float width, float height, float length) =>
        Profile(coat, width, 0, [(-length / 2, 0), (-length / 2, height), (length / 2, 0)]);

    /// <summary>A ridged roof, with the ridge along z.</summary>
    public static Model Gable(Coat coat, float width, float height, float length) =>
        Box(coat, width, height, length).Tapered(0);

    /// <summary>An outline seen from above, raised to a height.</summary>
    public static Model Prism(Coat coat, float height, float bevel, (float X, float Z)[] outline)
    {
        var edge = Corners(outline);
        bevel = Detail.Bevel(bevel);
        return Loft.Through(
            new(edge, 0, coat),
            new(edge, height - bevel, coat),
            new(Outline.Inset(edge, bevel), height, coat * BevelLight)
        );
    }

    /// <summary>A symmetrical <see cref="Prism"/>, from the right half of its outline, front to back.</summary>
    public static Model Plate(Coat coat, float height, float bevel, (float X, float Z)[] half) =>
        Prism(coat, height, bevel, [.. half, .. half.Where(p => p.X != 0).Reverse().Select(p => (-p.X, p.Z))]);

    /// <summary>An outline seen from the side, given a width. Both sides are bevelled.</summary>
    public static Model Profile(Coat coat, float width, float bevel, (float Z, float Y)[] outline)
    {
        var edge = Corners(outline);
        bevel = Detail.Bevel(bevel);
        var side = Outline.Inset(edge, bevel);
        return Loft.Through(
                new(side, -width / 2, coat),
                new(edge, bevel - width / 2, coat * BevelLight),
                new(edge, width / 2 - bevel, coat),
                new(side, width / 2, coat * BevelLight)
            )
            .Warped(point => new(point.Y, point.Z, point.X));
    }

    /// <summary>A contour turned round the y axis. A flat side faces forwards.</summary>
    public static Model Lathe(Coat coat, int sides, (float Radius, float Y)[] contour)
    {
        sides = Detail.Sides(contour.Max(point => point.Radius), sides);
        return Loft.Through([.. contour.Select(point => new Level(Circle(point.Radius, sides), point.Y, coat))]);
    }

    /// <summary>A <see cref="Lathe"/> that lies along the z axis, like a gun barrel.</summary>
    public static Model Tube(Coat coat, int sides, (float Radius, float Z)[] contour) =>
        Lathe(coat, sides, contour).Turned(pitch: 90);

    public static Model Cylinder(Coat coat, float radius, float height, int sides = 8, float bevel = 0) =>
        Prism(
            coat,
            height,
            bevel,
            [.. Circle(radius, Detail.Sides(radius, sides)).Select(point => (point.X, point.Y))]
        );

    public static Model Cone(Coat coat, float radius, float height, int sides = 6) =>
        Lathe(coat, sides, [(radius, 0), (0, height)]);

    public static Model Dome(Coat coat, float radius, int sides = 8) => Arc(coat, radius, sides, from: 0, bands: 3);

    /// <summary>Centred on the origin.</summary>
    public static Model Ball(Coat coat, float radius, int sides = 6) =>
        Arc(coat, radius, sides, from: -90, bands: sides / 2 + 1);

    /// <summary>A strut, pipe or limb between two points; it may end thinner or thicker.</summary>
    public static Model Rod(
        Coat coat,
        float radius,
        Vector3 from,
        Vector3 to,
        float? endRadius = null,
        int sides = 4
    ) =>
        Tube(coat, sides, [(radius, 0), (endRadius ?? radius, from.DistanceTo(to))])
            .Turned(Quaternion.Looking(to - from))
            .At(from);

    /// <summary>Rods from each point to the next.</summary>
    public static Model Pipe(Coat coat, float radius, params Vector3[] points) =>
        Group(points.Zip(points.Skip(1), (from, to) => Rod(coat, radius, from, to)));

    /// <summary>A hoop that lies on y = 0.</summary>
    public static Model Ring(Coat coat, float radius, float thickness, float height, int sides = 10)
    {
        var inner = radius - thickness;
        sides = Detail.Sides(radius, sides);
        (float Radius, float Y)[] contour = [(inner, 0), (radius, 0), (radius, height), (inner, height), (inner, 0)];
        return Loft.Closed([.. contour.Select(point => new Level(Circle(point.Radius, sides), point.Y, coat))]);
    }

    private static Model Arc(Coat coat, float radius, int sides, float from, int bands) =>
        Lathe(
            coat,
            sides,
            [
                .. Enumerable
                    .Range(0, bands + 1)
                    .Select(i => Vector3.FromHeading(Maths.Lerp(from, 90, (float)i / bands)) * radius)
                    .Select(point => (point.Z, point.X)),
            ]
        );

    private static Vector2[] Circle(float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => Vector3.FromHeading(360 * (i + 0.5f) / sides).XZ * radius)];

    private static Vector2[] Corners((float, float)[] outline) =>
        [.. outline.Select(p => new Vector2(p.Item1, p.Item2))];
}
