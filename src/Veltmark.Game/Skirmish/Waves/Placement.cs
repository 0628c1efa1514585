namespace Veltmark.Game.Skirmish.Waves;

/// <summary>
/// Stands copies of a building at numbered candidate places: each building of a count takes one place drawn from its
/// own range of the count's row, so that the buildings spread along the map and never share a place.
/// </summary>
public static class Placement
{
    /// <summary>Money centres by count, 1 to 10: each building's first and last candidate number.</summary>
    public static readonly (int From, int To)[][] IncomeRows =
    [
        [(1, 11)],
        [(1, 6), (7, 11)],
        [(1, 3), (4, 8), (9, 11)],
        [(1, 2), (3, 5), (6, 8), (9, 11)],
        [(1, 3), (4, 5), (6, 7), (8, 9), (10, 11)],
        [(1, 2), (3, 4), (5, 6), (7, 8), (9, 10), (11, 11)],
        [(1, 2), (3, 4), (5, 6), (7, 8), (9, 9), (10, 10), (11, 11)],
        [(1, 2), (3, 4), (5, 6), (7, 7), (8, 8), (9, 9), (10, 10), (11, 11)],
        [(1, 2), (3, 4), (5, 5), (6, 6), (7, 7), (8, 8), (9, 9), (10, 10), (11, 11)],
        [(1, 2), (3, 3), (4, 4), (5, 5), (6, 6), (7, 7), (8, 8), (9, 9), (10, 10), (11, 11)],
    ];

    /// <summary>Radars by count, 1 to 7; seven radars keep both ends of the map fixed.</summary>
    public static readonly (int From, int To)[][] RadarRows =
    [
        .. IncomeRows[..6],
        [(1, 1), (2, 3), (4, 5), (6, 7), (8, 9), (10, 10), (11, 11)],
    ];

    /// <summary>Up to this count the copies take the per-building sum; more keep the template's own.</summary>
    public const int WrittenUpTo = 5;

    /// <summary>The row of a count, or none for a count that the map does not handle.</summary>
    public static (int From, int To)[]? Rows((int From, int To)[][] table, int count, int most) =>
        count >= 1 && count <= Math.Min(most, table.Length) ? table[count - 1] : null;

    /// <summary>
    /// Draws every place first, then makes the copies into the slots, then finishes and switches them on. A building
    /// whose place or template is missing is named in the log and left out; the others stand.
    /// </summary>
    public static void Place(
        Component owner,
        string kind,
        SceneObject? template,
        SceneObject?[] places,
        SceneObject?[] slots,
        (int From, int To)[]? row,
        Action<SceneObject>? finish
    )
    {
        if (row is null)
            return;

        var drawn = row.Select(range =>
                range.From == range.To ? range.From : owner.World.Random.Roll(range.From, range.To)
            )
            .ToArray();
        var made = new List<SceneObject>();
        for (var k = 0; k < drawn.Length; k++)
        {
            var place = drawn[k] <= places.Length ? places[drawn[k] - 1] : null;
            if (template is null || place is null)
            {
                owner.World.Log.Error(
                    $"{owner.GetType().Name} on {owner.Object.Path} could not stand {kind} {k + 1}: "
                        + (template is null ? "it has no template." : $"candidate place {drawn[k]} is not set.")
                );
                continue;
            }

            var copy = template.Copy(place.Position, Quaternion.Identity);
            slots[k] = copy;
            made.Add(copy);
        }

        foreach (var copy in made)
        {
            finish?.Invoke(copy);
            copy.Active = true;
        }
    }
}
