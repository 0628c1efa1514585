/*
 * Turns words into values of a wanted type, and game values into text or a verdict. Parse serves
 * Members, which passes the type of the field, property or parameter to fill. Compare serves the
 * expect commands, and falls back on the text from Show where a value has no equality rule of its
 * own.
 */
using System.Collections;
using System.Globalization;

namespace Veltmark.Dev.Scripts;

/// <summary>Between a script's words and the game's values.</summary>
internal static class Values
{
    private const string None = "none";
    /// <summary>
    /// Applies to "==" and "!=" on numbers: 2.9995 equals 3, but 2.99 does not. The ordering
    /// operations compare exactly.
    /// </summary>
    private const double Tolerance = 1e-3;

    /// <summary>
    /// The order of the tests matters: text is returned before "none" is looked at, so a string
    /// field can hold that very word.
    /// </summary>
    public static object? Parse(Script script, string word, Type type)
    {
        if (type == typeof(string))
            return word;
        if (word == None)
            return null;

        // An int? is parsed as an int, its null having been dealt with above.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(SceneObject))
            return script.Resolve(word);
        // Matches by class name through Members.ComponentOf, so a derived component, or one on an
        // object below, will do.
        if (type.IsAssignableTo(typeof(Component)))
            return Members.ComponentOf(script.Resolve(word), type.Name) ?? throw Unfit(word, type);
        if (type == typeof(Vector3))
            return ParsePoint(word);
        // Each part is parsed by itself, so in "1,x,3" the failure names "x".
        if (type == typeof(int[]))
            return Array.ConvertAll(word.Split(','), part => (int)Parse(script, part, typeof(int))!);
        // Texts may hold commas of their own, so a list of them is parted by bars.
        if (type == typeof(string[]))
            return word.Split('|');

        try
        {
            // The invariant culture makes "1.5" read alike whatever the machine's settings.
            return type.IsEnum
                ? Enum.Parse(type, word, ignoreCase: true)
                : Convert.ChangeType(word, type, CultureInfo.InvariantCulture);
        }
        catch (Exception fault)
            when (fault is FormatException or ArgumentException or InvalidCastException or OverflowException)
        {
            // A word of the wrong form or out of range, such as "300" for a byte, becomes a
            // failure that names word and type.
            throw Unfit(word, type);
        }
    }

    /// <summary>
    /// Text must be matched before IEnumerable, or it would print as a list of characters. Objects
    /// that no longer exist print as "none", like null.
    /// </summary>
    public static string Show(object? value) =>
        value switch
        {
            null => None,
            SceneObject target => target.Exists() ? target.Path : None,
            Component component => component.Exists() ? component.Object.Path : None,
            bool flag => flag ? "true" : "false",
            float number => $"{number:0.###}",
            Vector3 point => $"{point.X:0.##} {point.Y:0.##} {point.Z:0.##}",
            string text => text,
            IEnumerable items => $"[{string.Join(", ", items.Cast<object?>().Select(Show))}]",
            _ => $"{value}",
        };

    /// <summary>
    /// "contains" searches the text from Show, so a list is searched in its printed form.
    /// </summary>
    public static bool Compare(Script script, object? value, string operation, string word) =>
        operation switch
        {
            "==" or "=" => Same(script, value, word),
            "!=" => !Same(script, value, word),
            "<" => ToNumber(value) < Words.ToNumber(word),
            "<=" => ToNumber(value) <= Words.ToNumber(word),
            ">" => ToNumber(value) > Words.ToNumber(word),
            ">=" => ToNumber(value) >= Words.ToNumber(word),
            "contains" => Show(value).Contains(word),
            _ => throw new DevFailure($"unknown comparison \"{operation}\""),
        };

    /// <summary>
    /// An object equals a name if it is that object or lies within it, and a name that resolves to
    /// nothing is unequal, not an error. Against "none" the printed text decides, which covers null
    /// and objects that are gone.
    /// </summary>
    private static bool Same(Script script, object? value, string word) =>
        value switch
        {
            float or double or int or long => Math.Abs(ToNumber(value) - Words.ToNumber(word)) <= Tolerance,
            SceneObject or Component when word != None => script.TryResolve(word) is { } named
                && (value as SceneObject ?? ((Component)value).Object).IsWithin(named),
            Enum => Equals(value, Parse(script, word, value.GetType())),
            _ => Show(value) == word,
        };

    /// <summary>
    /// Enums count by their underlying number, so they can be ordered too; null fails here as
    /// "none".
    /// </summary>
    private static double ToNumber(object? value) =>
        value is float or double or int or long or Enum
            ? Convert.ToDouble(value, CultureInfo.InvariantCulture)
            : throw new DevFailure($"\"{Show(value)}\" is not a number");

    /// <summary>
    /// Two numbers are a ground point: "3,4" gives X 3, Y 0, Z 4.
    /// </summary>
    private static Vector3 ParsePoint(string word) =>
        Array.ConvertAll(word.Split(','), Words.ToNumber) switch
        {
            [var x, var z] => new(x, 0, z),
            [var x, var y, var z] => new(x, y, z),
            _ => throw new DevFailure($"\"{word}\" is not a point: write X,Z or X,Y,Z"),
        };

    private static DevFailure Unfit(string word, Type type) => new($"\"{word}\" is not a {type.Name}");
}
