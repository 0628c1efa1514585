using System.Runtime.InteropServices;
using Veltmark.Engine.Physics.Geometry;
using Veltmark.Engine.Physics.Tracking;

namespace Veltmark.Engine.Physics;

// Queries see every collider as it stands at this moment, triggers included, and give one result for each.
public sealed partial class PhysicsSystem
{
    /// <summary>The length of a cast that is given none: beyond the edge of any map.</summary>
    public const float Far = 10_000;

    /// <summary>Well beyond how near a sweep must come to count as touching.</summary>
    private const float SphereSlack = 0.01f;

    /// <summary>How far a cast for the nearest hits looks first: about the spacing of units in a crowd.</summary>
    private const float FirstLook = 5;

    /// <summary>How far the first look is sure to take every candidate: short of it by the slack of its tests.</summary>
    private const float Looked = FirstLook - 2 * SphereSlack;

    private readonly Stack<Found<Collider>> spareOverlaps = [];
    private readonly Stack<Found<Hit>> spareHits = [];
    private readonly List<(float Reach, Proxy Proxy)> spareCandidates = [];
    private readonly List<int> spareOrders = [];

    /// <summary>Every collider that reaches into a shape, the oldest first.</summary>
    public Found<Collider> Overlap(in Shape shape, Layer mask = Layer.All)
    {
        var found = Found<Collider>.From(spareOverlaps);
        foreach (var proxy in InOrder(Index.Near(shape.Bounds, mask)))
        {
            if (proxy.IsLive && proxy.Overlaps(shape))
                found.Items.Add(proxy.Collider);
        }

        return found;
    }

    /// <inheritdoc cref="Overlap"/>
    public Found<Collider> OverlapSphere(Vector3 centre, float radius, Layer mask = Layer.All) =>
        Overlap(Shape.Sphere(centre, radius), mask);

    /// <summary>Whether any collider reaches into a shape.</summary>
    public bool Check(in Shape shape, Layer mask = Layer.All)
    {
        using var found = Overlap(shape, mask);
        return found.Count > 0;
    }

    /// <summary>The first collider that a moving shape meets. It passes through what it starts inside.</summary>
    public Hit? Cast(in Shape shape, Vector3 direction, float length = Far, Layer mask = Layer.Castable)
    {
        (direction, length) = (direction.Normalized, MathF.Min(length, Far));
        Hit? nearest = null;
        foreach (var proxy in Along(shape, direction, length, mask))
        {
            if (
                !proxy.IsLive
                || !MayMeet(shape, direction, length, proxy.Shape, out _)
                || proxy.Overlaps(shape)
                || Sweep(shape, direction, length, proxy) is not { } hit
            )
                continue;
            if (nearest is null || hit.Distance < nearest.Value.Distance)
                nearest = hit;
        }

        return nearest;
    }

    /// <summary>Every collider that a moving shape meets, the nearest first. What it starts inside is at distance 0.</summary>
    public Found<Hit> CastAll(in Shape shape, Vector3 direction, float length = Far, Layer mask = Layer.Castable)
    {
        (direction, length) = (direction.Normalized, MathF.Min(length, Far));
        var found = Found<Hit>.From(spareHits);
        foreach (var proxy in Along(shape, direction, length, mask))
        {
            if (!proxy.IsLive || !MayMeet(shape, direction, length, proxy.Shape, out _))
                continue;
            if (proxy.Overlaps(shape))
                InsertByDistance(found.Items, new(proxy.Collider, 0, shape.Centre, -direction));
            else if (Sweep(shape, direction, length, proxy) is { } hit)
                InsertByDistance(found.Items, hit);
        }

        return found;
    }

    /// <summary>
    /// The first <paramref name="most"/> hits that <see cref="CastAll"/> would give, in its order. What lies beyond
    /// them is never swept, so a short look along a crowded line stays cheap. Given <paramref name="until"/>, the
    /// list ends at the first hit that it accepts: what lies beyond that is never looked for.
    /// </summary>
    public Found<Hit> CastNearest(
        in Shape shape,
        Vector3 direction,
        float length,
        int most,
        Layer mask = Layer.Castable,
        Func<Collider, bool>? until = null
    )
    {
        (direction, length) = (direction.Normalized, MathF.Min(length, Far));
        var found = Found<Hit>.From(spareHits);
        if (most <= 0)
            return found;

        // A cast through a crowd mostly meets its answer within a few metres. A short corridor first leaves the
        // tree far less to search, and gives the same head of the list as the whole length would. When that is not
        // enough, the whole length goes on from where the short look stopped.
        spareOrders.Clear();
        var isShort = length > FirstLook;
        if (!isShort || !Nearest(found.Items, shape, direction, length, most, mask, FirstLook, until))
            Nearest(found.Items, shape, direction, length, most, mask, length, until, isShort ? Looked : -1);

        if (until is not null)
            EndAtFirst(found.Items, until);
        return found;
    }

