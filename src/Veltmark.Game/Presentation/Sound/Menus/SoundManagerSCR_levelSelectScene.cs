using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Game.Presentation.Sound.Menus;

/// <summary>The sound of the level select.</summary>
public sealed class SoundManagerSCR_levelSelectScene()
    : SceneSoundManager(streams: 0, clips: [], Backgrounds.LevelSelect);
