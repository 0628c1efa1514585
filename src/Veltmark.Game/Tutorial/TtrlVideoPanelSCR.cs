namespace Veltmark.Game.Tutorial;

/// <summary>A faction's video panel of the lessons: its clip plays from the start each time the panel is shown.</summary>
public sealed class TtrlVideoPanelSCR : Component
{
    public VideoPlayer videoPlayer = null!;
    public Image rawImage = null!;

    public void Close() => Object.Active = false;

    protected override void OnEnabled()
    {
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
}
