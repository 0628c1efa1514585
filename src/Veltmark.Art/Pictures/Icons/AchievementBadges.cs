/*
 * Pairs achievement numbers with glyphs and renders a glyph in white inside a hexagon. Most
 * entries borrow a field of BattleGlyphs, so editing that icon changes the badge as well; the
 * others are written in place. The numbers are keys with gaps, not positions in the list.
 */
using static Veltmark.Art.Pictures.Icons.BattleGlyphs;
using static Veltmark.Art.Pictures.Paths;

namespace Veltmark.Art.Pictures.Icons;

/// <summary>A glyph in a six-sided frame for each achievement, by its number.</summary>
internal static class AchievementBadges
{
    private const float Size = 44;
    private const float Middle = Size / 2;
    /// <summary>
    /// Centres the glyph: (44 - 24) / 2 = 10. The corners of its grid then lie about 17 from the
    /// middle, inside the hexagon, whose sides are about 18.2 away for a radius of 21.
    /// </summary>
    private const float Inset = (Size - Glyph.Grid) / 2;

    public static IEnumerable<(int Number, Glyph Glyph)> All =>
        [
            (1, Skull),
            (2, Stopwatch),
            (3, Wrench),
            (4, Flame),
            (5, new(Rays(12, 12, 9, 11, 12), "M12 5c1 3 5 5 5 8.5a5 5 0 0 1-10 0C7 10 11 9 12 5Z")),
            (6, Rocket),
            (7, Sniper),
            (9, Emp),
            (10, Money),
            (12, Factory),
            (17, Medic),
            (18, new(Solid: Star(12, 12.5f, 11.5f, 5.2f))),
            (
                19,
                new(
                    Solid: Circle(6.5f, 7, 3.2f)
                        + Circle(17.5f, 7, 3.2f)
                        + "M2 20v-4c0-6 9-6 9 0v4ZM13 20v-4c0-6 9-6 9 0v4Z"
                )
            ),
            (22, new(Solid: "M2 6l5.5 5L11 4l-1 8 2 2-2 6H4.5ZM22 7l-5.5 5L13.5 5l-1 7 2 2-2 7h7Z")),
            (23, MenuGlyphs.Trophy),
            (24, Bus),
        ];

    public static Texture Render(Glyph glyph) => Sketch.Render(Size, Size, scale: 4, sketch =>
        {
            // One unit short of the edge, so that the outer half of the 1.4 stroke, 0.7, is not
            // cut off.
            var frame = Polygon(Middle, Middle, Middle - 1, 6);
            sketch.Fill(frame, Color.White.WithAlpha(0.14f));
            sketch.Line(frame, Color.White, 1.4f);
            sketch.At(Inset, Inset, inner => glyph.Draw(inner, Color.White));
        });
}
