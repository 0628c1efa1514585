using Veltmark.Engine.Physics.Geometry;

namespace Veltmark.Engine.Physics.Tracking;

/// <summary>Finds the colliders near a place. It reads a changed collider only when it is next asked.</summary>
internal sealed class ColliderIndex
{
    /// <summary>The room that a moving collider gets in the tree. More means fewer updates, but more pairs.</summary>
    private const float Margin = 2;

    /// <summary>A collider that reaches past this, or whose pose is not a number, is out of play.</summary>
    private const float WorldLimit = 1e5f;

    private const Hooks ContactHooks = Hooks.OnEnter | Hooks.OnStay | Hooks.OnExit;

    /// <summary>What rays and sweeps pass through: sight spheres and zones, which are large and many.</summary>
    private const Layer PassedThrough = Layer.IgnoreRaycast | Layer.Detector;

    // What is passed through has a tree of its own, so that a line of fire never walks the sight spheres that every
    // unit carries.
    private readonly ColliderTree solid = new();
    private readonly ColliderTree passedThrough = new();

    // The sight spheres, in turn, have a tree apart from the zones: the search for a collider's partners of contact
    // that takes the zones but not the spheres would otherwise walk the sphere of every unit near it.
    private readonly ColliderTree sights = new();
    private readonly LayerMatrix layers = new();
    private readonly List<Proxy> stale = [];
    private readonly List<Proxy> nearby = [];
    private int[] pending = new int[64];
    private int lastOrder;

    /// <summary>The colliders with <see cref="Proxy.Changes"/>. The contact tracker empties it.</summary>
    public List<Proxy> Changed { get; } = [];

    public Proxy NewProxy(Collider collider) => new(collider, ++lastOrder);

    public void NoteChange(Proxy proxy)
    {
        if (proxy.IsStale)
            return;

        proxy.IsStale = true;
        stale.Add(proxy);
    }

    public void Withdraw(Proxy proxy)
    {
        if (!proxy.IsInTree)
            return;

        proxy.Tree!.Remove(proxy);
        (proxy.IsInTree, proxy.Tree, proxy.Footprint) = (false, null, default);
        Record(proxy, Changes.Withdrawn | Changes.Footprint);
    }

    /// <summary>Lets go of the last search's colliders, which would otherwise hold a scene that has been left.</summary>
    public void ForgetSearch() => nearby.Clear();

    public void SetContacts(Layer these, Layer those, bool meet)
    {
        layers.Set(these, those, meet);
        foreach (var proxy in solid.Proxies.Concat(passedThrough.Proxies).Concat(sights.Proxies))
            NoteChange(proxy);
    }

    public void Refresh()
    {
        foreach (var proxy in stale)
        {
            proxy.IsStale = false;
            if (proxy.IsLive)
                Read(proxy);
        }

        stale.Clear();
    }

    /// <summary>The colliders that may reach into a box. The list is good until the next search.</summary>
    public List<Proxy> Near(Bounds box, Layer mask) => Search(new Within(box), mask);

    /// <summary>The colliders that may reach into a corridor. The list is good until the next search.</summary>
    public List<Proxy> Near(Corridor corridor, Layer mask) => Search(new Along(corridor), mask);

    /// <summary>Whether a search along the corridor would give the proxy: it tests the same box as the tree does.</summary>
    public bool IsAlong(Proxy proxy, in Corridor corridor) =>
        proxy.Tree is { } tree && corridor.Crosses(tree.BoxOf(proxy), out _, out _);

    private void Read(Proxy proxy)
    {
        var collider = proxy.Collider;
        var (was, shape) = (proxy.Shape, collider.Shape);
        proxy.Drift +=
            proxy.IsInTree && was.HalfCore == shape.HalfCore && was.Radius == shape.Radius
                ? Vector3.Distance(was.Centre, shape.Centre) + Shape.Turned(was, shape)
                : float.PositiveInfinity;
        proxy.Shape = shape;
        proxy.Bounds = proxy.Shape.Bounds;
        var (bounds, box) = (proxy.Bounds, proxy.Footprint.Box);
        if (collider is TerrainCollider terrain)
            proxy.Relief = new(terrain.Ground, bounds);
        if (!Vector3.LessThanAll(Vector3.Abs(bounds.Min) + Vector3.Abs(bounds.Max), new(WorldLimit)))
        {
            Withdraw(proxy);
            return;
        }

        var home =
            collider.Layer == Layer.Detector ? sights
            : (collider.Layer & PassedThrough) != 0 ? passedThrough
            : solid;
        if (proxy.IsInTree && proxy.Tree != home)
        {
            proxy.Tree!.Remove(proxy);
            proxy.IsInTree = false;
        }

        // Most colliders never move, so they start without room.
        var isOutgrown = !proxy.IsInTree || !Fits(bounds, box);
        if (isOutgrown)
            box = proxy.IsInTree ? new(bounds.Min - new Vector3(Margin), bounds.Max + new Vector3(Margin)) : bounds;

        var hears = collider.Object.Hooks & ContactHooks;
        var footprint = new Footprint(box, collider.Layer, layers.PartnersOf(collider.Layer), collider.Body, hears);
        Record(proxy, footprint == proxy.Footprint ? Changes.Shape : Changes.Shape | Changes.Footprint);
        var wasLayer = proxy.Footprint.Layer;
        proxy.Footprint = footprint;
        if (!proxy.IsInTree)
            home.Add(proxy);
        else if (isOutgrown)
            home.Move(proxy);
        else if (footprint.Layer != wasLayer)
            home.Relabel(proxy);
        (proxy.IsInTree, proxy.Tree) = (true, home);
    }

    private static bool Fits(Bounds bounds, Bounds box) =>
        Vector3.LessThanOrEqualAll(box.Min, bounds.Min)
        && Vector3.LessThanOrEqualAll(bounds.Max, box.Max)
        && Vector3.LessThanAll(box.Size - bounds.Size, new(4 * Margin));

    private void Record(Proxy proxy, Changes changes)
    {
        if (proxy.Changes == Changes.None)
            Changed.Add(proxy);
        proxy.Changes |= changes;
    }

    private List<Proxy> Search<T>(in T region, Layer mask)
        where T : struct, IRegion
    {
        Refresh();
        nearby.Clear();
        if ((mask & ~PassedThrough) != 0)
            solid.Gather(region, mask, nearby, ref pending);
        if ((mask & PassedThrough) != 0)
            passedThrough.Gather(region, mask, nearby, ref pending);
        // Nothing else is on a sight sphere's layer, so only a mask that takes that layer finds any of them.
        if ((mask & Layer.Detector) != 0)
            sights.Gather(region, mask, nearby, ref pending);
        return nearby;
    }

    private readonly struct Within(Bounds bounds) : IRegion
    {
        public bool Reaches(Bounds box) => bounds.Overlaps(box);
    }

    private readonly struct Along(Corridor corridor) : IRegion
    {
        public bool Reaches(Bounds box) => corridor.Crosses(box, out _, out _);
    }
}