    /// <summary>
    /// Puts the nearest hits into a list, sweeping the candidates nearest first. With a <paramref name="look"/>
    /// shorter than the length, only those that can be met that soon are taken, up to a least reach of
    /// <see cref="Looked"/>. Every sweep still runs the whole length, so what is found is exactly what the whole cast
    /// would find, as far as it goes; and what is left out can only be met farther than that.
    /// Candidates that reach no farther than <paramref name="swept"/> have been swept already and are left out.
    /// Tells whether the head of the list (as far as the first hit <paramref name="until"/> accepts, or
    /// <paramref name="most"/>) is certain.
    /// </summary>
    private bool Nearest(
        List<Hit> hits,
        in Shape shape,
        Vector3 direction,
        float length,
        int most,
        Layer mask,
        float look,
        Func<Collider, bool>? until,
        float swept = -1
    )
    {
        var isWhole = look >= length;
        // No hit can be nearer than the travel that brings the shape's leading edge to a proxy's nearest side.
        var bounds = shape.Bounds;
        var (start, lead) = (Vector3.Dot(bounds.Centre, direction), Extent(bounds, direction));
        // A widened start finds in the short corridor every proxy whose widened box the whole one would take.
        var (corridor, lookout) = (
            new Corridor(bounds, direction, length),
            new Corridor(isWhole ? bounds : Widened(bounds), direction, look)
        );
        var farthest = isWhole ? float.PositiveInfinity : Looked;
        spareCandidates.Clear();
        // The order of the index does not matter here: the candidates are sorted on their own.
        foreach (var proxy in Index.Near(lookout, mask))
        {
            if (
                !MayMeet(shape, direction, length, proxy.Shape, out var enter)
                || !corridor.Crosses(Widened(proxy.Bounds), out var entry, out _)
                || !isWhole && !Index.IsAlong(proxy, corridor)
            )
                continue;

            var box = proxy.Footprint.Box;
            var near = Vector3.Dot(box.Centre, direction) - Extent(box, direction) - start - lead;
            var reach = MathF.Max(0, MathF.Max(near, MathF.Max(enter, entry - SphereSlack)));
            if (reach > swept && reach <= farthest)
                spareCandidates.Add((reach, proxy));
        }

        // Taken nearest first from a heap: most casts stop long before the last candidate.
        var candidates = CollectionsMarshal.AsSpan(spareCandidates);
        NearestFirst.Heap(candidates);
        var isSettled = isWhole;
        // The nearest hit kept that ends the list: nothing that can only be met farther can come before it.
        var ending = float.PositiveInfinity;
        for (var left = candidates.Length; left > 0; left--)
        {
            var (reach, proxy) = NearestFirst.Pop(candidates[..left]);
            // Once the list is full at the start itself, every candidate that is left is younger than its last.
            if (
                hits.Count == most && (reach > hits[^1].Distance || reach == 0 && hits[^1].Distance == 0)
                || reach > ending
            )
            {
                isSettled = true;
                break;
            }

            if (!proxy.IsLive)
                continue;

            // What lies wholly ahead cannot hold the shape at the start.
            Hit? hit =
                reach <= SphereSlack && proxy.Overlaps(shape)
                    ? new(proxy.Collider, 0, shape.Centre, -direction)
                    : Sweep(shape, direction, length, proxy);
            if (hit is { } met && Keep(hits, met, proxy.Order, most) && until?.Invoke(met.Collider) == true)
                ending = MathF.Min(ending, met.Distance);
        }

        // The spare list would otherwise hold the last candidates, and with them a scene that has been left.
        spareCandidates.Clear();
        return isSettled || IsHeadCertain(hits, most, until, farthest - SphereSlack);
    }

    /// <summary>Whether the hits up to the first that ends the list, or the most, all lie nearer than a distance.</summary>
    private static bool IsHeadCertain(List<Hit> hits, int most, Func<Collider, bool>? until, float nearer)
    {
        for (var i = 0; i < hits.Count && hits[i].Distance < nearer; i++)
        {
            if (i == most - 1 || until?.Invoke(hits[i].Collider) == true)
                return true;
        }

        return false;
    }

    private static void EndAtFirst(List<Hit> hits, Func<Collider, bool> until)
    {
        for (var i = 0; i < hits.Count; i++)
        {
            if (until(hits[i].Collider))
            {
                hits.RemoveRange(i + 1, hits.Count - i - 1);
                return;
            }
        }
    }

    /// <inheritdoc cref="Cast"/>
    public Hit? Raycast(Ray ray, float length = Far, Layer mask = Layer.Castable) => SphereCast(ray, 0, length, mask);

    /// <inheritdoc cref="CastAll"/>
    public Found<Hit> RaycastAll(Ray ray, float length = Far, Layer mask = Layer.Castable) =>
        CastAll(Shape.Sphere(ray.Origin, 0), ray.Direction, length, mask);

    /// <summary>
    /// What a pointer's ray picks: the first thing along it, as <see cref="Raycast"/> finds it, but past open
    /// frameworks (<see cref="Collider.LetsClicksThrough"/>), so that a click reaches what is seen through a lattice.
    /// </summary>
    public Hit? Pick(Ray ray, float length = Far, Layer mask = Layer.Castable)
    {
        var hit = Raycast(ray, length, mask);
        return hit is { Collider.LetsClicksThrough: true } ? BeyondOpenWork(ray, length, mask) : hit;
    }

