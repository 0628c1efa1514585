using Veltmark.Art.Models.Scenery;
using Veltmark.Game;
using Veltmark.Game.Missions;
using Veltmark.Game.Units;
using Veltmark.Scenes.Maps;

namespace Veltmark.Tests.Maps;

public sealed class SceneryTests
{
    public static TheoryData<string> Maps => [.. MapCatalog.Addresses];

    [Fact]
    public void No_piece_is_solid_where_nothing_is_seen()
    {
        Assert.All(SceneryCatalog.Pieces.Values, piece =>
        {
            var seen = piece.Build().Bounds.Size + new Vector3(0.3f);
            Assert.True(Vector3.LessThanAll(piece.Solid, seen), $"{piece.Name} measures {seen}");
        });
    }

    [Fact]
    public void Scenery_blocks_the_way_but_leaves_roads_gates_bridges_and_trees_open()
    {
        using var game = Sandbox.Open("v4");
        var navigation = game.World.Navigation;

        var solids = game
            .World.Ground!.Scene.FindAllTagged(Tags.Obstacle)
            .Where(one => one.Name is not ("gate" or "bridge"))
            .ToList();
        var others = solids.Where(one => !IsTree(one)).ToList();

        Assert.True(others.Count > 100);
        Assert.All(others, solid => Assert.Null(navigation.NearestWalkable(solid.Position, within: 0.2f)));
        Assert.InRange(navigation.FindPath(new(0, 0, 0), new(0, 0, 78)).Length, 77, 80);
        Assert.InRange(navigation.FindPath(new(0, 0, 0), new(90, 0, 2)).Length, 89, 92);
    }

    /// <summary>A vehicle's width round a bridge, so that nothing seems to stand on it and its ends stay open.</summary>
    private const float Verge = 4;

    [Theory]
    [InlineData("Robot000001")]
    [InlineData("Robot02")]
    [InlineData("Mutant04")]
    public void Nothing_solid_stands_on_or_against_a_bridge(string map)
    {
        using var game = Sandbox.Open(map);
        var pieces = game.Scene.Find("Scenery")!.Children.ToList();
        var bridge = SceneryCatalog.Pieces["bridge"].Solid;

        Assert.All(pieces.Where(piece => piece.Name == "bridge"), deck =>
            Assert.All(
                pieces.Where(piece => piece.Name != "bridge" && SceneryCatalog.Pieces[piece.Name].IsSolid),
                piece =>
                {
                    var reach = SceneryCatalog.Pieces[piece.Name].Reach * piece.LocalScale.X + Verge;
                    var (across, along) = Local(piece.Position - deck.Position, deck.Heading);
                    Assert.False(
                        MathF.Abs(across) < bridge.X / 2 + reach && MathF.Abs(along) < bridge.Z / 2 + reach,
                        $"a {piece.Name} stands at {piece.Position.XZ}, by the bridge at {deck.Position.XZ}"
                    );
                }
            )
        );
    }

