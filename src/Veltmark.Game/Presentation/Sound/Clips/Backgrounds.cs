/*
 * Builds the addresses of the long background loops, as single constants and as lists from which a
 * scene draws one. The single ones go into the constructors of the scene sound managers; Halls and
 * Rooms go to MenuMusic, which picks an entry whenever its music starts. MenuMusicManagerSCR
 * enters a Halls track three times for " -c", twice for " -b" and once otherwise, so the 14 names
 * give 31 places in the draw, and renaming a file can change its odds.
 */
namespace Veltmark.Game.Presentation.Sound.Clips;

/// <summary>The addresses of the loops that lie under menus and battles.</summary>
public static class Backgrounds
{
    public const string StartMenu = Folder + "Atmos 4 Loop.ogg";
    public const string LevelSelect = Folder + "Old spaceship.ogg";
    public const string Briefing = Folder + "Lost in the dark.ogg";
    public const string Tuning = Folder + "Atmos 2 Loop.ogg";

    private const string Folder = BattleClips.Folder + "Scene_hangok/";

    /// <summary>The letter at the end of a name says how often it is drawn: a seldom, c most.</summary>
    public static IReadOnlyList<string> Halls { get; } =
    [
        Folder + "ambience_large_room_02 -a.ogg",
        Folder + "ambience_large_room_03 -b.ogg",
        Folder + "ambience_large_room_04 -c.ogg",
        Folder + "ambience_large_room_11 -a.ogg",
        Folder + "ambience_long_space_01 -b.ogg",
        Folder + "ambience_long_space_02 -b.ogg",
        Folder + "ambience_long_space_04 -c.ogg",
        Folder + "ambience_long_space_06 -c.ogg",
        Folder + "ambience_long_space_07 -c.ogg",
        Folder + "ambience_long_space_10 -c.ogg",
        Folder + "ambience_long_space_12 -a.ogg",
        Folder + "ambience_long_space_13 -cc.ogg",
        Folder + "ambience_long_space_14 -b.ogg",
        Folder + "ambience_long_space_15 -b.ogg",
    ];

    public static IReadOnlyList<string> Rooms { get; } =
    [
        "ambience_small_space_01 -g",
        "ambience_small_space_04 -g",
        "ambience_small_space_05 -g-",
        "ambience_small_space_08 -g",
    ];

    public static IReadOnlyList<string> Winds { get; } =
    [Folder + "wind_plain.ogg", Folder + "wind_ruins.ogg", Folder + "wind_ridge.ogg"];
}
