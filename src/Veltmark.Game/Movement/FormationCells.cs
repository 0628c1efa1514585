namespace Veltmark.Game.Movement;

/// <summary>
/// The named cells of a 3 m grid round an order point, out to 12 m, in the order in which each slot tries them. A
/// name is the side along x (J east, B west, K none), the side along z (F north, L south, K none) and the steps
/// along each: one digit for both, or two with z first.
/// </summary>
public static class FormationCells
{
    public const float Step = 3;

    /// <summary>The first eight tries of slots 2 to 9, all in the nearest ring.</summary>
    private static readonly string[][] NearestRing =
    [
        ["JF1", "JK1", "KL1", "BK1", "KF1", "BL1", "JL1", "BF1"],
        ["BL1", "JK1", "KL1", "BK1", "KF1", "JF1", "JL1", "BF1"],
        ["JL1", "JK1", "KL1", "BK1", "KF1", "JF1", "BL1", "BF1"],
        ["BF1", "JK1", "KL1", "BK1", "KF1", "JF1", "BL1", "JL1"],
        ["JK1", "BF1", "KL1", "BK1", "KF1", "JF1", "BL1", "JL1"],
        ["KL1", "BF1", "JK1", "BK1", "KF1", "JF1", "BL1", "JL1"],
        ["BK1", "BF1", "JK1", "KL1", "KF1", "JF1", "BL1", "JL1"],
        ["KF1", "BF1", "JK1", "KL1", "BK1", "JF1", "BL1", "JL1"],
    ];

    /// <summary>The other 72 cells, ring by ring, which every slot tries in the same order.</summary>
    private static readonly string[] OuterRings =
    [
        "JK2",
        "KL2",
        "BK2",
        "KF2",
        "JF2",
        "BL2",
        "JL2",
        "BF2",
        "JF12",
        "JF21",
        "JL12",
        "JL21",
        "BL21",
        "BL12",
        "BF12",
        "BF21",
        "KF3",
        "JK3",
        "KL3",
        "BK3",
        "JF3",
        "BL3",
        "BF3",
        "JL3",
        "BF31",
        "JL31",
        "BF13",
        "JL13",
        "JF31",
        "BL13",
        "JF13",
        "BL31",
        "BF23",
        "JL32",
        "JF32",
        "BL32",
        "BF32",
        "JL23",
        "JF23",
        "BL23",
        "KF4",
        "JK4",
        "KL4",
        "BK4",
        "JL4",
        "JF4",
        "BL4",
        "BF4",
        "JL34",
        "BF14",
        "JL41",
        "BF41",
        "JL14",
        "BL41",
        "JF41",
        "BL14",
        "JF14",
        "BL42",
        "JF42",
        "JL42",
        "BF42",
        "BL24",
        "JF24",
        "BF24",
        "JL43",
        "BF43",
        "BL43",
        "JF43",
        "BL34",
        "JF34",
        "JL24",
        "BF34",
    ];

    /// <summary>The 80 cells in the order in which the unit of slot 2 to 9 tries them.</summary>
    public static IEnumerable<string> OrderOf(int slot) => NearestRing[slot - 2].Concat(OuterRings);

    /// <summary>The offset of a named cell from the order point, in metres along x and z.</summary>
    public static (float X, float Z) OffsetOf(string name)
    {
        var (sideX, sideZ) = (Sign(name[0], 'J', 'B'), Sign(name[1], 'F', 'L'));
        var (stepsZ, stepsX) = name.Length == 4 ? (name[2] - '0', name[3] - '0') : (name[2] - '0', name[2] - '0');
        return (sideX * stepsX * Step, sideZ * stepsZ * Step);
    }

    /// <summary>The name of the cell at an offset in grid steps.</summary>
    public static string NameOf(int x, int z)
    {
        var sides = $"{(x > 0 ? 'J' : x < 0 ? 'B' : 'K')}{(z > 0 ? 'F' : z < 0 ? 'L' : 'K')}";
        var (alongX, alongZ) = (Math.Abs(x), Math.Abs(z));
        return alongX == alongZ || alongX == 0 || alongZ == 0
            ? sides + Math.Max(alongX, alongZ)
            : $"{sides}{alongZ}{alongX}";
    }

    private static int Sign(char letter, char positive, char negative) =>
        letter == positive ? 1
        : letter == negative ? -1
        : 0;
}
