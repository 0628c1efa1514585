namespace Veltmark.Desktop.Rendering;

/// <summary>
/// Where the casters in the sun's map may throw their shadows. A point is in a caster's shadow only if the line from it
/// to the sun meets the caster, so each is followed along the sun onto level ground, as a box round its footprint
/// there, and so is the ground asked about. Ground that no footprint meets reads only the map's cleared depth, and is
/// lit by the sun in full, so it can be drawn without the shadow's test to the same picture.
/// </summary>
internal sealed class ShadowFall
{
    /// <summary>Below this height of the sun, as the sine of its angle, a shadow may fall anywhere.</summary>
    private const float LowestSun = 0.05f;

    /// <summary>
    /// The texels of the map round a caster that the test reads besides: the soft shadow's four, and the step that the
    /// ground's point is moved out along its slope before the map is read.
    /// </summary>
    private const float TexelsRead = 3;

    private readonly List<(Vector2 Low, Vector2 High)> footprints = [];

    /// <summary>The footprints that meet the box last asked about.</summary>
    private readonly List<(Vector2 Low, Vector2 High)> near = [];
    private Vector3 toSun;
    private float margin;
    private bool isEverywhere;

    /// <summary>Starts a map's casters, none yet; toSun is the way to the sun, texel the metres a texel of the map covers.</summary>
    public void Begin(Vector3 toSun, float texel)
    {
        footprints.Clear();
        near.Clear();
        this.toSun = toSun;
        isEverywhere = toSun.Y < LowestSun;
        margin = TexelsRead * texel / MathF.Max(toSun.Y, LowestSun);
    }

    /// <summary>Adds a caster within a ball.</summary>
    public void Add(Vector3 centre, float radius)
    {
        if (isEverywhere)
            return;

        var middle = OnLevel(centre);
        var reach = new Vector2(radius / toSun.Y + margin);
        footprints.Add((middle - reach, middle + reach));
    }

    /// <summary>Adds a caster within a box.</summary>
    public void Add(in Bounds box)
    {
        if (isEverywhere)
            return;

        var (low, high) = Footprint(box);
        footprints.Add((low - new Vector2(margin), high + new Vector2(margin)));
    }

    /// <summary>
    /// Whether a caster's shadow may fall on anything in a box. The casters that may are kept for
    /// <see cref="ReachesWithin"/>, which asks about the boxes within it.
    /// </summary>
    public bool Reaches(in Bounds box)
    {
        near.Clear();
        var (low, high) = Footprint(box);
        foreach (var footprint in footprints)
        {
            if (Meet(low, high, footprint))
                near.Add(footprint);
        }

        return isEverywhere || near.Count > 0;
    }

    /// <summary>The same for a box within the one that <see cref="Reaches"/> was last asked about, whose footprint lies within its own.</summary>
    public bool ReachesWithin(in Bounds box)
    {
        var (low, high) = Footprint(box);
        foreach (var footprint in near)
        {
            if (Meet(low, high, footprint))
                return true;
        }

        return isEverywhere;
    }

    private static bool Meet(Vector2 low, Vector2 high, (Vector2 Low, Vector2 High) other) =>
        low.X <= other.High.X && other.Low.X <= high.X && low.Y <= other.High.Y && other.Low.Y <= high.Y;

    private (Vector2 Low, Vector2 High) Footprint(in Bounds box)
    {
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var onLevel = OnLevel(
                new(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                )
            );
            (low, high) = (Vector2.Min(low, onLevel), Vector2.Max(high, onLevel));
        }

        return (low, high);
    }

    /// <summary>Where the line through a point along the sun meets the level of nought.</summary>
    private Vector2 OnLevel(Vector3 point) => point.XZ - toSun.XZ * (point.Y / toSun.Y);
}
