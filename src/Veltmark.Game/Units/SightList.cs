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

    /// <summary>How many of its entries are of units that have died, gone or been switched off.</summary>
    private int departed;

    /// <summary>
    /// The list whose entries <see cref="departed"/> counts. A copy is handed its entries without their units being
    /// told, and counts them at its first change.
    /// </summary>
    private List<Root3>? counted;

    public int Count => units.Count;

    /// <summary>Whether every unit in it is known to be in play, alive and switched on.</summary>
    internal bool HoldsNoneDeparted => counted == units && departed == 0;

    public Root3 this[int index]
    {
        get => units[index];
        set
        {
            CountEntries();
            Leave(units[index]);
            units[index] = value;
            Enter(value);
            Changed();
        }
    }

    public bool Contains(Root3 unit) => units.Contains(unit);

    public void Add(Root3 unit)
    {
        CountEntries();
        units.Add(unit);
        Enter(unit);
        Changed();
    }

    public void AddRange(IEnumerable<Root3> added)
    {
        CountEntries();
        var first = units.Count;
        units.AddRange(added);
        for (var index = first; index < units.Count; index++)
            Enter(units[index]);
        Changed();
    }

    public void Remove(Root3 unit)
    {
        CountEntries();
        var index = units.IndexOf(unit);
        if (index < 0)
            return;

        units.RemoveAt(index);
        Leave(unit);
        Changed();
    }

    public void Clear()
    {
        CountEntries();
        foreach (var unit in units)
            Leave(unit);
        units.Clear();
        Changed();
    }

    /// <summary>
    /// Drops the units that have died, gone or been switched off, in one pass that keeps the others' order. Each unit
    /// tells the lists that hold it when it becomes one of those or stops being one, so a list that holds none of
    /// them knows it without reading its units.
    /// </summary>
    public void RemoveDeparted()
    {
        CountEntries();
        if (departed == 0)
            return;

        var kept = 0;
        for (var index = 0; index < units.Count; index++)
        {
            var unit = units[index];
            if (!unit.IsRunning || unit.HP <= 0)
            {
                Leave(unit);
                continue;
            }
            if (kept != index)
                units[kept] = unit;
            kept++;
        }

        if (kept == units.Count)
            return;

        units.RemoveRange(kept, units.Count - kept);
        Changed();
    }

    /// <summary>One of its entries has departed (1) or come back (-1).</summary>
    internal void CountDeparted(int change) => departed += change;

    /// <summary>
    /// Lets its units forget it while it keeps its entries, so that a unit that has fallen holds nobody's units in
    /// memory; it counts them again at its next change.
    /// </summary>
    internal void LetGo()
    {
        if (counted != units)
            return;

        foreach (var unit in units)
            unit.UnseenBy(this);
        (counted, departed) = (null, 0);
    }

    private void CountEntries()
    {
        if (counted == units)
            return;

        (counted, departed) = (units, 0);
        foreach (var unit in units)
            Enter(unit);
    }

    private void Enter(Root3 unit)
    {
        if (unit.SeenBy(this))
            departed++;
    }

    private void Leave(Root3 unit)
    {
        if (unit.UnseenBy(this))
            departed--;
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
