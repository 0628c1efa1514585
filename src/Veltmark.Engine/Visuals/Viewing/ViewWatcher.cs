namespace Veltmark.Engine.Visuals;

/// <summary>A component that is told when its object comes onto the screen and leaves it. It begins as unseen.</summary>
public abstract class ViewWatcher : Component
{
    /// <summary>How far the watched thing reaches from its object, in metres.</summary>
    public float SeenRadius { get; set; } = 3;

    public bool IsSeen { get; private set; }

    private ScreenNote screen;

    protected virtual void OnSeen() { }

    protected virtual void OnUnseen() { }

    protected sealed override void OnEnabled() => screen.Forget();

    protected sealed override void OnMoved() => screen.Forget();

    protected sealed override void OnLateFrame()
    {
        if (IsSeen == screen.Shows(this, SeenRadius))
            return;

        IsSeen = !IsSeen;
        if (IsSeen)
            OnSeen();
        else
            OnUnseen();
    }
}
