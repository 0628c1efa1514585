namespace Veltmark.Engine.Space;

/// <summary>Directions and distances in the world's space: x right, y up, z north.</summary>
public static class Vectors
{
    private const float Negligible = 1e-10f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The direction at length 1, or zero when there is none.</summary>
        public Vector3 Normalized => vector.LengthSquared() < Negligible ? Vector3.Zero : Vector3.Normalize(vector);

        /// <summary>The vector without its height.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        /// <summary>The place on the map: x and z.</summary>
        public Vector2 XZ => new(vector.X, vector.Z);

        /// <summary>The compass heading of this direction, in [0, 360), growing from +z towards +x.</summary>
        public float Heading => Maths.Repeat(MathF.Atan2(vector.X, vector.Z) * Maths.ToDegrees, 360);

        /// <summary>The level direction of a compass heading.</summary>
        public static Vector3 FromHeading(float degrees) =>
            new(MathF.Sin(degrees * Maths.ToRadians), 0, MathF.Cos(degrees * Maths.ToRadians));

        public float DistanceTo(Vector3 other) => Vector3.Distance(vector, other);

        /// <summary>The angle between two directions, from 0 to 180.</summary>
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)) * Maths.ToDegrees;

        /// <summary>The point a share of the way to another; it never passes either end.</summary>
        public Vector3 LerpTo(Vector3 other, float t) => Vector3.Lerp(vector, other, Maths.Clamp01(t));

        /// <summary>A step of at most <paramref name="most"/> that lands exactly on the goal.</summary>
        public Vector3 MoveTowards(Vector3 goal, float most)
        {
            var distance = vector.DistanceTo(goal);
            return distance <= most || distance == 0 ? goal : vector + (goal - vector) * (most / distance);
        }

        /// <summary>The vector, shortened if it is longer than <paramref name="length"/>.</summary>
        public Vector3 Limited(float length) =>
            vector.LengthSquared() > length * length ? vector.Normalized * length : vector;

        /// <inheritdoc cref="Maths.Smooth"/>
        public Vector3 SmoothTo(Vector3 goal, ref Vector3 velocity, float time, float delta) =>
            new(
                Maths.Smooth(vector.X, goal.X, ref velocity.X, time, delta),
                Maths.Smooth(vector.Y, goal.Y, ref velocity.Y, time, delta),
                Maths.Smooth(vector.Z, goal.Z, ref velocity.Z, time, delta)
            );
    }

    extension(Vector2 place)
    {
        /// <summary>The direction at length 1, or zero when there is none.</summary>
        public Vector2 Normalized => place.LengthSquared() < Negligible ? Vector2.Zero : Vector2.Normalize(place);

        /// <summary>The point of the world above this place on the map.</summary>
        public Vector3 AtHeight(float y = 0) => new(place.X, y, place.Y);
    }
}
