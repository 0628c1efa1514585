namespace Veltmark.Engine.Objects;

/// <summary>
/// A behaviour on a scene object. A copy takes its public fields and publicly settable properties;
/// all else starts fresh, so a component needs a constructor without parameters.
/// </summary>
public abstract partial class Component
{
    [Copied]
    private bool enabled = true;

    protected Component() => Type = ComponentType.Of(GetType());

    public SceneObject Object
    {
        get;
        internal set
        {
            field = value;
            Scene = value.Scene;
        }
    } = null!;

    /// <summary>Its object's scene, kept beside its own fields: a step that needs only the scene or the world need not read the object.</summary>
    public Scene Scene { get; private set; } = null!;

    public World World => Scene.World;
    public Clock Time => World.Time;

    /// <summary>Whether it wants its start and frame steps. A disabled component still gets contacts and delayed calls.</summary>
    [Setting]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            OnSwitching();
            if (Object is not null && IsCreated)
                Refresh(Cause.SwitchedOff);
        }
    }

    /// <summary>Whether it is enabled and on an active object: between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Where its object is in the world.</summary>
    public Vector3 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    /// <summary>
    /// Its object's <see cref="SceneObject.TagNumber"/>, kept beside its own switches: a unit asks whether each of the
    /// many others in its sight is there and on which side, and that can then be read from them alone.
    /// </summary>
    public int TagNumber { get; internal set; }

    internal ComponentType Type { get; }
    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; set; }
    internal bool IsGone { get; private set; }

    /// <summary>The step lists that hold it at present.</summary>
    internal Hooks Listed { get; set; }

    /// <summary>Another component of the same object.</summary>
    public T? Get<T>()
        where T : class => Object.Get<T>();

    /// <summary>Removes this component alone, at the end of the step.</summary>
    public void Destroy() => World.Lifecycle.Doom(this);

    public override string ToString() => $"{GetType().Name} on {Object?.Path}";

    /// <summary>Runs once, inside the copy or the first activation, enabled or not.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, later than <see cref="OnCreate"/> and before the first frame step.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs in every step, also during a pause.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Runs in every step, after all else has moved.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Runs before every physics step.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnEnter(Collider other) { }

    protected virtual void OnStay(Collider other) { }

    protected virtual void OnExit(Collider other) { }

    /// <summary>The object's pose has changed since it was last read. Take a note only: do not read it here.</summary>
    protected virtual void OnMoved() { }

    protected virtual void OnDisabled(Cause cause) { }

    /// <summary>Its <see cref="Enabled"/> switch has just been set, before anything runs on it.</summary>
    private protected virtual void OnSwitching() { }

    /// <summary>The last call to a component that has been created, active or not.</summary>
    protected virtual void OnRemoved(Cause cause) { }

    internal void Create()
    {
        if (IsGone || !Object.IsActive)
            return;

        if (!IsCreated)
        {
            IsCreated = true;
            Guard(static (self, _) => self.OnCreate(), 0);
        }

        Refresh(Cause.SwitchedOff);
    }

    /// <summary>Brings <see cref="IsRunning"/> in line with the switches.</summary>
    internal void Refresh(Cause cause)
    {
        var shouldRun = enabled && IsCreated && !IsGone && Object.IsActive;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            World.Lifecycle.Enlist(this);
            Guard(static (self, _) => self.OnEnabled(), 0);
        }
        else
            Guard(static (self, cause) => self.OnDisabled(cause), cause);
    }

    internal void Remove(Cause cause)
    {
        if (IsGone)
            return;

        IsGone = true;
        Refresh(cause);
        if (IsCreated)
            Guard(static (self, cause) => self.OnRemoved(cause), cause);
        CancelAll();
        StopRoutines();
    }

    /// <summary>Runs one step or notice; <paramref name="other"/> is for contacts.</summary>
    internal void Raise(Hooks hook, Collider? other = null)
    {
        try
        {
            switch (hook)
            {
                case Hooks.OnFrame:
                    OnFrame();
                    break;
                case Hooks.OnLateFrame:
                    OnLateFrame();
                    break;
                case Hooks.OnPhysicsStep:
                    OnPhysicsStep();
                    break;
                case Hooks.OnStart:
                    OnStart();
                    break;
                case Hooks.OnEnter:
                    OnEnter(other!);
                    break;
                case Hooks.OnStay:
                    OnStay(other!);
                    break;
                case Hooks.OnExit:
                    OnExit(other!);
                    break;
                case Hooks.OnMoved:
                    OnMoved();
                    break;
            }
        }
        catch (Exception exception)
        {
            World.Log.Failure(this, exception);
        }
    }

    /// <summary>Runs this component's code so that an exception is logged and the game goes on.</summary>
    internal void Guard<T>(Action<Component, T> action, T argument)
    {
        try
        {
            action(this, argument);
        }
        catch (Exception exception)
        {
            World.Log.Failure(this, exception);
        }
    }
}
