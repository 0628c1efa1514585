namespace Veltmark.Art.Models.Kit;

/// <summary>
/// How far the shapes of a model being made may stray from their full detail, in metres; none but for a far copy. A
/// round then takes the fewest sides that keep within it (an n-sided round of radius r lies within r(1 - cos(π/n)) of its
/// circle), a bevel no wider than it is left square, and a detail that a pixel would cover is left out.
/// </summary>
public static class Detail
{
    /// <summary>The fewest sides that a far copy gives a round.</summary>
    private const int FewestSides = 3;

    [ThreadStatic]
    private static float allowance;

    /// <summary>The least allowance above this one at which a shape made so far would come out otherwise.</summary>
    [ThreadStatic]
    private static float changesAt;

    /// <summary>What a model being made on this thread may stray by.</summary>
    public static float Allowance => allowance;

    /// <summary>
    /// Makes something with its shapes allowed to stray by so much. What it makes does not depend on an allowance
    /// around it, so it moves nothing that <see cref="Surveyed"/> around it finds.
    /// </summary>
    public static T Within<T>(float error, Func<T> make) => Surveyed(error, make).Made;

    /// <summary>
    /// Makes something with its shapes allowed to stray by so much, and finds the least allowance above it at which any
    /// of its shapes would come out otherwise (infinity if none would): below that it comes out the same.
    /// </summary>
    public static (T Made, float ChangesAt) Surveyed<T>(float error, Func<T> make)
    {
        var was = (allowance, changesAt);
        (allowance, changesAt) = (error, float.PositiveInfinity);
        try
        {
            var made = make();
            return (made, changesAt);
        }
        finally
        {
            (allowance, changesAt) = was;
        }
    }

    /// <summary>The fewest sides, up to those asked for, with which a round of a radius stays within the allowance.</summary>
    public static int Sides(float radius, int sides)
    {
        while (sides > FewestSides && Straying(radius, sides - 1) <= allowance)
            sides--;
        if (sides > FewestSides)
            Changes(Straying(radius, sides - 1));
        return sides;
    }

    /// <summary>A bevel, or none where it is no wider than the allowance.</summary>
    public static float Bevel(float bevel)
    {
        if (bevel <= allowance)
            return 0;

        Changes(bevel);
        return bevel;
    }

    /// <summary>Whether a detail this large across shows: one that a pixel (twice the allowance) covers does not.</summary>
    public static bool Shows(float size)
    {
        if (size <= 2 * allowance)
            return false;

        Changes(size / 2);
        return true;
    }

    /// <summary>A detail, or nothing where it is too small to show.</summary>
    public static Model IfShown(float size, Func<Model> detail) => Shows(size) ? detail() : Model.Join([]);

    /// <summary>How far a round of a radius with so many sides lies from its circle at most.</summary>
    private static float Straying(float radius, int sides) => MathF.Abs(radius) * (1 - MathF.Cos(MathF.PI / sides));

    private static void Changes(float at) => changesAt = MathF.Min(changesAt, at);
}
