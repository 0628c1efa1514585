namespace Veltmark.Engine.Interface;

/// <summary>Text that wraps, and shrinks when it would not fit. <see cref="RichText"/> lists its tags.</summary>
public class Label : Widget
{
    /// <summary>Forgives rounding, so that a line that just fits is shown.</summary>
    private const float Slack = 0.05f;

    private TextBlock? block;

    [Setting]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    public float FontSize { get; set; } = 18;
    public bool Bold { get; set; }
    public Align Align { get; set; } = Align.Left;

    /// <summary>Whether lines break at the edge. If not, a long line shrinks.</summary>
    public bool Wraps { get; set; } = true;

    /// <summary>
    /// Whether a text taller than the label keeps its size and shows the whole lines that fit from
    /// <see cref="FirstLine"/> on, rather than shrinking. Its lines break at the edge, and so does a word wider than it.
    /// </summary>
    public bool Scrolls { get; set; }

    /// <summary>The first line shown, from 0, where it scrolls.</summary>
    public int FirstLine { get; set; }

    /// <summary>How many lines it shows whole at once, where it scrolls.</summary>
    public int LinesShown => LinesIn(Rect.Height);

    /// <summary>
    /// Whether a word too wide for a line breaks there, rather than shrinking the whole text to keep it whole: for a
    /// name that a player has typed, which may be one long word among readable lines.
    /// </summary>
    public bool BreaksWords { get; set; }

    /// <summary>Whether tags are obeyed. Switch it off to show what a player has typed.</summary>
    public bool IsRich { get; set; } = true;

    /// <summary>A dark copy behind the letters, for text that stands over the world.</summary>
    public bool HasShadow { get; set; }

    /// <summary>How many characters are drawn; the others keep their places.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The pictures that <c>&lt;sprite index=N&gt;</c> stands for.</summary>
    public IReadOnlyList<string> Sprites { get; set; } = [];

    /// <summary>The characters, line breaks and inline icons of the text, without its tags.</summary>
    public int CharacterCount => Block.Count;

    /// <summary>What a player reads at present.</summary>
    public string PlainText => Block.Plain(VisibleCharacters);

    /// <summary>The size of its letters after any shrinking.</summary>
    public float FittedFontSize => Scrolls ? FontSize : FontSize * Block.Fit(Rect.Size, Wraps);

    /// <summary>From one line to the next, where it scrolls.</summary>
    internal float LineStep => FontSize * Typeface.LineHeight;

    internal TextBlock Block => (block ??= new()).With(new(Text, FontSize, Bold, IsRich, BreaksWords));

    public override float ContentWidth() => Block.NaturalWidth;

    public override float ContentHeight(float width) => Block.HeightAt(width, Wraps);

    protected internal override void Paint(Painter painter)
    {
        if (Text.Length == 0)
            return;

        var glyphs = Block.Arrange(Area.Size, Wraps, Align, Scrolls);
        glyphs = glyphs[..Math.Clamp(VisibleCharacters, 0, glyphs.Length)];
        var origin = new Vector2(Area.X, Area.Top + (Scrolls ? FirstLine * LineStep : 0));
        if (HasShadow)
            Paint(painter, glyphs, origin + new Vector2(1, -1), isShadow: true);
        Paint(painter, glyphs, origin, isShadow: false);
    }

    private void Paint(Painter painter, ReadOnlySpan<Glyph> glyphs, Vector2 origin, bool isShadow)
    {
        foreach (ref readonly var glyph in glyphs)
        {
            if (Scrolls && !Shows(LineOf(glyph)))
                continue;

            var color = isShadow ? Color.Black.WithAlpha(0.8f) : glyph.Style.Color ?? Color.WithAlpha(1);
            var (at, size) = (origin + glyph.At, glyph.Size);
            color = color.WithAlpha(color.A * Color.A);
            if (glyph.Character == RichText.Icon)
                painter.Picture(IconOf(glyph), new(at.X, at.Y - 0.2f * size, glyph.Advance, glyph.Advance), color);
            else if (!char.IsWhiteSpace(glyph.Character))
                painter.Letter(glyph.Character, glyph.Style.Bold, size, at, color);
            if (glyph.Style.Underlined)
                painter.Box(new(at.X, at.Y - 0.2f * size, glyph.Advance, size / 14), color);
        }
    }

    /// <summary>Whether a line of a label that scrolls is in view now.</summary>
    internal bool Shows(int line) => line >= FirstLine && line < FirstLine + LinesIn(Area.Height);

    private int LinesIn(float height) => 1 + Math.Max(0, (int)MathF.Floor((height - FontSize + Slack) / LineStep));

    /// <summary>The line that a glyph of a label that scrolls stands on.</summary>
    private int LineOf(in Glyph glyph) => (int)MathF.Round(-(glyph.At.Y + FontSize * Typeface.Ascent) / LineStep);

    private string? IconOf(in Glyph glyph) => glyph.Sprite < Sprites.Count ? Sprites[glyph.Sprite] : null;
}
