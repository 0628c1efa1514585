/*
 * Keeps a scene's particles and flashes from step to step. Advance first ages what exists and
 * drops what has ended, then lets the run of each playing source add newborns, which therefore
 * show at age 0 before they move. A run ends with its source's play, while particles already born
 * stay in the shared list until their own Advance ends them.
 */
using System.Runtime.InteropServices;

namespace Veltmark.Desktop.Rendering.Effects;

/// <summary>The light of an effect's flash, dying away.</summary>
internal readonly record struct Flare(Vector3 Position, Color Colour, float Range, float Seconds, float Age = 0)
{
    private const float Peak = 3;

    public float Intensity => Peak * (1 - Age / Seconds);
}

/// <summary>All the particles of a scene. It draws random numbers of its own, so watching changes nothing in the game.</summary>
internal sealed class ParticleField(ArtSupply art)
{
    private const int MostParticles = 5000;

    /// <summary>An effect farther than this outside the view emits nothing.</summary>
    private const float ViewMargin = 40;

    private readonly Random random = new(1);
    private readonly Dictionary<Particles, EffectRun> runs = [];
    private readonly List<Particle> particles = [];

    public ReadOnlySpan<Particle> Alive => CollectionsMarshal.AsSpan(particles);
    public List<Flare> Flares { get; } = [];

    public void Advance(SceneContents contents, World world)
    {
        Age(world.Time);
        var eye = world.Scene.MainCamera?.Viewpoint;
        foreach (var source in contents.All<Particles>())
        {
            if (!source.IsPlaying || RunOf(source) is not { } run)
                continue;

            // An unwanted source still gets its call, with density 0, to keep its clock and
            // position current. The limit is tested before each source, so one emission can
            // overshoot it.
            var isWanted = particles.Count < MostParticles && (eye?.Sees(source.Position, ViewMargin) ?? true);
            run.Emit(particles, DeltaOf(source, world.Time), isWanted ? world.Graphics.Quality.ParticleDensity : 0);
        }
    }

    private static float DeltaOf(Particles source, Clock time) => source.UseRealTime ? Clock.RealDelta : time.Delta;

    private void Age(Clock time)
    {
        // Survivors move down over the dead in place and keep their order, since kept never passes
        // the particle being read.
        var all = CollectionsMarshal.AsSpan(particles);
        var kept = 0;
        foreach (ref var particle in all)
        {
            if (particle.Advance(DeltaOf(particle.Source, time)))
                all[kept++] = particle;
        }

        particles.RemoveRange(kept, all.Length - kept);
        foreach (ref var flare in CollectionsMarshal.AsSpan(Flares))
            flare = flare with { Age = flare.Age + time.Delta };
        Flares.RemoveAll(static flare => flare.Age >= flare.Seconds);
        // A source played again has another count of plays, so its old run goes and RunOf starts a
        // new one.
        foreach (var (source, run) in runs)
        {
            if (!source.IsPlaying || source.Plays != run.Play)
                runs.Remove(source);
        }
    }

    private EffectRun? RunOf(Particles source)
    {
        // Until its art is there the effect has no run, and the next step asks again; the flash
        // waits for the run's start.
        if (runs.TryGetValue(source, out var run) || art.Get(source.Effect, atOnce: true) is not { } effect)
            return run;

        if (effect.Flash is { Seconds: > 0 } flash)
            Flares.Add(new(source.Position + Vector3.Up, flash.Color, flash.Range, flash.Seconds));
        return runs[source] = new(source, effect, random);
    }
}
