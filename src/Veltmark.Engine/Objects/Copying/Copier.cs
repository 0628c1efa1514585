/*
 * Copies a scene object with its components and children in two passes. CopyTree first builds a
 * bare twin of each object and component and notes the pairs in a table; only then does Copy have
 * each component's plan fill its twin. By that time a reference to a later sibling or child finds
 * its twin as surely as one to a parent. Translate decides what stands in for a value, and calls
 * itself for what arrays, lists and tables hold.
 */
using System.Collections;

namespace Veltmark.Engine.Objects.Copying;

/// <summary>Copies a tree of objects, and turns references inside the tree towards the copy.</summary>
internal sealed class Copier
{
    private const string Suffix = "(Clone)";

    /// <summary>
    /// Keys compare by identity: two equal but separate instances get a twin each, and one instance
    /// reached twice gets a single twin.
    /// </summary>
    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To, CopyPlan Plan)> components = [];

    /// <summary>The copy is complete but asleep: nothing in it has been created yet.</summary>
    public static SceneObject Copy(SceneObject source, SceneObject? parent)
    {
        if (parent is not null && parent.IsWithin(source))
            throw new InvalidOperationException($"{source} cannot be copied into itself.");

        var copier = source.World.Shared<Copier>();
        try
        {
            var copy = copier.CopyTree(source, source.Name + Suffix, parent);
            foreach (var (from, to, plan) in copier.components)
                plan.Fill(from, to, copier);
            return copy;
        }
        finally
        {
            // Emptied even after a failure, since an entry left behind would turn a later copy's
            // references towards this one's twins.
            copier.twins.Clear();
            copier.components.Clear();
        }
    }

    /// <summary>What a copy holds in place of the source's value.</summary>
    public object? Translate(object? value) =>
        value switch
        {
            null or string => value,
            Component or SceneObject => twins.GetValueOrDefault(value, value),
            Array array => TranslateItems((Array)array.Clone()),
            Delegate handlers => Retarget(handlers),
            _ => TranslateInstance(value),
        };

    private SceneObject CopyTree(SceneObject source, string name, SceneObject? parent)
    {
        var copy = source.Twin(name, parent);
        twins[source] = copy;
        var originals = source.Components;
        var copies = originals.IsEmpty ? [] : new Component[originals.Length];
        for (var i = 0; i < copies.Length; i++)
        {
            var plan = CopyPlan.Of(originals[i].GetType());
            twins[originals[i]] = copies[i] = (Component)plan.New();
            components.Add((originals[i], copies[i], plan));
        }

        copy.SetComponents(copies);
        // Only the root gets the suffix; children keep their names.
        for (var i = 0; i < source.Children.Count; i++)
            CopyTree(source.Children[i], source.Children[i].Name, copy);
        return copy;
    }

    private Array TranslateItems(Array array)
    {
        // An int[] or an array of several dimensions fails this test, and the clone made by
        // Translate is returned as it is.
        if (array is object?[] items)
        {
            for (var i = 0; i < items.Length; i++)
                items[i] = Translate(items[i]);
        }

        return array;
    }

    private object TranslateInstance(object value)
    {
        var plan = CopyPlan.Of(value.GetType());
        if (plan.IsShared)
            return value;
        if (twins.TryGetValue(value, out var known))
            return known;

        // Noted before it is filled, so that an instance that leads back to itself finds its twin
        // here instead of recursing without end.
        var copy = twins[value] = plan.New();
        switch (value)
        {
            case IList list:
                for (var i = 0; i < list.Count; i++)
                    ((IList)copy).Add(Translate(list[i]));
                break;
            case IDictionary table:
                // Keys are translated too: a table keyed by a component of the tree is keyed by
                // its twin in the copy.
                foreach (DictionaryEntry entry in table)
                    ((IDictionary)copy).Add(Translate(entry.Key)!, Translate(entry.Value));
                break;
            default:
                plan.Fill(value, copy, this);
                break;
        }

        return copy;
    }

    /// <summary>Methods of copied components follow them; lambdas keep what they have captured.</summary>
    private Delegate? Retarget(Delegate handlers)
    {
        Delegate? all = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            // A static method has no target and stays as it is, as does a method of an object
            // without a twin. Handlers of A inside the tree and B outside become those of A's twin
            // and B, in the same order.
            var moved =
                handler.Target is { } target && twins.TryGetValue(target, out var twin)
                    ? Delegate.CreateDelegate(handler.GetType(), twin, handler.Method)
                    : handler;
            all = Delegate.Combine(all, moved);
        }

        return all;
    }
}
