/*
 * Finds where a ray meets the height grid, working in cell units across and plain height upwards.
 * Raycast narrows the ray to the stretch inside the terrain's box with Clip, then steps through
 * the cells below it in the order it crosses them. Strikes tests the two triangles of each cell,
 * and Exit tells when the ray leaves it, so the first strike ends the search.
 */
namespace Veltmark.Engine.Terrain;

// A ray is cut to the terrain's box and then followed from cell to cell.
public sealed partial class Ground
{
    /// <summary>
    /// Gives flat ground a box with some thickness: a height of 5 becomes 4.99 to 5.01.
    /// </summary>
    private const float BoxMargin = 0.01f;
    private const float SeamOverlap = 1e-3f;

    /// <summary>Where a ray first comes down onto the surface. From below, the surface does not stop it.</summary>
    public bool Raycast(Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0, Vector3.Up);
        var toCells = Spacing.AtHeight(1);
        // Both are divided by the same vector, so a distance along the ray means the same in cells
        // as in the world.
        var (start, direction) = ((ray.Origin - Position) / toCells, ray.Direction / toCells);
        var (lowest, highest) = HeightRange;
        var (enter, leave) = (0f, maxDistance);
        var meetsBox =
            direction != Vector3.Zero
            && Clip(start.Y, direction.Y, lowest - BoxMargin, highest + BoxMargin, ref enter, ref leave)
            && Clip(start.X, direction.X, 0, Resolution - 1, ref enter, ref leave)
            && Clip(start.Z, direction.Z, 0, Resolution - 1, ref enter, ref leave);
        if (!meetsBox)
            return false;

        var (entry, lastCell) = (start + direction * enter, Resolution - 2);
        // With Resolution 5 the cells are 0 to 3, so an entry at exactly 4, or rounded just
        // outside, is pulled into the grid.
        var (x, z) = (Math.Clamp((int)entry.X, 0, lastCell), Math.Clamp((int)entry.Z, 0, lastCell));
        while (x >= 0 && z >= 0 && x <= lastCell && z <= lastCell)
        {
            if (
                Strikes(x, z, southEast: true, start, direction, out distance, out var rise)
                || Strikes(x, z, southEast: false, start, direction, out distance, out rise)
            )
            {
                normal = NormalOf(rise);
                return distance <= maxDistance;
            }

            var (leavesX, leavesZ) = (Exit(x, start.X, direction.X), Exit(z, start.Z, direction.Z));
            // The ray ends inside this cell. A vertical ray stops here too, as both exits are
            // infinite.
            if (MathF.Min(leavesX, leavesZ) >= leave)
                break;
            if (leavesX < leavesZ)
                x += MathF.Sign(direction.X);
            else
                z += MathF.Sign(direction.Z);
        }

        return false;
    }

    private static float Exit(int cell, float start, float direction) =>
        direction == 0 ? float.PositiveInfinity : ((direction > 0 ? cell + 1 : cell) - start) / direction;

    private static bool Clip(float start, float direction, float low, float high, ref float enter, ref float leave)
    {
        if (direction == 0)
            return start >= low && start <= high;

        // Start 10, direction -2 and bounds 0 to 4 give 5 and 3, so the ray is inside from 3 to 5.
        var (one, other) = ((low - start) / direction, (high - start) / direction);
        enter = MathF.Max(enter, MathF.Min(one, other));
        leave = MathF.Min(leave, MathF.Max(one, other));
        return enter <= leave;
    }

    private bool Strikes(
        int x,
        int z,
        bool southEast,
        Vector3 start,
        Vector3 direction,
        out float distance,
        out Vector2 rise
    )
    {
        rise = RiseOf(x, z, southEast);
        var offset = start.XZ - new Vector2(x, z);
        // The gap to the triangle's plane shrinks by descent per unit of distance: 6 above and a
        // descent of 2 meet at 3. A zero descent yields no exception in floats, and the check
        // below discards the result.
        var above = start.Y - heights[z * Resolution + x] - Vector2.Dot(rise, offset);
        var descent = Vector2.Dot(rise, direction.XZ) - direction.Y;
        distance = above / descent;
        if (above < 0 || descent <= 0)
            return false;

        var at = offset + direction.XZ * distance;
        var (greater, lesser) = southEast ? (at.X, at.Y) : (at.Y, at.X);
        // The diagonal splits the cell where x equals z: (0.7, 0.2) is south-east. The overlap
        // lets both triangles claim a shared edge, so rounding opens no gap there.
        return lesser >= -SeamOverlap && greater <= 1 + SeamOverlap && greater >= lesser - SeamOverlap;
    }
}
