namespace Veltmark.Desktop.Gpu;

/// <summary>Keeps what has been made on the graphics card for each key, until it has gone unused for long enough.</summary>
internal sealed class GpuCache<TKey, T>(Func<TKey, T> make, IEqualityComparer<TKey>? comparer = null) : IDisposable
    where TKey : notnull
    where T : IDisposable
{
    /// <summary>Some ten seconds of pictures.</summary>
    public const int UsualPatience = 600;

    private readonly Dictionary<TKey, Entry> entries = new(comparer);
    private int picture;

    public T this[TKey key]
    {
        get
        {
            if (!entries.TryGetValue(key, out var entry))
                entries[key] = entry = new(make(key));
            entry.LastUsed = picture;
            return entry.Value;
        }
    }

    /// <summary>Whether it holds what was made for a key, so that asking for it makes nothing.</summary>
    public bool Holds(TKey key) => entries.ContainsKey(key);

    /// <summary>Ends a picture, and frees what the last so many have not used.</summary>
    public void Age(int patience = UsualPatience)
    {
        picture++;
        foreach (var (key, entry) in entries)
        {
            if (picture - entry.LastUsed > patience && entries.Remove(key))
                entry.Value.Dispose();
        }
    }

    public void Dispose() => Age(patience: -1);

    private sealed class Entry(T value)
    {
        public T Value => value;
        public int LastUsed { get; set; }
    }
}
