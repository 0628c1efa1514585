/*
 * Holds the path data of the menu and dialog icons and lists them by name, as BattleGlyphs does
 * for battle. Strokes go in a Glyph's first argument and filled shapes in its second, both in SVG
 * path text on the 24-unit grid. Entries are written in place, apart from the trophy, which an
 * achievement badge also uses, and the speaker outline, which two entries share.
 */
using static Veltmark.Art.Pictures.Paths;

namespace Veltmark.Art.Pictures.Icons;

/// <summary>The icons of menus and dialogs.</summary>
internal static class MenuGlyphs
{
    /// <summary>
    /// The handles, stem and foot are strokes and the cup is filled. The stem starts at y 14, just
    /// inside the cup, whose round bottom reaches 9 + 5.5 = 14.5, so no gap opens between them.
    /// </summary>
    public static readonly Glyph Trophy = new(
        "M7 5H3c0 4 1.5 6 5 6.5M17 5h4c0 4-1.5 6-5 6.5M12 14v6M7.5 20.5h9",
        "M6.5 2.5h11V9a5.5 5.5 0 0 1-11 0Z"
    );

    /// <summary>
    /// Fills x 2.5 to 12. The sound and mute entries put their strokes to the right of that, from
    /// 15.5 on, so both icons keep the speaker in the same spot.
    /// </summary>
    private const string Speaker = "M2.5 9h4L12 4v16l-5.5-5h-4Z";

