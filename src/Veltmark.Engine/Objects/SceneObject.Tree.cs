namespace Veltmark.Engine.Objects;

// Children and components. These searches also see what is switched off, unless they say otherwise.
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];

    // Replaced, never changed, so that it can be walked while components come and go.
    private Component[] components = [];

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;
    public IReadOnlyList<SceneObject> Children => children;
    public ReadOnlySpan<Component> Components => components;

    /// <summary>Its place among its parent's children. Later widgets are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.ForgetPlaces();
        }
    }

    /// <summary>All the steps and notices that its components override.</summary>
    internal Hooks Hooks { get; private set; }

    /// <summary>Its own body, kept at hand because every moving collider asks for it.</summary>
    internal Body? Body { get; private set; }

    private List<SceneObject>? Siblings => Parent?.children ?? (IsTemplate ? null : Scene.RootList);

    public SceneObject AddChild(string name, Vector3 at = default, bool active = true)
    {
        var child = new SceneObject(Scene, name, this, IsTemplate) { localPosition = at };
        child.Active = active;
        return child;
    }

    /// <summary>Moves it under another object, or to the root, keeping either its world pose or its local one.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot become a part of itself.");

        var (worldPosition, worldRotation, worldScale) = (Position, Rotation, Scale);
        Siblings?.Remove(this);
        Parent?.ForgetPlaces();
        Parent = parent;
        JoinSiblings();
        if (IsGone && Siblings == Scene.RootList)
            Scene.NoteRemovedRoot(this);
        Invalidate();
        if (keepWorldPose)
            (Position, Rotation, LocalScale) = (worldPosition, worldRotation, Divide(worldScale, parent?.Scale));
        RefreshActivity();
    }

    private void JoinSiblings()
    {
        Siblings?.Add(this);
        place = Parent?.children.Count - 1 ?? 0;
    }

    /// <summary>Whether it is the given object or lies under it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The object at a path below this one, such as "Tower/Orra".</summary>
    public SceneObject? Find(ReadOnlySpan<char> path) => Find(path, activeOnly: false);

    /// <summary>Like <see cref="Find(ReadOnlySpan{char})"/>, for a part that must be there.</summary>
    public SceneObject Child(string path) =>
        Find(path) ?? throw new InvalidOperationException($"{this} has no part \"{path}\".");

    /// <summary>It and everything under it, parents first.</summary>
    public IEnumerable<SceneObject> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On an active object it is created inside this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        SetComponents([.. components, component]);
        if (IsActive)
        {
            Scene.Index.Set(component, true);
            component.Create();
        }

        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsGone)
                return match;
        }

        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component that must be there.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The first such component on it or under it; switched-off children count only if asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].active)
                found = children[i].GetInChildren<T>(includeInactive);
        }

        return found;
    }

    /// <summary>Every such component on it or under it; switched-off children count only if asked for.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Gather(found, includeInactive);
        return found;
    }

    /// <summary>The nearest such component on it or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    internal SceneObject? Find(ReadOnlySpan<char> path, bool activeOnly)
    {
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (!head.SequenceEqual(child.name) || (activeOnly && !child.IsActive))
                continue;
            if ((slash < 0 ? child : child.Find(path[(slash + 1)..], activeOnly)) is { } found)
                return found;
        }

        return null;
    }

    internal void SetComponents(Component[] all)
    {
        components = all;
        Hooks = default;
        Body = null;
        foreach (var component in all)
        {
            (component.Object, component.TagNumber) = (this, TagNumber);
            Hooks |= component.Type.Hooks;
            Body ??= component as Body;
        }

        if (IsActive)
            NotifyMoved();
    }

    internal void Remove(Component component)
    {
        if (component.IsGone)
            return;

        if (IsActive)
            Scene.Index.Set(component, false);
        SetComponents(Array.FindAll(components, other => other != component));
        component.Remove(Cause.Destroyed);
    }

    private void Gather<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsGone)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.active)
                child.Gather(found, includeInactive);
        }
    }
}
