namespace Veltmark.Art.Pictures.Icons;

/// <summary>An icon on a grid of 24 by 24: lines of the family's one weight, and solid shapes.</summary>
internal sealed record Glyph(string Lines = "", string Solid = "")
{
    public const float Grid = 24;
    private const float Weight = 1.9f;
    private const float Pixels = 128;

    public void Draw(Sketch sketch, Color color)
    {
        sketch.Fill(Solid, color);
        sketch.Line(Lines, color, Weight);
    }

    /// <summary>White, for a widget to tint.</summary>
    public Texture Render() => Sketch.Render(Grid, Grid, Pixels / Grid, sketch => Draw(sketch, Color.White));
}
