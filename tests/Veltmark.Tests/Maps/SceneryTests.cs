using Veltmark.Art.Models.Scenery;
using Veltmark.Game;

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

    /// <summary>A vehicle knocks a tree over, so trees keep no vehicle out.</summary>
    private static bool IsTree(SceneObject piece) =>
        piece.Get<Veltmark.Game.Environment.Scenery.TreeFall>() is not null;
}
