using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Game.Presentation.Sound.Menus;

/// <summary>The sound of the achievements screen.</summary>
public sealed class SoundManagerSCR_achievements() : SceneSoundManager(streams: 3, clips: [MenuClips.TypeWriter]);
