using Veltmark.Engine.Physics.Tracking;

namespace Veltmark.Engine.Physics;

/// <summary>A volume that queries find and that raises contacts. It moves, turns and scales with its object.</summary>
[Priority(Create = BeforeAllElse)]
public abstract class Collider : Component
{
    /// <summary>So that a query made by another component's creation step already finds it.</summary>
    private const int BeforeAllElse = -10_000;

    private Proxy? proxy;

    /// <summary>Marks a volume that only senses. Queries and contacts treat it like any other.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// Marks an open framework, a lattice tower or the like, whose box is far fuller than what is seen of it: a click
    /// goes on through it to what stands behind. Shots and every other query still meet it.
    /// </summary>
    public bool LetsClicksThrough { get; set; }

    /// <summary>Its middle, in its object's space.</summary>
    public Vector3 Centre
    {
        get;
        set => Resize(ref field, value);
    }

    public string Tag => Object.Tag;
    public Layer Layer => Object.Layer;

    /// <summary>The nearest body on its object or above it. Colliders of one body never meet each other.</summary>
    public Body? Body
    {
        get
        {
            var holder = Object;
            while (holder is { Body: null, Parent: { } parent })
                holder = parent;
            return holder.Body;
        }
    }

    /// <summary>The object of its body or, without one, its own.</summary>
    public SceneObject Owner => Body?.Object ?? Object;

    /// <summary>The volume as it stands in the world, also while the collider is switched off.</summary>
    public abstract Shape Shape { get; }

    public Bounds Bounds => Shape.Bounds;

    /// <inheritdoc cref="Shape.ClosestPoint"/>
    public virtual Vector3 ClosestPoint(Vector3 point) => Shape.ClosestPoint(point);

    /// <summary>Has the collider read anew before the next query or physics step.</summary>
    internal void NoteChange()
    {
        if (proxy is not null)
            World.Physics.Index.NoteChange(proxy);
    }

    protected sealed override void OnEnabled()
    {
        proxy ??= World.Physics.Index.NewProxy(this);
        NoteChange();
    }

    protected sealed override void OnMoved() => NoteChange();

    protected sealed override void OnDisabled(Cause cause)
    {
        if (proxy is not null)
            World.Physics.Index.Withdraw(proxy);
    }

    private protected void Resize<T>(ref T measure, T value)
    {
        measure = value;
        NoteChange();
    }
}
