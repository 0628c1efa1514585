using System.Runtime.InteropServices;

namespace Veltmark.Engine.Physics.Tracking;

/// <summary>
/// Watches every two colliders whose footprints meet, and finds when they begin and cease to touch.
/// A pair is listed exactly while its two <see cref="Proxy.Paired"/> footprints meet, so none is ever looked up.
/// A step looks only at the pairs of colliders that have changed, and of those that hear every step of a contact.
/// Two colliders well apart, or well within each other's reach, keep their verdict until they have moved by the
/// margin that their last test left, which each spends from its own share without looking at the other.
/// </summary>
internal sealed class ContactTracker(ColliderIndex index)
{
    /// <summary>More than a distance between two centres can be off by rounding, anywhere on a map.</summary>
    private const float Rounding = 0.01f;

    /// <summary>What a collider that stands still is taken to move, and a bound to what a resized one has.</summary>
    private const float LeastDrift = 0.01f;
    private const float FarDrift = 1000;

    /// <summary>How many pairs ahead a thorough review asks for the other collider, which it reads for each.</summary>
    private const int ThoroughAhead = 4;

    private readonly ContactQueue queue = new();
    private readonly List<Proxy> stayers = [];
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
            ReviewPairsOf(proxy, thoroughly: (proxy.Changes & (Changes.Footprint | Changes.Withdrawn)) != 0);
        }

        ReviewStayers();
        foreach (var proxy in index.Changed)
        {
            if ((proxy.Changes & Changes.Footprint) != 0)
                proxy.Paired = proxy.Footprint;
            (proxy.Changes, proxy.Drift) = (Changes.None, 0);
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

    /// <summary>Every pair of those that hear stays, which have them to tell in every step.</summary>
    private void ReviewStayers()
    {
        for (var i = stayers.Count - 1; i >= 0; i--)
        {
            var proxy = stayers[i];
            if (HearsStays(proxy))
                ReviewPairsOf(proxy, thoroughly: true);
            else
            {
                proxy.IsStayer = false;
                stayers[i] = stayers[^1];
                stayers.RemoveAt(stayers.Count - 1);
            }
        }
    }

    private static bool HearsStays(Proxy proxy) => (proxy.Footprint.Hears & Hooks.OnStay) != 0;

    // Backwards, because a pair that is dropped gives its place to the last, which has been seen. A review only
    // takes pairs out, so the arrays stay as they are and the spans stay good for the places not yet seen.
    private void ReviewPairsOf(Proxy proxy, bool thoroughly)
    {
        if (!thoroughly)
        {
            SpendAndReview(proxy);
            return;
        }

        var pairs = proxy.Pairs.AsSpan(0, proxy.PairCount);
        var slacks = proxy.Slacks.AsSpan(0, proxy.PairCount);
        var drift = proxy.Drift;
        var hasMovedOn = (proxy.Changes & (Changes.Footprint | Changes.Withdrawn)) == Changes.Footprint;
        for (var i = pairs.Length - 1; i >= 0; i--)
        {
            // A pair already tested in this step has had its slack set then.
            if (pairs[i].Reviewed == step)
                continue;

            if (i >= ThoroughAhead)
                Fetch.Ahead(pairs[i - ThoroughAhead].Other);

            // Left untested, so that the other still spends its own slack in this step.
            ref var slack = ref slacks[i];
            if (hasMovedOn && slack - drift >= 0 && KeepsVerdict(proxy, pairs[i]))
            {
                slack -= drift;
                continue;
            }

            ReviewOrDrop(proxy, i);
        }
    }

    /// <summary>
    /// Takes a move from every slack of a collider, several at a time, and tests the pairs whose slack runs out:
    /// most steps of most pairs end at the subtraction, and a run of slacks that all last is passed over at once.
    /// </summary>
    private void SpendAndReview(Proxy proxy)
    {
        var slacks = proxy.Slacks.AsSpan(0, proxy.PairCount);
        var drift = proxy.Drift;
        var width = Vector.IsHardwareAccelerated ? Vector<float>.Count : slacks.Length + 1;
        var whole = slacks.Length / width * width;
        for (var i = slacks.Length - 1; i >= whole; i--)
            ReviewIfSpent(proxy, slacks, i, drift);

        var move = new Vector<float>(drift);
        for (var start = whole - width; start >= 0; start -= width)
        {
            var some = slacks.Slice(start, width);
            var left = new Vector<float>(some) - move;
            left.CopyTo(some);
            if (Vector.GreaterThanOrEqualAll(left, Vector<float>.Zero))
                continue;

            FetchSpent(proxy.Pairs, some, start);
            for (var i = start + width - 1; i >= start; i--)
                ReviewIfSpent(proxy, slacks, i, 0);
        }
    }

    /// <summary>
    /// Asks for the other collider of every pair in a run whose slack has run out, all at once: the tests that
    /// follow would otherwise each wait on memory for one of them in turn.
    /// </summary>
    private static void FetchSpent(Pair[] pairs, ReadOnlySpan<float> slacks, int start)
    {
        for (var i = slacks.Length - 1; i >= 0; i--)
        {
            if (slacks[i] < 0)
                Fetch.Ahead(pairs[start + i].Other);
        }
    }

    private void ReviewIfSpent(Proxy proxy, Span<float> slacks, int i, float drift)
    {
        if ((slacks[i] -= drift) >= 0 || proxy.Pairs[i].Reviewed == step)
            return;

        ReviewOrDrop(proxy, i);
    }

    private void ReviewOrDrop(Proxy proxy, int slot)
    {
        if (!Review(proxy, slot))
            Drop(proxy, slot);
    }

    /// <summary>
    /// Whether a pair of a collider whose footprint has only moved on stays as it was: the footprints still meet and
    /// neither has spent its slack. A pair that must tell its stays is always tested, since that queues them.
    /// </summary>
    private static bool KeepsVerdict(Proxy moved, in Pair pair)
    {
        var other = pair.Other;
        var (older, newer) = moved.Order < other.Order ? (moved, other) : (other, moved);
        return (other.Changes & Changes.Withdrawn) == 0
            && ((older.Footprint.Hears | newer.Footprint.Hears) & Hooks.OnStay) == 0
            && other.Slacks[pair.OtherSlot] - other.Drift >= 0
            && older.Footprint.Meets(newer.Footprint);
    }

    /// <summary>
    /// Queues what has happened to a pair, given by one of its two and its place there, and says whether it is still
    /// worth watching. Both halves are marked tested and told whether the two touch.
    /// </summary>
    private bool Review(Proxy proxy, int slot)
    {
        ref var half = ref proxy.Pairs[slot];
        var other = half.Other;
        ref var otherHalf = ref other.Pairs[half.OtherSlot];
        half.Reviewed = otherHalf.Reviewed = step;
        var (older, newer) = proxy.Order < other.Order ? (proxy, other) : (other, proxy);
        var changes = older.Changes | newer.Changes;
        var touched = half.Touches && (changes & Changes.Withdrawn) == 0;
        var isNear = (changes & Changes.Footprint) == 0 || older.Footprint.Meets(newer.Footprint);
        if (changes != Changes.None)
        {
            half.Touches = otherHalf.Touches = isNear && older.Overlaps(newer);
            var (olderShare, newerShare) = Shares(Margin(older, newer), older.Drift, newer.Drift);
            var (olderSlot, newerSlot) = older == proxy ? (slot, half.OtherSlot) : (half.OtherSlot, slot);
            (older.Slacks[olderSlot], newer.Slacks[newerSlot]) = (olderShare, newerShare);
        }

        if (half.Touches != touched)
            queue.Add(touched ? Hooks.OnExit : Hooks.OnEnter, older, newer);
        else if (touched && ((older.Footprint.Hears | newer.Footprint.Hears) & Hooks.OnStay) != 0)
            queue.Add(Hooks.OnStay, older, newer);
        return isNear;
    }

    /// <summary>
    /// How far two colliders can move before the test could say otherwise: the test settles it by the spheres round
    /// them alone when they are apart, and by those within their radii when they are well inside each other. A
    /// sphere meets a shape exactly when its centre lies within the two radii of the other's core, so the distance
    /// from the one to the other says it closer still: sight spheres, which are large and many, meet hit boxes at
    /// their rims, where the spheres round both would have to be tested in every step.
    /// </summary>
    private static float Margin(Proxy older, Proxy newer)
    {
        if (older.Relief is not null || newer.Relief is not null)
            return 0;

        var (a, b) = (older.Shape, newer.Shape);
        var apart = Vector3.Distance(a.Centre, b.Centre);
        var (farthest, radii) = (a.Reach + b.Reach, a.Radius + b.Radius);
        var margin =
            apart > farthest ? apart - farthest
            : apart < radii ? radii - apart
            : 0;
        if (a.IsSphere != b.IsSphere)
        {
            var cores = a.IsSphere ? b.FromCore(a.Centre).Length() : a.FromCore(b.Centre).Length();
            margin = MathF.Max(margin, MathF.Abs(cores - radii));
        }

        return margin - Rounding;
    }

    /// <summary>
    /// Splits a pair's margin between its two by how far each has just moved: what stands still mostly goes on
    /// standing, and what moves goes on moving, so the mover gets most of it.
    /// </summary>
    private static (float Older, float Newer) Shares(float margin, float olderDrift, float newerDrift)
    {
        if (margin <= 0)
            return (Pair.Untested, Pair.Untested);

        var (older, newer) = (
            MathF.Min(olderDrift, FarDrift) + LeastDrift,
            MathF.Min(newerDrift, FarDrift) + LeastDrift
        );
        var share = margin * older / (older + newer);
        return (share, margin - share);
    }

    private static void List((Proxy Older, Proxy Newer) two)
    {
        var (older, newer) = two;
        var (olderSlot, newerSlot) = (older.PairCount, newer.PairCount);
        Append(older, new() { Other = newer, OtherSlot = newerSlot });
        Append(newer, new() { Other = older, OtherSlot = olderSlot });
    }

    private static void Append(Proxy proxy, Pair half)
    {
        if (proxy.PairCount == proxy.Pairs.Length)
        {
            var room = Math.Max(4, proxy.Pairs.Length * 2);
            Array.Resize(ref proxy.Pairs, room);
            Array.Resize(ref proxy.Slacks, room);
        }

        (proxy.Pairs[proxy.PairCount], proxy.Slacks[proxy.PairCount]) = (half, Pair.Untested);
        proxy.PairCount++;
    }

    private static void Drop(Proxy proxy, int slot)
    {
        var half = proxy.Pairs[slot];
        Unlist(proxy, slot);
        Unlist(half.Other, half.OtherSlot);
    }

    /// <summary>Takes a pair out of one collider's list, moving its last pair into the gap.</summary>
    private static void Unlist(Proxy proxy, int slot)
    {
        var last = --proxy.PairCount;
        var moved = proxy.Pairs[last];
        proxy.Pairs[last] = default;
        if (slot == last)
            return;

        (proxy.Pairs[slot], proxy.Slacks[slot]) = (moved, proxy.Slacks[last]);
        moved.Other.Pairs[moved.OtherSlot].OtherSlot = slot;
    }
}
