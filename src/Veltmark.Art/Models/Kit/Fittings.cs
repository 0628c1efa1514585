using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Kit;

/// <summary>Running gear and the small things that many models carry.</summary>
public static class Fittings
{
    /// <summary>A tyre rests on one of its flats, which reaches down as far as the radius.</summary>
    private const int TyreSides = 8;

    /// <summary>
    /// A right-hand wheel around the origin, with its outer shoulder rounded off and a bar across the hub that shows it
    /// turning. The inner shoulder, which nobody sees, is left square.
    /// </summary>
    public static Model Wheel(float radius, float width, Coat hub)
    {
        var (side, shoulder) = (width / 2, width * 0.28f);
        var tread = radius / MathF.Cos(MathF.PI / TyreSides);
        var bar = radius * 0.2f;
        return Group(
                // A far copy keeps the tyre's sides too: the fewer that still left a flat beneath it would be four.
                Detail.Within(0, () =>
                    Lathe(Rubber, TyreSides, [(tread, -side), (tread, shoulder), (tread * 0.8f, side)])
                ),
                Lathe(hub, 5, [(radius * 0.58f, side), (radius * 0.4f, side + 0.03f)]),
                Detail.IfShown(bar, () => Box(Iron, radius * 1.1f, 0.045f, bar).At(0, side, 0))
            )
            .Turned(roll: -90);
    }

    /// <summary>More road wheels than this are not told apart at the distance of play.</summary>
    private const int MostRoadWheels = 5;

    private const float CleatLength = 0.07f;

    /// <summary>A right-hand caterpillar track with its road wheels.</summary>
    public static Model Track(float width, float height, float length)
    {
        var (end, radius) = (length / 2, height * 0.36f);
        (float, float)[] half = [(end - height * 0.7f, 0), (end, height * 0.55f), (end - height * 0.25f, height)];
        var belt = Profile(Rubber, width, 0, [.. half, .. half.Reverse().Select(p => (-p.Item1, p.Item2))]);
        var wheels = Math.Clamp((int)((length - height) / (radius * 2.4f)), 2, MostRoadWheels);
        var roadWheel = Cone(Metal * 0.75f, radius, 0.07f).Turned(roll: -90).At(width / 2, height * 0.46f, 0);
        var cleats = Detail.IfShown(CleatLength, () =>
            Box(Iron, width, 0.03f, CleatLength).At(0, height, 0).Row(2, z: length - height * 0.7f)
        );
        return Group(belt, roadWheel.Row(wheels, z: (length - height * 1.5f) / (wheels - 1)), cleats);
    }

    /// <summary>A barrel along the z axis with a muzzle brake and a dark bore.</summary>
    public static Model Barrel(float radius, float from, float to)
    {
        var (sleeve, brake) = (from + (to - from) * 0.35f, to - radius * 3);
        return Group(
            Tube(
                Iron,
                6,
                [(radius * 1.45f, from), (radius * 1.45f, sleeve), (radius, sleeve + radius), (radius, brake)]
            ),
            Tube(Iron * 0.75f, 6, [(radius * 1.55f, brake), (radius * 1.55f, to)]),
            Tube(Soot, 6, [(radius, to), (0, to + 0.005f)])
        );
    }

    /// <summary>A whip aerial with a light on its tip.</summary>
    public static Model Aerial(float height) =>
        Detail.IfShown(AerialRadius * 2, () => Cone(Iron, AerialRadius, height, sides: 3))
        + Ball(Lamp, 0.05f, sides: 3).At(0, height, 0);

    private const float AerialRadius = 0.035f;

    /// <summary>Dark slats that lie on a deck.</summary>
    public static Model Vent(float width, int slats) =>
        Gable(Soot, 0.08f, 0.03f, width).Turned(heading: 90).Row(slats, z: 0.14f);

    public static Model Drum(Coat coat, float radius, float height) =>
        Cylinder(coat, radius, height) + Cylinder(coat * 0.65f, radius * 1.06f, height * 0.1f).At(0, height * 0.45f, 0);
}