    private Hit? BeyondOpenWork(Ray ray, float length, Layer mask)
    {
        using var hits = RaycastAll(ray, length, mask);
        foreach (var hit in hits)
        {
            // What the ray starts inside is at distance 0, and the plain ray passes it by.
            if (hit.Distance > 0 && !hit.Collider.LetsClicksThrough)
                return hit;
        }

        return null;
    }

    /// <inheritdoc cref="Cast"/>
    public Hit? SphereCast(Ray ray, float radius, float length = Far, Layer mask = Layer.Castable) =>
        Cast(Shape.Sphere(ray.Origin, radius), ray.Direction, length, mask);

    private static Hit? Sweep(in Shape shape, Vector3 direction, float length, Proxy target) =>
        direction != Vector3.Zero && target.Sweep(shape, direction, length) is { } impact
            ? new(target.Collider, impact.Distance, impact.Point, impact.Normal)
            : null;

    /// <summary>
    /// Whether a moving shape can come near enough to a standing one to touch it, judged by the spheres round
    /// them, and the least travel before it can. The spheres are widened by more than the sweep's own tolerance,
    /// so that nothing a sweep would find is ever ruled out.
    /// </summary>
    private static bool MayMeet(in Shape shape, Vector3 direction, float length, in Shape target, out float enter)
    {
        var reach = shape.Reach + target.Reach + SphereSlack;
        var offset = target.Centre - shape.Centre;
        var along = Vector3.Dot(offset, direction);
        var across = offset.LengthSquared() - along * along;
        var room = reach * reach - across;
        enter = along - MathF.Sqrt(MathF.Max(room, 0));
        return room >= 0 && enter <= length && along + reach >= 0;
    }

    private static Bounds Widened(Bounds box) =>
        new(box.Min - new Vector3(SphereSlack), box.Max + new Vector3(SphereSlack));

    /// <summary>Half the size of a box along a direction.</summary>
    private static float Extent(Bounds box, Vector3 direction) => Vector3.Dot(Vector3.Abs(direction), box.Size) / 2;

    /// <summary>
    /// Puts a hit among the nearest, after those as near and older, and keeps no more than the most. Tells whether
    /// it is among them.
    /// </summary>
    private bool Keep(List<Hit> hits, Hit hit, int order, int most)
    {
        var place = hits.Count;
        while (
            place > 0
            && (
                hits[place - 1].Distance > hit.Distance
                || hits[place - 1].Distance == hit.Distance && spareOrders[place - 1] > order
            )
        )
            place--;
        if (place >= most)
            return false;

        // Shifted by hand: a list's own insert and removal copy through the runtime's array copy, which costs more
        // than the few hits a cast ever keeps, and every shot's line of fire passes here.
        if (hits.Count < most)
        {
            hits.Add(hit);
            spareOrders.Add(order);
        }

        for (var i = hits.Count - 1; i > place; i--)
        {
            hits[i] = hits[i - 1];
            spareOrders[i] = spareOrders[i - 1];
        }

        hits[place] = hit;
        spareOrders[place] = order;
        return true;
    }

    private static void InsertByDistance(List<Hit> hits, Hit hit)
    {
        var place = hits.Count;
        while (place > 0 && hits[place - 1].Distance > hit.Distance)
            place--;
        hits.Insert(place, hit);
    }

    /// <summary>A heap of candidates, the least reach on top, and of two as near the older.</summary>
    private static class NearestFirst
    {
        public static void Heap(Span<(float Reach, Proxy Proxy)> items)
        {
            for (var i = items.Length / 2 - 1; i >= 0; i--)
                SiftDown(items, i);
        }

        /// <summary>Takes the top, and puts the last in its place.</summary>
        public static (float Reach, Proxy Proxy) Pop(Span<(float Reach, Proxy Proxy)> items)
        {
            var top = items[0];
            items[0] = items[^1];
            SiftDown(items[..^1], 0);
            return top;
        }

        private static void SiftDown(Span<(float Reach, Proxy Proxy)> items, int i)
        {
            while (true)
            {
                var (least, left) = (i, 2 * i + 1);
                if (left < items.Length && Before(items[left], items[least]))
                    least = left;
                if (left + 1 < items.Length && Before(items[left + 1], items[least]))
                    least = left + 1;
                if (least == i)
                    return;

                (items[i], items[least]) = (items[least], items[i]);
                i = least;
            }
        }

        private static bool Before((float Reach, Proxy Proxy) a, (float Reach, Proxy Proxy) b) =>
            (a.Reach != b.Reach ? a.Reach.CompareTo(b.Reach) : a.Proxy.Order - b.Proxy.Order) < 0;
    }

    // The tree's own order depends on when it was asked, which differs with and without a window.
    private static List<Proxy> InOrder(List<Proxy> proxies)
    {
        proxies.Sort(static (a, b) => a.Order - b.Order);
        return proxies;
    }

    private List<Proxy> Along(in Shape shape, Vector3 direction, float length, Layer mask) =>
        InOrder(Index.Near(new Corridor(shape.Bounds, direction, length), mask));
}
