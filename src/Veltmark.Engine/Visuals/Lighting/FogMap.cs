namespace Veltmark.Engine.Visuals;

/// <summary>How far each cell of a map is uncovered, from 0 to 255, the southern row first. It begins all covered.</summary>
public sealed class FogMap(int width, int height)
{
    private readonly byte[] cells = new byte[width * height];

    public int Width => width;
    public int Height => height;
    public ReadOnlySpan<byte> Cells => cells;

    /// <summary>How much of the picture is uncovered, from 0 to 1.</summary>
    public float UncoveredShare
    {
        get
        {
            var sum = 0L;
            foreach (var cell in cells)
                sum += cell;
            return cells.Length == 0 ? 0 : sum / (cells.Length * (float)byte.MaxValue);
        }
    }

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        Array.Clear(cells);
        Version++;
    }

    /// <summary>Uncovers a circle of the world with a soft rim, when this picture is stretched over an area.</summary>
    public void Uncover(Bounds area, Vector3 centre, float radius)
    {
        var cell = area.Size.XZ / new Vector2(width, height);
        var middle = (centre - area.Min).XZ;
        var (from, to) = ((middle - new Vector2(radius)) / cell, (middle + new Vector2(radius)) / cell);
        for (var y = Math.Max(0, (int)from.Y); y <= Math.Min(height - 1, (int)to.Y); y++)
        for (var x = Math.Max(0, (int)from.X); x <= Math.Min(width - 1, (int)to.X); x++)
        {
            var inside = radius - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f) * cell, middle);
            var open = (byte)(Maths.Clamp01(inside / (2 * cell.X)) * byte.MaxValue);
            cells[y * width + x] = Math.Max(cells[y * width + x], open);
        }

        Version++;
    }

    /// <summary>Takes the content of another picture of the same size.</summary>
    public void CopyExactly(FogMap other)
    {
        if ((other.Width, other.Height) != (width, height))
            throw new ArgumentException(
                $"a {other.Width} x {other.Height} fog picture does not fit one of {width} x {height}"
            );

        other.cells.CopyTo(cells, 0);
        Version++;
    }

    /// <summary>Takes another picture's content, stretched to this one's size.</summary>
    public void CopyFrom(FogMap other)
    {
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            cells[y * width + x] = other.cells[y * other.Height / height * other.Width + x * other.Width / width];
        Version++;
    }
}
