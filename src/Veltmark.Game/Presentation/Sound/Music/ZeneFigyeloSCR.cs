namespace Veltmark.Game.Presentation.Sound.Music;

/// <summary>The music's watchdog: it moves on to the next track when music is on and nothing sounds.</summary>
public sealed class ZeneFigyeloSCR : Component
{
    private const int FramesBetweenChecks = 40;

    /// <summary>The player that it watches.</summary>
    [Setting]
    public zeneTeszt zeneSCR = null!;

    protected override void OnFrame()
    {
        if (Time.Frame % FramesBetweenChecks != 0)
            return;

        zeneSCR.IsPlayingCHK();
        if (zeneSCR.isPlayingMusic && !zeneSCR.realPlayingMusic)
            zeneSCR.NextMusic();
    }
}
