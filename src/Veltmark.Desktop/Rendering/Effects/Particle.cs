/*
 * Moves a particle by drag, gravity, wind and bounces in Advance, which changes the struct in
 * place and so needs a reference to the stored one, while Stage turns its age into a size and
 * colour.
 */
namespace Veltmark.Desktop.Rendering.Effects;

/// <summary>One particle. If it follows its source, its position is counted from there.</summary>
internal struct Particle
{
    private const float Bounce = 0.35f;

    public required Emitter Emitter;
    public required Particles Source;
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Angle;
    public float Spin;

    public readonly Vector3 WorldPosition => Emitter.FollowsObject ? Source.Position + Position : Position;

    public readonly float CurrentSize
    {
        get
        {
            var (from, to, share) = Stage(Emitter.SizeOverLife);
            return Size * float.Lerp(from, to, share);
        }
    }

    public readonly Color Colour
    {
        get
        {
            var (from, to, share) = Stage(Emitter.ColorOverLife);
            return Color.Lerp(from, to, share) * Source.Tint;
        }
    }

    /// <summary>Tells whether it lives on.</summary>
    public bool Advance(float delta)
    {
        Age += delta;
        // Dividing slows without reversing: a drag of 2 over 0.5 seconds halves the velocity.
        Velocity = Velocity / (1 + Emitter.Drag * delta) + Vector3.Down * Emitter.Gravity * delta;
        Position += (Velocity + Emitter.Wind) * delta;
        Angle += Spin * delta;
        // A fall at 10 rebounds at 3.5.
        if (Emitter is { Gravity: > 0, FollowsObject: false } && Position.Y < 0 && Velocity.Y < 0)
            (Position.Y, Velocity, Spin) = (0, Velocity * new Vector3(Bounce, -Bounce, Bounce), Spin * Bounce);
        return Age < Life && (!Emitter.FollowsObject || Source.IsRunning);
    }

    private readonly (T From, T To, float Share) Stage<T>(T[] keys)
    {
        // With three keys, a quarter of the life gives place 0.5, halfway from the first key to
        // the second; a single key serves as both ends.
        var place = Maths.InverseLerp(0, Life, Age) * (keys.Length - 1);
        return (keys[(int)place], keys[Math.Min((int)place + 1, keys.Length - 1)], place % 1);
    }
}
