/*
 * Places children in cells by their index alone, whatever size they want, so the height follows
 * from the count of children.
 */
namespace Veltmark.Engine.Interface.Layouts;

/// <summary>Equal cells, row by row from the top left. Cells without a width share the grid's.</summary>
public sealed record GridLayout(int Columns, Vector2 Cell) : Layout
{
    internal override float ContentWidth(Widget owner) => Columns * Cell.X + Gaps(Columns);

    internal override float ContentHeight(Widget owner, float width)
    {
        // Rounds up: 7 children in 3 columns make (7 + 2) / 3 = 3 rows.
        var rows = (new Members(owner).Count + Columns - 1) / Columns;
        return rows * Cell.Y + Gaps(rows);
    }

    internal override void Arrange(Widget owner, Rect inner)
    {
        var width = Cell.X > 0 ? Cell.X : (inner.Width - Gaps(Columns)) / Columns;
        var spare = inner.Size - new Vector2(Columns * width + Gaps(Columns), ContentHeight(owner, inner.Width));
        var (left, top) = (inner.X + spare.X * Align.Share().X, inner.Top - spare.Y * (1 - Align.Share().Y));
        var index = 0;
        foreach (var member in new Members(owner))
        {
            var (row, column) = Math.DivRem(index++, Columns);
            // A Rect starts at its bottom left, so the cell's own height comes off as well as the
            // rows above.
            member.Place(new(left + column * (width + Gap), top - row * (Cell.Y + Gap) - Cell.Y, width, Cell.Y));
        }
    }
}
