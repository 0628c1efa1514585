namespace Veltmark.Engine.Interface.Lettering;

/// <summary>What tags can change. Without a colour of its own a letter has its label's.</summary>
internal readonly record struct TextStyle(float Size, bool Bold, bool Underlined = false, Color? Color = null);

/// <summary>A character, line break or inline icon, and where the layout has put it.</summary>
internal struct Glyph(char character, TextStyle style, int sprite = 0)
{
    private const float IconSize = 1.15f;

    public readonly char Character = character;
    public readonly TextStyle Style = style;
    public readonly int Sprite = sprite;

    /// <summary>In font sizes.</summary>
    public readonly float Width = character switch
    {
        '\n' or '\r' or '\u200B' => 0,
        '\t' => 1,
        RichText.Icon => IconSize,
        _ => Typeface.Of(style.Bold).Advance(character),
    };

    /// <summary>The left end of its baseline, from the top left of the label.</summary>
    public Vector2 At;

    /// <summary>Its font size after shrinking.</summary>
    public float Size;

    public readonly float Advance => Width * Size;
}
