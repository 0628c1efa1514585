/*
 * Holds the path data of the battle icons and lists them by name. An icon is a Glyph with stroked
 * Lines, filled Solid shapes or both, written as SVG path text on the 24-unit grid and joined with
 * the shapes that Paths builds. Several fields are also drawn in the hint pictures or achievement
 * badges, so a change to one of them shows there too. Round, Formation and Stars generate the
 * repeated shapes, and the constants hold outlines that several entries share.
 */
using static Veltmark.Art.Pictures.Paths;

namespace Veltmark.Art.Pictures.Icons;

/// <summary>The icons of the HUD: guns, call-ins, orders, jobs and counters.</summary>
internal static class BattleGlyphs
{
    /// <summary>
    /// Three rounds 4.6 wide, at x 3 to 7.6, 9.7 to 14.3 and 16.4 to 21, which leaves equal gaps of
    /// 2.1 and a margin of 3 on both sides.
    /// </summary>
    public static readonly Glyph Bullet = new(Solid: Round(3) + Round(9.7f) + Round(16.4f));
    /// <summary>
    /// The rays run from 5 to 10.5 and so cross the ring at 7.5, while the space round the dot
    /// stays open.
    /// </summary>
    public static readonly Glyph Sniper = new(Circle(12, 12, 7.5f) + Rays(12, 12, 5, 10.5f, 4), Circle(12, 12, 1.5f));
    /// <summary>
    /// The first string is the stroked exhaust and the second the filled body. The window is part
    /// of that same fill, in the same colour, so it relies on the fill rule to show.
    /// </summary>
    public static readonly Glyph Rocket = new(
        "M6.5 17.5l-3.5 3.5",
        "M22 2c0 5-2 8-7 12v4l-3.5 3.5-.8-4.7-3.5-3.5-4.7-.8L6 9h4c4-5 7-7 12-7Z" + Circle(16, 8, 1.7f)
    );
    /// <summary>
    /// Two closed shapes in one path, the smaller lying within the larger, so they must stay in the
    /// same Solid string to be filled together.
    /// </summary>
    public static readonly Glyph Flame = new(
        Solid: "M12 1.5c1 5 7.5 7.5 7.5 13.5a7.5 7.5 0 0 1-15 0c0-3 1.5-5 3-6.5.2 1.5.8 2.5 1.8 3C9 8 9.5 4 12 1.5ZM12 13c-4 4-3 7 0 7s4-3 0-7Z"
    );
    /// <summary>
    /// The arcs are strokes that curve outwards on both sides; the bolt between them keeps to x 7
    /// to 17, clear of their ends at 5 and 19.
    /// </summary>
    public static readonly Glyph Emp = new(
        "M5 5.5a9.5 9.5 0 0 0 0 13M19 5.5a9.5 9.5 0 0 1 0 13",
        "M13.5 3 7 13.5h4.2l-.7 7.5L17 10.5h-4.2Z"
    );
    /// <summary>
    /// A cross with arms 6 wide that spans 3 to 21 both ways, so its middle is the grid's middle,
    /// (12, 12).
    /// </summary>
    public static readonly Glyph Medic = new(Solid: "M9 3h6v6h6v6h-6v6H9v-6H3V9h6Z");
    /// <summary>
    /// The stroke draws the whole outline, but the fill stops at x 12, so only the left half is
    /// solid.
    /// </summary>
    public static readonly Glyph Shield = new(
        "M12 2.5l8 3V12c0 5-4 8-8 9.5C8 20 4 17 4 12V5.5Z",
        "M12 6l-4.8 1.8V12c0 3 2.2 5 4.8 6.2Z"
    );
    /// <summary>
    /// The two halves mirror each other about x 12, with lenses at 6.5 and 17.5; an edit to one
    /// side needs its counterpart, x becoming 24 - x.
    /// </summary>
    public static readonly Glyph Binoculars = new(
        Circle(6.5f, 15.5f, 4) + Circle(17.5f, 15.5f, 4) + "M2.8 14 6 5h3.5l1 10M21.2 14 18 5h-3.5l-1 10M10 10h4"
    );
    /// <summary>
    /// The arc takes the long way round from (20, 12) to (17.4, 6.1), which leaves the gap where
    /// the arrowhead sits.
    /// </summary>
    public static readonly Glyph Refill = new("M20 12a8 8 0 1 1-2.6-5.9M19 2.5v4.5h-4.5", "M10 16.5v-6l2-3 2 3v6Z");
    /// <summary>
    /// Strokes only: the rim reaches 9.5 plus half the line weight, about 10.5, and so stays within
    /// the 12 units from the middle to the edge.
    /// </summary>
    public static readonly Glyph Money = new(
        Circle(12, 12, 9.5f) + "M15 9c-1-2-6-1.8-6 .8 0 3 6 1.4 6 4.4 0 2.6-5 2.8-6 .8M12 5.8v1.7M12 16.5v1.7"
    );
    /// <summary>
    /// The eyes lie 3.6 to either side of x 12 and belong to the same fill as the bone, so the fill
    /// rule has to leave them open.
    /// </summary>
    public static readonly Glyph Skull = new(
        Solid: "M12 2.5c5.5 0 8.5 3.5 8.5 8 0 3-1.5 5-3.5 6v5h-2.5v-3h-1.3v3h-2.4v-3H9.5v3H7v-5c-2-1-3.5-3-3.5-6 0-4.5 3-8 8.5-8Z"
            + Circle(8.4f, 11.3f, 2.2f)
            + Circle(15.6f, 11.3f, 2.2f)
    );
    public static readonly Glyph Wrench = new(
        Solid: "M21.5 6a6.2 6.2 0 0 1-8.2 7.6L6.2 21A2.3 2.3 0 0 1 3 17.8l7.4-7.1A6.2 6.2 0 0 1 18 2.5l-3.6 3.6.6 2.9 2.9.6Z"
    );
    /// <summary>
    /// The windows repeat every 5.5 units, the same step as the teeth of the roof, so changing one
    /// pitch without the other puts them out of line.
    /// </summary>
    public static readonly Glyph Factory = new(
        Solid: "M2.5 21V9l5.5 3.5V9l5.5 3.5V9l3 2V3h4.2l.8 18Z"
            + Box(5, 15.5f, 3, 2.5f)
            + Box(10.5f, 15.5f, 3, 2.5f)
            + Box(16, 15.5f, 3, 2.5f)
    );
    /// <summary>
    /// The wheels share their x, 6.4 and 17.6, with the arches cut into the body. Their radius of
    /// 2.4 against 3.4 for an arch keeps a gap, without which wheel and body would merge.
    /// </summary>
    public static readonly Glyph Bus = new(
        Solid: "M1.5 5.5h18l3 6V17h-1.5a3.4 3.4 0 0 0-6.8 0H9.8A3.4 3.4 0 0 0 3 17H1.5Z"
            + Box(3.5f, 7.5f, 4, 3.5f)
            + Box(9, 7.5f, 4, 3.5f)
            + "M14.5 7.5h3.8l1.7 3.5h-5.5Z"
            + Circle(6.4f, 17.3f, 2.4f)
            + Circle(17.6f, 17.3f, 2.4f)
    );
    /// <summary>
    /// The hands meet at (12, 13.5), the centre of the dial, which sits below the grid's middle to
    /// leave room for the button on top.
    /// </summary>
    public static readonly Glyph Stopwatch = new(Circle(12, 13.5f, 8) + "M12 9v4.5l3 2M9.5 2.2h5M18.2 7.5l1.5-1.5");
    /// <summary>
    /// The outer figures mirror each other about x 12 and stop at x 5 and 19, short of the middle
    /// one, which spans 6.5 to 17.5, so the three stay apart.
    /// </summary>
    public static readonly Glyph Team = new(
        Solid: Circle(12, 7, 3.4f)
            + Circle(4.4f, 9.5f, 2.3f)
            + Circle(19.6f, 9.5f, 2.3f)
            + "M6.5 20v-3c0-7 11-7 11 0v3ZM1 20v-3c0-3 2.5-4.3 5-3.8C4.8 15 5 17 5 20ZM23 20v-3c0-3-2.5-4.3-5-3.8 1.2 1.8 1 3.8 1 6.8Z"
    );

