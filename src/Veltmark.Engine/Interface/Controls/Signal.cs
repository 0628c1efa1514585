namespace Veltmark.Engine.Interface.Controls;

/// <summary>
/// A widget's event. What the scene binds stays for good and goes with copies; what the rules add while the game runs
/// comes after it, and can be removed again.
/// </summary>
[Copied]
public abstract class SignalOf<THandler>
    where THandler : Delegate
{
    [field: Copied]
    private protected THandler? Bound { get; private set; }

    private protected THandler? Added { get; private set; }

    public void Bind(THandler handler) => Bound = (THandler)Delegate.Combine(Bound, handler);

    public void Add(THandler handler) => Added = (THandler)Delegate.Combine(Added, handler);

    public void Remove(THandler handler) => Added = (THandler?)Delegate.Remove(Added, handler);

    /// <summary>Removes every run-time handler, and keeps those that the scene has bound.</summary>
    public void RemoveAdded() => Added = null;
}

/// <inheritdoc/>
public sealed class Signal : SignalOf<Action>
{
    public void Raise()
    {
        var added = Added;
        Bound?.Invoke();
        added?.Invoke();
    }
}

/// <inheritdoc/>
public sealed class Signal<T> : SignalOf<Action<T>>
{
    public void Raise(T value)
    {
        var added = Added;
        Bound?.Invoke(value);
        added?.Invoke(value);
    }
}
