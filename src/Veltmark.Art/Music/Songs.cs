/*
 * Holds the scores as plain data, which Performance reads when it plays. Each song joins a key and
 * a scale to one of the shared forms, two four-bar themes and the patterns of its accompaniment.
 * Pitches are written as scale steps, so a change of key or scale moves tune, chords and bass
 * together without touching the notes. The blanks in a tune part its bars, and each theme's tune
 * has four of them to match its four chords.
 */
using static Veltmark.Art.Music.Instruments;

namespace Veltmark.Art.Music;

/// <summary>The battle music, by title.</summary>
public static class Songs
{
    /// <summary>
    /// Semitones above the key note, one for each step, rising and below 12. Performance reads a
    /// step's octave from the length of the array and its semitones from the entry, so a scale
    /// needs its seven entries for the signs a to g to land exactly an octave above 1 to 7. The
    /// songs that name a scale share the same array, so changing an entry at run time would retune
    /// them all.
    /// </summary>
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    /// <summary>
    /// Differs from Minor only in the sixth step, 9 instead of 8: with key 38, a 6 counted from the
    /// key note is 47 in the bass octave, not 46.
    /// </summary>
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    /// <summary>
    /// Differs from Minor only in the second step, which lies one semitone above the key note. In a
    /// song of key 40, a chord on 2 therefore has its bass root at 41.
    /// </summary>
    private static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];
    /// <summary>
    /// Has a third of 4 semitones, so the chord on step 1 is major; the fourth step is 6, one
    /// higher than in Mixolydian.
    /// </summary>
    private static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];
    /// <summary>
    /// Also major on step 1, but with the seventh step at 10, a whole tone below the octave, where
    /// Lydian has 11.
    /// </summary>
    private static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];

    /// <summary>
    /// This must stay below the scales: static initialisers run in textual order, and above them
    /// each Scale would be null. Titles are matched exactly, case included. Songs that set no Pad
    /// or BeatsPerBar get Strings and 4. BeatsPerBar stretches the bar but not its division:
    /// sixteen signs are quarter beats in a bar of four and half beats in a bar of eight, and ten
    /// signs are half beats in a bar of five. In "First Light", key 38, the verse chords 1637 put
    /// the bass roots at 38, 34, 41 and 36.
    /// </summary>
    public static IReadOnlyDictionary<string, Song> ByTitle { get; } =
        new Dictionary<string, Song>
        {
            ["First Light"] = new()
            {
                Key = 38,
                Scale = Minor,
                Form = Forms.Anthem,
                Verse = new("1637", new(Pluck, "5-a-b-c- c--ba-6- 5-7-c--b b---7-5-")),
                Chorus = new("6741", new(Brass, "c--ba-c- d--cb-7- a--bc-d- c-b-a---")),
                Bass = new(RubberBass, "1.11.1a.1.11.15."),
                Arpeggio = new(Pluck, "15a5c5a5"),
                Kick = new(Kick, "x...x...x...x..."),
                Snare = new(Snare, "....x.......x..."),
                Hats = "..x...x...x...xo",
            },
            ["Iron Weather"] = new()
            {
                Key = 40,
                Scale = Phrygian,
                Form = Forms.Drive,
                Verse = new("1121", new(Overdriven, "1--.3-21 5--.4-3- 2--.4-6- 5-43-21-")),
                Chorus = new("6712", new(Overdriven, "a---6-a- b---7-b- c-b-a-5- 6---b---")),
                Bass = new(GrowlBass, "11.11.1.11.1.1a1"),
                Arpeggio = new(Reed, "1..5..a.1..5..3."),
                Kick = new(Kick, "x..x..x.x..x...."),
                Snare = new(Snare, "....x.......x..o"),
                Hats = "xoxoxoxo",
            },
            ["Rust and Root"] = new()
            {
                Key = 38,
                Scale = Dorian,
                Form = Forms.Ballad,
                Verse = new("1714", new(Pluck, "1-345-43 2--47--. 5-7a-754 4--6-4-.")),
                Chorus = new("3741", new(Reed, "7--5c-b7 b--7-54- 6-a-b-a6 5---1--.")),
                Bass = new(RoundBass, "1--.1.5-..1-5.7."),
                Arpeggio = new(Pluck, "1.5a.5c.1.5a.53."),
                Pad = Organ,
                Kick = new(WarDrum, "x.....o.x..o...."),
                Snare = new(Rim, "....x..o....x..."),
                Hats = "o.xoo.xoo.xoo.xo",
            },
            ["Quiet Engines"] = new()
            {
                Key = 41,
                Scale = Lydian,
                Form = Forms.Ballad,
                Verse = new("1215", new(Bell, "5---7-a- 6---b--. c-b-a-5- 7-----..")),
                Chorus = new("6321", new(Flute, "c---a-6- 7---5-7- b--a6-4- 5-----..")),
                Bass = new(RoundBass, "1-----.15---.1-."),
                Arpeggio = new(Bell, "1.5.b.5."),
                Kick = new(Kick, "x......o..x....."),
                Snare = new(Rim, "........x......."),
                Hats = "..o...x...o...xo",
            },
            ["After the Impact"] = new()
            {
                Key = 36,
                Scale = Minor,
                Form = Forms.Ballad,
                Verse = new("1641", new(Flute, "5-----43 3---1--. 4--56-54 5-----..")),
                Chorus = new("6375", new(Brass, "a---c-a- 7---5--. 7--ab-d- b-----7-")),
                Bass = new(RoundBass, "1-------1---5---"),
                Arpeggio = new(Bell, "1..5..a."),
                Kick = new(WarDrum, "x.o.........x..."),
                Snare = new(Snare, "........x.....oo"),
                Hats = "o...o...o...o...",
            },
            ["Dust Column"] = new()
            {
                Key = 43,
                Scale = Dorian,
                Form = Forms.Anthem,
                Verse = new("1147", new(Reed, "1.1-5--4 3-4-5--. 6.6-4-6- 7--42--.")),
                Chorus = new("3471", new(Brass, "5-5.7-c- a--64-6- 7-7.b-7- a-----..")),
                Bass = new(RubberBass, "1-..5-..1-.15-7."),
                Arpeggio = new(Pluck, "..35..35..35.a5."),
                Pad = Organ,
                Kick = new(WarDrum, "x...o...x...o.o."),
                Snare = new(Snare, "..oox.o...oox.oo"),
                Hats = "x.x.x.x.",
            },
            ["Falling Sky"] = new()
            {
                Key = 42,
                Scale = Minor,
                BeatsPerBar = 8,
                Form = Forms.Anthem,
                Verse = new("1164", new(Bell, "a-7-5--- c-b-a-5- 6--a3--- 4-6-a-b-")),
                Chorus = new("6457", new(Overdriven, "c-cba-6- d-dca-6- e-dcb-7- d-c-b-7-")),
                Bass = new(GrowlBass, "1--1--1-1--1-a7-"),
                Arpeggio = new(Pluck, "eca5eca5ca53ca53"),
                Kick = new(Kick, "x....x..x..x.x.."),
                Snare = new(Snare, "..x...x...x...xo"),
                Hats = "xoxoxoxoxoxoxoxo",
            },
            ["Ten Counts"] = new()
            {
                Key = 45,
                Scale = Minor,
                BeatsPerBar = 5,
                Form = Forms.Drive,
                Verse = new("1146", new(Pluck, "5--5--3-4- 5--a--7-5- 6--4--6-a- 6--5--3---")),
                Chorus = new("4615", new(Reed, "a--6--4-6- a--c--a-6- 5--3--5-a- 7--5--2---")),
                Bass = new(RubberBass, "1.11.15.a."),
                Arpeggio = new(Bell, "1..5..a.5."),
                Kick = new(Kick, "x..x..x..."),
                Snare = new(Rim, "..o..o..x."),
                Hats = "xooxooxoxo",
            },
            ["Assembly Line"] = new()
            {
                Key = 37,
                Scale = Phrygian,
                Form = Forms.Drive,
                Verse = new("1172", new(Reed, "a.a.5.a. a.b.a.5. 7.7.4.7. 6.4.2-4-")),
                Chorus = new("4321", new(Brass, "4--6--a- 7--5--3- 6--4--b- a-----5-")),
                Bass = new(RubberBass, ".1a1.1a1.1a1.151"),
                Arpeggio = new(Pluck, "1a15a1a51a15a1c5"),
                Pad = Organ,
                Kick = new(Kick, "x...x...x...x..."),
                Snare = new(Anvil, "....x..o....x.o."),
                Hats = "ooxoooxoooxoooxo",
            },
            ["Open Throttle"] = new()
            {
                Key = 40,
                Scale = Mixolydian,
                Form = Forms.Anthem,
                Verse = new("1741", new(Overdriven, "5-5a-5-3 4-47-4-2 4-6-a-64 5--3-1-.")),
                Chorus = new("4575", new(Overdriven, "a--a-bc- b--7-5-. d--d-cb- b---7-5-")),
                Bass = new(GrowlBass, "1.1.1.1.1.1.5.a."),
                Arpeggio = new(Pluck, "1.5.a5.a.5a.c.a."),
                Pad = Organ,
                Kick = new(Kick, "x.....x.x.o....."),
                Snare = new(Snare, "....x.......x..."),
                Hats = "x.o.x.o.x.o.x.oo",
            },
        };
}
