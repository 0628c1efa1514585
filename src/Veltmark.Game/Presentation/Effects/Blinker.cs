namespace Veltmark.Game.Presentation.Effects;

/// <summary>
/// An image that fades out and in for ever, until it is stopped: a tutorial's arrow, a logo. The two steps schedule
/// each other also while the image is hidden, so the rhythm holds and the fades resume when it shows again.
/// </summary>
public abstract class Blinker(float fadeOutSeconds, float fadeInSeconds) : Component
{
    private const float RestoreDelay = 1.75f;

    /// <summary>The image's alpha when it began.</summary>
    [Copied]
    private float eredetiAtlatszosag;

    protected Image Picture => field ??= Object.Require<Image>();

    /// <summary>Whether the fades are seen now.</summary>
    protected abstract bool IsShown { get; }

    public void StartFadeOut()
    {
        After(fadeOutSeconds, StartFadeIn);
        if (IsShown)
            Run(fadeInAndOut(Picture, fadeIn: false, fadeOutSeconds));
    }

    public void StartFadeIn()
    {
        After(fadeInSeconds, StartFadeOut);
        if (IsShown)
            Run(fadeInAndOut(Picture, fadeIn: true, fadeInSeconds));
    }

    /// <summary>Ends the blinking: a fade already under way finishes, and the image gets its alpha back later.</summary>
    public void StopThis()
    {
        Cancel(StartFadeOut);
        Cancel(StartFadeIn);
        After(RestoreDelay, Restore);
    }

    public void Restore() => Fade.SetAlpha(Picture, eredetiAtlatszosag);

    /// <summary>A fade always starts from full or no alpha, whatever the image has.</summary>
    public IEnumerable<Wait> fadeInAndOut(Widget objectToFade, bool fadeIn, float duration) =>
        Fade.Alpha(objectToFade, fadeIn ? 0 : 1, fadeIn ? 1 : 0, duration);

    protected override void OnStart() => eredetiAtlatszosag = Picture.Color.A;

    protected override void OnRemoved(Cause cause)
    {
        Cancel(StartFadeOut);
        Cancel(StartFadeIn);
    }
}

/// <summary>Draws the eye to something: a quick fade out and in, beginning at a moment of its own.</summary>
public sealed class VillogasEffektScr() : Blinker(fadeOutSeconds: 0.85f, fadeInSeconds: 0.35f)
{
    /// <summary>Kept for the scenes; nothing reads it.</summary>
    [field: Copied]
    public float randNum { get; private set; }

    protected override bool IsShown => Object.IsActive;

    protected override void OnStart()
    {
        base.OnStart();
        randNum = 0;
        After(World.Looks.Between(0.7f, 1.2f), StartFadeOut);
    }
}

/// <summary>A logo's slow blink.</summary>
public sealed class logo_vill_SCR() : Blinker(fadeOutSeconds: 2, fadeInSeconds: 2)
{
    /// <summary>Seconds before the first fade.</summary>
    [Setting]
    public float startTime;

    /// <summary>It begins by fading out.</summary>
    [Setting]
    public bool outtalKezdi;

    protected override bool IsShown => Object.Active;

    protected override void OnStart()
    {
        base.OnStart();
        After(startTime, outtalKezdi ? StartFadeOut : StartFadeIn);
    }
}
