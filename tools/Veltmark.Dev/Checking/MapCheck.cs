using Veltmark.Art.Models.Scenery;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Progression.Awards;
using Veltmark.Game.Progression.Intel;
using Veltmark.Game.Text;
using Veltmark.Game.Units;
using Veltmark.Scenes.Maps;
using Veltmark.Scenes.Maps.Reading;

namespace Veltmark.Dev.Checking;

/// <summary>
/// What a level designer would find wrong with a map by playing it: a mission's missing references, units and
/// zones off the ground or out of reach, zones that ask about empty circles, and errors in its first half minute.
/// </summary>
public static class MapCheck
{
    private const float FirstMinutes = 30;
    private const float Settling = 5;
    private const float Footing = 2;
    private const float Arrival = 6;

    /// <summary>How near a crate a route must end for a vehicle driving to its end to touch it.</summary>
    private const float PickupReach = 2.5f;

    /// <summary>The steepest ground that the navigation sends a vehicle over, in degrees.</summary>
    private const float SteepestRoad = 35;

    /// <summary>How high ground must stand for a steep road over it to be a hill's flank rather than a bank.</summary>
    private const float RoadRise = 0.5f;

    /// <summary>How many metres of gentler road part two hills that a road runs up.</summary>
    private const int HillGap = 8;

    /// <summary>
    /// How far past a bridge's, a dam's or a gate's end a road already runs down its middle, and how far off the middle
    /// it may pass there: farther off, a vehicle driven along the road meets the rail or the post instead of the way in.
    /// </summary>
    private const float Approach = 8;
    private const float OffMiddle = 2;

    private static readonly string[] Players = [Tags.FirstCommander, Tags.SecondCommander, Tags.Unit];
    private static readonly string[] Others = [Tags.Enemy, Tags.Civilian];

    /// <summary>Every problem of the map at an address, one line each; none for a sound map.</summary>
    public static IReadOnlyList<string> Problems(string address)
    {
        var problems = new List<string>();
        try
        {
            using (var game = Started(address))
            {
                CheckReferences(game.Scene, problems);
                CheckGround(game, problems);
                CheckRoads(game.Scene, address, problems);
                CheckDecks(game.Scene, address, problems);
                problems.AddRange(WaveGround.Problems(game, address));
                game.Run(FirstMinutes - Settling);
            }

            using var again = Started(address);
            CheckGuards(again.Scene, problems);
        }
        catch (Exception failure) when (failure is DevFailure or MapException)
        {
            problems.Add(failure.Message);
        }

        return [.. problems.Select(problem => $"{address}: {problem}")];
    }

    /// <summary>The map a few seconds in, past the hint panel and the fly-over, which pause it.</summary>
    public static Sandbox Started(string address) => Started(new Sandbox(), address);

    /// <summary>Enters the map in a sandbox of the caller's, such as one with a window, and runs it past its pauses.</summary>
    public static Sandbox Started(Sandbox game, string address)
    {
        game.World.Enter(address);
        game.Step();
        game.Stepped += Unpause;
        game.Run(Settling);
        game.Stepped -= Unpause;
        return game;

        void Unpause()
        {
            foreach (var hints in game.Scene.FindAll<HintCanvasSCR>())
                hints.Destroythis();
            if (game.World.Time.Scale == 0)
                game.Scene.FindAll<DroneCamSCR>().ToList().ForEach(drone => drone.TurnOffThis());
        }
    }

    private static void CheckReferences(Scene scene, List<string> problems)
    {
        var commander = scene.Find(ScenePaths.MapControllers)?.Get<MissionCommander>();
        if (commander is null)
        {
            if (scene.FindAll<MissionZone>().Any())
                problems.Add($"zones, and no mission commander on {ScenePaths.MapControllers}");
            return;
        }

        var unset = new (string Name, object? Value)[]
        {
            (nameof(commander.enemyCommanderSCR), commander.enemyCommanderSCR),
            (nameof(commander.enemyCounterAreaSCR), commander.enemyCounterAreaSCR),
            (nameof(commander.gamiMan), commander.gamiMan),
            (nameof(commander.msnComplSCR), commander.msnComplSCR),
            (nameof(commander.kir1), commander.kir1),
        }.Where(reference => reference.Value is null);
        problems.AddRange(unset.Select(reference => $"{commander.GetType().Name}.{reference.Name} is not set"));
    }

