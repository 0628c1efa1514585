namespace Veltmark.Engine.Terrain;

/// <summary>
/// A terrain: a square grid of heights, in metres above its object, which stands at the south-west corner and is
/// neither turned nor scaled. Each cell is two triangles that meet along its south-west to north-east diagonal.
/// </summary>
public sealed partial class Ground : Component
{
    /// <summary>The height of the ground that can be driven on. A terrain stands this far below y = 0.</summary>
    public const float BaseHeight = 7;

    private const int DefaultResolution = 257;

    [Copied]
    private float[] heights = Level(DefaultResolution);

    private (int Version, float Lowest, float Highest) range = (-1, 0, 0);

    /// <summary>Its width, the height that counts as full height, and its length.</summary>
    public Vector3 Size
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(MathF.Min(value.X, value.Z), nameof(Size));
            field = value;
            HeightVersion++;
        }
    } = new(300, 250, 300);

    /// <summary>The samples along each side. Setting it levels the ground at <see cref="BaseHeight"/>.</summary>
    public int Resolution
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 2, nameof(Resolution));
            (field, heights) = (value, Level(value));
            HeightVersion++;
        }
    } = DefaultResolution;

    /// <summary>The world height of the water's surface, if there is water. What lies below it cannot be driven on.</summary>
    public float? WaterLevel { get; set; }

    /// <summary>
    /// The land that a picture shows beyond the edge; none for the mirror image of the ground's rim. Looks alone: every
    /// query of the ground ends at its edge either way.
    /// </summary>
    public IOutskirts? Outskirts { get; set; }

    /// <summary>Grows whenever the shape changes.</summary>
    public int HeightVersion
    {
        get;
        private set
        {
            field = value;
            Object?.Get<TerrainCollider>()?.NoteChange();
        }
    }

    /// <summary>All samples, west to east within south to north: <c>z * Resolution + x</c>.</summary>
    public ReadOnlySpan<float> Heights => heights;

    /// <summary>The metres between neighbouring samples, in x and z.</summary>
    public Vector2 Spacing => Size.XZ / (Resolution - 1);

    /// <summary>The lowest and the highest sample.</summary>
    public (float Lowest, float Highest) HeightRange
    {
        get
        {
            if (range.Version != HeightVersion)
                range = (HeightVersion, heights.Min(), heights.Max());
            return (range.Lowest, range.Highest);
        }
    }

    /// <summary>One sample. Beyond the edge the edge repeats.</summary>
    public float HeightAt(int x, int z) =>
        heights[Math.Clamp(z, 0, Resolution - 1) * Resolution + Math.Clamp(x, 0, Resolution - 1)];

    /// <summary>The world position of a sample.</summary>
    public Vector3 PointAt(int x, int z) => Position + (new Vector2(x, z) * Spacing).AtHeight(HeightAt(x, z));

    /// <summary>Whether a world point lies over or under the terrain.</summary>
    public bool Covers(Vector3 point) =>
        (point - Position) is { X: >= 0, Z: >= 0 } local && local.X <= Size.X && local.Z <= Size.Z;

    /// <summary>The height under a world point, measured from the terrain's origin. Beyond the edge the edge repeats.</summary>
    public float SampleHeight(Vector3 point)
    {
        var (corner, rise, within) = FacetAt(point);
        return corner + Vector2.Dot(rise, within);
    }

    /// <summary>The point of the surface under or over a world point.</summary>
    public Vector3 SurfaceAt(Vector3 point) => point with { Y = Position.Y + SampleHeight(point) };

    public Vector3 NormalAt(Vector3 point) => NormalOf(FacetAt(point).Rise);

    /// <summary>The steepness under a world point, in degrees.</summary>
    public float SlopeAt(Vector3 point) => NormalAt(point).AngleTo(Vector3.Up);

    /// <summary>A block of samples, indexed [z, x].</summary>
    public float[,] GetHeights(int x, int z, int width, int length)
    {
        RequireInside(x, z, width, length, Resolution);
        var block = new float[length, width];
        for (var row = 0; row < length; row++)
        for (var column = 0; column < width; column++)
            block[row, column] = heights[(z + row) * Resolution + x + column];
        return block;
    }

    /// <summary>Writes a block of samples, indexed [z, x].</summary>
    public void SetHeights(int x, int z, float[,] block)
    {
        var (length, width) = (block.GetLength(0), block.GetLength(1));
        RequireInside(x, z, width, length, Resolution);
        for (var row = 0; row < length; row++)
        for (var column = 0; column < width; column++)
            heights[(z + row) * Resolution + x + column] = block[row, column];
        HeightVersion++;
    }

    /// <summary>Writes every sample from a function of its place on the map. The terrain must be on its object.</summary>
    public void Shape(Func<Vector2, float> heightAt)
    {
        for (var z = 0; z < Resolution; z++)
        for (var x = 0; x < Resolution; x++)
            heights[z * Resolution + x] = heightAt(PointAt(x, z).XZ);
        HeightVersion++;
    }

    private static float[] Level(int resolution) => [.. Enumerable.Repeat(BaseHeight, resolution * resolution)];

    private static void RequireInside(int x, int z, int width, int length, int side)
    {
        if (x < 0 || z < 0 || width < 0 || length < 0 || x + width > side || z + length > side)
            throw new ArgumentException(
                $"A block of {width} x {length} at ({x}, {z}) leaves the {side} x {side} grid."
            );
    }

    private Vector3 NormalOf(Vector2 risePerCell) => Vector3.Normalize((-risePerCell / Spacing).AtHeight(1));

    /// <summary>The triangle under a point: its cell's south-west height, its rise per cell, and where in the cell the point is.</summary>
    private (float Corner, Vector2 Rise, Vector2 Within) FacetAt(Vector3 point)
    {
        var place = Vector2.MinNumber(Vector2.MaxNumber((point - Position).XZ / Spacing, default), new(Resolution - 1));
        var (x, z) = (Math.Min((int)place.X, Resolution - 2), Math.Min((int)place.Y, Resolution - 2));
        var within = place - new Vector2(x, z);
        return (heights[z * Resolution + x], RiseOf(x, z, southEast: within.X >= within.Y), within);
    }

    private Vector2 RiseOf(int x, int z, bool southEast)
    {
        var south = z * Resolution + x;
        var north = south + Resolution;
        return southEast
            ? new(heights[south + 1] - heights[south], heights[north + 1] - heights[south + 1])
            : new(heights[north + 1] - heights[north], heights[north] - heights[south]);
    }
}
