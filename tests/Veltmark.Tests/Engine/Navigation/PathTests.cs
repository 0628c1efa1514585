/*
 * Asks the navigation of a DrivingRange for routes and nearest points, and checks them against
 * walls, gaps and reshaped ground. Across finds its route anew at each read, so reading it after a
 * change to the range shows what that change did. The straight way from South to North is 60 long,
 * which makes any detour visible in the length.
 */
using Veltmark.Dev.Benchmarks;

namespace Veltmark.Tests.Engine.Navigation;

public sealed class PathTests : IDisposable
{
    private static readonly Vector3 South = new(0, 0, -30);
    private static readonly Vector3 North = new(0, 0, 30);

    private readonly DrivingRange range = new();

    private Route Across => range.Navigation.FindPath(South, North);

    public void Dispose() => range.Dispose();

    [Fact]
    public void Routes_through_clutter_stay_on_walkable_ground()
    {
        range.RaiseRidges();
        for (var i = 0; i < 400; i++)
            range.AddBox(range.AnyPlace(), 2, 9).Object.Heading = i * 37;

        for (var i = 0; i < 200; i++)
        {
            var corners = range.Navigation.FindPath(range.AnyPlace(), range.AnyPlace()).Corners;
            foreach (var (from, to) in corners.Zip(corners.Skip(1)))
            {
                // Some fifty points along each leg are tested, because a leg between two walkable
                // corners could still cut through a box.
                for (var share = 0f; share < 1; share += 0.02f)
                    Assert.NotNull(range.Navigation.NearestWalkable(Vector2.Lerp(from, to, share).AtHeight(), 0.01f));
            }
        }
    }

    [Fact]
    public void An_obstacle_blocks_only_where_and_while_it_stands()
    {
        Assert.Equal(60, Across.Length);

        var wall = range.AddBox(default, 40, 2);
        // Round the bare corners at X = 20 the way is 2 * 35.2 + 2, about 72.5; keeping clear of
        // them adds the rest.
        Assert.InRange(Across.Length, 72, 77);

        wall.Object.LocalScale = new(10, 1, 1);
        Assert.Equal(PathStatus.Partial, Across.Status);
        Assert.Equal(-2.5f, Across.Corners[^1].Y, 0.6f);

        wall.Position = new(0, 0, 50);
        Assert.Equal(60, Across.Length);

        wall.Position = default;
        // The narrow wall now stands inside the wide one. Switching the wide one off must not free
        // the ground they share, or the length would fall back to 60.
        range.AddBox(default, 40, 2);
        range.Game.Step();
        wall.Enabled = false;
        Assert.InRange(Across.Length, 72, 77);
    }

    [Fact]
    public void The_nearest_reachable_point_stays_on_the_agents_side_of_a_wall()
    {
        range.AddBox(default, 400, 2);
        var navigation = range.Navigation;

        // This point lies inside the wall and the next one beyond it. Both answers must be on the
        // southern side, near Z = -2: the face at -1 less the radius of 1.
        var underTheWall = navigation.NearestReachable(South, new(3, 0, 0.5f), 10, radius: 1);
        var beyondTheWall = navigation.NearestReachable(South, new(3, 0, 4), 10, radius: 1);

        Assert.Equal(South, navigation.NearestReachable(South, South, 10, radius: 1));
        Assert.Equal(3, underTheWall!.Value.X, 0.3f);
        Assert.InRange(underTheWall.Value.Z, -2.6f, -1.9f);
        Assert.InRange(beyondTheWall!.Value.Z, -2.6f, -1.9f);
        Assert.Null(navigation.NearestReachable(South, new(3, 0, 40), 10, radius: 1));
    }

    [Fact]
    public void A_narrow_gap_lets_only_narrow_agents_through()
    {
        // The boxes end at X = -1 and X = 1, which leaves a gap of 2. A radius of 0.5 needs 1 of
        // that.
        range.AddBox(new(-101, 0, 0), 200, 2);
        range.AddBox(new(101, 0, 0), 200, 2);

        Assert.Equal(PathStatus.Complete, range.Navigation.FindPath(South, North, radius: 0.5f).Status);
        Assert.Equal(PathStatus.Partial, Across.Status);
    }

    [Fact]
    public void A_bake_finishes_during_a_pause_and_keeps_agents_out_of_a_new_valley()
    {
        Assert.Equal(PathStatus.Complete, Across.Status);
        range.Game.World.Time.Scale = 0;
        range.Ground.Shape(place => MathF.Abs(place.Y) < 10 ? 0 : Ground.BaseHeight);

        var bake = range.Navigation.Bake();
        Assert.False(bake.IsDone);
        range.Game.Step();

        Assert.True(bake.Succeeded);
        // A walkable start with its goal cut off gives a partial route; a start on the valley
        // floor, where nothing is walkable, gives an invalid one.
        Assert.Equal(PathStatus.Partial, Across.Status);
        Assert.Null(range.Navigation.NearestWalkable(new(0, -7, 0), 5));
        Assert.Equal(PathStatus.Invalid, range.Navigation.FindPath(default, North).Status);
    }
}
