namespace Veltmark.Engine.Visuals;

/// <summary>A component that is told when its object comes onto the screen and leaves it. It begins as unseen.</summary>
public abstract class ViewWatcher : Component
{
    /// <summary>How far the watched thing reaches from its object, in metres.</summary>
    public float SeenRadius { get; set; } = 3;

    public bool IsSeen { get; private set; }

    protected virtual void OnSeen() { }

    protected virtual void OnUnseen() { }

    protected sealed override void OnLateFrame()
    {
        if (IsSeen == Scene.Shows(Position, SeenRadius))
            return;

        IsSeen = !IsSeen;
        if (IsSeen)
            OnSeen();
        else
            OnUnseen();
    }
}
