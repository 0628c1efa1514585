/*
 * A box is held as a centre and four rotated front corners, from which the back corners, edges and
 * world positions are computed on demand. The drawing methods build such boxes and pass pairs of
 * corners to DebugLine, which creates one short-lived scene object per line. Nothing is kept
 * between calls, so a picture that should stay visible has to be drawn again each frame.
 */
using Veltmark.Game;
using Veltmark.Game.Presentation;

namespace Veltmark.Scenes.Workbench;

/// <summary>Draws boxes, and the sweep of a box, as lines that last one frame.</summary>
public static class boxCastDebugScript
{
    private const float Negligible = 1e-5f;

    /// <summary>A box by its front corners, relative to its centre; the back corners mirror them.</summary>
    public struct Box
    {
        public Vector3 localFrontTopLeft;
        public Vector3 localFrontTopRight;
        public Vector3 localFrontBottomLeft;
        public Vector3 localFrontBottomRight;
        public Vector3 origin;

        /// <summary>
        /// Front is the negative Z side: half extents (1, 2, 3) put the front top left corner at
        /// (-1, 2, -3).
        /// </summary>
        public Box(Vector3 origin, Vector3 halfExtents)
        {
            var h = halfExtents;
            (localFrontTopLeft, localFrontTopRight) = (new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z));
            (localFrontBottomLeft, localFrontBottomRight) = (new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z));
            this.origin = origin;
        }

        public Box(Vector3 origin, Vector3 halfExtents, Quaternion orientation)
            : this(origin, halfExtents) => Rotate(orientation);

        /// <summary>
        /// The corner diagonally opposite is the negated one: with half extents (1, 2, 3), the
        /// front bottom right (1, -2, -3) gives (-1, 2, 3). Rotation about the centre keeps this
        /// true, so only the front corners need rotating.
        /// </summary>
        public readonly Vector3 localBackTopLeft => -localFrontBottomRight;
        public readonly Vector3 localBackTopRight => -localFrontBottomLeft;
        public readonly Vector3 localBackBottomLeft => -localFrontTopRight;
        public readonly Vector3 localBackBottomRight => -localFrontTopLeft;

        public readonly Vector3 frontTopLeft => origin + localFrontTopLeft;
        public readonly Vector3 frontTopRight => origin + localFrontTopRight;
        public readonly Vector3 frontBottomLeft => origin + localFrontBottomLeft;
        public readonly Vector3 frontBottomRight => origin + localFrontBottomRight;
        public readonly Vector3 backTopLeft => origin + localBackTopLeft;
        public readonly Vector3 backTopRight => origin + localBackTopRight;
        public readonly Vector3 backBottomLeft => origin + localBackBottomLeft;
        public readonly Vector3 backBottomRight => origin + localBackBottomRight;

        /// <summary>
        /// Turns the corners as they are now, so repeated calls add up. The pivot is zero because
        /// the corners are relative to the centre, and the origin does not move.
        /// </summary>
        public void Rotate(Quaternion orientation)
        {
            localFrontTopLeft = RotatePointAroundPivot(localFrontTopLeft, Vector3.Zero, orientation);
            localFrontTopRight = RotatePointAroundPivot(localFrontTopRight, Vector3.Zero, orientation);
            localFrontBottomLeft = RotatePointAroundPivot(localFrontBottomLeft, Vector3.Zero, orientation);
            localFrontBottomRight = RotatePointAroundPivot(localFrontBottomRight, Vector3.Zero, orientation);
        }

        /// <summary>The twelve edges, as pairs of corners.</summary>
        public readonly (Vector3, Vector3)[] Edges =>
            [
                (frontTopLeft, frontTopRight),
                (frontTopRight, frontBottomRight),
                (frontBottomRight, frontBottomLeft),
                (frontBottomLeft, frontTopLeft),
                (backTopLeft, backTopRight),
                (backTopRight, backBottomRight),
                (backBottomRight, backBottomLeft),
                (backBottomLeft, backTopLeft),
                (frontTopLeft, backTopLeft),
                (frontTopRight, backTopRight),
                (frontBottomRight, backBottomRight),
                (frontBottomLeft, backBottomLeft),
            ];

        /// <summary>
        /// The order matters: DrawBoxCastBox pairs the corners of two boxes by index, so each must
        /// stand for the same corner in both.
        /// </summary>
        public readonly Vector3[] Corners =>
            [
                frontTopLeft,
                frontTopRight,
                frontBottomLeft,
                frontBottomRight,
                backTopLeft,
                backTopRight,
                backBottomLeft,
                backBottomRight,
            ];
    }

    /// <summary>
    /// The point is taken relative to the pivot, rotated and shifted back: (2, 0, 0) turned half
    /// round the Y axis about (1, 0, 0) lands on (0, 0, 0).
    /// </summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Quaternion rotation) =>
        pivot + rotation.Rotate(point - pivot);

    /// <summary>
    /// The direction's length does not count: direction (0, 0, 5) with distance 3 moves the centre
    /// by (0, 0, 3). A direction of no length leaves it at the origin.
    /// </summary>
    public static Vector3 CastCenterOnCollision(Vector3 origin, Vector3 direction, float hitInfoDistance) =>
        origin + Unit(direction) * hitInfoDistance;

    public static void DrawBox(Scene scene, Box box, Color color)
    {
        foreach (var (from, to) in box.Edges)
            DebugLine(scene, from, to, color);
    }

    public static void DrawBox(Scene scene, Vector3 origin, Vector3 halfExtents, Quaternion orientation, Color color) =>
        DrawBox(scene, new Box(origin, halfExtents, orientation), color);

    /// <summary>
    /// Draws only the box at the point of the hit, not the path to it.
    /// </summary>
    public static void DrawBoxCastOnHit(
        Scene scene,
        Vector3 origin,
        Vector3 halfExtents,
        Quaternion orientation,
        Vector3 direction,
        float hitInfoDistance,
        Color color
    ) => DrawBox(scene, CastCenterOnCollision(origin, direction, hitInfoDistance), halfExtents, orientation, color);

    /// <summary>
    /// Draws the start box, the end box and the eight lines joining their corners, 32 line objects
    /// in one call. Both boxes share one orientation, since the sweep moves without turning.
    /// </summary>
    public static void DrawBoxCastBox(
        Scene scene,
        Vector3 origin,
        Vector3 halfExtents,
        Quaternion orientation,
        Vector3 direction,
        float distance,
        Color color
    )
    {
        var start = new Box(origin, halfExtents, orientation);
        var end = new Box(origin + Unit(direction) * distance, halfExtents, orientation);
        foreach (var (from, to) in start.Corners.Zip(end.Corners))
            DebugLine(scene, from, to, color);
        DrawBox(scene, start, color);
        DrawBox(scene, end, color);
    }

    /// <summary>A thin line between two points of the world, for one frame.</summary>
    public static void DebugLine(Scene scene, Vector3 from, Vector3 to, Color color)
    {
        var line = scene.Add("DebugLine");
        line.Add(
            new Line
            {
                Points = [from, to],
                Color = color,
                Width = 0.04f,
                Blend = Blend.Alpha,
            }
        );
        // The lifetime is the real length of a frame, so the lines do not pile up when a caller
        // draws every frame.
        line.Destroy(Clock.RealDelta);
    }

    /// <summary>
    /// Lengths up to Negligible give zero instead of a division by almost nothing, so callers then
    /// add no offset.
    /// </summary>
    private static Vector3 Unit(Vector3 direction) =>
        direction.Length() <= Negligible ? Vector3.Zero : Vector3.Normalize(direction);
}