    /// <summary>
    /// Every mobile unit stands on walkable ground, and every zone and every crate can be driven to from the commander.
    /// </summary>
    private static void CheckGround(Sandbox game, List<string> problems)
    {
        var (scene, navigation) = (game.Scene, game.World.Navigation);
        foreach (var unit in Players.Concat(Others).SelectMany(scene.FindAllTagged))
        {
            if (unit.Get<Agent>() is not null && navigation.NearestWalkable(unit.Position, Footing) is null)
                problems.Add($"{unit.Name} at {Place(unit.Position)} is off walkable ground");
        }

        if (scene.FindTagged(Tags.FirstCommander) is not { } start)
            return;

        var goals = scene.FindAll<MissionZone>().Select(zone => zone.Object);
        if (scene.Find(killSliderScript.MissionCompleteBox) is { Position.Y: > -100 } finish)
            goals = goals.Append(finish);
        foreach (var goal in goals)
        {
            var route = navigation.FindPath(start.Position, goal.Position);
            if (route.Corners is not [.., var end] || Vector2.Distance(end, goal.Position.XZ) > Arrival)
                problems.Add($"{goal.Name} at {Place(goal.Position)} cannot be reached from the commander");
        }

        // Where the banks are apart, each commander has its own crates.
        var commanders = new[] { start, scene.FindTagged(Tags.SecondCommander) }.OfType<SceneObject>().ToList();
        foreach (var crate in Crates(scene))
        {
            if (!commanders.Any(commander => Reaches(commander, crate)))
                problems.Add($"the crate {crate.Name} at {Place(crate.Position)} cannot be driven over");
        }

        bool Reaches(SceneObject commander, SceneObject crate) =>
            navigation.FindPath(commander.Position, crate.Position).Corners is [.., var end]
            && Vector2.Distance(end, crate.Position.XZ) <= PickupReach;
    }

    /// <summary>
    /// Every road inside the area can be driven along: none runs up the flank of a hill or a ridge steeper than the
    /// navigation lets a vehicle go. Where a road meets water without a crossing, as at a fallen bridge, its banks are
    /// the map's to give, so only ground above the level is asked about.
    /// </summary>
    private static void CheckRoads(Scene scene, string address, List<string> problems)
    {
        if (scene.FindTagged(Tags.Terrain)?.Get<Ground>() is not { } ground)
            return;

        var (area, roads) = MapCatalog.Roads(address);
        foreach (var road in roads)
        {
            // One line for each hill, at its steepest, however its crags break the climb.
            var (steepest, at, calm) = (0f, Vector2.Zero, 0);
            foreach (var place in Along(road).Concat(Enumerable.Repeat(new Vector2(float.NaN), HillGap)))
            {
                var point = place.AtHeight();
                var slope = area.Contains(point) && ground.SurfaceAt(point).Y > RoadRise ? ground.SlopeAt(point) : 0;
                calm = slope > SteepestRoad ? 0 : calm + 1;
                if (slope > steepest)
                    (steepest, at) = (slope, place);
                if (calm < HillGap || steepest <= SteepestRoad)
                    continue;

                problems.Add($"a road runs up ground of {steepest:0}° at {Place(at.AtHeight())}");
                steepest = 0;
            }
        }
    }

    private static void CheckDecks(Scene scene, string address, List<string> problems)
    {
        var decks = scene
            .Find("Scenery")
            ?.Children.Select(piece => (piece.Name, piece.Position.XZ, piece.Heading, piece.LocalScale.X));
        problems.AddRange(RoadsOffDecks(MapCatalog.Roads(address).Roads, decks ?? []));
    }

    /// <summary>
    /// Every road that leads onto a bridge, a dam or a gate comes in along its middle: at each end, from the deck to
    /// some metres out, it passes no farther off the middle than a vehicle's steering takes up. A line for each end
    /// that a road leaves off the middle, at its farthest; other pieces are passed over.
    /// </summary>
    public static IEnumerable<string> RoadsOffDecks(
        IEnumerable<Vector2[]> roads,
        IEnumerable<(string Piece, Vector2 Place, float Heading, float Scale)> scenery
    )
    {
        var decks = scenery.Where(piece => SceneryCatalog.Pieces[piece.Piece].Passage > 0).ToList();
        foreach (var road in roads)
        {
            foreach (var deck in decks)
            {
                foreach (var run in Runs(road, deck))
                {
                    foreach (var end in run.GroupBy(place => MathF.Sign(place.Along)))
                    {
                        var (across, _, at) = end.MaxBy(place => MathF.Abs(place.Across));
                        if (MathF.Abs(across) > OffMiddle)
                            yield return $"a road meets the {deck.Piece} at {Place(at.AtHeight())} {MathF.Abs(across):0.#} m off its middle";
                    }
                }
            }
        }
    }

