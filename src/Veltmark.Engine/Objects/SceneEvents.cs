namespace Veltmark.Engine.Objects;

/// <summary>
/// What happened in a scene, told to whoever listens: the game's rules raise an event where it happens, and what the
/// player sees or hears of it listens. Listeners hear an event at once, within the call that raised it, in the order
/// they began to listen. A listener is a component; once it is gone it hears nothing more, and switched off it still
/// hears.
/// </summary>
public sealed class SceneEvents
{
    private readonly Dictionary<Type, object> channels = [];

    // Listeners to what is raised about one object, by the event's type and that object.
    private readonly Dictionary<(Type, object), List<(Component Owner, Delegate Handler)>> concerning = [];
    private int concerningKept;

    /// <summary>How many listeners are held, those gone and not yet let go of among them.</summary>
    public int Listeners =>
        channels.Values.Sum(static channel => ((System.Collections.ICollection)channel).Count)
        + concerning.Values.Sum(static listeners => listeners.Count);

    /// <summary>How many of <see cref="Listeners"/> are gone.</summary>
    public int GoneListeners =>
        channels
            .Values.SelectMany(static channel =>
                ((System.Collections.IEnumerable)channel).Cast<System.Runtime.CompilerServices.ITuple>()
            )
            .Count(static listener => listener[0] is Component { IsGone: true })
        + concerning.Values.Sum(static listeners => listeners.Count(static listener => listener.Owner.IsGone));

    /// <summary>Starts <paramref name="listener"/> listening to events of one type.</summary>
    public void On<T>(Component listener, Action<T> handler) => Channel<T>().Add((listener, handler));

    /// <summary>
    /// Starts <paramref name="listener"/> listening to the events of one type that are raised about one object, as a
    /// unit's own readout hears its unit alone: however many units there are, an event reaches only its own.
    /// </summary>
    public void On<T>(Component listener, object about, Action<T> handler)
    {
        if (concerning.Count >= 2 * concerningKept + 64)
            LetGoOfTheGone();
        if (!concerning.TryGetValue((typeof(T), about), out var listeners))
            concerning[(typeof(T), about)] = listeners = [];
        listeners.Add((listener, handler));
    }

    /// <summary>Tells every listener of the event's type. A listener that begins to listen meanwhile hears the next.</summary>
    public void Raise<T>(T happened)
    {
        if (channels.TryGetValue(typeof(T), out var found))
            Tell((List<(Component Owner, Action<T> Handler)>)found, happened);
    }

    /// <summary>Tells every listener of the event's type, and those that listen to what is raised about that object.</summary>
    public void Raise<T>(object about, T happened)
    {
        Raise(happened);
        if (!concerning.TryGetValue((typeof(T), about), out var listeners))
            return;

        // A listener that begins to listen meanwhile may let go of those that are gone: count those still there.
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            var (owner, handler) = listeners[i];
            if (!owner.IsGone)
                ((Action<T>)handler)(happened);
        }
    }

    private static void Tell<T>(List<(Component Owner, Action<T> Handler)> listeners, T happened)
    {
        var count = listeners.Count;
        var gone = false;
        for (var i = 0; i < count; i++)
        {
            var (owner, handler) = listeners[i];
            if (owner.IsGone)
                gone = true;
            else
                handler(happened);
        }

        if (gone)
            listeners.RemoveAll(listener => listener.Owner.IsGone);
    }

    // What is gone raises nothing more: its listeners are let go of each time their number has doubled.
    private void LetGoOfTheGone()
    {
        foreach (var (key, listeners) in concerning.ToList())
        {
            listeners.RemoveAll(listener => listener.Owner.IsGone);
            if (listeners.Count == 0)
                concerning.Remove(key);
        }

        concerningKept = concerning.Count;
    }

    private List<(Component Owner, Action<T> Handler)> Channel<T>()
    {
        if (!channels.TryGetValue(typeof(T), out var found))
            channels[typeof(T)] = found = new List<(Component Owner, Action<T> Handler)>();
        return (List<(Component Owner, Action<T> Handler)>)found;
    }
}