    /// <summary>
    /// The maps whose tufts and bushes grew on the dry crossing under a bridge and stood through its deck: nothing that
    /// grows stands inside a bridge, a dam or a gate.
    /// </summary>
    [Theory, MemberData(nameof(Maps))]
    public void Nothing_grows_through_a_deck(string map)
    {
        using var game = Sandbox.Open(map);
        var pieces = game.Scene.Find("Scenery")!.Children.ToList();
        var decks = pieces.Where(piece => SceneryCatalog.Pieces[piece.Name].Passage > 0).ToList();
        var faults = (
            from deck in decks
            let half = SceneryCatalog.Pieces[deck.Name].Solid * deck.LocalScale.X / 2
            from piece in pieces
            where !SceneryCatalog.Pieces[piece.Name].IsSolid
            let local = Local(piece.Position - deck.Position, deck.Heading)
            where MathF.Abs(local.Across) <= half.X && MathF.Abs(local.Along) <= half.Z
            select $"a {piece.Name} at {piece.Position.XZ} grows through the {deck.Name} at {deck.Position.XZ}"
        ).ToList();
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Walls, fences and sandbags in a row, from one end to the other clear of the roads that cut them: a row's pieces
    /// lie along its line, so that nothing slips between them into the stockade or the strongholds.
    /// </summary>
    [Theory]
    [InlineData("Robot04", 140, 202, 140, 242)]
    [InlineData("Robot04", 222, 192, 222, 242)]
    [InlineData("Robot11", 160, 228, 160, 242)]
    [InlineData("Robot03", 176, 212, 176, 243)]
    [InlineData("Mutant03", 165, 220, 165, 243)]
    [InlineData("Mutant21", 30, 82, 30, 90)]
    [InlineData("Robot08", 28.9f, 59, 33.4f, 55.1f)]
    [InlineData("Robot08", 185, 215, 189.2f, 210.8f)]
    [InlineData("Robot10", 73, 77.5f, 73, 86.5f)]
    [InlineData("Robot10", 73, 103.5f, 73, 112.5f)]
    [InlineData("Robot10", 97, 79.5f, 97, 88.5f)]
    [InlineData("Robot10", 97, 100.5f, 97, 109.5f)]
    public void A_wall_in_a_row_leaves_no_gap_to_slip_through(
        string map,
        float fromX,
        float fromZ,
        float toX,
        float toZ
    )
    {
        using var game = Sandbox.Open(map);
        var navigation = game.World.Navigation;
        var (from, to) = (new Vector3(fromX, 0, fromZ), new Vector3(toX, 0, toZ));

        var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / 0.5f);
        for (var step = 0; step <= steps; step++)
            Assert.Null(navigation.NearestWalkable(Vector3.Lerp(from, to, step / (float)steps), within: 0.2f));
    }

    /// <summary>How far beyond its finish ring the crate that a briefing sends the player to may lie.</summary>
    private const float BesideTheRing = 4;

    /// <summary>The maps won at a crate or a box that their briefing names, and whose finish ring marks it.</summary>
    [Theory]
    [InlineData("Robot000001")]
    [InlineData("Robot02")]
    [InlineData("Robot16")]
    [InlineData("Mutant05")]
    [InlineData("Robot03")]
    [InlineData("Robot05")]
    [InlineData("Mutant04")]
    [InlineData("Mutant11")]
    [InlineData("Mutant14")]
    [InlineData("Mutant15")]
    [InlineData("Mutant16")]
    [InlineData("Mutant20")]
    [InlineData("Mutant21")]
    public void A_crate_lies_at_the_finish_of_a_mission_won_by_taking_it(string map)
    {
        using var game = Sandbox.Open(map);
        var finish = game.Scene.Find(killSliderScript.MissionCompleteBox)!;
        var ring = finish.Get<SphereCollider>()!.Radius;

        var crates = game.Scene.Find("Scenery")!.Children.Where(piece => piece.Name == "crates");

        Assert.Contains(crates, crate =>
            Vector2.Distance(crate.Position.XZ, finish.Position.XZ) <= ring + BesideTheRing
        );
    }

    /// <summary>Ground lower than this lies in the wet sand of a shore or under water.</summary>
    private const float Wet = -0.3f;

    /// <summary>How far the dry ground inside a finish ring may rise or fall: the lie of a flat field, not a slope.</summary>
    private const float LevelEnough = 0.3f;

    /// <summary>
    /// The ring that a player drives to lies on level ground that reads as a place, not up a slope; water under a
    /// bridge that carries the way is no slope.
    /// </summary>
    [Theory, MemberData(nameof(Maps))]
    public void A_finish_ring_lies_on_level_ground(string map)
    {
        using var game = Sandbox.Open(map);
        var finish = game.Scene.Find(killSliderScript.MissionCompleteBox);
        if (finish?.Get<SphereCollider>()?.Radius is not (> 0 and var ring))
            return;

        var ground = game.World.Ground!;
        var centre = finish.Position.XZ.AtHeight();
        var dry = (
            from x in Enumerable.Range(-10, 21)
            from z in Enumerable.Range(-10, 21)
            let offset = new Vector3(x, 0, z) * ring / 10
            where offset.Length() <= ring
            select ground.SurfaceAt(centre + offset).Y into height
            where height > Wet
            select height
        ).ToList();

        Assert.True(
            dry.Max() - dry.Min() <= LevelEnough,
            $"the ground in the ring at {centre.XZ} runs from {dry.Min()} to {dry.Max()} m"
        );
    }