    /// <summary>
    /// Each read builds a new list and new glyphs, except for Trophy, which is one shared field. A
    /// stroke adds 0.95, half its weight, beyond its path, so outlines must keep that distance from
    /// the edge: highlight-ring reaches 10.5 + 0.95 = 11.45 of the 12 available. For the same
    /// reason star-empty has a smaller radius than star, 9.8 against 11, and the two look about the
    /// same size. Paired icons are mirrored by hand with x becoming 24 - x: the bar of skip at 16.5
    /// to 19.5 is that of previous at 4.5 to 7.5, so edit both together.
    /// </summary>
    public static IEnumerable<(string Name, Glyph Glyph)> All =>
        [
            ("menu", new("M4 6h16M4 12h16M4 18h16")),
            ("highlight-ring", new(Circle(12, 12, 10.5f))),
            ("highlight-frame", new("M1.5 1.5h21v21h-21Z")),
            ("check", new("M4 13l5.5 5.5L20 6")),
            ("close", new("M5.5 5.5l13 13M18.5 5.5l-13 13")),
            ("plus", new("M12 4.5v15M4.5 12h15")),
            ("minus", new("M4.5 12h15")),
            ("left", new("M15.5 4.5 8 12l7.5 7.5")),
            ("right", new("M8.5 4.5 16 12l-7.5 7.5")),
            ("up", new("M4.5 15.5 12 8l7.5 7.5")),
            ("down", new("M4.5 8.5 12 16l7.5-7.5")),
            ("back", new("M20.5 12h-17M10 5.5 3.5 12l6.5 6.5")),
            ("next", new("M3.5 12h17M14 5.5l6.5 6.5-6.5 6.5")),
            ("play", new(Solid: "M6.5 3.5 20.5 12l-14 8.5Z")),
            ("pause", new(Solid: Box(5.5f, 4, 4.5f, 16) + Box(14, 4, 4.5f, 16))),
            ("stop", new(Solid: Box(5, 5, 14, 14))),
            ("skip", new(Solid: "M4.5 4.5 16 12 4.5 19.5Z" + Box(16.5f, 4.5f, 3, 15))),
            ("previous", new(Solid: "M19.5 4.5 8 12l11.5 7.5Z" + Box(4.5f, 4.5f, 3, 15))),
            ("fast", new(Solid: "M2.5 5l10 7-10 7ZM12.5 5l10 7-10 7Z")),
            ("restart", new("M4 13a8.2 8.2 0 1 0 1.5-6M4.5 2.5v5h5")),
            ("sound", new("M15.5 9a4.5 4.5 0 0 1 0 6M18.3 5.8a9 9 0 0 1 0 12.4", Speaker)),
            ("mute", new("M16 9.2l5.5 5.6M21.5 9.2 16 14.8", Speaker)),
            ("music", new("M9 18V5.5L19.5 3v13M9 9.5 19.5 7", Circle(6.5f, 18, 3.3f) + Circle(17, 16, 3.3f))),
            ("lock", new("M7.5 11V7.5a4.5 4.5 0 0 1 9 0V11", Box(4.5f, 10.5f, 15, 11) + Circle(12, 16, 1.9f))),
            ("settings", new(Solid: Cog(12, 12, 10.3f, 7.5f, 8) + Circle(12, 12, 3.5f))),
            (
                "sliders",
                new("M3 6h18M3 12h18M3 18h18", Circle(8, 6, 2.6f) + Circle(16, 12, 2.6f) + Circle(10, 18, 2.6f))
            ),
            ("display", new(Box(2.5f, 4, 19, 12.5f) + "M8 20.5h8M12 17v3")),
            ("save", new("M4 4h12.5L20 7.5V20H4ZM8 20v-6.5h8V20", Box(7.5f, 4, 7, 5))),
            ("load", new("M3 19.5v-15h6l2 3h7.5V11M3 19.5 6.5 11H22l-3.5 8.5Z")),
            ("delete", new("M4 6.5h16M9 6V3h6v3M6 7l1 14h10l1-14M10.2 11v6M13.8 11v6")),
            ("download", new("M12 3v12M7 10.5l5 5 5-5M4 16v4.5h16V16")),
            ("home", new("M2.5 12 12 3l9.5 9M5.5 10v10.5H10V15h4v5.5h4.5V10")),
            ("quit", new("M12 2.5V12M7 5.8a8.5 8.5 0 1 0 10 0")),
            ("info", new(Circle(12, 12, 9.5f) + "M12 11v6", Circle(12, 7.5f, 1.3f))),
            ("help", new(Circle(12, 12, 9.5f) + "M9 9.5c0-4 6-4 6-.3 0 2.3-3 2-3 4.5", Circle(12, 17.2f, 1.2f))),
            ("warning", new("M12 3l10 17.5H2ZM12 9.5V14", Circle(12, 17.2f, 1.2f))),
            ("hint", new("M9 16.5c0-2.5-3.5-3.5-3.5-7.5a6.5 6.5 0 0 1 13 0c0 4-3.5 5-3.5 7.5ZM9.8 20.7h4.4")),
            ("language", new(Circle(12, 12, 9.5f) + Oval(12, 12, 4, 9.5f) + "M2.5 12h19")),
            ("mail", new(Box(2.5f, 5, 19, 14) + "M3 5.5l9 8 9-8")),
            ("link", new("M10 5H4v15h15v-6M14 3h7v7M21 3 11 13")),
            ("shop", new("M2 3.5h3l3 12h11l2.5-8.5H6", Circle(9, 20, 1.8f) + Circle(18, 20, 1.8f))),
            ("upgrade", new(Solid: "M12 2l9 9.5h-5.5V16h-7v-4.5H3Z" + Box(8.5f, 18, 7, 3))),
            ("star", new(Solid: Star(12, 12.8f, 11, 5))),
            ("star-empty", new(Star(12, 12.8f, 9.8f, 4.5f))),
            ("achievements", Trophy),
            ("records", new(Solid: Box(2.5f, 12, 5.5f, 9) + Box(9.25f, 4, 5.5f, 17) + Box(16, 15, 5.5f, 6))),
            ("intel", new("M5 2.5h9.5l4.5 4.5v14.5H5ZM14 3v4.5h4.5M8.5 12.5h7M8.5 16.7h7")),
            (
                "gift",
                new(
                    "M12 7.5C9 0 3 6 9 7.5h6C21 6 15 0 12 7.5",
                    Box(2.5f, 8.5f, 8.5f, 4) + Box(13, 8.5f, 8.5f, 4) + Box(4, 13.7f, 7, 8) + Box(13, 13.7f, 7, 8)
                )
            ),
            (
                "skirmish",
                new("M3.5 3.5l17 17M20.5 3.5l-17 17M14 19.5l5.5-5.5M10 19.5 4.5 14", "M2.5 2.5H7l9 10.5-3 3L2.5 7Z")
            ),
            ("tutorial", new("M6 12v5c3 3 9 3 12 0v-5M22 9v6.5", "M12 3.5 23 9l-11 5.5L1 9Z")),
            ("dice", new(Box(3.5f, 3.5f, 17, 17), Circle(8, 8, 1.6f) + Circle(12, 12, 1.6f) + Circle(16, 16, 1.6f))),
            ("spinner", new("M12 3a9 9 0 1 1-9 9")),
            ("compass", new(Circle(12, 12, 9.5f), "M12 4.5l4 12-4-2.5-4 2.5Z")),
        ];
}
