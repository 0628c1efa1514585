/*
 * Preparing the clip and covering the screen with static run side by side from OnStart, and this
 * path starts the clip only when both are done. The player's events set flags, and coroutines wait
 * for them frame by frame. When the clip ends, a second burst of static leads to Close, which a
 * clip that is not ready in time reaches directly. Close enables the component that carries on the
 * briefing and destroys the canvas, so it has to come last.
 */
using Veltmark.Game.Presentation;

namespace Veltmark.Game.Flow;

/// <summary>Plays a briefing clip between two bursts of static, and then starts the briefing's texts.</summary>
public sealed class VideoController : Component
{
    /// <summary>A clip that is not ready by then is given up, so that the briefing never waits for ever.</summary>
    public const float PrepareTimeOut = 10;

    private const float Wide = 16f / 9;

    [Setting]
    public VideoPlayer videoPlayer = null!;

    [Setting]
    public Image rawImage = null!;

    [field: Copied]
    public Asset<Texture> defaultImage { get; private set; }

    [Setting]
    public SceneObject? btnsPanel;

    [Setting]
    public SceneObject wholeCanvas = null!;

    [Setting]
    public TvNoiseSCR defaultTvNoiseSCR = null!;

    [Copied]
    private bool tvNoiseTorlese = true;

    [Setting]
    public PalyaAtvezMethodHelper? palyaAtvezStarterSCR;

    [Copied]
    private bool isVideoLoaded;

    [field: Copied]
    public bool noiseEffectInComplete { get; private set; }

    [field: Copied]
    public bool noiseEffectOutComplete { get; private set; }

    [field: Copied]
    public bool videoEnded { get; private set; }

    /// <summary>
    /// Set by the first Close, which is public and also ends both noise coroutines' paths; a second
    /// call would destroy the same objects again.
    /// </summary>
    private bool isClosed;

    public void Play() => Run(PlayVideoAfterDelay(0));

    public void Close()
    {
        if (isClosed)
            return;

        isClosed = true;
        if (videoPlayer.IsPlaying || videoPlayer.IsPaused)
            videoPlayer.Stop();
        // The default picture replaces the player's target on the image before the player lets go
        // of that target.
        rawImage.Texture = defaultImage;
        videoPlayer.Target = null;
        if (tvNoiseTorlese)
            defaultTvNoiseSCR.Object.Destroy();
        palyaAtvezStarterSCR?.Enabled = true;
        wholeCanvas.Destroy();
    }

    /// <summary>The picture keeps its 16:9 shape, fitting the height on wider screens and the width on others.</summary>
    public void AdjustVideoForScreen()
    {
        // The parent's size is the space to fill, because the image's own size is what this method
        // overwrites. On a 2400 by 1080 screen filled by the parent the picture becomes 1920 by
        // 1080; on 1024 by 768 it becomes 1024 by 576.
        var space = rawImage.Object.Parent?.Get<Widget>()?.Rect.Size ?? rawImage.Rect.Size;
        rawImage.Size = World.Screen.Aspect > Wide ? new(space.Y * Wide, space.Y) : new(space.X, space.X / Wide);
    }

    protected override void OnStart()
    {
        AdjustVideoForScreen();
        // Both handlers are attached before Prepare, so that a clip that is ready at once is not
        // missed.
        videoPlayer.Prepared += OnVideoPrepared;
        videoPlayer.Ended += OnVideoEnd;
        videoPlayer.Prepare();
        Run(TVNoiseInAndOutBeforeVideo());
    }

    private void OnVideoPrepared(VideoPlayer player)
    {
        isVideoLoaded = true;
        btnsPanel?.Active = true;
    }

    private void OnVideoEnd(VideoPlayer player)
    {
        videoEnded = true;
        Run(TVNoiseInAndOutAfterVideo());
    }

    private IEnumerable<Wait> TVNoiseInAndOutBeforeVideo()
    {
        defaultTvNoiseSCR.Object.Parent?.Active = true;
        yield return Wait.For(WaitForFadeInNoise());
        // The time limit counts from the end of the fade-in, not from the call to Prepare.
        var givenUp = Time.RealNow + PrepareTimeOut;
        while (!isVideoLoaded && Time.RealNow < givenUp)
            yield return Wait.Frame;

        if (!isVideoLoaded)
        {
            World.Log.Warning("The briefing clip did not get ready; the briefing goes on without it.");
            Close();
            yield break;
        }

        yield return Wait.For(WaitForFadeOutNoise());
        Run(PlayVideoAfterDelay(0));
    }

    private IEnumerable<Wait> TVNoiseInAndOutAfterVideo()
    {
        defaultTvNoiseSCR.Object.Parent?.Active = true;
        yield return Wait.For(WaitForFadeInNoise());
        yield return Wait.For(WaitForFadeOutNoise());
        Close();
    }

    private IEnumerable<Wait> PlayVideoAfterDelay(float delay)
    {
        yield return Wait.RealSeconds(delay);
        rawImage.Visible = true;
        rawImage.Texture = videoPlayer.Target;
        videoPlayer.Play();
    }

    private IEnumerable<Wait> WaitForFadeInNoise()
    {
        defaultTvNoiseSCR.StartFadeIn();
        yield return Wait.Until(() => defaultTvNoiseSCR.vegzettIN);
        noiseEffectInComplete = true;
    }

    private IEnumerable<Wait> WaitForFadeOutNoise()
    {
        defaultTvNoiseSCR.StartFadeOut();
        yield return Wait.Until(() => defaultTvNoiseSCR.vegzettOUT);
        noiseEffectOutComplete = true;
    }
}
