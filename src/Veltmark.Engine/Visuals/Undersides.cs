namespace Veltmark.Engine.Visuals;

/// <summary>
/// A mesh's faces that look down, in bands by how steeply they do. An eye that looks down on a copy more steeply than
/// a band sees that band's faces only from behind, and culling would throw them away; but the software driver shades
/// every corner and sets up every triangle on the game's thread before it culls one. So a copy seen from above is
/// drawn without them: its mesh holds its faces band by band, the steepest first, and the draw starts after those it
/// can leave out.
/// </summary>
public static class Undersides
{
    /// <summary>The bands' reach from straight down, in degrees. A face beyond the last is always drawn.</summary>
    private static readonly float[] Reach = [20, 40, 60];

    /// <summary>Where the eye is worked out from the copy's bounding sphere, a margin for rounding, in degrees.</summary>
    private const float Margin = 1;

    /// <summary>The ways a copy can be drawn: without none of the bands, without the first, and so on.</summary>
    public static int Ways => Reach.Length + 1;

    /// <summary>The band of a face that faces along a direction; <see cref="Ways"/> - 1 for one that looks down little or not at all.</summary>
    public static int BandOf(Vector3 facing)
    {
        var length = facing.Length();
        var fromDown = length > 0 ? MathF.Acos(Math.Clamp(-facing.Y / length, -1, 1)) * Maths.ToDegrees : 180;
        var band = 0;
        while (band < Reach.Length && fromDown >= Reach[band])
            band++;
        return band;
    }

    /// <summary>How many bands a copy can leave out, seen from an eye, with its pose and its mesh's bounds.</summary>
    public static int HiddenFrom(Vector3 eye, in Matrix4x4 pose, in Bounds bounds)
    {
        if (!Matrix4x4.Invert(pose, out var toLocal))
            return 0;

        var toEye = Vector3.Transform(eye, toLocal) - bounds.Centre;
        var (distance, radius) = (toEye.Length(), bounds.Size.Length() / 2);
        return distance > radius ? Hidden(MathF.Asin(toEye.Y / distance) - MathF.Asin(radius / distance)) : 0;
    }

    /// <summary>How many bands a copy can leave out in the shadow map, where every point sees the sun the same way.</summary>
    public static int HiddenFromSun(Vector3 toSun, in Matrix4x4 pose)
    {
        if (!Matrix4x4.Invert(pose, out var toLocal))
            return 0;

        var local = Vector3.TransformNormal(toSun, toLocal);
        var length = local.Length();
        return length > 0 ? Hidden(MathF.Asin(Math.Clamp(local.Y / length, -1, 1))) : 0;
    }

    /// <summary>The bands that an eye rising at an angle (in radians) above the mesh's level sees only from behind.</summary>
    private static int Hidden(float rise)
    {
        var (degrees, hidden) = (rise * Maths.ToDegrees - Margin, 0);
        while (hidden < Reach.Length && Reach[hidden] <= degrees)
            hidden++;
        return hidden;
    }
}
