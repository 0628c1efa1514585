namespace Veltmark.Engine.Objects;

/// <summary>
/// A small number for each tag, the same in every world, and 0 for <see cref="SceneObject.Untagged"/>: what is known
/// of a tag can then be kept in a table, which is cheaper to read than the text is to compare.
/// </summary>
public static class TagNumbers
{
    private static readonly Lock Guard = new();
    private static readonly Dictionary<string, int> Known = new(StringComparer.Ordinal) { [SceneObject.Untagged] = 0 };

    public static int Of(string tag)
    {
        lock (Guard)
        {
            if (!Known.TryGetValue(tag, out var number))
                Known.Add(tag, number = Known.Count);
            return number;
        }
    }
}
