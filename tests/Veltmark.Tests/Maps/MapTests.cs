/*
 * Checks the proving ground's terrain and paths, and how a map written in YAML becomes a scene.
 * Most tests put a line or two after a short valid header, parse the text as "test.yaml" and let
 * MapBuilder build it, then look at the scene or at the message of the MapException. NewGame
 * supplies the game's catalogue with an extra template, Post, whose Sentry component lets the
 * tests try settings and references without a real unit. Where started units matter, the world
 * enters the scene and runs for half a second before values are read.
 */
using Veltmark.Game.Units.Stats;
using Veltmark.Scenes.Maps;
using Veltmark.Scenes.Maps.Reading;

namespace Veltmark.Tests.Maps;

public sealed class MapTests
{
    private const string Bare = """
        side: bio
        kind: proving-ground
        ground: { layers: ash, light: noon }
        player: { commanders: [[0, 0], [5, 0]] }

        """;

    [Fact]
    public void Ridges_and_water_block_the_way_and_gaps_and_crossings_are_level()
    {
        using var game = Sandbox.Open("v4");
        var (ground, navigation) = (game.World.Ground!, game.World.Navigation);

        Assert.All<Vector3>([new(0, 0, 0), new(0, 0, 60), new(72, 0, 0), new(-75, 0, -55)], level =>
            Assert.Equal(Ground.BaseHeight, ground.SampleHeight(level))
        );
        Assert.All<Vector3>([new(-45, 0, 64), new(72, 0, 25), new(-95, 0, 0)], blocked =>
            Assert.Null(navigation.NearestWalkable(blocked, within: 2))
        );
        // The points are 50 m apart in a straight line, and the way between is blocked near (72,
        // 25). Going round by the level spot at (72, 0) takes about 37 + 41 = 78 m, well within
        // the range.
        Assert.InRange(navigation.FindPath(new(50, 0, 30), new(100, 0, 30)).Length, 65, 110);
    }

    [Theory]
    [InlineData("weather: rain", "unknown key \"weather\"")]
    [InlineData("groups: { guard: { at: [1, 2], units: [Dragon] } }", "unknown template \"Dragon\"")]
    [InlineData("groups: { guard: { at: [1, north], units: [Post] } }", "\"north\" is not a number")]
    [InlineData("objects: [{ name: a, with: { Wizard: {} } }]", "unknown script \"Wizard\"")]
    [InlineData("objects: [{ template: Post, with: { Sentry: { Hat: 1 } } }]", "Sentry has no field \"Hat\"")]
    [InlineData("objects: [{ template: Post, with: { Sentry: { Watched: [b] } } }]", "unknown name \"b\"")]
    [InlineData(
        "objects: [{ template: Post, with: { Sentry: { Count: 2 } } }]",
        "Sentry.Count is state that its rules keep, not a setting a map may give"
    )]
    [InlineData(
        "groups: { tanks: { at: [1, 2], units: [MK2], with: { Root3: { maxHP: 45 } } } }",
        "Root3.maxHP is state that its rules keep, not a setting a map may give"
    )]
    [InlineData(
        "groups: { guard: { at: [1, 2], units: [Post], health: 3 } }",
        "\"Post\" has no kind whose values a map may change"
    )]
    [InlineData("groups: { tanks: { at: [1, 2], units: [MK2], kind: { speed: 9 } } }", "unknown key \"speed\"")]
    [InlineData(
        "groups: { tanks: { at: [1, 2], units: [MK2], kind: { hitPoints: -4 } } }",
        "hit points, armour and health are numbers of at least 0"
    )]
    public void A_mistake_is_named_with_its_file_and_line(string line, string problem)
    {
        using var game = NewGame();

        // The whole message is compared, so a mistake reported with the wrong line or wording
        // fails too.
        Assert.Equal($"test.yaml:5: {problem}", Assert.Throws<MapException>(() => Build(game, line)).Message);
    }

    /// <summary>
    /// Like Bare, four lines long, but with a road along z = 20 from x = 0 to 40 and a pond of
    /// radius 8 round (30, 34).
    /// </summary>
    private const string RoadAndPond = """
        side: bio
        kind: proving-ground
        ground: { layers: ash, light: noon, roads: [[[0, 20], [40, 20]]], water: [{ at: [30, 34], radius: 8 }] }
        player: { commanders: [[0, 0], [5, 0]] }

        """;