    /// <summary>
    /// Head and shoulders end at x 14, and the passenger entries put their sign to the right of
    /// that. Widening the bust would run into signs that start at 14.2.
    /// </summary>
    private const string Bust =
        "M2 21v-2.5c0-4 2.5-6 6-6s6 2 6 6V21ZM3.5 7.5a4.5 4.8 0 0 1 9 0ZM4.8 8.6h6.4c-.5 3.8-5.9 3.8-6.4 0Z";
    /// <summary>
    /// Four corner marks of a square from 3 to 21, open between 8 and 16 on each side; entries add
    /// their own sign in the middle.
    /// </summary>
    private const string Corners = "M3 8V3h5M16 3h5v5M21 16v5h-5M8 21H3v-5";
    /// <summary>
    /// The tip is at (12, 22), and the round top is an arc of radius 7 about (12, 9.5), which is
    /// why the place entry centres its dot there.
    /// </summary>
    private const string Pin = "M12 22c-4-5-7-8.5-7-12.5a7 7 0 0 1 14 0c0 4-3 7.5-7 12.5Z";

    /// <summary>
    /// The getter builds the list anew on each read, together with the glyphs written inside it,
    /// while entries such as Bullet hand out the same field each time. Names need not match fields:
    /// Sniper is listed as gun-pistol and Binoculars as sight. In a Glyph a lone unnamed argument
    /// is stroked, so a purely filled icon needs Solid. Formation numbers its cells from 0, with
    /// column cell % 3 and row cell / 3: cell 5 is column 2, row 1, and lands at (19.5, 12).
    /// </summary>
    public static IEnumerable<(string Name, Glyph Glyph)> All =>
        [
            ("gun-bullet", Bullet),
            ("gun-pistol", Sniper),
            ("gun-rocket", Rocket),
            (
                "gun-homing",
                new(
                    "M3 21C3 11 7 7 12 7M7.5 21h.1M12.5 21h9M17 16.5V21",
                    "M22 7l-4-2.6h-4.5L10.5 2 11 7l-.5 5 3-2.4H18Z"
                )
            ),
            (
                "gun-laser",
                new("M3 21l9-9" + Rays(16, 8, 4.5f, 6.3f, 8), Circle(16, 8, 2.5f) + "M1.5 19l4-4L9 18.5l-4 4Z")
            ),
            ("gun-flame", Flame),
            ("gun-emp", Emp),
            ("gun-mine", new(Rays(12, 12, 7, 9.8f, 8), Circle(12, 12, 7) + Circle(12, 12, 2.2f))),
            ("gun-none", new(Circle(12, 12, 9) + "M5.7 5.7l12.6 12.6")),
            (
                "ammo",
                new(
                    Box(3, 10, 18, 10) + "M9 15h6",
                    "M5.5 9V6l1.5-3 1.5 3v3ZM10.5 9V6L12 3l1.5 3v3ZM15.5 9V6L17 3l1.5 3v3Z"
                )
            ),
            ("reload", Refill),
            ("swap", new("M4 8h16l-4-4M20 16H4l4 4")),
            ("silent", new(Circle(12, 12, 7) + Rays(12, 12, 7, 10, 4) + "M4 4l16 16")),
            (
                "artillery",
                new(
                    "M3 16.5c0 6 18 6 18 0M5 4v7M19 4v7",
                    "M8 2l4 2 4-2v4l-1.5 1.5c2.5 4 1 8-2.5 10.5C8.5 15.5 7 11.5 9.5 7.5L8 6Z"
                )
            ),
            (
                "supply",
                new(
                    "M4 10l6 7M20 10l-6 7M12 10v6",
                    "M2.5 10.5c1-12 18-12 19 0-2-1.8-4.5-1.8-6.3 0-2-1.8-4.4-1.8-6.4 0-1.8-1.8-4.3-1.8-6.3 0Z"
                        + Box(8.5f, 16, 7, 6.5f)
                )
            ),
            (
                "smoke",
                new("M4 20.5h9M17 20.5h3", "M6.5 17a4.5 4.5 0 0 1-.7-9 6.2 6.2 0 0 1 12-.5 4.8 4.8 0 0 1-.6 9.5Z")
            ),
            (
                "superweapon",
                new(Oval(12, 18, 9.5f, 3.5f) + "M6.5 4v6M17.5 4v6", "M9.5 1.5h5L13.5 12H16l-4 6.5L8 12h2.5Z")
            ),
            ("repair", Wrench),
            ("radar", new("M20.5 8A9.5 9.5 0 1 1 16 3.5M17 12a5 5 0 1 1-5-5M12 12l7-7", Circle(12, 12, 2))),
            ("formation-x", Formation(0, 2, 4, 6, 8)),
            ("formation-plus", Formation(1, 3, 4, 5, 7)),
            ("formation-row", Formation(3, 4, 5)),
            ("formation-column", Formation(1, 4, 7)),
            ("formation-rising", Formation(2, 4, 6)),
            ("formation-falling", Formation(0, 4, 8)),
            ("team", Team),
            ("select", new(Corners, Circle(12, 12, 3.5f))),
            ("discard", new(Corners + "M9 9l6 6M15 9l-6 6")),
            ("move", new("M12 3v11M7.5 10l4.5 4.5 4.5-4.5M6 14.5c-10 8.5 22 8.5 12 0")),
            ("target", new(Corners + Circle(12, 12, 5), Circle(12, 12, 1.8f))),
            ("place", new(Pin, Circle(12, 9.5f, 2.6f))),
            ("flag", new("M5 3v18.5", "M5 3h16l-4 5 4 5H5Z")),
            ("commander", new(Solid: "M2.5 6 8 11l4-7.5 4 7.5 5.5-5-2 11h-15Z" + Box(4.5f, 18.5f, 15, 2.5f))),
            (
                "vehicle",
                new(
                    "M15 8h7M5.5 14.5h13a2.75 2.75 0 0 1 0 5.5h-13a2.75 2.75 0 0 1 0-5.5Z",
                    "M3 13l1.5-2h2L8 5.5h6.5L16 11h3.5l1.5 2Z"
                )
            ),
            ("tower", new("M15 5h6", "M7 2.5h9V8H7ZM8.5 9.5h6L17 21.5h-3.5l-2-5-2 5H6Z")),
            ("factory", Factory),
            ("build", new("M4 20l9-9M5.2 21.2l9-9", "M8.5 5.5c3-3.5 7-3 9-1l4.5 7-3.5 3Z")),
            ("demolish", new("M3 21h9M6 21V3.5h11V11", Circle(17, 15.5f, 4.8f))),
            ("recycle", new("M4 10a8.3 8.3 0 0 1 15.5-1.5M20 3.5v5h-5M20 14a8.3 8.3 0 0 1-15.5 1.5M4 20.5v-5h5")),
            (
                "truck",
                new(Solid: "M1.5 5H14v9H1.5ZM15.2 8h4l3.3 4v2h-7.3Z" + Circle(6, 17.6f, 2.7f) + Circle(18, 17.6f, 2.7f))
            ),
            ("crane", new("M12 2v3M12 10v2.5a4.5 4.5 0 1 1-4.5 4.5v-1", "M7.5 4.5h9L14 10h-4Z")),
            ("drop", new("M12 2.5v9M8 8l4 4 4-4", "M4 15h16v6.5H4Z" + Box(9.5f, 17, 5, 1.5f))),
            ("bus", Bus),
            ("unload", new("M11 4H4v16h7M9.5 12H21M16.5 7.5 21 12l-4.5 4.5")),
            ("medic", Medic),
            (
                "hack",
                new(
                    Box(6, 6, 12, 12)
                        + "M9.5 2.5V6M14.5 2.5V6M9.5 18v3.5M14.5 18v3.5M2.5 9.5H6M2.5 14.5H6M18 9.5h3.5M18 14.5h3.5",
                    Box(9.5f, 9.5f, 5, 5)
                )
            ),
            (
                "dig-in",
                new(
                    "M17 10h5",
                    "M7 12a5 5.5 0 0 1 10 0Z"
                        + Box(2, 13.5f, 9.3f, 3.3f)
                        + Box(12.7f, 13.5f, 9.3f, 3.3f)
                        + Box(2, 18, 4, 3.3f)
                        + Box(7.3f, 18, 9.4f, 3.3f)
                        + Box(18, 18, 4, 3.3f)
                )
            ),
            ("prone", new("M2.5 17.5h6l6-1.5 2 2.5 2-3H22M2 21.5h20", Circle(15, 11.5f, 2.6f))),
            ("stand", new("M12 9v6l-3 6.5M12 15l3 6.5M7 13l2-4h6l2 4", Circle(12, 4.3f, 2.6f))),
            ("passenger-soldier", new(Solid: Bust + Round(17))),
            ("passenger-sniper", new(Circle(18.5f, 7, 2.8f) + Rays(18.5f, 7, 2.8f, 4.3f, 4), Bust)),
            ("passenger-rocket", new(Solid: Bust + "M19 2l2.2 4.5V15l1.8 3.5h-8l1.8-3.5V6.5Z")),
            ("passenger-hacker", new(Solid: Bust + "M20.5 2 15 10h3l-1 6 6-8.5h-3.3Z")),
            ("passenger-medic", new(Solid: Bust + "M17.2 3h2.8v3h3v2.8h-3v3h-2.8v-3h-3V6h3Z")),
            ("rank-1", Stars(9, (12, 12.5f))),
            ("rank-2", Stars(5.8f, (6.1f, 12.5f), (17.9f, 12.5f))),
            ("rank-3", Stars(5.4f, (12, 7), (6, 16.5f), (18, 16.5f))),
            ("rank-4", Stars(5.2f, (6.3f, 7), (17.7f, 7), (6.3f, 18), (17.7f, 18))),
            ("rank-5", Stars(4.3f, (12, 4.8f), (4.4f, 10.3f), (19.6f, 10.3f), (7.3f, 19.2f), (16.7f, 19.2f))),
            ("money", Money),
            ("kills", Skull),
            ("xp", new("M5 10l7-6 7 6M5 15.2l7-6 7 6M5 20.4l7-6 7 6")),
            ("power", new(Solid: "M14 1.5 4.5 14H11l-1 8.5L19.5 10H13Z")),
            (
                "fuel",
                new(
                    Solid: "M12 2c4 5.5 7 9 7 13a7 7 0 0 1-14 0c0-4 3-7.5 7-13ZM7.5 15c0 2.7 1.8 4.5 4.5 4.5V18c-1.8 0-3-1.2-3-3Z"
                )
            ),
            (
                "health",
                new(
                    Solid: "M12 21C5 16 2.5 12.5 2.5 8.7c0-5.2 7-7 9.5-1.9 2.5-5.1 9.5-3.3 9.5 1.9C21.5 12.5 19 16 12 21Z"
                )
            ),
            ("shield", Shield),
            ("sight", Binoculars),
            ("speed", new("M5 19a9.5 9.5 0 1 1 14 0M12 13l4.5-5", Circle(12, 13, 2.2f))),
            ("damage", new(Solid: Star(12, 12, 10.5f, 5.5f, 8))),
            ("timer", Stopwatch),
            ("camera", new(Solid: "M2 6.5h13.5v3.7L22 7v10l-6.5-3.2v3.7H2Z")),
            (
                "drone",
                new(
                    Circle(6, 6, 3.3f)
                        + Circle(18, 6, 3.3f)
                        + Circle(6, 18, 3.3f)
                        + Circle(18, 18, 3.3f)
                        + "M6 6l12 12M18 6 6 18",
                    Circle(12, 12, 3)
                )
            ),
            ("map", new("M3 6l6-2.5 6 2.5 6-2.5V18l-6 2.5L9 18l-6 2.5ZM9 3.5V18M15 6v14.5")),
            ("eye", new("M2 12c5-9 15-9 20 0-5 9-15 9-20 0Z", Circle(12, 12, 3.2f))),
            ("turn-left", new("M9 4 4 9l5 5M4 9h9a7 7 0 0 1 7 7v4")),
            ("turn-right", new("M15 4l5 5-5 5M20 9h-9a7 7 0 0 0-7 7v4")),
            ("zoom", new(Circle(10, 10, 7) + "M15.2 15.2 21 21M7 10h6M10 7v6")),
        ];

