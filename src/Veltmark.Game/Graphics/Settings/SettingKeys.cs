/*
 * Gives the names under which choices are saved a single home, so that the code that writes a
 * value and the code that reads it agree; a changed string would leave values saved under the old
 * one unread.
 */
namespace Veltmark.Game.Graphics;

/// <summary>The keys of the settings store that the settings screens keep.</summary>
public static class SettingKeys
{
    public const string Quality = "quality";
    public const string Resolution = "resolution";
    public const string Ambient = "ambient";
    public const string Bloom = "bloom";
    public const string Colorize = "colorize";
    public const string Blur = "blur";
    public const string Fog = "fog";
    public const string Volume = "volume";
    public const string EffectVolume = "effVolume";
    public const string MusicVolume = "musVolume";
    public const string VoiceVolume = "volumeVoi";
    public const string BattleMusic = "isPlayingMusic";
    /// <summary>
    /// Stored as 1 or 0 and read with a default of 1, so auto-detect counts as allowed until the
    /// player switches it off.
    /// </summary>
    public const string AutoDetect = "AutoDetectGraphics";
}
