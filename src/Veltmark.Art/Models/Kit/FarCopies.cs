namespace Veltmark.Art.Models.Kit;

/// <summary>
/// A mesh with plainer copies of its model for the distance, made by drawing the model again with its shapes allowed to
/// stray (see <see cref="Detail"/>) by more and more, and keeping each copy that saves enough, so that each of a
/// model's rounds and small details gives way where it first can: at 720 lines, drawn within three quarters of a pixel,
/// from some 13 m to some 75 m, beyond which what is left of a vehicle is its plates.
/// </summary>
public static class FarCopies
{
    /// <summary>What the first copy tried may stray by, in metres; each after it a step more.</summary>
    private const float FirstAllowance = 0.016f;

    private const float AllowanceStep = 1.15f;

    private const float LastAllowance = 0.09f;

    /// <summary>A copy that keeps more than this share of the triangles of the one before it is not worth its own.</summary>
    private const float WorthwhileShare = 0.88f;

    /// <summary>
    /// The mesh that <paramref name="finish"/> makes of the model that <paramref name="draw"/> makes, with its far
    /// copies; a metre of the model takes at most <paramref name="unit"/> of the mesh's own units in any direction.
    /// </summary>
    public static Mesh Of(Func<Model> draw, Func<Model, Mesh> finish, float unit = 1)
    {
        var (mesh, changesAt) = Detail.Surveyed(0, () => finish(draw()));
        return mesh.WithFarCopies(() => CopiesOf(mesh, changesAt, draw, finish, unit));
    }

    /// <summary>
    /// The copies, each step of allowance tried in turn; a step below the allowance at which the last model made would
    /// change comes out as that model, and so is not made again (a model makes some hundreds of kilobytes of garbage).
    /// </summary>
    private static FarCopy[] CopiesOf(
        Mesh mesh,
        float changesAt,
        Func<Model> draw,
        Func<Model, Mesh> finish,
        float unit
    )
    {
        var copies = new List<FarCopy>();
        var last = mesh;
        for (var allowance = FirstAllowance; allowance <= LastAllowance; allowance *= AllowanceStep)
        {
            if (allowance < changesAt)
                continue;

            (var copy, changesAt) = Detail.Surveyed(allowance, () => finish(draw()));
            if (copy.TriangleCount > WorthwhileShare * last.TriangleCount)
                continue;

            copies.Add(new(copy, allowance * unit));
            last = copy;
        }

        return [.. copies];
    }
}
