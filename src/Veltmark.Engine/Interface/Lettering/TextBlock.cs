using System.Runtime.InteropServices;

namespace Veltmark.Engine.Interface.Lettering;

/// <summary>All that decides which glyphs a text has.</summary>
internal readonly record struct TextSource(string Text, float Size, bool Bold, bool IsRich, bool BreaksWords = false);

/// <summary>A label's text, parsed, measured and broken into lines. Each answer is kept until its question changes.</summary>
internal sealed class TextBlock
{
    private const float ShrinkStep = 0.95f;

    private const float SmallestSize = 6;

    /// <summary>Forgives rounding, so that a text fits the size that it has asked for.</summary>
    private const float Slack = 0.05f;

    private readonly List<Glyph> glyphs = [];
    private TextSource source;
    private (float Width, bool Wraps, float Height)? measured;
    private (Vector2 Room, bool Wraps, Align Align, bool Scrolls)? arranged;

    public int Count => glyphs.Count;

    /// <summary>The width of the longest line when none is wrapped.</summary>
    public float NaturalWidth { get; private set; }

    private Span<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public TextBlock With(TextSource next)
    {
        if (next == source)
            return this;

        (source, measured, arranged) = (next, null, null);
        glyphs.Clear();
        RichText.Parse(source, glyphs);
        NaturalWidth = Measure(float.PositiveInfinity, 1).Size.X;
        return this;
    }

    public string Plain(int most) =>
        string.Concat(
            glyphs
                .Take(most)
                .Select(glyph => glyph.Character)
                .Where(character => character is not (RichText.Icon or '\u200B'))
        );

    public float HeightAt(float width, bool wraps)
    {
        if (measured is not { } known || (known.Width, known.Wraps) != (width, wraps))
            measured = known = (width, wraps, Measure(wraps ? width : float.PositiveInfinity, 1).Size.Y);
        return known.Height;
    }

    /// <summary>
    /// The largest scale, up to 1, at which the text fits. Lines break at spaces and at hyphens between words; a word
    /// too wide for the room shrinks with the rest, and is broken only where it is too wide even at the smallest size,
    /// or at once where the text breaks words.
    /// </summary>
    public float Fit(Vector2 room, bool wraps) =>
        (source.BreaksWords ? null : LargestFitting(room, wraps, wholeWords: true))
        ?? LargestFitting(room, wraps, wholeWords: false)
        ?? Smallest;

    private float Smallest => MathF.Min(1, SmallestSize / source.Size);

    private float? LargestFitting(Vector2 room, bool wraps, bool wholeWords)
    {
        for (var scale = 1f; scale * source.Size > SmallestSize; scale *= ShrinkStep)
        {
            var (size, breaksWord) = Measure(wraps ? room.X : float.PositiveInfinity, scale);
            var leading = (Typeface.LineHeight - 1) * source.Size * scale;
            var fits = size.X <= room.X + Slack && size.Y - leading <= room.Y + Slack;
            if (fits && !(breaksWord && wholeWords))
                return scale;
        }

        return null;
    }

    /// <summary>
    /// Places the glyphs from the top left of the room. Text that scrolls keeps its size and begins at the top, however
    /// tall it is, for the label to show the lines that its room holds.
    /// </summary>
    public ReadOnlySpan<Glyph> Arrange(Vector2 room, bool wraps, Align align, bool scrolls = false)
    {
        if (arranged == (room, wraps, align, scrolls))
            return Glyphs;

        arranged = (room, wraps, align, scrolls);
        var (scale, width, share) = (
            scrolls ? 1 : Fit(room, wraps),
            wraps ? room.X : float.PositiveInfinity,
            align.Share()
        );
        var top = scrolls ? 0 : -(room.Y - Measure(width, scale).Size.Y) * (1 - share.Y);
        for (var start = 0; start < Count; )
        {
            var line = LineFrom(start, width, scale);
            var pen = new Vector2((room.X - line.Width) * share.X, top - line.Size * Typeface.Ascent);
            foreach (ref var glyph in Glyphs[start..line.End])
            {
                (glyph.At, glyph.Size) = (pen, glyph.Style.Size * scale);
                pen.X += glyph.Advance;
            }

            (start, top) = (line.End, top - line.Size * Typeface.LineHeight);
        }

        return Glyphs;
    }

