using System.Globalization;
using System.Text;
using Veltmark.Game;
using Veltmark.Game.Skirmish.Waves;

namespace Veltmark.Dev.Checking;

/// <summary>
/// The places of a map's wave battle, found on its walkable ground: eleven spawn points far from the player with three
/// drop places each, three factory places, eleven money places, eleven radar places and a place each for the silo and the
/// depot, each flat, reachable from the first commander and apart from the others, numbered along the map so that a
/// building's range spreads over it.
/// </summary>
public static class WaveGround
{
    private const float Step = 6;
    private const float Flat = 3.5f;
    private const float Apart = 14;
    private const float SpawnDistance = 90;
    private const float DropRing = 5;
    private const float Arrival = 6;
    private const float Footing = 0.6f;
    private const float BesideCommander = 2;
    private static readonly Bounds Area = new(new(-66, 0, -43), new(218, 0, 236));

    /// <summary>The maps whose second commander stays where the map put it.</summary>
    private static readonly HashSet<string> SecondStays =
    [
        .. SkirmishVez.Maps.Where(map => !map.MovesSecondCommander).Select(map => map.Scene),
    ];

    /// <summary>Writes the layer into the map's file, in place of any it had.</summary>
    public static void Write(string address, string file)
    {
        using var game = MapCheck.Started(address);
        var layer = Find(game, address);
        var text = File.ReadAllText(file);
        var start = text.IndexOf("\nwaves:", StringComparison.Ordinal);
        if (start >= 0)
        {
            var end = text.IndexOf("\n", start + 1, StringComparison.Ordinal);
            while (end >= 0 && end + 1 < text.Length && text[end + 1] == ' ')
                end = text.IndexOf("\n", end + 1, StringComparison.Ordinal);
            text = text[..start] + (end < 0 ? "\n" : text[end..]);
        }

        File.WriteAllText(file, text.TrimEnd('\n') + "\n" + layer);
    }

    private static string Find(Sandbox game, string address)
    {
        var scene = game.Scene;
        var start = scene.FindTagged(Tags.FirstCommander)?.Position ?? throw new DevFailure("no first commander");
        var good = new List<Vector3>();
        for (var x = Area.Min.X; x <= Area.Max.X; x += Step)
        for (var z = Area.Min.Z; z <= Area.Max.Z; z += Step)
        {
            var at = new Vector3(x, 0, z);
            if (Footed(game, at, Flat) && Vector3.Distance(at, start) > Apart)
                good.Add(at);
        }

        var taken = new List<Vector3> { start };
        var spawns = Spread(
            game,
            good.Where(at => Vector3.Distance(at, start) > SpawnDistance && Footed(game, at, DropRing)),
            taken,
            SkirmishVez.SpawnPoints,
            start
        );
        var factories = Spread(game, good, taken, SkirmishVez.FactoryPlaces, start);
        var money = Spread(game, good, taken, SkirmishVez.Candidates, start);
        var radars = Spread(game, good, taken, SkirmishVez.Candidates, start);
        // The silo and the depot stand on ground of their own, clear of every place the factory may be drawn to.
        var silo = Spread(game, good, taken, 1, start);
        var depot = Spread(game, good, taken, 1, start);

        var text = new StringBuilder("waves:\n  spawns:\n");
        foreach (var spawn in spawns)
        {
            var drops = Enumerable.Range(0, 3).Select(n => spawn + Vector3.FromHeading(n * 120) * DropRing);
            text.Append($"    - {{ at: {Place(spawn)}, drops: [{string.Join(", ", drops.Select(Place))}] }}\n");
        }

        text.Append($"  factories: [{string.Join(", ", factories.Select(Place))}]\n");
        text.Append($"  money: [{string.Join(", ", money.Select(Place))}]\n");
        text.Append($"  radars: [{string.Join(", ", radars.Select(Place))}]\n");
        text.Append($"  silo: {Place(silo[0])}\n");
        text.Append($"  depot: {Place(depot[0])}\n");
        return text.ToString();
    }

