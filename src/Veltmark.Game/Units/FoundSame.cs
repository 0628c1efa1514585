namespace Veltmark.Game.Units;

/// <summary>
/// What a reader of a unit's sight found on its last walk, and whether a walk now would find the same. It would while
/// the list has not changed, no object has been given another tag, every unit in the list is still in play (one that
/// has gone never comes back, so none had gone at the last walk either) and what the reader kept of the walk is as it
/// left it. A unit at the front that sees its enemies then need not look at each of its neighbours anew every step.
/// </summary>
internal struct FoundSame
{
    private Root3? unit;
    private Root3? told;
    private int retags;
    private bool changed;
    private List<Root3>? found;

    public readonly bool Holds(Root3 seer, World world, List<Root3> kept) =>
        unit == seer && !changed && retags == world.Retags && seer.detected.HoldsNoneDeparted && Same(kept, found!);

    /// <summary>Remembers the walk just made and what it found.</summary>
    public void After(Root3 seer, World world, List<Root3> result, ISightReader reader)
    {
        if (told != seer)
        {
            seer.detected.Tell(reader);
            told = seer;
        }

        found ??= [];
        found.Clear();
        found.AddRange(result);
        (unit, retags, changed) = (seer, world.Retags, false);
    }

    /// <summary>The list has changed since the walk.</summary>
    public void Forget() => changed = true;

    private static bool Same(List<Root3> kept, List<Root3> found)
    {
        if (kept.Count != found.Count)
            return false;

        for (var index = 0; index < kept.Count; index++)
        {
            if (kept[index] != found[index])
                return false;
        }

        return true;
    }
}
