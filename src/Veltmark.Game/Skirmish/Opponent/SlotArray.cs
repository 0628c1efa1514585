namespace Veltmark.Game.Skirmish;

/// <summary>
/// The opponent's fixed-length lists of teams, patrol points and held buildings. A slot is empty when it holds
/// nothing or a destroyed object; the newest entry goes to the front and a full list drops its last one.
/// </summary>
public static class SlotArray
{
    /// <summary>Adds at the front; the last element falls out. An empty array becomes one slot.</summary>
    public static void AddElementToArray<T>(ref T?[]? array, T element)
    {
        if (array is not { Length: > 0 })
        {
            array = [element];
            return;
        }

        for (var i = array.Length - 1; i > 0; i--)
            array[i] = array[i - 1];
        array[0] = element;
    }

    public static bool ContainsElement<T>(T?[]? array, T? element) =>
        array is not null && Array.Exists(array, slot => Equals(slot, element));

    /// <summary>The number of empty slots; a partly empty array is closed up on the way.</summary>
    public static int CountEmptySlots<T>(T?[]? array)
    {
        if (array is null)
            return 0;

        var empty = array.Count(IsEmpty);
        if (empty > 0 && empty < array.Length)
            MoveEmptyElementsToEnd(array);
        return empty;
    }

    public static bool IsEmpty<T>(T? element) =>
        element switch
        {
            null => true,
            string text => text.Length == 0,
            SceneObject scene => !scene.Exists(),
            Component component => !component.Exists(),
            _ => EqualityComparer<T>.Default.Equals(element, default),
        };

    public static void MoveEmptyElementsToEnd<T>(T?[] array)
    {
        var kept = array.Where(element => !IsEmpty(element)).ToArray();
        for (var i = 0; i < array.Length; i++)
            array[i] = i < kept.Length ? kept[i] : default;
    }

    /// <summary>Takes out the first equal element; the later ones close up and the last slot empties.</summary>
    public static void RemoveElementFromArray<T>(ref T?[] array, T? element)
    {
        var at = Array.FindIndex(array, slot => Equals(slot, element));
        if (at < 0)
            return;

        for (var i = at; i < array.Length - 1; i++)
            array[i] = array[i + 1];
        array[^1] = default;
    }

    public static void ReplaceElementInArray<T>(ref T?[] array, T? old, T? replacement)
    {
        var at = Array.FindIndex(array, slot => Equals(slot, old));
        if (at >= 0)
            array[at] = replacement;
    }

    /// <summary>The live elements, in slot order.</summary>
    public static IEnumerable<T> Live<T>(this T?[]? array)
        where T : class => (array ?? []).Where(element => !IsEmpty(element)).Cast<T>();
}