    /// <summary>The mark in front of a character, from the top left of the label.</summary>
    public Rect Caret(int index, Vector2 room, bool wraps, Align align, bool scrolls = false)
    {
        var (all, size) = (Count, source.Size);
        var top = scrolls ? 0 : -(room.Y - size * Typeface.LineHeight) * (1 - align.Share().Y);
        var at = new Vector2(room.X * align.Share().X, top - size * Typeface.Ascent);
        if (all > 0)
        {
            var glyph = Arrange(room, wraps, align, scrolls)[Math.Min(index, all - 1)];
            (at, size) = (glyph.At, glyph.Size);
            if (index >= all)
                at =
                    glyph.Character == '\n'
                        ? new(0, at.Y - size * Typeface.LineHeight)
                        : at with
                        {
                            X = at.X + glyph.Advance,
                        };
        }

        return new(at.X, at.Y - 0.2f * size, 1.5f, 1.15f * size);
    }

    /// <summary>The lines of the text at its own size, a last empty one after a closing line break included.</summary>
    public int LineCount(float width)
    {
        var lines = 0;
        for (var start = 0; start < Count; lines++)
            start = LineFrom(start, width, 1).End;
        return Count > 0 && glyphs[^1].Character != '\n' ? lines : lines + 1;
    }

    /// <summary>The line, from 0 at its own size, that the mark in front of a character stands on.</summary>
    public int LineOf(int index, float width)
    {
        var line = 0;
        for (var start = 0; start < Count; line++)
        {
            start = LineFrom(start, width, 1).End;
            if (index < start)
                return line;
        }

        return Count > 0 && glyphs[^1].Character != '\n' ? line - 1 : line;
    }

    private (Vector2 Size, bool BreaksWord) Measure(float width, float scale)
    {
        var (size, breaksWord) = (Vector2.Zero, false);
        for (var start = 0; start < Count; )
        {
            var line = LineFrom(start, width, scale);
            size = new(MathF.Max(size.X, line.Width), size.Y + line.Size * Typeface.LineHeight);
            (start, breaksWord) = (line.End, breaksWord || line.BreaksWord);
        }

        return (Count > 0 ? size : new(0, source.Size * Typeface.LineHeight), breaksWord);
    }

    private Line LineFrom(int start, float width, float scale)
    {
        var all = Glyphs;
        var (line, pen) = (new Line(start, 0, 0), 0f);
        Line? atLastGap = null;
        for (var i = start; i < all.Length; i++)
        {
            var (character, size) = (all[i].Character, all[i].Style.Size * scale);
            var isGap = character is ' ' or '\t' or '\n';
            pen += all[i].Width * size;
            if (!isGap && i > start && pen > width + Slack)
                return atLastGap ?? line with { BreaksWord = true };

            line = new(i + 1, isGap ? line.Width : pen, MathF.Max(line.Size, size));
            if (character == '\n')
                break;
            if (isGap || (character == '-' && JoinsWords(all, i)))
                atLastGap = line;
        }

        return line;
    }

    /// <summary>
    /// Whether the hyphen at <paramref name="at"/> joins two words, and so may end a line; a minus sign, which follows a
    /// space or opens the text, keeps to its number.
    /// </summary>
    private static bool JoinsWords(ReadOnlySpan<Glyph> all, int at) =>
        at > 0
        && char.IsLetterOrDigit(all[at - 1].Character)
        && at + 1 < all.Length
        && !char.IsWhiteSpace(all[at + 1].Character);

    /// <summary>A line ends before glyph <paramref name="End"/>; <paramref name="Size"/> is that of its largest letters.</summary>
    private readonly record struct Line(int End, float Width, float Size, bool BreaksWord = false);
}
