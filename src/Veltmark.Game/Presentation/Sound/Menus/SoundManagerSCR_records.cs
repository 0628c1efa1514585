using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Game.Presentation.Sound.Menus;

/// <summary>The sound of the hi-score table.</summary>
public sealed class SoundManagerSCR_records() : SceneSoundManager(streams: 5, clips: MenuClips.Ticks)
{
    private const float TickLevel = 0.5f;

    /// <summary>The count-up tick of a bar that is so many per cent full.</summary>
    public void FelporgesHang(float ennyiSzazalek) => Play(MenuClips.TickAt(ennyiSzazalek), TickLevel);
}
