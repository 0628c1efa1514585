/*
 * Turns the time and distance that a playing source covers into newborn particles. Emit adds up
 * what each emitter owes and hands whole particles to Bear, which takes their start from Launch
 * and their other values from Draw. The clock, last position and owed fractions carry over between
 * calls, so an instance serves a single play.
 */
namespace Veltmark.Desktop.Rendering.Effects;

/// <summary>One playing of an effect: it says when each emitter's particles are born, and how.</summary>
internal sealed class EffectRun(Particles source, ParticleEffect effect, Random random)
{
    /// <summary>The part of a particle that each emitter is still owed.</summary>
    private readonly float[] owed = new float[effect.Emitters.Length];
    private Vector3 lastPosition = source.Position;
    private float elapsed;

    public int Play { get; } = source.Plays;

    public void Emit(List<Particle> particles, float delta, float density)
    {
        // Moved on even at zero density, so that an effect coming back into view neither bursts
        // late nor fills the way it went unseen.
        var (before, from, to) = (elapsed, lastPosition, source.Position);
        (elapsed, lastPosition) = (elapsed + delta, to);
        for (var i = 0; i < owed.Length; i++)
        {
            var emitter = effect.Emitters[i];
            if (elapsed <= emitter.Delay || density <= 0)
                continue;

            // Only the step that crosses the delay owes the burst; rounding up lets a burst of 1
            // at density 0.3 still give a particle.
            if (before <= emitter.Delay)
                owed[i] += MathF.Ceiling(emitter.Burst * density);
            if (before < emitter.Delay + emitter.Duration)
                owed[i] += (emitter.Rate * delta + emitter.RatePerMetre * from.DistanceTo(to)) * source.Rate * density;
            // With 0.4 owed per step, the third step reaches 1.2, bears one particle and keeps
            // 0.2.
            for (; owed[i] >= 1; owed[i]--)
                particles.Add(Bear(emitter, emitter.FollowsObject ? default : from.LerpTo(to, random.NextSingle())));
        }
    }

    private Particle Bear(Emitter emitter, Vector3 origin)
    {
        var (rotation, scale) = (source.Object.Rotation, MathF.Abs(source.Object.Scale.X));
        var (offset, direction) = Launch(emitter);
        var spin = Draw(emitter.Spin) * (random.Next(2) * 2 - 1);
        return new()
        {
            Emitter = emitter,
            Source = source,
            Position = origin + rotation.Rotate(emitter.Offset + offset * emitter.Radius) * scale,
            Velocity = rotation.Rotate(direction) * Draw(emitter.Speed) * scale,
            Life = Draw(emitter.Life),
            Size = Draw(emitter.Size) * scale,
            Angle = spin == 0 ? 0 : Draw((0, 360)),
            Spin = spin,
        };
    }

    private (Vector3 Offset, Vector3 Direction) Launch(Emitter emitter)
    {
        var level = Vector3.FromHeading(Draw((0, 360)));
        var height = Draw((emitter.Shape == EmitterShape.Dome ? 0 : -1, 1));
        var outwards = level * MathF.Sqrt(1 - height * height) + Vector3.Up * height;
        // The root spreads births evenly over a disc's area: a draw of 0.25 gives depth 0.5, and a
        // quarter of the disc lies within that.
        var depth = MathF.Sqrt(random.NextSingle());
        var stray =
            Quaternion.About(Vector3.Forward, Draw((0, 360)))
            * Quaternion.FromHeading(emitter.Spread * MathF.Sqrt(random.NextSingle()));
        var ahead = (Quaternion.Looking(emitter.Direction) * stray).Rotate(Vector3.Forward);
        return emitter.Shape switch
        {
            EmitterShape.Cone => (outwards * depth, ahead),
            EmitterShape.Ring => (level, level),
            EmitterShape.Disc => (level * depth, ahead),
            _ => (outwards * depth, outwards),
        };
    }

    private float Draw(Between range) => float.Lerp(range.Least, range.Most, random.NextSingle());
}
