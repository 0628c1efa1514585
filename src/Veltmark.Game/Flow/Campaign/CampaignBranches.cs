/*
 * Holds the two campaigns as tables of 22 rows, where the row at position n describes the map
 * after mission n was won and row 0 the start of a campaign. Of picks the side's table, the caller
 * takes the row by the last mission won, and PictureOf then chooses the picture of earlier ground
 * by asking which detours were won. Row order is therefore data: inserting or moving a row shifts
 * the missions after it. The position of a choice within its row matters too, because it becomes
 * the button that OpensVehicles tests, counted from 1.
 */
namespace Veltmark.Game.Flow;

/// <summary>One mission that the campaign map offers: its number, its button's place and its kind.</summary>
public readonly record struct Choice(int Next, Vector2 At, string Kind);

/// <summary>
/// What the campaign map shows after a mission: the missions that may follow, and the picture of the standing so far,
/// which may depend on a detour having been won.
/// </summary>
public sealed record Branch(Choice[] Choices, int? SoFar, (int Won, int Picture)[] Detours)
{
    /// <summary>The picture of the standing so far: the first detour that was won, else the main route's.</summary>
    public int? PictureOf(Func<int, bool> isWon) =>
        Detours.FirstOrDefault(detour => isWon(detour.Won)) is { Won: > 0 } taken ? taken.Picture : SoFar;
}

/// <summary>The campaigns' structure: after each mission, which ones may follow.</summary>
public static class CampaignBranches
{
    private const string Box = "Pick up the Box";

    /// <summary>
    /// Any side but Bio gets the Machine table. The list may be indexed with 0 to 21 only; mission
    /// 22, offered by the last row of each table, is the closing screen and has no row of its own.
    /// </summary>
    public static IReadOnlyList<Branch> Of(Side side) => side == Side.Bio ? Bio : Machine;

    /// <summary>The missions after which a choice opens the vehicle scene first, by the button chosen.</summary>
    public static bool OpensVehicles(Side side, int button, int next) =>
        (side, button) switch
        {
            (Side.Machine, 1) => next is 11 or 12 or 15 or 16 or 17 or 19 or 20 or 21 or 22,
            (Side.Bio, 1) => next is 6 or 7 or 10 or 14 or 15 or 16 or 17 or 18 or 19 or 20 or 22,
            (Side.Machine, 2) => next is 12 or 14 or 18 or 21,
            (Side.Bio, 2) => next is 6 or 15 or 17 or 21,
            (Side.Machine, 3) => next is 15,
            _ => false,
        };

    /// <summary>
    /// A row's first number is the picture of the ground held before the mission just won, not that
    /// mission itself. Row 6 shows this: mission 6 follows 4 directly or by way of 5, so its
    /// standing is picture 5 if 5 was won and picture 4 otherwise.
    /// </summary>
    private static readonly Branch[] Bio =
    [
        Row(null, (1, 262, -123, "Arena")),
        Row(0, (2, 319, -57, "Kill all")),
        Row(1, (3, 289, -9, "Kill all")),
        Row(2, (4, 330, 20, Box)),
        Row(3, (5, 264, -60, Box), (6, 221, -85, "Help the village")),
        Row(4, (6, 221, -85, "Help the village")),
        Row(4, (7, 203, -32, "Defend the village")) with
        {
            Detours = [(5, 5)],
        },
        Row(6, (8, 257, 30, Box), (9, 237, 72, "Protect the villagers")),
        Row(7, (9, 237, 72, "Protect the villagers")),
        Row(7, (10, 165, -5, "Break out of captivity"), (11, 168, -106, "Def + Pick up the Box")) with
        {
            Detours = [(8, 8)],
        },
        Row(9, (12, 314, -115, "Arena")),
        Row(9, (12, 314, -115, "Arena")),
        Row(10, (13, 122, -117, "Def + Protect the convoy")) with
        {
            Detours = [(11, 11)],
        },
        Row(12, (14, 117, 9, Box), (15, 116, -46, Box)),
        Row(13, (15, 116, -46, Box)),
        Row(13, (16, 24, -124, "Def + Pick up the Box"), (17, 60, -36, "Hold on")) with
        {
            Detours = [(14, 14)],
        },
        Row(15, (17, 60, -36, "Hold on")),
        Row(15, (18, -32, -54, " Pick up the 4 Boxes")) with
        {
            Detours = [(16, 16)],
        },
        Row(17, (19, 2, 41, Box)),
        Row(18, (20, -84, 67, Box), (21, -112, 3, Box)),
        Row(19, (21, -112, 3, "")),
        Row(19, (22, -140, 61, "")),
    ];

    /// <summary>
    /// Where a row has two detours, the later mission stands first, because PictureOf takes the
    /// first that was won. After mission 9, a player who won both 7 and 8 gets picture 8, one who
    /// won only 7 gets picture 7, and one who won neither gets picture 6.
    /// </summary>
    private static readonly Branch[] Machine =
    [
        Row(null, (1, -43, 62, Box)),
        Row(0, (2, -73, -25, Box)),
        Row(1, (3, -104, -54, Box)),
        Row(2, (4, -15, 48, Box), (5, -43, -77, "Chase + Pick up the Box")),
        Row(3, (6, 31, 23, "Protect the convoy"), (7, 8, -93, "Hold on")),
        Row(3, (6, 31, 23, "Protect the convoy"), (7, 8, -93, "Hold on")),
        Row(4, (8, 48, -107, "Escape + Pick up the Box"), (9, 63, -32, "Stealth + Pick up the Box")) with
        {
            Detours = [(5, 5)],
        },
        Row(4, (8, 48, -107, "Escape + Pick up the Box"), (9, 63, -32, "Stealth + Pick up the Box")) with
        {
            Detours = [(5, 5)],
        },
        Row(6, (9, 63, -32, "Stealth + Pick up the Box")) with
        {
            Detours = [(7, 7)],
        },
        Row(6, (10, 120, -36, "Defend on 2 fronts")) with
        {
            Detours = [(8, 8), (7, 7)],
        },
        Row(9, (11, 149, 41, Box), (12, 101, -106, "Def + Protect the convoy")),
        Row(10, (12, 101, -106, "Def + Protect the convoy")),
        Row(10, (13, 214, 67, "Labyrinth"), (14, 152, -136, "Hold on"), (15, 162, -7, Box)) with
        {
            Detours = [(11, 11)],
        },
        Row(12, (15, 162, -7, Box)),
        Row(12, (15, 162, -7, Box)),
        Row(12, (16, 256, 70, Box)) with
        {
            Detours = [(14, 14), (13, 13)],
        },
        Row(15, (17, 220, 9, "Pick up the 4 Boxes"), (18, 169, -107, "Kill all")),
        Row(16, (19, 263, -62, Box)),
        Row(16, (19, 263, -62, Box)),
        Row(17, (20, 289, -125, "Kill all"), (21, 320, -56, "Pick up the 3 Boxes")) with
        {
            Detours = [(18, 18)],
        },
        Row(19, (21, 320, -56, "Pick up the 3 Boxes")),
        Row(19, (22, 352, -128, "")) with
        {
            Detours = [(20, 20)],
        },
    ];

    /// <summary>
    /// Builds a row without detours; rows that have them add theirs through "with". A null soFar,
    /// used by row 0 alone, means there is no earlier ground to picture.
    /// </summary>
    private static Branch Row(int? soFar, params (int Next, float X, float Y, string Kind)[] choices) =>
        new([.. choices.Select(choice => new Choice(choice.Next, new(choice.X, choice.Y), choice.Kind))], soFar, []);
}
