/*
 * Draws the emblems, the logo and the window icon from vector paths and renders them to textures.
 * The two faction glyphs are drawn on the icon grid and can be enlarged in any colour. The logo
 * and the window icon share one mark, drawn in a square of 64 units, so a change to it shows in
 * both.
 */
using Veltmark.Art.Pictures.Icons;
using static Veltmark.Art.Pictures.Paths;

namespace Veltmark.Art.Pictures;

/// <summary>The marks of the two factions and of the game.</summary>
internal static class Emblems
{
    /// <summary>Ferrocant: a slab-cut F in a nut.</summary>
    public static readonly Glyph Machine = new(
        Polygon(12, 12, 10.6f, 6),
        "M8 8.5l2-2h7.5L15 9.3h-4V11h4.5L13 13.7h-2v2.8l-3 2Z"
    );

    /// <summary>Verdantis: a shoot that breaks out of a ring.</summary>
    public static readonly Glyph Bio = new(
        "M15 2.7A9.8 9.8 0 1 0 21.7 11M11.5 21.5V14",
        "M11.5 14.5C10.5 7 15 4 22 3c0 7-3 11.5-10.5 11.5ZM11.5 16.5C7 16.5 5 14 5 9.5c4.5 0 7 2.5 6.5 7Z"
    );

    /// <summary>
    /// All letters are in one path, 30 units high, each starting from an absolute position.
    /// Widening one means moving those after it; the word now ends at 247.
    /// </summary>
    private const string Letters =
        "M0 0h7l8 21 8-21h7L18 30h-6Z"
        + "M35 0h23v6H41.5v6H55v6H41.5v6H58v6H35Z"
        + "M65 0h6.5v24H87v6H65Z"
        + "M83 0h27v6H99.75v24h-6.5V6H83Z"
        + "M116 0h6.5l9.5 14 9.5-14h6.5v30h-6.5V11.5L132 25l-9.5-13.5V30H116Z"
        + "M153 30l12-30h6l12 30h-7l-8-21-8 21ZM168 20l3.8 10h-7.6Z"
        + "M188 0h19l6 6v8l-5 5 6 11h-7.5l-7.5-15h5.5l2-2V8l-2-2h-10v24H188Z"
        + "M220 0h6.5v12.5L238 0h8.5l-14 15 14.5 15h-8.5l-12-12.5V30H220Z";

    public static Texture Large(Glyph emblem, Color color) =>
        Sketch.Render(Glyph.Grid, Glyph.Grid, scale: 16, sketch => emblem.Draw(sketch, color));

    /// <summary>
    /// The word starts at 68 and so ends at 315, inside the width of 320. The two bars below span
    /// the same 68 to 315, with slanted ends that leave an even gap of 5.
    /// </summary>
    public static Texture Logo() => Sketch.Render(320, 64, scale: 4, sketch =>
        {
            sketch.At(0, 0, Mark);
            sketch.At(68, 14, word => word.Fill(Letters, Color.White, Inks.Paper.Shaded(0.8f)));
            sketch.Fill("M68 50h122l-2 2.5H68Z", Inks.Cyan);
            sketch.Fill("M195 50h120v2.5H193Z", Inks.Lime);
        });

    /// <summary>
    /// The plate, with its lower right corner cut off, is filled first so that the mark lies on
    /// top.
    /// </summary>
    public static Texture WindowIcon() => Sketch.Render(64, 64, scale: 2, sketch =>
        {
            sketch.Fill("M0 0h64v52L52 64H0Z", Inks.Graphite, Inks.Night);
            sketch.At(0, 0, Mark);
        });

    /// <summary>A V of the two factions' colours, split by the falling meteor.</summary>
    private static void Mark(Sketch sketch)
    {
        // The arms narrow to a gap of 2.4 units at height 40; the meteor's tip ends above that, at
        // 33, in the open part of the V.
        sketch.Fill("M5 12h13l12.8 28v18H27Z", Inks.Cyan, Inks.Cyan.Shaded(0.7f));
        sketch.Fill("M59 12H46L33.2 40v18H37Z", Inks.Lime, Inks.Lime.Shaded(0.7f));
        sketch.Fill("M32 3l5.5 19L32 33l-5.5-11Z", Inks.Orange, Inks.Yellow);
    }
}
