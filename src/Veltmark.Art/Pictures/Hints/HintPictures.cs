/*
 * Draws the illustrations for the numbered hints and hands them to the catalog. One table pairs a
 * hint number with a name and a drawing delegate; Addresses is derived from it, and Register adds
 * a render callback for each row, so a new picture takes a new row and its scene. A scene paints
 * over the shared backdrop in call order, so later shapes cover earlier ones. Beams, flames and
 * trails use plain stage coordinates that match a prop's position and scale, so moving a prop
 * means working them out again.
 */
using Veltmark.Art.Pictures.Icons;
using static Veltmark.Art.Pictures.Hints.Props;
using static Veltmark.Art.Pictures.Inks;
using static Veltmark.Art.Pictures.Paths;

namespace Veltmark.Art.Pictures.Hints;

/// <summary>The illustrations of the map-start hints: small scenes on one stage of 240 by 160.</summary>
public static class HintPictures
{
    private const float Width = 240;
    private const float Height = 160;
    /// <summary>
    /// Texture pixels to one stage unit, so the stage comes out at 720 by 480.
    /// </summary>
    private const float Pixels = 3;

    /// <summary>
    /// Must stay above Addresses, because static initialisers run in textual order and Addresses
    /// reads this table. The numbers may have gaps but must differ, or ToDictionary throws while
    /// the class is being initialised.
    /// </summary>
    private static readonly (int Hint, string Name, Action<Sketch> Draw)[] All =
    [
        (1, "barrel", Barrels),
        (2, "ammo-box", PickUp(BattleGlyphs.Bullet, Yellow)),
        (3, "refill-box", PickUp(BattleGlyphs.Refill, Orange)),
        (4, "hp-box", PickUp(BattleGlyphs.Medic, Green)),
        (5, "binocular-box", PickUp(BattleGlyphs.Binoculars, Paper)),
        (6, "shield-box", PickUp(BattleGlyphs.Shield, Cyan)),
        (20, "path", MarkedPath),
        (21, "signboard", Signboard),
        (25, "medic", Medic),
        (26, "flame", Flamethrower),
        (27, "emp", Emp),
        (28, "rocket", Rocket),
        (29, "laser", Laser),
        (30, "sniper", Sniper),
        (31, "homing", Homing),
    ];

    /// <summary>The pictures' addresses, by the number of their hint.</summary>
    public static IReadOnlyDictionary<int, string> Addresses { get; } =
        All.ToDictionary(picture => picture.Hint, picture => $"pictures/hint-{picture.Name}");

    internal static void Register(Catalog catalog)
    {
        // Adding delegates chains them, so Stage paints first and the scene goes on top. The
        // rendering waits inside the lambda until it is called, and each pass of the loop has its
        // own draw to capture.
        foreach (var (hint, _, draw) in All)
            catalog.Add(Addresses[hint], () => Sketch.Render(Width, Height, Pixels, Stage + draw));
    }

    private static void Stage(Sketch sketch)
    {
        sketch.Fill(Box(0, 0, Width, 100), Color.Hex(0x1A2636), Color.Hex(0x8A6A58));
        sketch.Glow(Circle(178, 78, 20), Sand.WithAlpha(0.55f), 12);
        sketch.Fill("M0 100V72l26-12 30 16 22-7 36 19 44-9 30 6 30-19 22 9v25Z", Color.Hex(0x4B4A52));
        sketch.Fill(
            "M0 100V88h14V66l9 4v-8l8 6v22h9V78l12 5v10l130 2V80l8-5v9h8V64l7 5 6-3v26h29v8Z",
            Color.Hex(0x333841)
        );
        // Starts at 98 while the sky and both ridges end at 100, so the overlap leaves no seam at
        // the horizon; 98 + 62 then reaches the full height of 160.
        sketch.Fill(Box(0, 98, Width, 62), Color.Hex(0x6B6152), Color.Hex(0x2C2B2B));
        sketch.Fill("M12 150l6-6 9 2 3 5ZM206 152l5-5 9 1 3 5ZM96 106l3-3 6 1 1 2Z", Color.Hex(0x7A7163));
    }

    /// <summary>
    /// Returns a closure rather than drawing, so that one scene serves several rows of the table
    /// with the sign and light bound in.
    /// </summary>
    private static Action<Sketch> PickUp(Glyph sign, Color light) =>
        sketch =>
        {
            sketch.At(40, 114, OwnTank, scale: 0.65f);
            sketch.At(136, 134, it => Crate(it, sign, light), scale: 1.2f);
        };

    private static void Barrels(Sketch sketch)
    {
        sketch.At(192, 122, EnemyTank);
        sketch.At(140, 88, Blast, scale: 1.15f);
        sketch.At(96, 128, Barrel, scale: 1.2f);
        sketch.At(62, 142, Barrel, scale: 1.55f);
    }

    private static void MarkedPath(Sketch sketch)
    {
        sketch.Fill("M40 160Q92 118 142 98h20Q150 124 176 160Z", Sand.Shaded(0.7f), Sand.Shaded(0.5f));
        foreach (var (x, y, size) in new[] { (117f, 142f, 1f), (132, 122, 0.66f), (144, 108, 0.4f) })
            sketch.At(x, y, it => it.Fill("M-28 10 6-9 24 12H12L3 1-15 11Z", Yellow), size);
        sketch.At(48, 128, OwnTank, scale: 0.9f);
    }

