using Veltmark.Engine.Objects.Copying;

namespace Veltmark.Engine.Objects;

/// <summary>A named thing in a scene, with a pose, children and components.</summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    private string name;
    private string tag = Untagged;
    private bool active = true;

    internal SceneObject(Scene scene, string name, SceneObject? parent, bool isTemplate)
    {
        (Scene, World, this.name, Parent, IsTemplate) = (scene, scene.World, name, parent, isTemplate);
        Id = World.Lifecycle.NextId();
        JoinSiblings();
    }

    public Scene Scene { get; }
    public World World { get; }

    /// <summary>Unique in a run, and rising in the order of creation.</summary>
    public int Id { get; }

    public string Name
    {
        get => name;
        set
        {
            if (IsActive)
                Scene.Index.Rename(this, name, value);
            name = value;
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            if (IsActive)
                Scene.Index.Retag(this, tag, value);
            var number = TagNumbers.Of(value);
            if (number != TagNumber)
                World.Retags++;
            (tag, TagNumber) = (value, number);
            foreach (var component in components)
                component.TagNumber = TagNumber;
        }
    }

    /// <inheritdoc cref="TagNumbers"/>
    public int TagNumber { get; private set; }

    public Layer Layer
    {
        get;
        set
        {
            field = value;
            if (IsActive)
                NotifyMoved();
        }
    } = Layer.Default;

    /// <summary>Its own switch. It runs only while those of its parents are on too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether it takes part in the game: switched on, under active parents, in the running scene.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether it is, or is part of, a hidden object that only serves to be copied.</summary>
    public bool IsTemplate { get; }

    /// <summary>Whether it, or a parent, has been asked to go at the end of this step.</summary>
    public bool IsDoomed
    {
        get => field || Parent is { IsDoomed: true };
        private set;
    }

    public string Path => $"{Parent?.Path}/{Name}";

    internal bool IsGone { get; private set; }

    private bool ShouldBeActive => active && !IsGone && !IsTemplate && (Parent?.IsActive ?? Scene.IsOpen);

    /// <summary>A copy of it and its children, at the root and in the same place.</summary>
    public SceneObject Copy() => Copy(Position, Rotation);

    public SceneObject Copy(Vector3 position) => Copy(position, Rotation);

    public SceneObject Copy(Vector3 position, Quaternion rotation)
    {
        var copy = Copier.Copy(this, parent: null);
        (copy.LocalPosition, copy.LocalRotation) = (position, rotation);
        copy.RefreshActivity();
        return copy;
    }

    /// <summary>A copy under a parent, with the same local pose.</summary>
    public SceneObject CopyUnder(SceneObject parent)
    {
        var copy = Copier.Copy(this, parent);
        copy.RefreshActivity();
        return copy;
    }

    /// <summary>Removes it and its children at the end of the step. Asking twice does no harm.</summary>
    public void Destroy()
    {
        if (IsGone || IsDoomed)
            return;

        IsDoomed = true;
        World.Lifecycle.Doom(this);
    }

    /// <summary>Destroys it after some game time.</summary>
    public void Destroy(float seconds)
    {
        if (!IsGone)
            (Get<Fuse>() ?? Add<Fuse>()).After(seconds, Destroy);
    }

    /// <summary>Takes it off the map at once: it leaves every lookup and query, and never starts.</summary>
    public void Clear() => Remove(Cause.Cleared);

    public override string ToString() => Path;

    /// <summary>A hidden twin, without children and components, that wakes when its activity is next refreshed.</summary>
    internal SceneObject Twin(string twinName, SceneObject? parent) =>
        new(parent?.Scene ?? Scene, twinName, parent, parent?.IsTemplate ?? false)
        {
            active = active,
            tag = tag,
            TagNumber = TagNumber,
            Layer = Layer,
            localPosition = localPosition,
            localRotation = localRotation,
            localScale = localScale,
        };

    internal void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        var batch = World.Lifecycle.BeginBatch();
        Spread(batch);
        if (IsActive)
        {
            World.Lifecycle.Wake(batch);
            return;
        }

        foreach (var component in batch)
        {
            component.StopRoutines();
            component.Refresh(Cause.SwitchedOff);
        }

        World.Lifecycle.EndBatch(batch);
    }

    /// <summary>Passes a change of activity down the tree, and gathers the components that it reaches.</summary>
    internal void Spread(List<Component> reached)
    {
        if (IsActive == ShouldBeActive)
            return;

        SetIndexed(!IsActive);
        reached.AddRange(components);
        foreach (var child in children)
            child.Spread(reached);
    }

    internal void Remove(Cause cause)
    {
        if (IsGone)
            return;

        var batch = World.Lifecycle.BeginBatch();
        Withdraw(batch);
        foreach (var component in batch)
            component.Remove(cause);
        World.Lifecycle.EndBatch(batch);
        if (Parent is null)
            Scene.NoteRemovedRoot(this);
        else
        {
            Parent.children.Remove(this);
            Parent.ForgetPlaces();
        }
    }

    /// <summary>Takes the tree out of the scene before any of its components hears of it.</summary>
    internal void Withdraw(List<Component> reached)
    {
        IsGone = true;
        if (IsActive)
            SetIndexed(false);
        reached.AddRange(components);
        foreach (var child in children)
            child.Withdraw(reached);
    }

    private void SetIndexed(bool indexed)
    {
        IsActive = indexed;
        Scene.Index.Set(this, indexed);
    }

    /// <summary>Carries the delayed destruction of an object.</summary>
    private sealed class Fuse : Component;
}
