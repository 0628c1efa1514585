/*
 * Turns a terrain and its obstacles into squared distances, from which a WalkMap for each berth
 * reads its open cells. The constructor counts what covers each cell, bad ground first and then
 * obstacles, and measures the whole grid once. Add and Remove change the counts, measure again
 * around the obstacle and refresh the maps made so far, in that order, since each stage reads the
 * one before. Changed ground is not patched in: IsBakedFrom turns false, and NavigationSystem
 * builds a new grid.
 */
namespace Veltmark.Engine.Navigation.Grid;

/// <summary>For every half metre of a terrain, how far it is to the nearest cliff, water, edge or obstacle.</summary>
internal sealed class ClearanceGrid
{
    public const float CellSize = 0.5f;

    /// <summary>The cells of room that the widest vehicles keep. More is not measured.</summary>
    public const int WidestBerth = 3;

    private const float HighestStep = 0.5f;
    private const float SteepestSlope = 35;

    /// <summary>How many things cover each cell; ground that cannot be driven on is one.</summary>
    private readonly ushort[] cover;
    /// <summary>
    /// In cells, from centre to centre: 0 on a covered cell, at most 18 (3² + 3²) near one, and 255
    /// where none lies within WidestBerth cells along both axes.
    /// </summary>
    private readonly byte[] squaredClearance;
    private readonly WalkMap?[] maps = new WalkMap?[WidestBerth + 1];
    private readonly (int Version, float? Water, Vector3 Position) bakedFrom;

    public ClearanceGrid(Ground ground, IEnumerable<Footprint> obstacles)
    {
        (Ground, Origin, bakedFrom) = (ground, ground.Position.XZ, StateOf(ground));
        (Width, Length) = ((int)MathF.Ceiling(ground.Size.X / CellSize), (int)MathF.Ceiling(ground.Size.Z / CellSize));
        cover = new ushort[Width * Length];
        squaredClearance = new byte[cover.Length];
        CoverBadGround();
        foreach (var footprint in obstacles)
            Cover(footprint, 1);
        Measure(All);
    }

    public Ground Ground { get; }
    public Vector2 Origin { get; }
    public int Width { get; }
    public int Length { get; }
    public CellRect All => new(0, 0, Width - 1, Length - 1);

    public bool IsBakedFrom(Ground ground) => ground == Ground && StateOf(ground) == bakedFrom;

    public Vector2 CenterOf(int x, int z) => Origin + new Vector2(x + 0.5f, z + 0.5f) * CellSize;

    /// <summary>
    /// In whole numbers this means further than berth + 0.5 cells, whose square is berth * (berth +
    /// 1) + 0.25. With a berth of 1, a wall beside the cell (1) or diagonal to it (2) leaves no
    /// room, but one two cells off (4) does.
    /// </summary>
    public bool HasRoom(int x, int z, int berth) => squaredClearance[z * Width + x] > berth * (berth + 1);

    /// <summary>Where something of a radius can be.</summary>
    public WalkMap MapFor(float radius)
    {
        // Rounds up: 0.5 m gives 1, 0.6 m gives 2, anything above 1 m gives 3, and even a radius
        // of 0 gets 1.
        var berth = Math.Clamp((int)MathF.Ceiling(radius / CellSize), 1, WidestBerth);
        return maps[berth] ??= new(this, berth);
    }

    public void Add(Footprint obstacle) => Carve(obstacle, 1);

    /// <summary>
    /// Needs the same footprint that was added, or the counts no longer match what covers the
    /// cells.
    /// </summary>
    public void Remove(Footprint obstacle) => Carve(obstacle, -1);

    private static (int, float?, Vector3) StateOf(Ground ground) =>
        (ground.HeightVersion, ground.WaterLevel, ground.Position);

