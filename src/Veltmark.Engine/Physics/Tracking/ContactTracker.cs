namespace Veltmark.Engine.Physics.Tracking;

/// <summary>
/// Watches every two colliders whose footprints meet, and finds when they begin and cease to touch.
/// A pair is listed exactly while its two <see cref="Proxy.Paired"/> footprints meet, so none is ever looked up.
/// A pair of colliders that have not changed keeps its verdict, so a step looks only at the pairs of those that
/// have, and of those that hear every step of a contact.
/// </summary>
internal sealed class ContactTracker(ColliderIndex index)
{
    private readonly ContactQueue queue = new();
    private readonly List<Proxy> stayers = [];
    private readonly Stack<Pair> spare = [];
    private int step;

    // Flags are tested with masks: this runs for every pair of a changed collider in every physics step, and must
    // not allocate.
    public void Step()
    {
        index.Refresh();
        step++;
        AddNewPairs();
        foreach (var proxy in index.Changed)
        {
            NoteStayer(proxy);
            ReviewPairsOf(proxy);
        }

        ReviewStayers();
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
                    List(proxy.Order < other.Order ? (proxy, other) : (other, proxy));
            }
        }
    }

    private void NoteStayer(Proxy proxy)
    {
        if (!proxy.IsStayer && HearsStays(proxy))
        {
            proxy.IsStayer = true;
            stayers.Add(proxy);
        }
    }

    /// <summary>The pairs of what has not changed, which only have their stays to tell.</summary>
    private void ReviewStayers()
    {
        for (var i = stayers.Count - 1; i >= 0; i--)
        {
            var proxy = stayers[i];
            if (HearsStays(proxy))
                ReviewPairsOf(proxy);
            else
            {
                proxy.IsStayer = false;
                stayers[i] = stayers[^1];
                stayers.RemoveAt(stayers.Count - 1);
            }
        }
    }

    private static bool HearsStays(Proxy proxy) => (proxy.Footprint.Hears & Hooks.OnStay) != 0;

    // Backwards, because a pair that is dropped gives its place to the last, which has been seen.
    private void ReviewPairsOf(Proxy proxy)
    {
        var pairs = proxy.Pairs;
        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            var pair = pairs[i];
            if (pair.Reviewed == step)
                continue;

            pair.Reviewed = step;
            if (!Review(pair))
                Drop(pair);
        }
    }

    /// <summary>Queues what has happened to a pair, and says whether it is still worth watching.</summary>
    private bool Review(Pair pair)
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

    private void List((Proxy Older, Proxy Newer) two)
    {
        var pair = spare.Count > 0 ? spare.Pop() : new Pair();
        (pair.Older, pair.Newer, pair.Touches, pair.Reviewed) = (two.Older, two.Newer, false, 0);
        (pair.OlderSlot, pair.NewerSlot) = (two.Older.Pairs.Count, two.Newer.Pairs.Count);
        two.Older.Pairs.Add(pair);
        two.Newer.Pairs.Add(pair);
    }

    private void Drop(Pair pair)
    {
        Unlist(pair.Older, pair.OlderSlot);
        Unlist(pair.Newer, pair.NewerSlot);
        (pair.Older, pair.Newer) = (null!, null!);
        spare.Push(pair);
    }

    /// <summary>Takes a pair out of one collider's list, moving its last pair into the gap.</summary>
    private static void Unlist(Proxy proxy, int slot)
    {
        var pairs = proxy.Pairs;
        var last = pairs[^1];
        pairs.RemoveAt(pairs.Count - 1);
        if (slot == pairs.Count)
            return;

        pairs[slot] = last;
        if (last.Older == proxy)
            last.OlderSlot = slot;
        else
            last.NewerSlot = slot;
    }
}
