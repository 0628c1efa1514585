using System.Runtime.InteropServices;

namespace Veltmark.Engine.Navigation.Steering;

/// <summary>All running agents, oldest first, and sorted into squares so that each finds those around it.</summary>
internal sealed class Crowd
{
    /// <summary>How far an agent sees others; also the side of a square.</summary>
    public const float Sight = 10;

    /// <summary>The squares repeat after so many, a power of two.</summary>
    private const int Side = 32;
    private const int Nobody = -1;

    private readonly List<Driver> drivers = [];
    private readonly int[] firstInSquare = new int[Side * Side];
    private readonly List<(Vector2 Place, int Next)> entries = [];

    /// <summary>The sort in which an agent last came to each square, left it or moved in it.</summary>
    private readonly int[] changedInSort = new int[Side * Side];

    private readonly Predicate<Driver> hasLeft;
    private int enlisted;
    private bool hasSwitchedOff;

    public Crowd() => hasLeft = HasLeft;

    public ReadOnlySpan<Driver> Drivers => CollectionsMarshal.AsSpan(drivers);

    /// <summary>How far its agents may have come nearer each other.</summary>
    public Travel Travel { get; } = new();

    /// <summary>How many times it has been sorted.</summary>
    public int Sorts { get; private set; }

    public void Add(Driver driver)
    {
        if (!driver.IsListed)
            drivers.Add(driver);
        driver.Number ??= enlisted++;
        driver.Travel = Travel;
        driver.IsListed = true;
    }

    /// <summary>Says that an agent has been switched off, if only for a moment, so that the next sweep looks.</summary>
    public void NoteSwitchedOff() => hasSwitchedOff = true;

    public void DropSwitchedOff()
    {
        if (!hasSwitchedOff)
            return;

        hasSwitchedOff = false;
        drivers.RemoveAll(hasLeft);
    }

    public void Sort()
    {
        Array.Fill(firstInSquare, Nobody);
        entries.Clear();
        Sorts++;
        foreach (var driver in drivers)
        {
            var (column, row) = SquareOf(driver.Place);
            var square = Wrapped(column, row);
            ref var first = ref firstInSquare[square];
            entries.Add((driver.Place, first));
            first = entries.Count - 1;
            NoteSquare(driver, square);
        }
    }

    /// <summary>
    /// Whether the squares round an agent hold what they held in a sort, the same agents in the same order at the
    /// same places, so that looking round again would find what it found then. Its own square is one of them, so
    /// the agent has not moved either.
    /// </summary>
    public bool IsAsSorted(Driver self, int sort)
    {
        if (sort <= 0)
            return false;

        var (column, row) = SquareOf(self.Place);
        for (var z = -1; z <= 1; z++)
        for (var x = -1; x <= 1; x++)
        {
            if (changedInSort[Wrapped(column + x, row + z)] > sort)
                return false;
        }

        return true;
    }

    /// <summary>Fills a list with as many of the agents in sight as fit, nearest first, and tells how many.</summary>
    public int FindNearest(Driver self, Span<Driver> nearest)
    {
        Span<float> distances = stackalloc float[nearest.Length];
        distances.Fill(Sight * Sight);
        var all = Drivers;
        var listed = CollectionsMarshal.AsSpan(entries);
        var (place, (column, row)) = (self.Place, SquareOf(self.Place));
        var count = 0;
        for (var z = -1; z <= 1; z++)
        for (var x = -1; x <= 1; x++)
        for (var i = firstInSquare[Wrapped(column + x, row + z)]; i != Nobody; i = listed[i].Next)
        {
            var distance = Vector2.DistanceSquared(listed[i].Place, place);
            if (!(distance < distances[^1]) || all[i] == self)
                continue;

            count = Math.Min(count + 1, nearest.Length);
            var slot = count - 1;
            for (; slot > 0 && distances[slot - 1] > distance; slot--)
                (nearest[slot], distances[slot]) = (nearest[slot - 1], distances[slot - 1]);
            (nearest[slot], distances[slot]) = (all[i], distance);
        }

        return count;
    }

    /// <summary>Marks the squares that an agent has left, come to or moved in since the sort before.</summary>
    private void NoteSquare(Driver driver, int square)
    {
        ref var sorted = ref driver.Sorted;
        if (sorted.Square == square && Bits.Same(sorted.Place, driver.Place))
            return;

        if (sorted.Square != Nobody)
            changedInSort[sorted.Square] = Sorts;
        changedInSort[square] = Sorts;
        sorted = (driver.Place, square);
    }

    /// <summary>Whether an agent has been switched off; if so, its square changes in the next sort.</summary>
    private bool HasLeft(Driver driver)
    {
        driver.IsListed = driver.IsRunning;
        if (driver.IsListed)
            return false;

        if (driver.Sorted.Square != Nobody)
            changedInSort[driver.Sorted.Square] = Sorts + 1;
        driver.Sorted = (default, Nobody);
        return true;
    }

    private static (int Column, int Row) SquareOf(Vector2 place) =>
        ((int)MathF.Floor(place.X / Sight), (int)MathF.Floor(place.Y / Sight));

    private static int Wrapped(int column, int row) => (row & Side - 1) * Side + (column & Side - 1);
}