    /// <summary>The problems of a map's layer as it stands: places off the ground, out of reach or on top of one another.</summary>
    public static IEnumerable<string> Problems(Sandbox game, string address)
    {
        var scene = game.Scene;
        if (scene.Locate("/SkirmishWaves") is not { } root)
            yield break;
        var start = scene.FindTagged(Tags.FirstCommander)?.Position ?? default;
        var buildings = new List<SceneObject>();
        foreach (
            var place in root.Children.Where(child => child.Get<Component>() is null || child.Name.StartsWith("Spawn"))
        )
        {
            if (!Footed(game, place.Position, place.Name.StartsWith("Spawn") ? DropRing : Flat))
                yield return $"the wave place {place.Name} at {Place(place.Position)} is not on flat walkable ground";
            else if (!Reached(game, start, place.Position))
                yield return $"the wave place {place.Name} at {Place(place.Position)} cannot be reached from the commander";
            if (!place.Name.StartsWith("Spawn"))
                buildings.Add(place);
        }

        foreach (var (a, b) in buildings.SelectMany((a, i) => buildings.Skip(i + 1).Select(b => (a, b))))
        {
            if (Vector3.Distance(a.Position, b.Position) < Apart - 0.5f)
                yield return $"the wave places {a.Name} and {b.Name} stand closer than {Apart} m";
        }

        if (root.Get<SkirmishVez>() is { } opponent)
        {
            foreach (var problem in InScenery(game, root, opponent))
                yield return problem;
        }

        if (!SecondStays.Contains(address) && !Footed(game, start - new Vector3(BesideCommander, 0, 0), 1))
            yield return $"the second commander has no free ground {BesideCommander} m west of the first";
    }

    /// <summary>
    /// The building places whose building, drawn there, would stand in a piece of the map's scenery: a row of sandbags
    /// or a fence leaves walkable ground on either side of each piece, so the ground alone does not show it.
    /// </summary>
    private static IEnumerable<string> InScenery(Sandbox game, SceneObject root, SkirmishVez opponent)
    {
        (string Place, SceneObject? Building)[] kinds =
        [
            ("factories", opponent.tankFactory),
            ("money", opponent.moneyFactoryMinta),
            ("radars", opponent.radarFactMinta),
            ("silo", opponent.artyFact),
            ("depot", opponent.supplyFact),
        ];
        foreach (var place in root.Children.Where(child => child.Get<Component>() is null))
        {
            if (
                kinds.FirstOrDefault(kind => place.Name.StartsWith(kind.Place, StringComparison.Ordinal)).Building
                is not { } building
            )
                continue;

            foreach (
                var body in building.GetAllInChildren<BoxCollider>(includeInactive: true).Where(box => !box.IsTrigger)
            )
            {
                var centre = place.Position + body.Object.ToWorld(body.Centre) - building.Position;
                var shape = Shape.Box(centre, body.Size * body.Object.Scale, body.Object.Rotation);
                List<SceneObject> pieces;
                using (var found = game.World.Physics.Overlap(shape))
                    pieces =
                    [
                        .. found
                            .Where(other => other.Tag == Tags.Obstacle && !other.Object.IsWithin(root))
                            .Select(other => other.Object),
                    ];
                foreach (var piece in pieces)
                    yield return $"the wave place {place.Name} at {Place(place.Position)} would put its building in the {piece.Name} at {Place(piece.Position)}";
            }
        }
    }

    /// <summary>Walkable at the point and round it, at ground level.</summary>
    private static bool Footed(Sandbox game, Vector3 at, float radius)
    {
        var navigation = game.World.Navigation;
        foreach (
            var offset in new[]
            {
                Vector3.Zero,
                new(radius, 0, 0),
                new(-radius, 0, 0),
                new(0, 0, radius),
                new(0, 0, -radius),
            }
        )
        {
            if (navigation.NearestWalkable(at + offset, Footing) is not { } found || MathF.Abs(found.Y) > 0.4f)
                return false;
        }

        return true;
    }

    private static bool Reached(Sandbox game, Vector3 from, Vector3 to) =>
        game.World.Navigation.FindPath(from, to).Corners is [.., var end] && Vector2.Distance(end, to.XZ) <= Arrival;

    /// <summary>Farthest-first picks among the good places, each reachable; numbered along the map.</summary>
    private static List<Vector3> Spread(
        Sandbox game,
        IEnumerable<Vector3> good,
        List<Vector3> taken,
        int count,
        Vector3 start
    )
    {
        var pool = good.ToList();
        var picked = new List<Vector3>();
        while (picked.Count < count)
        {
            var best = pool.Where(at => taken.All(other => Vector3.Distance(at, other) >= Apart))
                .OrderByDescending(at => taken.Min(other => Vector3.Distance(at, other)))
                .FirstOrDefault(at => Reached(game, start, at));
            if (best == default)
                throw new DevFailure($"only {picked.Count} of {count} wave places fit on the walkable ground");
            pool.Remove(best);
            picked.Add(best);
            taken.Add(best);
        }

        return [.. picked.OrderBy(at => at.X + at.Z)];
    }

    private static string Place(Vector3 at) => string.Create(CultureInfo.InvariantCulture, $"[{at.X:0.#}, {at.Z:0.#}]");
}
