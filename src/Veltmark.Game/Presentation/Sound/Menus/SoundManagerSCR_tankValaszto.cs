using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Game.Presentation.Sound.Menus;

/// <summary>The sound of the vehicle selector and the intel screen.</summary>
public sealed class SoundManagerSCR_tankValaszto()
    : SceneSoundManager(streams: 3, clips: [MenuClips.Click, MenuClips.Confirm])
{
    /// <summary>The view steps on.</summary>
    public void CamLeptetesHangja() => Play(MenuClips.Click);

    /// <summary>A choice is confirmed.</summary>
    public void OkeHangja() => Play(MenuClips.Confirm);
}
