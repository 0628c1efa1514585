namespace Veltmark.Game.Units;

/// <summary>
/// What a reader of a sight list remembers of a walk that found none of the units it looks for, by their tags. Until
/// the list changes or an object is given another tag, a walk would find none again: a unit in the list can go, but
/// one that has gone never comes back. An idle unit in a crowd of friends then need not look at each of them anew
/// every step.
/// </summary>
internal struct FoundNone
{
    private SightList? list;
    private int changes;
    private int retags;

    public readonly bool Holds(SightList sight, World world) =>
        list == sight && changes == sight.Changes && retags == world.Retags;

    /// <summary>Remembers the walk just made if it found none, and forgets any before it if it found some.</summary>
    public void After(SightList sight, World world, bool foundNone) =>
        (list, changes, retags) = foundNone ? (sight, sight.Changes, world.Retags) : (null, 0, 0);
}
