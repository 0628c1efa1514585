using Veltmark.Art.Models.Scenery;
using Veltmark.Game;
using Veltmark.Game.Missions;

namespace Veltmark.Tests.Maps;

public sealed class SceneryTests
{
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
    /// Walls that run north and south, away from the roads that cut them: a row's pieces lie along its line, so that
    /// nothing slips between them into the stockade or the strongholds.
    /// </summary>
    [Theory]
    [InlineData("Robot04", 140, 202, 242)]
    [InlineData("Robot04", 222, 192, 242)]
    [InlineData("Robot11", 160, 228, 242)]
    [InlineData("Robot03", 176, 212, 243)]
    [InlineData("Mutant03", 165, 220, 243)]
    [InlineData("Mutant21", 30, 82, 90)]
    public void A_wall_in_a_row_leaves_no_gap_to_slip_through(string map, float x, float south, float north)
    {
        using var game = Sandbox.Open(map);
        var navigation = game.World.Navigation;

        for (var z = south; z <= north; z += 0.5f)
            Assert.Null(navigation.NearestWalkable(new(x, 0, z), within: 0.2f));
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

    private static (float Across, float Along) Local(Vector3 offset, float heading)
    {
        var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
        return (offset.X * cos - offset.Z * sin, offset.X * sin + offset.Z * cos);
    }

    /// <summary>A vehicle knocks a tree over, so trees keep no vehicle out.</summary>
    private static bool IsTree(SceneObject piece) =>
        piece.Get<Veltmark.Game.Environment.Scenery.TreeFall>() is not null;
}
