namespace Veltmark.Engine.Visuals;

/// <summary>Plays a clip into a texture, in real time. It keeps its clock whether or not anything is drawn.</summary>
public sealed class VideoPlayer : Component
{
    private bool isPreparing;

    /// <summary>Raised in a step after <see cref="Prepare"/>.</summary>
    public event Action<VideoPlayer>? Prepared;

    public event Action<VideoPlayer>? Ended;

    public Asset<VideoClip> Clip { get; set; }
    public RenderTexture? Target { get; set; } = new(960, 540);

    /// <summary>The clip, from when it has been prepared.</summary>
    public VideoClip? Loaded { get; private set; }

    public bool IsPlaying { get; private set; }
    public bool IsPaused => !IsPlaying && Elapsed > 0 && Elapsed < Loaded?.Length;

    /// <summary>Seconds into the clip.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Where the clip's camera is now; it places the call-outs.</summary>
    public Viewpoint? Viewpoint => Loaded?.Flight(Elapsed);

    public void Prepare() => isPreparing = Clip.IsSet;

    /// <summary>Goes on after a pause, and begins again after the end.</summary>
    public void Play()
    {
        if (Loaded is null)
            Prepare();
        else if (Elapsed >= Loaded.Length)
            Elapsed = 0;
        IsPlaying = Clip.IsSet;
    }

    public void Pause() => IsPlaying = false;

    public void Stop() => (IsPlaying, Elapsed) = (false, 0);

    protected override void OnFrame()
    {
        if (isPreparing)
        {
            isPreparing = false;
            Loaded = World.Catalog.Get(Clip);
            Prepared?.Invoke(this);
        }
        else if (IsPlaying && Loaded is not null)
        {
            Elapsed = MathF.Min(Elapsed + Clock.RealDelta, Loaded.Length);
            IsPlaying = Elapsed < Loaded.Length;
            if (!IsPlaying)
                Ended?.Invoke(this);
        }
    }
}