    /// <summary>
    /// The map whose barrel stood buried in the hill beside the eastern road, and the one whose bus wreck and rubble
    /// stood over its river: every box and barrel that a map sets down, and every wreck and heap of rubble of its
    /// scenery, lies on the ground under it, neither sunk into a slope nor over a river.
    /// </summary>
    [Theory, MemberData(nameof(Maps))]
    public void A_box_a_barrel_a_wreck_or_rubble_lies_on_its_ground(string map)
    {
        using var game = Sandbox.Open(map);
        var ground = game.World.Ground!;
        var litter = game.Scene.Find("Scenery")?.Children.Where(piece => Litter.Contains(piece.Name)) ?? [];
        var faults = (
            from root in game.Scene.Roots.Where(root => Pickups.Contains(root.Name)).Concat(litter)
            let height = ground.SurfaceAt(root.Position).Y
            where MathF.Abs(root.Position.Y - height) > LevelEnough
            select $"a {root.Name} at {root.Position.XZ} lies at {root.Position.Y} m on ground at {height:F2} m"
        ).ToList();
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// The islands map, whose lake left four square plates of dry land in the corners of the map, cut off by its
    /// straight edge: the lake reaches the map's edge all round, so that only the islands and their causeways stand
    /// out of it.
    /// </summary>
    [Fact]
    public void The_lake_of_the_islands_reaches_every_edge_of_the_map()
    {
        using var game = Sandbox.Open("Robot17");
        var ground = game.World.Ground!;
        var (west, south, east, north) = (-75f, -55f, 225f, 245f);
        var edge = (
            from step in Enumerable.Range(0, 101)
            let x = Maths.Lerp(west, east, step / 100f)
            let z = Maths.Lerp(south, north, step / 100f)
            from place in (Vector3[])[new(x, 0, south), new(x, 0, north), new(west, 0, z), new(east, 0, z)]
            select place
        ).ToList();

        var dry = edge.Where(place => ground.SurfaceAt(place).Y > ground.WaterLevel).Select(place => place.XZ);
        Assert.Empty(dry);
    }

    /// <summary>Pieces laid end to end on purpose: a row of walls, fences or sandbags, and the gates in them.</summary>
    private static readonly HashSet<string> Joined = ["wall", "fence", "sandbags", "barrier", "gate", "gate-leaf"];

    /// <summary>The boxes and barrels that a map sets down for the player to take or to shoot.</summary>
    private static readonly HashSet<string> Pickups =
    [
        "IntelBox",
        "SpecWeapIntelBox",
        "HPBox",
        "AmmoBox",
        "AmmoBox2",
        "ExplosiveBarrel",
    ];

    /// <summary>The scenery pieces that lie on the ground where they were left, rather than stand on feet of their own.</summary>
    private static readonly HashSet<string> Litter = ["wreck-car", "wreck-car-2", "wreck-bus", "wreck-tank", "rubble"];

    /// <summary>A box or a barrel may touch a piece, as one set down against sandbags, but not stand in it.</summary>
    private const float PickupRadius = 0.3f;

    /// <summary>How far a unit without a hit box of its own reaches: one that starts nearer a piece stands partly in it.</summary>
    private const float UnitRadius = 1.2f;

    /// <summary>
    /// The maps whose pylons, towers, sheds and stacks once stood in a container, a shed, a money centre, over a box or
    /// a barrel or over the escort, and the village whose houses stood half over two wrecks for the crane: no solid
    /// piece stands in another, nor in a building or a crane's load, nor over a pickup or a unit that the map places.
    /// What is driven through, a bridge, a dam or a gate, may carry pieces.
    /// </summary>
    [Theory, MemberData(nameof(Maps))]
    public void No_piece_stands_in_another_or_over_what_the_map_places(string map)
    {
        using var game = Built(map);
        var solids = game
            .Scene.Find("Scenery")!
            .Children.Where(piece =>
                SceneryCatalog.Pieces[piece.Name] is { IsSolid: true, Passage: 0 } && !IsTree(piece)
            )
            .Select(piece =>
            {
                var size = SceneryCatalog.Pieces[piece.Name].Solid * piece.LocalScale.X;
                return (piece.Name, Place: piece.Position.XZ, Half: new Vector2(size.X, size.Z) / 2, piece.Heading);
            })
            .ToList();

        var pickups = game
            .Scene.Roots.Where(root => Pickups.Contains(root.Name))
            .Select(root => (root.Name, Place: root.Position.XZ, Radius: PickupRadius));
        var buildings = game
            .Scene.Roots.Where(root => root.Name != "Scenery")
            .SelectMany(root => root.Children.Where(child => child.Name == "Look"))
            .Select(look => (Look: look, Box: look.Get<BoxCollider>()))
            .Where(found => found.Box is not null)
            .Select(found =>
                (
                    found.Look.Parent!.Name,
                    Place: found.Look.ToWorld(found.Box!.Centre).XZ,
                    Radius: MathF.Min(found.Box.Size.X, found.Box.Size.Z) / 2
                )
            );

        // A unit takes its side's tag only once it starts, so a map just built is searched for units by their rules; a
        // vehicle reaches as far as the longer side of its hit box.
        var units = game
            .Scene.FindAll<Root3>()
            .Select(unit => (Unit: unit.Object, Root: unit.Object.Parent ?? unit.Object))
            .Select(found =>
                (
                    Name: $"unit {found.Root.Name}",
                    Place: found.Unit.Position.XZ,
                    Radius: found.Unit.Get<Agent>() is not null && found.Unit.Get<BoxCollider>() is { } box
                        ? MathF.Max(box.Size.X, box.Size.Z) / 2
                        : UnitRadius
                )
            );

        // What a crane hooks, a wreck or a field box, is as long and wide as its box.
        var loads = game
            .Scene.Roots.Where(root => root.Tag == Tags.Cargo && root.Get<BoxCollider>() is not null)
            .Select(root =>
            {
                var size = root.Get<BoxCollider>()!.Size;
                return (root.Name, Place: root.Position.XZ, Half: new Vector2(size.X, size.Z) / 2, root.Heading);
            })
            .ToList();

        var faults = new List<string>();
        foreach (var (i, one) in solids.Index())
        {
            foreach (var other in solids.Skip(i + 1).Concat(loads))
            {
                if (Joined.Contains(one.Name) && Joined.Contains(other.Name))
                    continue;
                if (BoxesMeet(one.Place, one.Half, one.Heading, other.Place, other.Half, other.Heading))
                    faults.Add($"a {one.Name} at {one.Place} stands in a {other.Name} at {other.Place}");
            }

            foreach (var thing in pickups.Concat(buildings).Concat(units))
            {
                var (across, along) = Local((thing.Place - one.Place).AtHeight(), one.Heading);
                var outside = new Vector2(
                    MathF.Max(0, MathF.Abs(across) - one.Half.X),
                    MathF.Max(0, MathF.Abs(along) - one.Half.Y)
                );
                if (outside.Length() < thing.Radius)
                    faults.Add($"a {one.Name} at {one.Place} stands over the {thing.Name} at {thing.Place}");
            }
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Pieces that may stand anywhere: what grows wild on slopes, the ways that are driven over, the masts of a power
    /// line that climbs the ridges it crosses, and wrecks and rubble, which lie where they fell, in a river too.
    /// </summary>
    private static readonly HashSet<string> Anywhere =
    [
        "tree",
        "tree-autumn",
        "dead-tree",
        "dead-tree-2",
        "pine",
        "pine-snow",
        "rock",
        "rock-sand",
        "rock-dark",
        "crag",
        "crag-sand",
        "crag-dark",
        "bridge",
        "dam",
        "gate",
        "gate-leaf",
        "pylon",
        "wreck-car",
        "wreck-car-2",
        "wreck-bus",
        "wreck-tank",
        "rubble",
    ];

    /// <summary>How far the ground under a built piece may rise or fall before it floats on one side or sinks in.</summary>
    private const float Even = 1;

    /// <summary>
    /// Houses, sheds, tanks, stacks and sandbags stand on dry and even ground: not out over a river, nor half in the
    /// slope of a ridge. What is out of reach is only drawn, so it may stand where nobody comes.
    /// </summary>
    [Theory, MemberData(nameof(Maps))]
    public void A_built_piece_stands_on_dry_even_ground(string map)
    {
        using var game = Sandbox.Open(map);
        var ground = game.World.Ground!;
        var built = game
            .Scene.Find("Scenery")!
            .Children.Where(piece =>
                piece.Tag == Tags.Obstacle
                && SceneryCatalog.Pieces[piece.Name].IsSolid
                && !Anywhere.Contains(piece.Name)
            );

        var faults = new List<string>();
        foreach (var piece in built)
        {
            var size = SceneryCatalog.Pieces[piece.Name].Solid * piece.LocalScale.X;
            var heights = (
                from across in (float[])[-1, 0, 1]
                from along in (float[])[-1, 0, 1]
                let offset = new Vector3(across * size.X, 0, along * size.Z) / 2
                select ground
                    .SurfaceAt(piece.Position.XZ.AtHeight() + Quaternion.FromHeading(piece.Heading).Rotate(offset))
                    .Y
            ).ToList();
            if (heights.Max() - heights.Min() > Even || heights.Min() < Wet)
                faults.Add(
                    $"a {piece.Name} at {piece.Position.XZ} stands on ground from {heights.Min()} to {heights.Max()} m"
                );
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>The pieces that maps lay in rows along a line: pylons, walls, fences, sandbags, barriers and traps.</summary>
    private static readonly HashSet<string> Rowed = ["pylon", "wall", "fence", "sandbags", "barrier", "tank-trap"];

    /// <summary>How far a foot may stand above its ground before a player sees daylight under it.</summary>
    private const float Afloat = 0.15f;

    /// <summary>
    /// The maps whose pylons climbed a ridge with their feet in the air on the low side, and whose sandbags and fences
    /// floated over a bump: no foot of a piece of a row stands above its ground, and none sinks deeper than a bump
    /// of the field or an eighth of the piece's height, so that a pylon keeps its lowest stage out of the slope.
    /// Feet in a river stand on its water.
    /// </summary>
    [Theory, MemberData(nameof(Maps))]
    public void A_piece_of_a_row_stands_on_its_feet(string map)
    {
        using var game = Sandbox.Open(map);
        var ground = game.World.Ground!;
        var water = ground.WaterLevel ?? float.NegativeInfinity;
        var faults = new List<string>();
        foreach (var piece in game.Scene.Find("Scenery")!.Children.Where(piece => Rowed.Contains(piece.Name)))
        {
            var size = SceneryCatalog.Pieces[piece.Name].Solid * piece.LocalScale.X;
            var feet = (
                from across in (float[])[-1, 1]
                from along in (float[])[-1, 1]
                let offset = new Vector3(across * size.X, 0, along * size.Z) / 2
                let foot = piece.Position.XZ.AtHeight() + Quaternion.FromHeading(piece.Heading).Rotate(offset)
                select piece.Position.Y - MathF.Max(water, ground.SurfaceAt(foot).Y)
            ).ToList();
            if (feet.Max() > Afloat || -feet.Min() > MathF.Max(0.7f, size.Y / 8) + Afloat)
                faults.Add(
                    $"a {piece.Name} at {piece.Position.XZ} has feet from {feet.Min():F2} to {feet.Max():F2} m above its ground"
                );
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// The maps whose heavy tanks started hull to hull in their groups, whose tower stood on a tank of the group beside
    /// it and whose commander started on a repair crate: as the map is built, before anything has been pushed apart, no
    /// unit, tower or plant stands in another, and none on a box or a barrel.
    /// </summary>
    [Theory, MemberData(nameof(Maps))]
    public void No_unit_starts_in_another_or_on_a_pickup(string map)
    {
        using var game = Built(map);
        var hulls = game
            .Scene.FindAll<Root3>()
            .Select(unit => (unit.Object, Box: unit.Object.Get<BoxCollider>()))
            .Where(found => found.Box is { IsTrigger: false })
            .Select(found =>
                (
                    Name: (found.Object.Parent ?? found.Object).Name,
                    Place: found.Object.ToWorld(found.Box!.Centre).XZ,
                    Half: new Vector2(found.Box.Size.X, found.Box.Size.Z) / 2,
                    found.Object.Heading
                )
            )
            .ToList();
        // A crate is taken by the first unit in its box, so one that starts there is gone before the player sees it; one
        // that a lesson shows later is not there yet.
        var pickups = game
            .Scene.Roots.Where(root => root.Active && (Pickups.Contains(root.Name) || IsCrate(root)))
            .Select(root => (root.Name, Place: root.Position.XZ, Reach: Reach(root)))
            .ToList();

        var faults = new List<string>();
        foreach (var (i, one) in hulls.Index())
        {
            faults.AddRange(
                from other in hulls.Skip(i + 1)
                where BoxesMeet(one.Place, one.Half, one.Heading, other.Place, other.Half, other.Heading)
                select $"the {one.Name} at {one.Place} stands in the {other.Name} at {other.Place}"
            );
            faults.AddRange(
                from pickup in pickups
                let local = Local((pickup.Place - one.Place).AtHeight(), one.Heading)
                where
                    MathF.Abs(local.Across) < one.Half.X + pickup.Reach
                    && MathF.Abs(local.Along) < one.Half.Y + pickup.Reach
                select $"the {one.Name} at {one.Place} stands on the {pickup.Name} at {pickup.Place}"
            );
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// The village whose alarm lamp stood on a shield crate, its post up through the box: no lamp, post or other prop
    /// that the map sets down on its own stands on a box or a barrel.
    /// </summary>
    [Theory, MemberData(nameof(Maps))]
    public void No_prop_the_map_places_stands_on_a_pickup(string map)
    {
        using var game = Built(map);
        var roots = game.Scene.Roots.Where(root => root.Active && root.Name != "Scenery").ToList();
        var pickups = roots
            .Where(root => Pickups.Contains(root.Name) || IsCrate(root))
            .Select(root => (root.Name, Place: root.Position.XZ, Reach: Reach(root)))
            .ToList();
        var props = roots.Where(root =>
            root.Get<MeshView>() is not null
            && root.GetInChildren<Root3>(includeInactive: true) is null
            && !Pickups.Contains(root.Name)
            && !IsCrate(root)
        );

        var faults =
            from prop in props
            from pickup in pickups
            where Vector2.Distance(prop.Position.XZ, pickup.Place) < pickup.Reach
            select $"the {prop.Name} at {prop.Position.XZ} stands on the {pickup.Name} at {pickup.Place}";
        Assert.Empty(faults);
    }

    /// <summary>A map as it is built, before its first step has pushed apart what stands in each other.</summary>
    private static Sandbox Built(string map)
    {
        var game = new Sandbox();
        game.World.Enter(map);
        return game;
    }

    /// <summary>A crate reaches as far as its ring on the ground, or the box that takes it, whichever is the wider.</summary>
    private static float Reach(SceneObject pickup) =>
        MathF.Max(
            MathF.Max(PickupRadius, pickup.Get<BoxCollider>() is { } box ? box.Size.X / 2 : 0),
            pickup.Get<GroundMark>()?.Radius ?? 0
        );

    /// <summary>A crate of any kind wears its ring itself; a capture point's ring lies round it as a part of its own.</summary>
    private static bool IsCrate(SceneObject root) => root.Tag == Tags.ToolBox && root.Get<GroundMark>() is not null;

    /// <summary>Two boxes seen from above meet unless one of their four sides' directions holds them apart.</summary>
    private static bool BoxesMeet(Vector2 a, Vector2 aHalf, float aHeading, Vector2 b, Vector2 bHalf, float bHeading)
    {
        Vector2[] axes = [.. Sides(aHeading), .. Sides(bHeading)];
        return axes.All(axis =>
            MathF.Abs(Vector2.Dot(b - a, axis)) < Spread(aHalf, aHeading, axis) + Spread(bHalf, bHeading, axis)
        );
    }

    private static Vector2[] Sides(float heading)
    {
        var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
        return [new(cos, -sin), new(sin, cos)];
    }

    private static float Spread(Vector2 half, float heading, Vector2 axis)
    {
        var sides = Sides(heading);
        return half.X * MathF.Abs(Vector2.Dot(sides[0], axis)) + half.Y * MathF.Abs(Vector2.Dot(sides[1], axis));
    }

    private static (float Across, float Along) Local(Vector3 offset, float heading)
    {
        var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
        return (offset.X * cos - offset.Z * sin, offset.X * sin + offset.Z * cos);
    }

    /// <summary>A vehicle knocks a tree over, so trees keep no vehicle out.</summary>
    private static bool IsTree(SceneObject piece) =>
        piece.Get<Veltmark.Game.Environment.Scenery.TreeFall>() is not null;
}
