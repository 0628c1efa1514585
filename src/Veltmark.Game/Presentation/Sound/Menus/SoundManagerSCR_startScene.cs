/*
 * Loops the start menu's background without any pooled clips, and leaves the loading of settings
 * to the scene.
 */
using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Game.Presentation.Sound.Menus;

/// <summary>The sound of the start menu.</summary>
public sealed class SoundManagerSCR_startScene()
    : SceneSoundManager(streams: 0, clips: [], Backgrounds.StartMenu, loadsSettings: false)
{
    /// <summary>
    /// Changes only the sounding loop; the stored volume stays as it is.
    /// </summary>
    public void SetMusicVolume(float ennyire) => Background?.Volume = ennyire;
}
