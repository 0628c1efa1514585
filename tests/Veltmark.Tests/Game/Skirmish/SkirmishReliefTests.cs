/*
 * Tests the height grid of generated skirmish ground: its flat floor and raised rim, its hills and
 * valleys, the smoothing filter, and the search for a drivable route. Grids are indexed by z first
 * and then x, while positions and route cells are given as x and z. Most tests use a small grid
 * and change samples by hand, so the expected heights can be worked out; the last one uses the
 * full resolution with both bases in place.
 */
using Veltmark.Game.Skirmish;

namespace Veltmark.Tests.Game.Skirmish;

public sealed class SkirmishReliefTests
{
    private const int Size = 64;

    [Fact]
    public void Without_features_the_ground_inside_the_rim_stays_flat_and_drivable_from_corner_to_corner()
    {
        var grid = new SkirmishRelief(new Dice(3), Size) { startPontTavolsag = 10 }.Generate(0, 0);

        // The margin of 10 samples leaves out the rim, which rises toward the edge.
        for (var z = 10; z < Size - 10; z++)
        for (var x = 10; x < Size - 10; x++)
            Assert.InRange(grid[z, x], SkirmishRelief.Flat - 0.0001f, SkirmishRelief.Flat + 0.0001f);
        Assert.True(SkirmishRelief.IsPathValid(grid, (10, 10), (Size - 11, Size - 11)));
        Assert.True(grid[0, Size / 2] > SkirmishRelief.Flat + 3, "the edge is closed by a crest");
    }

    [Fact]
    public void Features_add_up_inside_their_disc_reach_its_rim_without_harm_and_stay_inside_the_grid()
    {
        var (hill, both) = (new float[Size, Size], new float[Size, Size]);

        // The centre is 2 samples from two edges and the radius is 20, so much of the disc falls
        // outside the grid and has to be cut off.
        SkirmishRelief.CreateHillOrValley(hill, 2, 2, 20, 10);
        SkirmishRelief.CreateHillOrValley(both, 2, 2, 20, 10);
        SkirmishRelief.CreateHillOrValley(both, 2, 2, 20, -4);

        Assert.All(both.Cast<float>(), sample => Assert.True(float.IsFinite(sample)));
        Assert.True(hill[2, 2] > 0);
        // Heights add up: 10 - 4 = 6, which is 0.6 of the single hill at the shared centre.
        Assert.Equal(0.6f * hill[2, 2], both[2, 2], 4);
        // This sample is exactly 20 from the centre, on the rim, where the height has run out to
        // zero. The next one, 28 away, must not be touched at all.
        Assert.Equal(0, hill[2, 22], 4);
        Assert.Equal(0, hill[2, 30]);
    }

    [Fact]
    public void A_margin_that_covers_the_whole_grid_finds_no_centre_instead_of_searching_for_ever()
    {
        var relief = new SkirmishRelief(new Dice(1), Size) { startPontTavolsag = Size };

        Assert.Null(relief.GetValidPosition(5));
        // With no centre to be had, the four hills and four valleys are left out and the middle
        // stays flat.
        Assert.Equal(SkirmishRelief.Flat, relief.Generate(4, 4)[Size / 2, Size / 2], 3);
    }

    [Fact]
    public void Feature_centres_keep_out_of_both_start_corners()
    {
        var relief = new SkirmishRelief(new Dice(7), Size) { startPontTavolsag = 20 };

        for (var i = 0; i < 200; i++)
        {
            var (x, z) = relief.GetValidPosition(4)!.Value;
            // The margin of 20 and the radius of 4 add up to 24, so the whole feature stays clear
            // of a start. Only the two start corners are barred; a small x with a large z is
            // allowed.
            Assert.False(x < 24 && z < 24);
            Assert.False(x > Size - 24 && z > Size - 24);
        }
    }

    [Fact]
    public void A_ridge_across_the_map_leaves_no_route_and_a_gap_in_it_makes_one()
    {
        var grid = new SkirmishRelief(new Dice(3), Size).Generate(0, 0);
        // The ridge fills row 32 from edge to edge, between the start at z 10 and the goal at z
        // 50, so there is no way round it.
        for (var x = 0; x < Size; x++)
            grid[Size / 2, x] = SkirmishRelief.Flat + 6;

        Assert.False(SkirmishRelief.IsPathValid(grid, (10, 10), (50, 50)));
        Assert.Null(SkirmishRelief.Track(grid, (10, 10), (50, 50), seed: 1));

        for (var x = 30; x < 34; x++)
            grid[Size / 2, x] = SkirmishRelief.Flat;
        Assert.True(SkirmishRelief.IsPathValid(grid, (10, 10), (50, 50)));

        // The worn track takes the gap, one neighbouring sample after another.
        var track = SkirmishRelief.Track(grid, (10, 10), (50, 50), seed: 1)!;
        Assert.Equal(((10, 10), (50, 50)), (track[0], track[^1]));
        Assert.Contains(track, cell => cell.Z == Size / 2 && cell.X is >= 30 and < 34);
        // The larger of the two differences must be 1, which allows diagonal steps but neither
        // jumps nor a cell repeated in a row.
        Assert.All(track.Zip(track.Skip(1)), step =>
            Assert.True(Math.Max(Math.Abs(step.First.X - step.Second.X), Math.Abs(step.First.Z - step.Second.Z)) == 1)
        );
    }

    [Fact]
    public void The_median_filter_takes_the_middle_of_nine_and_repeats_edge_samples()
    {
        var grid = new float[3, 3];
        grid[0, 0] = 9;
        grid[1, 1] = 5;

        SkirmishRelief.ApplyMedianFilter(grid, 3);

        // The corner's window holds its own 9 four times, the centre's 5 once and four zeros.
        Assert.Equal(5, grid[0, 0]);
        // This corner sees the centre's 5 once and eight zeros, so the middle value is 0. At the
        // first corner the order is four zeros, 5, four nines, which makes 5 the fifth of nine.
        Assert.Equal(0, grid[2, 2]);
    }

    /// <summary>The commanders start within a few metres of the map's corner; the rim there must not wall them in.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Beside_both_bases_the_ground_is_flat_and_the_rim_sinks_to_a_low_bank(int seed)
    {
        var (player, enemy) = (
            TerrainBeallitoSCR.Sample(TerrainBeallitoSCR.PlayerStart),
            TerrainBeallitoSCR.Sample(TerrainBeallitoSCR.EnemyStart)
        );
        var grid = new SkirmishRelief(new Dice(seed)) { bases = [player, enemy] }.Generate(12, 12);
        var last = SkirmishRelief.Resolution - 1;

        foreach (var (x, z) in new[] { player, enemy })
            for (var dz = -2; dz <= 2; dz++)
            for (var dx = -2; dx <= 2; dx++)
                Assert.Equal(SkirmishRelief.Flat, grid[z + dz, x + dx], 3);
        // For each base these are the nearest samples on its two edges: the low edges for the
        // player, the far ones for the enemy. The bank must still rise there, but by no more than
        // 5.
        foreach (var (x, z) in new[] { (player.X, 0), (0, player.Z), (enemy.X, last), (last, enemy.Z) })
            Assert.InRange(grid[z, x], SkirmishRelief.Flat + 0.5f, SkirmishRelief.Flat + 5);
        Assert.True(grid[0, last / 2] > SkirmishRelief.Flat + 6, "away from the bases the edge is a crest");
    }
}
