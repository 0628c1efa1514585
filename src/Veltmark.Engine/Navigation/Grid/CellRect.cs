namespace Veltmark.Engine.Navigation.Grid;

/// <summary>A block of cells; all four bounds belong to it.</summary>
internal readonly record struct CellRect(int West, int South, int East, int North)
{
    public CellRect Grown(int cells) => new(West - cells, South - cells, East + cells, North + cells);

    public CellRect Within(CellRect other) =>
        new(
            Math.Max(West, other.West),
            Math.Max(South, other.South),
            Math.Min(East, other.East),
            Math.Min(North, other.North)
        );
}
