using Veltmark.Engine.Physics.Geometry;
using Veltmark.Engine.Physics.Tracking;

namespace Veltmark.Engine.Physics;

// Queries see every collider as it stands at this moment, triggers included, and give one result for each.
public sealed partial class PhysicsSystem
{
    /// <summary>The length of a cast that is given none: beyond the edge of any map.</summary>
    public const float Far = 10_000;

    private readonly Stack<Found<Collider>> spareOverlaps = [];
    private readonly Stack<Found<Hit>> spareHits = [];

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
            if (!proxy.IsLive || proxy.Overlaps(shape) || Sweep(shape, direction, length, proxy) is not { } hit)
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
            if (!proxy.IsLive)
                continue;
            if (proxy.Overlaps(shape))
                InsertByDistance(found.Items, new(proxy.Collider, 0, shape.Centre, -direction));
            else if (Sweep(shape, direction, length, proxy) is { } hit)
                InsertByDistance(found.Items, hit);
        }

        return found;
    }

    /// <inheritdoc cref="Cast"/>
    public Hit? Raycast(Ray ray, float length = Far, Layer mask = Layer.Castable) => SphereCast(ray, 0, length, mask);

    /// <inheritdoc cref="CastAll"/>
    public Found<Hit> RaycastAll(Ray ray, float length = Far, Layer mask = Layer.Castable) =>
        CastAll(Shape.Sphere(ray.Origin, 0), ray.Direction, length, mask);

    /// <inheritdoc cref="Cast"/>
    public Hit? SphereCast(Ray ray, float radius, float length = Far, Layer mask = Layer.Castable) =>
        Cast(Shape.Sphere(ray.Origin, radius), ray.Direction, length, mask);

    private static Hit? Sweep(in Shape shape, Vector3 direction, float length, Proxy target) =>
        direction != Vector3.Zero && target.Sweep(shape, direction, length) is { } impact
            ? new(target.Collider, impact.Distance, impact.Point, impact.Normal)
            : null;

    private static void InsertByDistance(List<Hit> hits, Hit hit)
    {
        var place = hits.Count;
        while (place > 0 && hits[place - 1].Distance > hit.Distance)
            place--;
        hits.Insert(place, hit);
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
