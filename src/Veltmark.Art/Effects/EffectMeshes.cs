namespace Veltmark.Art.Effects;

/// <summary>The few solids that effects need. They are white, and take their particle's colour.</summary>
internal static class EffectMeshes
{
    private const float SkyHeight = 45;
    private const int BoltJoints = 14;

    /// <summary>A lopsided splinter about a metre long.</summary>
    public static Mesh Shard { get; } =
        new([
            .. Tube(new(0, -0.35f, 0), 0, Vector3.Zero, 0.4f, sides: 3, Paint.Plain),
            .. Tube(Vector3.Zero, 0.4f, new(0.2f, 0.65f, 0.1f), 0, sides: 3, Paint.Plain),
        ]);

    /// <summary>A shaft of light from the ground to the sky.</summary>
    public static Mesh Beam(float radius) =>
        new([.. Tube(Vector3.Zero, radius, SkyHeight * Vector3.Up, radius, sides: 12, Paint.Glow)]);

    /// <summary>Forked lightning that ends at the origin; each seed gives another.</summary>
    public static Mesh Bolt(int seed, float radius)
    {
        var dice = new Dice(seed);
        var vertices = new List<Vertex>();
        var joint = Vector3.Zero;
        for (var i = 1; i <= BoltJoints; i++)
        {
            var next = (2 * dice.InCircle()).AtHeight(i * SkyHeight / BoltJoints);
            vertices.AddRange(Tube(joint, radius, next, radius, sides: 4, Paint.Glow));
            if (dice.Chance(0.45f))
            {
                var tip = (6 * dice.InCircle()).AtHeight(joint.Y);
                vertices.AddRange(Tube(tip, 0, next, radius / 2, sides: 3, Paint.Glow));
            }
            joint = next;
        }
        return new([.. vertices]);
    }

    /// <summary>The wall between two level rings, the first of them the lower.</summary>
    private static IEnumerable<Vertex> Tube(
        Vector3 foot,
        float footRadius,
        Vector3 top,
        float topRadius,
        int sides,
        Paint paint
    )
    {
        for (var side = 0; side < sides; side++)
        {
            var from = Vector3.FromHeading(360f * side / sides);
            var to = Vector3.FromHeading(360f * (side + 1) / sides);
            var (a, b) = (foot + footRadius * from, foot + footRadius * to);
            var (c, d) = (top + topRadius * to, top + topRadius * from);
            Vector3[] corners =
                footRadius == 0 ? [a, c, d]
                : topRadius == 0 ? [a, b, c]
                : [a, b, c, a, c, d];
            foreach (var corner in corners)
                yield return new(corner, Color.White, paint);
        }
    }
}
