using System.Collections;

namespace Veltmark.Game.Units;

/// <summary>
/// The units inside a unit's detector, in the order they came into sight. It tells its readers of every change, so
/// that a reader who found nothing in it knows whether it still holds what it held (see <see cref="FoundNone"/>).
/// </summary>
[Copied]
public sealed class SightList : IReadOnlyList<Root3>
{
    [Copied]
    private List<Root3> units = [];

    private List<ISightReader>? readers;

    public int Count => units.Count;

    public Root3 this[int index]
    {
        get => units[index];
        set
        {
            units[index] = value;
            Changed();
        }
    }

    public bool Contains(Root3 unit) => units.Contains(unit);

    public void Add(Root3 unit)
    {
        units.Add(unit);
        Changed();
    }

    public void AddRange(IEnumerable<Root3> added)
    {
        units.AddRange(added);
        Changed();
    }

    public void Remove(Root3 unit)
    {
        if (units.Remove(unit))
            Changed();
    }

    public void Clear()
    {
        units.Clear();
        Changed();
    }

    /// <summary>Drops the units that have died, gone or been switched off, in one pass that keeps the others' order.</summary>
    public void RemoveDeparted()
    {
        var kept = 0;
        for (var index = 0; index < units.Count; index++)
        {
            var unit = units[index];
            if (!unit.IsRunning || unit.HP <= 0)
                continue;
            if (kept != index)
                units[kept] = unit;
            kept++;
        }

        if (kept == units.Count)
            return;

        units.RemoveRange(kept, units.Count - kept);
        Changed();
    }

    /// <summary>Tells a reader of every change from now on.</summary>
    internal void Tell(ISightReader reader) => (readers ??= []).Add(reader);

    private void Changed()
    {
        if (readers is null)
            return;
        foreach (var reader in readers)
            reader.SightChanged();
    }

    public List<Root3>.Enumerator GetEnumerator() => units.GetEnumerator();

    IEnumerator<Root3> IEnumerable<Root3>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
