namespace Veltmark.Game.Units;

/// <summary>A component that remembers what it found in a unit's sight, and is told when that sight changes.</summary>
internal interface ISightReader
{
    void SightChanged();
}

/// <summary>
/// What a reader of a unit's sight remembers of a walk that found none of the units it looks for, by their tags. Until
/// the list changes or an object is given another tag, a walk would find none again: a unit in the list can go, but
/// one that has gone never comes back. An idle unit in a crowd of friends then need not look at each of them anew
/// every step. The list tells its readers of its changes, so that the check reads neither the unit nor its list: a
/// unit keeps the same list for life.
/// </summary>
internal struct FoundNone
{
    private Root3? unit;
    private Root3? told;
    private int retags;
    private bool changed;

    public readonly bool Holds(Root3 seer, World world) => unit == seer && !changed && retags == world.Retags;

    /// <summary>Remembers the walk just made if it found none, and forgets any before it if it found some.</summary>
    public void After(Root3 seer, World world, bool foundNone, ISightReader reader)
    {
        if (!foundNone)
        {
            unit = null;
            return;
        }

        if (told != seer)
        {
            seer.detected.Tell(reader);
            told = seer;
        }

        (unit, retags, changed) = (seer, world.Retags, false);
    }

    /// <summary>
    /// Where the first unit of the sought tags stands in the seer's sight, or the sight's length when none does; the
    /// walk is remembered as above.
    /// </summary>
    public int WalkToFirst(Root3 seer, World world, TagSet sought, ISightReader reader)
    {
        var detected = seer.detected;
        var index = 0;
        while (index < detected.Count && !(detected[index].Exists() && detected[index].Is(sought)))
            index++;
        After(seer, world, foundNone: index == detected.Count, reader);
        return index;
    }

    /// <summary>The list has changed since the walk.</summary>
    public void Forget() => changed = true;
}