    /// <summary>
    /// A row across a road leaves a gap for it and builds the rest, but one that lies along the road or in the water
    /// has nothing to build, and its map names it rather than leaving the place bare.
    /// </summary>
    [Theory]
    [InlineData("{ piece: sandbags, along: [[10, 8], [10, 32]], every: 3 }", null)]
    [InlineData(
        "{ piece: sandbags, along: [[10, 21], [25, 21]], every: 3 }",
        "no sandbags of this row can stand where it lies: 6 on a road"
    )]
    [InlineData(
        "{ piece: fence, along: [[26, 34], [34, 34]], every: 4 }",
        "no fence of this row can stand where it lies: 3 in water"
    )]
    [InlineData(
        "{ piece: sandbags, along: [[30, 18], [30, 38]], every: 5 }",
        "no sandbags of this row can stand where it lies: 2 on a road, 3 in water"
    )]
    public void A_row_of_which_nothing_can_stand_is_named_with_its_file_and_line(string row, string? problem)
    {
        using var game = NewGame();
        var map = MapNode.Parse(RoadAndPond + $"scenery: [{row}]", "test.yaml");

        // Kept as a delegate, so that the failing rows throw inside Assert.Throws and not here.
        var build = () => Scene.Build(game.World, "v5", scene => MapBuilder.Build(scene, map));

        // A row has a place at each end and at each step between: 15 m at every 3 gives 6, all on
        // the road. The row that can be built has 24 / 3 + 1 = 9 places, of which the gap for the
        // road leaves 4 to 6.
        if (problem is null)
            Assert.InRange(build().At("Scenery").Children.Count(), 4, 6);
        else
            Assert.Equal($"test.yaml:5: {problem}", Assert.Throws<MapException>(build).Message);
    }

    [Fact]
    public void Objects_can_refer_to_the_units_of_a_group()
    {
        using var game = NewGame();

        var scene = Build(
            game,
            """
            objects: [{ template: Post, name: tower, under: /Walls, with: { Sentry: { Watched: [pair.2] } } }]
            groups: { pair: { at: [10, 20], units: [Post, Post] } }
            """
        );

        // "pair.2" is the second unit of the group, which stands 2 m east of the first at x = 10.
        // The object names it before the map's text comes to the group, so the order of the two
        // must not matter.
        Assert.Equal(new(12, 0, 20), Assert.Single(scene.At("/Walls/tower").Require<Sentry>().Watched).Position);
    }

    [Fact]
    public void A_groups_values_hold_over_those_that_its_units_give_themselves()
    {
        using var game = NewGame();
        var scene = Build(game, "groups: { tanks: { at: [10, 20], units: [MK2], kind: { hitPoints: 45 } } }");
        var tank = scene.At("MK2").Require<Veltmark.Game.Units.Root3>();

        game.World.Enter(scene);
        // The unit has to run before it is read, as values it sets for itself at its start could
        // replace the group's.
        game.Run(0.5f);

        Assert.Equal((45f, 45f), (tank.maxHP, tank.HP));
    }

    [Fact]
    public void A_units_own_values_take_the_place_of_its_kinds_and_the_rest_stays()
    {
        using var game = NewGame();
        var scene = Build(
            game,
            "groups: { weak: { at: [10, 20], units: [MK2], kind: { hitPoints: 20, armour: 1 }, health: 10 } }"
        );
        var tank = scene.At("MK2");

        game.World.Enter(scene);
        game.Run(0.5f);

        var root = tank.Require<Veltmark.Game.Units.Root3>();
        // hitPoints sets the maximum and health the current value, so the tank starts with 10 of
        // 20.
        Assert.Equal((20f, 10f, 1f), (root.maxHP, root.HP, root.def));
        // The expected values are the kind's own with two replaced, so a value lost or changed
        // among the rest fails the comparison.
        Assert.Equal(
            EnemySpecs.ByKind["MK2"].Values with
            {
                MaxHP = 20,
                Armour = 1,
            },
            tank.Require<MMOengEnemy>().Values
        );
    }

    [Fact]
    public void A_wave_map_builds_into_a_scene_of_another_name_as_the_menus_backdrop_does()
    {
        using var game = NewGame();

        // The scene is called "stage" while the map's address is "Robot03", so the waves must come
        // from the address and not from the scene's name.
        var scene = Scene.Build(game.World, "stage", stage => MapCatalog.Build(stage, "Robot03"));

        Assert.NotNull(scene.Locate("/SkirmishWaves"));
    }

    private static Sandbox NewGame()
    {
        var catalog = Veltmark.Scenes.GameCatalog.Create();
        // Post has no Root3, which is why a group of Posts can't be given health.
        catalog.AddTemplate("Post", post => post.Add<Sentry>());
        return new(new() { Catalog = catalog });
    }

    /// <summary>
    /// The text is added to Bare without a line break, since Bare already ends with one.
    /// </summary>
    private static Scene Build(Sandbox game, string lines) =>
        Scene.Build(game.World, "v5", scene => MapBuilder.Build(scene, MapNode.Parse(Bare + lines, "test.yaml")));

    private sealed class Sentry : Component
    {
        [Setting]
        public SceneObject[] Watched { get; set; } = [];

        /// <summary>
        /// Public but without [Setting], so a map that gives it is refused, unlike Watched; Hat,
        /// which doesn't exist at all, gets a different message.
        /// </summary>
        public int Count { get; set; }
    }
}
