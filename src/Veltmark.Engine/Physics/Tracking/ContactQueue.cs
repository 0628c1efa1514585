namespace Veltmark.Engine.Physics.Tracking;

/// <summary>Holds a step's contacts until all are known, and then tells the components in a stable order.</summary>
internal sealed class ContactQueue
{
    private readonly List<Contact> contacts = [];

    public void Add(Hooks notice, Proxy older, Proxy newer) => contacts.Add(new(notice, older, newer));

    public void Deliver()
    {
        contacts.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        foreach (var (notice, older, newer) in contacts)
        {
            // Checked once for both sides: a pick-up that goes is still met by its taker, but by nobody after.
            if (!TakesPart(older, notice) || !TakesPart(newer, notice))
                continue;

            Tell(older.Collider.Object, notice, newer.Collider);
            Tell(newer.Collider.Object, notice, older.Collider);
        }

        contacts.Clear();
    }

    private static bool TakesPart(Proxy proxy, Hooks notice) =>
        proxy.IsLive
        && (proxy.Changes & Changes.Withdrawn) == 0
        && (notice == Hooks.OnExit || !proxy.Collider.Object.IsDoomed);

    private static void Tell(SceneObject listener, Hooks notice, Collider other)
    {
        if ((listener.Hooks & notice) == 0)
            return;

        foreach (var component in listener.Components)
        {
            if (component.Type.Has(notice) && !component.IsGone)
                component.Raise(notice, other);
        }
    }

    private readonly record struct Contact(Hooks Notice, Proxy Older, Proxy Newer)
    {
        /// <summary>Exits come first, so that a flag that one clears and an entry or a stay sets ends up set.</summary>
        public long Rank { get; } =
            (Notice == Hooks.OnExit ? long.MinValue : 0) + ((long)Older.Order << 32) + Newer.Order;
    }
}
