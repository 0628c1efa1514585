namespace Veltmark.Engine.Navigation.Grid;

/// <summary>The cells that are open to agents of one width. Places are the world's x and z.</summary>
internal sealed class WalkMap
{
    private const int WallFeel = 2;

    private readonly ClearanceGrid grid;
    private readonly int berth;
    private readonly Regions regions = new();
    private int regionsVersion;

    public WalkMap(ClearanceGrid grid, int berth)
    {
        (this.grid, this.berth) = (grid, berth);
        (Rows, Columns) = (new(grid.Width, grid.Length), new(grid.Length, grid.Width));
        Refresh(grid.All);
    }

    /// <summary>Indexed [x, z].</summary>
    public BitGrid Rows { get; }

    /// <summary>The same cells, indexed [z, x].</summary>
    public BitGrid Columns { get; }

    /// <summary>Grows whenever cells may have changed.</summary>
    public int Version { get; private set; }

    /// <summary>The metres that it keeps from walls.</summary>
    public float Berth => berth * ClearanceGrid.CellSize;

    private Regions Regions
    {
        get
        {
            if (regionsVersion != Version)
                regions.Label(Rows, grid.Length);
            regionsVersion = Version;
            return regions;
        }
    }

    public void Refresh(CellRect area)
    {
        for (var z = area.South; z <= area.North; z++)
        for (var x = area.West; x <= area.East; x++)
            Rows[x, z] = Columns[z, x] = grid.HasRoom(x, z, berth);
        Version++;
    }

    public (int X, int Z) CellOf(Vector2 place) => ((int)InCells(place).X, (int)InCells(place).Y);

    public Vector2 CenterOf((int X, int Z) cell) => grid.CenterOf(cell.X, cell.Z);

    public bool IsOpen(Vector2 place) => IsOpen(CellOf(place));

    public int RegionAt(Vector2 place) => Regions.At(CellOf(place));

    /// <summary>The open place that is nearest to another, if there is one within a distance.</summary>
    public Vector2? Nearest(Vector2 place, float within = float.PositiveInfinity, int region = Regions.Any)
    {
        if (IsOpen(place) && (region == Regions.Any || RegionAt(place) == region))
            return place;

        return grid.Origin
            + Regions.Nearest(InCells(place), within / ClearanceGrid.CellSize, region) * ClearanceGrid.CellSize;
    }

    /// <summary>Whether the straight way between two places touches open cells only.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        var (first, last) = (CellOf(from), CellOf(to));
        if (!IsOpen(first) || !IsOpen(last))
            return false;
        if (first == last)
            return true;

        var (a, b) = (InCells(from), InCells(to));
        return MathF.Abs(b.X - a.X) >= MathF.Abs(b.Y - a.Y)
            ? IsClear(Rows, a, b)
            : IsClear(Columns, new(a.Y, a.X), new(b.Y, b.X));
    }

    /// <summary>Where a short move ends when it glides along the wall that is in its way.</summary>
    public Vector2 Slide(Vector2 from, Vector2 move)
    {
        if (IsClear(from, from + move))
            return from + move;

        var wall = TowardsWall(CellOf(from));
        var along = move - wall * MathF.Max(0, Vector2.Dot(move, wall));
        var major = MathF.Abs(along.X) > MathF.Abs(along.Y) ? along with { Y = 0 } : along with { X = 0 };
        foreach (var attempt in (ReadOnlySpan<Vector2>)[along, major, along - major])
        {
            if (IsClear(from, from + attempt))
                return from + attempt;
        }

        return from;
    }

    private static bool IsClear(BitGrid lines, Vector2 a, Vector2 b)
    {
        if (a.Y > b.Y)
            (a, b) = (b, a);

        var (slope, enter) = ((b.X - a.X) / (b.Y - a.Y), (int)a.X);
        var (least, most) = (Math.Min((int)a.X, (int)b.X), Math.Max((int)a.X, (int)b.X));
        for (var (line, lastLine) = ((int)a.Y, (int)b.Y); line <= lastLine; line++)
        {
            var leave = line == lastLine ? (int)b.X : Math.Clamp((int)(a.X + slope * (line + 1 - a.Y)), least, most);
            if (!lines.AllOpen(line, Math.Min(enter, leave), Math.Max(enter, leave)))
                return false;
            enter = leave;
        }

        return true;
    }

    private Vector2 InCells(Vector2 place) => (place - grid.Origin) / ClearanceGrid.CellSize;

    private bool IsOpen((int X, int Z) cell) =>
        (uint)cell.X < grid.Width && (uint)cell.Z < grid.Length && Rows[cell.X, cell.Z];

    /// <summary>Averaged over several cells, so that a slanting wall feels smooth and not like stairs.</summary>
    private Vector2 TowardsWall((int X, int Z) cell)
    {
        var sum = Vector2.Zero;
        for (var z = -WallFeel; z <= WallFeel; z++)
        for (var x = -WallFeel; x <= WallFeel; x++)
        {
            if (!IsOpen((cell.X + x, cell.Z + z)))
                sum += new Vector2(x, z);
        }

        return sum.Normalized;
    }
}
