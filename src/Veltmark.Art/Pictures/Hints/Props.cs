/*
 * Draws the tanks, soldiers, crates, barrels and effects that the hint scenes are put together
 * from. A prop is drawn round its own origin with y pointing down, so a standing prop has negative
 * heights, and the scene moves, scales or turns it through Sketch.At. Standing props lay down
 * their shadow first and then build up from back to front. The enemy versions mirror the
 * right-facing ones, so a change to Tank or Soldier shows on both sides.
 */
using Veltmark.Art.Pictures.Icons;
using static Veltmark.Art.Pictures.Inks;
using static Veltmark.Art.Pictures.Paths;

namespace Veltmark.Art.Pictures.Hints;

/// <summary>The things that hint pictures are staged with. Each stands on its origin.</summary>
internal static class Props
{
    public static void Barrel(Sketch sketch)
    {
        Shadow(sketch, 20);
        sketch.Fill("M-14-38h28V-2q-14 7-28 0Z", Red);
        sketch.Fill("M5-38h9V-2q-4 2-9 3Z", Red.Shaded(0.72f));
        sketch.Fill(Oval(0, -38, 14, 4), Color.Lerp(Red, Paper, 0.35f));
        sketch.Line("M-14-29q14 6 28 0M-14-9q14 6 28 0", Red.Shaded(0.5f), 1.5f);
        // The glyph's 24 units shrink to 13.2, so from x -7 it ends at 6.2, about the middle of
        // the barrel.
        sketch.At(-7, -23, it => BattleGlyphs.Flame.Draw(it, Yellow), scale: 0.55f);
    }

    /// <summary>A pick-up, known by its sign and its light.</summary>
    public static void Crate(Sketch sketch, Glyph sign, Color light)
    {
        sketch.Glow(Oval(6, -28, 52, 40), light.WithAlpha(0.3f), 14);
        sketch.Line(Oval(7, -3, 62, 14), light.WithAlpha(0.7f), 1.5f);
        Shadow(sketch, 46);
        sketch.Fill("M-30-56l18-13h56L26-56Z", Steel);
        sketch.Fill("M26-56l18-13v56L26 0Z", Graphite.Shaded(0.7f));
        sketch.Fill(Box(-30, -56, 56, 56), Graphite.Shaded(1.3f), Graphite);
        sketch.Fill(Box(-24, -50, 44, 44), Night);
        sketch.Line("M-30-46v-10h10M16-56h10v10M26-10V0H16M-20 0h-10v-10M31-30l8-6", light, 2.5f);
        // Centred on the dark panel: 24 * 1.42 is about 34, which leaves a margin of 5 inside its
        // 44 units.
        sketch.At(-19, -45, it => sign.Draw(it, light), scale: 1.42f);
    }

    /// <summary>Faces right; the muzzle is at (44, -29).</summary>
    public static void Tank(Sketch sketch, Color body, Color trim)
    {
        Shadow(sketch, 40);
        sketch.Line("M-26-7h52", Night, 14);
        // Gives five wheels, at x -26, -13, 0, 13 and 26, along the track drawn just before; that
        // line is 14 thick round y -7, so its lower edge rests on y 0.
        for (var x = -26; x <= 26; x += 13)
            sketch.Fill(Circle(x, -7, 4.5f) + Circle(x, -7, 1.5f), Steel.Shaded(0.75f));
        sketch.Fill(Box(8, -31, 34, 4), Steel.Shaded(0.8f));
        // Its right edge, 37 + 7, and its middle, -32.5 + 3.5, make the muzzle point (44, -29).
        // Scenes have that point worked into their beam and flame coordinates, so moving it breaks
        // them.
        sketch.Fill(Box(37, -32.5f, 7, 7), Graphite);
        sketch.Line("M-14-35l-3-16", Steel, 1);
        // Painted after the gun so that it hides the gun's inner end.
        sketch.Fill("M-20-23l4-13H6l11 8v5Z", body.Shaded(1.2f), body.Shaded(0.85f));
        sketch.Fill("M-36-12l3-11h55l16 11Z", body, body.Shaded(0.65f));
        sketch.Fill("M-26-20H0l4 5h-30Z" + Box(-11, -32, 13, 3.5f) + Box(25, -18, 5, 3), trim);
    }

    public static void OwnTank(Sketch sketch) => Tank(sketch, Steel, Cyan);

    /// <summary>
    /// Mirroring puts the muzzle at (-44, -29), facing the player's tank.
    /// </summary>
    public static void EnemyTank(Sketch sketch) => sketch.Mirrored(it => Tank(it, Graphite.Shaded(1.3f), Red));

    /// <summary>Faces right, with the hands at (14, -26).</summary>
    public static void Soldier(Sketch sketch, Color body, Color visor)
    {
        Shadow(sketch, 13);
        sketch.Line("M-1-18l-4 9-3 8M1-18l6 8v9", body.Shaded(0.7f), 4.5f);
        sketch.Fill(Box(-10, -32, 6, 12), body.Shaded(0.6f));
        sketch.Fill("M-5-33H6L4-16H-5Z", body);
        sketch.Fill(Circle(1, -38, 5.2f), body.Shaded(1.2f));
        sketch.Line("M2-38h4", visor, 2.2f);
        sketch.Line("M1-30l6 6 7-2", body.Shaded(1.2f), 3.4f);
    }

    public static void EnemySoldier(Sketch sketch) =>
        sketch.Mirrored(it =>
        {
            Soldier(it, Red.Shaded(0.8f), Yellow);
            // Drawn inside the mirrored block so that the weapon turns with the soldier; it passes
            // just above the hands at (14, -26).
            it.Line("M3-27h19", Night, 2.6f);
        });

    /// <summary>An explosion, round its origin.</summary>
    public static void Blast(Sketch sketch)
    {
        sketch.Glow(Circle(0, 0, 34), Orange.WithAlpha(0.6f), 12);
        sketch.Fill(Star(0, 0, 36, 20, 9), Red);
        // Goes through At only to be turned by 14 degrees, which shifts its tips against those of
        // the red star beneath.
        sketch.At(0, 0, it => it.Fill(Star(0, 0, 28, 15, 8), Orange), degrees: 14);
        sketch.Fill(Star(0, 0, 16, 9, 7), Yellow);
        sketch.Line(Rays(0, 0, 41, 47, 7), Yellow, 1.5f);
    }

    /// <summary>Flies right, with its tail on the origin.</summary>
    public static void Missile(Sketch sketch)
    {
        sketch.Glow(Circle(-4, 0, 6), Orange, 3);
        sketch.Fill("M0-2.5-13 0 0 2.5Z", Yellow);
        sketch.Fill(Box(0, -3, 16, 6), Paper);
        sketch.Fill("M16-3l8 3-8 3ZM-2-7l8 4H0ZM-2 7l8-4H0Z", Red);
    }

    public static void Beam(Sketch sketch, string path, Color color)
    {
        // The widest stroke must come first and the thinnest last, or the halo and colour would
        // cover the pale core.
        sketch.Line(path, color.WithAlpha(0.2f), 8);
        sketch.Line(path, color, 3);
        sketch.Line(path, Paper, 1);
    }

    /// <summary>
    /// A flat ellipse with a height of one seventh of its reach: 40 for a tank gives about 5.7.
    /// </summary>
    private static void Shadow(Sketch sketch, float reach) =>
        sketch.Glow(Oval(2, 0, reach, reach / 7), Night.WithAlpha(0.7f), 2);
}
