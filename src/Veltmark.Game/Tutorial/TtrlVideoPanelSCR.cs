namespace Veltmark.Game.Tutorial;

/// <summary>
/// A faction's video panel of the lessons: its clip plays from the start each time the panel is shown, through a
/// burst of static, it takes the place of any transmission still open, and it closes when its flight is over, so
/// that it does not stay over the controls of the later lessons.
/// </summary>
public sealed class TtrlVideoPanelSCR : Component
{
    [Setting]
    public VideoPlayer videoPlayer = null!;

    [Setting]
    public Image rawImage = null!;

    /// <summary>The other transmissions, which share its place on the screen.</summary>
    [Setting]
    public List<TtrlVideoPanelSCR> others = [];

    /// <summary>The lessons' static, which comes and goes over the picture as the clip opens.</summary>
    [Setting]
    public TutorialFoVezerloSCR? lessons;

    public void Close() => Object.Active = false;

    protected override void OnEnabled()
    {
        foreach (var other in others.Where(other => other.Object.Active))
            other.Close();
        if (lessons?.defaultTvNoiseSCR is { } noise)
        {
            noise.Object.Parent?.SetParent(rawImage.Object, keepWorldPose: false);
            lessons.TVnoiseIN(false);
            Run(NoiseOut(noise));
        }

        rawImage.Texture = videoPlayer.Target;
        videoPlayer.Prepared += PlayPrepared;
        videoPlayer.Ended += Ended;
        videoPlayer.Stop();
        videoPlayer.Play();
    }

    protected override void OnDisabled(Cause cause)
    {
        videoPlayer.Prepared -= PlayPrepared;
        videoPlayer.Ended -= Ended;
        videoPlayer.Stop();
    }

    private void PlayPrepared(VideoPlayer prepared) => prepared.Play();

    private void Ended(VideoPlayer ended) => Close();

    private IEnumerable<Wait> NoiseOut(Presentation.TvNoiseSCR noise)
    {
        yield return Wait.Until(() => noise.vegzettIN);
        lessons?.TVnoiseOUT();
    }
}
