using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Game.Presentation.Sound.Menus;

/// <summary>The sound of the results screen.</summary>
public sealed class SoundManagerSCR_missionCompl()
    : SceneSoundManager(
        streams: 9,
        clips:
        [
            .. MenuClips.Ticks,
            MenuClips.TypeWriter,
            MenuClips.CapsuleIn,
            MenuClips.Step,
            MenuClips.Stamp,
            MenuClips.Success,
            MenuClips.ResultsSkip,
            MenuClips.TextBox,
        ]
    )
{
    private const float TickLevel = 0.7f;

    /// <summary>The count-up tick of a bar that is so many per cent full.</summary>
    public void FelporgesHang(float ennyiSzazalek) => Play(MenuClips.TickAt(ennyiSzazalek), TickLevel);

    /// <summary>The test tube moves in.</summary>
    public void KemcsoInHangja() => Play(MenuClips.CapsuleIn);

    /// <summary>The test tube moves out.</summary>
    public void KemcsoOutHangja() => Play(MenuClips.Step);

    /// <summary>An objective's row is stamped on.</summary>
    public void CsapBonusMissionHangja() => Play(MenuClips.Stamp);

    /// <summary>An objective was met.</summary>
    public void SuccBonusMissionHangja() => Play(MenuClips.Success);

    /// <summary>A text is skipped.</summary>
    public void SzovSkipHangja() => Play(MenuClips.ResultsSkip);

    /// <summary>The text box grows or shrinks.</summary>
    public void SzovBoxNyitHangja() => Play(MenuClips.TextBox);
}
