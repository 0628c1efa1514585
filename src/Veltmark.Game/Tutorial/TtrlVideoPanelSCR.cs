namespace Veltmark.Game.Tutorial;

/// <summary>
/// A faction's video panel of the lessons: its clip plays from the start each time the panel is shown, through a
/// burst of static, and it takes the place of any transmission still open.
/// </summary>
public sealed class TtrlVideoPanelSCR : Component
{
    public VideoPlayer videoPlayer = null!;
    public Image rawImage = null!;

    /// <summary>The other transmissions, which share its place on the screen.</summary>
    public List<TtrlVideoPanelSCR> others = [];

    /// <summary>The lessons' static, which comes and goes over the picture as the clip opens.</summary>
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
        videoPlayer.Stop();
        videoPlayer.Play();
    }

    protected override void OnDisabled(Cause cause)
    {
        videoPlayer.Prepared -= PlayPrepared;
        videoPlayer.Stop();
    }

    private void PlayPrepared(VideoPlayer prepared) => prepared.Play();

    private IEnumerable<Wait> NoiseOut(Presentation.TvNoiseSCR noise)
    {
        yield return Wait.Until(() => noise.vegzettIN);
        lessons?.TVnoiseOUT();
    }
}
