using System.Collections;

namespace Veltmark.Engine.Physics;

/// <summary>
/// The results of one query, which later queries leave alone. Take it with <c>using</c>: once
/// disposed it serves another query, and so nothing is allocated.
/// </summary>
public sealed class Found<T> : IReadOnlyList<T>, IDisposable
{
    private readonly Stack<Found<T>> pool;
    private bool isLent;

    private Found(Stack<Found<T>> pool) => this.pool = pool;

    public int Count => Items.Count;

    internal List<T> Items { get; } = [];

    public T this[int index] => Items[index];

    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose()
    {
        if (!isLent)
            return;

        isLent = false;
        Items.Clear();
        pool.Push(this);
    }

    internal static Found<T> From(Stack<Found<T>> pool)
    {
        var found = pool.Count > 0 ? pool.Pop() : new(pool);
        found.isLent = true;
        return found;
    }
}