    /// <summary>
    /// Builds one cartridge from its left edge: a pointed case 4.6 wide from y 3 to 17.5, then a
    /// base from 18.7 to 21, with 1.2 left open between them. Round(3) therefore ends at x 7.6, and
    /// a caller must keep left at 19.4 or less to stay on the grid.
    /// </summary>
    private static string Round(float left) =>
        $"M{left} 17.5V9c0-2.5 1-4.5 2.3-6 1.3 1.5 2.3 3.5 2.3 6v8.5Z" + Box(left, 18.7f, 4.6f, 2.3f);

    /// <summary>The given cells of a grid of three by three, counted in reading order, hold a unit.</summary>
    private static Glyph Formation(params int[] cells) =>
        new(
            Solid: string.Concat(
                Enumerable
                    .Range(0, 9)
                    .Select(cell =>
                        Circle(4.5f + cell % 3 * 7.5f, 4.5f + cell / 3 * 7.5f, cells.Contains(cell) ? 3 : 0.7f)
                    )
            )
        );

    /// <summary>
    /// Joins one star per place into a single fill, with the inner radius at 0.46 of the outer, so
    /// 9 gives 4.14. Callers choose a radius that keeps the stars apart: for rank-2, 5.8 ends one
    /// star at x 11.9 and starts the next at 12.1.
    /// </summary>
    private static Glyph Stars(float radius, params (float X, float Y)[] places) =>
        new(Solid: string.Concat(places.Select(place => Star(place.X, place.Y, radius, radius * 0.46f))));
}
