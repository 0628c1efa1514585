using System.Runtime.InteropServices;

namespace Veltmark.Engine.Physics.Tracking;

/// <summary>
/// Watches every two colliders whose footprints meet, and finds when they begin and cease to touch.
/// A pair is listed exactly while its two <see cref="Proxy.Paired"/> footprints meet, so none is ever looked up.
/// </summary>
internal sealed class ContactTracker(ColliderIndex index)
{
    private readonly List<Pair> pairs = [];
    private readonly ContactQueue queue = new();

    // Flags are tested with masks: this runs for every pair in every physics step, and must not allocate.
    public void Step()
    {
        index.Refresh();
        AddNewPairs();
        ReviewPairs();
        foreach (var proxy in index.Changed)
        {
            if ((proxy.Changes & Changes.Footprint) != 0)
                proxy.Paired = proxy.Footprint;
            proxy.Changes = Changes.None;
        }

        index.Changed.Clear();
        queue.Deliver();
    }

    private void AddNewPairs()
    {
        foreach (var proxy in index.Changed)
        {
            if (!proxy.IsInTree || (proxy.Changes & Changes.Footprint) == 0)
                continue;

            foreach (var other in index.Near(proxy.Footprint.Box, proxy.Footprint.Partners))
            {
                var isOthersTurn = (other.Changes & Changes.Footprint) != 0 && other.Order <= proxy.Order;
                if (!isOthersTurn && proxy.Footprint.Meets(other.Footprint) && !proxy.Paired.Meets(other.Paired))
                    pairs.Add(proxy.Order < other.Order ? new(proxy, other) : new(other, proxy));
            }
        }
    }

    private void ReviewPairs()
    {
        var all = CollectionsMarshal.AsSpan(pairs);
        var count = all.Length;
        for (var i = count - 1; i >= 0; i--)
        {
            if (!Review(ref all[i]))
                all[i] = all[--count];
        }

        pairs.RemoveRange(count, all.Length - count);
    }

    /// <summary>Queues what has happened to a pair, and says whether it is still worth watching.</summary>
    private bool Review(ref Pair pair)
    {
        var (older, newer) = (pair.Older, pair.Newer);
        var changes = older.Changes | newer.Changes;
        var touched = pair.Touches && (changes & Changes.Withdrawn) == 0;
        var isNear = (changes & Changes.Footprint) == 0 || older.Footprint.Meets(newer.Footprint);
        if (changes != Changes.None)
            pair.Touches = isNear && older.Overlaps(newer);

        if (pair.Touches != touched)
            queue.Add(touched ? Hooks.OnExit : Hooks.OnEnter, older, newer);
        else if (touched && ((older.Footprint.Hears | newer.Footprint.Hears) & Hooks.OnStay) != 0)
            queue.Add(Hooks.OnStay, older, newer);
        return isNear;
    }

    private record struct Pair(Proxy Older, Proxy Newer, bool Touches = false);
}
