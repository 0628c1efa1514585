using System.Runtime.InteropServices;

namespace Veltmark.Engine.Objects;

/// <summary>A scene's active objects by name and by tag, and their components by type, oldest object first.</summary>
internal sealed class SceneIndex
{
    private readonly Shelf<string, SceneObject> names = new(static target => target.Id);
    private readonly Shelf<string, SceneObject> tags = new(static target => target.Id);
    private readonly Shelf<Type, Component> types = new(static component => component.Object.Id);

    public ReadOnlySpan<SceneObject> Named(string name) => names[name];

    public ReadOnlySpan<SceneObject> Tagged(string tag) => tags[tag];

    public ReadOnlySpan<Component> OfType(Type type) => types[type];

    public void Set(SceneObject target, bool listed)
    {
        names.Set(target.Name, target, listed);
        SetTag(target.Tag, target, listed);
        foreach (var component in target.Components)
            Set(component, listed);
    }

    /// <summary>
    /// A count that moves whenever a camera joins or leaves the index or changes what decides which of them fills the
    /// screen, so that the scene need not look for that camera again while it stays the same.
    /// </summary>
    public int CameraChanges { get; set; }

    public void Set(Component component, bool listed)
    {
        if (component is Camera)
            CameraChanges++;
        foreach (var type in component.Type.Family)
            types.Set(type, component, listed);
    }

    public void Rename(SceneObject target, string from, string to)
    {
        names.Set(from, target, false);
        names.Set(to, target, true);
    }

    public void Retag(SceneObject target, string from, string to)
    {
        SetTag(from, target, false);
        SetTag(to, target, true);
    }

    private void SetTag(string tag, SceneObject target, bool listed)
    {
        if (tag != SceneObject.Untagged)
            tags.Set(tag, target, listed);
    }

    private sealed class Shelf<TKey, T>(Func<T, int> age)
        where TKey : notnull
        where T : class
    {
        private readonly Dictionary<TKey, List<T>> rows = [];

        public ReadOnlySpan<T> this[TKey key] => CollectionsMarshal.AsSpan(rows.GetValueOrDefault(key));

        public void Set(TKey key, T item, bool listed)
        {
            var row = CollectionsMarshal.GetValueRefOrAddDefault(rows, key, out _) ??= [];
            var place = PlaceAfter(row, age(item));
            if (listed)
            {
                row.Insert(place, item);
                return;
            }

            while (row[--place] != item) { }
            row.RemoveAt(place);
        }

        private int PlaceAfter(List<T> row, int id)
        {
            var (low, high) = (0, row.Count);
            if (high == 0 || age(row[^1]) <= id)
                return high;

            while (low < high)
            {
                var middle = (low + high) / 2;
                (low, high) = age(row[middle]) <= id ? (middle + 1, high) : (low, middle);
            }

            return low;
        }
    }
}
