using System.Runtime.CompilerServices;
using Veltmark.Game;
using Veltmark.Game.Kinds;

namespace Veltmark.Scenes.Templates.Bodies;

/// <summary>
/// What a kind of <see cref="UnitDefinitions"/> looks like: a row of the front end's tables of models and figures,
/// keyed as its kind's row is, by the side and the player's kind (or the enemy's, for a kind that only the enemy
/// fields). It knows where it was written, so that its check can say so.
/// </summary>
public sealed record KindLook<T>(Side Side, string Kind, T Look, string File, int Line)
{
    /// <summary>The enemy's unit of the kind looks otherwise.</summary>
    public T? Foe { get; init; }

    public string Where => $"{File}:{Line}";

    /// <summary>The row of the kind that it shows, if the table has one.</summary>
    public UnitDefinition? Definition =>
        UnitDefinitions.OfOwn(Side, Kind)
        ?? (UnitDefinitions.OfEnemy(Kind) is { Own: null } row && row.Side == Side ? row : null);
}

/// <summary>Makes the rows of <see cref="KindLook{T}"/>, and checks a table of them against the kinds.</summary>
public static class KindLooks
{
    public static KindLook<T> Look<T>(
        Side side,
        string kind,
        T look,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => new(side, kind, look, UnitDefinition.InSources(file), line);

    /// <summary>
    /// What is wrong with a table of looks of the kinds of some forms: a kind of those forms without a look, named by its
    /// row's line, and a look for no such kind or given twice, named by its own.
    /// </summary>
    public static IEnumerable<string> Problems<T>(
        IReadOnlyList<KindLook<T>> looks,
        string what,
        Func<UnitDefinition, bool> shows,
        IEnumerable<UnitDefinition> kinds
    )
    {
        var seen = new HashSet<UnitDefinition>();
        foreach (var look in looks)
        {
            if (look.Definition is not { } row || !shows(row))
                yield return $"{look.Where}: a {what} for \"{look.Kind}\", which is no kind of the table that has one";
            else if (!seen.Add(row))
                yield return $"{look.Where}: the {what} of \"{look.Kind}\" is given twice";
        }

        foreach (var row in kinds.Where(shows))
            if (!seen.Contains(row))
                yield return $"{row.Where}: \"{row.Own ?? row.Enemy}\" has no {what}";
    }

    /// <summary>The look of a kind's row, the enemy's or the player's, if the table has one.</summary>
    public static T? Find<T>(IReadOnlyList<KindLook<T>> looks, UnitDefinition? row, bool enemys) =>
        looks.FirstOrDefault(look => look.Definition == row && row is not null) is { } found
            ? enemys && found.Foe is { } foe
                ? foe
                : found.Look
            : default;

    /// <summary>The row that a template names by one of its kinds, and whether it is the enemy's one of it.</summary>
    public static (UnitDefinition? Row, bool Enemys) RowOf(Side side, string kind) =>
        UnitDefinitions.OfOwn(side, kind) is { } own ? (own, false) : (UnitDefinitions.OfEnemy(kind), true);
}
