using static Veltmark.Art.Music.Players;

namespace Veltmark.Art.Music;

/// <summary>The orders in which songs bring their themes and their players in.</summary>
internal static class Forms
{
    /// <summary>Grows out of its harmony, falls back once, and ends on its chorus.</summary>
    public static Passage[] Anthem =>
        [
            Verse(Pad | Arpeggio),
            Verse(Pad | Arpeggio | Bass | Hats),
            Verse(Rhythm | Pad | Tune),
            Verse(All),
            Chorus(All),
            Chorus(All | Descant),
            Verse(Pad | Tune),
            Verse(Rhythm | Arpeggio),
            Verse(All),
            Chorus(Pad | Arpeggio | Bass),
            Chorus(All),
            Chorus(All | Descant),
            Verse(Pad | Arpeggio),
        ];

    /// <summary>Starts from the beat, and keeps it almost throughout.</summary>
    public static Passage[] Drive =>
        [
            Verse(Bass | Hats),
            Verse(Rhythm),
            Verse(Rhythm | Arpeggio),
            Verse(Rhythm | Tune),
            Verse(All),
            Chorus(All),
            Chorus(All),
            Chorus(Pad | Arpeggio),
            Verse(Drums | Hats | Arpeggio),
            Verse(Rhythm | Tune),
            Verse(All | Descant),
            Chorus(Pad | Tune | Hats),
            Chorus(All),
            Chorus(All | Descant),
            Verse(Rhythm | Pad),
        ];

    /// <summary>For slow tempos: one long rise and fall.</summary>
    public static Passage[] Ballad =>
        [
            Verse(Pad | Arpeggio),
            Verse(Pad | Bass | Hats | Tune),
            Verse(All),
            Chorus(All),
            Chorus(Pad | Arpeggio | Bass),
            Verse(Rhythm | Arpeggio | Tune),
            Chorus(All | Descant),
            Verse(Pad | Tune),
        ];

    private static Passage Verse(Players players) => new(IsChorus: false, players);

    private static Passage Chorus(Players players) => new(IsChorus: true, players);
}
