using Veltmark.Game;
using Veltmark.Game.Units;
using Veltmark.Scenes.Maps;

namespace Veltmark.Tests.Maps;

public sealed class WayOutTests
{
    /// <summary>Room left either side of the commander's hull, so that a first drive need not be steered.</summary>
    private const float Margin = 1;

    /// <summary>How far ahead of its nose a commander driven straight on must find nothing of its own.</summary>
    private const float Reach = 25;

    /// <summary>
    /// The maps whose commander starts behind units of its own: the guided first battle's, which follows its convoy out
    /// along the road as the convoy sets off, and the city's, whose team and crane stand across the avenue where the
    /// test player's drive to the crate at the southern gate expects them, until that drive is planned anew.
    /// </summary>
    private static readonly HashSet<string> Led = ["R22TutorialUj", "Mutant19"];

    /// <summary>The campaigns' missions and the tutorials, where a stranger first drives a commander.</summary>
    public static TheoryData<string> Maps =>
        [
            .. MapCatalog.Addresses.Where(map =>
                IsTutorial(map) || IsCampaign(map, "Robot") || IsCampaign(map, "Mutant")
            ),
        ];

    /// <summary>
    /// A stranger's first press of W drives the commander straight on: none of the player's own units stands in that
    /// way at the start, where the commander would run into it and stop.
    /// </summary>
    [Theory, MemberData(nameof(Maps))]
    public void Nothing_of_the_players_stands_in_the_commanders_way_out(string map)
    {
        if (Led.Contains(map))
            return;
        using var game = Sandbox.Open(map);
        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        var (width, length) = Hull(commander);
        var (ahead, across) = (commander.Forward.XZ.Normalized, commander.Right.XZ.Normalized);

        var faults = (
            from unit in game.Scene.FindAllTagged(Tags.Unit).Concat(game.Scene.FindAllTagged(Tags.SecondCommander))
            let corners = Corners(unit).Select(corner => corner - commander.Position.XZ).ToList()
            let along = corners.Select(corner => Vector2.Dot(corner, ahead)).ToList()
            let aside = corners.Select(corner => Vector2.Dot(corner, across)).ToList()
            where along.Max() > length / 2 && along.Min() < length / 2 + Reach
            where aside.Max() > -width / 2 - Margin && aside.Min() < width / 2 + Margin
            select $"{Kind(unit)} stands {along.Min() - length / 2:0.0} m ahead of the commander's nose"
        ).ToList();

        Assert.True(faults.Count == 0, $"{map}: {string.Join("; ", faults)}");
    }

    private static bool IsTutorial(string map) =>
        map.StartsWith("Tutorial", StringComparison.Ordinal) || map == "R22TutorialUj";

    /// <summary>A campaign's missions are its first, 000001, and 02 to 21.</summary>
    private static bool IsCampaign(string map, string side) =>
        map.StartsWith(side, StringComparison.Ordinal)
        && map[side.Length..] is var number
        && (
            number == "000001"
            || (number.Length == 2 && int.TryParse(number, out var mission) && mission is >= 2 and <= 21)
        );

    /// <summary>The width and length of a unit's hull, or of a soldier's room where it has none.</summary>
    private static (float Width, float Length) Hull(SceneObject unit) =>
        unit.GetInChildren<Agent>(includeInactive: true)?.Object.Get<BoxCollider>() is { IsTrigger: false } hull
            ? (hull.Size.X + 2 * MathF.Abs(hull.Centre.X), hull.Size.Z + 2 * MathF.Abs(hull.Centre.Z))
            : (1, 1);

    private static string Kind(SceneObject unit) => unit.Get<Root3>()?.Definition?.Own ?? unit.Name;

    private static IEnumerable<Vector2> Corners(SceneObject unit)
    {
        var (width, length) = Hull(unit);
        var (ahead, across) = (unit.Forward.XZ.Normalized * length / 2, unit.Right.XZ.Normalized * width / 2);
        return
        [
            .. from side in (int[])[-1, 1]
            from end in (int[])[-1, 1]
            select unit.Position.XZ + side * across + end * ahead,
        ];
    }
}
