using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Game.Presentation.Sound.Menus;

/// <summary>The sound of the briefing and the campaign map.</summary>
public sealed class SoundManagerSCR_atvezeto()
    : SceneSoundManager(
        streams: 6,
        clips: [MenuClips.TypeWriter, MenuClips.Step, MenuClips.BriefingSkip],
        Backgrounds.Briefing
    )
{
    /// <summary>A button.</summary>
    public void GombHangja() => Play(MenuClips.Step);

    /// <summary>A text is skipped.</summary>
    public void SzovSkipHangja() => Play(MenuClips.BriefingSkip);
}
