using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Game.Presentation.Sound.Menus;

/// <summary>The sound of the tuning screen.</summary>
public sealed class SoundManagerSCR_tankTuning()
    : SceneSoundManager(
        streams: 4,
        clips: [MenuClips.Click, MenuClips.Tuning, MenuClips.Confirm, MenuClips.Success],
        Backgrounds.Tuning,
        loadsSettings: false
    )
{
    /// <summary>A plain button.</summary>
    public void BtnClickHangja() => Play(MenuClips.Click);

    /// <summary>A value is tuned.</summary>
    public void TuningHangja() => Play(MenuClips.Tuning);

    /// <summary>A confirming button.</summary>
    public void BtnOkHangja() => Play(MenuClips.Confirm);

    /// <summary>The tuning is saved.</summary>
    public void SaveHangja() => Play(MenuClips.Success);
}
