using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Game.Presentation.Sound.Menus;

/// <summary>Loops one background, drawn from a list, for as long as its scene lasts.</summary>
public abstract class MenuMusic(IReadOnlyList<string> musicTracks) : MenuSound
{
    public void PlayRandomMusic()
    {
        Background?.Release();
        var address = World.Looks.Pick(musicTracks);
        Background = World.Audio.LoadTrack(address);
        if (Background is null)
            World.Log.Error($"Could not load the menu music \"{address}\".");
        StartBGmusic();
    }

    protected override void OnStart()
    {
        saveLoadSettingsSCR.LoadSettingsAtTankTuning();
        PlayRandomMusic();
    }
}

/// <summary>One of the wide ambiences; some come more often than others.</summary>
public sealed class MenuMusicManagerSCR() : MenuMusic([.. Backgrounds.Halls.SelectMany(AsOftenAsItsWeight)])
{
    private static IEnumerable<string> AsOftenAsItsWeight(string track) =>
        Enumerable.Repeat(
            track,
            track.Contains(" -c") ? 3
                : track.Contains(" -b") ? 2
                : 1
        );
}

/// <summary>One of the close ambiences.</summary>
public sealed class MenuMusicManagerGgSCR() : MenuMusic(Backgrounds.Rooms);
