namespace Veltmark.Engine.Objects;

/// <summary>
/// The objects of one screen or map. While it is being built nothing in it runs; lookups see active objects only,
/// oldest first.
/// </summary>
public sealed partial class Scene
{
    /// <summary>
    /// Up to this many roots removed in a step are looked up from the end of the list, one by one; more, and the list
    /// is swept whole.
    /// </summary>
    private const int FewRemovedRoots = 8;

    private readonly List<SceneObject> removedRoots = [];

    internal Scene(World world, string name) => (World, Name) = (world, name);

    public World World { get; }

    /// <summary>Its address.</summary>
    public string Name { get; }

    /// <summary>Whether it is the scene that runs.</summary>
    public bool IsOpen { get; private set; }

    public Atmosphere Atmosphere { get; set; } = new();

    /// <summary>What happens in it, for those that listen.</summary>
    public SceneEvents Events { get; } = new();

    /// <summary>The objects without a parent, active or not; templates are not among them.</summary>
    public IEnumerable<SceneObject> Roots => RootList.Where(root => root.Exists());

    internal List<SceneObject> RootList { get; } = [];
    internal SceneIndex Index { get; } = new();

    /// <summary>The camera that fills the screen, as found at a count of the index's camera changes.</summary>
    internal (Camera? Camera, int Changes) ScreenCamera { get; set; } = (null, -1);

    /// <summary>A new, empty object at the root.</summary>
    public SceneObject Add(string name, Vector3 at = default, bool active = true) =>
        new(this, name, null, isTemplate: false) { LocalPosition = at, Active = active };

    /// <summary>
    /// The active object with a name or at a path. A path that starts with "/" starts at the root,
    /// any other at whatever object has its first name.
    /// </summary>
    public SceneObject? Find(string path)
    {
        var fromRoot = path.StartsWith('/');
        var rest = fromRoot ? path.AsSpan(1) : path;
        var slash = rest.IndexOf('/');
        var head = slash < 0 && !fromRoot ? path : (slash < 0 ? rest : rest[..slash]).ToString();
        foreach (var start in Index.Named(head))
        {
            if (fromRoot && start.Parent is not null)
                continue;
            if ((slash < 0 ? start : start.Find(rest[(slash + 1)..], activeOnly: true)) is { } found)
                return found;
        }

        return null;
    }

    public SceneObject? FindTagged(string tag) => Index.Tagged(tag) is [var first, ..] ? first : null;

    /// <summary>The active objects with a tag, as they are now.</summary>
    public SceneObject[] FindAllTagged(string tag) => [.. Index.Tagged(tag)];

    /// <summary>Like <see cref="FindAllTagged"/> without allocating. Nothing may be switched or created while it is read.</summary>
    public ReadOnlySpan<SceneObject> Tagged(string tag) => Index.Tagged(tag);

    /// <summary>The first component of a class on an active object, enabled or not.</summary>
    public T? Find<T>()
        where T : Component => Index.OfType(typeof(T)) is [var first, ..] ? (T)first : null;

    /// <summary>The components of a class on active objects, as they are now.</summary>
    public T[] FindAll<T>()
        where T : Component
    {
        var found = All<T>();
        var copy = new T[found.Length];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = (T)found[i];
        return copy;
    }

    /// <summary>Like <see cref="FindAll{T}"/> without allocating: <c>foreach (T x in scene.All&lt;T&gt;())</c>.</summary>
    public ReadOnlySpan<Component> All<T>()
        where T : Component => Index.OfType(typeof(T));

    internal void Open()
    {
        IsOpen = true;
        var batch = World.Lifecycle.BeginBatch();
        foreach (var root in RootList)
            root.Spread(batch);
        World.Lifecycle.Wake(batch);
    }

    internal void Close()
    {
        IsOpen = false;
        var batch = World.Lifecycle.BeginBatch();
        foreach (var root in Roots)
            root.Withdraw(batch);
        foreach (var component in batch)
            component.Remove(Cause.SceneLeft);
        World.Lifecycle.EndBatch(batch);
        RootList.Clear();
        removedRoots.Clear();
    }

    /// <summary>A root that has gone, or a gone object that has become one, to be taken out of the list.</summary>
    internal void NoteRemovedRoot(SceneObject root) => removedRoots.Add(root);

    /// <summary>
    /// Takes the gone roots out of the list, keeping the others' order. A battle removes a few roots in most steps,
    /// most of them shots spawned a moment before, near the end of a list of thousands; finding those by reference
    /// reads none of the others, where a sweep would read every root, each somewhere else on the heap.
    /// </summary>
    internal void ForgetRemovedRoots()
    {
        if (removedRoots.Count > FewRemovedRoots)
            RootList.RemoveAll(static root => root.IsGone);
        else
        {
            foreach (var root in removedRoots)
            {
                if (RootList.LastIndexOf(root) is var place and >= 0)
                    RootList.RemoveAt(place);
            }
        }

        removedRoots.Clear();
    }
}
