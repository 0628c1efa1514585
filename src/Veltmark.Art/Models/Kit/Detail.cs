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

    /// <summary>What a model being made on this thread may stray by.</summary>
    public static float Allowance => allowance;

    /// <summary>Makes something with its shapes allowed to stray by so much.</summary>
    public static T Within<T>(float error, Func<T> make)
    {
        var was = allowance;
        allowance = error;
        try
        {
            return make();
        }
        finally
        {
            allowance = was;
        }
    }

    /// <summary>The fewest sides, up to those asked for, with which a round of a radius stays within the allowance.</summary>
    public static int Sides(float radius, int sides)
    {
        while (sides > FewestSides && MathF.Abs(radius) * (1 - MathF.Cos(MathF.PI / (sides - 1))) <= allowance)
            sides--;
        return sides;
    }

    /// <summary>A bevel, or none where it is no wider than the allowance.</summary>
    public static float Bevel(float bevel) => bevel <= allowance ? 0 : bevel;

    /// <summary>Whether a detail this large across shows: one that a pixel (twice the allowance) covers does not.</summary>
    public static bool Shows(float size) => size > 2 * allowance;

    /// <summary>A detail, or nothing where it is too small to show.</summary>
    public static Model IfShown(float size, Func<Model> detail) => Shows(size) ? detail() : Model.Join([]);
}