    private static void Signboard(Sketch sketch)
    {
        sketch.Fill("M0 146Q130 136 240 106v14Q140 156 60 160H0Z", Sand.Shaded(0.6f));
        sketch.Line("M84 128V70M136 124V70", Rust.Shaded(0.7f), 5);
        sketch.Fill("M62 34l98-4 2 54-98 4Z", Steel, Graphite);
        sketch.Fill("M67 39l88-4 2 44-88 4Z", Night);
        sketch.Fill("M80 54l40-2V42l26 16-25 18V66l-40 2Z", Yellow);
        sketch.At(196, 124, OwnTank, scale: 0.6f);
    }

    private static void Medic(Sketch sketch)
    {
        sketch.Glow("M78 92 196 70v62Z", Green.WithAlpha(0.35f), 5);
        sketch.At(168, 132, OwnTank, scale: 1.25f);
        sketch.At(52, 140, it => Soldier(it, Paper.Shaded(0.8f), Green), scale: 1.8f);
        // A glyph is placed by the top left corner of its grid, not by its middle: the cross at
        // (160, 36) with scale 1.1 is centred on (173.2, 49.2). BattleGlyphs is spelled out
        // because plain Medic means this method.
        foreach (var (x, y, size) in new[] { (72f, 82f, 0.8f), (126, 58, 0.7f), (160, 36, 1.1f), (196, 60, 0.6f) })
            sketch.At(x, y, it => BattleGlyphs.Medic.Draw(it, Green), size);
    }

    private static void Flamethrower(Sketch sketch)
    {
        const string tongue = "M0 0Q40-8 62-24l-4 10 30-12-8 14 26 2-20 10 18 12-28-2 6 12Q40 6 0 0Z";
        sketch.At(50, 136, OwnTank);
        sketch.At(186, 126, EnemySoldier, scale: 1.2f);
        sketch.At(212, 142, EnemySoldier, scale: 1.4f);
        sketch.Glow(Oval(150, 106, 46, 22), Orange.WithAlpha(0.6f), 10);
        // The three tongues share one root, the tank's muzzle at (50 + 44, 136 - 29) = (94, 107).
        // The largest goes first, since in the reverse order red would cover the other two.
        foreach (var (heat, size) in new[] { (Red, 0.95f), (Orange, 0.72f), (Yellow, 0.44f) })
            sketch.At(94, 107, it => it.Fill(tongue, heat), size);
    }

    private static void Emp(Sketch sketch)
    {
        sketch.At(48, 134, OwnTank);
        sketch.Glow(Oval(190, 110, 40, 28), Cyan.WithAlpha(0.5f), 10);
        sketch.At(192, 134, EnemyTank);
        // The rings grow as they leave the muzzle at (92, 105): their centres lie at x 104, 120
        // and 136, and their half-heights are 9, 15 and 21.
        for (var ring = 0; ring < 3; ring++)
            Beam(sketch, Oval(104 + 16 * ring, 105, 3 + ring, 9 + 6 * ring), Cyan);
        Beam(sketch, "M172 78l8 14-8 4 10 16M204 72l-6 16 10 2-6 18M228 96l-12 8 6 6-10 10", Cyan);
    }

    private static void Rocket(Sketch sketch)
    {
        sketch.Fill(Oval(156, 128, 72, 20), Red.WithAlpha(0.25f));
        sketch.Line(Oval(156, 128, 72, 20), Orange, 1.5f);
        sketch.At(196, 124, EnemyTank, scale: 0.75f);
        sketch.At(156, 104, Blast);
        sketch.At(108, 136, EnemySoldier);
        sketch.At(176, 146, EnemySoldier);
        sketch.Line("M0 40Q44 40 82 58", Paper.WithAlpha(0.35f), 5);
        sketch.At(90, 62, Missile, scale: 1.3f, degrees: 27);
    }

    private static void Laser(Sketch sketch)
    {
        const string dome = "M134 136a51 62 0 0 1 102 0q-51 14-102 0Z";
        sketch.At(46, 134, OwnTank);
        sketch.At(190, 134, EnemyTank, scale: 0.9f);
        sketch.Fill(dome, Cyan.WithAlpha(0.35f), Cyan.WithAlpha(0.08f));
        sketch.Line(dome, Cyan, 1.5f);
        // Runs from the muzzle at (46 + 44, 134 - 29) = (90, 105) to (184, 116), where the small
        // blast is set; if the tank moves, the path must move too.
        Beam(sketch, "M90 105l94 11", Lime);
        sketch.At(184, 116, Blast, scale: 0.32f);
    }

    private static void Sniper(Sketch sketch)
    {
        sketch.At(48, 138, OwnTank);
        sketch.Line("M92 109l84-13", Yellow, 1.2f);
        sketch.Fill(Circle(180, 96, 42), Paper.WithAlpha(0.18f));
        sketch.At(182, 130, EnemySoldier, scale: 1.45f);
        sketch.Line(Circle(180, 96, 42), Night, 5);
        sketch.Line(Circle(180, 96, 39) + Rays(180, 96, 12, 48, 4), Paper, 1.4f);
    }

    private static void Homing(Sketch sketch)
    {
        sketch.At(42, 142, it => Soldier(it, Olive, Lime), scale: 1.7f);
        sketch.Line("M24 98l46-18", Rust, 8);
        // The trail ends at (166, 50), falling at about 62 degrees, which is the angle given to
        // the missile just ahead of it.
        sketch.Line("M76 77C110 60 100 24 136 28q20 3 30 22", Paper.WithAlpha(0.4f), 4);
        sketch.At(169, 56, Missile, scale: 1.1f, degrees: 62);
        sketch.At(190, 132, EnemyTank, scale: 0.85f);
        sketch.Line("M150 102V92h10M218 92h10v10M228 130v10h-10M160 140h-10v-10", Lime, 2);
    }
}
