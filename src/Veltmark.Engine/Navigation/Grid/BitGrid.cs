namespace Veltmark.Engine.Navigation.Grid;

/// <summary>Open and closed cells in lines that are read 64 cells at a time. Its outermost cells must stay closed.</summary>
internal sealed class BitGrid
{
    public const int None = -1;

    private const int WordShift = 6;
    private const int LastBit = 63;

    private readonly int stride;
    private readonly ulong[] words;

    public BitGrid(int lineLength, int lines)
    {
        stride = (lineLength >> WordShift) + 1;
        words = new ulong[stride * lines];
    }

    public bool this[int cell, int line]
    {
        get => (words[WordOf(cell, line)] >> cell & 1) != 0;
        set
        {
            ref var word = ref words[WordOf(cell, line)];
            word = value ? word | 1UL << cell : word & ~(1UL << cell);
        }
    }

    public bool AllOpen(int line, int first, int last)
    {
        var (index, lastIndex) = (WordOf(first, line), WordOf(last, line));
        var closed = ~words[index] & From(first);
        while (index < lastIndex && closed == 0)
            closed = ~words[++index];
        return index == lastIndex && (closed & UpTo(last)) == 0;
    }

    /// <summary>The first cell from this one on that is open, or closed; <see cref="None"/> if the line has none.</summary>
    public int Next(int line, int cell, bool open)
    {
        var (index, start, mask) = (WordOf(cell, line), line * stride, From(cell));
        for (; index < start + stride; index++, mask = ulong.MaxValue)
        {
            if (((open ? words[index] : ~words[index]) & mask) is var found and not 0)
                return (index - start << WordShift) + BitOperations.TrailingZeroCount(found);
        }

        return None;
    }

    /// <summary>Runs along a line to the first cell that is closed, or beside which a wall has just ended.</summary>
    public int NextStop(int line, int cell, int direction)
    {
        cell += direction;
        var (index, start) = (WordOf(cell, line), line * stride);
        for (var mask = direction > 0 ? From(cell) : UpTo(cell); ; index += direction, mask = ulong.MaxValue)
        {
            var stops =
                (~words[index] | WallEnds(index - stride, direction) | WallEnds(index + stride, direction)) & mask;
            if (stops != 0)
                return (index - start << WordShift)
                    + (direction > 0 ? BitOperations.TrailingZeroCount(stops) : BitOperations.Log2(stops));
        }
    }

    private static ulong From(int cell) => ulong.MaxValue << cell;

    private static ulong UpTo(int cell) => ulong.MaxValue >> LastBit - (cell & LastBit);

    private int WordOf(int cell, int line) => line * stride + (cell >> WordShift);

    private ulong WallEnds(int index, int direction)
    {
        var (open, before) = (words[index], words[index - direction]);
        return open & ~(direction > 0 ? open << 1 | before >> LastBit : open >> 1 | before << LastBit);
    }
}
