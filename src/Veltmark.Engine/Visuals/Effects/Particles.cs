namespace Veltmark.Engine.Visuals;

/// <summary>
/// Plays a particle effect at its object's pose and scale. Only the renderer moves the particles, so it costs
/// nothing without a window. Those that have been emitted live on after the object has gone.
/// </summary>
public sealed class Particles : Drawable
{
    public Asset<ParticleEffect> Effect { get; set; }

    /// <summary>Whether it plays whenever it is switched on.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>A factor on how many particles flow.</summary>
    public float Rate { get; set; } = 1;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether it goes on during a pause.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Whether it has been played and not stopped since.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How many times it has been played.</summary>
    public int Plays { get; private set; }

    /// <summary>Starts the effect from its beginning.</summary>
    public void Play() => (IsPlaying, Plays) = (true, Plays + 1);

    /// <summary>Emits no more.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled(Cause cause) => Stop();
}
