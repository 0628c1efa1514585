namespace Veltmark.Engine.Space;

/// <summary>Rotations in degrees. Positive pitch looks down; heading grows from +z towards +x.</summary>
public static class Rotations
{
    private const float NearlyVertical = 0.999999f;

    extension(Quaternion rotation)
    {
        /// <summary>Rolls about z, then pitches about x, then turns about y.</summary>
        public static Quaternion FromAngles(float pitch, float heading, float roll) =>
            Quaternion.CreateFromYawPitchRoll(
                heading * Maths.ToRadians,
                pitch * Maths.ToRadians,
                roll * Maths.ToRadians
            );

        public static Quaternion FromAngles(Vector3 angles) => Quaternion.FromAngles(angles.X, angles.Y, angles.Z);

        public static Quaternion FromHeading(float heading) => Quaternion.About(Vector3.UnitY, heading);

        public static Quaternion About(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.ToRadians);

        /// <summary>Upright and facing along a direction; no rotation for a zero vector.</summary>
        public static Quaternion Looking(Vector3 direction) =>
            direction.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromYawPitchRoll(
                    MathF.Atan2(direction.X, direction.Z),
                    MathF.Atan2(-direction.Y, direction.XZ.Length()),
                    0
                );

        /// <summary>Pitch, heading and roll, each in [0, 360).</summary>
        public Vector3 Angles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var pitch = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));
                return MathF.Abs(m.M32) < NearlyVertical
                    ? new(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)))
                    : new(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0);
            }
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>The size of the turn between two rotations, from 0 to 180.</summary>
        public float AngleTo(Quaternion other)
        {
            var turn = Quaternion.Conjugate(rotation) * other;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.ToDegrees;
        }

        /// <summary>The rotation a share of the way to another; it never passes either end.</summary>
        public Quaternion SlerpTo(Quaternion other, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(rotation, other, Maths.Clamp01(t)));

        public Quaternion TurnTowards(Quaternion goal, float mostDegrees)
        {
            var angle = rotation.AngleTo(goal);
            return angle <= mostDegrees || angle == 0 ? goal : rotation.SlerpTo(goal, mostDegrees / angle);
        }
    }

    private static float Wrap(float radians) => Maths.Repeat(radians * Maths.ToDegrees, 360);
}