    private void CoverBadGround()
    {
        // Without water the difference is null, and no height lies below negative infinity.
        var waterHeight = Ground.WaterLevel - Ground.Position.Y ?? float.NegativeInfinity;
        for (var z = 0; z < Length; z++)
        for (var x = 0; x < Width; x++)
        {
            // BitGrid runs along its lines without checking for their ends, so the outermost cells
            // must be covered.
            var isEdge = x == 0 || z == 0 || x == Width - 1 || z == Length - 1;
            if (isEdge || !IsDrivable(CenterOf(x, z).AtHeight(), waterHeight))
                cover[z * Width + x] = 1;
        }
    }

    private bool IsDrivable(Vector3 point, float waterHeight)
    {
        var height = Ground.SampleHeight(point);
        var step = MathF.Abs(height - Ground.BaseHeight);
        return height >= waterHeight && step <= HighestStep && (step == 0 || Ground.SlopeAt(point) <= SteepestSlope);
    }

    private void Carve(Footprint obstacle, int change)
    {
        // Clearances change up to WidestBerth cells beyond the cells whose count changed.
        var affected = Cover(obstacle, change).Grown(WidestBerth).Within(All);
        Measure(affected);
        foreach (var map in maps)
            map?.Refresh(affected);
    }

    /// <summary>
    /// A change of -1 becomes 65535 as a ushort, and the sum wraps round to one less: 3 + 65535
    /// gives 2.
    /// </summary>
    private CellRect Cover(Footprint obstacle, int change)
    {
        var center = (obstacle.Center - Origin) / CellSize;
        var (centerX, centerZ) = ((int)center.X, (int)center.Y);
        // The spare cells make up for cutting the centre and the reach down to whole cells, and
        // for the margin below.
        var area = new CellRect(centerX, centerZ, centerX, centerZ)
            .Grown((int)(obstacle.Reach / CellSize) + 2)
            .Within(All);
        for (var z = area.South; z <= area.North; z++)
        for (var x = area.West; x <= area.East; x++)
        {
            // The margin keeps a thin wall from slipping between the cells' centres.
            if (obstacle.IsWithin(CellSize / 2, CenterOf(x, z)))
                cover[z * Width + x] += (ushort)change;
        }

        return area;
    }

    private void Measure(CellRect area)
    {
        // Starts afresh, because removing an obstacle lets distances grow, while MeasureFrom only
        // lowers them.
        for (var z = area.South; z <= area.North; z++)
        for (var x = area.West; x <= area.East; x++)
            squaredClearance[z * Width + x] = cover[z * Width + x] == 0 ? byte.MaxValue : byte.MinValue;

        // Walls just outside the area still limit the clearances inside it.
        var walls = area.Grown(WidestBerth).Within(All);
        for (var z = walls.South; z <= walls.North; z++)
        for (var x = walls.West; x <= walls.East; x++)
        {
            // Covered cells without a free neighbour can be skipped: one step from them towards
            // any free cell is another covered cell, which is nearer.
            if (
                cover[z * Width + x] != 0
                && (IsFree(x - 1, z) || IsFree(x + 1, z) || IsFree(x, z - 1) || IsFree(x, z + 1))
            )
                MeasureFrom(x, z, area);
        }
    }

    /// <summary>
    /// A negative index becomes a huge uint, so one comparison rules out both sides of the map.
    /// </summary>
    private bool IsFree(int x, int z) => (uint)x < Width && (uint)z < Length && cover[z * Width + x] == 0;

    private void MeasureFrom(int wallX, int wallZ, CellRect area)
    {
        var near = new CellRect(wallX, wallZ, wallX, wallZ).Grown(WidestBerth).Within(area);
        for (var z = near.South; z <= near.North; z++)
        for (var x = near.West; x <= near.East; x++)
        {
            ref var known = ref squaredClearance[z * Width + x];
            known = (byte)Math.Min(known, (x - wallX) * (x - wallX) + (z - wallZ) * (z - wallZ));
        }
    }
}
