/*
 * Turns a label's text into glyphs that each carry their own style. Parse walks the text from the
 * front, and each step either applies a whole tag or keeps one character; its local functions
 * share the running style, which later glyphs copy. Opening a colour or size saves the value
 * before it in a Nesting for the closing tag to restore, while bold and underline do not nest.
 */
using System.Globalization;

namespace Veltmark.Engine.Interface.Lettering;

/// <summary>
/// Reads the tags <c>b</c>, <c>u</c>, <c>br</c>, <c>color=red</c> or <c>=#RRGGBB</c>, <c>size=20</c> or <c>=50%</c> and
/// <c>sprite index=0</c>. A tag that the text ends in the middle of shows nothing; an unknown one shows as it is.
/// </summary>
public static class RichText
{
    /// <summary>Stands for an inline icon among the characters.</summary>
    internal const char Icon = '\uFFFC';

    /// <summary>No tag makes letters smaller than can be read.</summary>
    private const float SmallestSize = 14;

    /// <summary>
    /// IsHalfTyped alone reads these names, so a tag added to Apply has to be added here too.
    /// </summary>
    private static readonly string[] Tags = ["b", "u", "br", "color", "size", "sprite"];

    /// <summary>The text in a form that shows as it is inside a rich one: for what a player has typed.</summary>
    public static string Literal(string text) => text.Replace("<", "<\u200B");

    internal static void Parse(TextSource source, List<Glyph> glyphs)
    {
        var rest = source.Text.AsSpan();
        var style = new TextStyle(source.Size, source.Bold);
        var (colors, sizes) = (new Nesting<Color?>(), new Nesting<float>());
        while (!rest.IsEmpty)
        {
            // 0 means a plain character and -1 a '<' that nothing closes; both leave the tag
            // empty, so Apply refuses it and the character is kept.
            var end = source.IsRich && rest[0] == '<' ? rest.IndexOf('>') : 0;
            // Drops the rest of the text: "Hi <col" gives "Hi ", while "a < b" goes on and keeps
            // its '<'.
            if (end < 0 && IsHalfTyped(rest[1..]))
                return;

            var tag = end > 0 ? rest[1..end] : [];
            var name = NameOf(tag);
            var value = tag[(tag.IndexOf('=') + 1)..].Trim("\"' /");
            rest = rest[(Apply(name, value) ? end + 1 : Keep(rest[0]))..];
        }

        int Keep(char character)
        {
            glyphs.Add(new(character, style));
            return 1;
        }

        bool Apply(ReadOnlySpan<char> name, ReadOnlySpan<char> value)
        {
            switch (name)
            {
                case "b" or "/b":
                    style = style with { Bold = name is "b" || source.Bold };
                    return true;
                case "u" or "/u":
                    style = style with { Underlined = name is "u" };
                    return true;
                case "color" or "/color":
                    // An unknown colour gives null, the label's own, yet the colour before it is
                    // still pushed, so that its closing tag has a match.
                    style = style with
                    {
                        Color = name is "color" ? colors.Open(style.Color, ColorOf(value)) : colors.Close(null),
                    };
                    return true;
                case "size" or "/size":
                    // A size is reckoned from the source's, not the enclosing one: 50% within 50%
                    // is still half.
                    style = style with
                    {
                        Size = name is "size"
                            ? sizes.Open(style.Size, SizeOf(value, source.Size))
                            : sizes.Close(source.Size),
                    };
                    return true;
                case "br" or "br/":
                    Keep('\n');
                    return true;
                case "sprite":
                    glyphs.Add(new(Icon, style, ushort.TryParse(value, out var index) ? index : 0));
                    return true;
                default:
                    return false;
            }
        }
    }

    private static ReadOnlySpan<char> NameOf(ReadOnlySpan<char> tag) =>
        tag.IndexOfAny("= ") is >= 0 and var end ? tag[..end] : tag;

    private static bool IsHalfTyped(ReadOnlySpan<char> tail)
    {
        tail = tail.TrimStart('/');
        var name = NameOf(tail);
        foreach (var known in Tags)
        {
            // An unfinished name needs only to begin a known one, as "col" does; one ended by '='
            // or a space has to match in full.
            if (name.Length == tail.Length ? known.AsSpan().StartsWith(name) : name.SequenceEqual(known))
                return true;
        }

        return false;
    }

    private static float SizeOf(ReadOnlySpan<char> value, float normal)
    {
        if (
            !float.TryParse(value.TrimEnd("px%"), CultureInfo.InvariantCulture, out var number)
            || !float.IsFinite(number)
        )
            return normal;

        // For a normal size of 40, "50%" gives 20, "+8" gives 48 and "20" gives 20; value[0]
        // exists because an empty value has already failed to parse.
        var size =
            value.EndsWith('%') ? normal * number / 100
            : value[0] is '+' or '-' ? normal + number
            : number;
        // The floor is 14, or the normal size where that is smaller: 10% of 40 gives 14, not 4.
        return MathF.Max(size, MathF.Min(normal, SmallestSize));
    }

    private static Color? ColorOf(ReadOnlySpan<char> value) =>
        value switch
        {
            "red" => Color.Hex(0xFF5F52),
            "green" => Color.Hex(0x5BD96B),
            "blue" => Color.Hex(0x5AA9FF),
            "yellow" => Color.Hex(0xFFD84A),
            "orange" => Color.Hex(0xFF9F2E),
            "grey" => Color.Hex(0x93A1B0),
            "white" => Color.White,
            "black" => Color.Black,
            ['#', .. var digits] when uint.TryParse(digits, NumberStyles.HexNumber, null, out var code) => digits.Length
            == 8
                ? Color.Hex(code >> 8, (code & 255) / 255f)
                : Color.Hex(code),
            _ => null,
        };

    /// <summary>The values that closing tags go back to.</summary>
    private struct Nesting<T>
    {
        /// <summary>
        /// Made on the first Open, so text without such tags allocates no stack.
        /// </summary>
        private Stack<T>? outer;

        public T Open(T present, T next)
        {
            (outer ??= []).Push(present);
            return next;
        }

        /// <summary>
        /// A closing tag with none open gives the normal value.
        /// </summary>
        public readonly T Close(T normal) => outer is { Count: > 0 } ? outer.Pop() : normal;
    }
}