    /// <summary>
    /// The stretches of a road within the approaches to a deck that lead onto it, each place in the deck's own frame:
    /// across it and along it from its middle.
    /// </summary>
    private static IEnumerable<List<(float Across, float Along, Vector2 At)>> Runs(
        Vector2[] road,
        (string Piece, Vector2 Place, float Heading, float Scale) deck
    )
    {
        var half = SceneryCatalog.Pieces[deck.Piece].Solid.XZ * deck.Scale / 2;
        var (sin, cos) = MathF.SinCos(deck.Heading * Maths.ToRadians);
        var run = new List<(float Across, float Along, Vector2 At)>();
        foreach (var place in Along(road).Append(new Vector2(float.NaN)))
        {
            var offset = place - deck.Place;
            var (across, along) = (offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
            if (MathF.Abs(across) <= half.X + Approach && MathF.Abs(along) <= half.Y + Approach)
            {
                run.Add((across, along, place));
                continue;
            }

            if (run.Exists(near => MathF.Abs(near.Across) <= half.X && MathF.Abs(near.Along) <= half.Y))
                yield return run;
            run = [];
        }
    }

    /// <summary>A line's places a metre apart, its corners among them.</summary>
    internal static IEnumerable<Vector2> Along(Vector2[] line)
    {
        for (var i = 1; i < line.Length; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(line[i - 1], line[i])));
            for (var step = 0; step < steps; step++)
                yield return line[i - 1] + (line[i] - line[i - 1]) * (step / (float)steps);
        }

        if (line.Length > 0)
            yield return line[^1];
    }

    /// <summary>What a player's vehicle picks up by driving over it.</summary>
    private static IEnumerable<SceneObject> Crates(Scene scene) =>
        new IEnumerable<Component>[]
        {
            scene.FindAll<HPBox>(),
            scene.FindAll<AmmoBoxScript>(),
            scene.FindAll<BinocBoxScript>(),
            scene.FindAll<MoneyBox>(),
            scene.FindAll<ShieldBoxScript>(),
            scene.FindAll<IntelBoxSCR>(),
        }
            .SelectMany(crates => crates)
            .Select(crate => crate.Object);

    /// <summary>Fires every zone with the first commander, and names each circle in which it found nobody.</summary>
    private static void CheckGuards(Scene scene, List<string> problems)
    {
        foreach (var (zone, asked) in FireZones(scene).Where(fired => fired.Circle.Found == 0))
            problems.Add($"{zone.Object.Name} finds nobody within {asked.Radius} of {Place(asked.At)}");
    }

    /// <summary>Every circle that the map's zones ask about when the first commander drives into each of them.</summary>
    public static IReadOnlyList<(Vector3 At, float Radius, int Found)> AskedCircles(string address)
    {
        using var game = Started(address);
        return [.. FireZones(game.Scene).Select(asked => asked.Circle)];
    }

    private static IEnumerable<(MissionZone Zone, (Vector3 At, float Radius, int Found) Circle)> FireZones(Scene scene)
    {
        if (scene.FindTagged(Tags.FirstCommander) is not { } entrant)
            yield break;

        foreach (var zone in scene.FindAll<MissionZone>().ToList())
        {
            zone.Trigger(entrant);
            foreach (var circle in zone.Asked)
                yield return (zone, circle);
        }
    }

    private static string Place(Vector3 at) => $"({at.X:0.#}, {at.Z:0.#})";

    /// <summary>An achievement or an intel report stops the battle until its OK is pressed: presses it.</summary>
    public static void ReadOn(Sandbox game)
    {
        if (game.World.Time.Scale != 0)
            return;

        foreach (
            var panel in game.Scene.FindAll<AchievementPanel>().Where(panel => panel.congratPanel is { IsActive: true })
        )
            panel.ClosePanel();
        foreach (var report in game.Scene.FindAll<IntelCanvasSCR>().Where(report => report.Object.IsActive))
            report.MehetTovabb();
    }
}
