/*
 * Checks the names of formation cells against their offsets, the order in which slots try the
 * cells, and the places of each formation. The tests are pure calculations and need no scene.
 * Cells are 3 apart, so offsets counted in cells are multiplied by 3 before they are compared.
 */
using Veltmark.Game.Command;
using Veltmark.Game.Movement;

namespace Veltmark.Tests.Game.Movement;

public sealed class FormationCellTests
{
    /// <summary>
    /// One digit serves both axes: JF2 gives 6 and 6. Of two digits the first is for z, so JF12
    /// gives x = 2 * 3 and z = 1 * 3.
    /// </summary>
    [Theory]
    [InlineData("JF2", 6, 6)]
    [InlineData("KL3", 0, -9)]
    [InlineData("BK4", -12, 0)]
    [InlineData("JF12", 6, 3)]
    [InlineData("BL31", -3, -9)]
    [InlineData("JL34", 12, -9)]
    public void A_cell_name_gives_its_offset_with_the_first_of_two_digits_along_z(string name, float x, float z) =>
        Assert.Equal((x, z), FormationCells.OffsetOf(name));

    [Fact]
    public void Every_slot_tries_each_cell_of_the_grid_but_the_centre_once_and_ends_on_the_same_cell()
    {
        // Nine steps a side, from -12 to 12, make 81 cells, or 80 without the centre.
        var grid = Enumerable
            .Range(-4, 9)
            .SelectMany(x => Enumerable.Range(-4, 9).Select(z => (x * 3f, z * 3f)))
            .Where(cell => cell != (0, 0))
            .ToHashSet();
        for (var slot = 2; slot <= MoveManager.SlotCount; slot++)
        {
            var order = FormationCells.OrderOf(slot).ToList();
            Assert.Equal(grid, order.Select(FormationCells.OffsetOf).ToHashSet());
            // Sets hide repeats, so this count shows that no cell goes by two names.
            Assert.Equal(80, order.Distinct().Count());
            Assert.Equal("BF34", order[^1]);
        }
    }

    [Fact]
    public void Each_formation_names_its_places_by_their_cells_and_gives_every_slot_its_own()
    {
        foreach (var formation in Formations.Offsets)
        {
            var names = formation.Select(offset => FormationCells.NameOf(offset.X, offset.Z)).ToList();
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.All(formation.Zip(names), pair =>
                Assert.Equal((pair.First.X * 3f, pair.First.Z * 3f), FormationCells.OffsetOf(pair.Second))
            );
        }
    }
}
