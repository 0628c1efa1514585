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

    /// <summary>Starts <paramref name="listener"/> listening to events of one type.</summary>
    public void On<T>(Component listener, Action<T> handler) => Channel<T>().Add((listener, handler));

    /// <summary>Tells every listener of the event's type. A listener that begins to listen meanwhile hears the next.</summary>
    public void Raise<T>(T happened)
    {
        if (!channels.TryGetValue(typeof(T), out var found))
            return;

        var listeners = (List<(Component Owner, Action<T> Handler)>)found;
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

    private List<(Component Owner, Action<T> Handler)> Channel<T>()
    {
        if (!channels.TryGetValue(typeof(T), out var found))
            channels[typeof(T)] = found = new List<(Component Owner, Action<T> Handler)>();
        return (List<(Component Owner, Action<T> Handler)>)found;
    }
}
