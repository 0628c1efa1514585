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
    private int enlisted;
    private bool hasSwitchedOff;

    public ReadOnlySpan<Driver> Drivers => CollectionsMarshal.AsSpan(drivers);

    public void Add(Driver driver)
    {
        if (!driver.IsListed)
            drivers.Add(driver);
        driver.Number ??= enlisted++;
        driver.IsListed = true;
    }

    /// <summary>Says that an agent has been switched off, if only for a moment, so that the next sweep looks.</summary>
    public void NoteSwitchedOff() => hasSwitchedOff = true;

    public void DropSwitchedOff()
    {
        if (!hasSwitchedOff)
            return;

        hasSwitchedOff = false;
        drivers.RemoveAll(static driver => !(driver.IsListed = driver.IsRunning));
    }

    public void Sort()
    {
        Array.Fill(firstInSquare, Nobody);
        entries.Clear();
        foreach (var driver in drivers)
        {
            var (column, row) = SquareOf(driver.Place);
            ref var first = ref firstInSquare[Wrapped(column, row)];
            entries.Add((driver.Place, first));
            first = entries.Count - 1;
        }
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

    private static (int Column, int Row) SquareOf(Vector2 place) =>
        ((int)MathF.Floor(place.X / Sight), (int)MathF.Floor(place.Y / Sight));

    private static int Wrapped(int column, int row) => (row & Side - 1) * Side + (column & Side - 1);
}
