/*
 * Holds the battle music as an ordered list; both players find a track by its place in All, so
 * reordering the entries renumbers them.
 */
namespace Veltmark.Game.Presentation.Sound.Clips;

/// <summary>One piece of the battle music.</summary>
public sealed record BattleTrack(string Title, int Tempo)
{
    public static IReadOnlyList<BattleTrack> All { get; } =
    [
        new("First Light", 130),
        new("Iron Weather", 150),
        new("Rust and Root", 80),
        new("Quiet Engines", 80),
        new("After the Impact", 80),
        new("Dust Column", 115),
        new("Falling Sky", 255),
        new("Ten Counts", 145),
        new("Assembly Line", 165),
        new("Open Throttle", 125),
    ];

    /// <summary>
    /// "Iron Weather" at 150 gives Valogatott_Hangok/Music/Iron_Weather_150bpm.ogg, so a new title
    /// or tempo needs a renamed file.
    /// </summary>
    public string Address => $"{BattleClips.Folder}Music/{Title.Replace(' ', '_')}_{Tempo}bpm.ogg";
}
